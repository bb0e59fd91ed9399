using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics shape of one collider: its primitive placed in its body's frame. It carries its
/// collider, so broad-phase pairs, ray hits and overlap candidates lead back to the scene directly.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    internal ColliderShape(Collider collider, RigidBodyShape primitive, in JVector translation, in JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Collider = collider;
        IsTrigger = collider.IsTrigger;
    }

    internal readonly Collider Collider;

    /// <summary>Fixed at creation: the broad-phase filter reads it from the solver's threads.</summary>
    internal readonly bool IsTrigger;
}
