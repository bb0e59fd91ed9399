using System.Text;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A corner panel with the frame rate and what the 3D view drew (F3 shows and hides it). Its
/// texts are formatted into fixed buffers, so drawing it allocates nothing.
/// </summary>
public sealed unsafe class StatsOverlay
{
    const int FontSize = 18;
    const int LineHeight = 22;

    readonly byte[] utf8 = new byte[96];
    readonly float[] history = new float[120];
    int historyAt;

    public bool Visible { get; set; }

    /// <summary>Draws the panel at the bottom-left corner of a screen of the given height, clear of a HUD's top bar.</summary>
    public void Draw(DrawList? drawn, int screenHeight)
    {
        if (!Visible) return;
        float frameMs = Raylib.GetFrameTime() * 1000f;
        history[historyAt] = frameMs;
        historyAt = (historyAt + 1) % history.Length;

        const int width = 260, height = 6 * LineHeight + 70;
        int x = 12, y = screenHeight - height - 12;
        Raylib.DrawRectangle(x, y, width, height, new Raylib_cs.Color(12, 16, 24, 190));
        Raylib.DrawRectangleLines(x, y, width, height, new Raylib_cs.Color(255, 255, 255, 90));
        int line = y + 10;
        Line("fps", Raylib.GetFPS(), x + 12, ref line);
        Line("frame ms", frameMs, x + 12, ref line);
        Line("drawn", drawn?.VisibleCount ?? 0, x + 12, ref line);
        Line("culled", drawn?.CulledCount ?? 0, x + 12, ref line);
        Line("batches", drawn is null ? 0 : drawn.Batches.Length + drawn.Transparent.Length, x + 12, ref line);
        Line("triangles", drawn?.TriangleCount ?? 0, x + 12, ref line);

        // Frame times of the last two seconds as bars: 16.7 ms reaches the dashed line.
        int graphTop = line + 6, graphHeight = 44;
        for (int i = 0; i < history.Length; i++)
        {
            float ms = history[(historyAt + i) % history.Length];
            int h = Math.Min(graphHeight, (int)(ms / 33.3f * graphHeight));
            var colour = ms <= 17.5f ? new Raylib_cs.Color(90, 210, 120, 230) : new Raylib_cs.Color(235, 120, 80, 230);
            Raylib.DrawRectangle(x + 12 + i * 2, graphTop + graphHeight - h, 2, h, colour);
        }
        for (int dx = 0; dx < history.Length * 2; dx += 8)
            Raylib.DrawRectangle(x + 12 + dx, graphTop + graphHeight / 2, 4, 1, new Raylib_cs.Color(255, 255, 255, 120));
    }

    void Line(string label, double value, int x, ref int y)
    {
        Span<char> chars = stackalloc char[48];
        label.AsSpan().CopyTo(chars);
        int n = label.Length;
        chars[n++] = ' ';
        while (n < 12) chars[n++] = ' ';
        value.TryFormat(chars[n..], out int written, value >= 100 || value == Math.Floor(value) ? "0" : "0.0", System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        int bytes = Encoding.UTF8.GetBytes(chars[..n], utf8);
        utf8[bytes] = 0;
        fixed (byte* text = utf8)
            Raylib.DrawText((sbyte*)text, x, y, FontSize, new Raylib_cs.Color(235, 240, 245, 255));
        y += LineHeight;
    }
}
