using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>One compiled variant of the lit program and the locations of its uniforms (-1 for those it leaves out).</summary>
internal sealed class LitVariant
{
    readonly int textureScale, smoothness, opaque;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, viewPosition, fogColor, fogDensity;
    readonly int lightViewProj, shadowTexel, shadowStrength, shadowCentre, shadowRadius;

    public LitVariant(params string[] defines)
    {
        Program = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true, defines);
        textureScale = Program.Location("textureScale");
        smoothness = Program.Location("smoothness");
        opaque = Program.Location("opaque");
        sunDirection = Program.Location("sunDirection");
        sunColor = Program.Location("sunColor");
        ambientSky = Program.Location("ambientSky");
        ambientGround = Program.Location("ambientGround");
        viewPosition = Program.Location("viewPosition");
        fogColor = Program.Location("fogColor");
        fogDensity = Program.Location("fogDensity");
        lightViewProj = Program.Location("lightViewProj");
        shadowTexel = Program.Location("shadowTexel");
        shadowStrength = Program.Location("shadowStrength");
        shadowCentre = Program.Location("shadowCentre");
        shadowRadius = Program.Location("shadowRadius");
    }

    public ShaderProgram Program { get; }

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

    public void SetShadows(ShadowMap map, float strength)
    {
        Program.SetSecondMap(map.SettledDepth);
        Program.SetThirdMap(map.MovingDepth);
        Program.Set(lightViewProj, map.LightViewProjection);
        Program.Set(shadowTexel, map.TexelWorldSize);
        Program.Set(shadowStrength, Math.Clamp(strength, 0f, 1f));
        Program.Set(shadowCentre, map.CentreRh);
        Program.Set(shadowRadius, map.Radius);
    }

    public void SetMaterial(Material material, bool isOpaque)
    {
        Program.Set(textureScale, material.TextureScale);
        Program.Set(smoothness, Math.Clamp(material.Smoothness, 0f, 1f));
        Program.Set(opaque, isOpaque ? 1 : 0);
    }
}
