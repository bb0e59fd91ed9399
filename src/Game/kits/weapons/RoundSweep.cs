using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>
/// Finds what a round strikes during one physics step, before it moves. Queries see the world as the
/// last step left it, while planes move on during this step, so one ray along the round's own path
/// would miss a crossing plane or strike where it no longer is. Two tests instead:
/// <list type="number">
/// <item>the still world (static colliders and bodies that barely move): a ray over the step's
/// distance along the round's velocity;</item>
/// <item>each moving body near the round: a ray along (round velocity − body velocity) × h
/// against that body where it stands, which is the round's path as the body sees it.</item>
/// </list>
/// The earliest strike of the step wins. Colliders of the shooter and below it never count.
/// One sweep belongs to one round; its buffers are reused, so a step makes no garbage.
/// </summary>
public sealed class RoundSweep
{
    /// <summary>Bodies slower than this (units a second) count as still: the plain ray sees them right.</summary>
    public const float StillSpeed = 0.5f;

    /// <summary>The fastest a target can fly (units a second): bodies this far away per step are looked at.</summary>
    public const float FastestTarget = 400f;

    /// <summary>A ray that meets a collider it may not strike goes on from just past it, at most this many times.</summary>
    const int MaxPassThroughs = 4;

    const float PassThroughGap = 0.01f;

    readonly List<Collider> nearby = new();
    readonly List<Rigidbody> tested = new();

    /// <summary>
    /// What a round at <paramref name="from"/> flying at <paramref name="velocity"/> strikes in the coming
    /// step of length <paramref name="h"/>, never anything of <paramref name="shooter"/>. The hit's point is
    /// where the round is when it strikes.
    /// </summary>
    public bool Cast(Vector3 from, Vector3 velocity, float h, Transform? shooter, out RoundHit hit)
    {
        hit = default;
        float bestFraction = float.PositiveInfinity;
        Collider? best = null;

        Vector3 path = velocity * h;
        float length = path.Length();
        if (length <= 0f || !float.IsFinite(length)) return false;

        if (FirstHit(from, path, length, shooter, onlyBody: null, out var still, out float stillDistance))
        {
            bestFraction = stillDistance / length;
            best = still;
        }

        tested.Clear();
        float reach = length + FastestTarget * h;
        int count = Physics3D.OverlapSphere(from, reach, nearby);
        for (int i = 0; i < count; i++)
        {
            var body = nearby[i].AttachedRigidbody;
            if (body is null || tested.Contains(body) || IsShooters(body.Transform, shooter)) continue;
            tested.Add(body);
            Vector3 bodyVelocity = body.Velocity;
            if (bodyVelocity.LengthSquared() < StillSpeed * StillSpeed) continue;
            Vector3 relative = (velocity - bodyVelocity) * h;
            float relativeLength = relative.Length();
            if (relativeLength <= 0f) continue;
            if (FirstHit(from, relative, relativeLength, shooter, body, out var struck, out float distance)
                && distance / relativeLength < bestFraction)
            {
                bestFraction = distance / relativeLength;
                best = struck;
            }
        }
        nearby.Clear();
        tested.Clear();

        if (best is null) return false;
        hit = new RoundHit(best, from + path * bestFraction, DamageableOf(best));
        return true;
    }

    /// <summary>
    /// The first collider along the ray that the round may strike: with <paramref name="onlyBody"/> set,
    /// one of that body's; otherwise a still one. Others along the way are passed through.
    /// </summary>
    static bool FirstHit(Vector3 origin, Vector3 direction, float length, Transform? shooter, Rigidbody? onlyBody,
        out Collider? struck, out float distance)
    {
        Vector3 unit = direction / length;
        float travelled = 0f;
        for (int pass = 0; pass <= MaxPassThroughs && travelled < length; pass++)
        {
            if (!Physics3D.Raycast(origin + unit * travelled, unit, out var hit, length - travelled)) break;
            float at = travelled + hit.Distance;
            var body = hit.Collider.AttachedRigidbody;
            bool allowed = !IsShooters(hit.Transform, shooter) && (onlyBody is null
                ? body is null || body.Velocity.LengthSquared() < StillSpeed * StillSpeed
                : ReferenceEquals(body, onlyBody));
            if (allowed)
            {
                struck = hit.Collider;
                distance = at;
                return true;
            }
            travelled = at + PassThroughGap;
        }
        struck = null;
        distance = 0f;
        return false;
    }

    static bool IsShooters(Transform t, Transform? shooter) => shooter is not null && t.IsChildOf(shooter);

    /// <summary>What takes the damage of a hit on a collider: the damageable on its body's object, else on its root object.</summary>
    public static IDamageable? DamageableOf(Collider collider)
    {
        if (collider.AttachedRigidbody is { } body && body.GetComponent<IDamageable>() is { } onBody) return onBody;
        return collider.Transform.Root.GameObject.GetComponent<IDamageable>();
    }
}
