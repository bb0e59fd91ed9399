using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Kits.Weapons;
using Game.Settings;

namespace BrennicKit;

/// <summary>
/// The combat display, drawn in the GUI pass: while playing (<see cref="Mode"/> 0) the kills, the
/// score, the player's armour and the current weapon's icon and ammunition; Escape pauses (2), with
/// "Resume" and "Main menu" (and "Settings" when the level's settings screen is set); game over (1) offers "Restart" and "Main menu". Pause and game over
/// switch the player's flight input off and free the pointer; only the pause stops the game.
/// Escape takes effect one pass late: the pass that sees it still draws the playing screen.
///
/// The label sizes and alignments it sets stay set on its skin; without a skin from the scene it
/// keeps one of its own, so they do not spill into the labels of other displays.
/// </summary>
public sealed class GameUI : Component
{
    public const int Playing = 0, GameOverMode = 1, Paused = 2;
    const string Help = "R Mouse : Switch Guns C : Change Camera";
    const int RowFont = 30, SmallFont = 16;

    // The playing screen's rectangles, in screen pixels whatever the window's size.
    static Rect KillsRect => new(20f, 20f, 200f, 50f);
    static Rect ScoreRect => new(20f, 60f, 200f, 50f);
    static Rect ArmorRect(int w) => new(w - 220f, 20f, 200f, 50f);
    static Rect IconRect(int w, int h) => new(w - 100f, h - 100f, 80f, 80f);
    static Rect AmmoRect(int w, int h) => new(w - 230f, h - 120f, 200f, 30f);
    static Rect HelpRect(int h) => new(20f, h - 50f, 250f, 30f);

    /// <summary>
    /// The corners the playing screen takes in a window of this size, in screen pixels (they do not
    /// grow with the window): the kills and score rows at the top left, the armour row at the top
    /// right, the help line as far as its text runs at the bottom left, and the weapon's icon with
    /// its ammunition at the bottom right. A level's own widgets keep clear of them.
    /// </summary>
    public static Rect RowsCorner => Union(KillsRect, ScoreRect);
    public static Rect ArmorCorner(int w) => ArmorRect(w);
    public static Rect HelpCorner(int h) => Union(HelpRect(h), TextLayout.PlaceLine(HelpRect(h), Help, SmallFont, false, TextAnchor.UpperLeft));
    public static Rect WeaponCorner(int w, int h) => Union(IconRect(w, h), AmmoRect(w, h));

    static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    /// <summary>Applied at the start of every pass when set.</summary>
    public GuiSkin? skin;
    /// <summary>Drawn on the pause and game-over screens at its own pixel size.</summary>
    public Texture2D? Logo;
    /// <summary>0 playing, 1 game over, 2 paused; any other value draws nothing.</summary>
    public int Mode;
    /// <summary>The level's SETTINGS screen, opened by the pause screen's "Settings"; none: no such button.</summary>
    public SettingsScreen? Settings;

    WeaponController? weapon;
    readonly GuiSkin ownSkin = GuiSkin.CreateDefault();
    readonly NumberText kills = new("Kills "), score = new("Score "), armor = new("ARMOR "), ammo = new(""), reloading = new("Reloading ", "%");
    DamageReceiver? armour;

    protected override void Awake() => BrennicGame.gameUI = this;

    protected override void Start()
    {
        var player = BrennicGame.playerController;
        if (player != null) weapon = player.GetComponent<WeaponController>();
    }

    protected override void OnGui()
    {
        Gui.Skin = skin ?? ownSkin;
        switch (Mode)
        {
            case Playing: DrawPlaying(); break;
            case GameOverMode: DrawGameOver(); break;
            case Paused: DrawPaused(); break;
        }
    }

