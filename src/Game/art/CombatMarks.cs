using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The flat marks of the combat display, drawn at their own pixel size: the crosshairs of the
/// outside and cockpit views, the brackets over enemies and allies, the radar's disc and blips,
/// the edge arrows, the hit marker and the missile warning's frame. White where tinted by the GUI.
/// </summary>
public static class CombatMarks
{
    static readonly Color Clear = Color.Clear;
    static readonly Color HudGreen = new(0.55f, 1.00f, 0.55f);
    static readonly Color EnemyRed = new(1.00f, 0.30f, 0.25f);
    static readonly Color AllyBlue = new(0.40f, 0.75f, 1.00f);

    /// <summary>The outside view's crosshair: a ring with four ticks and a centre dot, 48 × 48.</summary>
    public static Texture2D Crosshair() => ArtCache.Get("mark:crosshair", () => Paint("Crosshair", 48, (dx, dy, r) =>
    {
        bool ring = MathF.Abs(r - 0.62f) < 0.05f;
        bool tick = (MathF.Abs(dx) < 0.035f || MathF.Abs(dy) < 0.035f) && r > 0.72f && r < 0.98f;
        bool dot = r < 0.07f;
        return ring || tick || dot ? HudGreen : Clear;
    }));

    /// <summary>The cockpit's gunsight: a wide broken circle and a cross with a gap, 64 × 64.</summary>
    public static Texture2D CockpitCrosshair() => ArtCache.Get("mark:crosshair-in", () => Paint("CrosshairIn", 64, (dx, dy, r) =>
    {
        float angle = MathF.Atan2(dy, dx);
        bool ring = MathF.Abs(r - 0.85f) < 0.035f && MathF.Abs(MathF.Sin(angle * 2f)) > 0.25f;
        bool cross = (MathF.Abs(dx) < 0.025f || MathF.Abs(dy) < 0.025f) && r > 0.18f && r < 0.5f;
        return ring || cross || r < 0.04f ? HudGreen : Clear;
    }));

    /// <summary>Red corner brackets round an enemy, 40 × 40.</summary>
    public static Texture2D EnemyMark() => ArtCache.Get("mark:enemy", () => Brackets("EnemyMark", EnemyRed));

    /// <summary>Blue corner brackets round an ally, 40 × 40.</summary>
    public static Texture2D AllyMark() => ArtCache.Get("mark:ally", () => Brackets("AllyMark", AllyBlue));

    /// <summary>The radar's disc: dark glass with range rings and a cross, 160 × 160.</summary>
    public static Texture2D RadarDisc() => ArtCache.Get("mark:radar", () => Paint("RadarDisc", 160, (dx, dy, r) =>
    {
        if (r > 1f) return Clear;
        bool line = MathF.Abs(r - 0.5f) < 0.012f || r > 0.975f || MathF.Abs(dx) < 0.008f || MathF.Abs(dy) < 0.008f;
        return line ? HudGreen.WithAlpha(0.75f) : new Color(0.02f, 0.10f, 0.05f, 0.55f);
    }));

    /// <summary>A radar blip: a soft round dot, 8 × 8, white (tinted per side).</summary>
    public static Texture2D Blip() => ArtCache.Get("mark:blip", () => Paint("Blip", 8, (_, _, r) => r < 0.9f ? Color.White : Clear));

    /// <summary>The player's own arrow at the radar's centre, pointing up (ahead), 12 × 12.</summary>
    public static Texture2D OwnArrow() => ArtCache.Get("mark:own", () => Paint("OwnArrow", 12, (dx, dy, _) =>
        Arrow(dx, dy) ? Color.White : Clear));

