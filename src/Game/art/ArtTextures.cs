using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The game's own texture recipes for the ground, water and sky, made once and shared. Ground
/// textures tile seamlessly; their repeat in metres is in <see cref="ArtMaterials"/>.
/// </summary>
public static class ArtTextures
{
    /// <summary>Dark grey asphalt with fine grit and soft lighter worn patches.</summary>
    public static Texture2D Asphalt() => ArtCache.Get("texture:asphalt", () =>
    {
        Color dark = new(0.20f, 0.20f, 0.21f), light = new(0.30f, 0.30f, 0.31f);
        return TexturePainter.Paint("Asphalt", 128, 128, (x, y) =>
        {
            float patches = TexturePainter.Noise(x, y, 2, 3, 11);
            float grit = TexturePainter.Hash((int)(x * 128), (int)(y * 128), 5);
            return Color.Lerp(dark, light, patches * 0.65f + grit * 0.35f);
        });
    });

    /// <summary>Pale concrete in 2 × 2 slabs with dark joints and gentle mottling.</summary>
    public static Texture2D Concrete() => ArtCache.Get("texture:concrete", () =>
    {
        Color a = new(0.54f, 0.54f, 0.52f), b = new(0.64f, 0.64f, 0.62f);
        return TexturePainter.Paint("Concrete", 128, 128, (x, y) =>
        {
            int slab = (int)(x * 2) + (int)(y * 2) * 2;
            float mottle = TexturePainter.Noise(x, y, 6, 3, 23);
            Color c = Color.Lerp(a, b, mottle * 0.7f + TexturePainter.Hash(slab, 0, 29) * 0.3f);
            float jx = MathF.Abs(x * 2 - MathF.Round(x * 2)), jy = MathF.Abs(y * 2 - MathF.Round(y * 2));
            return MathF.Min(jx, jy) < 0.01f ? Color.Lerp(c, new Color(0.40f, 0.40f, 0.39f), 0.6f) : c;
        });
    });

    /// <summary>Mown grass: two greens in broad soft patches with fine speckle.</summary>
    public static Texture2D Grass() => ArtCache.Get("texture:grass", () =>
    {
        Color deep = new(0.26f, 0.45f, 0.17f), bright = new(0.38f, 0.58f, 0.22f);
        return TexturePainter.Paint("Grass", 128, 128, (x, y) =>
        {
            float patch = TexturePainter.Noise(x, y, 2, 4, 41);
            float blade = TexturePainter.Hash((int)(x * 128), (int)(y * 128), 43);
            return Color.Lerp(deep, bright, patch * 0.8f + blade * 0.2f);
        });
    });

    /// <summary>Churned brown mud with glossy dark puddles.</summary>
    public static Texture2D Mud() => ArtCache.Get("texture:mud", () =>
    {
        Color wet = new(0.20f, 0.13f, 0.07f), dry = new(0.45f, 0.33f, 0.20f);
        return TexturePainter.Paint("Mud", 128, 128, (x, y) =>
        {
            float churn = TexturePainter.Noise(x, y, 5, 4, 53);
            Color c = Color.Lerp(wet, dry, churn);
            float puddle = TexturePainter.Noise(x, y, 2, 2, 59);
            return puddle > 0.62f ? Color.Lerp(c, new Color(0.12f, 0.09f, 0.06f), 0.7f) : c;
        });
    });

    /// <summary>Falling water: bright vertical streaks over clear, for curtains and sprays.</summary>
    public static Texture2D WaterStreaks() => ArtCache.Get("texture:water", () =>
        TexturePainter.Paint("WaterStreaks", 64, 64, (x, y) =>
        {
            float column = TexturePainter.Hash((int)(x * 64), 0, 61);
            float flicker = TexturePainter.Noise(x * 0.25f, y, 1, 3, 67 + (int)(x * 64));
            float a = 0.25f + 0.75f * column * (0.5f + flicker * 0.5f);
            return new Color(1f, 1f, 1f, a);
        }));

