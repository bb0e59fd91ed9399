using System.Numerics;
using Engine.Core;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>A plane's weapons as its pilot uses them: cadence, rounds, reloading, the unlimited gun, launching by index.</summary>
public class LauncherTests
{
    readonly FiringRange range = new FiringRange()
        .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f))
        .Then(r => WeaponMounts.Equip(r.Made("Shooter"), WeaponCatalog.Gun, WeaponCatalog.Missile))
        .Open();

    WeaponController Weapons => range.Weapons("Shooter");

    Launcher Gun => (Launcher)Weapons.Weapons[0];

    Launcher Missiles => (Launcher)Weapons.Weapons[1];

    /// <summary>Holds the trigger of a weapon for a time (a launch asked every frame, as "Fire1" held does); returns the rounds that left.</summary>
    int Hold(Launcher weapon, double seconds)
    {
        int fired = 0;
        for (int frame = 0; frame < (int)Math.Round(seconds * 60); frame++)
        {
            if (weapon.Launch(range.Object("Shooter"))) fired++;
            range.Game.RunFrames(1);
        }
        return fired;
    }

    [Fact]
    public void The_gun_fires_at_its_cadence_without_ever_running_out()
    {
        Assert.True(Gun.InfinityAmmo);
        int ammo = Gun.Ammo;

        // 0.08 s a round: 25 rounds in 2 s of held fire, give or take the frame the last falls in.
        Assert.InRange(Hold(Gun, 2.0), 25, 26);
        Assert.Equal(ammo, Gun.Ammo);
        Assert.Equal(0f, Gun.ReloadingProgress);
    }

    [Fact]
    public void Missiles_spend_their_load_then_reload_over_game_time_and_come_back_full()
    {
        Assert.False(Missiles.InfinityAmmo);
        Assert.Equal(4, Missiles.Ammo);

        Assert.Equal(4, Hold(Missiles, 2.5));
        Assert.Equal(0, Missiles.Ammo);
        Assert.True(Missiles.IsReloading);

        // The last missile left at 1.5 s; 3 s into the 6 s reload the progress is about half.
        float before = Missiles.ReloadingProgress;
        Assert.Equal(0, Hold(Missiles, 2.0));
        Assert.InRange(Missiles.ReloadingProgress, 0.45f, 0.55f);
        Assert.True(Missiles.ReloadingProgress > before);

        // A paused game does not reload.
        Time.TimeScale = 0f;
        range.Game.RunFrames(120);
        Assert.InRange(Missiles.ReloadingProgress, 0.45f, 0.55f);
        Time.TimeScale = 1f;

        range.Game.RunSeconds(3.1);
        Assert.Equal(4, Missiles.Ammo);
        Assert.Equal(0f, Missiles.ReloadingProgress);
        Assert.False(Missiles.IsReloading);
        Assert.Equal(1, Hold(Missiles, 0.1));
    }

    [Fact]
    public void Launching_by_index_fires_that_weapon_and_an_index_outside_the_list_does_nothing()
    {
        int made = range.Pool.CopiesMade;
        foreach (int index in new[] { -1, 2, int.MaxValue, int.MinValue })
        {
            Weapons.LaunchWeapon(index);
            range.Game.RunFrames(1);
        }
        Assert.Equal(made, range.Pool.CopiesMade);
        Assert.Equal(4, Missiles.Ammo);

        Weapons.LaunchWeapon(1);
        Assert.Equal(3, Missiles.Ammo);
    }

    [Fact]
    public void Switching_steps_through_the_weapons_and_wraps_to_the_first()
    {
        Assert.Same(Gun, Weapons.Current);
        Weapons.SwitchWeapon();
        Assert.Same(Missiles, Weapons.Current);
        Weapons.LaunchWeapon();
        Assert.Equal(3, Missiles.Ammo);
        Weapons.SwitchWeapon();
        Assert.Same(Gun, Weapons.Current);
    }

    [Fact]
    public void Rounds_leave_with_the_shooters_velocity_added()
    {
        var flying = new Vector3(0f, 0f, 120f);
        range.Place("Shooter", Vector3.Zero, flying);
        range.RunSteps(2);
        Gun.Launch(range.Object("Shooter"));
        var round = FindRound("GunRound");
        Assert.Equal(WeaponCatalog.Gun.MuzzleSpeed + flying.Z, round.Velocity.Length(), 1f);
    }

    /// <summary>The patrols' gun lays its rounds on the aim point within its gimbal only: beyond it, or without a point, they leave along the nose.</summary>
    [Theory]
    [InlineData(5f, true, 5f)]
    [InlineData(-7f, true, -7f)]
    [InlineData(12f, true, 0f)]
    [InlineData(5f, false, 0f)]
    public void A_gimbal_gun_lays_its_rounds_on_the_aim_point_only_within_its_gimbal(float pointDegrees, bool hasPoint, float roundDegrees)
    {
        var gimballed = new FiringRange()
            .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f))
            .Then(r => WeaponMounts.Equip(r.Made("Shooter"), WeaponCatalog.PatrolGun))
            .Open();
        var weapons = gimballed.Weapons("Shooter");
        float radians = pointDegrees * MathF.PI / 180f;
        weapons.AimPoint = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 300f;
        weapons.HasAimPoint = hasPoint;
        weapons.LaunchWeapon(0);
        var round = gimballed.Game.AllObjects().Single(o => o.Name == "GunRound" && o.ActiveInHierarchy).GetComponent<Round>()!;
        float heading = MathF.Atan2(round.Velocity.X, round.Velocity.Z) * 180f / MathF.PI;
        // The gun's own scatter is half a degree.
        Assert.InRange(heading, roundDegrees - 0.6f, roundDegrees + 0.6f);
    }

    Round FindRound(string name) =>
        range.Game.AllObjects().Where(o => o.Name == name && o.ActiveInHierarchy).Select(o => o.GetComponent<Round>()!).Single();
}
