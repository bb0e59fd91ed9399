using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Platform;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Builds the physics side of colliders: a static body per static collider, and the compound
/// shape of a rigid body with its centre of mass and inertia. A rebuild runs only when a body's
/// make-up changes or it joins the world, never in a steady step; it makes new shapes only for
/// colliders whose own make-up changed.
/// </summary>
internal static class BodyBuilder
{
    internal static void CreateStatic(PhysicsWorld physics, Collider collider)
    {
        var transform = collider.Transform;
        collider.Seen = PoseStamp.Of(transform);
        var shape = MakeShape(collider, collider.Seen);
        var body = physics.Jitter.CreateRigidBody();
        WarmContacts(body);
        body.MotionType = MotionType.Static;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Position = collider.Seen.Position;
        body.Orientation = collider.Seen.Rotation;
        ApplyMaterial(body, collider.EffectiveMaterial);
        collider.StaticBody = body;
        collider.Shape = shape;
    }

    // Room each new physics body gets for its first contacts and touching bodies.
    const int WarmContactCount = 4;
    static bool warmFailed;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactSetOf(JRigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<JRigidBody> ConnectionsOf(JRigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<JRigidBody> IslandBodiesOf(Island island);

    /// <summary>
    /// Gives a new physics body room for its first few contacts. The solver sizes a body's contact
    /// set, its list of touching bodies and its island's body set only when the body first touches
    /// something, which would allocate inside a step mid-game (a cart's first bump after a level
    /// loads). The solver offers no way to size them, so they are reached by name; should a later
    /// solver version rename them, the bodies simply grow as before (logged once).
    /// </summary>
    internal static void WarmContacts(JRigidBody body)
    {
        if (warmFailed) return;
        try
        {
            ContactSetOf(body).EnsureCapacity(WarmContactCount);
            var connections = ConnectionsOf(body);
            if (connections.Capacity < WarmContactCount) connections.Capacity = WarmContactCount;
            IslandBodiesOf(body.Island).EnsureCapacity(WarmContactCount);
        }
        catch (MissingFieldException e)
        {
            warmFailed = true;
            Log.Warn($"physics bodies are not given room for contacts in advance: {e.Message}");
        }
    }

    /// <summary>Makes the body's shapes anew from its colliders and places the physics body at the centre of mass.</summary>
    internal static void Rebuild(Rigidbody rb)
    {
        var body = rb.Body!;
        var colliders = rb.Colliders;
        rb.Seen = PoseStamp.Of(rb.Transform);
        RemoveShapes(body);

        // Unit-density mass properties of the solid parts, about the object's origin; triggers weigh nothing.
        float unitMass = 0f;
        Vector3 weighted = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        PhysicMaterial? material = null;
        foreach (var collider in colliders)
        {
            var shape = MakeShape(collider, rb.Seen);
            collider.Shape = shape;
            collider.Seen = PoseStamp.Of(collider.Transform);
            if (collider.IsTrigger) continue;
            shape.CalculateMassInertia(out JSymmetricMatrix partInertia, out JVector partCenter, out float partMass);
            unitMass += partMass;
            weighted += (Vector3)partCenter * partMass;
            inertia = JSymmetricMatrix.Add(inertia, partInertia);
            material ??= collider.Material;
        }

        Vector3 solidCenter = unitMass > 0f ? weighted / unitMass : Vector3.Zero;
        Vector3 center = rb.CustomCenterOfMass ?? solidCenter;
        rb.LocalCenterOfMass = center;
        if (unitMass > 0f)
        {
            // Parallel axes: from the origin to the solid centre, then out to the centre in use.
            var aboutCenter = JSymmetricMatrix.Subtract(inertia, Steiner(solidCenter, unitMass));
            aboutCenter = JSymmetricMatrix.Add(aboutCenter, Steiner(center - solidCenter, unitMass));
            rb.InertiaPerMass = JSymmetricMatrix.Multiply(aboutCenter, 1f / unitMass);
        }
        else rb.InertiaPerMass = JSymmetricMatrix.Identity;

        Vector3 solidMin = new(float.MaxValue), solidMax = new(float.MinValue);
        foreach (var collider in colliders)
        {
            var shape = collider.Shape!;
            shape.Translation = collider.RelativePosition - center;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            if (collider.IsTrigger) continue;
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var part);
            solidMin = Vector3.Min(solidMin, part.Min);
            solidMax = Vector3.Max(solidMax, part.Max);
        }
        var size = solidMax - solidMin;
        rb.ThinnestSize = size.X >= 0f ? MathF.Min(size.X, MathF.Min(size.Y, size.Z)) : 0f;
        rb.ApplyMass();
        body.Position = rb.Seen.Position + Vector3.Transform(center, rb.Seen.Rotation);
        body.Orientation = rb.Seen.Rotation;
        ApplyMaterial(body, material ?? PhysicMaterial.Default);
    }

    /// <summary>Takes every shape off a body, last first (the solver's own clear-all allocates).</summary>
    internal static void RemoveShapes(JRigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Works out where a collider's shape sits in a body frame and places it there: the collider's
    /// last shape when it still fits (a body rebuilt, a pooled object shown again), else a new one.
    /// </summary>
    static ColliderShape MakeShape(Collider collider, in PoseStamp frame)
    {
        var t = collider.Transform;
        (collider.RelativePosition, collider.RelativeRotation) = InFrame(collider, t.Rotation, frame);
        Vector3 scale = Vector3.Abs(t.LossyScale);
        JVector translation = collider.RelativePosition;
        JMatrix rotation = JMatrix.CreateFromQuaternion(collider.RelativeRotation);
        var kept = collider.Shape ?? collider.SpareShape;
        collider.SpareShape = null;
        if (kept is not null && kept.FitsAgain(scale))
        {
            kept.Translation = translation;
            kept.Transformation = rotation;
            return kept;
        }
        return new ColliderShape(collider, collider.CreatePrimitive(scale), scale, translation, rotation);
    }

    /// <summary>True when a collider no longer sits where its body's shape has it (beyond rounding).</summary>
    internal static bool MovedWithinBody(Collider collider, in PoseStamp bodyPose, in PoseStamp colliderPose)
    {
        const float positionTolerance = 1e-4f;
        const float turnTolerance = 1e-6f;
        if (colliderPose.Scale != collider.Seen.Scale) return true;
        var (position, rotation) = InFrame(collider, colliderPose.Rotation, bodyPose);
        return Vector3.DistanceSquared(position, collider.RelativePosition) > positionTolerance * positionTolerance
            || 1f - Math.Abs(Quaternion.Dot(rotation, collider.RelativeRotation)) > turnTolerance;
    }

    /// <summary>Where the collider's primitive sits in a body frame, for an object turned by the given rotation.</summary>
    static (Vector3 Position, Quaternion Rotation) InFrame(Collider collider, Quaternion objectRotation, in PoseStamp frame)
    {
        Quaternion inverse = Quaternion.Conjugate(frame.Rotation);
        Vector3 position = Vector3.Transform(collider.Transform.TransformPoint(collider.PrimitiveOffset) - frame.Position, inverse);
        return (position, Quaternion.Normalize(inverse * objectRotation * collider.PrimitiveRotation));
    }

    /// <summary>M (|d|² E − d dᵀ): what moving the axes of an inertia by d adds.</summary>
    static JSymmetricMatrix Steiner(Vector3 d, float mass) => new(
        mass * (d.Y * d.Y + d.Z * d.Z), -mass * d.X * d.Y, -mass * d.X * d.Z,
        mass * (d.X * d.X + d.Z * d.Z), -mass * d.Y * d.Z,
        mass * (d.X * d.X + d.Y * d.Y));

    static void ApplyMaterial(JRigidBody body, PhysicMaterial material)
    {
        body.Friction = material.Friction;
        body.Restitution = material.Bounciness;
    }
}
