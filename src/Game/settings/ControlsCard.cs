using BrennicKit;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Kits.Vehicles;

namespace Game.Settings;

/// <summary>
/// The card of controls: the first time the player flies, and the first time the player drives,
/// it freezes the level and lists the controls of the input in use (the gamepad's when one is
/// plugged in, else the keyboard's), as bound now; any key, pad control or click dismisses it and
/// the level runs on. The help key shows it again at any time in play. It appears only while the
/// level runs with no panel of the level's screen up.
/// </summary>
public sealed class ControlsCard : Component
{
    const float LookSeconds = 0.25f;

    /// <summary>The card itself, a panel of the level's screen.</summary>
    public GameObject? Panel;
    /// <summary>The level's screen, the canvas tagged "UI"; child 0 is the HUD.</summary>
    public GameObject? Screen;
    public Text? Title;
    public Text? Device;
    public Text?[] Actions = [];
    public Text?[] Bindings = [];

    float lookAt;
    float timeScaleBefore = 1f;
    bool closing;

    /// <summary>True while the card is up.</summary>
    public bool IsShown => Panel is { ActiveSelf: true };

    protected override void Update()
    {
        if (IsShown)
        {
            WhileShown();
            return;
        }
        var input = InputState.For(World.Current);
        bool help = input.GetButtonDown(ControlActions.Help);
        if (!help && Time.RealTime < lookAt) return;
        lookAt = Time.RealTime + LookSeconds;
        if (Time.TimeScale == 0f || AnyPanelUp()) return;

        var group = Controlling();
        if (group is not ActionGroup controlled) return;
        var settings = GameSettings.For(World.Current);
        if (help) Show(controlled, first: false);
        else if (!settings.CardShown(controlled))
        {
            settings.MarkCardShown(controlled);
            Show(controlled, first: true);
        }
    }

    void WhileShown()
    {
        // Hidden a frame after the key, so the key that dismissed it does nothing else (no pause behind it).
        if (closing)
        {
            closing = false;
            Panel!.SetActive(false);
            Time.TimeScale = timeScaleBefore;
            return;
        }
        var input = InputState.For(World.Current);
        closing = input.FirstPhysicalKeyDown() != Key.None || input.FirstPadInputDown() != PadInput.None
            || input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1);
    }

    /// <summary>What the player controls now: a flying plane, a vehicle on the ground, or nothing yet.</summary>
    static ActionGroup? Controlling()
    {
        if (InputState.For(World.Current).Context == InputContext.Flying) return ActionGroup.Fly;
        if (FindFirstObjectOfType<PlayerController>() is { Active: true, IsActiveAndEnabled: true }) return ActionGroup.Fly;
        if (FindFirstObjectOfType<VehicleController>() is { InputEnabled: true, IsActiveAndEnabled: true }) return ActionGroup.Drive;
        return null;
    }

    bool AnyPanelUp()
    {
        if (Screen is null) return false;
        var panels = Screen.Transform;
        for (int i = 1; i < panels.ChildCount; i++)
            if (panels.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }

    /// <summary>Fills the card for the group with the bindings of the input in use and freezes the level under it.</summary>
    public void Show(ActionGroup group, bool first)
    {
        if (Panel is null) return;
        var input = InputState.For(World.Current);
        bool pad = input.GamepadName is not null;
        bool flying = group == ActionGroup.Fly;
        if (Title is not null) Title.Value = first ? (flying ? "FIRST FLIGHT" : "FIRST DRIVE") : (flying ? "FLYING CONTROLS" : "DRIVING CONTROLS");
        if (Device is not null) Device.Value = pad ? "Gamepad: " + input.GamepadName : flying ? "Keyboard · the mouse also rolls, pitches and fires" : "Keyboard";

        int line = 0;
        foreach (var action in ControlActions.All)
        {
            if (action.Group != group && action.Group != ActionGroup.Always) continue;
            if (line >= Actions.Length) break;
            var binding = input.Controls[action];
            Set(Actions[line], action.Label);
            Set(Bindings[line], pad ? BindingLabels.PadsOf(binding) : BindingLabels.KeysOf(binding));
            line++;
        }
        for (; line < Actions.Length; line++)
        {
            Set(Actions[line], "");
            Set(Bindings[line], "");
        }

        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        closing = false;
        Panel.SetActive(true);
    }

    static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
