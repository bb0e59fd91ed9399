using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using BrennicKit;
using Game.Defs;
using Game.Kits.Ads;
using Game.Kits.Vehicles;
using Game.Menu;

namespace Game.Flow;

/// <summary>
/// The controller of a gameplay scene. On creation it sets up the level stored by the menu
/// (the selected vehicle at the level's start marker, the level's objects shown); on start it
/// picks the mode's control set and camera and either freezes the level behind its message
/// panel (Wash) or lets it run (Stunt, Simulator). During play it serves the buttons of the
/// level's panels: pause and resume, restart, back to the menu, the level panel, help, day,
/// night and rain, the engine button and the vehicle control settings. It turns a failure
/// request (<see cref="fail"/>) into the level-failed panel two seconds later.
/// </summary>
public sealed partial class GamePlay : Component
{
    public const float FailPanelDelay = 2f, HelpSeconds = 3f, ReloadDelay = 0.1f, FocusDelay = 0.1f;
    public const float NightLight = 0.1f, DayLight = 0.8f;

    /// <summary>The vehicle-control canvas, found by its tag on start.</summary>
    public GameObject? VehicleCanvas;
    /// <summary>The level timer's display, hidden in free play.</summary>
    public GameObject? time;
    /// <summary>The player vehicles of this scene, by vehicle index.</summary>
    public GameObject?[] Cars = Array.Empty<GameObject?>();
    /// <summary>The object group of each level, by level number − 1.</summary>
    public GameObject?[] PlayLevels = Array.Empty<GameObject?>();
    /// <summary>The start marker of each level, by level number − 1.</summary>
    public GameObject?[] LevelCarPositions = Array.Empty<GameObject?>();
    /// <summary>Rain was chosen in this scene (the tire shop reads it).</summary>
    public static bool env;
    /// <summary>The hint hidden when the engine button is pressed.</summary>
    public GameObject? message;
    /// <summary>The engine start/stop button.</summary>
    public GameObject? start;
    public Sprite? stop;
    public Sprite? run;
    public bool checkEngine;
    public Material? night;
    public Material? Day;
    public Light? Dlight;
    public GameObject? Ground;
    public Texture2D?[] groundTextures = Array.Empty<Texture2D?>();
    /// <summary>The flight-control canvas (tag "Controls"), found on start.</summary>
    public GameObject? Controls;
    /// <summary>The flight camera (name "FlightCamera"), found on start.</summary>
    public GameObject? FlightCamera;
    /// <summary>A failure request: any component may raise it; it is handled in the next frame.</summary>
    public static bool fail;
    /// <summary>True while the flight-control canvas is the level's control set, false while the vehicle-control canvas is.</summary>
    public static bool controlCheck;
    /// <summary>The scene's own player plane (tag "Player"), found on start.</summary>
    public GameObject? plane;
    /// <summary>The level panel's open buttons; entry j is the button of level j + 2.</summary>
    public GameObject?[] Levels = Array.Empty<GameObject?>();
    /// <summary>The locked look of each of those buttons.</summary>
    public GameObject?[] LockedLevels = Array.Empty<GameObject?>();
    /// <summary>One help overlay per level, by level number − 1.</summary>
    public GameObject?[] HelpGameObjects = Array.Empty<GameObject?>();
    public GameObject? UIcanvas;
    /// <summary>The message panel that opens a Wash level flown in.</summary>
    public GameObject? MsgFlight;
    /// <summary>The message panel that opens a Wash level on the ground.</summary>
    public GameObject? MsgWash;
    public GameObject? LevelFailed;

    /// <summary>The store pages of the four promoted games (settings), opened by <see cref="Ad1"/> to <see cref="Ad4"/>.</summary>
    public string[] PromotionLinks =
    {
        "https://example.com/airport-planes/more/cargo-pilot",
        "https://example.com/airport-planes/more/tow-truck",
        "https://example.com/airport-planes/more/fire-crew",
        "https://example.com/airport-planes/more/tower-control",
    };

    /// <summary>The light, ambient and haze that go with the night, day and rain; the sky material and the light's intensity are set over them.</summary>
    public SkyPreset NightLook = SkyPresets.Night;
    public SkyPreset DayLook = SkyPresets.Day;
    public SkyPreset RainLook = SkyPresets.Rain;

    int level;

    /// <summary>The level being played (from "Level"); 0 in free play.</summary>
    public int LevelNumber => level;

