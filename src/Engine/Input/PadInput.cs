namespace Engine.Input;

/// <summary>
/// One gamepad control an action can be bound to: a button (the first sixteen, in the order of
/// <see cref="GamepadButtons"/>), a trigger's travel, or one direction of a stick. Names are
/// stored in the settings, so existing names keep their meaning.
/// </summary>
public enum PadInput
{
    None,
    A, B, X, Y,
    LeftBumper, RightBumper,
    LeftTrigger, RightTrigger,
    Back, Start,
    LeftStickPress, RightStickPress,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
}
