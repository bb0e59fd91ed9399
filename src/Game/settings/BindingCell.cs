using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// One of the four controls of an action on the controls page (key, second key, pad, second pad),
/// named "&lt;action id&gt;.&lt;slot&gt;" ("Drive.Throttle.Key"). Pressing it asks the player for the new
/// key or pad control through the settings screen.
/// </summary>
public sealed class BindingCell : Component
{
    public ControlAction? Action;
    public BindingSlot Slot;
    public Text? Label;
    public SettingsScreen? Screen;

    /// <summary>The button: wait for the new key or pad control.</summary>
    public void Rebind()
    {
        if (Action is not null) Screen?.BeginCapture(this);
    }

    /// <summary>Shows what the slot holds now.</summary>
    public void Show(ControlBindings bindings)
    {
        if (Label is null || Action is null) return;
        var binding = bindings[Action];
        Label.Value = Slot is BindingSlot.Key or BindingSlot.AltKey ? BindingLabels.Of(binding.KeyIn(Slot)) : BindingLabels.Of(binding.PadIn(Slot));
    }

    /// <summary>Whether this slot takes a key (else a pad control).</summary>
    public bool TakesKey => Slot is BindingSlot.Key or BindingSlot.AltKey;
}
