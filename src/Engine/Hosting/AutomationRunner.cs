using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// Runs an automation script against a host: one command a line, run in order. Commands before
/// the first frames or wait act before the first scene is loaded. Print lines go to the output;
/// a failed expect is printed and the script goes on; the result is the process's exit code:
/// 0 every expect held, 1 one failed, 2 a script error (unknown command, bad arguments, a missing object).
/// </summary>
public sealed partial class AutomationRunner(IAutomationHost host, TextWriter output)
{
    public const int Passed = 0, ExpectFailed = 1, ScriptFailed = 2;

    World World => host.World;

    /// <summary>
    /// True while the run is recorded: commands that change the game other than through input
    /// (set, move) are refused, since a replay of the recording could not do them again.
    /// </summary>
    public bool Recording { get; init; }

    /// <summary>Reads the script file and runs it.</summary>
    public int RunFile(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"script error: cannot read {ScriptText.Shown(path)}: {ScriptText.Shown(e.Message)}");
            return ScriptFailed;
        }
        return Run(lines);
    }

    public int Run(IReadOnlyList<string> lines)
    {
        List<ScriptLine> script;
        try
        {
            script = Parse(lines);
        }
        catch (ScriptError e)
        {
            output.WriteLine($"script error (line {e.Line}): {ScriptText.Shown(e.Message)}");
            return ScriptFailed;
        }

        int failures = 0;
        foreach (var line in script)
        {
            try
            {
                if (!Execute(line)) failures++;
            }
            catch (ScriptError e)
            {
                output.WriteLine($"script error (line {e.Line}): {ScriptText.Shown(e.Message)}: {ScriptText.Shown(line.Text)}");
                return ScriptFailed;
            }
        }
        output.WriteLine(failures == 0 ? "script passed" : $"script failed: {failures} expect line(s) did not hold");
        return failures == 0 ? Passed : ExpectFailed;
    }

    /// <summary>Reads every line and checks each command's words before anything runs.</summary>
    static List<ScriptLine> Parse(IReadOnlyList<string> lines)
    {
        var script = new List<ScriptLine>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = ScriptLine.Parse(i + 1, lines[i]);
            if (line is null) continue;
            Validate(line);
            script.Add(line);
        }
        return script;
    }

    static void Validate(ScriptLine line)
    {
        var w = line.Words;
        bool ok = line.Command switch
        {
            "frames" or "click" or "screenshot" => w.Count == 2,
            "wait" => w.Count == 2 || (w.Count >= 5 && w[2].Text == "until" && QueryLength(line, 3) < w.Count - 3),
            "pointer" or "key" => w.Count == 3 && IsOneOf(w[1].Text, line.Command == "pointer" ? ["down", "up"] : ["down", "up", "tap"]),
            "axis" => w.Count == 3,
            "enable" or "disable" => w.Count == 3,
            "button" => w.Count == 3 && IsOneOf(w[2].Text, ["down", "up"]),
            "set" => w.Count == 4 && IsOneOf(w[1].Text, ["pref", "prefint"]),
            "move" => w.Count == 5 || (w.Count == 4 && w[2].Text == "to"),
            "drive" => w.Count == 5,
            "print" => w.Count >= 2 && QueryLength(line, 1) == w.Count - 1,
            "expect" => w.Count >= 3 && QueryLength(line, 1) < w.Count - 1,
            _ => throw new ScriptError(line.Number, $"unknown command \"{line.Command}\""),
        };
        if (!ok) throw new ScriptError(line.Number, $"wrong words for {line.Command}: {line.Text}");
    }

    static bool IsOneOf(string word, string[] choices) => Array.IndexOf(choices, word) >= 0;

    /// <summary>How many words the query starting at word index start takes, its own name included.</summary>
    static int QueryLength(ScriptLine line, int start) => line.Words[start].Text switch
    {
        "scene" or "timescale" => 1,
        "pref" or "prefint" or "active" or "text" or "fill" or "position" or "gui" => 2,
        "field" => 3,
        var other => throw new ScriptError(line.Number, $"unknown query \"{other}\""),
    };

    /// <summary>Runs one command; false when it was an expect that did not hold.</summary>
    bool Execute(ScriptLine line)
    {
        var w = line.Words;
        switch (line.Command)
        {
            case "frames":
                RunFrames(PositiveInt(line, w[1].Text));
                return true;
            case "wait" when w.Count > 2:
                return WaitUntil(line, Seconds(line, w[1].Text));
            case "wait":
                Wait(line, Seconds(line, w[1].Text));
                return true;
            case "screenshot":
                if (!host.TryScreenshot(w[1].Text, out string reason)) Log.Warn($"screenshot {w[1].Text} skipped: {reason}");
                return true;
            case "move":
                RefuseWhileRecording(line);
                Move(line);
                return true;
            case "drive":
                Drive(line);
                return true;
            case "print":
            {
                var (label, value) = Query(line, 1);
                output.WriteLine(label.Replace("{}", value));
                return true;
            }
            case "expect":
            {
                bool held = Holds(line, 1, out string shown);
                if (!held) output.WriteLine($"expect failed (line {line.Number}): {ScriptText.Shown(line.Text)} -> {ScriptText.Shown(shown)}");
                return held;
            }
            default:
                ExecuteInputCommand(line);
                return true;
        }
    }

    void RefuseWhileRecording(ScriptLine line)
    {
        if (Recording)
            throw new ScriptError(line.Number, $"{line.Command} is not input and a replay could not do it again, so it cannot be recorded (prepare the store with --prefs instead)");
    }

    void RunFrames(int count)
    {
        for (int i = 0; i < count && !Application.QuitRequested; i++) host.RunFrame();
    }

    void Wait(ScriptLine line, double seconds)
    {
        if (host.FixedFrameSeconds is double frame)
        {
            RunFrames((int)Math.Round(seconds / frame));
            return;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !Application.QuitRequested) host.RunFrame();
    }

    /// <summary>Whether the query at word index start, followed by the value expected, holds now; shown is the line print would give.</summary>
    bool Holds(ScriptLine line, int start, out string shown)
    {
        var w = line.Words;
        var (label, value) = Query(line, start);
        string expected = string.Join(' ', w.Skip(start + QueryLength(line, start)).Select(x => x.Shown));
        shown = label.Replace("{}", value);
        return ValueFormat.Matches(value, expected)
            || (w[start].Text == "scene" && ValueFormat.Matches(value.Split(' ')[0], expected));
    }

    /// <summary>
    /// "wait S until QUERY VALUE": runs frames until the expect after "until" holds, at most S
    /// seconds (as "wait S" counts them); not holding by then fails as an expect does. While it
    /// waits, a query that cannot be answered yet (its object not made) counts as not holding.
    /// </summary>
    bool WaitUntil(ScriptLine line, double seconds)
    {
        double? frame = host.FixedFrameSeconds;
        long frames = 0, maxFrames = frame is double f ? (long)Math.Round(seconds / f) : 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Application.QuitRequested && (frame is null ? clock.Elapsed.TotalSeconds < seconds : frames < maxFrames))
        {
            try
            {
                if (Holds(line, 3, out _)) return true;
            }
            catch (ScriptError)
            {
                // Not yet: asked once more, without this leniency, when the time is up.
            }
            host.RunFrame();
            frames++;
        }
        if (Holds(line, 3, out string shown)) return true;
        output.WriteLine($"expect failed (line {line.Number}): {ScriptText.Shown(line.Text)} -> {ScriptText.Shown(shown)} after {ValueFormat.Number(seconds)} s");
        return false;
    }

    void Move(ScriptLine line)
    {
        var w = line.Words;
        var target = ActiveObject(line, w[1].Text);
        Vector3 position;
        if (w[2].Text == "to")
        {
            var other = w[3].Text.StartsWith("tag:", StringComparison.Ordinal)
                ? GameObject.FindWithTag(w[3].Text[4..]) ?? throw new ScriptError(line.Number, $"no active object tagged {w[3].Text[4..]}")
                : ActiveObject(line, w[3].Text);
            position = other.Transform.Position;
        }
        else
        {
            position = new Vector3(Float(line, w[2].Text), Float(line, w[3].Text), Float(line, w[4].Text));
        }
        // The physics world notices the hand-moved transform and carries the body along.
        target.Transform.Position = position;
    }

    /// <summary>The answer to a query: the line print shows (with {} where the value goes) and the value.</summary>
    (string Label, string Value) Query(ScriptLine line, int start)
    {
        var w = line.Words;
        string name = w.Count > start + 1 ? w[start + 1].Text : "";
        switch (w[start].Text)
        {
            case "scene":
                return ("scene {}", $"{World.ActiveScene.Name} {World.ActiveScene.BuildIndex}");
            case "timescale":
                return ("timescale {}", ValueFormat.Number(World.Clock.TimeScale));
            case "active":
                return ($"active {name} {{}}", ValueFormat.Show(GameObject.Find(name) is not null));
            case "position":
                return ($"position {name} = {{}}", ValueFormat.Show(ActiveObject(line, name).Transform.Position));
            case "field":
            {
                string member = w[start + 2].Text;
                if (!MemberReader.TrySplit(member, out string type, out string field))
                    throw new ScriptError(line.Number, $"field needs TYPE.MEMBER, not {member}");
                object? value = name == "-"
                    ? MemberReader.ReadStatic(type, field, line.Number)
                    : MemberReader.ReadOn(AnyObject(line, name), type, field, line.Number);
                return ($"field {name} {member} = {{}}", ValueFormat.Show(value));
            }
            default:
                return QueryService(line, start, name);
        }
    }

    GameObject ActiveObject(ScriptLine line, string name) =>
        GameObject.Find(name) ?? throw new ScriptError(line.Number, $"no active object named \"{name}\"");

    /// <summary>An object by name, active ones first, then hidden ones (fields are read on hidden panels too).</summary>
    GameObject AnyObject(ScriptLine line, string name)
    {
        var active = GameObject.Find(name);
        if (active is not null) return active;
        var all = new List<GameObject>();
        World.ActiveScene.CollectAllObjects(all);
        return all.FirstOrDefault(o => o.Name == name) ?? throw new ScriptError(line.Number, $"no object named \"{name}\"");
    }

    static int PositiveInt(ScriptLine line, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : throw new ScriptError(line.Number, $"\"{text}\" is not a whole number");

    /// <summary>The longest wait: as many 1/60 s frames as the longest frames command runs.</summary>
    public const double MaxWaitSeconds = int.MaxValue * HeadlessHost.FrameSeconds;

    static double Seconds(ScriptLine line, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0 && v <= MaxWaitSeconds
            ? v
            : throw new ScriptError(line.Number, $"\"{text}\" is not a number of seconds from 0 to {MaxWaitSeconds:0}");

    /// <summary>A finite number: "NaN", "Infinity" and values past float's range are refused, since no position, axis or time can use them.</summary>
    static float Float(ScriptLine line, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new ScriptError(line.Number, $"\"{text}\" is not a finite number");
}
