using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A picture for images: a part of a texture, optionally with a nine-slice border whose corners
/// keep their size when the image is stretched (rounded buttons, panels). Sprites are shared
/// and do not change once made.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect? region = null, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The part of the texture, in texture pixels from its top-left.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice insets in texture pixels: left, top, right, bottom. Zero draws the sprite stretched.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per reference pixel: a sprite drawn at twice the detail sets 2, so its corners keep their size on screen.</summary>
    public float PixelsPerUnit { get; }

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite FromTexture(Texture2D texture) => new(texture.Name, texture);

    public override string ToString() => Name;
}
