namespace Engine.Ui;

/// <summary>
/// Where on-screen controls write: named axes and buttons of the input layer, as the joystick
/// and hold buttons of the control canvases set them. The host gives the event system one
/// (<see cref="EventSystem.VirtualControls"/>); without one the controls only keep their values.
/// </summary>
public interface IVirtualControls
{
    /// <summary>Holds a named axis at a value from −1 to 1 (0 releases it).</summary>
    void SetAxis(string name, float value);

    /// <summary>Holds or releases a named button.</summary>
    void SetButton(string name, bool held);
}
