using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using Game.Menu;
using Game.Settings;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// The level's screen, the canvas tagged "UI": child 0 the HUD (timer, level title, pause, help,
/// weather, engine button, control settings and the parking meter), 1 the level-complete panel,
/// 2 the level-failed panel, 3 the pause panel, then the time-over and obstacle panels, the
/// level panel with its open and locked buttons, the control options, the SETTINGS screen, the
/// card of controls and the start messages.
/// Each level's own panels (help, message, hand-over) are added by the level builder.
/// </summary>
public static class GameplayCanvas
{
    public static readonly Vector2 CardSize = new(900f, 640f);

    /// <summary>What the canvas's builder hands to the scene for wiring.</summary>
    public sealed class Parts
    {
        public required GameObject Root;
        public required GameObject Time;
        public required Text TimeText;
        public required GameObject StopClock;
        public required GameObject Engine;
        public required GameObject EngineHint;
        public required GameObject Meter;
        public required Image MeterFill;
        public required GameObject LevelFailed;
        public required GameObject TimeOver;
        public required GameObject ObstacleFailed;
        public required GameObject OptionsPanel;
        public required GameObject?[] Levels;
        public required GameObject?[] LockedLevels;
        public required SettingsScreen Settings;
    }

    public static Parts Build(GameMode mode, GamePlay game, TimeController timer, set_controls options, AirportRain rain)
    {
        var ui = Canvas("UIcanvas", sortOrder: 10);
        var root = ui.Transform;
        var hud = Fill(root, "Hud");
        var complete = Screen(root, "LevelComplete", "LEVEL COMPLETE!", MenuPalette.Go, out var completeCard);
        var failed = Screen(root, "LevelFailed", "LEVEL FAILED", MenuPalette.Danger, out var failedCard);
        var pause = Screen(root, "PausePanel", "PAUSED", MenuPalette.Ink, out var pauseCard);
        var timeOver = Screen(root, "failpanel", "TIME OVER", MenuPalette.Action, out var timeOverCard);
        var obstacle = Screen(root, "Failed", "CRASH!", MenuPalette.Danger, out var obstacleCard);
        var levels = Screen(root, "LevelPanel", "CHOOSE A LEVEL", MenuPalette.Ink, out var levelCard, new Vector2(1240f, 760f), opaque: true);
        var controls = Screen(root, "option_panel", "VEHICLE CONTROLS", MenuPalette.Ink, out var controlsCard);
        var settings = SettingsScreenBuilder.Build(root, GameSettings.For(World.Current));
        ControlsCardBuilder.Build(root);

        var parts = Hud(hud, mode, game, options, rain);

        Note(completeCard, $"Well done! +{mode.Reward} score, and the next level is open.");
        var next = Button(completeCard, nameof(GamePlay.NextLevel), "NEXT LEVEL", Bottom, new Vector2(0f, -250f), new Vector2(520f, 120f), MenuPalette.Go, 46, (game, nameof(GamePlay.NextLevel)));
        var card = complete.GameObject.AddComponent<LevelCompleteCard>();
        card.Game = game;
        card.NextLevel = next.GameObject;
        LeaveButtons(completeCard, "", game);

        // Wash levels can be skipped after a failure: the next one opens and the level panel shows.
        MenuPanel? skipTo = mode.Skippable ? levels : null;
        Note(failedCard, "Your plane is down. Try again?");
        LeaveButtons(failedCard, "LevelFailed", game, skipTo);
        Note(timeOverCard, "The clock ran out before you got there.");
        LeaveButtons(timeOverCard, "TimeOver", game, skipTo);
        Note(obstacleCard, "You hit an obstacle. Keep clear of cones, barriers and carts.");
        LeaveButtons(obstacleCard, "Obstacle", game, skipTo);

        var p = pauseCard.Transform;
        Button(p, nameof(GamePlay.Resume), "RESUME", Top, new Vector2(0f, 150f), new Vector2(560f, 100f), MenuPalette.Go, 40, (game, nameof(GamePlay.Resume)));
        Button(p, "PauseLevels", "LEVELS", Top, new Vector2(-145f, 270f), new Vector2(270f, 90f), MenuPalette.Quiet, 34,
            (game, nameof(GamePlay.next)), (levels, nameof(MenuPanel.Open)));
        var stopClock = Button(p, nameof(TimeController.Pasue), "STOP CLOCK", Top, new Vector2(145f, 270f), new Vector2(270f, 90f), MenuPalette.Quiet, 30,
            (timer, nameof(TimeController.Pasue)), (game, nameof(GamePlay.Resume)));
        Button(p, nameof(GamePlay.Restart), "RESTART", Top, new Vector2(-145f, 380f), new Vector2(270f, 90f), MenuPalette.Action, 34, (game, nameof(GamePlay.Restart)));
        Button(p, nameof(GamePlay.MainMenu), "MENU", Top, new Vector2(145f, 380f), new Vector2(270f, 90f), MenuPalette.Quiet, 34, (game, nameof(GamePlay.MainMenu)));
        Button(p, nameof(SettingsScreen.OpenSettings), "SETTINGS", TopRight, new Vector2(-30f, 40f), new Vector2(220f, 80f), MenuPalette.Quiet, 28,
            (settings, nameof(SettingsScreen.OpenSettings)));
        Label(p, "PauseNote", "Stop the clock to drive around with no time limit.", 26, Bottom, new Vector2(0f, -60f), new Vector2(800f, 50f), colour: MenuPalette.SoftInk);

        var (open, locked) = LevelButtons(levelCard, mode, game);
        levels.GetComponent<MenuFocus>()!.Back = Button(levelCard, "CloseLevels", "BACK", Bottom, new Vector2(0f, -50f), new Vector2(340f, 100f), MenuPalette.Quiet, 38, (levels, nameof(MenuPanel.Close)));

        var c = controlsCard.Transform;
        Label(c, "ControlsNote", "How do you want to steer?", 32, Top, new Vector2(0f, 130f), new Vector2(800f, 50f), colour: MenuPalette.SoftInk);
        Button(c, nameof(GamePlay.Tilt), "TILT", Top, new Vector2(-270f, 230f), new Vector2(250f, 120f), MenuPalette.Wash, 40, (game, nameof(GamePlay.Tilt)));
        Button(c, nameof(GamePlay.Button), "BUTTONS", Top, new Vector2(0f, 230f), new Vector2(250f, 120f), MenuPalette.Stunt, 40, (game, nameof(GamePlay.Button)));
        Button(c, nameof(GamePlay.Steering), "WHEEL", Top, new Vector2(270f, 230f), new Vector2(250f, 120f), MenuPalette.Simulator, 40, (game, nameof(GamePlay.Steering)));
        controls.GetComponent<MenuFocus>()!.Back = Button(c, nameof(set_controls.close_panel), "DONE", Bottom, new Vector2(0f, -60f), new Vector2(400f, 110f), MenuPalette.Go, 44, (options, nameof(set_controls.close_panel)));

        return new Parts
        {
            Root = ui,
            Time = parts.Time,
            TimeText = parts.TimeText,
            StopClock = stopClock.GameObject,
            Engine = parts.Engine,
            EngineHint = parts.EngineHint,
            Meter = parts.Meter,
            MeterFill = parts.MeterFill,
            LevelFailed = failed.GameObject,
            TimeOver = timeOver.GameObject,
            ObstacleFailed = obstacle.GameObject,
            OptionsPanel = controls.GameObject,
            Levels = open,
            LockedLevels = locked,
            Settings = settings,
        };
    }

