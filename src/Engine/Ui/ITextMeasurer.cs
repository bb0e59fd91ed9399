using System.Numerics;

namespace Engine.Ui;

/// <summary>Measures one line of text in screen pixels for a font size in pixels; the desktop backend measures with its font.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, bool bold);
}