    // ----- set-up -----

    protected override void Awake()
    {
        if (UI_Manager.Trialbool)
        {
            time.SetActiveIfSet(false);
            return;
        }
        level = PlayedLevel.Number;
        if (!PlaneCatalog.IsPlane(PlayedLevel.StoredVehicle))
            Log.Warn($"the stored vehicle {PlayedLevel.StoredVehicle} is not one of the planes; playing vehicle 0");
        int index = level - 1;
        // Every level the scene holds is set up, the last one included (the level buttons start at level 2).
        if (index < 0 || index >= PlayLevels.Length)
        {
            Log.Warn($"this scene has no level {level}; the vehicle stays where the scene put it");
            return;
        }
        var car = SelectedCar;
        var marker = LevelCarPositions.At(index);
        if (car is not null && marker is not null)
        {
            car.Transform.Position = marker.Transform.Position;
            car.Transform.Rotation = marker.Transform.Rotation;
        }
        PlayLevels.At(index).SetActiveIfSet(true);
    }

    protected override void Start()
    {
        fail = false;
        Controls = ControlSets.FindFlight();
        VehicleCanvas = ControlSets.FindVehicle();
        FlightCamera = GameObject.Find("FlightCamera");
        plane = GameObject.FindWithTag("Player");
        Controls.SetActiveIfSet(false);
        VehicleCanvas.SetActiveIfSet(false);
        env = false;
        var sound = GetComponent<AudioSource>();
        if (sound is not null) sound.Mute = !Progress.IsSoundOn;

        // The stored mode decides how the level opens; a name that is no mode opens nothing.
        var mode = GameModes.Named(PlayedLevel.Mode);
        switch (mode?.Opening)
        {
            case LevelOpening.StartMessage:
                if (mode.IsGroundLevel(level))
                {
                    Log.Debug("Camera");
                    FlightCamera.SetActiveIfSet(false);
                    MsgWash.SetActiveIfSet(true);
                    controlCheck = false;
                }
                else
                {
                    controlCheck = true;
                    MsgFlight.SetActiveIfSet(true);
                }
                Time.TimeScale = 0f;
                break;
            case LevelOpening.Drive:
                Time.TimeScale = 1f;
                SelectedCar.SetActiveIfSet(true);
                VehicleCanvas.SetActiveIfSet(true);
                controlCheck = false;
                break;
            case LevelOpening.Introduction:
                Time.TimeScale = 1f;
                FlightCamera.SetActiveIfSet(false);
                // Names the set this level will show, so a pause before play resumes the right one.
                controlCheck = mode.IsFlownLevel(level);
                break;
        }
    }

    protected override void Update()
    {
        if (!fail) return;
        fail = false;
        StartRoutine(waitf());
    }

    IEnumerator waitf()
    {
        yield return new WaitForSeconds(FailPanelDelay);
        Time.TimeScale = 0f;
        Controls.SetActiveIfSet(false);
        LevelFailed.SetActiveIfSet(true);
    }

    /// <summary>The vehicle the menu selected (a stored index outside the planes plays the free one).</summary>
    GameObject? SelectedCar => Cars.At(PlayedLevel.SelectedVehicle);

    // ----- start of play -----

    /// <summary>Starts a Wash level: the controls of its phase, the game running, the selected vehicle out.</summary>
    public void TimeScale()
    {
        if (GameModes.Wash.IsGroundLevel(level))
        {
            plane.SetActiveIfSet(false);
            VehicleCanvas.SetActiveIfSet(true);
        }
        else
        {
            Controls.SetActiveIfSet(true);
        }
        BeginPlay();
    }

    /// <summary>Starts a Simulator level: flight controls for a flown level, vehicle controls for a driven one.</summary>
    public void TimeScaleForSimulator()
    {
        if (GameModes.Simulator.IsFlownLevel(level))
        {
            Controls.SetActiveIfSet(true);
            controlCheck = true;
        }
        else
        {
            plane.SetActiveIfSet(false);
            VehicleCanvas.SetActiveIfSet(true);
            controlCheck = false;
        }
        BeginPlay();
    }

    public void TimeScaleForWash() => Time.TimeScale = 1f;

    void BeginPlay()
    {
        Time.TimeScale = 1f;
        var car = SelectedCar;
        car.SetActiveIfSet(true);
        var view = FlightCamera != null ? FlightCamera!.GetComponent<FlightView>() : null;
        if (view is not null) view.Target = car;
        if (controlCheck && view is not null) FlyWith(view, car);
    }

