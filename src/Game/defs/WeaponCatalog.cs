using Engine.Audio;
using Game.Art;
using Game.Kits.Weapons;

namespace Game.Defs;

/// <summary>
/// The game's weapons, one definition each: the nose gun every fighting plane carries and the
/// under-wing missiles. Level builders arm a plane with <c>WeaponMounts.Equip(plane, WeaponCatalog.Gun, WeaponCatalog.Missile)</c>.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>
    /// The nose gun: never runs out, 12 rounds a second at 600 units a second with a slight scatter,
    /// tracers out to about 900 units; a round takes 5 hit points.
    /// </summary>
    public static readonly WeaponKind Gun = new("Gun")
    {
        Damage = 5,
        MuzzleSpeed = 600f,
        FireInterval = 0.08f,
        Unlimited = true,
        Life = 1.5f,
        Spread = 0.5f,
        FlashTime = 0.04f,
        Mount = WeaponMount.Nose,
        FireSound = ClipSynth.Gun(),
        FireVolume = 0.45f,
        HitSound = ClipSynth.Hit(),
        RoundArt = CombatArt.Tracer,
        ImpactArt = CombatArt.HitSparks,
        FlashArt = CombatArt.MuzzleFlash,
        IconArt = WeaponIcons.Gun,
    };

    /// <summary>
    /// The enemy patrols' gun: the nose gun with light rounds of 2 hit points, laid up to 8° off the nose on the target its pilot leads, so a patrol
    /// that gets on the player's tail wears the armour down over a few passes rather than in one.
    /// </summary>
    public static readonly WeaponKind PatrolGun = Gun with { Damage = 2, Gimbal = 8f };

    /// <summary>
    /// Heat-seeking missiles from the wing rails: four a load, reloading in 6 s, one every half
    /// second; each flies at 320 units a second on top of the plane's speed for 6 s, turning up to
    /// 100° a second after the nearest target in a 25° cone ahead within 700 units, and bursts
    /// within 4 units of it for 45 hit points.
    /// </summary>
    public static readonly WeaponKind Missile = new("Missile")
    {
        Damage = 45,
        MuzzleSpeed = 320f,
        FireInterval = 0.5f,
        RoundsPerLoad = 4,
        ReloadTime = 6f,
        Life = 6f,
        TurnRate = 100f,
        SeekCone = 25f,
        SeekRange = 700f,
        FuseRadius = 4f,
        TrailInterval = 0.02f,
        Mount = WeaponMount.UnderWings,
        FireSound = ClipSynth.Gun(),
        FireVolume = 0.8f,
        RoundArt = CombatArt.Missile,
        ImpactArt = CombatArt.MissileBurst,
        TrailArt = CombatArt.SmokePuff,
        IconArt = WeaponIcons.Missile,
    };
}
