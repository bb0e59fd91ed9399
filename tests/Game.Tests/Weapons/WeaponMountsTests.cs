/*
 * Arms planes through WeaponMounts.Equip inside a FiringRange, then inspects the resulting
 * WeaponController. Equipping is queued with Then before Open is called, and the assertions read
 * the range only afterwards. One test walks the whole plane catalog; the other passes a weapon
 * kind with a zero fire interval and checks both the surviving weapon and the log.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Arming the game's planes: weapons in order, their icons and rounds, muzzles on the nose and rails under the wings.</summary>
public class WeaponMountsTests
{
    [Fact]
    public void Every_plane_is_armed_with_the_gun_on_its_nose_and_missiles_either_side()
    {
        foreach (var model in PlaneCatalog.All)
        {
            var range = new FiringRange()
                .Then(_ => WeaponMounts.Equip(PlaneBuilder.Build(model), WeaponCatalog.Gun, WeaponCatalog.Missile))
                .Open();
            var plane = range.Object(model.VehicleName);
            var weapons = plane.GetComponent<WeaponController>()!;

            // Index order matters: weapons must come out in the order they were passed to Equip,
            // gun first.
            var gun = Assert.IsType<Launcher>(weapons.Weapons[0]);
            var missiles = Assert.IsType<Launcher>(weapons.Weapons[1]);
            Assert.Same(WeaponCatalog.Gun, gun.Kind);
            Assert.Same(WeaponCatalog.Missile, missiles.Kind);
            Assert.NotNull(gun.Icon);
            Assert.NotNull(missiles.Icon);

            // The nose is the largest Z among the renderers' bounds corners, each taken into the
            // plane's own space.
            float nose = plane.GetComponentsInChildren<MeshRenderer>().Max(r => plane.Transform.InverseTransformPoint(r.Bounds.Max).Z);
            Assert.True(gun.Muzzles.Single().LocalPosition.Z >= nose, $"{model.Name}: the gun fires from ahead of the nose");
            Assert.Equal(2, missiles.Muzzles.Length);
            // Order is checked too: the first muzzle must have negative X and the second positive.
            Assert.True(missiles.Muzzles[0].Position.X < 0f && missiles.Muzzles[1].Position.X > 0f, $"{model.Name}: a rail each side");
        }
    }

    [Fact]
    public void A_kind_that_cannot_fire_is_left_off_with_a_log_line()
    {
        using var log = new Engine.Tests.Platform.CapturedLog();
        // The with expression copies the gun, so the shared catalog entry keeps its own interval.
        var broken = WeaponCatalog.Gun with { Name = "Jammed", FireInterval = 0f };
        var range = new FiringRange()
            .Plane("Shooter", Vector3.Zero, Vector3.One)
            .Then(r => WeaponMounts.Equip(r.Made("Shooter"), broken, WeaponCatalog.Missile))
            .Open();

        // Single throws unless exactly one weapon is mounted, so this also proves the jammed gun
        // took no slot.
        Assert.Same(WeaponCatalog.Missile, ((Launcher)range.Weapons("Shooter").Weapons.Single()).Kind);
        Assert.Equal(1, log.Warnings("\"Jammed\" is left off: fire interval 0"));
    }
}
