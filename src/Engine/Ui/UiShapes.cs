using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Plain white shapes made in code for widgets, to be tinted by an image's colour: rounded
/// panels, bevelled buttons, circles, rings and a check mark. Drawn at twice the detail with
/// smooth edges; each shape is made once and shared.
/// </summary>
public static class UiShapes
{
    const int Detail = 2;
    static readonly Dictionary<(string, float, float), Sprite> made = new();

    /// <summary>A rounded box with corners of this radius (reference pixels), nine-sliced so any size keeps round corners.</summary>
    public static Sprite Rounded(float radius) => Sliced("rounded", radius, 0f, static (_, _) => 1f);

    /// <summary>
    /// A button face: a rounded box lit from above, with a bright upper rim and a darker lower lip
    /// of the given depth, so a tint gives a raised, pressable look.
    /// </summary>
    public static Sprite Bevel(float radius, float lipDepth = 5f) => Sliced("bevel", radius, lipDepth, static (fromTop, fromBottom) =>
        fromTop < 1.5f ? 1f : fromBottom < 0f ? 0.72f : fromTop < 0.5f * fromBottom ? 0.97f : 0.9f);

    /// <summary>
    /// The edge of a rounded box with corners of this radius: a line of the given thickness
    /// (reference pixels) round it, nine-sliced like <see cref="Rounded"/>. Laid over a widget of
    /// the same corners it outlines it, so a dark button still shows against a dark sky.
    /// </summary>
    public static Sprite RoundedOutline(float radius, float thickness = 3f) =>
        Sliced("outline-" + thickness.ToString(System.Globalization.CultureInfo.InvariantCulture), radius, 0f, static (_, _) => 1f, MathF.Max(0.5f, thickness));

    /// <summary>A filled circle (drawn stretched over its box).</summary>
    public static Sprite Circle() => Round("circle", 0f, static (p, _) => Coverage(FromCentre(p) - RoundRadius));

    /// <summary>A ring whose line is this fraction of the radius thick.</summary>
    public static Sprite Ring(float thickness = 0.12f) => Round("ring", thickness, static (p, t) =>
        MathF.Min(Coverage(FromCentre(p) - RoundRadius), Coverage(RoundRadius * (1f - t) - FromCentre(p))));

    /// <summary>A check mark for toggles.</summary>
    public static Sprite Check() => Round("check", 0f, static (p, _) => CheckCoverage(p / RoundSize));

    static Sprite Sliced(string kind, float radius, float lip, Func<float, float, float> shade, float line = 0f)
    {
        radius = MathF.Max(1f, radius);
        lip = MathF.Max(0f, lip);
        lock (made)
        {
            if (made.TryGetValue((kind, radius, lip), out var sprite)) return sprite;
            // Texture space: the corners and the lip in full, plus a small middle that stretches.
            float r = radius * Detail, lipPx = lip * Detail;
            int middle = 4;
            int width = (int)MathF.Ceiling(2f * r) + middle;
            int height = (int)MathF.Ceiling(2f * r + lipPx) + middle;
            var texture = new Texture2D($"ui-{kind}-{radius}-{lip}", width, height) { Repeat = false };
            var half = new Vector2(width, height) * 0.5f;
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - half;
                float distance = RoundedBoxDistance(p, half, r);
                float alpha = Coverage(distance);
                // An outline keeps only the band within the line's thickness of the edge.
                if (line > 0f) alpha = MathF.Min(alpha, Coverage(-(distance + line * Detail)));
                // Distances from the top edge and from the top of the lip, in texture pixels.
                float light = shade(y + 0.5f, height - lipPx - (y + 0.5f));
                texture.SetPixel(x, y, new Color(light, light, light, alpha));
            }
            texture.Apply();
            float inset = MathF.Ceiling(r) + 1f;
            var border = new Vector4(inset, inset, inset, MathF.Ceiling(r + lipPx) + 1f);
            sprite = new Sprite(texture.Name, texture, border: border, pixelsPerUnit: Detail);
            made[(kind, radius, lip)] = sprite;
            return sprite;
        }
    }

    const int RoundSize = 128;
    const float RoundRadius = RoundSize * 0.5f - 1f;

    static float FromCentre(Vector2 p) => Vector2.Distance(p, new Vector2(RoundSize * 0.5f));

    /// <summary>A square shape drawn stretched: coverage of each pixel centre (texture pixels) with the shape's parameter.</summary>
    static Sprite Round(string kind, float parameter, Func<Vector2, float, float> coverage)
    {
        lock (made)
        {
            if (made.TryGetValue((kind, parameter, 0f), out var sprite)) return sprite;
            var texture = new Texture2D($"ui-{kind}-{parameter}", RoundSize, RoundSize) { Repeat = false };
            for (int y = 0; y < RoundSize; y++)
            for (int x = 0; x < RoundSize; x++)
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, coverage(new Vector2(x + 0.5f, y + 0.5f), parameter)));
            texture.Apply();
            sprite = new Sprite(texture.Name, texture);
            made[(kind, parameter, 0f)] = sprite;
            return sprite;
        }
    }

    /// <summary>Signed distance from a point (relative to the centre) to a box of these half sizes with rounded corners.</summary>
    static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance: a one-pixel smooth edge.</summary>
    static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    static float CheckCoverage(Vector2 uv)
    {
        var a = new Vector2(0.2f, 0.52f);
        var b = new Vector2(0.42f, 0.74f);
        var c = new Vector2(0.82f, 0.28f);
        float d = MathF.Min(SegmentDistance(uv, a, b), SegmentDistance(uv, b, c));
        return Coverage((d - 0.07f) * RoundSize);
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
