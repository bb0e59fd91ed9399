using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>
/// A weapon that fires the rounds of its <see cref="WeaponKind"/>: a gun or a missile launcher.
/// It fires at most once per fire interval of game time, from its muzzles in turn, counts its rounds
/// and, once a load is spent, reloads over the kind's reload time (<see cref="Weapon.ReloadingProgress"/>
/// runs from 0 to 1 meanwhile). Rounds leave with the shooter's own velocity plus the muzzle speed
/// along the nose, scattered by the kind's spread, and come from the scene's <see cref="ObjectPool"/>.
/// </summary>
public sealed class Launcher : Weapon
{
    /// <summary>The weapon's definition.</summary>
    public WeaponKind? Kind;

    /// <summary>The scene's pool the rounds and their effects come from.</summary>
    public ObjectPool? Pool;

    /// <summary>Where rounds leave, fired in turn; each points along the line of fire.</summary>
    public Transform[] Muzzles = Array.Empty<Transform>();

    /// <summary>The flash under each muzzle (same order as <see cref="Muzzles"/>); entries may be unset.</summary>
    public GameObject?[] Flashes = Array.Empty<GameObject?>();

    double nextShotTime = double.NegativeInfinity;
    double reloadStart;
    bool reloading;
    int nextMuzzle;
    float flashLeft;
    GameObject? roundTemplate;

    /// <summary>True while a spent load is being replaced.</summary>
    public bool IsReloading => reloading;

    protected override void OnDisable()
    {
        HideFlashes();
        flashLeft = 0f;
    }

    public override bool Launch(GameObject shooter)
    {
        if (Kind is null || Pool == null || Muzzles.Length == 0 || !IsActiveAndEnabled) return false;
        double now = Time.GameTime;
        if (now < nextShotTime || reloading) return false;
        if (!InfinityAmmo && Ammo <= 0)
        {
            BeginReload(now);
            return false;
        }

        // Held fire keeps the exact cadence; after a pause the next interval counts from now.
        nextShotTime = now - nextShotTime < Kind.FireInterval ? nextShotTime + Kind.FireInterval : now + Kind.FireInterval;
        int index = nextMuzzle;
        nextMuzzle = (nextMuzzle + 1) % Muzzles.Length;
        Fire(shooter, Muzzles[index], index);

        if (!InfinityAmmo && --Ammo <= 0) BeginReload(now);
        return true;
    }

    void Fire(GameObject shooter, Transform muzzle, int index)
    {
        var kind = Kind!;
        roundTemplate ??= Round.TemplateFor(Pool!, kind);
        Vector3 aim = muzzle.Forward;
        if (kind.Gimbal > 0f && shooter.GetComponent<WeaponController>() is { HasAimPoint: true } controller)
            aim = Laid(aim, controller.AimPoint - muzzle.Position, kind.Gimbal);
        if (kind.Spread > 0f) aim = Scatter(aim, kind.Spread);
        Vector3 carried = shooter.GetComponent<Rigidbody>() is { } body ? body.Velocity : Vector3.Zero;
        var copy = Pool!.Spawn(roundTemplate, muzzle.Position, RotationMath.LookRotation(aim));
        copy.GetComponent<Round>()!.Fly(kind, shooter, Pool, muzzle.Position, carried + aim * kind.MuzzleSpeed);

        if (kind.FireSound is not null) AudioSource.PlayClipAtPoint(kind.FireSound, muzzle.Position, kind.FireVolume);
        ShowFlash(index);
    }

    /// <summary>The direction toward the aim point when it lies within <paramref name="gimbal"/> degrees of the nose, else the nose.</summary>
    static Vector3 Laid(Vector3 nose, Vector3 toPoint, float gimbal)
    {
        Vector3 to = VectorMath.Normalize(toPoint);
        return Vector3.Dot(to, nose) >= MathF.Cos(gimbal * ScalarMath.Deg2Rad) ? to : nose;
    }

    /// <summary>The aim turned off by up to <paramref name="degrees"/> in a random direction, drawn from the game's generator.</summary>
    static Vector3 Scatter(Vector3 aim, float degrees)
    {
        Vector3 side = VectorMath.Normalize(Vector3.Cross(aim, MathF.Abs(aim.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        Vector3 up = Vector3.Cross(side, aim);
        float turn = MathF.Tan(degrees * ScalarMath.Deg2Rad) * MathF.Sqrt(GameRandom.Value);
        float around = GameRandom.Range(0f, 2f * MathF.PI);
        return VectorMath.Normalize(aim + (side * MathF.Cos(around) + up * MathF.Sin(around)) * turn);
    }

    void BeginReload(double now)
    {
        if (reloading) return;
        reloading = true;
        reloadStart = now;
        ReloadingProgress = 0f;
    }

    protected override void Update()
    {
        if (flashLeft > 0f)
        {
            flashLeft -= Time.DeltaTime;
            if (flashLeft <= 0f) HideFlashes();
        }
        if (!reloading) return;
        var kind = Kind!;
        double elapsed = Time.GameTime - reloadStart;
        if (elapsed < kind.ReloadTime)
        {
            ReloadingProgress = (float)(elapsed / kind.ReloadTime);
            return;
        }
        reloading = false;
        ReloadingProgress = 0f;
        Ammo = kind.RoundsPerLoad;
    }

    void ShowFlash(int index)
    {
        if (Kind is null || index >= Flashes.Length || Flashes[index] == null) return;
        HideFlashes();
        var flash = Flashes[index]!;
        // A new roll each shot, so a burst flickers instead of repeating one picture.
        flash.Transform.LocalRotation = RotationMath.Euler(0f, 0f, GameRandom.Range(0f, 360f));
        flash.SetActive(true);
        flashLeft = Kind.FlashTime;
    }

    void HideFlashes()
    {
        for (int i = 0; i < Flashes.Length; i++)
            if (Flashes[i] != null) Flashes[i]!.SetActive(false);
    }
}
