using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics shape of one collider: its primitive placed in its body's frame. It carries its
/// collider, so broad-phase pairs, ray hits and overlap candidates lead back to the scene directly.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    internal ColliderShape(Collider collider, RigidBodyShape primitive, Vector3 scale, in JVector translation, in JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Collider = collider;
        IsTrigger = collider.IsTrigger;
        Scale = scale;
        GeometryVersion = collider.GeometryVersion;
    }

    internal readonly Collider Collider;

    /// <summary>The world scale and the collider's make-up the primitive was sized for.</summary>
    internal readonly Vector3 Scale;
    internal readonly int GeometryVersion;

    /// <summary>True when no body holds the shape and it still fits its collider at the given scale, so it can be used again.</summary>
    internal bool FitsAgain(Vector3 scale) => RigidBody is null && Scale == scale && GeometryVersion == Collider.GeometryVersion;

    /// <summary>Fixed at creation: the broad-phase filter reads it from the solver's threads.</summary>
    internal readonly bool IsTrigger;
}
