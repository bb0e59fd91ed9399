using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Menu;
using Game.Settings;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// Scene 1, "Mainmenu": a plane on a turning stand in front of an open hangar at golden hour,
/// seen by a camera that glides to each plane's viewpoint; over it the hold-to-start screen, the
/// start-up loading screen, the vehicle, mode and level panels under a shared top bar, the level
/// loading screen and the pop-ups. The menu controller "UI_Manager" holds the panels and plays
/// the menu music.
/// </summary>
public static partial class MainMenuScene
{
    // The menu offers the levels the gameplay scenes' tables hold.
    static int WashLevels => GameModes.Wash.Levels.Count;
    static int StuntLevels => GameModes.Stunt.Levels.Count;
    static int SimulatorLevels => GameModes.Simulator.Levels.Count;
    const float StandRadius = 10f;

    public static void Build(Scene scene)
    {
        MenuScenery.GoldenHour(scene);
        MenuScenery.Airport();
        var stand = MenuScenery.Turntable(Vector3.Zero, StandRadius);
        var planes = Planes(stand);
        var glide = MenuCamera();

        var managerObject = new GameObject("UI_Manager");
        var manager = managerObject.AddComponent<UI_Manager>();
        var music = managerObject.AddComponent<AudioSource>();
        music.Clip = MenuMusic.Loop();
        music.Loop = true;
        music.Volume = 0.45f;
        music.Group = AudioGroup.Music;
        // Silent until the controller has read "Audio".
        music.Mute = true;
        manager.Cars = planes;
        manager.carPrice = MenuVehicles.Prices;
        manager.totalWashLevel = WashLevels;
        manager.totalStuntLevel = StuntLevels;
        manager.totalSimulatorLevel = SimulatorLevels;

        // Drawing order, back to front: the panels, their top bar, the full screens, the pop-ups.
        var canvas = Canvas("Canvas").Transform;
        var vehicles = Screen(canvas, "CarsSelection");
        var modes = Screen(canvas, "ModeSelection");
        var levels = Screen(canvas, "LevelSelection");
        var topBar = Fill(canvas, nameof(MenuPanel.TopBar));
        topBar.AddComponent<MenuFocus>();
        var settings = SettingsScreenBuilder.Build(canvas, GameSettings.For(World.Current));
        var loading = Screen(canvas, "LoadingScreen");
        var levelLoading = Screen(canvas, "LevelLoadingScreen");
        var hold = Screen(canvas, "HoldToStart");
        var notice = Popup(canvas, "announcement", MenuIcons.Plane, MenuPalette.Action, "WELCOME TO THE AIRPORT!",
            "Pick a plane, choose a mode and clear levels against the clock. Every level you finish earns score, and score buys bigger planes.");
        var tooPoor = Popup(canvas, "scorePannel", MenuIcons.Coin, MenuPalette.Gold, "NOT ENOUGH SCORE",
            "Finish more levels or collect the free reward to earn the score this plane costs.");
        var noNetwork = Popup(canvas, "AdsResult0", MenuIcons.Grid, MenuPalette.Danger, "NO CONNECTION",
            "The free reward needs a network connection. Connect and try again.");
        var rewarded = Popup(canvas, "AdsResult2", MenuIcons.Coin, MenuPalette.Gold, "+500 SCORE!",
            "Your reward has been added. Spend it on a new plane.");
        var quit = Popup(canvas, "QuitPanel", MenuIcons.Power, MenuPalette.Danger, "LEAVE THE AIRPORT?",
            "Your planes, score and unlocked levels are kept for next time.");

        VehiclePanel(vehicles, manager, glide, quit);
        ModePanel(modes, manager, vehicles, levels, levelLoading);
        LevelPanel(levels, manager, modes);
        TopBar(topBar, manager, music, settings);
        foreach (var panel in new[] { vehicles, modes, levels }) panel.TopBar = topBar;
        StartUpLoadingScreen(loading, vehicles);
        LevelLoadingScreen(levelLoading);
        HoldToStartScreen(hold, loading);

        // The back key closes a pop-up as its first button does.
        Focus(notice).Back = PopupButton(notice, "CloseNotice", "LET'S FLY", MenuPalette.Go, 0f, (notice, nameof(MenuPanel.Close)));
        Focus(tooPoor).Back = PopupButton(tooPoor, "CloseScorePanel", "OK", MenuPalette.Action, 0f, (tooPoor, nameof(MenuPanel.Close)));
        Focus(noNetwork).Back = PopupButton(noNetwork, "CloseNoNetwork", "OK", MenuPalette.Action, 0f, (noNetwork, nameof(MenuPanel.Close)));
        Focus(rewarded).Back = PopupButton(rewarded, "CloseReward", "GREAT", MenuPalette.Go, 0f, (rewarded, nameof(MenuPanel.Close)));
        Focus(quit).Back = PopupButton(quit, "no", "STAY", MenuPalette.Go, -180f, (manager, nameof(UI_Manager.no)), (quit, nameof(MenuPanel.Close)));
        PopupButton(quit, "Exit", "QUIT", MenuPalette.Danger, 180f, (manager, nameof(UI_Manager.Quitad)), (manager, nameof(UI_Manager.Exit)));

        manager.CarsSelection = vehicles.GameObject;
        manager.ModeSelection = modes.GameObject;
        manager.LevelSelection = levels.GameObject;
        manager.LoadingScreen = levelLoading.GameObject;
        manager.announcement = notice.GameObject;
        manager.scorePannel = tooPoor.GameObject;
        // Entry 1 is not used by the controller.
        manager.AdsResult = [noNetwork.GameObject, null, rewarded.GameObject];

        // Only the hold-to-start screen is up when the menu opens.
        foreach (var panel in new[] { vehicles, modes, levels, loading, levelLoading, notice, tooPoor, noNetwork, rewarded, quit })
            panel.GameObject.SetActive(false);
        topBar.SetActive(false);
    }

