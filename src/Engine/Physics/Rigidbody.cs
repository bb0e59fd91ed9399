using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Makes its object's colliders, and its children's colliders down to the next rigid body, one
/// moving body. Velocities are in world space: <see cref="Velocity"/> in units per second,
/// <see cref="AngularVelocity"/> in radians per second about its axis. The body follows its
/// transform when the game places the object by hand, and writes its pose back after each step.
/// Kinematic bodies are moved only by the game (transform, <see cref="MovePosition"/>,
/// <see cref="MoveRotation"/>): gravity, contacts, forces and velocity writes leave them alone.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    bool useGravity = true;
    bool isKinematic;
    float drag;
    float angularDrag = 0.05f;
    RigidbodyConstraints constraints;
    bool continuousCollision;
    Vector3? customCenterOfMass;
    // The motion while the body is not in a physics world (not yet registered, or deactivated).
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(float.IsFinite(value) && value > 0f))
            {
                Log.Warn($"Rigidbody on \"{Name}\": mass {value} is not positive; keeping {mass}");
                return;
            }
            mass = value;
            if (Body is not null) ApplyMass();
        }
    }

    /// <summary>
    /// Eases the drawn placement between the last two physics steps, so a moving body glides at any
    /// frame rate instead of stepping at 50 Hz. The transform then shows the body up to one step
    /// behind during the frame's every-frame calls and drawing; physics steps still see (and start
    /// from) the body's true placement, and a hand move still places the body at once.
    /// </summary>
    public bool Interpolate;

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>A kinematic body is moved only by the game. Switching either way stops it (zero velocity) and drops forces not yet applied.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            ClearPendingForces();
            velocity = angularVelocity = Vector3.Zero;
            MovePositionPending = MoveRotationPending = false;
            // An eased body stops where the player sees it, not up to a step further on.
            BodyInterpolation.StopAtShownPose(this);
            if (Body is not { } body) return;
            // The solver keeps a body's velocity across the switch; a switched body must stand still.
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (!value) body.SetActivationState(true);
        }
    }

    /// <summary>Loss of speed per second (0: none); applied as v × 1 / (1 + Drag × h) each step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!IsRate(value, nameof(Drag))) return;
            drag = value;
            DampingStep = 0f;
        }
    }

    /// <summary>Loss of turning speed per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!IsRate(value, nameof(AngularDrag))) return;
            angularDrag = value;
            DampingStep = 0f;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>
    /// Lets the world sweep the body's motion so that it cannot pass through thin or fast-met shapes.
    /// Sweeping costs several times a plain step, so the world sweeps only while the body is awake,
    /// touches nothing solid (in the air) and moves more than half its thinnest size in a step: a
    /// plane in flight, not one driving, parked or pushing against others.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (!value && Body is not null) Body.EnableCcd = false;
        }
    }

    /// <summary>
    /// The centre of mass relative to the object's position, along its axes, in world units. Found
    /// from the solid colliders' volumes unless set; <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => customCenterOfMass ?? LocalCenterOfMass;
        set
        {
            customCenterOfMass = value;
            Physics?.RequestRebuild(this);
        }
    }

    public void ResetCenterOfMass()
    {
        customCenterOfMass = null;
        Physics?.RequestRebuild(this);
    }

    internal Vector3? CustomCenterOfMass => customCenterOfMass;

    /// <summary>Where the body's object stands; setting it places the body there at the next step (a teleport).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>How the body's object is turned; setting it turns the body at the next step (a teleport).</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCenterOfMass => Body is { } body ? body.Position : Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>World velocity in units per second. Writes to a kinematic body are ignored.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity : velocity;
        set
        {
            if (isKinematic || !IsFinite(value, "velocity")) return;
            if (Body is { } body)
            {
                body.Velocity = value;
                body.SetActivationState(true);
            }
            else velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second (axis times rate). Writes to a kinematic body are ignored.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity : angularVelocity;
        set
        {
            if (isKinematic || !IsFinite(value, "angular velocity")) return;
            if (Body is { } body)
            {
                body.AngularVelocity = value;
                body.SetActivationState(true);
            }
            else angularVelocity = value;
        }
    }

    /// <summary>True while the body rests and the solver skips it; contacts still report stay every step.</summary>
    public bool IsSleeping => Body is { } body && !body.IsActive;

    /// <summary>Makes a sleeping body take part in the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>The world velocity of a point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Pushes the body at its centre of mass. Force and Acceleration act over the next step; Impulse and VelocityChange at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: ChangeVelocity(force / mass); return;
            case ForceMode.VelocityChange: ChangeVelocity(force); return;
        }
        HasPendingForces = true;
        WakeUp();
    }

    /// <summary>Twists the body about its centre of mass (world axis, magnitude in N·m for Force), in the modes of <see cref="AddForce"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque, "torque")) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse when Body is not null: ChangeAngularVelocity(AngularResponse(torque)); return;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: ChangeAngularVelocity(torque); return;
        }
        HasPendingForces = true;
        WakeUp();
    }

    /// <summary>Pushes the body at a world point: the force at the centre of mass plus the twist it makes about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(position, "force position")) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Moves the body's object to a world position at the next step: a kinematic body travels there
    /// during the step (pushing what is in the way), a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position, "position")) return;
        if (Body is null)
        {
            Transform.Position = position;
            return;
        }
        MoveTargetPosition = position;
        MovePositionPending = true;
    }

    /// <summary>Turns the body's object to a world rotation at the next step, as <see cref="MovePosition"/> does for places.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!IsFinite(new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W), "rotation")) return;
        if (Body is null)
        {
            Transform.Rotation = rotation;
            return;
        }
        MoveTargetRotation = Quaternion.Normalize(rotation);
        MoveRotationPending = true;
    }

    // ----- what the physics world keeps about this body -----

    internal PhysicsWorld? Physics;
    internal JRigidBody? Body;
    /// <summary>The physics body kept in the world, shapeless and at rest, while the object is hidden; used again when it is shown.</summary>
    internal JRigidBody? ParkedBody;
    /// <summary>True from taking a kept body until the next step, which wakes it: the step sees it awake, as a new body is.</summary>
    internal bool WakesThisStep;
    internal bool Pending;
    internal bool RebuildPending;
    /// <summary>The colliders that make up the body, in the order they joined.</summary>
    internal readonly List<Collider> Colliders = new();
    /// <summary>Where the physics body sits in the object's (unscaled) frame: the centre of mass in use.</summary>
    internal Vector3 LocalCenterOfMass;
    /// <summary>The body-frame inertia about the centre of mass for a mass of 1.</summary>
    internal JSymmetricMatrix InertiaPerMass = JSymmetricMatrix.Identity;
    internal PoseStamp Seen;
    /// <summary>The step length the solver's damping was worked out for; 0 asks for a new one.</summary>
    internal float DampingStep;
    internal bool HasPendingForces;
    internal Vector3 PendingForce, PendingAcceleration, PendingTorque, PendingAngularAcceleration, PendingAngularImpulse;
    internal bool MovePositionPending, MoveRotationPending, KinematicMoveActive;
    internal Vector3 MoveTargetPosition;
    internal Quaternion MoveTargetRotation = Quaternion.Identity;
    internal bool AwakeBeforeStep;
    /// <summary>The smallest side of the box round the body's solid shapes: moving more than half of it in a step calls for sweeping.</summary>
    internal float ThinnestSize;
    internal bool ContinuousCollisionAllowed => continuousCollision;
    /// <summary>True while the world sweeps the body's motion this step.</summary>
    internal bool IsSwept => Body is { EnableCcd: true };
    internal Vector3 VelocityBeforeStep;
    /// <summary>The placements at the end of the last two steps, for interpolation; valid once a step has run.</summary>
    internal Vector3 StepFromPosition, StepToPosition;
    internal Quaternion StepFromRotation = Quaternion.Identity, StepToRotation = Quaternion.Identity;
    internal bool HasStepPoses;
    /// <summary>True while the transform shows an eased placement instead of the step's own.</summary>
    internal bool ShowingEased;

    protected override void OnEnable()
    {
        Physics ??= PhysicsWorld.Find();
        Physics?.MarkDirty(this);
    }

    protected override void OnDisable() => Physics?.MarkDirty(this);

    // A body hidden before it was destroyed has a kept physics body to let go of.
    protected override void OnDestroy() => Physics?.MarkDirty(this);

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        var original = (Rigidbody)source;
        mass = original.mass;
        useGravity = original.useGravity;
        isKinematic = original.isKinematic;
        drag = original.drag;
        angularDrag = original.angularDrag;
        constraints = original.constraints;
        continuousCollision = original.continuousCollision;
        customCenterOfMass = original.customCenterOfMass;
        Interpolate = original.Interpolate;
    }

    /// <summary>Gives a physics body, new or kept from before, this component's settings and motion.</summary>
    internal void TakeBody(JRigidBody body, bool kept)
    {
        Body = body;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (kept)
        {
            // A kept body may have fallen asleep while it was hidden.
            body.SetActivationState(true);
            WakesThisStep = true;
        }
        // The physics world applies gravity itself, so the solver's own stays off.
        body.AffectedByGravity = false;
        body.AllowedMotion = AllowedMotion(constraints);
        body.EnableCcd = false;
        DampingStep = 0f;
        if (isKinematic) return;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    /// <summary>Keeps the motion of a body that leaves the physics world, so it goes on when it comes back.</summary>
    internal void ReleaseBody()
    {
        if (Body is null) return;
        velocity = Body.Velocity;
        angularVelocity = Body.AngularVelocity;
        Body = null;
        KinematicMoveActive = MovePositionPending = MoveRotationPending = false;
    }

    internal void ApplyMass() => Body!.SetMassInertia(JSymmetricMatrix.Multiply(InertiaPerMass, mass), mass);

    /// <summary>The angular velocity change an angular impulse gives: I⁻¹ × J, worked out in the body's own frame.</summary>
    internal Vector3 AngularResponse(Vector3 angularImpulse)
    {
        var body = Body!;
        JQuaternion orientation = body.Orientation;
        JSymmetricMatrix inverseInertia = body.InverseInertia;
        JVector local = JVector.ConjugatedTransform(angularImpulse, orientation);
        JVector response = JVector.Transform(local, inverseInertia);
        return JVector.Transform(response, orientation);
    }

    internal void ClearPendingForces()
    {
        HasPendingForces = false;
        PendingForce = PendingAcceleration = PendingTorque = PendingAngularAcceleration = PendingAngularImpulse = Vector3.Zero;
    }

    void ChangeVelocity(Vector3 change)
    {
        if (Body is { } body)
        {
            body.Velocity = (Vector3)body.Velocity + change;
            body.SetActivationState(true);
        }
        else velocity += change;
    }

    void ChangeAngularVelocity(Vector3 change)
    {
        if (Body is { } body)
        {
            body.AngularVelocity = (Vector3)body.AngularVelocity + change;
            body.SetActivationState(true);
        }
        else angularVelocity += change;
    }

    bool IsFinite(Vector3 v, string what) => IsFinite(new Vector4(v, 0f), what);

    bool IsFinite(Vector4 v, string what)
    {
        if (VectorMath.IsFinite(v)) return true;
        Log.Warn($"Rigidbody on \"{Name}\": ignoring a {what} that is not finite ({v})");
        return false;
    }

    bool IsRate(float value, string setting)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Warn($"Rigidbody on \"{Name}\": {setting} {value} is not a rate; keeping the old value");
        return false;
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
