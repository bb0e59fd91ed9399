using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Generic procedural textures: solid, checker, noise, stripes and gradients. All tile seamlessly
/// unless said otherwise, and the same arguments always give the same pixels. The game's own
/// recipes (asphalt, grass, plane liveries) build on these.
/// </summary>
public static class TextureFactory
{
    public static Texture2D Solid(string name, Color color, int size = 4)
    {
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, color);
        t.Apply();
        return t;
    }

    /// <summary>A board of cells × cells squares, a in the top-left corner.</summary>
    public static Texture2D Checker(string name, int size, int cells, Color a, Color b)
    {
        cells = Math.Max(1, cells);
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b);
        t.Smooth = false;
        t.Apply();
        return t;
    }

    /// <summary>
    /// Smooth value noise between two colours: <paramref name="cells"/> lattice cells across the
    /// texture for the coarsest layer, each further octave twice as fine and half as strong.
    /// </summary>
    public static Texture2D Noise(string name, int size, Color a, Color b, int cells = 8, int octaves = 4, int seed = 0)
    {
        cells = Math.Max(1, cells);
        octaves = Math.Max(1, octaves);
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, Color.Lerp(a, b, Fractal((float)x / size, (float)y / size, cells, octaves, seed)));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Evenly spaced stripes: count stripes of colour a on colour b, each taking the fraction
    /// <paramref name="width"/> of its period; vertical stripes run top to bottom.
    /// </summary>
    public static Texture2D Stripes(string name, int size, int count, Color a, Color b, bool vertical = true, float width = 0.5f)
    {
        count = Math.Max(1, count);
        var t = new Texture2D(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float along = (float)(vertical ? x : y) / size * count;
                t.SetPixel(x, y, along - MathF.Floor(along) < width ? a : b);
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// A gradient from the bottom row (position 0) to the top row (position 1) through the stops;
    /// it matches a texture coordinate v, so a sky texture's horizon stop sits at 0.5.
    /// </summary>
    public static Texture2D VerticalGradient(string name, int width, int height, params GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        var t = new Texture2D(name, width, height);
        for (int y = 0; y < height; y++)
        {
            float position = height == 1 ? 0f : 1f - (float)y / (height - 1);
            Color c = Sample(stops, position);
            for (int x = 0; x < width; x++) t.SetPixel(x, y, c);
        }
        t.Repeat = false;
        t.Apply();
        return t;
    }

    /// <summary>A disc fading from the inner colour at the centre to the outer colour at the edge (a glow, a soft spot).</summary>
    public static Texture2D RadialGradient(string name, int size, Color inner, Color outer)
    {
        var t = new Texture2D(name, size, size);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                t.SetPixel(x, y, Color.Lerp(inner, outer, MathF.Sqrt(dx * dx + dy * dy)));
            }
        t.Repeat = false;
        t.Apply();
        return t;
    }

    /// <summary>The colour of a gradient at a position; stops are read in order of position.</summary>
    public static Color Sample(ReadOnlySpan<GradientStop> stops, float position)
    {
        if (position <= stops[0].Position) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (position > stops[i].Position) continue;
            var lo = stops[i - 1];
            var hi = stops[i];
            return Color.Lerp(lo.Color, hi.Color, ScalarMath.InverseLerp(lo.Position, hi.Position, position));
        }
        return stops[^1].Color;
    }

    /// <summary>Tileable fractal value noise in [0, 1] at (u, v) in [0, 1).</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            int period = cells << o;
            sum += amplitude * ValueNoise(u * period, v * period, period, seed + o * 1013);
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float a = Lattice(x0, y0, period, seed), b = Lattice(x0 + 1, y0, period, seed);
        float c = Lattice(x0, y0 + 1, period, seed), d = Lattice(x0 + 1, y0 + 1, period, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A random value in [0, 1] per lattice point; wrapping the point by the period makes the noise tile.</summary>
    static float Lattice(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
