using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Flow;
using Game.Kits.Weapons;

namespace BrennicKit;

/// <summary>
/// The arcade flight model of every plane, the player's and the AI pilots'. Drivers write control
/// values between steps (the player: roll, pitch and yaw rates and a throttle amount; an AI pilot:
/// <see cref="AutoPilot"/> and a world point to fly toward), and every physics step turns them into
/// a target rotation and a target velocity imposed on the plane's body: the body eases toward the
/// rotation and its velocity is replaced outright, so speed always acts along the nose. Below twice
/// the take-off speed the nose sags and, when the body uses gravity, the plane sinks. While the
/// plane touches the airport (one step per "Landing" report) the step handles the ground instead:
/// no sag, no sinking, wings levelled, and without full throttle the plane rolls to a stop.
///
/// The rates are angles per physics step, composed in the plane's own frame. The speed a step
/// works out is used from the next step on. The plane is also its own damage receiver; the death
/// of the player's plane (the one carrying <see cref="PlayerManager"/>) fails the level.
/// </summary>
public class FlightSystem : DamageReceiver
{
    /// <summary>Rate (per second) at which throttle drives <c>MoveSpeed</c> toward <see cref="SpeedMax"/>.</summary>
    public float AccelerationSpeed = 0.5f;
    /// <summary>Base speed; the airborne speed is Speed + <c>MoveSpeed</c>.</summary>
    public float Speed = 50f;
    /// <summary>What throttle drives <c>MoveSpeed</c> toward.</summary>
    public float SpeedMax = 60f;
    /// <summary>Rate at which the body's rotation follows the target rotation.</summary>
    public float RotationSpeed = 10f;
    /// <summary>Take-off speed; the lift factor is <see cref="VelocitySpeed"/> / (2 × SpeedTakeoff), clamped to [0, 1]. Must be above 0.</summary>
    public float SpeedTakeoff = 40f;
    /// <summary>Pitch rate reached at full stick.</summary>
    public float SpeedPitch = 2f;
    /// <summary>Roll rate reached at full stick; also scales the autopilot's banking.</summary>
    public float SpeedRoll = 3f;
    /// <summary>Yaw rate gained per unit of turn input a second.</summary>
    public float SpeedYaw = 1f;
    /// <summary>Rate at which the autopilot's smoothed aim point follows <see cref="PositionTarget"/>.</summary>
    public float DampingTarget = 10f;
    /// <summary>False: fly by the rates (the player). True: fly toward a point (an AI pilot).</summary>
    public bool AutoPilot;
    // Throttle speed term; set to Speed on start.
    float MoveSpeed;
    /// <summary>The speed applied along the nose in the current step, world units a second.</summary>
    public float VelocitySpeed;
    /// <summary>The pitch input limit follows the roll limit, and the target attitude is pulled toward the fixed axes.</summary>
    public bool SimpleControl;
    /// <summary>In autopilot: true steers toward <see cref="PositionTarget"/>, false keeps the present attitude.</summary>
    public bool FollowTarget;
    /// <summary>The world point the autopilot flies toward.</summary>
    public Vector3 PositionTarget;
    /// <summary>The plane's weapon controller, found on start; drivers fire and switch weapons through it.</summary>
    public WeaponController? WeaponControl;
    // The autopilot's smoothed aim point.
    Vector3 positionTarget;
    // The target rotation.
    Quaternion mainRot = Quaternion.Identity;
    /// <summary>Roll rate, degrees per step (applied as −roll about the nose, so positive banks right).</summary>
    public float roll;
    /// <summary>Pitch rate, degrees per step about the right axis (positive lowers the nose).</summary>
    public float pitch;
    /// <summary>Yaw rate, degrees per step about the up axis (positive turns right).</summary>
    public float yaw;
    /// <summary>Clamp of the stick input: x bounds the roll input, y the pitch input.</summary>
    public Vector2 LimitAxisControl = new(2f, 1f);
    /// <summary>In simple control, pull the target attitude's angle on that axis to 1 degree.</summary>
    public bool FixedX, FixedY, FixedZ;
    /// <summary>True when the plane touched the airport since the previous flight step.</summary>
    public bool IsLanding;
    // Accumulated sink speed, never above 0.
    float gravityVelocity;
    /// <summary>Lift factor of the current step, in [0, 1].</summary>
    public float normalFlySpeed;
    // The last throttle amount handed to SpeedUp (0 or more).
    float speedDelta;

