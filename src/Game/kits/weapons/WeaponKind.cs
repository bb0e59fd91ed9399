using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Game.Kits.Weapons;

/// <summary>
/// What one type of weapon is: how hard and how fast it shoots, how it loads, whether its rounds
/// home, and how it looks and sounds. Kinds are definitions, made once and shared; every
/// <see cref="Launcher"/> holds a reference to its kind. The game's own kinds are rows of its
/// weapon catalogue, which also supplies the art: the kit only calls the recipes it is given.
/// </summary>
/// <param name="Name">Names the weapon's object under the plane and its templates in the scene's pool.</param>
public sealed record WeaponKind(string Name)
{
    /// <summary>Hit points a round takes off what it hits.</summary>
    public int Damage { get; init; } = 10;

    /// <summary>Speed of a round relative to the plane that fires it, units a second.</summary>
    public float MuzzleSpeed { get; init; } = 600f;

    /// <summary>Least game time between two rounds, seconds.</summary>
    public float FireInterval { get; init; } = 0.1f;

    /// <summary>Rounds in one load; ignored when <see cref="Unlimited"/>.</summary>
    public int RoundsPerLoad { get; init; } = 1;

    /// <summary>Game time to load again once a load is spent, seconds.</summary>
    public float ReloadTime { get; init; } = 1f;

    /// <summary>Never runs out.</summary>
    public bool Unlimited { get; init; }

    /// <summary>How long a round flies before it is spent, seconds; with the speed this is the range.</summary>
    public float Life { get; init; } = 1.5f;

    /// <summary>Widest angle a round leaves off the plane's nose, degrees (a gun's scatter).</summary>
    public float Spread { get; init; }

    /// <summary>
    /// Widest angle off the nose, degrees, at which the weapon lays its rounds toward its
    /// controller's aim point (a gun on a movable mount); beyond it, and at 0, they leave along the nose.
    /// </summary>
    public float Gimbal { get; init; }

    /// <summary>How fast a homing round turns toward its target, degrees a second; 0 flies straight.</summary>
    public float TurnRate { get; init; }

    /// <summary>Half-angle of the cone ahead of a homing round in which it looks for a target, degrees.</summary>
    public float SeekCone { get; init; } = 30f;

    /// <summary>How far ahead a homing round looks for a target, units.</summary>
    public float SeekRange { get; init; } = 600f;

    /// <summary>A homing round bursts when it comes this close to its target, units; 0: only on a direct hit.</summary>
    public float FuseRadius { get; init; }

    /// <summary>Game time between two puffs of a round's trail, seconds.</summary>
    public float TrailInterval { get; init; } = 0.04f;

    /// <summary>Game time the muzzle flash shows after a shot, seconds.</summary>
    public float FlashTime { get; init; } = 0.04f;

    /// <summary>Mounted under the nose (one muzzle) or under the wings (a pair, fired in turn).</summary>
    public WeaponMount Mount { get; init; } = WeaponMount.Nose;

    /// <summary>Played at the muzzle for every round.</summary>
    public AudioClip? FireSound { get; init; }

    /// <summary>Played where a round hits.</summary>
    public AudioClip? HitSound { get; init; }

    public float FireVolume { get; init; } = 0.6f;

    /// <summary>Builds the look of one round (a tracer streak, a missile), pointing along +Z.</summary>
    public Func<GameObject>? RoundArt { get; init; }

    /// <summary>Builds the effect left where a round hits (sparks, a burst); it plays and goes back to the pool.</summary>
    public Func<GameObject>? ImpactArt { get; init; }

    /// <summary>Builds one puff of a round's trail (missile smoke); null leaves no trail.</summary>
    public Func<GameObject>? TrailArt { get; init; }

    /// <summary>Builds the muzzle flash under a muzzle (it is shown for <see cref="FlashTime"/> after each shot).</summary>
    public Func<Transform, GameObject>? FlashArt { get; init; }

    /// <summary>Paints the icon the combat display shows for the weapon.</summary>
    public Func<Texture2D>? IconArt { get; init; }

    /// <summary>Whether the rounds steer after a target.</summary>
    public bool Homes => TurnRate > 0f;

    /// <summary>The kind's flaws, one a line; empty when it can be used as it stands.</summary>
    public string Problems()
    {
        var faults = new List<string>();
        if (Damage < 0) faults.Add($"damage {Damage} is below 0");
        if (!(float.IsFinite(MuzzleSpeed) && MuzzleSpeed > 0f)) faults.Add($"muzzle speed {MuzzleSpeed} is not a speed");
        if (!(float.IsFinite(FireInterval) && FireInterval > 0f)) faults.Add($"fire interval {FireInterval} is not a time");
        if (!Unlimited && RoundsPerLoad < 1) faults.Add($"{RoundsPerLoad} rounds a load");
        if (!(float.IsFinite(ReloadTime) && ReloadTime >= 0f)) faults.Add($"reload time {ReloadTime} is not a time");
        if (!(float.IsFinite(Life) && Life > 0f)) faults.Add($"life {Life} is not a time");
        if (!(float.IsFinite(Gimbal) && Gimbal >= 0f && Gimbal < 90f)) faults.Add($"gimbal {Gimbal} is not an angle from 0 to 90");
        return string.Join("; ", faults);
    }
}
