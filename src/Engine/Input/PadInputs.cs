namespace Engine.Input;

/// <summary>How far a gamepad control is pushed, in [0, 1].</summary>
public static class PadInputs
{
    /// <summary>
    /// Buttons read 0 or 1; triggers their travel; a stick direction its travel that way past the
    /// dead zone, stretched back to [0, 1]. Analog travel is multiplied by the sensitivity and kept within [0, 1].
    /// </summary>
    public static float Value(in GamepadState pad, PadInput input, float deadZone, float sensitivity)
    {
        if (!pad.Connected || input == PadInput.None) return 0f;
        if (!IsAnalog(input)) return (pad.Buttons & ButtonOf(input)) != 0 ? 1f : 0f;
        float travel = input switch
        {
            PadInput.LeftTrigger => Trigger(pad.LeftTrigger, pad.Buttons, GamepadButtons.LeftTrigger),
            PadInput.RightTrigger => Trigger(pad.RightTrigger, pad.Buttons, GamepadButtons.RightTrigger),
            PadInput.LeftStickLeft => AxisEasing.ApplyDeadZone(-pad.LeftStick.X, deadZone),
            PadInput.LeftStickRight => AxisEasing.ApplyDeadZone(pad.LeftStick.X, deadZone),
            PadInput.LeftStickUp => AxisEasing.ApplyDeadZone(pad.LeftStick.Y, deadZone),
            PadInput.LeftStickDown => AxisEasing.ApplyDeadZone(-pad.LeftStick.Y, deadZone),
            PadInput.RightStickLeft => AxisEasing.ApplyDeadZone(-pad.RightStick.X, deadZone),
            PadInput.RightStickRight => AxisEasing.ApplyDeadZone(pad.RightStick.X, deadZone),
            PadInput.RightStickUp => AxisEasing.ApplyDeadZone(pad.RightStick.Y, deadZone),
            _ => AxisEasing.ApplyDeadZone(-pad.RightStick.Y, deadZone),
        };
        return Math.Clamp(travel * sensitivity, 0f, 1f);
    }

    // A backend may report a trigger as its button flag only, with no travel.
    static float Trigger(float travel, GamepadButtons buttons, GamepadButtons flag) => travel > 0f ? travel : (buttons & flag) != 0 ? 1f : 0f;

    /// <summary>Triggers and stick directions; the rest are buttons.</summary>
    public static bool IsAnalog(PadInput input) => input is PadInput.LeftTrigger or PadInput.RightTrigger or >= PadInput.LeftStickLeft;

    /// <summary>The button flag of a button or trigger (none for stick directions).</summary>
    public static GamepadButtons ButtonOf(PadInput input) =>
        input is >= PadInput.A and <= PadInput.DPadRight ? (GamepadButtons)(1 << (input - PadInput.A)) : GamepadButtons.None;
}
