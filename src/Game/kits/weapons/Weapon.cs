using Engine.Core;
using Engine.Rendering;

namespace Game.Kits.Weapons;

/// <summary>
/// One weapon of a plane's <see cref="WeaponController"/>: what the combat display shows of it (icon,
/// rounds left, reload progress, unlimited flag) and its launch. The controller's plane is the shooter.
/// </summary>
public class Weapon : Component
{
    /// <summary>The icon the combat display draws for this weapon; may be unset.</summary>
    public Texture2D? Icon;

    /// <summary>Rounds left before a reload (ignored when <see cref="InfinityAmmo"/>).</summary>
    public int Ammo;

    /// <summary>How far a reload has come, 0 (just started or not reloading) to 1 (done).</summary>
    public float ReloadingProgress;

    /// <summary>Never runs out of rounds.</summary>
    public bool InfinityAmmo;

    /// <summary>Fires once if the weapon is ready, for <paramref name="shooter"/> (the plane's root). True when a round left.</summary>
    public virtual bool Launch(GameObject shooter) => false;
}
