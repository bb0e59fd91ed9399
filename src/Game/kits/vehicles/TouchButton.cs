using Engine.Ui;

namespace Game.Kits.Vehicles;

/// <summary>
/// An on-screen control that works while a finger holds it, not when it is clicked: a pedal or a
/// steering arrow. It shows the pressed look of any button; the vehicle-control canvas reads
/// <see cref="IsHeld"/> every frame. Hiding it lets go.
/// </summary>
public sealed class TouchButton : Selectable
{
    public bool IsHeld => IsPressed;

    // A hold control does its work while held; a click adds nothing.
    protected override void Press() { }
}