    /// <summary>
    /// The edge arrows, 24 × 24, white (tinted per side): eight, pointing every 45° counter-clockwise
    /// from right (0: right, 2: up, 4: left, 6: down), as the GUI draws textures unturned.
    /// </summary>
    public static Texture2D[] EdgeArrows() => ArtCache.Get("mark:edge", () =>
    {
        var arrows = new Texture2D[8];
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f, c = MathF.Cos(angle), s = MathF.Sin(angle);
            // Turn each pixel back into the frame of an arrow pointing up, then test it.
            arrows[i] = Paint("EdgeArrow" + i, 24, (dx, dy, _) => Arrow(dx * s + dy * c, -dx * c + dy * s) ? Color.White : Clear);
        }
        return arrows;
    });

    /// <summary>The hit marker: four short diagonal strokes round the centre, 32 × 32.</summary>
    public static Texture2D HitMarker() => ArtCache.Get("mark:hit", () => Paint("HitMarker", 32, (dx, dy, r) =>
        MathF.Abs(MathF.Abs(dx) - MathF.Abs(dy)) < 0.09f && r > 0.35f && r < 0.9f ? Color.White : Clear));

    /// <summary>The missile warning's frame: a red band round the screen's edge, stretched to fit, 64 × 64.</summary>
    public static Texture2D WarningFrame() => ArtCache.Get("mark:warning", () => Paint("WarningFrame", 64, (dx, dy, _) =>
    {
        float edge = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return edge > 0.9f ? EnemyRed.WithAlpha((edge - 0.9f) * 10f) : Clear;
    }));

    /// <summary>
    /// The air battle's emblem over the pause and game-over screens, 256 × 128: a roundel of the
    /// enemy's red round the allies' blue with a white star, between two swept gold wings.
    /// </summary>
    public static Texture2D Logo() => ArtCache.Get("mark:logo", () =>
    {
        Color gold = new(1f, 0.78f, 0.25f), white = Color.White;
        var texture = TexturePainter.Paint("CombatLogo", 256, 128, (x, y) =>
        {
            float dx = (x - 0.5f) * 4f, dy = (y - 0.5f) * 2f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            if (r < 0.34f) return Star(dx / 0.34f, dy / 0.34f) ? white : AllyBlue;
            if (r < 0.62f) return EnemyRed;
            if (r < 0.7f) return gold;
            // Each wing: feathers sweeping up and out from the roundel.
            float ax = MathF.Abs(dx);
            if (ax < 0.7f || ax > 1.95f) return Clear;
            float top = -0.15f - (ax - 0.7f) * 0.45f, feather = (ax - 0.7f) * 0.9f;
            bool wing = dy > top && dy < top + 0.55f - feather * 0.35f;
            bool gap = MathF.Abs(((ax - 0.7f) * 5f) % 1f - 0.5f) < 0.06f && dy > top + 0.15f;
            return wing && !gap ? gold : Clear;
        });
        texture.Repeat = false;
        return texture;
    });

    // A five-pointed star of radius 1 pointing up, in coordinates with y down.
    static bool Star(float x, float y)
    {
        float angle = MathF.Atan2(x, -y), r = MathF.Sqrt(x * x + y * y);
        float sector = MathF.Abs((angle / (2f * MathF.PI / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
        return r < 0.4f + 0.55f * sector * sector;
    }

    static Texture2D Brackets(string name, Color colour) => Paint(name, 40, (dx, dy, _) =>
    {
        float ax = MathF.Abs(dx), ay = MathF.Abs(dy);
        bool corner = (ax > 0.86f && ay > 0.45f) || (ay > 0.86f && ax > 0.45f);
        return corner && ax <= 1f && ay <= 1f ? colour : Clear;
    });

    // A solid arrow head pointing up the texture (dy < 0 is up).
    static bool Arrow(float dx, float dy) => dy > -0.9f && dy < 0.7f && MathF.Abs(dx) < (dy + 0.9f) * 0.55f;

    // Square textures painted from the centre: dx, dy in [-1, 1] (y down) and r the distance from the centre.
    static Texture2D Paint(string name, int size, Func<float, float, float, Color> colourAt)
    {
        var texture = TexturePainter.Paint(name, size, size, (x, y) =>
        {
            float dx = x * 2f - 1f, dy = y * 2f - 1f;
            return colourAt(dx, dy, MathF.Sqrt(dx * dx + dy * dy));
        });
        texture.Repeat = false;
        return texture;
    }
}
