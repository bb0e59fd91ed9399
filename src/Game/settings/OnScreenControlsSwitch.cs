using Engine.Core;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// Sits on an on-screen control canvas (the flight controls, the vehicle controls) and hides it,
/// drawing and touch areas alike, through a canvas group of its own while the "On-screen controls"
/// setting is off; the level still shows and hides the canvas as it always does.
/// </summary>
public sealed class OnScreenControlsSwitch : Component
{
    // One handler for the switch's life: a new one for each -= would allocate whenever a level hides its controls.
    readonly Action apply;

    public OnScreenControlsSwitch() => apply = Apply;

    GameSettings Settings => GameSettings.For(World.Current);

    protected override void OnEnable()
    {
        Settings.OnScreenControls.Changed += apply;
        Apply();
    }

    protected override void OnDisable() => Settings.OnScreenControls.Changed -= apply;

    void Apply()
    {
        bool on = Settings.OnScreenControls.IsOn;
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = on ? 1f : 0f;
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }
}
