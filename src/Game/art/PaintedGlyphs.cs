using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Blocky seven-segment letters painted as flat quads: runway numbers, stand numbers, the "P"
/// of a parking bay. Digits and the letters P, L, C and R are known; other characters leave a gap.
/// </summary>
internal static class PaintedGlyphs
{
    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle).
    static readonly Dictionary<char, string> segments = new()
    {
        ['0'] = "abcdef", ['1'] = "bc", ['2'] = "abged", ['3'] = "abgcd", ['4'] = "fgbc",
        ['5'] = "afgcd", ['6'] = "afgedc", ['7'] = "abc", ['8'] = "abcdefg", ['9'] = "abcdfg",
        ['P'] = "abefg", ['L'] = "fed", ['C'] = "afed", ['R'] = "abefgc",
    };

    /// <summary>
    /// Paints text centred on <paramref name="baseCentre"/> (the middle of its bottom edge),
    /// reading along <paramref name="right"/> with letters standing along <paramref name="up"/>,
    /// facing <paramref name="normal"/>.
    /// </summary>
    public static void AddText(MeshBuilder b, string text, Vector3 baseCentre, Vector3 right, Vector3 up, Vector3 normal, float height, Color color)
    {
        float width = height * 0.6f, gap = height * 0.3f;
        float total = text.Length * width + (text.Length - 1) * gap;
        Vector3 cursor = baseCentre - right * (total * 0.5f);
        foreach (char ch in text)
        {
            if (segments.TryGetValue(char.ToUpperInvariant(ch), out var on))
                foreach (char s in on) Segment(b, s, cursor, right, up, normal, width, height, color);
            cursor += right * (width + gap);
        }
    }

    static void Segment(MeshBuilder b, char s, Vector3 origin, Vector3 right, Vector3 up, Vector3 normal, float w, float h, Color color)
    {
        float t = h * 0.15f, half = h * 0.5f;
        // Each segment as (x0, y0, x1, y1) inside the letter's box, origin at its bottom left.
        (float x0, float y0, float x1, float y1) = s switch
        {
            'a' => (0f, h - t, w, h),
            'b' => (w - t, half, w, h),
            'c' => (w - t, 0f, w, half),
            'd' => (0f, 0f, w, t),
            'e' => (0f, 0f, t, half),
            'f' => (0f, half, t, h),
            _ => (0f, half - t * 0.5f, w, half + t * 0.5f),
        };
        Vector3 P(float x, float y) => origin + right * x + up * y;
        Shapes.Quad(b, P(x0, y0), P(x0, y1), P(x1, y1), P(x1, y0), normal, color);
    }
}
