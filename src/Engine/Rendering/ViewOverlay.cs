using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Pictures laid over a camera's 3D view, under the UI, while that camera is the one drawn (drops
/// of rain on a cockpit's glass). Sits on the camera's object; the owner fills
/// <see cref="Sprites"/> and sets <see cref="Count"/> each frame, all drawn with one texture and
/// blended by their colour's opacity.
/// </summary>
public sealed class ViewOverlay : Component
{
    public Texture2D? Texture;

    /// <summary>The pictures; the first <see cref="Count"/> are drawn.</summary>
    public OverlaySprite[] Sprites = Array.Empty<OverlaySprite>();

    public int Count;

    /// <summary>The pictures to draw this frame.</summary>
    public ReadOnlySpan<OverlaySprite> Shown => Sprites.AsSpan(0, Math.Clamp(Count, 0, Sprites.Length));
}
