using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Kits.Weapons;

/// <summary>
/// One round in flight: a bullet or a missile. It is no rigid body: each physics step it sweeps the
/// path it is about to fly (<see cref="RoundSweep"/>), so no speed carries it through a plane,
/// and moves on. A hit takes the kind's damage off the <see cref="IDamageable"/> it struck, credited
/// to the shooter, leaves the kind's impact effect and sends the round back to its pool; so does the
/// end of its life. A homing kind steers after a target each step (<see cref="Seeker"/>). Between
/// steps the drawn round runs ahead of its last step along its velocity, so it moves smoothly.
/// </summary>
public sealed class Round : Component
{
    readonly RoundSweep sweep = new();
    Seeker? seeker;

    WeaponKind? kind;
    GameObject? shooter;
    ObjectPool? pool;
    Vector3 position, velocity;
    float age, sinceTrail;
    double stepTime;

    /// <summary>Where the round was at its last step.</summary>
    public Vector3 Position => position;

    public Vector3 Velocity => velocity;

    /// <summary>What a homing round is chasing; null for a straight round or one without a target.</summary>
    public IDamageable? Target => seeker?.Target;

    /// <summary>The template of the kind's rounds in the pool's scene: the kind's look with a round's behaviour.</summary>
    public static GameObject TemplateFor(ObjectPool pool, WeaponKind kind) => pool.Template(kind, static k =>
    {
        var template = k.RoundArt?.Invoke() ?? new GameObject();
        template.Name = k.Name + "Round";
        template.AddComponent<Round>();
        return template;
    });

    /// <summary>Sends the round off from <paramref name="from"/> at <paramref name="startVelocity"/>.</summary>
    public void Fly(WeaponKind roundKind, GameObject shooterRoot, ObjectPool home, Vector3 from, Vector3 startVelocity)
    {
        kind = roundKind;
        shooter = shooterRoot;
        pool = home;
        position = from;
        velocity = startVelocity;
        age = 0f;
        sinceTrail = 0f;
        stepTime = Time.GameTime;
        if (roundKind.Homes)
        {
            seeker ??= new Seeker();
            seeker.Begin(roundKind, shooterRoot.Transform);
        }
        else seeker?.Clear();
        Place(position);
    }

    protected override void FixedUpdate()
    {
        if (kind is null) return;
        float h = Time.DeltaTime;
        if (seeker is not null && kind.Homes)
        {
            velocity = seeker.Steer(position, velocity, h);
            if (seeker.InFuseRange(position))
            {
                Burst(position, seeker.Target);
                return;
            }
        }

        var shooterTransform = shooter == null ? null : shooter.Transform;
        if (sweep.Cast(position, velocity, h, shooterTransform, out var hit))
        {
            Burst(hit.Point, hit.Target);
            return;
        }

        position += velocity * h;
        stepTime = Time.GameTime;
        age += h;
        if (age >= kind.Life)
        {
            Retire();
            return;
        }
        LeaveTrail(h);
        Place(position);
    }

    protected override void Update()
    {
        // Drawn a little ahead of the last step: the frames between steps see the round move on.
        if (kind is not null) Place(position + velocity * (float)(Time.GameTime - stepTime));
    }

    protected override void OnDisable()
    {
        kind = null;
        shooter = null;
        seeker?.Clear();
    }

    void Place(Vector3 at)
    {
        var rotation = VectorMath.IsZero(velocity) ? Transform.Rotation : RotationMath.LookRotation(velocity);
        Transform.SetPositionAndRotation(at, rotation);
    }

    void LeaveTrail(float h)
    {
        if (kind!.TrailArt is null || pool == null) return;
        sinceTrail += h;
        if (sinceTrail < kind.TrailInterval) return;
        sinceTrail -= kind.TrailInterval;
        pool.Spawn(EffectTemplates.For(pool, kind.TrailArt), position, Transform.Rotation);
    }

    /// <summary>The round's end on something: damage to what it struck, the impact effect and sound, back to the pool.</summary>
    void Burst(Vector3 at, IDamageable? struck)
    {
        var k = kind!;
        var attacker = shooter;
        struck?.TakeHit(k.Damage, attacker);
        if (k.ImpactArt is not null && pool != null)
            pool.Spawn(EffectTemplates.For(pool, k.ImpactArt), at, RotationMath.LookRotation(-velocity));
        if (k.HitSound is not null) AudioSource.PlayClipAtPoint(k.HitSound, at, 1f);
        Retire();
    }

    void Retire() => ObjectPool.Recycle(GameObject);
}
