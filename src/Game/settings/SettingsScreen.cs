using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Widgets;

namespace Game.Settings;

/// <summary>
/// The SETTINGS screen: four pages (audio, controls, graphics, gameplay; the controls page with
/// its driving, flying, menu and feel parts) over whatever opened it. Closing it shows what was
/// beneath again. On the controls page a binding cell waits for the new key or pad control:
/// Escape cancels, a control another action already uses is refused with a warning, and the keys
/// the window keeps (F3, F11, F12) are refused too. The gamepad's name is shown while one is plugged in.
/// </summary>
public sealed class SettingsScreen : Component
{
    public GameObject? AudioPage, ControlsPage, GraphicsPage, GameplayPage;
    public GameObject? DrivingPart, FlyingPart, MenuPart, FeelPart;
    /// <summary>The tabs of the pages and of the controls page's parts, in the order of their pages; the shown one is lit.</summary>
    public Image?[] PageTabs = [], PartTabs = [];
    public Text? Prompt;
    public Text? GamepadLine;
    public BindingCell[] Cells = [];

    BindingCell? capturing;
    string? shownPad = "";

    /// <summary>True while a binding cell waits for a key or pad control.</summary>
    public bool IsCapturing => capturing is not null;

    GameSettings Settings => GameSettings.For(World.Current);

    public void OpenSettings()
    {
        GameObject.SetActive(true);
        ShowAudio();
    }

    public void CloseSettings()
    {
        EndCapture();
        GameObject.SetActive(false);
    }

    public void ShowAudio() => ShowPage(AudioPage);

    public void ShowControls()
    {
        ShowPage(ControlsPage);
        ShowDriving();
    }

    public void ShowGraphics() => ShowPage(GraphicsPage);

    public void ShowGameplay() => ShowPage(GameplayPage);

    public void ShowDriving() => ShowPart(DrivingPart);

    public void ShowFlying() => ShowPart(FlyingPart);

    public void ShowMenus() => ShowPart(MenuPart);

    public void ShowFeel() => ShowPart(FeelPart);

    /// <summary>Every binding and the feel settings back to their defaults.</summary>
    public void ResetControls()
    {
        EndCapture();
        Settings.ResetControls();
        ShowCells();
        Say("Controls are back to their defaults.");
    }

    /// <summary>A binding cell was pressed: the next key (or pad control) pressed becomes its binding.</summary>
    public void BeginCapture(BindingCell cell)
    {
        capturing = cell;
        SetNavigation(suspended: true);
        string what = cell.TakesKey ? "Press a key" : "Press a gamepad button or push a stick";
        Say($"{what} for {cell.Action!.Label} · Escape cancels");
    }

    protected override void OnEnable()
    {
        shownPad = "";
        ShowCells();
        Say("");
    }

    protected override void OnDisable() => EndCapture();

    protected override void Update()
    {
        ShowGamepad();
        if (capturing is null) return;
        var input = InputState.For(World.Current);
        var key = input.FirstPhysicalKeyDown();
        if (key == Key.Escape)
        {
            EndCapture();
            Say("Nothing changed.");
            return;
        }
        var cell = capturing;
        if (cell.TakesKey && key != Key.None) Capture(cell, key, PadInput.None);
        else if (!cell.TakesKey && input.FirstPadInputDown() is var pad && pad != PadInput.None) Capture(cell, Key.None, pad);
    }

    void Capture(BindingCell cell, Key key, PadInput pad)
    {
        string name = cell.TakesKey ? BindingLabels.Of(key) : BindingLabels.Of(pad);
        EndCapture();
        if (Array.IndexOf(StoredBindings.Reserved, key) >= 0)
        {
            Say($"{name} is kept by the window: pick another key.");
            return;
        }
        var clash = Settings.Rebind(cell.Action!, cell.Slot, key, pad);
        if (clash is not null)
        {
            Say($"{name} is already used by {clash.Label}: pick another.");
            return;
        }
        ShowCells();
        Say($"{cell.Action!.Label}: {name}");
    }

    void EndCapture()
    {
        if (capturing is null) return;
        capturing = null;
        // The key that ended the wait must not also press a menu button: the focus wakes next frame.
        SetNavigation(suspended: false);
    }

    static void SetNavigation(bool suspended)
    {
        if (EventSystem.Current is { } events) events.Navigation.Suspended = suspended;
    }

    void ShowCells()
    {
        var bindings = Settings.Bindings;
        foreach (var cell in Cells) cell.Show(bindings);
    }

    void ShowGamepad()
    {
        if (GamepadLine is null) return;
        string? pad = InputState.For(World.Current).GamepadName;
        if (ReferenceEquals(pad, shownPad)) return;
        shownPad = pad;
        GamepadLine.Value = pad is null ? "No gamepad plugged in" : "Gamepad: " + pad;
    }

    void Say(string text)
    {
        if (Prompt is not null) Prompt.Value = text;
    }

    void ShowPage(GameObject? page) => ShowOne(page, [AudioPage, ControlsPage, GraphicsPage, GameplayPage], PageTabs);

    void ShowPart(GameObject? part) => ShowOne(part, [DrivingPart, FlyingPart, MenuPart, FeelPart], PartTabs);

    void ShowOne(GameObject? shown, GameObject?[] all, Image?[] tabs)
    {
        EndCapture();
        for (int i = 0; i < all.Length; i++)
        {
            all[i]?.SetActive(all[i] == shown);
            if (i < tabs.Length && tabs[i] is { } tab) tab.Color = all[i] == shown ? MenuPalette.Action : MenuPalette.Quiet;
        }
    }
}
