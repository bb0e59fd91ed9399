using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Pointer down and pointer up of a widget wired to methods by name, for screens that act on the
/// press itself rather than on a click (the hold-to-start screen binds its down and up methods).
/// The widget's image must be a raycast target for the pointer to reach it.
/// </summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public readonly UiEvent Down = new();
    public readonly UiEvent Up = new();

    void IPointerHandler.OnPointerDown(in PointerEvent e) => Down.Invoke(this, "pointer down");

    void IPointerHandler.OnPointerUp(in PointerEvent e) => Up.Invoke(this, "pointer up");

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        var other = (PointerEvents)source;
        Down.CopyFrom(other.Down, context);
        Up.CopyFrom(other.Up, context);
    }
}
