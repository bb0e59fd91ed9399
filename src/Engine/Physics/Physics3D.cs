using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Queries against the running world's colliders. They see colliders as placed by the last
/// physics step, plus colliders added or removed since; call <see cref="SyncTransforms"/> first to
/// include objects moved by hand since then. Triggers are ignored unless asked for. With no
/// <see cref="PhysicsWorld"/> in the world nothing is ever hit.
/// </summary>
public static class Physics3D
{
    /// <summary>The running world's gravity (zero when it has no physics world).</summary>
    public static Vector3 Gravity
    {
        get => Current?.Gravity ?? Vector3.Zero;
        set
        {
            if (Current is { } physics) physics.Gravity = value;
        }
    }

    /// <summary>
    /// The first collider along a ray from origin (direction need not be unit length), closer than
    /// maxDistance. Colliders the ray starts inside are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
    {
        if (Current is { } physics) return physics.Queries.Raycast(origin, direction, maxDistance, includeTriggers, out hit);
        hit = default;
        return false;
    }

    /// <summary>
    /// The first static collider along a ray (one on no rigid body: walls, ramps, buildings, the
    /// ground), closer than maxDistance. Triggers and every body, moving or kinematic, are passed through.
    /// </summary>
    public static bool RaycastStatic(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (Current is { } physics) return physics.Queries.RaycastStatic(origin, direction, maxDistance, out hit);
        hit = default;
        return false;
    }

    /// <summary>Whether any collider lies along the ray, closer than maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, includeTriggers);

    /// <summary>Fills results (cleared first) with the colliders that overlap a ball; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        if (Current is { } physics) return physics.Queries.OverlapSphere(center, radius, results, includeTriggers);
        results.Clear();
        return 0;
    }

    /// <summary>Brings colliders moved by hand since the last step into the world, for the queries that follow.</summary>
    public static void SyncTransforms() => Current?.SyncTransforms();

    static PhysicsWorld? Current => PhysicsWorld.Find();
}
