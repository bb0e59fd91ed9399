using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Platform;

namespace Game.Kits.Vehicles;

/// <summary>
/// Drives a wheeled vehicle on the ground like an arcade car. It sits on the vehicle's root next
/// to its <see cref="Rigidbody"/>; below the root are four wheel objects named "FL", "FR", "RR"
/// and "RL" at the wheel centres (see <see cref="VehicleFactory"/>). Every physics step each
/// wheel casts one ray down for its spring and damper, and its tyre pulls at the contact: the
/// engine drives all grounded wheels, the front ones steer, grip holds the vehicle in a turn
/// until it slides. The player's axes "Vertical" (throttle, negative brakes and reverses) and
/// "Horizontal" (steering) and the space bar (hand brake) drive it while <see cref="InputEnabled"/>.
/// Every frame the wheel visuals roll, steer and ride their springs, and the engine sound's pitch
/// follows the speed. A kinematic body is left alone; switching it back frees the vehicle again.
/// </summary>
public sealed class VehicleController : Component
{
    /// <summary>A vehicle on its side or roof, nearly still, for this long is set back on its wheels.</summary>
    public const float RightingDelay = 2f;

    static readonly VehicleWheel[] noWheels = Array.Empty<VehicleWheel>();

    VehicleWheel[] wheels = noWheels;
    float upsideDownTime;

    /// <summary>How this vehicle drives; read every step, so a new record takes effect at once.</summary>
    public VehicleTuning Tuning = VehicleTuning.Default;

    /// <summary>Whether the player's input drives it. Off, it rolls to a stop and holds its brakes (parked, or flown by something else).</summary>
    public bool InputEnabled = true;

    /// <summary>The driver's logic: throttle, brakes, reverse and the steering angle.</summary>
    public CarController Car { get; } = new();

    public Rigidbody? Body { get; private set; }

    /// <summary>The four wheels in the order FL, FR, RR, RL; empty until the vehicle has started, or when its wheels are missing.</summary>
    public IReadOnlyList<VehicleWheel> Wheels => wheels;

    /// <summary>Speed along the vehicle's heading in metres per second, negative when rolling backward.</summary>
    public float ForwardSpeed { get; private set; }

    public float SpeedKmh => MathF.Abs(ForwardSpeed) * 3.6f;

    /// <summary>How many wheels stood on something in the last physics step.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>The vehicle's size front to back and side to side, from its solid box colliders (wings included); 0 until it has started.</summary>
    public float Length { get; private set; }

    public float Width { get; private set; }

    /// <summary>The engine's sound source on the vehicle, if it has one.</summary>
    public AudioSource? EngineAudio { get; private set; }

    protected override void Start() => SetUp();

    /// <summary>Finds the body, wheels and engine sound; logs what is missing, and the vehicle then stays inert.</summary>
    void SetUp()
    {
        Body = GetComponent<Rigidbody>();
        EngineAudio = GetComponent<AudioSource>();
        if (Body is null) Log.Error($"vehicle \"{Name}\": no Rigidbody on its root; it cannot drive");
        if (WheelLookup.FindAll(Transform, Name, "it cannot drive") is not { } wheelObjects) return;
        var found = new VehicleWheel[wheelObjects.Length];
        var inverse = Quaternion.Conjugate(Transform.Rotation);
        for (int i = 0; i < found.Length; i++)
        {
            string name = VehicleTags.WheelNames[i];
            var wheel = wheelObjects[i];
            var mount = Vector3.Transform(wheel.Position - Transform.Position, inverse);
            var turn = Quaternion.Normalize(inverse * wheel.Rotation);
            float radius = wheel.GameObject.GetComponent<SphereCollider>() is { } sphere ? sphere.Radius * MaxScale(wheel) : 0.4f;
            var visual = WheelLookup.Visual(wheel);
            found[i] = new VehicleWheel(name, wheel, visual, mount, turn, radius);
        }
        wheels = found;
        MeasureBoxes(inverse);
    }

