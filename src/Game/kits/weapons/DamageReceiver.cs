using Engine.Core;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>
/// A thing's hit points, the last attacker credited with a hit, and its death: the damage
/// component of a plane (the flight model extends it). Damage comes by the message
/// "ApplyDamage" (an int, from crashes) or from a weapon's round through <see cref="TakeHit"/>.
///
/// When the hit points reach 0 the death runs once, in this order: the death effect is copied from
/// the scene's object pool at the thing's place (carrying its velocity when both have bodies), <see cref="OnKilled"/> runs,
/// the thing is removed, and the message "OnDead" reaches its components so its death reaction
/// runs. A thing that died takes no more damage until it is enabled again (a pooled copy coming
/// back, with its first hit points and no attacker), so two hits in one step cannot kill it, and score it, twice.
/// </summary>
public class DamageReceiver : Component, IDamageable
{
    /// <summary>Hit points; the thing dies when a hit brings them to 0 or below.</summary>
    public int HP = 100;

    /// <summary>The object credited with the last weapon hit; null when nobody is.</summary>
    public GameObject? LatestHit;

    /// <summary>The death effect, copied where the thing dies; may be unset.</summary>
    public GameObject? Effect;

    bool dead;

    /// <summary>True once the death has run, until the component is enabled again.</summary>
    public bool IsDead => dead;

    // The hit points it came with, restored when a copy that died comes back from the pool.
    int startHP;

    protected override void Awake() => startHP = HP;

    protected override void OnEnable()
    {
        if (dead)
        {
            HP = startHP;
            LatestHit = null;
            OnReborn();
        }
        dead = false;
    }

    /// <summary>Runs when a thing that died is enabled again (a pooled copy sent out anew), after its hit points are restored.</summary>
    protected virtual void OnReborn() { }

    /// <summary>The message "ApplyDamage": takes that many hit points off, crediting nobody.</summary>
    public void ApplyDamage(int damage)
    {
        if (Ignores()) return;
        HP -= damage;
        DieIfSpent();
    }

    /// <summary>A weapon's hit: takes the damage off and records <paramref name="attacker"/> in <see cref="LatestHit"/>.</summary>
    public void TakeHit(int damage, GameObject? attacker)
    {
        if (Ignores()) return;
        HP -= damage;
        LatestHit = attacker;
        DieIfSpent();
    }

    // Hit points below 0 take no damage (a thing already spent); a dead one none either.
    bool Ignores() => HP < 0 || dead;

    void DieIfSpent()
    {
        if (HP > 0) return;
        dead = true;
        SpawnEffect();
        OnKilled();
        Remove();
        // Sent to the components directly: a pooled thing is already hidden here, and hidden
        // objects get no messages, yet its death reaction must still run.
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) MethodCache.TryCall(components[i], "OnDead", null);
    }

    /// <summary>Runs in the death between the effect and the removal; the flight model fails the level there for the player's plane.</summary>
    protected virtual void OnKilled() { }

    void SpawnEffect()
    {
        if (Effect == null) return;
        var copy = ObjectPool.For(GameObject.Scene).Spawn(Effect, Transform.Position, Transform.Rotation);
        var from = GetComponent<Rigidbody>();
        var to = copy.GetComponent<Rigidbody>();
        if (from != null && to != null) to.AddForce(from.Velocity, ForceMode.VelocityChange);
    }

    // A copy from the scene's pool (an enemy the spawner made) goes back to it; anything else is destroyed.
    void Remove() => ObjectPool.Recycle(GameObject);
}
