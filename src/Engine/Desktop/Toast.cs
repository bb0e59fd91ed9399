/*
 * Keeps one message as encoded bytes with its measured width, so that drawing it in a frame only
 * centres and paints it until its time runs out; a new message replaces the old and restarts the
 * time.
 */
using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A one-line note at the bottom of the window for a few seconds ("Screenshot saved to ..."), drawn over everything.</summary>
internal sealed unsafe class Toast
{
    const int FontSize = 22;
    const double ShownSeconds = 3.0;

    byte[] utf8 = new byte[1];
    int textWidth;
    /// <summary>
    /// Lies before a clock that starts at zero, so nothing is drawn until the first Show.
    /// </summary>
    double until = -1;

    public void Show(string text, double now)
    {
        // The extra byte stays zero and ends the string for Raylib.
        utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, utf8);
        fixed (byte* bytes = utf8) textWidth = Raylib.MeasureText((sbyte*)bytes, FontSize);
        until = now + ShownSeconds;
    }

    public void Draw(int screenWidth, int screenHeight, double now)
    {
        if (now > until) return;
        int width = textWidth + 40, height = FontSize + 24;
        int x = (screenWidth - width) / 2, y = screenHeight - height - 40;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), 0.4f, 6, new Color(12, 16, 24, 220));
        fixed (byte* bytes = utf8)
            Raylib.DrawText((sbyte*)bytes, x + 20, y + 12, FontSize, new Color(255, 214, 64, 255));
    }
}
