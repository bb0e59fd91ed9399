namespace Engine.Input;

/// <summary>
/// One thing the player can do, as the controls page lists it: a stable <see cref="Id"/> (the
/// settings key), the <see cref="Label"/> shown, its group, the name it feeds, and its default controls.
/// </summary>
public sealed record ControlAction(string Id, string Label, ActionGroup Group, ActionTarget Target, ActionBinding Defaults)
{
    /// <summary>Whether this action and another can be live at the same moment, so they may not share a control.</summary>
    public bool WorksAlongside(ControlAction other) => Group == other.Group
        || (Group == ActionGroup.Always && other.Group is ActionGroup.Drive or ActionGroup.Fly)
        || (other.Group == ActionGroup.Always && Group is ActionGroup.Drive or ActionGroup.Fly);

    /// <summary>Whether the action works while the player controls what the context says.</summary>
    public bool WorksIn(InputContext context) => Group switch
    {
        ActionGroup.Drive => context == InputContext.Driving,
        ActionGroup.Fly => context == InputContext.Flying,
        _ => true,
    };
}
