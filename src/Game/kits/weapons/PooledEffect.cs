using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>
/// A short effect that plays once and hands itself back to its pool: sparks, a smoke puff, an
/// explosion. On being shown it starts over, plays its sound at its place, and drives the
/// <see cref="EffectPart"/>s below it by its age; after <see cref="Lifetime"/> seconds of game time it
/// is recycled (destroyed, when it came from no pool). It drifts with <see cref="Drift"/> by itself;
/// an effect that must fly on with a plane (a plane's death explosion) carries a <see cref="Rigidbody"/>
/// instead, which takes the plane's velocity and slows by its drag.
/// </summary>
public sealed class PooledEffect : Component
{
    /// <summary>Seconds the effect plays.</summary>
    public float Lifetime = 1f;

    /// <summary>World velocity the effect moves with when it has no body (smoke rising), units a second.</summary>
    public Vector3 Drift;

    /// <summary>Played at the effect's place when it starts.</summary>
    public AudioClip? Sound;

    public float SoundVolume = 1f;

    readonly List<EffectPart> parts = new();
    float age;

    protected override void Awake() => GameObject.GetComponentsInChildren(parts, includeInactive: true);

    protected override void OnEnable()
    {
        age = 0f;
        // A copy taken from the pool must not keep the speed of its last use.
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (Sound is not null) AudioSource.PlayClipAtPoint(Sound, Transform.Position, SoundVolume);
        Show();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        if (age >= Lifetime)
        {
            ObjectPool.Recycle(GameObject);
            return;
        }
        if (Drift != Vector3.Zero) Transform.Position += Drift * dt;
        Show();
    }

    void Show()
    {
        for (int i = 0; i < parts.Count; i++) parts[i].ShowAt(age);
    }
}
