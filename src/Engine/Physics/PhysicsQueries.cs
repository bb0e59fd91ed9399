/*
 * Answers ray casts and ball overlap tests by having the physics world apply its queued changes,
 * then searching the solver's tree of shapes. The ray entry points differ only in the filter they
 * pass to one private cast, which checks the input, scales the direction to unit length and turns
 * the solver's answer into a hit. The overlap test first gathers shapes by bounding box, then
 * tests each one exactly. Unusable input is logged and finds nothing. Overlap tests share one
 * candidate list per instance, so they must not run at the same time.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray casts and overlap tests against one physics world's colliders, as of its last step.</summary>
internal sealed class PhysicsQueries
{
    // Filters made once: a query must not allocate.
    static readonly DynamicTree.RayCastFilterPre solidOnly = static proxy => proxy is ColliderShape { IsTrigger: false };
    static readonly DynamicTree.RayCastFilterPre anyCollider = static proxy => proxy is ColliderShape;
    /// <summary>
    /// A shape without a body fails the nested pattern, so it is passed over just as kinematic and
    /// dynamic bodies are.
    /// </summary>
    static readonly DynamicTree.RayCastFilterPre staticSolidOnly =
        static proxy => proxy is ColliderShape { IsTrigger: false, RigidBody.MotionType: MotionType.Static };
    // A ray that starts inside a shape does not hit that shape (the solver reports it at distance 0).
    static readonly DynamicTree.RayCastFilterPost startsOutside = static result => result.Lambda > 0f;

    readonly PhysicsWorld physics;
    readonly List<IDynamicTreeProxy> candidates = new();

    internal PhysicsQueries(PhysicsWorld physics) => this.physics = physics;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, bool includeTriggers, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, includeTriggers ? anyCollider : solidOnly, out hit);

    /// <summary>The first hit on a solid collider that belongs to no moving body (walls, ramps, the ground).</summary>
    internal bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, staticSolidOnly, out hit);

    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, DynamicTree.RayCastFilterPre filter, out RaycastHit hit)
    {
        hit = default;
        // Infinity is let through for maxDistance because it is the public default, meaning no
        // limit.
        if (!VectorMath.IsFinite(origin) || !VectorMath.IsFinite(direction) || float.IsNaN(maxDistance))
        {
            Log.Warn($"ray cast from {origin} along {direction} up to {maxDistance}: not finite; it hits nothing");
            return false;
        }
        float length = direction.Length();
        if (length < 1e-5f)
        {
            Log.Warn($"ray cast from {origin} with no direction; it hits nothing");
            return false;
        }
        if (maxDistance <= 0f) return false;
        physics.Flush();
        // With a unit direction lambda is a distance: for direction (0, 0, 10) and a surface 5
        // units away it is 5, not 0.5.
        Vector3 unit = direction / length;
        if (!physics.Jitter.DynamicTree.RayCast(origin, unit, maxDistance, filter, startsOutside,
                out var proxy, out JVector normal, out float lambda)
            || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(shape.Collider, origin + unit * lambda, normal, lambda);
        return true;
    }

    internal int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers)
    {
        // Cleared before the input check, so a rejected call leaves no colliders from an earlier
        // one.
        results.Clear();
        // A NaN radius fails this test, while a radius of 0 passes and tests a single point.
        if (!VectorMath.IsFinite(center) || !(float.IsFinite(radius) && radius >= 0f))
        {
            Log.Warn($"overlap test at {center} with radius {radius}: not a sphere; it finds nothing");
            return 0;
        }
        physics.Flush();
        var sphere = new SupportPrimitives.Sphere(radius);
        JVector at = center;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        JQuaternion unturned = JQuaternion.Identity;
        candidates.Clear();
        physics.Jitter.DynamicTree.Query(candidates, box);
        for (int i = 0; i < candidates.Count; i++)
        {
            // The body supplies the pose for the exact test, so a shape without one is skipped.
            if (candidates[i] is not ColliderShape { RigidBody: { } body } shape || (shape.IsTrigger && !includeTriggers)) continue;
            JQuaternion turn = body.Orientation;
            JVector position = body.Position;
            // The box also catches shapes near its corners: with radius 1, a point offset by (0.9,
            // 0.9, 0.9) is inside the box but about 1.56 from the centre, so it is rejected here.
            if (NarrowPhase.Overlap(sphere, shape, unturned, turn, at, position)) results.Add(shape.Collider);
        }
        return results.Count;
    }
}