    /// <summary>The span of the solid boxes' corners in the vehicle's frame (made once: it looks at every box below the root).</summary>
    void MeasureBoxes(Quaternion inverse)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.IsTrigger) continue;
            var half = box.Size * 0.5f;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = box.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var inVehicle = Vector3.Transform(box.Transform.TransformPoint(local) - Transform.Position, inverse);
                min = Vector3.Min(min, inVehicle);
                max = Vector3.Max(max, inVehicle);
            }
        }
        if (min.X > max.X) return;
        Length = max.Z - min.Z;
        Width = max.X - min.X;
    }

    protected override void FixedUpdate()
    {
        var body = Body;
        if (body is null || wheels.Length == 0 || !body.IsActiveAndEnabled) return;
        Car.Tuning = Tuning;
        if (body.IsKinematic)
        {
            StandStill();
            return;
        }

        float h = Time.DeltaTime;
        var t = Transform;
        var rotation = t.Rotation;
        var frame = new VehicleFrame(t.Position, rotation, Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), body);
        ForwardSpeed = Vector3.Dot(body.Velocity, frame.Forward);

        if (InputEnabled) Car.SetInput(InputLayer.GetAxis("Vertical"), InputLayer.GetAxis("Horizontal"), InputLayer.GetKey(Key.Space));
        else Car.SetInput(0f, 0f, false);
        Car.Step(ForwardSpeed, h);

        float travel = Math.Max(0.02f, Tuning.SuspensionTravel);
        int grounded = 0;
        for (int i = 0; i < wheels.Length; i++)
            if (wheels[i].Cast(frame, travel)) grounded++;
        GroundedWheels = grounded;

        if (grounded > 0) PushWheels(frame, travel, grounded, h);
        else SteadyInTheAir(frame, body);
        RightIfOverturned(frame, body, h);
    }

    void PushWheels(in VehicleFrame frame, float travel, int grounded, float h)
    {
        var body = frame.Body;
        float mass = body.Mass;
        float share = mass / wheels.Length;
        float gravity = Physics3D.Gravity.Length();
        if (gravity <= 0f) gravity = 9.81f;
        // A spring that holds its share of the weight at rest: the wheels sit where the model put them.
        float k = share * gravity / travel;
        float c = Math.Max(0f, Tuning.SuspensionDamping) * 2f * MathF.Sqrt(k * share);

        bool coasting = Car.Throttle == 0f;
        var input = new TyreInput(
            Car.SteerAngle,
            Car.Handbrake,
            share,
            mass * Car.DriveAcceleration(ForwardSpeed) / grounded,
            Car.Brake * Tuning.BrakeDeceleration + (coasting ? Tuning.CoastDeceleration : 0f),
            Tuning.Grip,
            Tuning.SlideGrip,
            Tuning.HandbrakeGrip);
        Vector3 centre = body.WorldCenterOfMass;
        float lean = ScalarMath.Clamp01(Tuning.BodyRoll);

        for (int i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsGrounded)
            {
                wheel.Coast(h);
                continue;
            }
            float load = wheel.Suspend(k, c, travel, h);
            body.AddForceAtPosition(frame.Up * load, wheel.ContactPoint);
            // The tyre pulls at the ground; raising where it acts toward the centre of mass keeps
            // the body from rolling over in hard turns while it still leans a little.
            Vector3 tyre = wheel.TyreForce(frame, input, h);
            float height = Vector3.Dot(centre - wheel.ContactPoint, frame.Up);
            body.AddForceAtPosition(tyre, wheel.ContactPoint + frame.Up * (height * (1f - lean)));
        }
    }

    /// <summary>In the air the vehicle slowly levels itself, so a jump ends on the wheels.</summary>
    void SteadyInTheAir(in VehicleFrame frame, Rigidbody body)
    {
        for (int i = 0; i < wheels.Length; i++) wheels[i].Coast(Time.DeltaTime);
        const float levelling = 3f, damping = 1.5f;
        Vector3 spin = body.AngularVelocity;
        Vector3 yaw = Vector3.UnitY * spin.Y;
        Vector3 tilt = Vector3.Cross(frame.Up, Vector3.UnitY);
        body.AddTorque(tilt * levelling - (spin - yaw) * damping, ForceMode.Acceleration);
    }

    /// <summary>Stuck on its side or roof and nearly still for <see cref="RightingDelay"/>: lift it and put it back on its wheels, facing the same way.</summary>
    void RightIfOverturned(in VehicleFrame frame, Rigidbody body, float h)
    {
        bool overturned = frame.Up.Y < 0.3f && body.Velocity.LengthSquared() < 1f;
        upsideDownTime = overturned ? upsideDownTime + h : 0f;
        if (upsideDownTime < RightingDelay) return;
        upsideDownTime = 0f;
        var heading = VectorMath.ProjectOnPlane(frame.Forward, Vector3.UnitY);
        float yaw = VectorMath.IsZero(heading) ? 0f : VectorMath.HeadingOf(heading);
        float lift = 0f;
        for (int i = 0; i < wheels.Length; i++) lift = Math.Max(lift, wheels[i].Radius + MathF.Abs(wheels[i].Mount.Y));
        Transform.SetPositionAndRotation(frame.Position + Vector3.UnitY * (lift + 1f), RotationMath.Euler(0f, yaw, 0f));
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Log.Info($"vehicle \"{Name}\" was overturned; set back on its wheels");
    }

    protected override void Update()
    {
        if (wheels.Length == 0) return;
        float travel = Math.Max(0.02f, Tuning.SuspensionTravel);
        float dt = Time.DeltaTime;
        for (int i = 0; i < wheels.Length; i++) wheels[i].ShowVisual(travel, Car.SteerAngle, dt);
        if (EngineAudio is { } engine) engine.Pitch = Car.EnginePitch(ForwardSpeed);
    }

    protected override void OnDisable() => StandStill();

    /// <summary>Lets go of the controls and forgets the wheels' contacts: what a stopped or hand-placed vehicle needs.</summary>
    public void StandStill()
    {
        Car.Reset();
        ForwardSpeed = 0f;
        GroundedWheels = 0;
        upsideDownTime = 0f;
        for (int i = 0; i < wheels.Length; i++) wheels[i].Clear();
    }

    /// <summary>The vehicle the player drives: the first active one in the scene, if its input is on; null otherwise.</summary>
    public static VehicleController? FindDriven()
    {
        var first = FindFirstObjectOfType<VehicleController>();
        return first is { InputEnabled: true } ? first : null;
    }

    static float MaxScale(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return Math.Max(s.X, Math.Max(s.Y, s.Z));
    }
}
