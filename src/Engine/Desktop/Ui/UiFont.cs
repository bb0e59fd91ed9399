using System.Diagnostics;
using System.Numerics;
using System.Text;
using Engine.Platform;
using Engine.Ui;
using Raylib_cs;

namespace Engine.Desktop.Ui;

/// <summary>
/// The UI's typeface: the system's sans-serif TrueType font (asked of fontconfig, else DejaVu
/// Sans), regular and bold, loaded with the code points 32–255 at each pixel size in use so text
/// is drawn crisp; Raylib's own font when no TrueType font is found. Also the text measure of
/// the UI layout while a window is open.
/// </summary>
internal sealed class UiFont : ITextMeasurer
{
    const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu/";
    static readonly int[] CodePoints = MakeCodePoints();

    readonly string? regularPath, boldPath;
    readonly Dictionary<(int, bool), Font> loaded = new();
    byte[] utf8 = new byte[1024];

    UiFont(string? regular, string? bold)
    {
        regularPath = regular;
        boldPath = bold ?? regular;
        if (regular is null) Log.Warn("UI font: no TrueType font found (fontconfig and " + DejaVuFolder + "); using Raylib's built-in font");
        else Log.Info($"UI font: {regular}" + (bold is null ? "" : $", bold {bold}"));
    }

    /// <summary>Finds the font files; loading happens per size on first use, with a window open.</summary>
    public static UiFont Find() => new(
        FontFile("sans", "DejaVuSans.ttf"),
        FontFile("sans:bold", "DejaVuSans-Bold.ttf"));

    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        if (text.IsEmpty) return new Vector2(0f, pixelSize);
        var font = FontFor(pixelSize, bold, out float size, out float spacing);
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
    }

    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 at, float pixelSize, bool bold, Raylib_cs.Color color)
    {
        if (text.IsEmpty || color.A == 0) return;
        var font = FontFor(pixelSize, bold, out float size, out float spacing);
        fixed (byte* p = Utf8(text)) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, color);
    }

    /// <summary>The text as null-terminated UTF-8 in a buffer kept between calls, so drawing does not allocate.</summary>
    byte[] Utf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        return utf8;
    }

    Font FontFor(float pixelSize, bool bold, out float size, out float spacing)
    {
        int px = Math.Clamp((int)MathF.Round(pixelSize), 6, 200);
        size = px;
        if (regularPath is null)
        {
            spacing = px / 10f;
            return Raylib.GetFontDefault();
        }
        spacing = 0f;
        if (loaded.TryGetValue((px, bold), out var font)) return font;
        var path = bold ? boldPath! : regularPath;
        font = Raylib.LoadFontEx(path, px, CodePoints, CodePoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Log.Warn($"UI font: {path} could not be loaded at {px} px; using Raylib's built-in font");
            font = Raylib.GetFontDefault();
        }
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded[(px, bold)] = font;
        return font;
    }

    /// <summary>Frees the loaded sizes (the built-in font is Raylib's own).</summary>
    public void Unload()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn.Texture.Id) Raylib.UnloadFont(font);
        loaded.Clear();
    }

    static string? FontFile(string pattern, string dejaVuName)
    {
        var fromFontconfig = AskFontconfig(pattern);
        if (fromFontconfig is not null) return fromFontconfig;
        var dejaVu = Path.Combine(DejaVuFolder, dejaVuName);
        return File.Exists(dejaVu) ? dejaVu : null;
    }

    /// <summary>The file fontconfig picks for a pattern; started without a shell, with the pattern as one argument.</summary>
    static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            // Only TrueType and OpenType outlines load in Raylib.
            bool usable = process.ExitCode == 0 && File.Exists(output) &&
                (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static int[] MakeCodePoints()
    {
        var points = new int[224];
        for (int i = 0; i < points.Length; i++) points[i] = 32 + i;
        return points;
    }
}