    Rigidbody? body;

    /// <summary>The last throttle amount a driver handed over (0 to 1), for the flight display.</summary>
    public float Throttle => speedDelta;

    protected override void Start()
    {
        WeaponControl = GetComponent<WeaponController>();
        mainRot = Transform.Rotation;
        MoveSpeed = Speed;
        body = GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
    }

    /// <summary>A shot-down copy sent out again by its spawner flies off as a fresh one from where it is placed.</summary>
    protected override void OnReborn()
    {
        Start();
        if (body != null) body.AngularVelocity = Vector3.Zero;
        VelocitySpeed = 0f;
        gravityVelocity = 0f;
        speedDelta = 0f;
        roll = pitch = yaw = 0f;
        IsLanding = false;
        FollowTarget = false;
        positionTarget = Vector3.Zero;
    }

    /// <summary>Stick input, every frame: x the roll input, y the pitch input (nominally −1 to 1).</summary>
    public void AxisControl(Vector2 axis)
    {
        float dt = Time.DeltaTime;
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        if (!IsLanding)
            roll = ScalarMath.Lerp(roll, Math.Clamp(axis.X, -LimitAxisControl.X, LimitAxisControl.X) * SpeedRoll, dt);
        if (VelocitySpeed > SpeedTakeoff || !IsLanding)
            pitch = ScalarMath.Lerp(pitch, Math.Clamp(axis.Y, -LimitAxisControl.Y, LimitAxisControl.Y) * SpeedPitch, LiftFactor * dt);
    }

    /// <summary>Adds turn input to the yaw rate.</summary>
    public void TurnControl(float turn) => yaw += Time.DeltaTime * turn * SpeedYaw;

    /// <summary>Throttle, every frame: above 0 drives the speed toward <see cref="SpeedMax"/>; below full lets it decay each step.</summary>
    public void SpeedUp(float delta)
    {
        float d = MathF.Max(delta, 0f);
        if (d > 0f) MoveSpeed = ScalarMath.Lerp(MoveSpeed, SpeedMax, Time.DeltaTime * AccelerationSpeed);
        speedDelta = d;
    }

    /// <summary>Full throttle (the AI pilot's boost); after it the speed no longer decays.</summary>
    public void SpeedUp()
    {
        MoveSpeed = ScalarMath.Lerp(MoveSpeed, SpeedMax, Time.DeltaTime * AccelerationSpeed);
        speedDelta = 1f;
    }

    /// <summary>The message "Landing": the plane touches the airport, so the next step handles the ground.</summary>
    public void Landing() => IsLanding = true;

    float LiftFactor => Math.Clamp(VelocitySpeed / (2f * SpeedTakeoff), 0f, 1f);

    protected override void FixedUpdate()
    {
        if (body == null)
        {
            body = GetComponent<Rigidbody>();
            if (body == null) return;
        }
        float h = Time.DeltaTime;
        float f = LiftFactor;
        normalFlySpeed = f;
        Vector3 velocity = AutoPilot ? FlyToTarget(h) : FlyByRates(h, f);

        if (IsLanding)
        {
            gravityVelocity = 0f;
            Vector3 a = RotationMath.ToEuler(mainRot);
            mainRot = RotationMath.Lerp(mainRot, RotationMath.Euler(1f, a.Y, 1f), 2f * h);
        }
        else if (body.UseGravity)
        {
            Vector3 g = Physics3D.Gravity;
            float w = Vector3.Dot(VectorMath.Normalize(g), VectorMath.Normalize(velocity) + 0.5f * Vector3.UnitY);
            gravityVelocity = MathF.Min(gravityVelocity + h * g.Y * ((1f - f) + w), 0f);
            velocity.Y += gravityVelocity;
        }

        yaw = ScalarMath.Lerp(yaw, 0f, h);
        body.AddForce(velocity - body.Velocity, ForceMode.VelocityChange);

        if (IsLanding)
        {
            roll = ScalarMath.Lerp(roll, 0f, 0.5f);
            VelocitySpeed = MoveSpeed;
            if (speedDelta < 1f) MoveSpeed = ScalarMath.Lerp(MoveSpeed, 0f, 0.2f * h);
        }
        else
        {
            VelocitySpeed = Speed + MoveSpeed;
            if (speedDelta < 1f) MoveSpeed = ScalarMath.Lerp(MoveSpeed, Speed, 0.1f * h);
        }
        IsLanding = false;
    }

