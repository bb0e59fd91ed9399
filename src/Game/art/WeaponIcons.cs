using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The combat display's weapon icons, painted in code on a clear ground: a gun's row of brass
/// cartridges and a missile in white and red. Each is 64 × 64 pixels, made once and shared.
/// </summary>
public static class WeaponIcons
{
    const int Size = 64;
    static readonly Color Brass = new(0.93f, 0.72f, 0.25f);
    static readonly Color Outline = new(0.08f, 0.08f, 0.09f, 0.85f);

    /// <summary>Three cartridges side by side, tips up.</summary>
    public static Texture2D Gun() => ArtCache.Get("icon:gun", () => TexturePainter.Paint("GunIcon", Size, Size, (x, y) =>
    {
        for (int i = 0; i < 3; i++)
        {
            float cx = 0.25f + 0.25f * i;
            float d = Cartridge(x - cx, y);
            if (d < 0f) return y < 0.34f ? Palette.Steel : Brass;
            if (d < 0.025f) return Outline;
        }
        return Color.Clear;
    }));

    /// <summary>A missile lying corner to corner, nose to the top right.</summary>
    public static Texture2D Missile() => ArtCache.Get("icon:missile", () => TexturePainter.Paint("MissileIcon", Size, Size, (x, y) =>
    {
        // Into the missile's own frame: u along it from tail (0) to nose (1), v across it.
        Vector2 p = new(x - 0.5f, 0.5f - y);
        float u = (p.X + p.Y) * 0.7071f / 0.8f + 0.5f, v = (p.Y - p.X) * 0.7071f;
        float half = u > 0.85f ? 0.07f * (1f - u) / 0.15f : 0.07f;
        float fin = u < 0.2f ? 0.16f * (0.2f - u) / 0.2f + 0.07f : 0f;
        float edge = MathF.Max(half, fin);
        if (u < 0f || u > 1f || MathF.Abs(v) > edge + 0.025f) return Color.Clear;
        if (MathF.Abs(v) > edge) return Outline;
        if (fin > half && MathF.Abs(v) > half) return Palette.MidGrey;
        return u > 0.78f ? Palette.SignalRed : Palette.White;
    }));

    /// <summary>Signed distance to a cartridge standing at the icon's middle: a case with a pointed bullet on top.</summary>
    static float Cartridge(float dx, float y)
    {
        float width = y < 0.34f ? 0.07f * MathF.Sqrt(MathF.Max(0f, (y - 0.12f) / 0.22f)) : 0.07f;
        if (y < 0.12f || y > 0.88f) return 1f;
        return MathF.Abs(dx) - width;
    }
}
