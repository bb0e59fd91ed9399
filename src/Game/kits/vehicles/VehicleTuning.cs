namespace Game.Kits.Vehicles;

/// <summary>
/// How a vehicle drives on the ground: one immutable record per model, read by its
/// <see cref="VehicleController"/> every step. Speeds are in metres per second, accelerations in
/// metres per second squared, angles in degrees.
/// </summary>
public sealed record VehicleTuning
{
    /// <summary>A medium vehicle, for controllers made without a model.</summary>
    public static VehicleTuning Default { get; } = new();

    /// <summary>Kilograms.</summary>
    public float Mass { get; init; } = 1500f;

    /// <summary>The most the engine drives it to, forward.</summary>
    public float TopSpeed { get; init; } = 20f;

    /// <summary>The push of full throttle from rest; it fades to nothing at <see cref="TopSpeed"/>.</summary>
    public float Acceleration { get; init; } = 6f;

    /// <summary>The most the engine drives it to, backward.</summary>
    public float ReverseSpeed { get; init; } = 6f;

    /// <summary>The push of full reverse from rest.</summary>
    public float ReverseAcceleration { get; init; } = 3f;

    /// <summary>Full brakes on every wheel.</summary>
    public float BrakeDeceleration { get; init; } = 12f;

    /// <summary>How it slows with neither throttle nor brake: engine braking and rolling.</summary>
    public float CoastDeceleration { get; init; } = 0.8f;

    /// <summary>The front wheels' full lock when standing or slow.</summary>
    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>The full lock left at top speed, so a fast vehicle cannot be turned over by the wheel.</summary>
    public float HighSpeedSteerAngle { get; init; } = 9f;

    /// <summary>How fast the front wheels turn toward the lock asked for, in degrees a second.</summary>
    public float SteerRate { get; init; } = 140f;

    /// <summary>Tyre friction against the ground: the most sideways and lengthwise pull per unit of wheel load.</summary>
    public float Grip { get; init; } = 1.1f;

    /// <summary>The share of grip a sliding tyre keeps until it grips again: below 1 a slide carries on as a drift.</summary>
    public float SlideGrip { get; init; } = 0.75f;

    /// <summary>The share of grip the locked rear tyres keep under the hand brake: a braking turn drifts.</summary>
    public float HandbrakeGrip { get; init; } = 0.6f;

    /// <summary>How far each wheel moves up or down from its rest place.</summary>
    public float SuspensionTravel { get; init; } = 0.25f;

    /// <summary>Suspension damping as a share of critical damping: low bounces, 1 never overshoots.</summary>
    public float SuspensionDamping { get; init; } = 0.45f;

    /// <summary>The centre of mass's height above the wheel centres: low keeps the vehicle on its wheels.</summary>
    public float CenterOfMassHeight { get; init; } = 0.2f;

    /// <summary>How much of the tyres' sideways pull leans the body: 0 none, 1 all (and easy to roll over).</summary>
    public float BodyRoll { get; init; } = 0.3f;

    public EngineSound Engine { get; init; } = EngineSound.Propeller;

    /// <summary>
    /// The speed full throttle gives after some seconds from rest on flat ground, if nothing
    /// but the engine's fading push acted: v = top × tanh(acceleration × t / top). Level
    /// designers use it for time limits; the physics stays a little below it.
    /// </summary>
    public float SpeedAfter(float seconds) =>
        TopSpeed > 0f ? TopSpeed * MathF.Tanh(Acceleration * Math.Max(0f, seconds) / TopSpeed) : 0f;

    /// <summary>The engine sound's pitch standing still and at top speed.</summary>
    public float IdlePitch { get; init; } = 0.7f;

    public float TopPitch { get; init; } = 1.6f;
}
