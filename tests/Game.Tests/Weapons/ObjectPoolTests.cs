/*
 * Exercises the scene's ObjectPool through weapons, effect templates and direct calls. Copies come
 * out through Spawn and go back through Release, Recycle or their own PooledEffect; CopiesMade
 * tells whether a spawn reused a copy or had to make one. Each test opens its own FiringRange, and
 * the pool is looked up for the active scene, so counts start afresh with every range. Several
 * tests take a baseline first and compare against it after more use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>The scene's pool: copies are reused, a battle makes no garbage once warm, and effects hand themselves back.</summary>
public class ObjectPoolTests
{
    /// <summary>
    /// The seconds are used twice, once to warm up and once to measure, so both passes go through
    /// the same length of fire.
    /// </summary>
    public static TheoryData<string, double> SteadyFire => new()
    {
        // The gun's rounds and sparks are all out after a couple of seconds.
        { "Gun", 2.0 },
        // Missiles fire a load, reload for 6 s and fire again: one whole round of that (with trails and bursts) warms their copies.
        { "Missile", 8.5 },
    };

    [Theory]
    [MemberData(nameof(SteadyFire))]
    public void Steady_fire_reuses_its_rounds_and_effects_and_allocates_nothing_per_frame(string weapon, double cycle)
    {
        var kind = weapon == "Gun" ? WeaponCatalog.Gun : WeaponCatalog.Missile;
        // Both planes fly at 100 along Z, so the gap of 200 stays constant and the rounds keep
        // finding the leader in both passes.
        var range = new FiringRange()
            .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f), new Vector3(0f, 0f, 100f))
            .Plane("Leader", new Vector3(0f, 0f, 200f), new Vector3(8f, 8f, 8f), new Vector3(0f, 0f, 100f))
            .Then(r => WeaponMounts.Equip(r.Made("Shooter"), kind))
            .Open();
        var weapons = range.Weapons("Shooter");
        void Fire(double seconds)
        {
            for (int frame = 0; frame < (int)Math.Round(seconds * 60); frame++)
            {
                // Asked on every frame; the weapon's own cadence and reloading decide when a round
                // leaves.
                weapons.LaunchWeapon();
                range.Game.RunFrames(1);
            }
        }

        // Warm up: every kind of copy is made and every path has run once.
        Fire(cycle);
        int copies = range.Pool.CopiesMade;
        int objects = range.Game.AllObjects().Count;
        var hits = range.Target("Leader").Hits;
        int hitsBefore = hits.Count;
        // Growing the list of hits would allocate inside the measured stretch, so room is made
        // before the byte counter is read. Capacity may not be set below the current count.
        hits.Capacity = 1000;
        // Counts allocations of this thread only. The object and copy counts are taken earlier
        // because gathering them may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fire(cycle);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the checks below: a weapon that had stopped firing would also allocate nothing.
        Assert.True(hits.Count - hitsBefore >= 4, "the fire kept hitting");
        Assert.Equal(copies, range.Pool.CopiesMade);
        Assert.Equal(objects, range.Game.AllObjects().Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_death_explosion_flies_on_with_the_velocity_it_is_given_and_returns_itself_to_the_pool()
    {
        var range = new FiringRange().Open();
        var pool = range.Pool;
        var template = EffectTemplates.For(pool, CombatArt.Explosion);
        // The template itself stays inactive; only spawned copies take part in the scene.
        Assert.False(template.ActiveSelf);

        // What a plane's death does: a copy at the plane, the plane's velocity added to the copy's body.
        var planeVelocity = new Vector3(80f, 0f, 0f);
        var blast = pool.Spawn(template, new Vector3(0f, 100f, 0f), Quaternion.Identity);
        blast.GetComponent<Rigidbody>()!.AddForce(planeVelocity, ForceMode.VelocityChange);
        range.RunSteps(5);
        // Five steps of 0.02 s at 80 units/s come to 8 units, so 8.1 is just above full speed, and
        // the lower bound leaves room for some slowing.
        Assert.InRange(blast.Transform.Position.X, 5f, 8.1f);
        Assert.Equal(100f, blast.Transform.Position.Y, 0.01f);

        float lifetime = blast.GetComponent<PooledEffect>()!.Lifetime;
        // The tenth of a second on top carries the run safely past the moment the effect hands
        // itself back.
        range.Game.RunSeconds(lifetime + 0.1);
        Assert.False(blast.ActiveSelf);

        // The next one is the same object, starting afresh where it is put, at rest.
        var again = pool.Spawn(template, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        Assert.Same(blast, again);
        Assert.Equal(1, pool.CopiesMade);
        range.RunSteps(5);
        // A velocity left over from the first flight would have carried it about 8 units along X
        // by now.
        Assert.Equal(0f, again.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void An_effect_recipe_named_in_two_places_is_one_template_so_the_copies_warmed_ahead_serve_the_weapons()
    {
        var range = new FiringRange().Open();
        var pool = range.Pool;
        // Named here, as a scene names what it warms; the weapons name the same recipes in their own catalogue.
        var warmed = new[] { EffectTemplates.For(pool, CombatArt.SmokePuff), EffectTemplates.For(pool, CombatArt.MissileBurst), EffectTemplates.For(pool, CombatArt.HitSparks) };
        foreach (var template in warmed) pool.Warm(template, 2);
        int made = pool.CopiesMade;

        // The order must match warmed, since the loop pairs them by index: trail with smoke puff,
        // missile impact with burst, gun impact with sparks.
        Func<GameObject>[] named = [WeaponCatalog.Missile.TrailArt!, WeaponCatalog.Missile.ImpactArt!, WeaponCatalog.Gun.ImpactArt!];
        for (int i = 0; i < named.Length; i++)
        {
            var template = EffectTemplates.For(pool, named[i]);
            Assert.Same(warmed[i], template);
            pool.Spawn(template, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        }
        // Each spawn had two warmed copies to draw on, so an unchanged count shows that none was
        // made.
        Assert.Equal(made, pool.CopiesMade);
    }

    [Fact]
    public void An_object_that_came_from_no_pool_is_destroyed_when_recycled()
    {
        var range = new FiringRange().Open();
        var stray = new GameObject("Stray");
        Assert.False(range.Pool.Release(stray));
        ObjectPool.Recycle(stray);
        // Destruction is checked after a frame has run, not straight after the call.
        range.Game.RunFrames(1);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void A_copy_handed_back_twice_is_kept_once()
    {
        var range = new FiringRange().Open();
        var template = EffectTemplates.For(range.Pool, CombatArt.HitSparks);
        var copy = range.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.True(range.Pool.Release(copy));
        // The second release also reports true, so the return value cannot reveal a duplicate. The
        // two spawns below can: a copy stored twice would come out as both first and second.
        Assert.True(range.Pool.Release(copy));

        var first = range.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var second = range.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Planes_armed_while_their_scene_is_built_share_the_scenes_one_pool()
    {
        var range = new FiringRange()
            .Plane("First", Vector3.Zero, Vector3.One)
            .Plane("Second", new Vector3(20f, 0f, 0f), Vector3.One)
            .Then(r =>
            {
                // Equip runs while the scene is still being built, so both calls must arrive at
                // the same pool before the scene has woken.
                WeaponMounts.Equip(r.Made("First"), WeaponCatalog.Gun);
                WeaponMounts.Equip(r.Made("Second"), WeaponCatalog.Gun);
            })
            .Open();

        Assert.Single(range.Game.AllObjects(), o => o.GetComponent<ObjectPool>() is not null);
        Assert.Same(range.Pool, ((Launcher)range.Weapons("First").Weapons[0]).Pool);
        Assert.Same(range.Pool, ((Launcher)range.Weapons("Second").Weapons[0]).Pool);
    }

    [Fact]
    public void A_scenes_pool_goes_with_its_scene()
    {
        var range = new FiringRange().Open();
        var first = range.Pool;
        Assert.Same(first, range.Pool);
        // Loading the same scene name again still replaces the scene, so its pool must not be
        // carried over.
        range.Game.Load(FiringRange.SceneName);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, range.Pool);
    }
}
