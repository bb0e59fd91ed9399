using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the <see cref="ViewOverlay"/> on the camera being drawn, over the 3D view and under the UI.</summary>
internal static class OverlayRenderer
{
    /// <summary>Call after the 3D view has ended, before the canvases.</summary>
    public static void Draw(Camera camera, int width, int height, GpuCache cache)
    {
        var overlay = camera.GetComponent<ViewOverlay>();
        if (overlay is null || !overlay.Enabled || overlay.Texture is null) return;
        var sprites = overlay.Shown;
        if (sprites.Length == 0) return;
        var texture = cache.Texture(overlay.Texture);
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        foreach (ref readonly var sprite in sprites)
        {
            float w = sprite.Size.X * height, h = sprite.Size.Y * height;
            var dest = new Rectangle(sprite.Centre.X * width, sprite.Centre.Y * height, w, h);
            Raylib.DrawTexturePro(texture, source, dest, new Vector2(w * 0.5f, h * 0.5f), sprite.Rotation, RaylibSpace.Color(sprite.Color));
        }
        Rlgl.DrawRenderBatchActive();
    }
}
