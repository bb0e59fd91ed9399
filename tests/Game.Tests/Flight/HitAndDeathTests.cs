/*
 * Covers what hits do to a plane: crash damage by kind of ground, the chain of events at death,
 * credit for weapon hits, and the random push given to debris. Each test builds its objects
 * through a FlightRange, opens it and steps it before reading the results. The death test records
 * the state from inside the reaction itself, because the order of events is what it checks.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Physics;
using Game.Flow;

namespace Game.Tests.Flight;

public class HitAndDeathTests
{
    /// <summary>A death reaction that notes what had happened when "OnDead" reached it.</summary>
    sealed class DeathNote : FlightOnDead
    {
        public bool Called, FailRaised, FlightFound;
        public Vector3? EffectVelocity;

        public override void OnDead()
        {
            Called = true;
            // Copied at the moment of the call, so a failure raised after the reaction would show
            // up as false.
            FailRaised = GamePlay.fail;
            FlightFound = flight is not null;
            var copy = GameObject.FindWithTag("Wreck");
            EffectVelocity = copy?.GetComponent<Rigidbody>()?.Velocity;
        }
    }

    [Theory]
    [InlineData("Airport", 100)]
    [InlineData("Scene", 0)]
    public void A_hard_landing_on_the_airport_costs_nothing_while_the_land_beyond_costs_Damage(string ground, int hpLeft)
    {
        var range = new FlightRange().Ground(ground);
        // Nose 30° down at 100 units a second, 20 units up: a crash by any measure.
        var plane = range.Plane(new Vector3(0f, 20f, 0f), new Vector3(30f, 0f, 0f), gravity: true, setUp: f =>
        {
            f.HP = 100;
            f.GameObject.AddComponent<FlightOnHit>();
            f.GameObject.AddComponent<PlayerManager>();
        });
        range.Open();
        // At 100 units a second and 30° down the plane sinks 50 units a second, so it meets the
        // ground after about 0.4 seconds, well within this run.
        range.Seconds(1.5);
        Assert.Equal(hpLeft, plane.Value.HP);
        Assert.Equal(hpLeft > 0, EngineObject.Exists(plane.Value.GameObject));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_death_leaves_a_wreck_flying_on_fails_the_level_only_for_the_player_removes_the_plane_then_runs_its_reaction(bool player)
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f), setUp: f =>
        {
            f.HP = 50;
            var wreck = new GameObject("Wreck") { Tag = "Wreck" };
            wreck.AddComponent<Rigidbody>().UseGravity = false;
            // The template stays switched off; the wreck that flies on is a copy made from it at
            // death.
            wreck.SetActive(false);
            f.Effect = wreck;
            f.GameObject.AddComponent<DeathNote>();
            if (player) f.GameObject.AddComponent<PlayerManager>();
        });
        range.Open();
        range.Steps(5);
        var note = plane.Value.GetComponent<DeathNote>()!;
        // No step runs between this reading and the death, so the wreck's velocity can be compared
        // for exact equality.
        var velocity = plane.Value.GetComponent<Rigidbody>()!.Velocity;

        // 50 points less 30 leaves 20, so the plane lives; the second 30 takes it past zero, and
        // the reaction has run by the time SendMessage returns.
        plane.Value.SendMessage("ApplyDamage", 30);
        Assert.False(note.Called);
        plane.Value.SendMessage("ApplyDamage", 30);
        Assert.True(note.Called && note.FlightFound);
        // The flag is static, but the FlightRange constructor clears it, so a true value here
        // comes from this death.
        Assert.Equal(player, note.FailRaised);
        Assert.Equal(velocity, note.EffectVelocity);

        // Spent: another hit in the same step neither dies nor scores twice.
        note.Called = false;
        plane.Value.TakeHit(10, null);
        Assert.False(note.Called);
        range.Steps(1);
        Assert.False(EngineObject.Exists(plane.Value.GameObject));
        Assert.NotNull(GameObject.FindWithTag("Wreck"));
        // Three hits, two of them at or after the point of death, still make a single wreck.
        Assert.Equal(1, Game.Kits.Weapons.ObjectPool.For(range.Game.World.ActiveScene).CopiesMade);
    }

    [Fact]
    public void A_weapon_hit_credits_the_attacker()
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f), setUp: f => f.HP = 100);
        var shooter = new Holder<GameObject>();
        range.With(() => shooter.Value = new GameObject("Shooter"));
        range.Open();
        range.Steps(1);
        plane.Value.TakeHit(40, shooter.Value);
        Assert.Equal(60, plane.Value.HP);
        Assert.Same(shooter.Value, plane.Value.LatestHit);
    }

    [Fact]
    public void AddForce_pushes_a_random_strength_along_the_axes_it_is_given_and_the_same_seed_pushes_the_same()
    {
        // Builds a fresh range for each call, so nothing but the seed can differ between two
        // pushes.
        float Push(int seed)
        {
            var range = new FlightRange(seed);
            var push = new Holder<AddForce>();
            range.With(() =>
            {
                var debris = new GameObject("Debris");
                var body = debris.AddComponent<Rigidbody>();
                // Gravity would add to the same Y velocity from which the push is read.
                body.UseGravity = false;
                body.Mass = 2f;
                debris.AddComponent<SphereCollider>();
                push.Value = debris.AddComponent<AddForce>();
                push.Value.Force = new Vector3(0f, 10f, 0f);
                push.Value.RandomForce = true;
            });
            range.Open();
            range.Steps(1);
            var f = push.Value.Force;
            // A zero axis stays zero, while the Y strength of 10 becomes a draw that may point
            // either way.
            Assert.Equal(0f, f.X);
            Assert.Equal(0f, f.Z);
            Assert.InRange(f.Y, -10f, 10f);
            // A plain force over one step: F / m × h.
            Assert.Equal(f.Y / 2f * 0.02f, push.Value.GetComponent<Rigidbody>()!.Velocity.Y, 4);
            return f.Y;
        }
        float first = Push(7);
        Assert.Equal(first, Push(7));
        Assert.NotEqual(first, Push(8));
    }
}
