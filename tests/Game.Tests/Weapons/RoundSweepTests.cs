using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>
/// Rounds against planes: a 600 units/s round meets a plane crossing its path at whatever phase of
/// the physics step the two meet, never strikes one that passes clear, never strikes its shooter,
/// and hands the damage with the attacker to the struck plane's damageable.
/// </summary>
public class RoundSweepTests
{
    static readonly WeaponKind Bullet = WeaponCatalog.Gun with { Spread = 0f };
    const float RoundSpeed = 600f;
    const float CrossingZ = 50f;
    /// <summary>The crossing plane: 4 long along its flight (X), thin along the round's line (Z).</summary>
    static readonly Vector3 CrosserSize = new(4f, 1.5f, 1.5f);

    public static TheoryData<float> CrossingSpeeds => [100f, -180f, 250f];

    [Theory]
    [MemberData(nameof(CrossingSpeeds))]
    public void A_round_meets_a_crossing_plane_at_every_step_phase_and_never_one_that_passes_clear(float speed)
    {
        var range = new FiringRange()
            .Plane("Shooter", new Vector3(0f, 0f, -400f), Vector3.One)
            .Plane("Crosser", new Vector3(1000f, 0f, CrossingZ), CrosserSize)
            .Open();
        var shooter = range.Object("Shooter");
        var crosser = range.Target("Crosser");
        var misses = new List<string>();

        // Where the plane's centre is (across the round's line) when the round passes: inside its half-length of 2 it must hit, beyond 3.2 it must not.
        float[] offsets = [-1.8f, -1f, 0f, 1f, 1.8f, -3.2f, 3.2f];
        for (int phase = 0; phase < 12; phase++)
            foreach (float offset in offsets)
            {
                // The round starts a twelfth of a step's flight further back each phase: it reaches the plane at every point of a step.
                float startZ = -60f - phase * (RoundSpeed * 0.02f / 12f);
                float secondsToCross = (CrossingZ - startZ) / RoundSpeed;
                range.Place("Crosser", new Vector3(offset - speed * secondsToCross, 0f, CrossingZ), new Vector3(speed, 0f, 0f));
                crosser.Hits.Clear();

                var round = range.Fire(Bullet, shooter, new Vector3(0f, 0f, startZ), new Vector3(0f, 0f, RoundSpeed));
                range.RunSteps(12);

                bool shouldHit = MathF.Abs(offset) < CrosserSize.X / 2f;
                if (crosser.Hits.Count != (shouldHit ? 1 : 0))
                    misses.Add($"phase {phase}, offset {offset}: {crosser.Hits.Count} hits");
                if (round.IsActiveAndEnabled) ObjectPool.Recycle(round.GameObject);
            }
        Assert.Empty(misses);
        Assert.All(crosser.Hits, hit => Assert.Same(shooter, hit.Attacker));
    }

    [Fact]
    public void A_plane_firing_through_its_own_wing_never_hits_itself_and_credits_itself_on_the_target()
    {
        var ahead = new Vector3(0f, 0f, 150f);
        var range = new FiringRange()
            .Plane("Shooter", Vector3.Zero, new Vector3(2f, 1.5f, 8f), ahead)
            .Plane("Leader", new Vector3(0f, 0f, 120f), new Vector3(6f, 6f, 6f), ahead)
            .Then(r =>
            {
                var shooter = r.Made("Shooter");
                // A wing in front of the muzzle: the rounds leave through it.
                var wing = new GameObject("Wing");
                wing.Transform.SetParent(shooter.Transform, worldPositionStays: false);
                wing.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
                wing.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 1f);
                WeaponMounts.Equip(shooter, Bullet);
            })
            .Open();
        var weapons = range.Weapons("Shooter");
        Assert.True(new Bounds(Vector3.Zero, new Vector3(1f, 0.75f, 4f)).Contains(weapons.Weapons[0].Transform.Find("Muzzle")!.LocalPosition),
            "the muzzle sits inside the shooter's own body box");

        for (int frame = 0; frame < 60; frame++)
        {
            weapons.LaunchWeapon();
            range.Game.RunFrames(1);
        }
        range.RunSteps(10);

        Assert.Empty(range.Target("Shooter").Hits);
        var hits = range.Target("Leader").Hits;
        Assert.InRange(hits.Count, 12, 13);
        Assert.All(hits, hit => Assert.Same(range.Object("Shooter"), hit.Attacker));
        Assert.Equal(hits.Count * Bullet.Damage, range.Target("Leader").DamageTaken);
    }

    public static TheoryData<bool> PartOwners => [true, false];

    [Theory]
    [MemberData(nameof(PartOwners))]
    public void A_hit_on_a_part_is_taken_by_the_damageable_of_the_whole(bool flying)
    {
        var range = new FiringRange()
            .Plane("Shooter", new Vector3(0f, 0f, -50f), Vector3.One)
            .Then(_ =>
            {
                // A tower (no body: the damageable sits on its root) or a plane (the damageable sits on its body's object).
                var whole = new GameObject("Whole");
                whole.Transform.Position = new Vector3(0f, 0f, 40f);
                whole.AddComponent<TestTarget>();
                if (flying) whole.AddComponent<Rigidbody>().UseGravity = false;
                var part = new GameObject("Part");
                part.Transform.SetParent(whole.Transform, worldPositionStays: false);
                part.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 3f);
            })
            .Open();

        range.Fire(Bullet, range.Object("Shooter"), new Vector3(0f, 0f, -49f), new Vector3(0f, 0f, RoundSpeed));
        range.RunSteps(10);

        Assert.Equal([(Bullet.Damage, range.Object("Shooter"))], range.Target("Whole").Hits);
    }
}
