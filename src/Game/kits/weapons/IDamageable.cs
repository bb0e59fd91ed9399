using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>Something a weapon's round or blast can hurt. The kit's rounds look for it on the root object they hit.</summary>
public interface IDamageable
{
    /// <summary>Takes <paramref name="damage"/> hit points off, crediting <paramref name="attacker"/> (null when nobody is credited).</summary>
    void TakeHit(int damage, GameObject? attacker);
}
