using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A measure without a font: every character is <see cref="Advance"/> × size wide and a line is
/// one size high. Used headless, where text is laid out but not drawn, and in tests.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public FixedWidthTextMeasurer(float advance = 0.5f) => Advance = advance;

    public float Advance { get; }

    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, bool bold) => new(text.Length * Advance * pixelSize, pixelSize);
}
