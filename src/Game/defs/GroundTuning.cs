namespace Game.Defs;

/// <summary>
/// How a plane handles when driven on the ground, for the vehicle controller. Speeds in metres
/// a second, angles in degrees, mass in kilograms at the game's arcade scale (planes weigh what
/// feels right against the props they push, not what they weigh in life).
/// </summary>
/// <param name="TopSpeed">The fastest it taxis forward.</param>
/// <param name="ReverseSpeed">The fastest it backs up.</param>
/// <param name="Acceleration">How quickly it gathers speed at full throttle.</param>
/// <param name="BrakeDeceleration">How quickly the brakes stop it.</param>
/// <param name="MaxSteerAngle">How far the nose wheels turn at full lock.</param>
/// <param name="SteerSpeed">How quickly the nose wheels turn toward the asked angle.</param>
/// <param name="Mass">The rigid body's mass.</param>
public sealed record GroundTuning(
    float TopSpeed,
    float ReverseSpeed,
    float Acceleration,
    float BrakeDeceleration,
    float MaxSteerAngle,
    float SteerSpeed,
    float Mass);