    /// <summary>The five planes on the stand, all hidden: the controller shows the one on display.</summary>
    static GameObject?[] Planes(Transform stand)
    {
        var planes = new GameObject?[MenuVehicles.All.Length];
        for (int i = 0; i < planes.Length; i++)
        {
            var plane = PlaneBuilder.Build(PlaneCatalog.Get(i), stand);
            plane.SetActive(false);
            planes[i] = plane;
        }
        return planes;
    }

    /// <summary>
    /// The menu camera and a viewpoint a plane, set back by each plane's size. The camera starts at
    /// the viewpoint of the stored vehicle, so its glide and the plane on display stay in step.
    /// </summary>
    static smothlyfollowcam MenuCamera()
    {
        var viewpoints = new GameObject?[MenuVehicles.All.Length];
        for (int i = 0; i < viewpoints.Length; i++)
        {
            float distance = MenuVehicles.All[i].ViewDistance;
            var view = new GameObject("Viewpoint" + i);
            // Front left of the stand and a little above, with the plane in the upper middle of the
            // screen, clear of the card and the select button below it.
            view.Transform.Position = Vector3.Normalize(new Vector3(-0.5f, 0.3f, -0.81f)) * distance;
            view.Transform.LookAt(new Vector3(0f, distance * 0.075f, 0f));
            viewpoints[i] = view;
        }
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 42f;
        camera.AddComponent<AudioListener>();
        var glide = camera.AddComponent<smothlyfollowcam>();
        glide.Cars = viewpoints;
        // An index the menu does not offer shows the free plane, as the controller does.
        int start = PlaneCatalog.PlayableIndex(Preferences.GetInt(ProgressKeys.SelectedVehicle));
        glide.CurrentActiveCarIndex = start;
        glide.targetPosition = viewpoints[start]!.Transform.Position;
        camera.Transform.SetPositionAndRotation(viewpoints[start]!.Transform.Position, viewpoints[start]!.Transform.Rotation);
        return glide;
    }

    /// <summary>A full-screen panel that buttons open and close, and that the keyboard and gamepad reach.</summary>
    static MenuPanel Screen(Transform canvas, string name)
    {
        var panel = Fill(canvas, name);
        panel.AddComponent<MenuFocus>();
        return panel.AddComponent<MenuPanel>();
    }

    static MenuFocus Focus(MenuPanel panel) => panel.GetComponent<MenuFocus>()!;
}
