/*
 * Fills the empty panels made by Build with widgets and wires their clicks as pairs of a target
 * component and a method name. Build creates the controller, the camera glide, the music source
 * and the panels first, then calls the panel builders and TopBar once each. The builders store the
 * labels, sprites and objects that must change later in fields of the shared UI_Manager. Moving
 * between panels is a Close on the current MenuPanel and an Open on the next, listed on the same
 * button. The panels must come from Screen, because the builders fetch the MenuFocus it adds and
 * set its Back button.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;
using Game.Flow;
using Game.Menu;
using Game.Settings;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

// The three panels of the menu and the top bar they share.
public static partial class MainMenuScene
{
    /// <summary>
    /// The plane on display with arrows to browse, its card (name, kind, ratings), the select/buy
    /// button with the lock badge and price over it, and the link and quit buttons.
    /// </summary>
    static void VehiclePanel(MenuPanel panel, UI_Manager manager, smothlyfollowcam glide, MenuPanel quit)
    {
        var p = panel.Transform;
        Label(p, "VehiclesTitle", "CHOOSE YOUR PLANE", 56, Top, new Vector2(0f, 150f), new Vector2(1200f, 80f), bold: true);
        // Each arrow makes two calls, one to the controller and one to the camera glide. Both step
        // on the same click, so the plane on display and the viewpoint stay on the same index;
        // dropping either call would let them drift apart.
        IconButton(p, "Previous", MenuIcons.ArrowLeft, Left, new Vector2(60f, 0f), 150f, MenuPalette.Glass, (manager, nameof(UI_Manager.Previous)), (glide, nameof(smothlyfollowcam.previous)));
        IconButton(p, "Next", MenuIcons.ArrowRight, Right, new Vector2(-60f, 0f), 150f, MenuPalette.Glass, (manager, nameof(UI_Manager.Next)), (glide, nameof(smothlyfollowcam.next)));

        var card = Panel(p, "VehicleCard", BottomLeft, new Vector2(50f, -50f), new Vector2(620f, 300f), MenuPalette.Glass);
        var c = card.Transform;
        var info = card.GameObject.AddComponent<VehicleCard>();
        info.Manager = manager;
        // The same table sizes the planes and the viewpoints in Build, so one vehicle index fits
        // all three.
        info.Vehicles = MenuVehicles.All;
        info.VehicleName = Label(c, nameof(VehicleCard.VehicleName), "", 64, TopLeft, new Vector2(40f, 24f), new Vector2(540f, 80f), TextAnchor.MiddleLeft, bold: true);
        info.VehicleKind = Label(c, nameof(VehicleCard.VehicleKind), "", 32, TopLeft, new Vector2(40f, 98f), new Vector2(540f, 44f), TextAnchor.MiddleLeft, MenuPalette.SoftInk);
        string[] ratings = ["SPEED", "HANDLING", "SIZE"];
        // Bars is indexed in the order of the ratings array, so reordering the captions alone
        // would put them beside the wrong bars.
        info.Bars = new Image?[ratings.Length];
        for (int i = 0; i < ratings.Length; i++)
        {
            // Rows are 40 apart, at 168, 208 and 248. The bar is 20 high against the caption's 30,
            // so its extra 5 centres it on the text.
            float y = 168f + i * 40f;
            Label(c, ratings[i] + "Rating", ratings[i], 24, TopLeft, new Vector2(40f, y), new Vector2(170f, 30f), TextAnchor.MiddleLeft, MenuPalette.SoftInk, bold: true);
            info.Bars[i] = Bar(c, ratings[i] + "Bar", TopLeft, new Vector2(215f, y + 5f), new Vector2(360f, 20f), MenuPalette.Action, 0f);
        }

        manager.Selectb = MenuIcons.Face("select", MenuPalette.Go);
        manager.wachadd = MenuIcons.Face("buy", MenuPalette.Action);
        // Made white and without a caption of its own: the two faces above are handed to the
        // controller, and the label is added below under a fixed name.
        var select = Button(p, "SelectButton", "", Bottom, new Vector2(0f, -60f), new Vector2(560f, 140f), Color.White, 0, (manager, nameof(UI_Manager.SaveSelectedVehicleAndAds)));
        manager.SelectButton = select.GameObject;
        // The controller finds the label by this name.
        Label(select.Transform, "Text", "Select", 48, Centre, new Vector2(0f, -4f), new Vector2(540f, 120f), bold: true);

        // Padlock, coin and price are children of this one object, so switching LockIcon on or off
        // takes the price with it. The select button reaches 60 + 140 = 200 above the bottom edge,
        // and the badge starts at 226, just clear of it.
        var badge = Panel(p, "LockIcon", Bottom, new Vector2(0f, -226f), new Vector2(400f, 92f), MenuPalette.DeepGlass, 46f);
        manager.LockIcon = badge.GameObject;
        Picture(badge.Transform, "Padlock", MenuIcons.Lock, Left, new Vector2(26f, 0f), new Vector2(60f), MenuPalette.SoftInk);
        Picture(badge.Transform, "PriceCoin", MenuIcons.Coin, Left, new Vector2(120f, 0f), new Vector2(56f), MenuPalette.Gold);
        manager.carcost = Label(badge.Transform, "carcost", "", 48, Left, new Vector2(190f, -2f), new Vector2(190f, 80f), TextAnchor.MiddleLeft, MenuPalette.Gold, bold: true);

        var links = new (string Name, Sprite Icon, string Caption, Color Colour, (Component, string) Call)[]
        {
            ("RateUs", MenuIcons.Star, "RATE US", MenuPalette.Gold, (manager, nameof(UI_Manager.RateUs))),
            ("More", MenuIcons.Grid, "MORE GAMES", MenuPalette.Quiet, (manager, nameof(UI_Manager.More))),
            ("Ad5", MenuIcons.Plane, "NEW GAME", MenuPalette.Quiet, (manager, nameof(UI_Manager.Ad5))),
            ("Quit", MenuIcons.Power, "QUIT", MenuPalette.Danger, (quit, nameof(MenuPanel.Open))),
        };
        // Screen has already added the MenuFocus, so the lookup finds it on panels made that way.
        var focus = panel.GetComponent<MenuFocus>()!;
        for (int i = 0; i < links.Length; i++)
        {
            // The table reads left to right but is placed from the right edge, so it is taken
            // backwards: i = 0 gives Quit at x = -60 and i = 3 gives RateUs at x = -510. A new
            // entry at the front of the table extends the row to the left without moving the
            // others.
            var (name, icon, caption, colour, call) = links[links.Length - 1 - i];
            float x = -60f - i * 150f;
            var button = IconButton(p, name, icon, BottomRight, new Vector2(x, -90f), 110f, colour, call);
            // The back key on the first panel asks whether to leave.
            if (name == "Quit") focus.Back = button;
            // The caption is 150 wide and the button 110, both measured from their right edge, so
            // the shift of 20 puts the caption's middle under the button's.
            Label(p, name + "Caption", caption, 22, BottomRight, new Vector2(x + 20f, -40f), new Vector2(150f, 40f), bold: true);
        }
    }

    /// <summary>Three mode cards, free flight and a way back to the planes.</summary>
    static void ModePanel(MenuPanel panel, UI_Manager manager, MenuPanel vehicles, MenuPanel levels, MenuPanel levelLoading)
    {
        var p = panel.Transform;
        Label(p, "ModesTitle", "CHOOSE A MODE", 56, Top, new Vector2(0f, 150f), new Vector2(1200f, 80f), bold: true);
        panel.GetComponent<MenuFocus>()!.Back = BackButton(p, "BackToVehicles", (manager, nameof(UI_Manager.Backad)), (panel, nameof(MenuPanel.Close)), (vehicles, nameof(MenuPanel.Open)));

        // Method serves twice: it names the controller method the card calls and prefixes the
        // names of the card's child objects, so it must be a real UI_Manager method and differ
        // between entries.
        var modes = new (string Method, string Title, string About, int Levels, Sprite Icon, Color Colour)[]
        {
            (nameof(UI_Manager.WashMode), "PLANE WASH", "Land, taxi through the wash bay and the tire shop, and park spotless.", WashLevels, MenuIcons.Drop, MenuPalette.Wash),
            (nameof(UI_Manager.StuntMode), "STUNT", "Ramps, gates and coins on a course into the goal lot.", StuntLevels, MenuIcons.Flag, MenuPalette.Stunt),
            (nameof(UI_Manager.SimulatorMode), "SIMULATOR", "Fly routes between the runways, land and park on the stand.", SimulatorLevels, MenuIcons.Plane, MenuPalette.Simulator),
        };
        for (int i = 0; i < modes.Length; i++)
        {
            var (method, title, about, count, icon, colour) = modes[i];
            // The factor (i - 1) centres exactly three cards, at -560, 0 and 560, with 60 between
            // cards 500 wide. Another entry would land at 1120 and leave the row off centre.
            var card = Button(p, method, "", Centre, new Vector2((i - 1) * 560f, 10f), new Vector2(500f, 600f), colour, 0,
                (manager, method), (manager, nameof(UI_Manager.Play)), (panel, nameof(MenuPanel.Close)), (levels, nameof(MenuPanel.Open)));
            var c = card.Transform;
            Picture(c, method + "Badge", UiShapes.Circle(), Top, new Vector2(0f, 50f), new Vector2(200f), new Color(1f, 1f, 1f, 0.22f));
            Picture(c, method + "Icon", icon, Top, new Vector2(0f, 75f), new Vector2(150f), MenuPalette.Ink);
            Label(c, method + "Title", title, 56, Top, new Vector2(0f, 280f), new Vector2(460f, 70f), bold: true);
            Label(c, method + "About", about, 30, Top, new Vector2(0f, 360f), new Vector2(420f, 130f));
            var pill = Panel(c, method + "Count", Bottom, new Vector2(0f, -40f), new Vector2(240f, 64f), new Color(0f, 0f, 0f, 0.3f), 32f);
            // The pill lies over the card, so it is kept out of pointer hits and a press there is
            // meant for the card's button.
            pill.RaycastTarget = false;
            Label(pill.Transform, method + "CountLabel", count.ToString(CultureInfo.InvariantCulture) + " LEVELS", 28, Centre, Vector2.Zero, new Vector2(240f, 64f), bold: true);
        }
        // Free flight: the simulator's airport with no goal and no clock.
        Button(p, nameof(UI_Manager.Trial), "FREE FLIGHT  ·  NO TIMER", Bottom, new Vector2(0f, -50f), new Vector2(760f, 110f), MenuPalette.Quiet, 40,
            (manager, nameof(UI_Manager.Trial)), (manager, nameof(UI_Manager.SimulatorMode)), (panel, nameof(MenuPanel.Close)), (levelLoading, nameof(MenuPanel.Open)));
    }

    /// <summary>
    /// The level grid of the chosen mode: level 1 always open, then an open button and a locked
    /// tile at each place for levels 2 to 15; the controller shows one of the two, or neither.
    /// </summary>
    static void LevelPanel(MenuPanel panel, UI_Manager manager, MenuPanel modes)
    {
        var p = panel.Transform;
        // The heading starts empty because one grid serves all the modes; ModeTitle holds the
        // label, as it does on the level loading screen.
        var heading = p.GameObject.AddComponent<ModeTitle>();
        heading.Title = Label(p, "LevelsTitle", "", 56, Top, new Vector2(0f, 140f), new Vector2(1200f, 80f), bold: true);
        Label(p, "LevelsHint", "Choose a level", 32, Top, new Vector2(0f, 214f), new Vector2(1200f, 50f), colour: MenuPalette.SoftInk);
        panel.GetComponent<MenuFocus>()!.Back = BackButton(p, "BackToModes", (manager, nameof(UI_Manager.Backad)), (panel, nameof(MenuPanel.Close)), (modes, nameof(MenuPanel.Open)));

        const int columns = 5;
        var tile = new Vector2(210f, 180f);
        const float gap = 36f;
        // The grid is built once, for the mode with the most levels.
        int most = Math.Max(WashLevels, Math.Max(StuntLevels, SimulatorLevels));
        // Level 1 has no entry in either array, so both are one shorter than the grid: 15 levels
        // give 14 entries.
        manager.Levels = new GameObject?[most - 1];
        manager.LockedLevels = new GameObject?[most - 1];
        for (int level = 1; level <= most; level++)
        {
            int column = (level - 1) % columns, row = (level - 1) / columns;
            // Y grows downward. Steps are 246 across and 216 down, with the middle column at x = 0
            // and the second row at y = 60: level 1 sits at (-492, -156) and level 8 at (0, 60).
            // The row offset is fixed for three rows, so a 16th level would open a fourth row at y
            // = 492.
            var at = new Vector2((column - (columns - 1) * 0.5f) * (tile.X + gap), 60f + (row - 1) * (tile.Y + gap));
            string number = level.ToString(CultureInfo.InvariantCulture);
            // The call carries no level number; the button's name and caption are where it is
            // recorded, so both stay the plain number.
            var open = Button(p, number, number, Centre, at, tile, MenuPalette.Action, 84, (manager, nameof(UI_Manager.SaveSelectedLevel)));
            // Without this skip, level 1 would write to index -1 below.
            if (level == 1) continue;
            var locked = Panel(p, "Locked" + number, Centre, at, tile, MenuPalette.Locked, 34f);
            Picture(locked.Transform, "Locked" + number + "Icon", MenuIcons.Lock, Centre, new Vector2(0f, -16f), new Vector2(84f), MenuPalette.SoftInk);
            Label(locked.Transform, "Locked" + number + "Label", number, 36, Bottom, new Vector2(0f, -12f), new Vector2(200f, 48f), colour: MenuPalette.SoftInk, bold: true);
            // Both arrays use level - 2, so level 2 is entry 0 and level 15 is entry 13. The open
            // button and the locked tile share a place and must share an index.
            manager.Levels[level - 2] = open.GameObject;
            manager.LockedLevels[level - 2] = locked.GameObject;
        }
    }

    /// <summary>The strip over the panels: the game's name, the settings, the free reward, the score and the sound toggle.</summary>
    static void TopBar(GameObject bar, UI_Manager manager, AudioSource music, SettingsScreen settings)
    {
        var b = bar.Transform;
        var shade = Picture(b, "TopBarShade", null, Top, Vector2.Zero, new Vector2(0f, 120f), new Color(0.02f, 0.04f, 0.09f, 0.55f));
        // Across the whole width, whatever the window's shape.
        var across = shade.GetComponent<RectTransform>()!;
        // With the anchors at 0 and 1 across, the shade's width is added to the bar's own, which
        // is why it was made 0 wide; its height stays 120.
        across.AnchorMin = Vector2.Zero;
        across.AnchorMax = new Vector2(1f, 0f);
        Picture(b, "Logo", MenuIcons.Plane, TopLeft, new Vector2(40f, 22f), new Vector2(76f), MenuPalette.Action);
        Label(b, "GameTitle", "AIRPORT PLANES", 48, TopLeft, new Vector2(130f, 20f), new Vector2(600f, 80f), TextAnchor.MiddleLeft, bold: true);

        // Offsets on this side run from the right edge and depend on each other's widths: sound
        // covers 30 to 126, the score pill 150 to 510, the reward 540 to 820 and the gear 850 to
        // 940. Widening one means moving those to its left.
        IconButton(b, nameof(SettingsScreen.OpenSettings), MenuIcons.Gear, TopRight, new Vector2(-850f, 20f), 90f, MenuPalette.Quiet, (settings, nameof(SettingsScreen.OpenSettings)));
        var reward = Button(b, nameof(UI_Manager.watchaddd), "+500 FREE", TopRight, new Vector2(-540f, 20f), new Vector2(280f, 80f), MenuPalette.Go, 34,
            (manager, nameof(UI_Manager.watchaddd)));
        reward.GetComponent<Image>()!.Sprite = UiShapes.Bevel(34f, 5f);

        var pill = Panel(b, "ScorePill", TopRight, new Vector2(-150f, 20f), new Vector2(360f, 80f), MenuPalette.DeepGlass, 40f);
        Picture(pill.Transform, "ScoreCoin", MenuIcons.Coin, Left, new Vector2(16f, 0f), new Vector2(58f), MenuPalette.Gold);
        manager.score = Label(pill.Transform, "score", "0", 44, Left, new Vector2(90f, -2f), new Vector2(250f, 76f), TextAnchor.MiddleLeft, MenuPalette.Gold, bold: true);

        var sound = Picture(b, "SoundButton", UiShapes.Circle(), TopRight, new Vector2(-30f, 20f), new Vector2(96f), MenuPalette.Quiet);
        // The toggle is a child as large as the disc behind it. Image, Toggle and AudioController
        // share this object, while the disc only supplies the background.
        var toggleObject = Box(sound.Transform, nameof(AudioController), Centre, Vector2.Zero, new Vector2(96f));
        toggleObject.AddComponent<Image>();
        var toggle = toggleObject.AddComponent<Toggle>();
        var audio = toggleObject.AddComponent<AudioController>();
        audio.On = MenuIcons.SoundOn;
        audio.Off = MenuIcons.SoundOff;
        // This is the source Build creates muted, so the menu music and this button act on the
        // same object.
        audio.audio = music;
        toggle.OnValueChanged.Add(audio, nameof(AudioController.AudioControl));
    }

    /// <summary>A "BACK" pill at the top left, under the bar.</summary>
    static Button BackButton(Transform parent, string name, params (Component Target, string Method)[] calls)
    {
        var back = Button(parent, name, "BACK", TopLeft, new Vector2(40f, 140f), new Vector2(240f, 90f), MenuPalette.Quiet, 36, calls);
        // Relies on Button naming its caption object after the button plus "Label"; a change to
        // that naming would make this lookup return null.
        var label = back.Transform.Find(name + "Label")!;
        // Moves the caption right of centre to make room for the arrow, which covers 18 to 78 of
        // the pill's 240.
        label.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(24f, -3f);
        Picture(back.Transform, name + "Arrow", MenuIcons.ArrowLeft, Left, new Vector2(18f, 0f), new Vector2(60f), MenuPalette.Ink);
        // Returned so that the caller can also make it the panel's MenuFocus.Back, giving the back
        // key the same calls as a click.
        return back;
    }
}