    /// <summary>A full-screen panel that dims the level, with a centred card under a title; hidden until shown.</summary>
    public static MenuPanel Screen(Transform canvas, string name, string title, Color titleColour, out Transform card, Vector2? cardSize = null, bool opaque = false)
    {
        var screen = Fill(canvas, name);
        screen.AddComponent<Image>().Color = MenuPalette.Dim;
        var size = cardSize ?? CardSize;
        // A screen opened over another (the level panel over the pause panel) hides the one beneath.
        var colour = opaque ? MenuPalette.DeepGlass with { A = 1f } : MenuPalette.DeepGlass;
        card = Panel(screen.Transform, name + "Card", Centre, Vector2.Zero, size, colour).Transform;
        Label(card, name + "Title", title, 72, Top, new Vector2(0f, 30f), new Vector2(size.X - 60f, 100f), colour: titleColour, bold: true);
        screen.SetActive(false);
        // Its buttons are reached by the menu keys; the pause panel's Escape belongs to the level's hotkeys.
        screen.AddComponent<MenuFocus>();
        return screen.AddComponent<MenuPanel>();
    }

    /// <summary>The line under a card's title, named after its screen ("TimeOverNote").</summary>
    public static Text Note(Transform card, string text) =>
        Label(card, card.Parent!.GameObject.Name + "Note", text, 32, Top, new Vector2(0f, 150f), new Vector2(800f, 90f), colour: MenuPalette.SoftInk);

