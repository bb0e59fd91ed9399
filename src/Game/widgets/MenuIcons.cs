using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;

namespace Game.Widgets;

/// <summary>
/// The menu's icons, drawn in code as white shapes with smooth edges (tint them with an image's
/// colour): arrows, a lock, a coin, the sound on and off, a star, a power sign, a grid, a water
/// drop, a flag and a plane. Each is made once and shared.
/// </summary>
public static class MenuIcons
{
    const int Size = 128;

    public static Sprite ArrowLeft => Icon("arrow-left", p => Stroke(Segment(p, new(0.62f, 0.22f), new(0.36f, 0.5f)), Segment(p, new(0.36f, 0.5f), new(0.62f, 0.78f)), 0.075f));

    public static Sprite ArrowRight => Icon("arrow-right", p => Stroke(Segment(p, new(0.38f, 0.22f), new(0.64f, 0.5f)), Segment(p, new(0.64f, 0.5f), new(0.38f, 0.78f)), 0.075f));

    public static Sprite Lock => Icon("lock", p =>
    {
        float body = Box(p, new(0.5f, 0.64f), new(0.3f, 0.24f), 0.06f);
        float shackle = MathF.Abs(Vector2.Distance(p, new(0.5f, 0.4f)) - 0.17f) - 0.055f;
        if (p.Y > 0.42f) shackle = MathF.Max(shackle, MathF.Min(MathF.Abs(p.X - 0.33f), MathF.Abs(p.X - 0.67f)) - 0.055f);
        return Coverage(MathF.Min(body, shackle));
    });

    public static Sprite Coin => Icon("coin", p =>
    {
        float d = Vector2.Distance(p, new(0.5f));
        float rim = MathF.Abs(d - 0.33f) - 0.025f;
        // A solid disc with a cut groove: the tint shows through as gold with a darker ring.
        return Coverage(d - 0.46f) * (rim < 0f ? 0.55f : 1f);
    });

    public static Sprite SoundOn => Icon("sound-on", p => Coverage(MathF.Min(Speaker(p),
        MathF.Min(Arc(p, 0.2f), Arc(p, 0.34f)))));

    public static Sprite SoundOff => Icon("sound-off", p => Coverage(MathF.Min(Speaker(p),
        MathF.Min(Segment(p, new(0.62f, 0.38f), new(0.86f, 0.62f)), Segment(p, new(0.62f, 0.62f), new(0.86f, 0.38f))) - 0.045f)));

