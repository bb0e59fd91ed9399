using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Keeps transforms and physics bodies in step: before a step, hand moves of transforms go into
/// the bodies and pending forces and moves are applied; after it, the bodies' poses go back to
/// the transforms. Unmoved transforms cost one version comparison.
/// </summary>
internal static class BodySync
{
    /// <summary>Brings hand moves, forces and gravity into the bodies; returns how many bodies are awake for the step.</summary>
    internal static int BeforeStep(PhysicsWorld physics, float h)
    {
        SyncHandMoves(physics);
        var bodies = physics.Bodies;
        int awake = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.DampingStep != h)
            {
                body.Damping = (Damping(rb.Drag, h), Damping(rb.AngularDrag, h));
                rb.DampingStep = h;
            }
            if (rb.HasPendingForces) ApplyPendingForces(rb, h);
            if (rb.MovePositionPending || rb.MoveRotationPending) ApplyMove(rb, h);
            // Straight into the body's data: the velocity property would count as a wake-up call every
            // step and keep resting bodies from ever sleeping. Sleeping bodies are held up by their contacts.
            bool active = body.IsActive || rb.WakesThisStep;
            rb.WakesThisStep = false;
            if (rb.UseGravity && !rb.IsKinematic && active) body.Data.Velocity += (JVector)(physics.Gravity * h);
            rb.AwakeBeforeStep = active;
            rb.VelocityBeforeStep = body.Velocity;
            if (rb.ContinuousCollisionAllowed) SweepIfFast(rb, body, h);
            if (rb.AwakeBeforeStep) awake++;
        }
        return awake;
    }

    /// <summary>
    /// Sweeps a body only while it is awake, in the air (no contact with anything solid) and fast for
    /// its size. Performance: a sweep costs ×2 a step while driving and ×19 in a pile of planes
    /// pushing at each other, where no body moves far enough in a step to pass through another.
    /// </summary>
    static void SweepIfFast(Rigidbody rb, JRigidBody body, float h)
    {
        float reach = rb.ThinnestSize * 0.5f / h;
        bool sweep = rb.AwakeBeforeStep && body.Contacts.Count == 0 && body.Velocity.LengthSquared() > reach * reach;
        if (body.EnableCcd != sweep) body.EnableCcd = sweep;
    }

    internal static void AfterStep(PhysicsWorld physics)
    {
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            bool moved = rb.KinematicMoveActive;
            if (moved)
            {
                // A kinematic move lasts one step.
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                rb.KinematicMoveActive = false;
            }
            // A body asleep before and after the step has not moved.
            if (!moved && !rb.AwakeBeforeStep && !body.IsActive)
            {
                BodyInterpolation.RecordRest(rb);
                continue;
            }

            var t = rb.Transform;
            Quaternion rotation = body.Orientation;
            Vector3 position = (Vector3)body.Position - Vector3.Transform(rb.LocalCenterOfMass, rotation);
            t.SetPositionAndRotation(position, rotation);
            rb.Seen = PoseStamp.Of(t);
            BodyInterpolation.RecordStep(rb, rb.Seen.Position, rb.Seen.Rotation);
            // The colliders below moved with the body, not by hand: only their versions are taken.
            // Performance: reading their world placements here cost more than the rest of the sync.
            var colliders = rb.Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                if (!ReferenceEquals(collider.Transform, t)) collider.Seen.Version = collider.Transform.Version;
            }
        }
    }

    /// <summary>Brings transforms the game placed by hand into their bodies; changes of make-up are queued for the next flush.</summary>
    internal static void SyncHandMoves(PhysicsWorld physics)
    {
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++) SyncBody(physics, bodies[i]);
        var statics = physics.Statics;
        for (int i = 0; i < statics.Count; i++) SyncStatic(physics, statics[i]);
    }

    static void SyncBody(PhysicsWorld physics, Rigidbody rb)
    {
        var t = rb.Transform;
        if (t.Version != rb.Seen.Version)
        {
            var now = PoseStamp.Of(t);
            if (!now.SameShape(rb.Seen)) physics.RequestRebuild(rb);
            else if (!now.SamePlace(rb.Seen))
            {
                var body = rb.Body!;
                body.Position = now.Position + Vector3.Transform(rb.LocalCenterOfMass, now.Rotation);
                body.Orientation = now.Rotation;
                BodyInterpolation.Reset(rb);
            }
            rb.Seen = now;
        }
        var colliders = rb.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var ct = collider.Transform;
            if (ReferenceEquals(ct, t) || ct.Version == collider.Seen.Version) continue;
            var seen = PoseStamp.Of(ct);
            // A new parent may put the collider under another body; a move within the body reshapes it.
            if (!ReferenceEquals(seen.Parent, collider.Seen.Parent)) physics.MarkDirty(collider);
            else if (BodyBuilder.MovedWithinBody(collider, rb.Seen, seen)) physics.RequestRebuild(rb);
            collider.Seen = seen;
        }
    }

    static void SyncStatic(PhysicsWorld physics, Collider collider)
    {
        var t = collider.Transform;
        if (t.Version == collider.Seen.Version) return;
        var now = PoseStamp.Of(t);
        if (!now.SameShape(collider.Seen)) physics.MarkDirty(collider);
        else if (!now.SamePlace(collider.Seen))
        {
            var body = collider.StaticBody!;
            body.Position = now.Position;
            body.Orientation = now.Rotation;
        }
        collider.Seen = now;
    }

    static void ApplyPendingForces(Rigidbody rb, float h)
    {
        var body = rb.Body!;
        // A force F over the step is the impulse F·h, applied just before the step so it counts in this one.
        Vector3 linear = (rb.PendingForce / rb.Mass + rb.PendingAcceleration) * h;
        Vector3 angular = rb.AngularResponse(rb.PendingTorque * h + rb.PendingAngularImpulse) + rb.PendingAngularAcceleration * h;
        body.Velocity = (Vector3)body.Velocity + linear;
        body.AngularVelocity = (Vector3)body.AngularVelocity + angular;
        body.SetActivationState(true);
        rb.ClearPendingForces();
    }

    static void ApplyMove(Rigidbody rb, float h)
    {
        var body = rb.Body!;
        Quaternion current = body.Orientation;
        Quaternion target = rb.MoveRotationPending ? rb.MoveTargetRotation : current;
        Vector3 center = rb.LocalCenterOfMass;
        Vector3 origin = rb.MovePositionPending ? rb.MoveTargetPosition : (Vector3)body.Position - Vector3.Transform(center, current);
        Vector3 targetCenter = origin + Vector3.Transform(center, target);
        rb.MovePositionPending = rb.MoveRotationPending = false;
        if (!rb.IsKinematic)
        {
            body.Position = targetCenter;
            body.Orientation = target;
            return;
        }
        // A kinematic body travels to the target during the step, so it pushes what is in its way.
        body.Velocity = (targetCenter - (Vector3)body.Position) / h;
        body.AngularVelocity = TurnRate(current, target, h);
        rb.KinematicMoveActive = true;
    }

    /// <summary>The angular velocity that turns from one rotation to another in time h, the short way round.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float h)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / h);
    }

    /// <summary>The solver's per-step damping factor for a drag per second: v × 1 / (1 + drag × h).</summary>
    static float Damping(float drag, float h) => drag * h / (1f + drag * h);
}