    // The player's flight: compose this step's rates (and the sag) onto the target rotation, ease the
    // body toward it, and fly along the nose as it was before this step turned it.
    Vector3 FlyByRates(float h, float f)
    {
        float sag = IsLanding ? 0f : (1f - f) * 0.5f;
        mainRot *= RotationMath.Euler(pitch + sag, yaw, -roll);
        if (SimpleControl)
        {
            Vector3 a = RotationMath.ToEuler(mainRot);
            if (FixedX) a.X = 1f;
            if (FixedY) a.Y = 1f;
            if (FixedZ) a.Z = 1f;
            mainRot = RotationMath.Lerp(mainRot, RotationMath.Euler(a), 2f * h);
        }
        Quaternion current = body!.Rotation;
        Vector3 velocity = Vector3.Transform(Vector3.UnitZ, current) * VelocitySpeed;
        SetRotation(RotationMath.Lerp(current, mainRot, h * RotationSpeed));
        return velocity;
    }

    // The AI pilot's flight: aim at a smoothed point (ahead: straight at it; beside or behind: at
    // the target mirrored ahead, so the plane swings round), ease toward it and bank into the turn.
    Vector3 FlyToTarget(float h)
    {
        if (FollowTarget)
        {
            Vector3 position = Transform.Position;
            Vector3 forward = Transform.Forward;
            Vector3 toTarget = VectorMath.Normalize(PositionTarget - position);
            float c = Vector3.Dot(VectorMath.Normalize(forward), toTarget);
            float k;
            if (c > 0.3f)
            {
                positionTarget = VectorMath.Lerp(positionTarget, PositionTarget, h * DampingTarget);
                k = 0.1f;
            }
            else
            {
                Vector3 r = VectorMath.Reflect(toTarget, forward);
                Vector3 aim = position + new Vector3(0.3f * r.X, 0.5f * r.Y, r.Z);
                positionTarget = VectorMath.Slerp(positionTarget, aim, h * DampingTarget);
                if (c < -0.9f) positionTarget.Y += 0.1f;
                k = 0.05f;
            }
            mainRot = RotationMath.LookRotation(positionTarget - position);
            float bank = VectorMath.Normalize(Transform.InverseTransformPoint(positionTarget)).X;
            Quaternion turned = RotationMath.Lerp(body!.Rotation, mainRot, k * RotationSpeed * h);
            Quaternion banked = turned * RotationMath.Euler(0f, 0f, bank * -150f * SpeedRoll * h);
            SetRotation(banked);
            return Vector3.Transform(Vector3.UnitZ, banked) * VelocitySpeed;
        }
        SetRotation(body!.Rotation);
        return Vector3.Transform(Vector3.UnitZ, body.Rotation) * VelocitySpeed;
    }

    // The body turns to the new rotation during the coming physics step, by an angular velocity
    // that covers the turn in one step, rather than by writing its pose: a pose write drops the
    // body's contacts, and the landing reports come from those contacts.
    void SetRotation(Quaternion rotation)
    {
        Quaternion turn = rotation * Quaternion.Inverse(body!.Rotation);
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        float h = Time.DeltaTime;
        body.AngularVelocity = sine < 1e-7f ? axis * (2f / h) : axis / sine * (2f * MathF.Atan2(sine, turn.W) / h);
    }

    /// <summary>Only the player's plane fails the level when it dies; an enemy's death is scored and gone.</summary>
    protected override void OnKilled()
    {
        if (GetComponent<PlayerManager>() != null) GamePlay.fail = true;
    }
}
