using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// The lit, fogged, shadowed surface program, compiled for each set of features a draw can need
/// (see <see cref="LitFeatures"/>; unlit apart), each on its first use, and the frame's values it
/// is given before its first draw of a frame.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitVariant unlit = new("UNLIT");
    readonly LitVariant?[] lit = new LitVariant?[16];
    readonly LitFrame frame = new();

    public bool IsValid => unlit.Program.IsValid && Variant(LitFeatures.None).Program.IsValid;

    /// <summary>The frame's values, for the programs used from now on; directions and positions already in Raylib's space.</summary>
    public LitFrame BeginFrame(RenderSettings settings, System.Numerics.Vector3 sunDirectionRh, System.Numerics.Vector3 sunColorTimesIntensity, System.Numerics.Vector3 eyeRh,
        ShadowMap? shadows, LocalLights lights)
    {
        frame.Stamp++;
        frame.Settings = settings;
        frame.SunDirection = sunDirectionRh;
        frame.SunColor = sunColorTimesIntensity;
        frame.Eye = eyeRh;
        frame.Shadows = shadows;
        frame.ShadowStrength = settings.ShadowStrength;
        frame.SetLights(lights);
        return frame;
    }

    /// <summary>
    /// The program that draws a material this frame, with the frame's and the material's values set;
    /// one that reads the shadow map only when the frame has one and <paramref name="shadowed"/> asks for it.
    /// </summary>
    public ShaderProgram Use(Material material, bool opaque, bool shadowed)
    {
        LitVariant variant;
        if (material.Mode is RenderMode.Unlit or RenderMode.TransparentUnlit) variant = unlit;
        else
        {
            var features = LitFeatures.None;
            if (frame.Shadows is not null && shadowed) features |= LitFeatures.Shadows;
            if (material.Smoothness > 0f) features |= LitFeatures.Specular;
            if (frame.LightCount > 0) features |= LitFeatures.Lights;
            if (frame.Settings.Wetness > 0f) features |= LitFeatures.Wet;
            variant = Variant(features);
        }
        variant.Prepare(frame);
        variant.SetMaterial(material, opaque);
        return variant.Program;
    }

    LitVariant Variant(LitFeatures features) => lit[(int)features] ??= new LitVariant(Defines(features));

    static string[] Defines(LitFeatures features)
    {
        var defines = new List<string>();
        if ((features & LitFeatures.Shadows) != 0) defines.Add("SHADOWS");
        if ((features & LitFeatures.Specular) != 0) defines.Add("SPECULAR");
        if ((features & LitFeatures.Lights) != 0) defines.Add("LIGHTS");
        if ((features & LitFeatures.Wet) != 0) defines.Add("WET");
        return defines.ToArray();
    }

    public void Dispose()
    {
        unlit.Program.Dispose();
        foreach (var variant in lit) variant?.Program.Dispose();
    }
}
