using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture and a render mode. Materials are shared objects:
/// changing one changes every renderer that uses it (the wash show swaps the body's texture this way).
/// </summary>
public sealed class Material
{
    public Material(string name, Color color, Texture2D? mainTexture = null, RenderMode mode = RenderMode.Opaque)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
        Mode = mode;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    public RenderMode Mode { get; set; }

    /// <summary>How many times the main texture repeats across the texture coordinates' 0..1 range.</summary>
    public float TextureScale { get; set; } = 1f;

    /// <summary>From 0 (matt) to 1 (glossy): the size and strength of the sun's highlight.</summary>
    public float Smoothness { get; set; }

    /// <summary>Light of the surface's own, added unshaded (a lit window at night); black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn from both sides (leaves, curtains, flat signs); otherwise back faces are skipped.</summary>
    public bool DoubleSided { get; set; }
}
