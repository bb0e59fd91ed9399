/*
 * Compiles the lit surface program with one set of defines and passes it the values a draw needs.
 * The constructor looks up each uniform's location once; after that, LitShader.Use calls Prepare
 * for the frame's values and then SetMaterial for the draw's own. Frame values are set at most
 * once per frame stamp, while material values are set on each use. The locations also tell Prepare
 * which groups of values this variant reads.
 */
using System.Numerics;
using Engine.Rendering;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

namespace Engine.Desktop;

/// <summary>One compiled variant of the lit program and the locations of its uniforms (-1 for those it leaves out).</summary>
internal sealed class LitVariant
{
    readonly int textureScale, smoothness, opaque, emission;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, viewPosition, fogColor, fogDensity;
    readonly int lightViewProj, shadowTexel, shadowStrength, shadowCentre, shadowRadius;
    readonly int lightCount, lightPositionRange, lightColorCone, lightDirection;
    readonly int wetness, skyReflection;
    /// <summary>
    /// Stamps count up from 0, so -1 matches none of them and the first Prepare sets its values.
    /// </summary>
    int preparedStamp = -1;

    public LitVariant(params string[] defines)
    {
        // Compiled for instancing because SceneRenderer draws with DrawMeshInstanced, even for a
        // single see-through mesh.
        Program = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true, defines);
        // These strings must match the uniform names in the shader sources.
        textureScale = Program.Location("textureScale");
        smoothness = Program.Location("smoothness");
        opaque = Program.Location("opaque");
        emission = Program.Location("emission");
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
        lightCount = Program.Location("lightCount");
        lightPositionRange = Program.Location("lightPositionRange");
        lightColorCone = Program.Location("lightColorCone");
        lightDirection = Program.Location("lightDirection");
        wetness = Program.Location("wetness");
        skyReflection = Program.Location("skyReflection");
    }

    /// <summary>
    /// LitShader disposes this program; the variant has no Dispose of its own.
    /// </summary>
    public ShaderProgram Program { get; }

    /// <summary>Takes the frame's values, once a frame (a program not used in a frame is left alone).</summary>
    public void Prepare(LitFrame frame)
    {
        // With stamp 7, the first draw sets the values and later draws return here, so a change to
        // the frame after that waits for the next BeginFrame.
        if (preparedStamp == frame.Stamp) return;
        preparedStamp = frame.Stamp;
        var settings = frame.Settings;
        Program.Set(sunDirection, frame.SunDirection);
        Program.Set(sunColor, frame.SunColor);
        Program.Set(ambientSky, RaylibSpace.Rgb(settings.AmbientColor));
        Program.Set(ambientGround, RaylibSpace.Rgb(settings.AmbientGroundColor));
        Program.Set(viewPosition, frame.Eye);
        Program.Set(fogColor, RaylibSpace.Rgb(settings.FogColor));
        // Density 0 stands for fog switched off, and a negative setting is raised to 0.
        Program.Set(fogDensity, settings.FogEnabled ? Math.Max(0f, settings.FogDensity) : 0f);
        // One location answers for the whole shadow group: the values are set only if the frame
        // has a map and this program reads it.
        if (frame.Shadows is { } map && lightViewProj >= 0)
        {
            Program.SetSecondMap(map.Depth);
            Program.Set(lightViewProj, map.LightViewProjection);
            Program.Set(shadowTexel, map.TexelWorldSize);
            Program.Set(shadowStrength, Math.Clamp(frame.ShadowStrength, 0f, 1f));
            Program.Set(shadowCentre, map.CentreRh);
            Program.Set(shadowRadius, map.Radius);
        }
        if (lightCount >= 0)
        {
            // SetLights overwrites only the chosen lights' entries, so later ones may hold an
            // earlier frame's lights; the count marks where the current ones end.
            Program.Set(lightCount, frame.LightCount);
            Program.SetArray(lightPositionRange, frame.LightPositionRange, ShaderUniformDataType.Vec4);
            Program.SetArray(lightColorCone, frame.LightColorCone, ShaderUniformDataType.Vec4);
            Program.SetArray(lightDirection, frame.LightDirection, ShaderUniformDataType.Vec3);
        }
        if (wetness >= 0)
        {
            Program.Set(wetness, Math.Clamp(settings.Wetness, 0f, 1f));
            // The blend is 70% horizon and 30% zenith: channels of 1.0 and 0.5 give 0.85.
            Program.Set(skyReflection, RaylibSpace.Rgb(Engine.Mathematics.Color.Lerp(settings.SkyHorizonColor, settings.SkyZenithColor, 0.3f)));
        }
    }

    /// <summary>
    /// Has no stamp check, since materials share a variant and would otherwise draw with the
    /// previous one's values.
    /// </summary>
    public void SetMaterial(Material material, bool isOpaque)
    {
        Program.Set(textureScale, material.TextureScale);
        Program.Set(smoothness, Math.Clamp(material.Smoothness, 0f, 1f));
        Program.Set(opaque, isOpaque ? 1 : 0);
        Program.Set(emission, RaylibSpace.Rgb(material.Emission));
    }
}
