using Engine.Mathematics;

namespace Game.Kits.Vehicles;

/// <summary>
/// The driver's side of a vehicle, needing no scene object: it turns the player's two axes into
/// throttle, brakes, reverse and a steering angle, the way an arcade car responds. Pulling back
/// brakes while the vehicle rolls forward and reverses once it has stopped; pushing forward while
/// it rolls backward brakes first. Letting go of everything at a standstill holds the brakes, so a
/// parked vehicle stays put. A <see cref="VehicleController"/> owns one and calls <see cref="Step"/>
/// every physics step.
/// </summary>
public sealed class CarController
{
    /// <summary>Below this speed the vehicle counts as standing: reverse may engage and the parking brake holds.</summary>
    public const float StandingSpeed = 0.5f;

    float vertical, horizontal;
    bool handbrakeAsked;

    public CarController() : this(VehicleTuning.Default) { }

    public CarController(VehicleTuning tuning) => Tuning = tuning ?? VehicleTuning.Default;

    public VehicleTuning Tuning { get; set; }

    /// <summary>Engine drive: 0 to 1 forward, 0 to −1 in reverse.</summary>
    public float Throttle { get; private set; }

    /// <summary>Service brakes on every wheel, 0 to 1.</summary>
    public float Brake { get; private set; }

    /// <summary>The hand brake (the space bar): full brakes, with the rear wheels locked so they grip less and a turn can drift.</summary>
    public bool Handbrake { get; private set; }

    /// <summary>The front wheels' angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>True while the engine drives backward.</summary>
    public bool Reversing => Throttle < 0f;

    /// <summary>
    /// What the player asks for: vertical 1 is full throttle and −1 full brake or reverse,
    /// horizontal −1 full left and 1 full right. Values beyond the range are clamped; values that
    /// are not numbers count as 0.
    /// </summary>
    public void SetInput(float verticalAxis, float horizontalAxis, bool handbrake)
    {
        vertical = float.IsFinite(verticalAxis) ? Math.Clamp(verticalAxis, -1f, 1f) : 0f;
        horizontal = float.IsFinite(horizontalAxis) ? Math.Clamp(horizontalAxis, -1f, 1f) : 0f;
        handbrakeAsked = handbrake;
    }

    /// <summary>Works out this step's drive, brakes and steering from the input and the speed along the vehicle's heading.</summary>
    public void Step(float forwardSpeed, float h)
    {
        Handbrake = handbrakeAsked;
        Throttle = 0f;
        Brake = 0f;
        // The hand brake overrides the pedals: full brakes, and the engine does not fight them.
        if (Handbrake) Brake = 1f;
        else ChooseDrive(forwardSpeed);

        float target = horizontal * SteerLimit(forwardSpeed);
        SteerAngle = ScalarMath.MoveTowards(SteerAngle, target, Tuning.SteerRate * h);
    }

    void ChooseDrive(float forwardSpeed)
    {
        if (vertical > 0f)
        {
            if (forwardSpeed < -StandingSpeed) Brake = vertical;
            else Throttle = vertical;
        }
        else if (vertical < 0f)
        {
            if (forwardSpeed > StandingSpeed) Brake = -vertical;
            else Throttle = vertical;
        }
        else if (MathF.Abs(forwardSpeed) < StandingSpeed) Brake = 1f;
    }

    /// <summary>The full lock at a speed: wide when slow, narrowing toward top speed.</summary>
    public float SteerLimit(float speed)
    {
        float t = Tuning.TopSpeed > 0f ? MathF.Abs(speed) / Tuning.TopSpeed : 0f;
        return ScalarMath.Lerp(Tuning.MaxSteerAngle, Tuning.HighSpeedSteerAngle, t);
    }

    /// <summary>
    /// The engine's push along the heading this step, in metres per second squared: strongest
    /// from rest and fading to nothing at the top speed of the direction it drives.
    /// </summary>
    public float DriveAcceleration(float forwardSpeed)
    {
        if (Throttle > 0f) return Throttle * Tuning.Acceleration * Fade(forwardSpeed, Tuning.TopSpeed);
        if (Throttle < 0f) return Throttle * Tuning.ReverseAcceleration * Fade(-forwardSpeed, Tuning.ReverseSpeed);
        return 0f;
    }

    /// <summary>The engine sound's pitch: idle at a standstill, rising with speed, a little higher under throttle.</summary>
    public float EnginePitch(float forwardSpeed)
    {
        float t = Tuning.TopSpeed > 0f ? ScalarMath.Clamp01(MathF.Abs(forwardSpeed) / Tuning.TopSpeed) : 0f;
        float load = MathF.Abs(Throttle) * 0.08f;
        return Tuning.IdlePitch + (Tuning.TopPitch - Tuning.IdlePitch) * t + load;
    }

    /// <summary>Lets go of everything: no drive, no brakes, wheels straight.</summary>
    public void Reset()
    {
        vertical = horizontal = 0f;
        handbrakeAsked = false;
        Throttle = Brake = SteerAngle = 0f;
        Handbrake = false;
    }

    // The push falls with the square of the speed share, so most of it lasts until near the top.
    static float Fade(float speed, float top)
    {
        if (top <= 0f) return 0f;
        float share = Math.Max(0f, speed) / top;
        return Math.Max(0f, 1f - share * share);
    }
}
