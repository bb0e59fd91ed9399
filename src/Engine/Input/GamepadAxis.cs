namespace Engine.Input;

/// <summary>A gamepad stick direction that can drive a named axis; Y directions read up as positive.</summary>
public enum GamepadAxis
{
    None,
    LeftX,
    LeftY,
    RightX,
    RightY,
}