    /// <summary>
    /// A flown level is watched through the flight camera (which the scene puts in front of the
    /// vehicle camera), with the plane's cockpit camera next in its cycle.
    /// </summary>
    void FlyWith(FlightView view, GameObject? plane)
    {
        FlightCamera.SetActiveIfSet(true);
        var eye = plane != null ? plane!.GetComponent<PlaneRig>()?.CockpitView : null;
        var cockpit = eye != null ? eye.GetComponentInChildren<Camera>(includeInactive: true) : null;
        if (cockpit != null && Array.IndexOf(view.Cameras, cockpit.GameObject) < 0) view.AddCamera(cockpit.GameObject);
    }

    // ----- pause and resume -----

    public void Pause()
    {
        // A second press (two fingers, or the pause key over the open panel) or a press over an
        // ended level would freeze the game again behind a panel whose resume restarts the play.
        if (LevelPanels.AnyOpen())
        {
            Log.Debug("pause pressed while a level panel is open; ignored");
            return;
        }
        Controls.SetActiveIfSet(false);
        VehicleCanvas.SetActiveIfSet(false);
        LevelPanels.SetPause(true);
        Time.TimeScale = 0f;
        AdService.ShowInterstitial();
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        LevelPanels.SetPause(false);
        if (controlCheck)
        {
            Log.Debug("fl");
            Controls.SetActiveIfSet(true);
        }
        else
        {
            Log.Debug("resume with the vehicle controls");
            VehicleCanvas.SetActiveIfSet(true);
            Invoke(nameof(focus), FocusDelay);
        }
    }

    /// <summary>Turns the vehicle camera back on.</summary>
    public void focus() => SetVehicleCameraEnabled(GameObject.FindWithTag(VehicleTags.Camera), true);

    // ----- leaving and reloading -----

    public void MainMenu()
    {
        Time.TimeScale = 1f;
        Preferences.SetString(ProgressKeys.Hold, ProgressKeys.SkipHold);
        RestoreSound();
        SceneManager.LoadScene(0);
        AdService.HideSmartBanner();
        AdService.ShowInterstitial();
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(res), ReloadDelay);
        AdService.ShowInterstitial();
    }

    /// <summary>Reloads this scene.</summary>
    public void res()
    {
        RestoreSound();
        SceneManager.LoadScene(GameObject.Scene.BuildIndex);
    }

    /// <summary>The level buttons: plays the level the pressed button is named after.</summary>
    public void SaveSelectedLevel()
    {
        var pressed = EventSystem.Current?.SelectedObject;
        if (pressed is null)
        {
            Log.Warn("a level button was pressed but no button is selected; staying in this level");
            return;
        }
        Preferences.SetString(ProgressKeys.Level, pressed.Name);
        res();
        AdService.ShowInterstitial();
    }

    /// <summary>The level-complete panel's next level: plays the level after this one.</summary>
    public void NextLevel()
    {
        if (!HasNextLevel)
        {
            Log.Warn($"level {level} is the last of this mode; there is no next level");
            return;
        }
        Preferences.SetString(ProgressKeys.Level, (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        res();
    }

    /// <summary>True when this scene holds a level after the one being played.</summary>
    public bool HasNextLevel => level >= 1 && level < PlayLevels.Length;

    /// <summary>Unlocks the Wash level after the one being played.</summary>
    public void Skip() => PlayedLevel.UnlockNext(GameModes.Wash);

    // An obstacle failure or a Stunt finish silences the game; a player leaving the level must hear it again.
    static void RestoreSound() => AudioListener.Volume = 1f;

    // ----- the level panel -----

    /// <summary>Shows the level panel's buttons open or locked for the mode being played.</summary>
    public void next()
    {
        if (GameModes.Named(PlayedLevel.Mode) is { } mode) Lock(mode);
        AdService.ShowInterstitial();
    }

    public void WashLocker() => Lock(GameModes.Wash);

    public void StuntLocker() => Lock(GameModes.Stunt);

    public void SimulatorLocker() => Lock(GameModes.Simulator);

    // The scene's buttons stand for every level after the first.
    void Lock(GameMode mode) => LevelLockers.Show(Levels, LockedLevels, mode.UnlockPrefix, Levels.Length + 1);
}