    public static Sprite Star => Icon("star", p =>
    {
        var q = p - new Vector2(0.5f, 0.53f);
        float angle = MathF.Atan2(q.X, -q.Y);
        float sector = MathF.PI * 2f / 5f;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector * 0.5f);
        // Radius swings between the inner and outer points as the angle leaves a point.
        float radius = 0.42f - 0.24f * (1f - a / (sector * 0.5f));
        return Coverage(q.Length() - radius);
    });

    public static Sprite Power => Icon("power", p =>
    {
        float ring = MathF.Abs(Vector2.Distance(p, new(0.5f, 0.54f)) - 0.27f) - 0.055f;
        if (p.Y < 0.4f && MathF.Abs(p.X - 0.5f) < 0.16f) ring = 1f;
        return Coverage(MathF.Min(ring, Segment(p, new(0.5f, 0.16f), new(0.5f, 0.5f)) - 0.055f));
    });

    /// <summary>A cog with eight teeth round a hole: the settings.</summary>
    public static Sprite Gear => Icon("gear", p =>
    {
        var q = p - new Vector2(0.5f, 0.5f);
        float angle = MathF.Atan2(q.Y, q.X);
        float teeth = MathF.Cos(angle * 8f) > 0f ? 0.38f : 0.29f;
        return Coverage(MathF.Max(q.Length() - teeth, 0.11f - q.Length()));
    });

    public static Sprite Grid => Icon("grid", p =>
    {
        float d = 1f;
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                d = MathF.Min(d, Box(p, new(0.32f + 0.36f * x, 0.32f + 0.36f * y), new(0.14f, 0.14f), 0.04f));
        return Coverage(d);
    });

    public static Sprite Drop => Icon("drop", p =>
    {
        float round = Vector2.Distance(p, new(0.5f, 0.62f)) - 0.26f;
        // The point: a cone from the top of the drop down to the round part.
        float side = MathF.Abs(p.X - 0.5f) - (p.Y - 0.12f) * 0.5f;
        float cone = p.Y < 0.12f || p.Y > 0.62f ? 1f : side;
        return Coverage(MathF.Min(round, cone));
    });

    public static Sprite Flag => Icon("flag", p =>
    {
        float pole = Segment(p, new(0.26f, 0.12f), new(0.26f, 0.88f)) - 0.04f;
        float cloth = Box(p, new(0.53f, 0.33f), new(0.25f, 0.19f), 0.02f);
        // A checker on the cloth: every other square is cut out.
        bool hole = cloth < 0f && (((int)((p.X - 0.28f) / 0.125f) + (int)((p.Y - 0.14f) / 0.127f)) & 1) == 1;
        return Coverage(MathF.Min(pole, cloth)) * (hole ? 0.35f : 1f);
    });

    public static Sprite Plane => Icon("plane", p =>
    {
        float body = Segment(p, new(0.5f, 0.12f), new(0.5f, 0.86f)) - 0.07f;
        float wings = Segment(p, new(0.12f, 0.5f), new(0.88f, 0.5f)) - 0.05f - MathF.Max(0f, 0.38f - MathF.Abs(p.X - 0.5f)) * 0.12f;
        float tail = Segment(p, new(0.33f, 0.84f), new(0.67f, 0.84f)) - 0.04f;
        return Coverage(MathF.Min(body, MathF.Min(wings, tail)));
    });

    /// <summary>A button face (the bevelled shape) painted in a colour, for images that swap pictures rather than tints.</summary>
    public static Sprite Face(string name, Color colour, float radius = 34f) => ArtCache.Get("ui-face:" + name, () =>
    {
        var shape = UiShapes.Bevel(radius, 6f);
        var source = shape.Texture;
        var texture = new Texture2D("ui-face-" + name, source.Width, source.Height) { Repeat = false };
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                texture.SetPixel(x, y, source.GetPixel(x, y) * colour);
        texture.Apply();
        return new Sprite(texture.Name, texture, border: shape.Border, pixelsPerUnit: shape.PixelsPerUnit);
    });

    static Sprite Icon(string name, Func<Vector2, float> coverage) => ArtCache.Get("ui-icon:" + name, () =>
    {
        var texture = new Texture2D("icon-" + name, Size, Size) { Repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(coverage(new Vector2(x + 0.5f, y + 0.5f) / Size), 0f, 1f)));
        texture.Apply();
        return new Sprite(texture.Name, texture);
    });

    static float Speaker(Vector2 p)
    {
        float box = Box(p, new(0.25f, 0.5f), new(0.08f, 0.12f), 0.02f);
        // The cone widens from the box to the right.
        float cone = MathF.Max(MathF.Abs(p.Y - 0.5f) - (0.12f + (p.X - 0.3f) * 0.9f), MathF.Max(0.3f - p.X, p.X - 0.52f));
        return MathF.Min(box, cone);
    }

    /// <summary>A sound wave: part of a ring around the speaker, opening to the right.</summary>
    static float Arc(Vector2 p, float radius)
    {
        var q = p - new Vector2(0.42f, 0.5f);
        float ring = MathF.Abs(q.Length() - radius) - 0.035f;
        return q.X > MathF.Abs(q.Y) * 0.9f ? ring : 1f;
    }

    static float Stroke(float a, float b, float width) => Coverage(MathF.Min(a, b) - width);

    /// <summary>Distance from a point to a segment, in icon units (0 to 1 across).</summary>
    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a box with rounded corners, around a centre with half sizes.</summary>
    static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>One smooth pixel of edge, from a signed distance in icon units.</summary>
    static float Coverage(float distance) => Math.Clamp(0.5f - distance * Size, 0f, 1f);
}
