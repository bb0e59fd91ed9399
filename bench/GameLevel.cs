using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;

namespace Bench;

/// <summary>
/// A gameplay level headless, as the menu would start it: the mode, level and plane stored in a
/// preference store in memory, the mode's scene loaded and the level's start pressed as a player
/// presses it, headless or in a benchmark window. Benchmarks that measure the game share it:
/// <c>level</c>, <c>render level</c> and those of flight and combat.
/// </summary>
public sealed class GameLevel : IDisposable
{
    // Frames the bench waits at most for a level's start message (the Simulator's view over the route lasts 3 s).
    const int MaxOpeningFrames = 600;

    /// <summary>A level of a mode, headless; with <paramref name="window"/> in a benchmark window (check <see cref="Window"/>: null where none could open).</summary>
    public GameLevel(string modeName, int number, int vehicle = 0, bool window = false)
    {
        Mode = GameModes.Named(modeName) ?? throw new BenchmarkUsageException($"no mode \"{modeName}\" (modes: {string.Join(", ", GameModes.All.Select(m => m.Name))})");
        if (Mode.Row(number) is null) throw new BenchmarkUsageException($"{Mode.Name} has levels 1 to {Mode.Levels.Count}, not {number}");
        Number = number;
        Vehicle = vehicle;
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        World = Game.GameWorld.Create();
        if (window)
        {
            Window = BenchWindow.Open(World, Title, out string reason);
            Host = Window ?? throw new BenchmarkUsageException(reason);
        }
        else Host = new HeadlessHost(World);
    }

    /// <summary>Reads "MODE N" from a benchmark's arguments, Stunt 1 when there are none.</summary>
    public static GameLevel FromArguments(IReadOnlyList<string> arguments, bool window = false)
    {
        string mode = arguments.Count > 0 ? arguments[0] : GameModes.Stunt.Name;
        int number = 1;
        if (arguments.Count > 1 && !int.TryParse(arguments[1], out number)) throw new BenchmarkUsageException($"\"{arguments[1]}\" is not a level number");
        return new GameLevel(mode, number, window: window);
    }

    public GameMode Mode { get; }

    public int Number { get; }

    public int Vehicle { get; }

    public World World { get; }

    /// <summary>Runs the level's frames: the headless host, or the window.</summary>
    public IAutomationHost Host { get; }

    /// <summary>The benchmark window the level is drawn in; null headless.</summary>
    public Engine.Desktop.DesktopHost? Window { get; }

    public string Title => $"{Mode.Name} {Number}";

    /// <summary>(Re)starts the level from its scene's load: it runs once this returns, with the throttle held when asked.</summary>
    public void Start(float throttle = 1f)
    {
        var scripted = World.GetSystem<InputState>()!.Scripted;
        scripted.ReleaseAll();
        Preferences.SetString(ProgressKeys.Mode, Mode.Name);
        Preferences.SetString(ProgressKeys.Level, Number.ToString());
        Preferences.SetInt(ProgressKeys.SelectedVehicle, Vehicle);
        World.Clock.TimeScale = 1f;
        SceneManager.LoadScene(Mode.Scene);
        Host.RunFrame();
        switch (Mode.Opening)
        {
            case LevelOpening.StartMessage:
                Press(nameof(GamePlay.TimeScale));
                break;
            case LevelOpening.Introduction:
                Press(nameof(GamePlay.TimeScaleForSimulator));
                break;
        }
        if (throttle != 0f) scripted.HoldAxis("Vertical", throttle);
    }

    public void Dispose() => Window?.Close();

    /// <summary>Waits for the button of that name to show, presses it and runs the frame that delivers the press.</summary>
    void Press(string button)
    {
        for (int i = 0; i < MaxOpeningFrames && GameObject.Find(button) is null; i++) Host.RunFrame();
        var target = GameObject.Find(button) ?? throw new InvalidOperationException($"{Title}: the start button \"{button}\" never showed");
        World.GetSystem<EventSystem>()!.Click(target);
        Host.RunFrame();
    }
}
