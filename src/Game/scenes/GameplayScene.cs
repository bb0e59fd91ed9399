using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Autoplay;
using BrennicKit;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Menu;
using Game.Settings;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// A mode's gameplay scene: the airport under a day sky, the level controller, the level timer
/// and the control options, the player's five planes, the chase and flight cameras, the level
/// screen, the flight-control and vehicle-control canvases, the rain, and one hidden group per
/// row of the mode's level table. The controller shows the level the menu chose.
/// </summary>
public static class GameplayScene
{
    /// <summary>Where the planes stand in free play, when no level is set up: the middle of the apron, facing the runway.</summary>
    public static readonly LevelPose FreePlaySpot = new(300f, 60f, 270f);

    public static void Build(Scene scene, string sceneName) => Build(scene, GameModes.OfScene(sceneName));

    public static void Build(Scene scene, GameMode mode)
    {
        var game = new GameObject("GamePlay").AddComponent<GamePlay>();
        game.GameObject.AddComponent<AudioSource>();
        var timer = new GameObject("TimeController").AddComponent<TimeController>();
        timer.GameObject.AddComponent<AudioSource>();
        var options = new GameObject("set_controls").AddComponent<set_controls>();

        var sun = Sky(scene, game);
        var airport = AirportScenery.Build();
        game.Ground = airport.Transform.Find("Ground")?.GameObject;
        game.groundTextures = [ArtMaterials.Grass.MainTexture];

        var rainObject = new GameObject("RainFall");
        var rain = rainObject.AddComponent<AirportRain>();
        rainObject.SetActive(false);

        var vehicleCamera = new GameObject("VehicleCamera") { Tag = VehicleTags.Camera };
        vehicleCamera.AddComponent<Camera>().Depth = 1f;
        vehicleCamera.AddComponent<VehicleCamera>();
        vehicleCamera.AddComponent<AudioListener>();
        vehicleCamera.AddComponent<ChaseCameraSettings>();
        var flightCamera = new GameObject("FlightCamera");
        flightCamera.AddComponent<Camera>().FieldOfView = 60f;
        flightCamera.AddComponent<FlightView>();
        flightCamera.AddComponent<ChaseCameraSettings>();

        var ui = GameplayCanvas.Build(mode, game, timer, options, rain);
        var flightControls = GameplayFlightControls.Build();
        var vehicleControls = VehicleControlCanvasBuilder.Build().GameObject;
        flightControls.AddComponent<OnScreenControlsSwitch>();
        vehicleControls.AddComponent<OnScreenControlsSwitch>();
        foreach (var layer in new[] { ui.Root, flightControls, vehicleControls }) layer.AddComponent<HudScale>();

        var vehicles = new GameObject("Vehicles").Transform;
        vehicles.Position = FreePlaySpot.Position;
        vehicles.Rotation = Engine.Mathematics.RotationMath.Euler(new Vector3(0f, FreePlaySpot.Heading, 0f));
        var planes = GameplayVehicles.Build(vehicles, mode, ui.ObstacleFailed, vehicleControls);
        var hud = ui.Root.Transform.GetChild(0);
        bool services = mode.Levels.Any(row => (row.Services & LevelServices.Stations) != 0);
        var stations = ServiceArea.Build(airport.Transform, hud, services);
        if (services) ServiceArea.Fit(planes.Cars, stations, vehicleControls, rainObject);
        // A level flown in is played with the flying planes; the others with the drivable ones.
        var played = PlayedRow(mode);
        var flyers = played is { Flown: true } ? GameplayVehicles.BuildFlying(vehicles, played) : null;
        if (flyers is not null) flightCamera.GetComponent<Camera>()!.Depth = PlaneFlying.CameraDepth;

        var context = new LevelBuilder.Context
        {
            Mode = mode,
            Game = game,
            Ui = ui,
            Rain = rain,
            VehicleCamera = vehicleCamera,
            FlightCamera = flightCamera,
            FlightControls = flightControls,
            VehicleControls = vehicleControls,
            MudPlanes = planes.MudPlanes,
            Cars = planes.Cars,
            Stations = stations,
            NextLine = ServiceArea.NextLine(hud),
            GuideArrow = ServiceArea.GuideArrow(),
            Played = played,
            SelectedVehicle = PlayedLevel.SelectedVehicle,
        };
        if (mode.Opening == LevelOpening.StartMessage) WashMessages(context);
        if (mode.FreePlay && UI_Manager.Trialbool) FreePlayMessage(context);

        var levels = new GameObject("Levels").Transform;
        var groups = new GameObject?[mode.Levels.Count];
        var starts = new GameObject?[mode.Levels.Count];
        var help = new GameObject?[mode.Levels.Count];
        var roads = new GameObject?[mode.Levels.Count];
        for (int i = 0; i < mode.Levels.Count; i++)
            (groups[i], starts[i], help[i], roads[i]) = LevelBuilder.Build(mode.Levels[i], context, levels);
        // The played level's air battle, if it has patrols, flown against the flying planes.
        if (played is { } battle && battle.Services.HasFlag(LevelServices.Patrols) && flyers is not null)
            LevelPatrols.Build(battle, groups[battle.Number - 1]!, flyers, ui, flightControls, vehicleControls);
        // A flown Wash level's ground phase drives the selected plane's drivable twin, waiting on the hand-over stand.
        if (played is { Flown: true, HandOver: { } stand } && mode.HandsOver)
            GameplayVehicles.StandTwin(planes.Cars[PlayedLevel.SelectedVehicle]!, roads[played.Number - 1]!, stand);

        // Until the chase camera has a plane to follow it looks at where the level starts.
        var opening = played?.Start ?? FreePlaySpot;
        LookAt(vehicleCamera.Transform, opening);
        LookAt(flightCamera.Transform, opening);

        game.time = ui.Time;
        game.Cars = flyers ?? planes.Cars;
        game.PlayLevels = groups;
        game.LevelCarPositions = starts;
        game.HelpGameObjects = help;
        game.Levels = ui.Levels;
        game.LockedLevels = ui.LockedLevels;
        game.LevelFailed = ui.LevelFailed;
        game.message = ui.EngineHint;
        game.start = ui.Engine;
        game.Dlight = sun;
        game.UIcanvas = ui.Root;

        timer.timeTM = ui.TimeText;
        timer.timeToCompleteLevels = Array.ConvertAll(mode.Levels.ToArray(), row => row.TimeLimit);
        timer.timeToCompleteLevel = 180f;
        timer.failpanel = ui.TimeOver;
        timer.buttonPaused = ui.StopClock;

        var autoplay = new GameObject(nameof(AutoplayKey)).AddComponent<AutoplayKey>();
        autoplay.Row = played;
        autoplay.Pilot = flyers?[PlayedLevel.SelectedVehicle]?.GetComponent<ScriptedPilot>();

        var keys = game.GameObject.AddComponent<LevelHotkeys>();
        keys.Game = game;
        keys.Screen = ui.Root;

        options.vehicle_canvas = vehicleControls;
        options.option_panel = ui.OptionsPanel;
        options.vehicle_camera = vehicleCamera;
    }

