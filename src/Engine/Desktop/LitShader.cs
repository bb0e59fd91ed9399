using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>The lit, fogged, shadowed surface program and its uniforms.</summary>
internal sealed class LitShader : IDisposable
{
    readonly int textureScale, smoothness, unlit, opaque;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, viewPosition, fogColor, fogDensity;
    readonly int shadowsOn, lightViewProj, shadowTexel, shadowMapSize, shadowStrength, shadowCentre, shadowRadius;

    public LitShader()
    {
        Program = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true);
        textureScale = Program.Location("textureScale");
        smoothness = Program.Location("smoothness");
        unlit = Program.Location("unlit");
        opaque = Program.Location("opaque");
        sunDirection = Program.Location("sunDirection");
        sunColor = Program.Location("sunColor");
        ambientSky = Program.Location("ambientSky");
        ambientGround = Program.Location("ambientGround");
        viewPosition = Program.Location("viewPosition");
        fogColor = Program.Location("fogColor");
        fogDensity = Program.Location("fogDensity");
        shadowsOn = Program.Location("shadowsOn");
        lightViewProj = Program.Location("lightViewProj");
        shadowTexel = Program.Location("shadowTexel");
        shadowMapSize = Program.Location("shadowMapSize");
        shadowStrength = Program.Location("shadowStrength");
        shadowCentre = Program.Location("shadowCentre");
        shadowRadius = Program.Location("shadowRadius");
    }

    public ShaderProgram Program { get; }

    /// <summary>The light, ambient and fog of the frame; directions and positions already in Raylib's space.</summary>
    public void SetFrame(RenderSettings settings, Vector3 sunDirectionRh, Vector3 sunColorTimesIntensity, Vector3 eyeRh)
    {
        Program.Set(sunDirection, sunDirectionRh);
        Program.Set(sunColor, sunColorTimesIntensity);
        Program.Set(ambientSky, RaylibSpace.Rgb(settings.AmbientColor));
        Program.Set(ambientGround, RaylibSpace.Rgb(settings.AmbientGroundColor));
        Program.Set(viewPosition, eyeRh);
        Program.Set(fogColor, RaylibSpace.Rgb(settings.FogColor));
        Program.Set(fogDensity, settings.FogEnabled ? Math.Max(0f, settings.FogDensity) : 0f);
    }

    public void SetShadows(ShadowMap? map, float strength)
    {
        Program.Set(shadowsOn, map is null ? 0 : 1);
        if (map is null)
        {
            Program.SetSecondMap(default);
            return;
        }
        Program.SetSecondMap(map.DepthTexture);
        Program.Set(lightViewProj, map.LightViewProjection);
        Program.Set(shadowTexel, map.TexelWorldSize);
        Program.Set(shadowMapSize, (float)map.Size);
        Program.Set(shadowStrength, Math.Clamp(strength, 0f, 1f));
        Program.Set(shadowCentre, map.CentreRh);
        Program.Set(shadowRadius, map.Radius);
    }

    public void SetMaterial(Material material, bool isOpaque)
    {
        Program.Set(textureScale, material.TextureScale);
        Program.Set(smoothness, Math.Clamp(material.Smoothness, 0f, 1f));
        Program.Set(unlit, material.Mode == RenderMode.Unlit ? 1 : 0);
        Program.Set(opaque, isOpaque ? 1 : 0);
    }

    public void Dispose() => Program.Dispose();
}
