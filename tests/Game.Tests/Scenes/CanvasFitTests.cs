using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Autoplay;
using Game.Defs;
using Game.Flow;
using Game.Menu;
using Game.Settings;
using Game.Tests.Gameplay;

namespace Game.Tests.Scenes;

/// <summary>
/// Every screen of the game laid out in the window shapes and sizes a player may have, from 4:3
/// at 800 × 600 to 21:9 and 4K: no two widgets a player can press at the same moment overlap,
/// and nothing drawn leaves the window. Each screen is shown as it is in play (one menu panel
/// with its top bar, the HUD with one control set, one level screen over the HUD, each page of
/// the settings screen in the menu and over a level), the level's layers at the smallest, the
/// usual and the largest HUD size.
/// </summary>
public class CanvasFitTests
{
    static readonly (int Width, int Height)[] Windows = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160)];

    /// <summary>Screen pixels a box may stick out by, for rounding.</summary>
    const float Slack = 1f;

    [Fact]
    public void The_intro_card_fits_every_window()
    {
        var game = new GameHarness().Load(SceneNames.Intro);
        AssertFits(game, "intro");
    }

    [Fact]
    public void Every_menu_panel_fits_every_window()
    {
        var game = new GameHarness().Load(SceneNames.MainMenu);
        var canvas = game.Find("Canvas").Transform;
        var panels = Children(canvas).Where(c => c.GetComponent<MenuPanel>() is not null).ToList();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            foreach (var other in Children(canvas)) other.SetActive(false);
            panel.SetActive(true);
            AssertFits(game, "menu " + panel.Name);
        }
        foreach (var other in Children(canvas)) other.SetActive(false);
        AssertSettingsFit(game, "menu");
    }

    /// <summary>The settings screen, opened over whatever is up, with each of its pages and each part of its controls page.</summary>
    static void AssertSettingsFit(GameHarness game, string where)
    {
        var settings = game.AnyObject("SettingsScreen").GetComponent<SettingsScreen>()!;
        settings.OpenSettings();
        var pages = new (string Name, Action Show)[]
        {
            ("audio", settings.ShowAudio), ("graphics", settings.ShowGraphics), ("gameplay", settings.ShowGameplay),
            ("controls: driving", () => { settings.ShowControls(); settings.ShowDriving(); }),
            ("controls: flying", () => { settings.ShowControls(); settings.ShowFlying(); }),
            ("controls: menus", () => { settings.ShowControls(); settings.ShowMenus(); }),
            ("controls: feel", () => { settings.ShowControls(); settings.ShowFeel(); }),
        };
        foreach (var (name, show) in pages)
        {
            show();
            AssertFits(game, $"{where} settings, {name}");
        }
        settings.CloseSettings();
    }

    [Fact]
    public void Every_settings_page_fits_every_window()
    {
        var game = new GameHarness().Load(SceneNames.MainMenu);
        var canvas = game.Find("Canvas").Transform;
        var settings = game.AnyObject("SettingsScreen").GetComponent<SettingsScreen>()!;
        var pages = new (string Name, Action Show)[]
        {
            ("audio", settings.ShowAudio), ("driving controls", settings.ShowControls), ("flying controls", () => { settings.ShowControls(); settings.ShowFlying(); }),
            ("pause and menu controls", () => { settings.ShowControls(); settings.ShowMenus(); }), ("feel", () => { settings.ShowControls(); settings.ShowFeel(); }), ("graphics", settings.ShowGraphics), ("gameplay", settings.ShowGameplay),
        };
        foreach (var (name, show) in pages)
        {
            foreach (var other in Children(canvas)) other.SetActive(false);
            settings.OpenSettings();
            show();
            AssertFits(game, "settings " + name);
        }
    }

    /// <summary>Each level mode at the smallest, the usual and the largest HUD size.</summary>
    public static TheoryData<string, int> GameplayScenes()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { SceneNames.Wash, SceneNames.Stunt, SceneNames.Simulator })
            foreach (int hud in new[] { HudScale.Smallest, 100, HudScale.Largest }) data.Add(scene, hud);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameplayScenes))]
    public void The_hud_with_each_control_set_and_every_level_screen_fit_every_window(string scene, int hudSize)
    {
        var mode = GameModes.OfScene(scene);
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        Preferences.SetString("Mode", mode.Name);
        Preferences.SetString("Level", "1");
        game.Load(scene);
        GameSettings.For(game.World).HudSize.Set(hudSize);
        var ui = game.AnyObject("UIcanvas").Transform;
        var hud = ui.GetChild(0).GameObject;
        var flight = game.AnyObject("Controls");
        var vehicle = game.AnyObject("VehicleCanvas");
        var screens = Children(ui).Skip(1).ToList();
        string size = $"{mode.Name} at HUD size {hudSize} %:";

        void Show(GameObject? screen, GameObject? controls)
        {
            foreach (var s in screens) s.SetActive(false);
            screen?.SetActive(true);
            flight.SetActive(controls == flight);
            vehicle.SetActive(controls == vehicle);
        }

        // Everything the HUD can show at once: the parking meter, the bay message and the engine hint too.
        hud.SetActive(true);
        foreach (var part in Children(hud.Transform)) part.SetActive(true);
        Show(null, flight);
        AssertFits(game, $"{size} HUD with the flight controls");
        foreach (var steering in new[] { "ButtonsPanel", "SteeringWheelPanel", "TiltPanel" })
        {
            foreach (var panel in new[] { "ButtonsPanel", "SteeringWheelPanel", "TiltPanel" }) vehicle.Transform.Find(panel)!.GameObject.SetActive(panel == steering);
            Show(null, vehicle);
            AssertFits(game, $"{size} HUD with the vehicle controls ({steering})");
        }
        foreach (var screen in screens)
        {
            Show(screen, null);
            AssertFits(game, $"{size} {screen.Name}");
        }
        Show(null, null);
        AssertSettingsFit(game, size);
    }

    [Theory]
    [InlineData(HudScale.Smallest)]
    [InlineData(100)]
    [InlineData(HudScale.Largest)]
    public void The_flight_instruments_and_landing_cue_keep_clear_of_the_level_buttons_in_every_window(int hudSize)
    {
        var (game, _, _) = LevelStart.Play(SceneNames.Wash, 1, 0);
        FlyFor(game, hudSize, 8);
        AssertGuiClearOfCanvases(game, $"HUD size {hudSize} %", c => c.Text == "RUNWAY A");
    }

    /// <summary>Two patrol levels (one of each mode that has them) at the smallest, the usual and the largest HUD size.</summary>
    public static TheoryData<string, int, int> PatrolLevels()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (scene, level) in new[] { (SceneNames.Simulator, 8), (SceneNames.Wash, 5) })
            foreach (int hud in new[] { HudScale.Smallest, 100, HudScale.Largest }) data.Add(scene, level, hud);
        return data;
    }

    /// <summary>
    /// The combat display draws its rows, help line and weapon at fixed screen pixels, so at 800 × 600
    /// they take far more of the window than at 4K: in flight, every window leaves the level's
    /// buttons, its texts, the flight controls, the instruments and the radar clear of them and of
    /// one another.
    /// </summary>
    [Theory]
    [MemberData(nameof(PatrolLevels))]
    public void A_patrol_level_in_flight_keeps_the_combat_display_clear_of_the_level_and_its_flight_controls_in_every_window(string scene, int level, int hudSize)
    {
        var (game, _, _) = LevelStart.Play(scene, level, 0);
        var plane = FlyFor(game, hudSize, 8);
        // The display at its widest: a long score, and the missiles with their icon and count.
        var score = BrennicKit.BrennicGame.gameManager!;
        score.Score = 99990;
        score.Killed = 99;
        var weapons = plane.GetComponent<Game.Kits.Weapons.WeaponController>()!;
        weapons.CurrentWeapon = weapons.Weapons.FindIndex(w => !w.InfinityAmmo);
        Assert.True(weapons.CurrentWeapon >= 0, "the plane carries no weapon with a count");
        // The target marks and the radar's edge arrows float over the view toward the planes they mark; the disc stays put.
        plane.GetComponent<BrennicKit.Indicator>()!.Enabled = false;
        var radar = plane.GetComponent<BrennicKit.CombatRadar>()!;
        radar.MaxArrows = 0;
        var disc = radar.Disc;
        string what = $"{scene} level {level} at HUD size {hudSize} %";
        AssertGuiClearOfCanvases(game, what, c => c.Text == "Kills 99", c => c.Texture == disc, c => c.Text == "4");

        // The level's own screens opened over the battle: its pause panel, then its SETTINGS.
        game.Click(nameof(GamePlay.Pause));
        game.RunFrames(1);
        Assert.True(game.IsActive("PausePanel"), "the pause panel did not open");
        AssertGuiClearOfCanvases(game, what + " with the pause panel open");
        game.AnyObject("SettingsScreen").GetComponent<SettingsScreen>()!.OpenSettings();
        AssertGuiClearOfCanvases(game, what + " with the settings open");
    }

    public static TheoryData<int> HudSizes() => new() { HudScale.Smallest, 100, HudScale.Largest };

    /// <summary>
    /// After Wash level 5's plane is landed and handed over, the combat display stays up over the
    /// ground controls: each steering set and the pedals keep clear of it in every window.
    /// </summary>
    [Theory]
    [MemberData(nameof(HudSizes))]
    public void After_the_hand_over_in_a_patrol_level_the_ground_controls_keep_clear_of_the_combat_display_in_every_window(int hudSize)
    {
        var (game, _, _) = LevelStart.Play(SceneNames.Wash, 5, 0);
        FlyFor(game, hudSize, 1);
        for (int second = 0; second < 90 && !game.IsActive("StartWashing"); second++) game.RunSeconds(1);
        game.Click("StartWashing");
        game.RunSeconds(1);
        var ground = game.Find("VehicleCanvas");
        var steeringSets = new[] { "ButtonsPanel", "SteeringWheelPanel", "TiltPanel" };
        foreach (var steering in steeringSets)
        {
            foreach (var set in steeringSets) ground.Transform.Find(set)!.GameObject.SetActive(set == steering);
            AssertGuiClearOfCanvases(game, $"Wash level 5 on the ground ({steering}) at HUD size {hudSize} %", c => c.Text == "Kills 0");
        }
    }

    /// <summary>The played plane with the scripted pilot flying it for a while, the HUD at a size.</summary>
    static GameObject FlyFor(GameHarness game, int hudSize, double seconds)
    {
        GameSettings.For(game.World).HudSize.Set(hudSize);
        var plane = game.Find("GamePlay").GetComponent<GamePlay>()!.Cars[0]!;
        plane.GetComponent<ScriptedPilot>()!.Enabled = true;
        game.RunSeconds(seconds);
        return plane;
    }

    /// <summary>
    /// In each window, with the canvases laid out as the frame left them: what the GUI pass draws
    /// (each of <paramref name="expected"/> among it) stays in the window and covers none of the
    /// widgets a player can press nor any text of a canvas; where the scene has a combat display,
    /// nothing else the pass draws lies over its corners; the canvases themselves fit.
    /// </summary>
    static void AssertGuiClearOfCanvases(GameHarness game, string what, params Func<GuiCommand, bool>[] expected)
    {
        bool combat = game.AllObjects().Any(o => o.GetComponent<BrennicKit.GameUI>() is not null);
        var faults = new List<string>();
        var list = new CanvasDrawList();
        try
        {
            foreach (var (width, height) in Windows)
            {
                Screen.SetSize(width, height);
                game.RunFrames(1);
                var drawn = EventSystem.Current!.Gui.Commands.ToList();
                foreach (var which in expected) Assert.Contains(drawn, c => which(c));
                list.Build(game.World.ActiveScene, width, height);
                AddFitFaults(list.Items, width, height, faults);
                var pressable = Pressable(list.Items);
                var texts = CanvasTexts(list.Items);
                var screen = new Rect(-Slack, -Slack, width + 2 * Slack, height + 2 * Slack);
                Rect[] corners = combat ? [BrennicKit.GameUI.RowsCorner, BrennicKit.GameUI.ArmorCorner(width), BrennicKit.GameUI.HelpCorner(height), BrennicKit.GameUI.WeaponCorner(width, height)] : [];
                foreach (var command in drawn)
                {
                    var box = InkOf(command);
                    // A frame round the whole window (the missile warning) is meant to lie over everything.
                    if (box.Width >= width && box.Height >= height) continue;
                    string name = command.Text is { Length: > 0 } text ? $"\"{text}\"" : command.Kind.ToString();
                    if (!Inside(box, screen)) faults.Add($"{width}x{height}: {name} at {Describe(box)} leaves the window");
                    foreach (var (widget, rect) in pressable)
                        if (Overlap(box, rect) > Slack * Slack)
                            faults.Add($"{width}x{height}: {name} {Describe(box)} covers \"{widget.Name}\" {Describe(rect)}");
                    foreach (var (label, ink) in texts)
                        if (Overlap(box, ink) > Slack * Slack)
                            faults.Add($"{width}x{height}: {name} {Describe(box)} covers the text \"{label.Value}\" {Describe(ink)}");
                    if (Array.Exists(corners, corner => Inside(command.Rect, corner))) continue;
                    foreach (var corner in corners)
                        if (Overlap(box, corner) > Slack * Slack)
                            faults.Add($"{width}x{height}: {name} {Describe(box)} lies over the combat display's corner {Describe(corner)}");
                }
            }
        }
        finally
        {
            Screen.SetSize(1280, 720);
        }
        Assert.True(faults.Count == 0, $"{what}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>Where a GUI element shows: its box, and for text as far as the text runs past it.</summary>
    static Rect InkOf(GuiCommand command)
    {
        if (string.IsNullOrEmpty(command.Text)) return command.Rect;
        var (a, b) = (command.Rect, command.TextRect);
        return Rect.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
    }

    /// <summary>The texts shown on the canvases that are not a pressable widget's own label, each where its letters land.</summary>
    static List<(Text Label, Rect Ink)> CanvasTexts(IReadOnlyList<UiDrawItem> items)
    {
        var found = new List<(Text, Rect)>();
        foreach (var item in items)
        {
            if (item.Graphic is not Text { Value.Length: > 0 } text || item.Alpha <= 0.01f || text.Color.A <= 0.01f || HandlerOf(text.GameObject) is not null) continue;
            var ink = text.Wrap ? item.ScreenRect : TextLayout.PlaceLine(item.ScreenRect, text.Value, text.FontSize * item.Scale, text.Bold, text.Alignment);
            found.Add((text, ink));
        }
        return found;
    }

    static IEnumerable<GameObject> Children(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++) yield return parent.GetChild(i).GameObject;
    }

    static void AssertFits(GameHarness game, string what)
    {
        var faults = new List<string>();
        var list = new CanvasDrawList();
        foreach (var (width, height) in Windows)
        {
            list.Build(game.World.ActiveScene, width, height);
            AddFitFaults(list.Items, width, height, faults);
        }
        Assert.True(faults.Count == 0, $"{what}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>What of a laid-out window leaves it, and which pressable widgets overlap.</summary>
    static void AddFitFaults(IReadOnlyList<UiDrawItem> items, int width, int height, List<string> faults)
    {
        var screen = new Rect(-Slack, -Slack, width + 2 * Slack, height + 2 * Slack);
        foreach (var item in items)
            if (item.Alpha > 0.01f && item.Graphic.Color.A > 0.01f && !Inside(item.ScreenRect, screen))
                faults.Add($"{width}x{height}: \"{item.Graphic.Name}\" at {Describe(item.ScreenRect)} leaves the window");

        var pressable = Pressable(items);
        for (int i = 0; i < pressable.Count; i++)
        for (int j = i + 1; j < pressable.Count; j++)
            if (Overlap(pressable[i].Rect, pressable[j].Rect) > Slack * Slack)
                faults.Add($"{width}x{height}: \"{pressable[i].Widget.Name}\" {Describe(pressable[i].Rect)} overlaps \"{pressable[j].Widget.Name}\" {Describe(pressable[j].Rect)}");
    }

    /// <summary>
    /// The widgets that take presses and can be pressed now: each is the front-most hittable
    /// thing at the middle of its box (a dimmed screen over the HUD leaves the HUD's buttons out).
    /// </summary>
    static List<(GameObject Widget, Rect Rect)> Pressable(IReadOnlyList<UiDrawItem> items)
    {
        var found = new List<(GameObject, Rect)>();
        var seen = new HashSet<GameObject>();
        foreach (var item in items)
        {
            if (!item.Hittable || HandlerOf(item.Graphic.GameObject) is not { } widget || widget != item.Graphic.GameObject || !seen.Add(widget)) continue;
            var centre = item.ScreenRect.Center;
            GameObject? front = null;
            for (int i = items.Count - 1; i >= 0; i--)
                if (items[i].Hittable && items[i].ScreenRect.Contains(centre)) { front = HandlerOf(items[i].Graphic.GameObject); break; }
            if (front == widget) found.Add((widget, item.ScreenRect));
        }
        return found;
    }

    static GameObject? HandlerOf(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
            foreach (var component in t.GameObject.Components)
                if (component is IPointerHandler && component.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    static bool Inside(Rect box, Rect screen) =>
        box.X >= screen.X && box.Y >= screen.Y && box.X + box.Width <= screen.X + screen.Width && box.Y + box.Height <= screen.Y + screen.Height;

    static float Overlap(Rect a, Rect b)
    {
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    static string Describe(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
