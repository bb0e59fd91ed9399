using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Autoplay;

/// <summary>
/// Plays one level as a player would, one frame at a time: it chooses the mode, level and plane
/// as the menu would and loads the level, presses its start button when the level offers one,
/// then drives (or flies) the level's route through the input layer, waits out the shows on the
/// way and hands over where the level says, until the level is completed, lost, or well past its
/// time. Call <see cref="BeforeFrame"/> before every frame; <see cref="Result"/> is set at the end.
/// </summary>
public sealed class LevelAutoplay
{
    /// <summary>Seconds past the time limit before the autoplayer gives up on a level that neither ends nor fails.</summary>
    public const double GraceSeconds = 10;
    // Seconds a level may wait for its start button (the Simulator's introduction shows it after a few).
    const double OpeningSeconds = 20;

    enum Phase { Load, Open, Play }

    readonly World world;
    readonly GameMode mode;
    readonly LevelRow row;
    readonly int plane;
    readonly ScriptedInput input;
    readonly EventSystem events;
    GroundDriver? driver;
    GameObject? flyingPlane;
    double handedOverAt = -1;
    Phase phase;
    double playStarted;
    int openingFrames, playFrames;
    // The scene showing when the level was asked for: the level's own scene is the next one.
    Scene? sceneBefore;

    /// <summary>A level to play; loaded is true when its choice is in the store and its scene already on the way (a recorded run starts so).</summary>
    public LevelAutoplay(World world, GameMode mode, int level, int plane, bool loaded = false)
    {
        phase = loaded ? Phase.Open : Phase.Load;
        sceneBefore = world.ActiveScene;
        this.world = world;
        this.mode = mode;
        this.plane = plane;
        row = mode.Row(level) ?? throw new ArgumentOutOfRangeException(nameof(level), $"{mode.Name} has no level {level}");
        input = InputState.For(world).Scripted;
        events = world.GetSystem<EventSystem>()!;
    }

    public AutoplayResult? Result { get; private set; }

    double Now => world.Clock.GameTime;

    /// <summary>Does what a player would do before this frame.</summary>
    public void BeforeFrame()
    {
        if (Result is not null) return;
        switch (phase)
        {
            case Phase.Load:
                Choose(mode, row.Number, plane);
                sceneBefore = world.ActiveScene;
                SceneManager.LoadScene(mode.Scene);
                phase = Phase.Open;
                break;
            case Phase.Open:
                Open();
                break;
            default:
                Play();
                break;
        }
    }

    /// <summary>Writes the choice the menu would write before it loads the level: the mode, the level and the plane.</summary>
    public static void Choose(GameMode mode, int level, int plane)
    {
        Preferences.SetString(ProgressKeys.Mode, mode.Name);
        Preferences.SetString(ProgressKeys.Level, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Preferences.SetInt(ProgressKeys.SelectedVehicle, plane);
    }

    /// <summary>Lets go of every axis the autoplayer held.</summary>
    public void Stop() => input.ReleaseAll();

    void Open()
    {
        // Frames, not game time: a level may wait frozen, and the old scene shows until the new one is in.
        if (++openingFrames > OpeningSeconds * 60)
        {
            Finish(false, "did not open: no start button");
            return;
        }
        if (ReferenceEquals(world.ActiveScene, sceneBefore) || world.ActiveScene.Name != mode.Scene) return;
        string? start = mode.Opening switch
        {
            LevelOpening.StartMessage => nameof(GamePlay.TimeScale),
            LevelOpening.Introduction => nameof(GamePlay.TimeScaleForSimulator),
            _ => null,
        };
        if (start is not null)
        {
            var button = GameObject.Find(start);
            if (button is null) return;
            events.Click(button);
        }
        playStarted = Now;
        phase = Phase.Play;
    }

    void Play()
    {
        if (IsShown("LevelComplete"))
        {
            Finish(true, "completed");
            return;
        }
        if (Failure() is string failure)
        {
            Finish(false, failure);
            return;
        }
        // Game time stands still in a frozen game; frames do not, so a level that froze ends too.
        if (Now - playStarted > row.TimeLimit + GraceSeconds || ++playFrames > (row.TimeLimit + GraceSeconds) * 60 * 2)
        {
            Finish(false, "not finished");
            return;
        }
        // Frozen in play with the level not over: a card over the level (the first drive's
        // controls) waits for a key, as it would for a player's.
        if (world.Clock.TimeScale == 0f)
        {
            if (playFrames % 30 == 0) input.TapKey(Key.Enter);
            return;
        }
        if (row.Flown && FlyOrHandOver()) return;
        var car = EngineObject.FindFirstObjectOfType<VehicleController>();
        if (car is null) return;
        driver ??= new GroundDriver(LevelRoutes.Ground(row));
        driver.Steer(car, input);
    }

    /// <summary>
    /// A level flown in: the plane's scripted pilot flies, lands and taxis it; in a Wash level the
    /// hand-over then hides it, and after the blank second the wash message's button hands the
    /// drive to the ground phase. True while the flying part is not over.
    /// </summary>
    bool FlyOrHandOver()
    {
        if (flyingPlane is null)
        {
            flyingPlane = GameObject.Find(nameof(GamePlay))?.GetComponent<GamePlay>()?.Cars.ElementAtOrDefault(plane);
            if (flyingPlane?.GetComponent<ScriptedPilot>() is not { } pilot)
            {
                Finish(false, "not played: the level's plane has no pilot");
                return true;
            }
            pilot.Enabled = true;
        }
        // A Simulator plane taxis into the goal itself; a Wash plane is hidden by the hand-over.
        if (flyingPlane.ActiveInHierarchy || row.HandOver is null) return true;
        if (driver is not null) return false;
        if (handedOverAt < 0) handedOverAt = Now;
        var drive = GameObject.Find(HandOverButton);
        if (drive is null || Now - handedOverAt < 1.0) return true;
        events.Click(drive);
        driver = new GroundDriver(LevelRoutes.Ground(row));
        return true;
    }

    /// <summary>The wash message's button after a hand-over.</summary>
    const string HandOverButton = "StartWashing";

    string? Failure()
    {
        if (IsShown("failpanel") || TimeController.isTimeOver) return "failed: time over";
        if (IsShown("Failed") || LevelFail.fail) return "failed: touched an obstacle";
        if (IsShown("LevelFailed") || GamePlay.fail) return "failed: the plane was lost";
        return null;
    }

    static bool IsShown(string name) => GameObject.Find(name) is not null;

    void Finish(bool completed, string outcome)
    {
        Stop();
        Result = new AutoplayResult(mode.Name, row.Number, plane, completed, outcome, phase == Phase.Play ? Now - playStarted : 0, row.TimeLimit);
    }
}
