using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class AutomationRunnerTests
{
    public static class Flags
    {
        /// <summary>
        /// Read by scripts that put "-" where an object name would go; the type is found both as
        /// "AutomationRunnerTests+Flags" and as plain "Flags".
        /// </summary>
        public static bool fail;
    }

    sealed class Gauge : Component
    {
        /// <summary>
        /// The table expects exactly 0.5, "full" and 1 2 3, which cover a number, a quoted string
        /// and a vector written as three words.
        /// </summary>
        public float Level = 0.5f;
        public string Label = "full";
        public Vector3 Offset = new(1, 2, 3);
    }

    /// <summary>Counts its frames, and shows the object "Late" at the thirtieth.</summary>
    sealed class Ticker : Component
    {
        public int Count;
        public GameObject? Late;

        protected override void Update()
        {
            if (++Count == 30) Late?.SetActive(true);
        }
    }

    static (int Code, string Output) Run(params string[] lines)
    {
        var world = new World { RethrowComponentErrors = true };
        world.Scenes.Add("Yard", _ =>
        {
            var tank = new GameObject("Tank");
            tank.AddComponent<Gauge>();
            var late = new GameObject("Late");
            late.SetActive(false);
            tank.AddComponent<Ticker>().Late = late;
            new GameObject("Pad") { Tag = "Goal" }.Transform.Position = new Vector3(5, 0, 7);
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Gauge>();
            hidden.SetActive(false);
        });
        SceneManager.LoadScene(0);
        var output = new StringWriter();
        int code = new AutomationRunner(new HeadlessHost(world), output).Run(lines);
        return (code, output.ToString());
    }

    public static TheoryData<string[], int, string> Scripts => new()
    {
        { new[] { "frames 1", "expect scene Yard" }, 0, "script passed" },
        { new[] { "frames 1", "expect scene Yard 0" }, 0, "script passed" },
        { new[] { "print scene", "frames 1", "print scene" }, 0, "scene  -1\nscene Yard 0" },
        { new[] { "frames 1", "expect active Tank true", "expect active Hidden false", "expect active Nobody false" }, 0, "script passed" },
        { new[] { "frames 1", "expect field Tank Gauge.Level 0.5", "expect field Tank Gauge.Label \"full\"", "expect field Tank Gauge.Offset 1 2 3" }, 0, "script passed" },
        { new[] { "frames 1", "expect field Hidden Gauge.Level 0.5" }, 0, "script passed" },
        { new[] { "expect field - AutomationRunnerTests+Flags.fail false" }, 0, "script passed" },
        { new[] { "expect field - Flags.fail false" }, 0, "script passed" },
        { new[] { "frames 1", "move Tank to tag:Goal", "expect position Tank 5 0 7" }, 0, "script passed" },
        { new[] { "frames 1", "move Tank 1.5 0 -2 # a comment", "print position Tank" }, 0, "position Tank = 1.5 0 -2" },
        { new[] { "frames 1", "expect field Tank Gauge.Level 0.6", "frames 1" }, 1, "expect failed (line 2)" },
        { new[] { "expect timescale 2" }, 1, "-> timescale 1" },
        { new[] { "fly away" }, 2, "unknown command \"fly\"" },
        { new[] { "frames" }, 2, "wrong words for frames" },
        { new[] { "frames ten" }, 2, "is not a whole number" },
        { new[] { "print colour Tank" }, 2, "unknown query \"colour\"" },
        { new[] { "key sideways a" }, 2, "wrong words for key" },
        { new[] { "frames 1", "move Nobody 0 0 0" }, 2, "no active object named \"Nobody\"" },
        { new[] { "frames 1", "print field Tank Wheel.Size" }, 2, "has no Wheel component" },
        { new[] { "frames 1", "print field Tank Gauge.Missing" }, 2, "has no field or property Missing" },
        { new[] { "print field - NoSuchType.X" }, 2, "no type named NoSuchType" },
        { new[] { "set pref Key \"unclosed" }, 2, "unclosed quote" },
        { new[] { "frames 1", "move Tank NaN 0 0" }, 2, "\"NaN\" is not a finite number" },
        { new[] { "frames 1", "move Tank 0 Infinity 0" }, 2, "\"Infinity\" is not a finite number" },
        { new[] { "frames 1", "move Tank 0 0 1e39" }, 2, "\"1e39\" is not a finite number" },
        { new[] { "wait 1e308" }, 2, "is not a number of seconds from 0 to" },
        { new[] { "wait Infinity" }, 2, "is not a number of seconds" },
        { new[] { "frames 99999999999" }, 2, "is not a whole number" },
        // Waiting on the state: it stops as soon as the state is there, and fails like an expect when it never comes.
        { new[] { "wait 10 until active Late true", "expect field Tank Ticker.Count 30" }, 0, "script passed" },
        { new[] { "wait 10 until field Tank Ticker.Count 12", "expect field Tank Ticker.Count 12" }, 0, "script passed" },
        { new[] { "frames 1", "wait 10 until position Late 0 0 0", "expect field Tank Ticker.Count 30" }, 0, "script passed" },
        { new[] { "frames 1", "wait 0 until scene Yard" }, 0, "script passed" },
        { new[] { "wait 0.5 until field Tank Gauge.Level 0.6", "expect field Tank Ticker.Count 30" }, 1, "-> field Tank Gauge.Level = 0.5 after 0.5 s" },
        { new[] { "wait 0.5 until position Nobody 0 0 0" }, 2, "no active object named \"Nobody\"" },
        { new[] { "wait 5 until" }, 2, "wrong words for wait" },
        { new[] { "wait 5 until active Late" }, 2, "wrong words for wait" },
        { new[] { "wait 5 while active Late true" }, 2, "wrong words for wait" },
        { new[] { "fly\u001b[2J\u0000 away" }, 2, "unknown command \"fly\\x1B[2J\\x00\"" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Scripts_end_with_the_documented_exit_code(string[] lines, int code, string output)
    {
        var result = Run(lines);
        Assert.Equal(code, result.Code);
        // Line ends are made uniform because one row expects text that spans two lines, and
        // StringWriter uses the platform's own line end.
        Assert.Contains(output, result.Output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void A_script_error_stops_the_run_where_it_happens()
    {
        // Had the run gone on past the failed move, the last command would have printed "scene
        // Yard 0", the text that must be absent.
        var result = Run("frames 1", "move Nobody 0 0 0", "print scene");
        Assert.Equal(2, result.Code);
        Assert.DoesNotContain("scene Yard", result.Output);
    }

    [Fact]
    public void An_error_line_shows_a_huge_line_cut_short()
    {
        var result = Run("frames 1", "move Tank " + new string('9', 20_000_000) + " 0 0");
        Assert.Equal(2, result.Code);
        Assert.True(result.Output.Length < 1000, $"{result.Output.Length} characters of output");
        Assert.Contains("more characters)", result.Output);
    }

    [Fact]
    public void Quoted_words_keep_spaces_quotes_and_hashes()
    {
        // With the C# escapes removed, the script reads "Ace \"Red\" #1": a backslash keeps a
        // quote inside the word, and a hash starts a comment only outside quotes.
        var line = ScriptLine.Parse(1, "set pref Name \"Ace \\\"Red\\\" #1\" # trailing comment")!;
        Assert.Equal(new[] { "set", "pref", "Name", "Ace \"Red\" #1" }, line.Words.Select(w => w.Text));
        Assert.True(line.Words[3].Quoted);
        Assert.Null(ScriptLine.Parse(2, "   # only a comment"));
    }
}