    /// <summary>The buttons every end panel has: play the level again, or go back to the menu; and skipping the level where the mode allows it.</summary>
    static void LeaveButtons(Transform card, string prefix, GamePlay game, MenuPanel? skipTo = null)
    {
        if (skipTo is not null)
            Button(card, prefix + nameof(GamePlay.Skip), "SKIP THIS LEVEL", Bottom, new Vector2(0f, -250f), new Vector2(520f, 110f), MenuPalette.Quiet, 38,
                (game, nameof(GamePlay.Skip)), (game, nameof(GamePlay.next)), (skipTo, nameof(MenuPanel.Open)));
        Button(card, prefix + nameof(GamePlay.Restart), "RESTART", Bottom, new Vector2(-150f, -70f), new Vector2(280f, 110f), MenuPalette.Action, 40, (game, nameof(GamePlay.Restart)));
        Button(card, prefix + nameof(GamePlay.MainMenu), "MENU", Bottom, new Vector2(150f, -70f), new Vector2(280f, 110f), MenuPalette.Quiet, 40, (game, nameof(GamePlay.MainMenu)));
    }

    /// <summary>
    /// A grid of level buttons named by their numbers: level 1 always open, then for each later
    /// level an open button and, in the same place, its locked look.
    /// </summary>
    static (GameObject?[] Open, GameObject?[] Locked) LevelButtons(Transform card, GameMode mode, GamePlay game)
    {
        int count = mode.Levels.Count;
        var open = new GameObject?[count - 1];
        var locked = new GameObject?[count - 1];
        const int columns = 5;
        for (int n = 1; n <= count; n++)
        {
            int row = (n - 1) / columns, column = (n - 1) % columns;
            var at = new Vector2((column - 2) * 210f, 160f + row * 170f);
            string name = n.ToString(CultureInfo.InvariantCulture);
            var button = Button(card, name, name, Top, at, new Vector2(180f, 140f), mode.Colour, 60, (game, nameof(GamePlay.SaveSelectedLevel)));
            if (n == 1) continue;
            var look = Panel(card, "Locked" + name, Top, at, new Vector2(180f, 140f), MenuPalette.Locked, 30f);
            Picture(look.Transform, "Padlock" + name, MenuIcons.Lock, Centre, new Vector2(0f, -14f), new Vector2(62f), MenuPalette.SoftInk);
            Label(look.Transform, "LockedNumber" + name, name, 30, Bottom, new Vector2(0f, -6f), new Vector2(160f, 40f), colour: MenuPalette.SoftInk, bold: true);
            open[n - 2] = button.GameObject;
            locked[n - 2] = look.GameObject;
        }
        return (open, locked);
    }

    /// <summary>The mode and the level the menu chose, as the HUD names them ("STUNT  ·  LEVEL 3"); free play has no level.</summary>
    static string Title(GameMode mode) =>
        UI_Manager.Trialbool ? $"{mode.Title}  ·  FREE PLAY"
        : Progress.TryGetChosenLevel(out int level) ? $"{mode.Title}  ·  LEVEL {level.ToString(CultureInfo.InvariantCulture)}" : mode.Title;

    /// <summary>A HUD button: dark glass with a light rim, readable over a bright day and a night sky alike.</summary>
    static Button HudButton(Transform hud, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, params (Component Target, string Method)[] calls)
    {
        var button = Button(hud, name, label, anchor, position, size, MenuPalette.Glass, fontSize, calls);
        Outline(button.Transform, ButtonRadius(size), MenuPalette.Edge);
        return button;
    }

    readonly record struct HudParts(GameObject Time, Text TimeText, GameObject Engine, GameObject EngineHint, GameObject Meter, Image MeterFill);

