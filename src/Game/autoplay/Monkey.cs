using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Platform;
using Game.Defs;
using Game.Flow;

namespace Game.Autoplay;

/// <summary>
/// A seeded monkey: random inputs of every kind a player has (see <see cref="MonkeyHands"/>) over
/// every scene, in legs that each start one scene (a gameplay scene on a random level and plane of
/// its mode). It stops at the first fault: an exception, an error line in the log, a pose that is
/// not a number, or a game frozen at time scale 0 with nothing on screen to press. The same seed
/// makes the same inputs, so a fault it finds can be run again.
/// </summary>
public sealed class Monkey
{
    /// <summary>Inputs in one leg before the monkey starts the next scene.</summary>
    public const int InputsPerLeg = 600;
    /// <summary>Frames a game may stand frozen with nothing to press before it counts as stuck (10 s).</summary>
    public const int FrozenFramesAllowed = 600;
    static readonly string[] gameScenes = [SceneNames.Intro, SceneNames.MainMenu, SceneNames.Wash, SceneNames.Stunt, SceneNames.Simulator];

    readonly World world;
    readonly IReadOnlyList<string> scenes;
    readonly int seed;
    readonly RandomStream random;
    readonly MonkeyHands hands;
    readonly Queue<string> lastInputs = new();
    readonly List<GameObject> objects = new();
    readonly Dictionary<string, int> visits = new(StringComparer.Ordinal);
    int frames, frozenFrames, framesAtLastCheck, quits, warnings;
    string? fault;

    /// <summary>A monkey over the given scenes (by default every scene of the game).</summary>
    public Monkey(World world, int seed, IReadOnlyList<string>? scenes = null)
    {
        this.world = world;
        this.scenes = scenes ?? gameScenes;
        this.seed = seed;
        random = new RandomStream(seed);
        hands = new MonkeyHands(world, random, RunFrame);
    }

    /// <summary>Makes the inputs and writes what happened; 0 when no fault was found, 1 at the first fault.</summary>
    public int Run(int inputs, TextWriter output)
    {
        // The log goes to the monkey alone: thousands of presses would bury its report.
        bool wasWriting = Log.WriteToConsole;
        Log.WriteToConsole = false;
        // Its presses of the store links must not open a browser.
        var launcher = LinkOpener.Launcher;
        LinkOpener.Launcher = _ => { };
        Log.AddSink(OnLog);
        try
        {
            for (int done = 0; done < inputs; done++)
            {
                // A press of a quit button ends the player's run; the monkey's goes on in a new leg.
                if (done % InputsPerLeg == 0 || Application.QuitRequested)
                {
                    if (Application.QuitRequested) quits++;
                    Application.ClearQuitRequest();
                    StartLeg();
                }
                string input = hands.Act();
                lastInputs.Enqueue(input);
                if (lastInputs.Count > 12) lastInputs.Dequeue();
                if (fault is null) CheckFrozen();
                if (fault is not null)
                {
                    Report(output, done + 1);
                    return 1;
                }
            }
        }
        finally
        {
            Log.RemoveSink(OnLog);
            Log.WriteToConsole = wasWriting;
            LinkOpener.Launcher = launcher;
        }
        var seen = string.Join(", ", visits.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key} {v.Value}"));
        output.WriteLine($"monkey: seed {seed}: {inputs} inputs, {frames} frames, {quits} quits, {warnings} warning lines, no fault; frames by scene: {seen}");
        return 0;
    }

    /// <summary>Loads a scene of the monkey's choosing, with the store a player reaching it would have.</summary>
    void StartLeg()
    {
        hands.ReleaseAll();
        string scene = random.Pick(scenes);
        if (GameModes.All.FirstOrDefault(m => m.Scene == scene) is { } mode)
        {
            Preferences.SetString(ProgressKeys.Mode, mode.Name);
            Preferences.SetString(ProgressKeys.Level, random.Below(1, mode.Levels.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Preferences.SetInt(ProgressKeys.SelectedVehicle, random.Below(0, PlaneCatalog.Count));
        }
        SceneManager.LoadScene(scene);
        RunFrame();
    }

    void RunFrame()
    {
        if (fault is not null) return;
        try
        {
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        }
        catch (Exception e)
        {
            fault = $"exception: {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
            return;
        }
        frames++;
        string name = world.ActiveScene.Name;
        visits[name] = visits.GetValueOrDefault(name) + 1;
        if (frames % 30 == 0) CheckPoses();
    }

    void OnLog(LogLevel level, string message)
    {
        if (level >= LogLevel.Error) fault ??= $"error line: {message}";
        else if (level == LogLevel.Warning) warnings++;
    }

    void CheckPoses()
    {
        objects.Clear();
        world.ActiveScene.CollectAllObjects(objects);
        foreach (var go in objects)
        {
            var t = go.Transform;
            var q = t.Rotation;
            if (VectorMath.IsFinite(t.Position) && VectorMath.IsFinite(new System.Numerics.Vector4(q.X, q.Y, q.Z, q.W))) continue;
            fault = $"\"{go.Name}\" stands at {t.Position}, turned {q}: not a number";
            return;
        }
    }

    void CheckFrozen()
    {
        bool frozen = world.Clock.TimeScale == 0f && hands.Pressable().Count == 0 && hands.GuiButtons().Count == 0;
        frozenFrames = frozen ? frozenFrames + (frames - framesAtLastCheck) : 0;
        framesAtLastCheck = frames;
        if (frozenFrames > FrozenFramesAllowed)
            fault = $"frozen: time scale 0 in {world.ActiveScene.Name} for {frozenFrames} frames with nothing to press";
    }

    void Report(TextWriter output, int input)
    {
        output.WriteLine($"monkey: seed {seed}: FAULT at input {input} (frame {frames}, scene {world.ActiveScene.Name}): {fault}");
        output.WriteLine("monkey: the inputs before it, oldest first:");
        foreach (string line in lastInputs) output.WriteLine($"  {line}");
    }
}
