using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>Helpers of the texture recipes: fill a texture pixel by pixel, and repeatable randomness.</summary>
internal static class TexturePainter
{
    /// <summary>
    /// A texture whose every pixel is the colour at (x, y) given as fractions across the texture,
    /// x from the left and y from the top, each in [0, 1).
    /// </summary>
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> colorAt)
    {
        var t = new Texture2D(name, width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, colorAt((x + 0.5f) / width, (y + 0.5f) / height));
        t.Apply();
        return t;
    }

    /// <summary>A copy of a texture with every pixel changed by a function of its colour and place.</summary>
    public static Texture2D Repaint(string name, Texture2D source, Func<Color, float, float, Color> change)
    {
        var t = new Texture2D(name, source.Width, source.Height) { Smooth = source.Smooth, Repeat = source.Repeat };
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                t.SetPixel(x, y, change(source.GetPixel(x, y), (x + 0.5f) / source.Width, (y + 0.5f) / source.Height));
        t.Apply();
        return t;
    }

    /// <summary>Tiling fractal noise in [0, 1].</summary>
    public static float Noise(float x, float y, int cells, int octaves, int seed) =>
        TextureFactory.Fractal(Wrap(x), Wrap(y), cells, octaves, seed);

    /// <summary>A repeatable random value in [0, 1) for an integer cell and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 73856093 ^ y * 19349663 ^ seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>
    /// How strongly a point lies in a blob of a scattered field (mud spatter, soap bubbles,
    /// stars): cells × cells cells across, each holding one blob with probability
    /// <paramref name="density"/>, of radius up to <paramref name="maxRadius"/> cells. 1 at a blob's centre, 0 outside.
    /// </summary>
    public static float Blobs(float x, float y, int cells, float density, float maxRadius, int seed)
    {
        float gx = Wrap(x) * cells, gy = Wrap(y) * cells;
        int cx = (int)gx, cy = (int)gy;
        float best = 0f;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int ix = cx + dx, iy = cy + dy;
                int wx = ((ix % cells) + cells) % cells, wy = ((iy % cells) + cells) % cells;
                if (Hash(wx, wy, seed) > density) continue;
                float px = ix + Hash(wx, wy, seed + 1), py = iy + Hash(wx, wy, seed + 2);
                float r = maxRadius * (0.35f + 0.65f * Hash(wx, wy, seed + 3));
                float d = MathF.Sqrt((gx - px) * (gx - px) + (gy - py) * (gy - py)) / r;
                if (d < 1f) best = MathF.Max(best, 1f - d);
            }
        return best;
    }

    static float Wrap(float v) => v - MathF.Floor(v);
}
