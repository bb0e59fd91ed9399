/*
 * Launches one missile from a stationary shooter in a FiringRange and reads from each TestTarget
 * who was struck. Planes are declared first and the shooter is armed in Then, which runs while the
 * scene is built, so everything is in place when Open returns. Three seconds of game time then
 * pass before the hits are read.
 */
using System.Numerics;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Homing missiles: they chase what lies ahead in their cone, the nearest first, and nothing behind or off to the side.</summary>
public class MissileTests
{
    static readonly Vector3 TargetSize = new(6f, 2f, 6f);

    /// <summary>
    /// The sideways offsets set the angle: 110 over 300 is about 20 degrees, 250 over 300 about 40.
    /// The crossing target moves from x = -40 to 230 in three seconds, so a missile flying straight
    /// on would miss it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Targets => new()
    {
        { "dead ahead", new Vector3(0f, 0f, 400f), Vector3.Zero, true },
        { "ahead and crossing", new Vector3(-40f, 0f, 400f), new Vector3(90f, 0f, 0f), true },
        { "ahead, 20 degrees off the nose", new Vector3(110f, 0f, 300f), Vector3.Zero, true },
        { "40 degrees off the nose", new Vector3(250f, 0f, 300f), Vector3.Zero, false },
        { "behind, and nearer", new Vector3(0f, 0f, -80f), Vector3.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_missile_homes_only_on_what_lies_ahead_in_its_cone(string where, Vector3 position, Vector3 velocity, bool hit)
    {
        var range = new FiringRange()
            .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f))
            .Plane("Target", position, TargetSize, velocity)
            .Then(r => WeaponMounts.Equip(r.Made("Shooter"), WeaponCatalog.Missile))
            .Open();

        range.Weapons("Shooter").LaunchWeapon();
        range.Game.RunSeconds(3.0);

        Assert.True(hit == (range.Target("Target").Hits.Count == 1), where);
        Assert.Empty(range.Target("Shooter").Hits);
    }

    [Fact]
    public void Of_two_targets_ahead_the_missile_takes_the_nearer_and_credits_the_shooter()
    {
        var range = new FiringRange()
            .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f))
            .Plane("Near", new Vector3(60f, 0f, 250f), TargetSize)
            .Plane("Far", new Vector3(-60f, 0f, 450f), TargetSize)
            .Then(r => WeaponMounts.Equip(r.Made("Shooter"), WeaponCatalog.Missile))
            .Open();

        range.Weapons("Shooter").LaunchWeapon();
        range.Game.RunSeconds(3.0);

        // Near is about 257 away and 13 degrees off the nose, Far about 454 and 8 degrees.
        // Choosing by angle instead of distance would pick Far.
        Assert.Equal([(WeaponCatalog.Missile.Damage, range.Object("Shooter"))], range.Target("Near").Hits);
        Assert.Empty(range.Target("Far").Hits);
    }
}
