using System.Numerics;

namespace Engine.Input;

/// <summary>One gamepad as read in one frame. Sticks lie in [-1, 1] with up positive; triggers in [0, 1].</summary>
public struct GamepadState
{
    public bool Connected;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public float LeftTrigger;
    public float RightTrigger;

    /// <summary>Buttons held; a backend that reports triggers only as axes may leave the trigger flags to the layer.</summary>
    public GamepadButtons Buttons;

    /// <summary>The value of one stick direction.</summary>
    public readonly float Axis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => LeftStick.X,
        GamepadAxis.LeftY => LeftStick.Y,
        GamepadAxis.RightX => RightStick.X,
        GamepadAxis.RightY => RightStick.Y,
        _ => 0f,
    };
}
