namespace Engine.Input;

/// <summary>
/// The on-screen joysticks and buttons of the control canvases write their values here by axis
/// and button name; they read back through the same names as the devices. Values hold until
/// changed and are released when the scene is unloaded (the widgets that held them are gone).
/// </summary>
public sealed class VirtualControls : IInputSource, Engine.Ui.IVirtualControls
{
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> buttons = new(StringComparer.Ordinal);

    /// <summary>Sets a named axis; 0 releases it.</summary>
    public void SetAxis(string name, float value) => axes[name] = float.IsFinite(value) ? value : 0f;

    public void SetButton(string name, bool held) => buttons[name] = held;

    public void ReleaseAll()
    {
        axes.Clear();
        buttons.Clear();
    }

    public void Contribute(InputSample sample)
    {
        foreach (var (name, value) in axes)
            if (value != 0f) sample.OfferAxis(name, value);
        foreach (var (name, held) in buttons)
            if (held) sample.HoldButton(name);
    }
}
