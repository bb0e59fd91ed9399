using System.Numerics;
using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>
/// The weapons of one plane, in order, with the one currently selected. Drivers (the player's input,
/// the AI pilot) launch the current weapon or one by index and switch to the next.
/// </summary>
public sealed class WeaponController : Component
{
    /// <summary>The plane's weapons in order; the scene fills it.</summary>
    public List<Weapon> Weapons = new();

    /// <summary>Index of the selected weapon in <see cref="Weapons"/>.</summary>
    public int CurrentWeapon;

    /// <summary>
    /// Where the driver wants the rounds to go (a target led by its motion); weapons with a gimbal lay
    /// their rounds toward it when it lies within their gimbal. Read only while <see cref="HasAimPoint"/>.
    /// </summary>
    public Vector3 AimPoint;

    /// <summary>True while <see cref="AimPoint"/> holds a point to aim at.</summary>
    public bool HasAimPoint;

    /// <summary>The selected weapon, or null when the list is empty.</summary>
    public Weapon? Current => Weapons.Count == 0 ? null : Weapons[Math.Clamp(CurrentWeapon, 0, Weapons.Count - 1)];

    /// <summary>Launches the selected weapon.</summary>
    public void LaunchWeapon() => LaunchWeapon(CurrentWeapon);

    /// <summary>Launches the weapon at <paramref name="index"/>; an index outside the list does nothing.</summary>
    public void LaunchWeapon(int index)
    {
        if ((uint)index >= (uint)Weapons.Count) return;
        Weapons[index].Launch(GameObject);
    }

    /// <summary>Selects the next weapon, wrapping round to the first.</summary>
    public void SwitchWeapon()
    {
        if (Weapons.Count == 0) return;
        CurrentWeapon = (CurrentWeapon + 1) % Weapons.Count;
    }
}
