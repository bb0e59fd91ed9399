using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>
/// The homing head of a missile. It picks the nearest damageable inside the cone ahead of the round
/// (the kind's seek cone and range; never the shooter), looks again a few times a second while it has
/// none, and turns the round's velocity toward where the target will be when the round gets there, at
/// most the kind's turn rate. A target that falls behind the round (an overshoot) is let go.
/// </summary>
public sealed class Seeker
{
    /// <summary>Game time between two looks for a target while the round has none, seconds.</summary>
    public const float LookInterval = 0.2f;

    /// <summary>A target further off the round's heading than this (degrees) is lost.</summary>
    const float LostAngle = 100f;

    readonly List<Collider> nearby = new();
    WeaponKind? kind;
    Transform? shooter;
    Component? target;
    Rigidbody? targetBody;
    float untilLook;

    /// <summary>What the round chases; null when it has nothing in sight.</summary>
    public IDamageable? Target => HasTarget ? (IDamageable)target! : null;

    bool HasTarget => target != null && target.IsActiveAndEnabled;

    internal void Begin(WeaponKind roundKind, Transform shooterRoot)
    {
        kind = roundKind;
        shooter = shooterRoot;
        Clear();
    }

    internal void Clear()
    {
        target = null;
        targetBody = null;
        untilLook = 0f;
    }

    /// <summary>The round's new velocity after one step of steering.</summary>
    internal Vector3 Steer(Vector3 position, Vector3 velocity, float h)
    {
        float speed = velocity.Length();
        if (speed <= 0f) return velocity;
        Vector3 heading = velocity / speed;
        if (!HasTarget)
        {
            target = null;
            untilLook -= h;
            if (untilLook > 0f) return velocity;
            untilLook = LookInterval;
            if (!Acquire(position, heading)) return velocity;
        }

        Vector3 aim = AimPoint(position, speed) - position;
        if (VectorMath.IsZero(aim)) return velocity;
        Vector3 wanted = Vector3.Normalize(aim);
        float off = VectorMath.Angle(heading, wanted);
        if (off > LostAngle)
        {
            Clear();
            untilLook = LookInterval;
            return velocity;
        }
        float turn = kind!.TurnRate * h;
        if (off <= turn) return wanted * speed;
        return VectorMath.Slerp(heading, wanted, turn / off) * speed;
    }

    /// <summary>True when the kind has a proximity fuse and the target is inside it.</summary>
    internal bool InFuseRange(Vector3 position) =>
        kind!.FuseRadius > 0f && HasTarget && Vector3.DistanceSquared(target!.Transform.Position, position) < kind.FuseRadius * kind.FuseRadius;

    /// <summary>Where the target will be when a round at this speed reaches it, flying on as it flies now.</summary>
    Vector3 AimPoint(Vector3 position, float speed)
    {
        Vector3 at = target!.Transform.Position;
        if (targetBody is null) return at;
        float timeToGo = Vector3.Distance(at, position) / speed;
        return at + targetBody.Velocity * timeToGo;
    }

    /// <summary>Takes the nearest damageable in the cone ahead as the target.</summary>
    bool Acquire(Vector3 position, Vector3 heading)
    {
        var k = kind!;
        float cosCone = MathF.Cos(k.SeekCone * ScalarMath.Deg2Rad);
        float nearest = float.PositiveInfinity;
        int count = Physics3D.OverlapSphere(position, k.SeekRange, nearby);
        for (int i = 0; i < count; i++)
        {
            if (RoundSweep.DamageableOf(nearby[i]) is not Component candidate || !candidate.IsActiveAndEnabled) continue;
            if (shooter is not null && candidate.Transform.IsChildOf(shooter)) continue;
            Vector3 to = candidate.Transform.Position - position;
            float distance = to.Length();
            if (distance <= 0f || distance >= nearest || distance > k.SeekRange) continue;
            if (Vector3.Dot(to / distance, heading) < cosCone) continue;
            nearest = distance;
            target = candidate;
        }
        nearby.Clear();
        if (target is null) return false;
        targetBody = target.GetComponentInParent<Rigidbody>();
        return true;
    }
}
