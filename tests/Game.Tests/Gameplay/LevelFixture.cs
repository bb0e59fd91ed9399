using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using BrennicKit;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Menu;

namespace Game.Tests.Gameplay;

/// <summary>
/// A small gameplay scene for the level flow: the UI canvas with its panels, both control sets,
/// the vehicle and flight cameras, a player plane, two vehicles, three levels with start markers
/// and help overlays, the level panel's buttons, the controller and the timer (limits 90, 120 and
/// 150 s). Everything is named as in the game's scenes. The mode and level come from the store,
/// as the menu leaves them.
/// </summary>
public sealed class LevelFixture
{
    public const string SceneName = "LevelFixture";
    public const int LevelCount = 3;

    public LevelFixture(string mode, string level, Action<Built>? extra = null)
    {
        AudioListener.Volume = 1f;
        UI_Manager.Trialbool = false;
        GamePlay.controlCheck = false;
        Game = new GameHarness();
        Preferences.SetString("Mode", mode);
        Preferences.SetString("Level", level);
        Game.World.Scenes.Add(SceneName, _ =>
        {
            var built = Build();
            extra?.Invoke(built);
        });
    }

    public GameHarness Game { get; }

    /// <summary>Loads the scene and runs its first frame.</summary>
    public LevelFixture Load()
    {
        Game.Load(SceneName);
        return this;
    }

    public GamePlay Controller => Game.Find("GamePlay").GetComponent<GamePlay>()!;

    public TimeController Timer => Game.Find("TimeController").GetComponent<TimeController>()!;

    public string Shown => Game.Text("timeTM");

    public bool IsActive(string name) => Game.IsActive(name);

    public float TimeScale => Game.World.Clock.TimeScale;

    /// <summary>Any object of the scene by name, shown or hidden.</summary>
    public GameObject Any(string name) => Game.AnyObject(name);

    /// <summary>The fixture's objects a test adds to while the scene is built (lookups see nothing until it is loaded).</summary>
    public sealed record Built(GameObject Ui, GameObject FlightControls, GameObject VehicleControls, GameObject VehicleCamera, GameObject FlightCamera, GameObject PlayerPlane);

    static Built Build()
    {
        var ui = Canvas("UIcanvas", "UI");
        var hud = Child("Hud", ui);
        var time = Child("time", hud);
        var timeText = Child("timeTM", time).AddComponent<Text>();
        Child("Pause", hud).AddComponent<Button>();
        Hidden("LevelComplete", ui);
        var failed = Hidden("LevelFailed", ui);
        Hidden("PausePanel", ui);
        var timeOver = Hidden("failpanel", ui);
        Hidden("Failed", ui);
        var msgWash = Hidden("MsgWash", ui);
        var msgFlight = Hidden("MsgFlight", ui);
        var levelPanel = Child("LevelPanel", ui);
        var help = new GameObject?[LevelCount];
        for (int n = 1; n <= LevelCount; n++) help[n - 1] = Hidden($"Help{n}", ui);
        var open = new GameObject?[LevelCount - 1];
        var locked = new GameObject?[LevelCount - 1];
        for (int j = 0; j < open.Length; j++)
        {
            open[j] = Child($"{j + 2}", levelPanel);
            open[j]!.AddComponent<Image>();
            locked[j] = Child($"Locked{j + 2}", levelPanel);
        }

        var flightControls = Canvas("Controls", "Controls");
        var vehicleControls = Canvas("VehicleControls", ControlSets.VehicleTag);
        var vehicleCamera = new GameObject("VehicleCamera") { Tag = VehicleTags.Camera };
        vehicleCamera.AddComponent<Camera>();
        vehicleCamera.AddComponent<VehicleCamera>();
        var flightCamera = new GameObject("FlightCamera");
        flightCamera.AddComponent<FlightView>();
        var playerPlane = new GameObject("PlayerPlane") { Tag = "Player" };

        var cars = new GameObject?[2];
        for (int v = 0; v < cars.Length; v++)
        {
            cars[v] = new GameObject($"Vehicle{v}");
            cars[v]!.AddComponent<Rigidbody>().UseGravity = false;
            cars[v]!.SetActive(false);
        }
        var groups = new GameObject?[LevelCount];
        var markers = new GameObject?[LevelCount];
        for (int n = 1; n <= LevelCount; n++)
        {
            groups[n - 1] = new GameObject($"Level{n}");
            groups[n - 1]!.SetActive(false);
            markers[n - 1] = new GameObject($"Start{n}");
            markers[n - 1]!.Transform.Position = new Vector3(10f * n, 0f, 5f * n);
            markers[n - 1]!.Transform.EulerAngles = new Vector3(0f, 30f * n, 0f);
        }

        var controller = new GameObject("GamePlay");
        controller.AddComponent<AudioSource>();
        var gamePlay = controller.AddComponent<GamePlay>();
        gamePlay.time = time;
        gamePlay.Cars = cars;
        gamePlay.PlayLevels = groups;
        gamePlay.LevelCarPositions = markers;
        gamePlay.Levels = open;
        gamePlay.LockedLevels = locked;
        gamePlay.HelpGameObjects = help;
        gamePlay.MsgWash = msgWash;
        gamePlay.MsgFlight = msgFlight;
        gamePlay.LevelFailed = failed;

        var timerObject = new GameObject("TimeController");
        var timer = timerObject.AddComponent<TimeController>();
        timer.timeTM = timeText;
        timer.timeToCompleteLevels = new[] { 90, 120, 150 };
        timer.timeToCompleteLevel = 30f;
        timer.failpanel = timeOver;
        timer.buttonPaused = hud.Transform.Find("Pause")!.GameObject;
        return new Built(ui, flightControls, vehicleControls, vehicleCamera, flightCamera, playerPlane);
    }

    static GameObject Canvas(string name, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        go.AddComponent<Canvas>();
        return go;
    }

    public static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    public static GameObject Hidden(string name, GameObject parent)
    {
        var go = Child(name, parent);
        go.SetActive(false);
        return go;
    }

    /// <summary>A zone's progress meter under the UI: "Meter" (shown when full) and its "MeterFill" image.</summary>
    public static (GameObject Meter, Image Fill) Meter(GameObject ui)
    {
        var meter = Child("Meter", ui);
        return (meter, Child("MeterFill", meter).AddComponent<Image>());
    }

    /// <summary>An object at a world position with a trigger box of that size.</summary>
    public static GameObject TriggerBox(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }
}
