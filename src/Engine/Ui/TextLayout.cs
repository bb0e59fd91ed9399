using System.Numerics;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>Where text lands in its box, and how it breaks into lines; shared by canvas text and GUI labels.</summary>
public static class TextLayout
{
    static ITextMeasurer measurer = new FixedWidthTextMeasurer();

    /// <summary>The measure in use: the desktop backend installs its font's; headless it is a fixed-width measure.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? new FixedWidthTextMeasurer();
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The top-left of a block of the given size placed in a box by an alignment, on whole pixels so text stays crisp.</summary>
    public static Vector2 Place(Rect box, Vector2 size, TextAnchor alignment)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = box.X + (box.Width - size.X) * column * 0.5f;
        float y = box.Y + (box.Height - size.Y) * row * 0.5f;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    /// <summary>Where one-line text lands in its box: its measured size placed by the alignment.</summary>
    public static Rect PlaceLine(Rect box, string text, float pixelSize, bool bold, TextAnchor alignment)
    {
        var size = measurer.Measure(text, pixelSize, bold);
        var at = Place(box, size, alignment);
        return new Rect(at.X, at.Y, size.X, size.Y);
    }

    /// <summary>The horizontal offset of a line of this width inside a block of the block width, for the alignment's column.</summary>
    public static float LineOffset(float lineWidth, float blockWidth, TextAnchor alignment) =>
        MathF.Round((blockWidth - lineWidth) * ((int)alignment % 3) * 0.5f);

    /// <summary>Height of a block of lines.</summary>
    public static float BlockHeight(int lineCount, float pixelSize) =>
        lineCount <= 0 ? 0f : pixelSize + (lineCount - 1) * pixelSize * LineSpacing;

    /// <summary>
    /// Breaks text into lines (cleared first): at every "\n", and where a line would pass
    /// maxWidth, at the last space before it. A single word wider than the box stays whole.
    /// </summary>
    public static void BreakLines(string text, float pixelSize, bool bold, float maxWidth, List<string> lines)
    {
        lines.Clear();
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(text, start, end, pixelSize, bold, maxWidth, lines);
            start = end + 1;
        }
    }

    static void WrapParagraph(string text, int start, int end, float pixelSize, bool bold, float maxWidth, List<string> lines)
    {
        while (true)
        {
            var rest = text.AsSpan(start, end - start);
            if (float.IsPositiveInfinity(maxWidth) || measurer.Measure(rest, pixelSize, bold).X <= maxWidth)
            {
                lines.Add(Rest(text, start, rest));
                return;
            }
            // Take the longest run of words that fits; at least one word.
            int cut = -1;
            for (int i = rest.IndexOf(' '); i >= 0; i = NextSpace(rest, i))
            {
                if (measurer.Measure(rest[..i], pixelSize, bold).X > maxWidth) break;
                cut = i;
            }
            if (cut < 0) cut = rest.IndexOf(' ');
            if (cut <= 0)
            {
                lines.Add(Rest(text, start, rest));
                return;
            }
            lines.Add(rest[..cut].ToString());
            start += cut + 1;
        }
    }

    /// <summary>
    /// The rest of a paragraph as a line: the text itself when it is all of it, as a one-line label
    /// is, so a label whose value changes every second (a clock, a score) is laid out without a copy.
    /// </summary>
    static string Rest(string text, int start, ReadOnlySpan<char> rest) =>
        start == 0 && rest.Length == text.Length ? text : rest.ToString();

    static int NextSpace(ReadOnlySpan<char> s, int after)
    {
        int next = s[(after + 1)..].IndexOf(' ');
        return next < 0 ? -1 : after + 1 + next;
    }
}