    /// <summary>Diamond wire mesh over clear: one square metre of fence a repeat.</summary>
    public static Texture2D ChainLink() => ArtCache.Get("texture:chain-link", () =>
        TexturePainter.Paint("ChainLink", 64, 64, (x, y) =>
        {
            // Two families of diagonal wires, eight diamonds across.
            float a = (x + y) * 8f, b = (x - y) * 8f;
            float wire = MathF.Min(MathF.Abs(a - MathF.Round(a)), MathF.Abs(b - MathF.Round(b)));
            return new Color(1f, 1f, 1f, wire < 0.09f ? 1f : 0f);
        }));

    /// <summary>A day sky wrapped round the viewer: blue overhead, pale at the horizon, soft clouds.</summary>
    public static Texture2D DaySky() => ArtCache.Get("texture:sky-day", () => Sky("DaySky",
        new Color(0.62f, 0.70f, 0.70f), new Color(0.72f, 0.84f, 0.95f), new Color(0.22f, 0.46f, 0.84f), cloudiness: 0.42f, cloud: Color.White, stars: false));

    /// <summary>
    /// A night sky: deep blue, a glow at the horizon and stars. Four times finer than the day's,
    /// since the dome is seen magnified and a star must stay a point.
    /// </summary>
    public static Texture2D NightSky() => ArtCache.Get("texture:sky-night", () => Sky("NightSky",
        new Color(0.02f, 0.02f, 0.04f), new Color(0.08f, 0.10f, 0.20f), new Color(0.01f, 0.015f, 0.05f), cloudiness: 0f, cloud: Color.Black, stars: true, width: 2048));

    /// <summary>A rain sky: low, heavy grey cloud all round.</summary>
    public static Texture2D RainSky() => ArtCache.Get("texture:sky-rain", () => Sky("RainSky",
        new Color(0.30f, 0.31f, 0.33f), new Color(0.56f, 0.58f, 0.61f), new Color(0.36f, 0.38f, 0.42f), cloudiness: 0.85f, cloud: new Color(0.62f, 0.63f, 0.66f), stars: false));

    /// <summary>
    /// A sky texture laid out as the sky dome reads it: x once round the horizon, y from straight
    /// up at the top through the horizon at the middle row to straight down at the bottom.
    /// </summary>
    static Texture2D Sky(string name, Color below, Color horizon, Color zenith, float cloudiness, Color cloud, bool stars, int width = 512)
    {
        int height = width / 2;
        var texture = TexturePainter.Paint(name, width, height, (x, y) =>
        {
            float elevation = 1f - 2f * y; // 1 up, 0 horizon, −1 down
            if (elevation < 0f) return Color.Lerp(horizon, below, MathF.Min(1f, -elevation * 4f));
            Color c = Color.Lerp(horizon, zenith, MathF.Pow(elevation, 0.6f));
            if (cloudiness > 0f)
            {
                // Clouds squashed toward the horizon, as perspective would show them.
                float n = TexturePainter.Noise(x, elevation * 0.5f, 6, 5, 71);
                float cover = ScalarMath.Clamp01((n - (1f - cloudiness)) / 0.18f) * ScalarMath.Clamp01(elevation * 6f);
                c = Color.Lerp(c, cloud, cover * 0.9f);
            }
            if (stars)
            {
                // Single-texel stars of varied brightness, fading out toward the hazy horizon.
                int px = (int)(x * width), py = (int)(y * height);
                float roll = TexturePainter.Hash(px, py, 73);
                if (roll < 0.0015f) c = Color.Lerp(c, new Color(0.95f, 0.95f, 1f), (0.5f + 330f * roll) * ScalarMath.Clamp01(elevation * 5f));
            }
            return c;
        });
        texture.Repeat = true;
        return texture;
    }
}
