using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// The lit, fogged, shadowed surface program, compiled once for each set of features a draw can
/// need (unlit; lit with or without shadows, with or without a highlight), and its uniforms.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Index: 0 unlit; otherwise 1 + (shadows ? 1 : 0) + (highlight ? 2 : 0).
    readonly LitVariant[] variants =
    {
        new("UNLIT"),
        new(),
        new("SHADOWS"),
        new("SPECULAR"),
        new("SHADOWS", "SPECULAR"),
    };

    bool shadowsOn;

    public bool IsValid => variants.All(v => v.Program.IsValid);

    /// <summary>The light, ambient and fog of the frame; directions and positions already in Raylib's space.</summary>
    public void SetFrame(RenderSettings settings, Vector3 sunDirectionRh, Vector3 sunColorTimesIntensity, Vector3 eyeRh)
    {
        foreach (var variant in variants) variant.SetFrame(settings, sunDirectionRh, sunColorTimesIntensity, eyeRh);
    }

    /// <summary>The frame's shadow map, or null for a frame without shadows.</summary>
    public void SetShadows(ShadowMap? map, float strength)
    {
        shadowsOn = map is not null;
        if (map is null) return;
        variants[2].SetShadows(map, strength);
        variants[4].SetShadows(map, strength);
    }

    /// <summary>The program that draws a material this frame, with the material's uniforms set.</summary>
    public ShaderProgram Use(Material material, bool opaque)
    {
        bool highlight = material.Smoothness > 0f;
        var variant = material.Mode == RenderMode.Unlit ? variants[0] : variants[1 + (shadowsOn ? 1 : 0) + (highlight ? 2 : 0)];
        variant.SetMaterial(material, opaque);
        return variant.Program;
    }

    public void Dispose()
    {
        foreach (var variant in variants) variant.Program.Dispose();
    }
}
