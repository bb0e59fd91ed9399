/*
 * Checks the collision reports that components receive: one enter, a stay for every later step of
 * contact, and one exit when a partner leaves the world. Tests build a small PhysicsScene, attach
 * a ContactLog to the objects of interest, run a number of steps and compare the logged entries by
 * kind, partner and step. Expected stays are written as an unbroken range of step numbers, so a
 * missing, doubled or late report fails. Taxi and Faulty are components that put a body or a
 * receiver under special strain.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Tests.Platform;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    /// <summary>Steers its body every step the way the flight model does on the runway: turns it a little and imposes its velocity.</summary>
    sealed class Taxi : Component
    {
        public float Speed = 1f;

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // A small turn about the vertical axis, 0.01 radians per step, keeps changing the pose
            // without lifting the box.
            body.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
            // Adding the target minus the current velocity makes the result exactly the target,
            // whatever friction or gravity did before: from (0, -0.2, 29) with Speed 30 it adds
            // (0, 0.2, 1).
            body.AddForce(new Vector3(0f, 0f, Speed) - body.Velocity, ForceMode.VelocityChange);
        }
    }

    /// <summary>
    /// Throws on its first report, to show whether one bad receiver silences the others.
    /// </summary>
    sealed class Faulty : Component
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("broken receiver");
    }

    /// <summary>
    /// Makes a falling unit cube with a log. Its centre rests at y = 0.5 on the ground, which the
    /// starting heights build on.
    /// </summary>
    static (GameObject Crate, ContactLog Log) Crate(PhysicsScene scene, Vector3 at)
    {
        var crate = scene.Box("Crate", at, Vector3.One);
        crate.AddComponent<Rigidbody>();
        return (crate, crate.AddComponent<ContactLog>());
    }

    /// <summary>
    /// Both creation orders are run because the reports, above all the direction of the normals,
    /// must not depend on which object came first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resting_contact_enters_once_then_stays_every_step_even_asleep(bool groundFirst)
    {
        using var scene = new PhysicsScene();
        GameObject ground = null!;
        if (groundFirst) ground = scene.Ground();
        var (crate, log) = Crate(scene, new Vector3(0f, 0.8f, 0f));
        if (!groundFirst) ground = scene.Ground();
        var groundLog = ground.AddComponent<ContactLog>();

        scene.RunSteps(40);
        var enter = Assert.Single(log.Of("CollisionEnter"));
        Assert.Equal("Ground", enter.Other);
        // The crate is pushed up, away from the ground; the ground's report points the other way.
        var collision = log.LastCollision!;
        Assert.Same(crate.GetComponent<BoxCollider>(), collision.ThisCollider);
        // The ground has a collider but no Rigidbody, so the crate's report has none to name.
        Assert.Null(collision.Rigidbody);
        Assert.InRange(collision.ContactCount, 1, 4);
        foreach (var contact in collision.Contacts)
        {
            Assert.Equal(1f, contact.Normal.Y, 1e-3f);
            Assert.Equal(0f, contact.Point.Y, 0.02f);
        }
        Assert.True(collision.Impulse.Y > 0f, $"impulse {collision.Impulse} normal {collision.GetContact(0).Normal} count {collision.ContactCount}");
        Assert.Equal(-1f, groundLog.LastCollision!.GetContact(0).Normal.Y, 1e-3f);

        scene.RunSteps(160);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Single(log.Of("CollisionEnter"));
        Assert.Empty(log.Of("CollisionExit"));
        var stays = log.Of("CollisionStay").Select(e => e.Step).ToList();
        // Steps count from 0, so after 200 steps the last is 199. If the enter came at step 20,
        // the range starts at 21 and holds 200 - 20 - 1 = 179 numbers, ending at 199, including
        // the steps spent asleep.
        Assert.Equal(Enumerable.Range(enter.Step + 1, scene.Steps - enter.Step - 1), stays);
        Assert.Equal(stays, groundLog.Of("CollisionStay").Select(e => e.Step));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_moving_bodies_stacked_both_hear_of_their_contact_once_then_every_step(bool lowerFirst)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var lowerAt = new Vector3(0f, 0.5f, 0f);
        // The upper crate starts 0.1 above the lower one, so their contact forms during the run.
        var upperAt = new Vector3(0f, 1.6f, 0f);
        var (first, firstLog) = Crate(scene, lowerFirst ? lowerAt : upperAt);
        var (second, secondLog) = Crate(scene, lowerFirst ? upperAt : lowerAt);
        first.Name = "First";
        second.Name = "Second";

        scene.RunSteps(60);
        foreach (var (log, other) in new[] { (firstLog, "Second"), (secondLog, "First") })
        {
            // Filtered by partner, because the lower crate also logs its contact with the ground.
            int enter = log.Of("CollisionEnter").Single(e => e.Other == other).Step;
            var stays = log.Entries.Where(e => e.Kind == "CollisionStay" && e.Other == other).Select(e => e.Step);
            Assert.Equal(Enumerable.Range(enter + 1, scene.Steps - enter - 1), stays);
        }
    }

    // At a landing roll's speed the solver breaks each contact within the step that makes it; the
    // contact still lasts.
    [Theory]
    [InlineData(1f)]
    [InlineData(30f)]
    public void A_body_turned_and_driven_by_hand_every_step_keeps_one_lasting_contact(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var (crate, log) = Crate(scene, new Vector3(0f, 0.5f, 0f));
        crate.AddComponent<Taxi>().Speed = speed;

        scene.RunSteps(100);

        var enter = Assert.Single(log.Of("CollisionEnter"));
        Assert.Empty(log.Of("CollisionExit"));
        Assert.Equal(Enumerable.Range(enter.Step + 1, scene.Steps - enter.Step - 1), log.Of("CollisionStay").Select(e => e.Step));
        // Shows that the crate really travelled: at speed 30 it must lie between 45 and 63 units
        // along Z after the 100 steps.
        Assert.InRange(crate.Transform.Position.Z, 1.5f * speed, 2.1f * speed);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void The_enter_report_carries_the_speed_of_the_impact()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var (_, log) = Crate(scene, new Vector3(0f, 5.5f, 0f));
        scene.RunSteps(60);

        // After a fall of 5 units the ground meets the crate at about sqrt(2 g h) = 9.9 from below.
        Assert.Equal("Ground", log.Of("CollisionEnter").Single().Other);
        Assert.Same(ground.GetComponent<GroundCollider>(), log.LastCollision!.Collider);
        Assert.InRange(log.EnterVelocity.Y, 9.3f, 10.3f);
        // Both sides report the same impact seen from their own end, so the velocities are exact
        // opposites.
        Assert.Equal(-log.EnterVelocity, groundLog.EnterVelocity);
    }

    [Theory]
    [InlineData("Platform", "deactivate")]
    [InlineData("Platform", "destroy")]
    [InlineData("Crate", "deactivate")]
    [InlineData("Crate", "destroy")]
    public void An_object_that_leaves_the_world_ends_its_contacts_with_an_exit_and_stops_colliding(string leaving, string how)
    {
        using var scene = new PhysicsScene();
        var platform = scene.Box("Platform", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.5f, 4f));
        var platformLog = platform.AddComponent<ContactLog>();
        var (crate, crateLog) = Crate(scene, new Vector3(0f, 2.8f, 0f));
        scene.RunSteps(60);
        Assert.Single(crateLog.Of("CollisionEnter"));
        // Taken while the crate still rests on the platform, as the baseline for the check after
        // the departure.
        float restingHeight = crate.Transform.Position.Y;

        var gone = leaving == "Platform" ? platform : crate;
        if (how == "destroy") EngineObject.Destroy(gone);
        else gone.SetActive(false);
        scene.RunSteps(30);

        // The log of the object that stays behind is the one examined: it must hear one exit that
        // names the leaver, and nothing in later steps.
        var stayer = leaving == "Platform" ? crateLog : platformLog;
        Assert.Equal(1, stayer.Count("CollisionExit", leaving));
        int exitStep = stayer.Of("CollisionExit").Single().Step;
        Assert.DoesNotContain(stayer.Entries, e => e.Step > exitStep);
        if (leaving == "Platform") Assert.True(crate.Transform.Position.Y < restingHeight - 1f, "the crate falls once its platform is gone");
        else Assert.Equal(restingHeight, crate.Transform.Position.Y); // a hidden body stands still
    }

    [Fact]
    public void A_fault_in_one_receiver_is_logged_and_the_others_still_hear_the_report()
    {
        using var scene = new PhysicsScene();
        // With rethrowing off, the fault goes to the log and the run continues.
        scene.World.RethrowComponentErrors = false;
        using var errors = new CapturedLog();
        scene.Ground();
        var crate = scene.Box("Crate", new Vector3(0f, 0.6f, 0f), Vector3.One);
        crate.AddComponent<Rigidbody>();
        // Added before the log, so that a fault which cut off later receivers could show as a
        // missing enter.
        crate.AddComponent<Faulty>();
        var log = crate.AddComponent<ContactLog>();

        scene.RunSteps(20);

        Assert.Single(log.Of("CollisionEnter"));
        var error = Assert.Single(errors.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("Faulty on \"Crate\" failed in OnCollisionEnter", error);
        Assert.NotEmpty(log.Of("CollisionStay"));
    }
}
