using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Kits.Vehicles;

/// <summary>
/// One wheel of a vehicle: where it is mounted, what its ray found under it, and the forces its
/// spring and tyre gave in the last physics step. The wheel's collider object stays fixed to the
/// body (zones count it there); its visual child moves with the suspension, rolls and steers.
/// </summary>
public sealed class VehicleWheel
{
    // Past the end of its travel the spring meets a bump stop this many times stiffer.
    const float BumpStopStiffness = 12f;

    readonly Vector3 visualPosition;
    readonly Quaternion visualRotation;
    readonly Vector3 localUp, localRight;
    bool wasGrounded;
    float lastOffset;
    float approachSpeed;
    float spinDegrees;

    internal VehicleWheel(string name, Transform collider, Transform? visual, Vector3 mount, Quaternion turnInVehicle, float radius)
    {
        Name = name;
        Collider = collider;
        Visual = visual;
        Mount = mount;
        Radius = radius;
        IsFront = name[0] == 'F';
        IsLeft = name[1] == 'L';
        // The vehicle's up and right axes seen from the wheel object, for moving its visual child.
        var toWheel = Quaternion.Conjugate(turnInVehicle);
        localUp = Vector3.Transform(Vector3.UnitY, toWheel);
        localRight = Vector3.Transform(Vector3.UnitX, toWheel);
        if (visual is not null)
        {
            visualPosition = visual.LocalPosition;
            visualRotation = visual.LocalRotation;
        }
    }

    /// <summary>"FL", "FR", "RR" or "RL".</summary>
    public string Name { get; }

    /// <summary>The wheel's collider object.</summary>
    public Transform Collider { get; }

    /// <summary>The wheel's visual (its child "Tyre", else its first child), if it has one.</summary>
    public Transform? Visual { get; }

    public bool IsFront { get; }

    public bool IsLeft { get; }

    /// <summary>The wheel's centre at rest, in the vehicle's frame.</summary>
    public Vector3 Mount { get; }

    public float Radius { get; }

    /// <summary>True when the wheel's ray found ground within its travel in the last step.</summary>
    public bool IsGrounded { get; private set; }

    public Vector3 ContactPoint { get; private set; }

    public Vector3 ContactNormal { get; private set; }

    /// <summary>What the wheel stands on; null in the air.</summary>
    public Collider? Ground { get; private set; }

    /// <summary>How far the wheel sits above its rest place: positive pressed in, negative hanging.</summary>
    public float Offset { get; private set; }

    /// <summary>The spring's push in newtons.</summary>
    public float Load { get; private set; }

    /// <summary>The contact's speed along and across the wheel's heading.</summary>
    public float ForwardSpeed { get; private set; }

    public float SideSpeed { get; private set; }

    /// <summary>True while the tyre slides sideways beyond its grip.</summary>
    public bool IsSliding { get; private set; }

    /// <summary>The wheel's turning rate about its axle, radians a second.</summary>
    public float SpinRate { get; private set; }

    /// <summary>
    /// Looks for ground below the wheel along the body's down axis, from above the pressed-in
    /// wheel to below the hanging one: one ray, and a second only when the first met the
    /// vehicle's own body.
    /// </summary>
    internal bool Cast(in VehicleFrame frame, float travel)
    {
        Vector3 centre = frame.Position + Vector3.Transform(Mount, frame.Rotation);
        Vector3 down = -frame.Up;
        float reach = travel + Radius;
        Vector3 origin = centre - down * reach;
        float length = 2f * reach;
        bool hit = Physics3D.Raycast(origin, down, out var found, length);
        if (hit && found.Rigidbody == frame.Body)
        {
            const float skin = 0.01f;
            float rest = length - found.Distance - skin;
            Vector3 past = found.Point + down * skin;
            hit = rest > 0f && Physics3D.Raycast(past, down, out found, rest);
            if (hit) found = found with { Distance = found.Distance + (length - rest) };
        }

        wasGrounded = IsGrounded;
        lastOffset = Offset;
        IsGrounded = hit;
        if (!hit)
        {
            Ground = null;
            Offset = -travel;
            Load = 0f;
            IsSliding = false;
            return false;
        }
        Ground = found.Collider;
        ContactPoint = found.Point;
        ContactNormal = VectorMath.IsZero(found.Normal) ? frame.Up : Vector3.Normalize(found.Normal);
        Offset = travel + 2f * Radius - found.Distance;
        // How fast the mount comes down onto the ground: the spring's speed on the first contact.
        approachSpeed = -Vector3.Dot(frame.Body.GetPointVelocity(centre), frame.Up);
        return true;
    }