    /// <summary>The row of the level the scene opens on; null in free play or for a stored level the mode does not have.</summary>
    static LevelRow? PlayedRow(GameMode mode) =>
        !UI_Manager.Trialbool && Progress.TryGetChosenLevel(out int chosen) ? mode.Row(chosen) : null;

    /// <summary>Places a camera behind and above a pose, looking at it.</summary>
    static void LookAt(Transform camera, LevelPose pose)
    {
        var forward = AirportMap.DirectionOf(pose.Heading);
        camera.Position = pose.Position - forward * 24f + new Vector3(0f, 9f, 0f);
        camera.LookAt(pose.Position + new Vector3(0f, 2f, 0f));
    }

    /// <summary>The day the scene opens in, and the day and night skies the weather buttons put up; the sun is the controller's main light.</summary>
    static Light Sky(Scene scene, GamePlay game)
    {
        game.Day = SkyMaterial("DaySky", ArtTextures.DaySky());
        game.night = SkyMaterial("NightSky", ArtTextures.NightSky());
        var sun = new GameObject("Dlight").AddComponent<Light>();
        game.DayLook.Apply(scene, sun);
        RenderSettings.Of(scene).Skybox = game.Day;
        sun.Intensity = GamePlay.DayLight;
        return sun;
    }

    static Material SkyMaterial(string name, Texture2D texture) =>
        ArtCache.Get("material:gameplay-sky:" + name, () => new Material(name, Engine.Mathematics.Color.White, texture, RenderMode.Unlit));

    /// <summary>The Wash scene's two start messages: one for the levels played on the ground, one for those flown in.</summary>
    static void WashMessages(LevelBuilder.Context context)
    {
        var root = context.Ui.Root.Transform;
        var game = context.Game;
        (game.MsgWash, context.WashMessageText) = StartMessage(root, "MsgWash", "WASH DAY", game, nameof(planelevel.MessagePanel));
        (game.MsgFlight, context.FlightMessageText) = StartMessage(root, "MsgFlight", "INBOUND", game, "Flight" + nameof(planelevel.MessagePanel));
    }

    /// <summary>Free play has no level to open it: this message brings the plane out on the apron, with no clock.</summary>
    static void FreePlayMessage(LevelBuilder.Context context)
    {
        var panel = GameplayCanvas.Screen(context.Ui.Root.Transform, "MsgFreePlay", "FREE PLAY", context.Mode.Colour, out var card);
        GameplayCanvas.Note(card, "The whole airport is yours, with no clock. Drive anywhere you like.");
        Button(card, nameof(GamePlay.TimeScaleForSimulator), "START", Bottom, new Vector2(0f, -80f), new Vector2(420f, 120f), MenuPalette.Go, 46,
            (context.Game, nameof(GamePlay.TimeScaleForSimulator)), (panel, nameof(MenuPanel.Close)));
        panel.GameObject.SetActive(true);
    }

    static (GameObject Panel, Text Text) StartMessage(Transform root, string name, string title, GamePlay game, string textName)
    {
        var panel = GameplayCanvas.Screen(root, name, title, MenuPalette.Wash, out var card);
        // Each level writes its own message here; free play keeps this one.
        var text = GameplayCanvas.Note(card, "Bring the dirty plane in and get it washed.");
        // The levels' planelevel components write into this text, so it carries their field's name.
        text.GameObject.Name = textName;
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(820f, 220f);
        Button(card, nameof(GamePlay.TimeScale), "START", Bottom, new Vector2(0f, -80f), new Vector2(420f, 120f), MenuPalette.Go, 46,
            (game, nameof(GamePlay.TimeScale)), (panel, nameof(MenuPanel.Close)));
        return (panel.GameObject, text);
    }
}