    /// <summary>
    /// The HUD: the clock top centre, the level title and the pause, help and controls buttons top
    /// left, the weather buttons top right with the engine button under them (clear of the flight
    /// canvas's fire and weapon buttons and of the pedals), and the parking meter under the clock.
    /// </summary>
    static HudParts Hud(GameObject hud, GameMode mode, GamePlay game, set_controls options, AirportRain rain)
    {
        var h = hud.Transform;
        var time = Panel(h, "time", Top, new Vector2(0f, 24f), new Vector2(260f, 96f), MenuPalette.Glass, 48f);
        Outline(time.Transform, 48f, MenuPalette.Edge);
        var timeText = Label(time.Transform, "timeTM", "", 60, Centre, new Vector2(0f, -2f), new Vector2(240f, 90f), bold: true);
        timeText.Wrap = false;

        HudButton(h, nameof(GamePlay.Pause), "II", TopLeft, new Vector2(28f, 24f), new Vector2(96f, 96f), 44, (game, nameof(GamePlay.Pause)));
        HudButton(h, nameof(GamePlay.Help), "?", TopLeft, new Vector2(136f, 24f), new Vector2(96f, 96f), 50, (game, nameof(GamePlay.Help)));
        HudButton(h, nameof(set_controls.open_panel), "CONTROLS", TopLeft, new Vector2(244f, 24f), new Vector2(220f, 96f), 30, (options, nameof(set_controls.open_panel)));
        Label(h, "LevelTitle", Title(mode), 34, TopLeft, new Vector2(34f, 132f), new Vector2(700f, 50f), TextAnchor.MiddleLeft, mode.Colour, bold: true);

        HudButton(h, nameof(GamePlay.day), "DAY", TopRight, new Vector2(-376f, 24f), new Vector2(160f, 80f), 30, (game, nameof(GamePlay.day)), (rain, nameof(AirportRain.Stop)));
        HudButton(h, nameof(GamePlay.Night), "NIGHT", TopRight, new Vector2(-204f, 24f), new Vector2(160f, 80f), 30, (game, nameof(GamePlay.Night)), (rain, nameof(AirportRain.Stop)));
        HudButton(h, nameof(GamePlay.Rain), "RAIN", TopRight, new Vector2(-32f, 24f), new Vector2(160f, 80f), 30, (game, nameof(GamePlay.Rain)), (rain, nameof(AirportRain.Begin)));

        // The engine button swaps its face: red while the engine is off, green once it runs.
        game.stop = MenuIcons.Face("engine-off", MenuPalette.Danger);
        game.run = MenuIcons.Face("engine-on", MenuPalette.Go);
        var engine = Button(h, nameof(GamePlay.StopStartEngine), "", TopRight, new Vector2(-40f, 128f), new Vector2(150f, 150f), Color.White, 0, (game, nameof(GamePlay.StopStartEngine)));
        engine.GetComponent<Image>()!.Sprite = game.stop;
        Picture(engine.Transform, "EngineIcon", MenuIcons.Power, Centre, Vector2.Zero, new Vector2(90f), MenuPalette.Ink);
        var hint = Panel(h, nameof(GamePlay.message), TopRight, new Vector2(-30f, 286f), new Vector2(170f, 44f), MenuPalette.Glass, 22f);
        Outline(hint.Transform, 22f, MenuPalette.Edge);
        Label(hint.Transform, "EngineHintText", "START ENGINE", 22, Centre, Vector2.Zero, new Vector2(160f, 40f), bold: true);

        var meter = Panel(h, nameof(FourWheelZone.FullImage), Top, new Vector2(0f, 140f), new Vector2(460f, 70f), MenuPalette.Glass, 35f);
        Outline(meter.Transform, 35f, MenuPalette.Edge);
        Label(meter.Transform, "ParkingMeterLabel", "PARK ALL 4 WHEELS", 24, Top, new Vector2(0f, 4f), new Vector2(440f, 30f), colour: MenuPalette.SoftInk, bold: true);
        var fill = Bar(meter.Transform, nameof(FourWheelZone.progress), Top, new Vector2(0f, 38f), new Vector2(420f, 20f), MenuPalette.Go, 0f);
        meter.GameObject.SetActive(false);
        return new HudParts(time.GameObject, timeText, engine.GameObject, hint.GameObject, meter.GameObject, fill);
    }
}
