namespace Engine.Ui;

/// <summary>
/// An on-screen button that holds a named button (fire) or a named axis at a value (throttle,
/// brake, steer left) of the input layer while a finger is on it, with the pressed look of any
/// button. Lifting the finger, or hiding the button, releases it.
/// </summary>
public sealed class HoldButton : Selectable
{
    public string ControlName = "Fire1";
    public HoldTarget Target = HoldTarget.Button;

    /// <summary>The axis value while held (for <see cref="HoldTarget.Axis"/>).</summary>
    public float AxisValue = 1f;

    public bool IsHeld => IsPressed;

    protected override void Press() { }

    protected override void PressStarted() => Write(true);

    protected override void PressEnded() => Write(false);

    void Write(bool held)
    {
        if (EventSystem.Current?.VirtualControls is not { } controls) return;
        if (Target == HoldTarget.Axis) controls.SetAxis(ControlName, held ? AxisValue : 0f);
        else controls.SetButton(ControlName, held);
    }
}
