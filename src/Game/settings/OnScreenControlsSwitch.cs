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
    GameSettings Settings => GameSettings.For(World.Current);

    // Listening for the switch's whole life, hidden or shown: a level hides and shows its controls,
    // and taking a listener off the setting and putting it back each time would allocate.
    protected override void Awake() => Settings.OnScreenControls.Changed += Apply;

    protected override void OnDestroy() => Settings.OnScreenControls.Changed -= Apply;

    protected override void OnEnable() => Apply();

    void Apply()
    {
        bool on = Settings.OnScreenControls.IsOn;
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = on ? 1f : 0f;
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }
}
