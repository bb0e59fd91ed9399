using System.Globalization;

namespace Engine.Hosting;

/// <summary>The command line of the game, read into settings. See <see cref="Usage"/>.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? PrefsPath { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string? ScriptPath { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>With --screenshot: the frame to save; headless: how many frames to run before exiting.</summary>
    public int? Frames { get; init; }
    /// <summary>--help (or -h): print <see cref="Usage"/> and exit 0.</summary>
    public bool Help { get; init; }

    public const string Usage =
        """
        usage: dotnet run --project src/App -- [options]
          --headless              no window and no sound; every frame advances 1/60 s
          --prefs FILE            keep the player's progress in FILE instead of the user's config folder
          --scene NAME|NUMBER     start at this scene instead of the intro
          --seed N                seed the game's random numbers
          --width W --height H    window size (default 1280 x 720)
          --fullscreen            start in fullscreen (F11 toggles)
          --script FILE           run an automation script, then exit (0 passed, 1 an expect failed, 2 script error)
          --screenshot FILE       with --frames N: save the frame after N frames and exit (window only)
          --frames N              headless: run N frames, then exit
          --help, -h              print this text and exit
        """;

    /// <summary>Reads the arguments; on a mistake returns null and says what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new LaunchOptions();
        error = "";
        // Asking for help wins over every other word, mistaken ones too.
        if (args.Contains("--help") || args.Contains("-h")) return new LaunchOptions { Help = true };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            int? NextInt(int min)
            {
                string? text = Next();
                return text is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min ? v : null;
            }

            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--prefs": o = o with { PrefsPath = Next() ?? Missing(arg, "a file", ref error) }; break;
                case "--scene": o = o with { Scene = Next() ?? Missing(arg, "a scene name or number", ref error) }; break;
                case "--script": o = o with { ScriptPath = Next() ?? Missing(arg, "a file", ref error) }; break;
                case "--screenshot": o = o with { ScreenshotPath = Next() ?? Missing(arg, "a file", ref error) }; break;
                case "--seed": o = o with { Seed = NextInt(int.MinValue) ?? MissingInt(arg, "a whole number (any 32-bit integer, negative too)", ref error) }; break;
                case "--width": o = o with { Width = NextInt(1) ?? MissingInt(arg, "a whole number of at least 1", ref error) }; break;
                case "--height": o = o with { Height = NextInt(1) ?? MissingInt(arg, "a whole number of at least 1", ref error) }; break;
                case "--frames": o = o with { Frames = NextInt(1) ?? MissingInt(arg, "a whole number of at least 1", ref error) }; break;
                default:
                    error = $"unknown option \"{ScriptText.Shown(arg)}\"";
                    break;
            }
            if (error.Length > 0) return null;
        }
        if (o.ScreenshotPath is not null && o.Frames is null)
        {
            error = "--screenshot needs --frames N";
            return null;
        }
        if (o.ScreenshotPath is not null && o.Headless)
        {
            error = "--screenshot needs a window; leave out --headless";
            return null;
        }
        return o;
    }

    static string Missing(string option, string what, ref string error)
    {
        error = $"{option} needs {what}";
        return "";
    }

    static int MissingInt(string option, string what, ref string error)
    {
        error = $"{option} needs {what}";
        return 0;
    }
}
