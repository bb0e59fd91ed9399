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
    /// <summary>--record FILE: keep the run's seed, start store and every frame's input in FILE.</summary>
    public string? RecordPath { get; init; }
    /// <summary>--replay FILE: play a recorded run again instead of reading the devices.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>--monkey SEED N: N random inputs over every scene, headless; fails on errors, broken poses or a frozen game.</summary>
    public (int Seed, int Inputs)? Monkey { get; init; }
    /// <summary>--autoplay [MODE[:N]]: the levels to play by themselves ("" for all of them); null when not asked for.</summary>
    public string? Autoplay { get; init; }
    /// <summary>--plane P with --autoplay: the plane to play with; null for every plane headless (plane 0 in a window).</summary>
    public int? Plane { get; init; }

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
          --record FILE           keep the seed, the store's start values and every frame's input in FILE
          --replay FILE           play a recorded run again (headless or in a window); prints its state hash
          --monkey SEED N         headless: N seeded random inputs over every scene; exit 1 on any fault found
          --autoplay [MODE[:N]]   play the levels by themselves (all of them, a mode's, or one: Wash:3)
          --plane P               with --autoplay: the plane to play with (default: every plane headless)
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
                case "--record": o = o with { RecordPath = Next() ?? Missing(arg, "a file", ref error) }; break;
                case "--replay": o = o with { ReplayPath = Next() ?? Missing(arg, "a file", ref error) }; break;
                case "--monkey":
                {
                    int seed = NextInt(int.MinValue) ?? MissingInt(arg, "a seed and a number of inputs (--monkey 7 50000)", ref error);
                    if (error.Length > 0) break;
                    int inputs = NextInt(1) ?? MissingInt(arg, "a number of inputs of at least 1 after its seed", ref error);
                    o = o with { Monkey = (seed, inputs) };
                    break;
                }
                case "--autoplay": o = o with { Autoplay = Next() ?? "" }; break;
                case "--plane": o = o with { Plane = NextInt(0) ?? MissingInt(arg, "a plane number (0 and up)", ref error) }; break;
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
        error = Clash(o);
        if (error.Length > 0) return null;
        return o;
    }

    /// <summary>Options that cannot go together, named; "" when they all fit.</summary>
    static string Clash(LaunchOptions o)
    {
        if (o.ReplayPath is not null && (o.RecordPath is not null || o.ScriptPath is not null || o.Monkey is not null || o.Autoplay is not null || o.Seed is not null || o.Scene is not null))
            return "--replay plays a recording as it was: it takes no --record, --script, --monkey, --autoplay, --seed or --scene";
        int drivers = (o.ScriptPath is null ? 0 : 1) + (o.Monkey is null ? 0 : 1) + (o.Autoplay is null ? 0 : 1);
        if (drivers > 1) return "--script, --monkey and --autoplay each run the game by themselves: give one of them";
        if (o.Monkey is not null && !o.Headless) return "--monkey runs headless: add --headless";
        if (o.Monkey is not null && o.RecordPath is not null) return "--monkey starts scenes and sets the store by itself, which a recording cannot hold: run it again with the same seed instead";
        if (o.Plane is not null && o.Autoplay is null) return "--plane goes with --autoplay";
        return "";
    }

    /// <summary>
    /// Returns a string only so that it can stand after ?? in the switch; what counts is the error
    /// it sets, which makes Parse drop the record.
    /// </summary>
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
