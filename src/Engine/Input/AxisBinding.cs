namespace Engine.Input;

/// <summary>
/// How the devices drive one named axis. Keys ease toward -1, 0 or 1 like a stick
/// (<see cref="Sensitivity"/> units a second toward the held direction, <see cref="Gravity"/>
/// back to rest, through zero at once when reversed if <see cref="Snap"/>); the mouse and the
/// gamepad stick give their value at once. Easing runs on real time, so it works while the game
/// is paused too.
/// </summary>
public sealed record AxisBinding(string Name)
{
    public Key Negative { get; init; }
    public Key Positive { get; init; }
    public Key AltNegative { get; init; }
    public Key AltPositive { get; init; }

    public MouseAxis Mouse { get; init; }

    /// <summary>Axis units per pixel of mouse movement in a frame.</summary>
    public float MouseScale { get; init; } = 0.1f;

    public GamepadAxis Stick { get; init; }

    /// <summary>Stick travel ignored around the centre; the rest is stretched back to [-1, 1].</summary>
    public float DeadZone { get; init; } = 0.15f;

    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    public bool Snap { get; init; } = true;

    internal bool HasKeys => Negative != Key.None || Positive != Key.None || AltNegative != Key.None || AltPositive != Key.None;
}
