using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    static readonly (string Name, Vector3 Offset)[] wheels =
    {
        ("FL", new Vector3(-0.8f, 0f, 1.2f)),
        ("FR", new Vector3(0.8f, 0f, 1.2f)),
        ("RR", new Vector3(0.8f, 0f, -1.2f)),
        ("RL", new Vector3(-0.8f, 0f, -1.2f)),
    };

    /// <summary>Drives a car along +Z at a steady speed, the way the test asks: by velocity, by kinematic moves or by hand.</summary>
    sealed class Driver : Component
    {
        public string How = "velocity";
        public Vector3 Speed = new(0f, 0f, 5f);

        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            switch (How)
            {
                case "velocity": body.AddForce(Speed - body.Velocity, ForceMode.VelocityChange); break;
                case "kinematic": body.MovePosition(Transform.Position + Speed * Time.DeltaTime); break;
                default: Transform.Position += Speed * Time.DeltaTime; break;
            }
        }
    }

    /// <summary>Hides an object at the first trigger enter it gets, as a marker that works once would, and looks around with a ray.</summary>
    sealed class HideOnEnter : Component
    {
        public GameObject? Target;

        protected override void OnTriggerEnter(Collider other)
        {
            Target?.SetActive(false);
            // A query in the middle of the reports applies the hiding to the physics world at once.
            Physics3D.Raycast(Transform.Position, Vector3.UnitZ, 10f);
        }
    }

    /// <summary>A car body with a box and four ball wheels (children named FL, FR, RR, RL), gravity off.</summary>
    static GameObject Car(PhysicsScene scene, Vector3 start, bool kinematic = false)
    {
        var car = scene.Box("Car", start, new Vector3(1.4f, 0.4f, 1.6f));
        car.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        foreach (var (name, offset) in wheels) scene.Ball(name, start + offset, 0.3f, car.Transform);
        return car;
    }

    static GameObject Zone(PhysicsScene scene, Vector3 at)
    {
        var zone = scene.Box("Zone", at, new Vector3(4f, 3f, 2f), trigger: true);
        zone.AddComponent<ContactLog>();
        return zone;
    }

    [Theory]
    [InlineData("velocity")]
    [InlineData("kinematic")]
    [InlineData("hand")]
    public void Wheels_driven_through_a_zone_enter_stay_and_exit_one_by_one_in_the_order_they_cross(string how)
    {
        using var scene = new PhysicsScene();
        scene.Ground(); // the zone stands in it: two static colliders never report
        var zone = Zone(scene, new Vector3(0f, 0.5f, 10f)).GetComponent<ContactLog>()!;
        var car = Car(scene, new Vector3(0f, 0.3f, 0f), kinematic: how == "kinematic");
        var carLog = car.AddComponent<ContactLog>();
        car.AddComponent<Driver>().How = how;

        scene.RunSteps(85); // the front wheels are in, the rear ones not yet
        Assert.Equal(2, zone.Of("TriggerEnter").Count(e => e.Other is "FL" or "FR"));
        int reportsBefore = zone.Entries.Count;
        scene.World.Clock.TimeScale = 0f;
        scene.RunFrames(30);
        Assert.Equal(reportsBefore, zone.Entries.Count);
        scene.World.Clock.TimeScale = 1f;
        scene.RunSteps(100);

        var enterStep = new Dictionary<string, int>();
        var exitStep = new Dictionary<string, int>();
        foreach (var (name, _) in wheels)
        {
            var seen = zone.Entries.Where(e => e.Other == name).ToList();
            Assert.Equal(1, seen.Count(e => e.Kind == "TriggerEnter"));
            Assert.Equal(1, seen.Count(e => e.Kind == "TriggerExit"));
            enterStep[name] = seen.Single(e => e.Kind == "TriggerEnter").Step;
            exitStep[name] = seen.Single(e => e.Kind == "TriggerExit").Step;
            var stays = seen.Where(e => e.Kind == "TriggerStay").Select(e => e.Step).ToList();
            Assert.Equal(Enumerable.Range(enterStep[name] + 1, exitStep[name] - enterStep[name] - 1), stays);
        }
        Assert.True(Math.Max(enterStep["FL"], enterStep["FR"]) < Math.Min(enterStep["RR"], enterStep["RL"]));
        Assert.True(Math.Max(exitStep["FL"], exitStep["FR"]) < Math.Min(exitStep["RR"], exitStep["RL"]));
        Assert.DoesNotContain(zone.Entries, e => e.Other == "Ground");
        // The car's own object hears of the zone once per collider pair: four wheels and the body box.
        Assert.Equal(5, carLog.Count("TriggerEnter", "Zone"));
        Assert.Equal(5, carLog.Count("TriggerExit", "Zone"));
    }

    [Fact]
    public void A_trigger_never_pushes_what_falls_through_it()
    {
        using var scene = new PhysicsScene();
        var zone = Zone(scene, new Vector3(0f, 5f, 0f)).GetComponent<ContactLog>()!;
        var ball = scene.Ball("Ball", new Vector3(0f, 10f, 0f), 0.5f);
        var body = ball.AddComponent<Rigidbody>();
        body.Drag = 0f;

        scene.RunSteps(75);

        // Free fall all the way: the zone neither slowed the ball nor turned it aside.
        Assert.Equal(-9.81f * 75 * 0.02f, body.Velocity.Y, 0.01f);
        Assert.Equal(0f, body.Velocity.X, 1e-5f);
        Assert.True(ball.Transform.Position.Y < 0f);
        Assert.Equal(1, zone.Count("TriggerEnter", "Ball"));
        Assert.Equal(1, zone.Count("TriggerExit", "Ball"));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_wheel_that_leaves_the_world_reports_its_exit_to_the_zone_and_to_its_body(string how)
    {
        using var scene = new PhysicsScene();
        var zone = Zone(scene, new Vector3(0f, 0.5f, 0f)).GetComponent<ContactLog>()!;
        var car = Car(scene, new Vector3(0f, 0.3f, 0f));
        var carLog = car.AddComponent<ContactLog>();
        scene.RunSteps(3);
        Assert.Equal(1, zone.Count("TriggerEnter", "FL"));

        var wheel = car.Transform.Find("FL")!.GameObject;
        if (how == "destroy") EngineObject.Destroy(wheel);
        else wheel.SetActive(false);
        scene.RunSteps(5);

        Assert.Equal(1, zone.Count("TriggerExit", "FL"));
        Assert.Equal(1, carLog.Count("TriggerExit", "Zone"));
        int lastStay = zone.Entries.Where(e => e.Other == "FL" && e.Kind == "TriggerStay").Max(e => e.Step);
        Assert.True(lastStay < zone.Entries.Single(e => e.Other == "FL" && e.Kind == "TriggerExit").Step);
        Assert.Equal(0, zone.Count("TriggerExit", "FR"));

        if (how == "destroy") return;
        wheel.SetActive(true);
        scene.RunSteps(2);
        Assert.Equal(2, zone.Count("TriggerEnter", "FL"));
    }

    [Fact]
    public void A_receiver_may_hide_the_zone_and_ray_cast_in_its_enter_report_and_the_rest_of_the_step_still_arrives()
    {
        using var scene = new PhysicsScene();
        var zone = Zone(scene, new Vector3(0f, 0.5f, 3f));
        var car = Car(scene, new Vector3(0f, 0.3f, 0f));
        var carLog = car.AddComponent<ContactLog>();
        car.AddComponent<HideOnEnter>().Target = zone;
        car.AddComponent<Driver>();

        scene.RunSteps(40);

        Assert.False(zone.ActiveSelf);
        // Both front wheels entered in the same step; both reports reached the car, then the hidden zone's exits.
        var enters = carLog.Of("TriggerEnter").ToList();
        Assert.True(enters.Count >= 2);
        Assert.Equal(enters.Count, carLog.Count("TriggerExit", "Zone"));
        Assert.Equal(enters[0].Step + 1, carLog.Of("TriggerExit").First().Step);
        // The hidden zone heard nothing after its own first report.
        Assert.DoesNotContain(zone.GetComponent<ContactLog>()!.Entries, e => e.Step > enters[0].Step);
    }
}
