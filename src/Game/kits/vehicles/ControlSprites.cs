using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Kits.Vehicles;

/// <summary>
/// The pictures of the vehicle-control canvas, drawn in code once and shared: the steering wheel
/// turned through a full circle (one atlas, a sprite per step), white pedals and steering arrows
/// to tint. Edges are smoothed over one pixel.
/// </summary>
internal static class ControlSprites
{
    const int WheelSize = 128;
    const int WheelColumns = 6;
    const int WheelFrames = 24;

    static Sprite[]? wheel;
    static Sprite? pedal, left, right;

    /// <summary>The wheel at 15° steps, clockwise from upright.</summary>
    internal static Sprite[] SteeringWheel() => wheel ??= MakeWheel();

    internal static Sprite Pedal() => pedal ??= MakePedal();

    internal static Sprite Arrow(bool pointsRight) => pointsRight ? right ??= MakeArrow(true) : left ??= MakeArrow(false);

    static Sprite[] MakeWheel()
    {
        int rows = (WheelFrames + WheelColumns - 1) / WheelColumns;
        var texture = new Texture2D("ui-steering-wheel", WheelColumns * WheelSize, rows * WheelSize) { Repeat = false };
        var frames = new Sprite[WheelFrames];
        float half = WheelSize * 0.5f;
        for (int f = 0; f < WheelFrames; f++)
        {
            int ox = f % WheelColumns * WheelSize, oy = f / WheelColumns * WheelSize;
            float turn = f * (2f * MathF.PI / WheelFrames);
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            for (int y = 0; y < WheelSize; y++)
            for (int x = 0; x < WheelSize; x++)
            {
                // Back into the upright wheel's frame (screen y down, turns clockwise).
                var p = new Vector2(x + 0.5f - half, y + 0.5f - half);
                var q = new Vector2(p.X * cos + p.Y * sin, -p.X * sin + p.Y * cos) / (half - 2f);
                texture.SetPixel(ox + x, oy + y, WheelPixel(q, 1f / (half - 2f)));
            }
            frames[f] = new Sprite($"steering-wheel-{f}", texture, new Rect(ox, oy, WheelSize, WheelSize));
        }
        texture.Apply();
        return frames;
    }

    /// <summary>The upright wheel at a point of the unit disc: rim with a marker at the top, three spokes, a hub.</summary>
    static Color WheelPixel(Vector2 q, float pixel)
    {
        float r = q.Length();
        float rim = Math.Max(r - 0.98f, 0.74f - r);
        bool marker = q.Y < 0f && MathF.Abs(q.X) < 0.12f;
        var color = Over(Color.Clear, marker ? new Color(0.96f, 0.55f, 0.12f) : Shade(0.16f + 0.1f * (0.98f - r) / 0.24f), Cover(rim, pixel));
        float spokes = Math.Min(Bar(q, horizontal: true), Bar(q, horizontal: false));
        color = Over(color, Shade(0.34f), Cover(Math.Max(spokes, r - 0.8f), pixel));
        color = Over(color, Shade(0.24f), Cover(r - 0.26f, pixel));
        color = Over(color, Shade(0.5f), Cover(r - 0.1f, pixel));
        return color;
    }

    /// <summary>Distance outside a spoke: a bar from the hub to the rim, across (left and right) or down.</summary>
    static float Bar(Vector2 q, bool horizontal)
    {
        float along = horizontal ? MathF.Abs(q.X) : q.Y;
        float across = horizontal ? MathF.Abs(q.Y) : MathF.Abs(q.X);
        return Math.Max(across - 0.1f, Math.Max(0.15f - along, along - 0.85f));
    }

    static Sprite MakePedal()
    {
        const int width = 96, height = 144;
        var texture = new Texture2D("ui-pedal", width, height) { Repeat = false };
        var half = new Vector2(width, height) * 0.5f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - half;
            float edge = RoundedBox(p, half - new Vector2(2f), 16f);
            // Grooves across the tread, so it reads as a pedal.
            float row = (y - 22f) % 20f;
            bool groove = y > 20 && y < height - 20 && MathF.Abs(p.X) < half.X - 16f && row > 12f;
            var shade = groove ? 0.72f : 1f - 0.12f * (y / (float)height);
            texture.SetPixel(x, y, Shade(shade) with { A = Cover(edge, 1f) });
        }
        texture.Apply();
        return new Sprite(texture.Name, texture);
    }

    static Sprite MakeArrow(bool pointsRight)
    {
        const int size = 96;
        var texture = new Texture2D(pointsRight ? "ui-arrow-right" : "ui-arrow-left", size, size) { Repeat = false };
        var tip = new Vector2(0.28f, 0.5f);
        var top = new Vector2(0.62f, 0.18f);
        var bottom = new Vector2(0.62f, 0.82f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var uv = new Vector2((pointsRight ? size - x - 0.5f : x + 0.5f) / size, (y + 0.5f) / size);
            float d = Math.Min(Segment(uv, tip, top), Segment(uv, tip, bottom)) - 0.08f;
            texture.SetPixel(x, y, Color.White with { A = Cover(d * size, 1f) });
        }
        texture.Apply();
        return new Sprite(texture.Name, texture);
    }

    static Color Shade(float v) => new(v, v, v + 0.02f);

    /// <summary>How much of a pixel a shape covers, from its signed distance and the pixel's size in the same units.</summary>
    static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    /// <summary>Paints a colour over another with a coverage (straight alpha).</summary>
    static Color Over(Color under, Color paint, float coverage)
    {
        float a = paint.A * coverage;
        float outA = a + under.A * (1f - a);
        if (outA <= 0f) return Color.Clear;
        float Mix(float top, float bottom) => (top * a + bottom * under.A * (1f - a)) / outA;
        return new Color(Mix(paint.R, under.R), Mix(paint.G, under.G), Mix(paint.B, under.B), outA);
    }

    static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
