using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// The texture recipes of a plane's body: the clean livery, the same livery dirty (grime,
/// rain streaks, mud spatter thickest on the belly and under the wings) and soapy (foam).
/// </summary>
internal static class LiveryTextures
{
    const int Width = 512, Height = 256;
    static readonly Color WindowGlass = new(0.10f, 0.13f, 0.19f);
    static readonly Color Grime = new(0.36f, 0.31f, 0.24f);
    static readonly Color Streak = new(0.22f, 0.20f, 0.17f);
    static readonly Color Foam = new(0.97f, 0.98f, 1.00f);

    public static Texture2D Clean(PlaneModel model) =>
        TexturePainter.Paint(model.Name + "Clean", Width, Height, (x, y) => Livery(model.Livery, x, 1f - y));

    public static Texture2D Dirty(PlaneModel model, Texture2D clean) =>
        TexturePainter.Repaint(model.Name + "Dirty", clean, (c, x, y) => Dirt(c, x, 1f - y, model.Index * 97));

    public static Texture2D Soap(PlaneModel model, Texture2D clean) =>
        TexturePainter.Repaint(model.Name + "Soap", clean, (c, x, y) => Suds(c, x, 1f - y, model.Index * 89));

    /// <summary>The livery's colour at texture coordinate (u, v).</summary>
    static Color Livery(PlaneLivery l, float u, float v)
    {
        if (u >= LiveryLayout.Fuselage.U1)
        {
            float across = (u - LiveryLayout.Wing.U0) / (1f - LiveryLayout.Wing.U0);
            bool wing = v < LiveryLayout.Wing.V1;
            float span = wing ? v / 0.5f : (v - 0.5f) / 0.5f;
            Color c = wing ? l.Wing : l.Tail;
            if (span > 0.9f) c = l.Accent;
            else if (!wing && span > 0.5f && span < 0.66f) c = l.Accent;
            // The leading edge is bare metal.
            if (across < 0.03f || across > 0.97f) c = Color.Lerp(c, Palette.Steel, 0.6f);
            return PanelLines(c, span * 6f);
        }
        float around = u / LiveryLayout.Fuselage.U1, along = v;
        float h = -MathF.Cos(2f * MathF.PI * around);
        Color body = h < l.SplitHeight ? l.Belly : l.Top;
        if (MathF.Abs(h - l.SplitHeight) < 0.025f) body = l.Accent;
        if (l.StripeWidth > 0f && MathF.Abs(h - l.StripeHeight) < l.StripeWidth) body = l.Stripe;
        // The fin's colour sweeps forward onto the rear of the roof.
        if (along < 0.2f && h > 0.35f + (along - 0.2f) * -3f) body = l.Tail;
        if (l.CabinWindows > 0 && IsWindow(l, h, along)) body = WindowGlass;
        return PanelLines(body, along * 14f);
    }

    static bool IsWindow(PlaneLivery l, float h, float along)
    {
        float bottom = l.StripeHeight + l.StripeWidth + 0.07f;
        if (h < bottom || h > bottom + 0.16f || along < 0.3f || along > 0.82f) return false;
        float slot = (along - 0.3f) / 0.52f * l.CabinWindows;
        float f = slot - MathF.Floor(slot);
        return f > 0.28f && f < 0.72f;
    }

    /// <summary>Faint joints between skin panels, every whole unit of <paramref name="position"/>.</summary>
    static Color PanelLines(Color c, float position)
    {
        float f = position - MathF.Floor(position);
        return f < 0.02f ? (c * 0.88f) with { A = 1f } : c;
    }

    /// <summary>Grime, streaks and mud over a clean colour at (u, v).</summary>
    static Color Dirt(Color clean, float u, float v, int seed)
    {
        float grime = TexturePainter.Noise(u, v, 4, 4, seed + 1);
        Color c = Color.Lerp(clean, Grime, 0.28f + 0.32f * grime);
        float lowness; // 1 where mud flies up from the wheels (belly, wing undersides), less higher up
        float streak;
        if (u < LiveryLayout.Fuselage.U1)
        {
            float around = u / LiveryLayout.Fuselage.U1;
            float h = -MathF.Cos(2f * MathF.PI * around);
            lowness = ScalarMath.Clamp01((0.3f - h) * 1.2f);
            // Rain runs down the sides from the roof toward the belly.
            streak = StreakAt(v * 140f, h, seed + 2);
        }
        else
        {
            float across = (u - LiveryLayout.Wing.U0) / (1f - LiveryLayout.Wing.U0);
            bool underside = across > 0.5f;
            lowness = v < LiveryLayout.Wing.V1 ? (underside ? 0.9f : 0.35f) : 0.2f;
            // Exhaust soot trails run back along the chord.
            streak = StreakAt(v * 90f, 1f - 2f * (underside ? 1f - across : across), seed + 3);
        }
        c = Color.Lerp(c, Streak, streak * 0.45f);
        float spatter = MathF.Max(TexturePainter.Blobs(u, v, 36, 0.55f, 0.7f, seed + 4),
                                  TexturePainter.Blobs(u, v, 110, 0.5f, 0.6f, seed + 5));
        float mud = spatter * lowness;
        if (mud > 0.05f) c = Color.Lerp(c, Palette.MudBrown, ScalarMath.Clamp01(0.55f + mud));
        return c with { A = 1f };
    }

    /// <summary>How strongly a run of grime covers height h in the streak column at <paramref name="column"/>.</summary>
    static float StreakAt(float column, float h, int seed)
    {
        int bin = (int)MathF.Floor(column);
        if (TexturePainter.Hash(bin, 0, seed) > 0.55f) return 0f;
        float start = -0.2f + 1.1f * TexturePainter.Hash(bin, 1, seed);
        float length = 0.2f + 0.6f * TexturePainter.Hash(bin, 2, seed);
        if (h > start || h < start - length) return 0f;
        float middle = MathF.Abs(column - bin - 0.5f) * 2f;
        return (1f - (start - h) / length) * (1f - middle * middle);
    }

    /// <summary>Foam and a soapy sheen over a clean colour at (u, v).</summary>
    static Color Suds(Color clean, float u, float v, int seed)
    {
        Color c = Color.Lerp(clean, new Color(0.88f, 0.92f, 1f), 0.25f);
        float foam = MathF.Max(TexturePainter.Blobs(u, v, 48, 0.9f, 0.85f, seed + 6),
                               TexturePainter.Blobs(u, v, 120, 0.8f, 0.75f, seed + 7));
        if (foam > 0.08f) c = Color.Lerp(c, Foam, 0.65f + 0.35f * foam);
        return c with { A = 1f };
    }
}
