namespace Engine.Input;

/// <summary>The four places of one action's binding: two keys and two gamepad controls.</summary>
public enum BindingSlot
{
    Key,
    AltKey,
    Pad,
    AltPad,
}