    void DrawPlaying()
    {
        if (InputLayer.GetKeyDown(Key.Escape)) Mode = Paused;
        var player = BrennicGame.playerController;
        if (player == null)
        {
            player = FindFirstObjectOfType<PlayerController>();
            if (player != null)
            {
                BrennicGame.playerController = player;
                weapon = player.GetComponent<WeaponController>();
            }
            return;
        }
        player.Active = true;

        int w = Screen.Width, h = Screen.Height;
        var label = Gui.Skin.Label;
        label.Alignment = TextAnchor.UpperLeft;
        label.FontSize = RowFont;
        Gui.Label(KillsRect, kills.For(BrennicGame.gameManager!.Killed));
        Gui.Label(ScoreRect, score.For(BrennicGame.gameManager.Score));
        label.Alignment = TextAnchor.UpperRight;
        // A plane registered by itself (a new scene's, a respawned one) brings its own weapons and armour.
        if (weapon == null || weapon.GameObject != player.GameObject) weapon = player.GetComponent<WeaponController>();
        if (armour == null || armour.GameObject != player.GameObject) armour = player.GetComponent<DamageReceiver>();
        Gui.Label(ArmorRect(w), armor.For(armour != null ? armour.HP : 0));

        var current = weapon != null ? weapon.Current : null;
        if (current != null)
        {
            if (current.Icon is not null) Gui.DrawTexture(IconRect(w, h), current.Icon);
            label.FontSize = SmallFont;
            if (!current.InfinityAmmo) Gui.Label(AmmoRect(w, h), AmmoText(current));
        }
        label.Alignment = TextAnchor.UpperLeft;
        label.FontSize = SmallFont;
        Gui.Label(HelpRect(h), Help);
    }

    // "Reloading " and the percentage left while an empty weapon reloads, else the rounds left.
    string AmmoText(Weapon current)
    {
        float p = current.ReloadingProgress;
        if (current.Ammo < 1 && p > 0f) return reloading.For((int)MathF.Floor((1f - p) * 100f));
        return ammo.For(current.Ammo);
    }

    void DrawGameOver()
    {
        StopPlayer();
        DrawScreen("Game Over");
        int w = Screen.Width, h = Screen.Height;
        if (Gui.Button(new Rect(w / 2 - 150, h / 2 + 50, 300f, 40f), "Restart"))
            SceneManager.LoadScene(GameObject.Scene.Name);
        if (Gui.Button(new Rect(w / 2 - 150, h / 2 + 100, 300f, 40f), "Main menu"))
            SceneManager.LoadScene(Game.Defs.SceneNames.MainMenu);
    }

    void DrawPaused()
    {
        StopPlayer();
        Time.TimeScale = 0f;
        // The settings screen lies over the pause screen while it is open.
        if (Settings != null && Settings.GameObject.ActiveSelf) return;
        DrawScreen("Pause");
        int w = Screen.Width, h = Screen.Height;
        if (Gui.Button(new Rect(w / 2 - 150, h / 2 + 50, 300f, 40f), "Resume"))
        {
            Mode = Playing;
            Time.TimeScale = 1f;
        }
        if (Gui.Button(new Rect(w / 2 - 150, h / 2 + 100, 300f, 40f), "Main menu"))
        {
            Time.TimeScale = 1f;
            Mode = Playing;
            SceneManager.LoadScene(Game.Defs.SceneNames.MainMenu);
        }
        if (Settings != null && Gui.Button(new Rect(w / 2 - 150, h / 2 + 150, 300f, 40f), "Settings"))
            Settings.OpenSettings();
    }

    static void StopPlayer()
    {
        var player = BrennicGame.playerController;
        if (player != null) player.Active = false;
        MouseLock.MouseLocked = false;
    }

    // The title of the pause or game-over screen, centred at whatever size the label style has, and the logo above it.
    void DrawScreen(string title)
    {
        int w = Screen.Width, h = Screen.Height;
        Gui.Skin.Label.Alignment = TextAnchor.MiddleCenter;
        Gui.Label(new Rect(0f, h / 2 + 10, w, 30f), title);
        if (Logo is not null) Gui.DrawTexture(new Rect(w / 2 - Logo.Width / 2, h / 2 - 150, Logo.Width, Logo.Height), Logo);
    }
}
