using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Marks a panel whose buttons and toggles the keyboard and gamepad can reach: while it is shown,
/// the menu keys move a focus ring between its pressable widgets (those the pointer could reach,
/// so a pop-up over it takes the focus), the press key presses the focused one, and the back key
/// presses <see cref="Back"/>. Widgets outside every such panel (a HUD, the on-screen controls)
/// never take the focus, so driving keys that double as menu keys do nothing to them.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>What the back key presses while this is the front-most reachable panel with one; none: the back key passes to the panels behind.</summary>
    public Selectable? Back;
}
