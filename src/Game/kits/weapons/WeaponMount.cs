namespace Game.Kits.Weapons;

/// <summary>Where a weapon sits on its plane.</summary>
public enum WeaponMount
{
    /// <summary>One muzzle under the nose, on the plane's centre line.</summary>
    Nose,
    /// <summary>A rail under each wing; the rounds leave from them in turn.</summary>
    UnderWings,
}