    /// <summary>The spring and damper's push for this step: stiffness k (N/m) and damping c (N·s/m).</summary>
    internal float Suspend(float k, float c, float travel, float h)
    {
        float speed = wasGrounded ? (Offset - lastOffset) / h : approachSpeed;
        float load = k * (travel + Offset) + c * speed;
        if (Offset > travel) load += k * BumpStopStiffness * (Offset - travel);
        Load = Math.Max(0f, load);
        return Load;
    }

    /// <summary>
    /// The tyre's pull at the contact: across the heading it pulls against the sideways slip,
    /// along it the drive and brakes push; together they stay within grip times load, and a tyre
    /// that went past its grip slides on with a little less until the slip dies down.
    /// </summary>
    internal Vector3 TyreForce(in VehicleFrame frame, in TyreInput input, float h)
    {
        Vector3 n = ContactNormal;
        Vector3 heading = IsFront ? Vector3.Transform(frame.Forward, Quaternion.CreateFromAxisAngle(frame.Up, input.SteerAngle * ScalarMath.Deg2Rad)) : frame.Forward;
        Vector3 forward = VectorMath.Normalize(VectorMath.ProjectOnPlane(heading, n));
        Vector3 side = Vector3.Cross(n, forward);
        Vector3 velocity = frame.Body.GetPointVelocity(ContactPoint);
        ForwardSpeed = Vector3.Dot(velocity, forward);
        SideSpeed = Vector3.Dot(velocity, side);
        bool locked = !IsFront && input.Handbrake;
        SpinRate = locked ? 0f : ForwardSpeed / Radius;

        float share = input.MassShare;
        // The tyre pulls against the slip in proportion to it, reaching full grip at a slip of
        // about seven degrees; slow, it takes away at most half the slip in a step, since taking
        // all of it makes the four wheels fight each other.
        const float peakSlip = 0.12f, mostPerStep = 0.5f;
        float fullGrip = input.Grip * Load;
        float stiffness = Math.Min(share / h * mostPerStep, fullGrip / (Math.Max(MathF.Abs(ForwardSpeed), 3f) * peakSlip));
        float sideways = -SideSpeed * stiffness;

        float stop = Math.Min(input.Deceleration * share, MathF.Abs(ForwardSpeed) * share / h);
        float lengthwise = input.Drive - MathF.Sign(ForwardSpeed) * stop;

        float limit = fullGrip * (locked ? input.HandbrakeGrip : 1f);
        if (MathF.Abs(sideways) > limit) IsSliding = true;
        else if (MathF.Abs(sideways) < 0.5f * limit) IsSliding = false;
        if (IsSliding) limit *= input.SlideGrip;

        float size = MathF.Sqrt(sideways * sideways + lengthwise * lengthwise);
        if (size > limit && size > 0f)
        {
            float scale = limit / size;
            sideways *= scale;
            lengthwise *= scale;
        }
        return forward * lengthwise + side * sideways;
    }

    /// <summary>The wheel in the air keeps turning, slowly running down.</summary>
    internal void Coast(float h) => SpinRate *= MathF.Max(0f, 1f - 0.6f * h);

    /// <summary>Moves the visual to the wheel's place on its spring, rolled and steered.</summary>
    internal void ShowVisual(float travel, float steerAngle, float dt)
    {
        if (Visual is null) return;
        float offset = IsGrounded ? Math.Clamp(Offset, -travel, travel) : -travel;
        spinDegrees = ScalarMath.WrapAngle(spinDegrees + SpinRate * ScalarMath.Rad2Deg * dt);
        var steer = Quaternion.CreateFromAxisAngle(localUp, (IsFront ? steerAngle : 0f) * ScalarMath.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(localRight, spinDegrees * ScalarMath.Deg2Rad);
        Visual.SetLocalPositionAndRotation(visualPosition + localUp * offset, steer * roll * visualRotation);
    }

    /// <summary>Forgets the last contact (the vehicle was stopped or placed by hand).</summary>
    internal void Clear()
    {
        IsGrounded = wasGrounded = false;
        IsSliding = false;
        Ground = null;
        Load = ForwardSpeed = SideSpeed = SpinRate = 0f;
    }
}
