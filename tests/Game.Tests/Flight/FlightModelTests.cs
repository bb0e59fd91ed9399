/*
 * Checks the flight model by stepping a plane through physics and comparing speed, attitude and
 * position with worked-out numbers. Each test makes a range, adds a plane with its settings, calls
 * Open and then advances in fixed steps of 0.02 seconds. The plane is read through Value after
 * Open, as the object is not used before. Cases cover cruise, the first steps, loss of lift, the
 * ground, the autopilot and simple control.
 */
using System.Numerics;
using BrennicKit;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Flight;

public class FlightModelTests
{
    /// <summary>
    /// A positive pitch means nose down, as the angle about X is.
    /// </summary>
    static float Pitch(FlightSystem plane) => Signed(plane.Transform.EulerAngles.X);

    static float Bank(FlightSystem plane) => Signed(plane.Transform.EulerAngles.Z);

    /// <summary>
    /// Turns angles from 0 to 360 into -180 to 180, so 350 becomes -10 and a small climb compares
    /// as less than zero.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(1f, 110f)]
    public void With_the_defaults_a_plane_cruises_between_100_and_110_without_sinking(float throttle, float cruise)
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f), gravity: true);
        range.Open();
        range.Steps(1);
        var body = plane.Value.GetComponent<Rigidbody>()!;
        // 3000 steps are 60 seconds of flight. The throttle is applied again before each step, as
        // a player holding the key would do.
        for (int i = 0; i < 60 * 50; i++)
        {
            plane.Value.SpeedUp(throttle);
            range.Steps(1);
        }
        Assert.Equal(1f, plane.Value.normalFlySpeed);
        // The speed nears its cruise value from below, hence the wide margin beneath and the
        // narrow one above.
        Assert.InRange(plane.Value.VelocitySpeed, cruise - 0.5f, cruise + 0.01f);
        // The velocity is the nose's direction times the speed, plus only the engine's own pull of
        // one step (g × h): at full lift the model adds no sink of its own.
        var alongNose = plane.Value.Transform.Forward * plane.Value.VelocitySpeed;
        Assert.InRange((body.Velocity - alongNose - Physics3D.Gravity * 0.02f).Length(), 0f, 0.15f);
    }

    [Fact]
    public void The_first_step_flies_at_zero_speed_and_the_second_at_speed_plus_move_speed()
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f));
        range.Open();
        range.Steps(1);
        var body = plane.Value.GetComponent<Rigidbody>()!;
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(0f, 500f, 0f), plane.Value.Transform.Position);
        // The model has already worked out 50 + 50 = 100, but the body gets this speed in the next
        // step.
        Assert.Equal(100f, plane.Value.VelocitySpeed);

        range.Steps(1);
        Assert.Equal(100f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Without_lift_the_nose_drops_half_a_degree_a_step()
    {
        var range = new FlightRange();
        // No speed at all keeps the lift factor at 0; a quick body shows the target rotation as it is.
        var plane = range.Plane(new Vector3(0f, 500f, 0f), setUp: f => { f.Speed = 0f; f.RotationSpeed = 50f; });
        range.Open();
        range.Steps(11);
        Assert.Equal(0f, plane.Value.normalFlySpeed);
        // 11 steps of half a degree, so the very first step counts too. Positive is nose down.
        Assert.Equal(5.5f, Pitch(plane.Value), 2);
    }

    [Fact]
    public void On_the_airport_below_take_off_speed_stick_input_does_nothing_and_the_roll_rate_halves()
    {
        var range = new FlightRange().Ground();
        // Resting on the runway, slow: the ground speed is MoveSpeed = Speed = 20, below take-off at 40.
        var plane = range.Plane(new Vector3(0f, 1.05f, 0f), gravity: true, setUp: f =>
        {
            f.Speed = 20f;
            f.GameObject.AddComponent<FlightOnHit>();
            f.GameObject.AddComponent<PlayerController>();
        });
        range.Open();
        // Gives the plane time to settle, so that the ground contact is known before the stick is
        // moved.
        range.Steps(10);
        // The roll is set by hand after settling, so the halving can be followed from 8 to 4 to 2.
        // Pitch must stay 0 although both mouse axes are held.
        plane.Value.roll = 8f;
        plane.Value.pitch = 0f;
        range.Input.HoldAxis("Mouse X", 1f);
        range.Input.HoldAxis("Mouse Y", 1f);
        range.Steps(1);
        Assert.True(plane.Value.IsLanding);
        Assert.Equal(4f, plane.Value.roll, 4);
        Assert.Equal(0f, plane.Value.pitch);
        range.Steps(1);
        Assert.Equal(2f, plane.Value.roll, 4);
        Assert.Equal(0f, plane.Value.pitch);
        Assert.InRange(plane.Value.VelocitySpeed, 0.1f, 20f);
    }

    [Fact]
    public void On_the_ground_without_full_throttle_the_speed_decays_by_a_fifth_of_the_step_a_step_and_jumps_back_in_the_air()
    {
        var range = new FlightRange().Ground();
        var plane = range.Plane(new Vector3(0f, 1.05f, 0f), gravity: true, setUp: f =>
        {
            f.GameObject.AddComponent<FlightOnHit>();
        });
        range.Open();
        range.Steps(20);
        Assert.True(plane.Value.IsLanding);
        float before = plane.Value.VelocitySpeed;
        for (int i = 0; i < 50; i++)
        {
            float last = plane.Value.VelocitySpeed;
            range.Steps(1);
            // The factor is 1 - 0.2 × 0.02 = 0.996 a step, which leaves about 82 percent of the
            // speed after 50 steps.
            Assert.Equal(1f - 0.2f * 0.02f, plane.Value.VelocitySpeed / last, 5);
        }
        float after = plane.Value.VelocitySpeed;
        var body = plane.Value.GetComponent<Rigidbody>()!;
        // The body may lag behind the computed speed, so its speed along the nose is checked
        // against a range.
        Assert.InRange(Vector3.Dot(body.Velocity, plane.Value.Transform.Forward), after * 0.98f, before);

        // Off the ground the airborne speed is Speed + MoveSpeed again from the step after the last contact.
        plane.Value.Transform.Position += new Vector3(0f, 50f, 0f);
        range.Steps(2);
        Assert.False(plane.Value.IsLanding);
        // The ground decay stays in MoveSpeed and is applied twice more, then the fixed 50 is
        // added on top. The speed lost on the runway is therefore not regained at once.
        Assert.Equal(50f + after * MathF.Pow(1f - 0.2f * 0.02f, 2), plane.Value.VelocitySpeed, 2);
    }

    [Fact]
    public void The_autopilot_with_a_target_behind_climbs_above_it_while_it_turns_and_brings_it_ahead()
    {
        var range = new FlightRange();
        var plane = range.Plane(Vector3.Zero, setUp: f =>
        {
            f.AutoPilot = true;
            f.FollowTarget = true;
            f.PositionTarget = new Vector3(0f, 0f, -400f);
        });
        range.Open();
        // Straight behind (c below −0.9) the aim point rises a tenth a step on top of its swing round.
        range.Steps(20);
        var t = plane.Value.Transform;
        Assert.True(t.Position.Y > 0.3f && Pitch(plane.Value) < 0f, $"at {t.Position}, pitch {Pitch(plane.Value)}");
        // The plane may turn to either side, so just the size of the heading change counts.
        Assert.True(MathF.Abs(Signed(t.EulerAngles.Y)) > 10f, $"heading {t.EulerAngles.Y}");

        bool ahead = false;
        for (int i = 0; i < 60 * 5 && !ahead; i++)
        {
            range.Steps(1);
            // 0.9 is the cosine of about 26 degrees. The search has 300 steps, or 6 seconds, and
            // stops as soon as the target is that close to the nose.
            ahead = Vector3.Dot(t.Forward, Vector3.Normalize(plane.Value.PositionTarget - t.Position)) > 0.9f;
        }
        Assert.True(ahead, "the target never came ahead");
    }

    [Fact]
    public void Simple_control_with_FixedZ_holds_the_bank_at_one_degree_not_level()
    {
        var range = new FlightRange();
        var plane = range.Plane(new Vector3(0f, 500f, 0f), new Vector3(0f, 0f, 30f), setUp: f =>
        {
            f.SimpleControl = true;
            f.FixedZ = true;
            // A quick body has long finished turning from its 30 degrees of bank after five
            // seconds, so the value read is the one the control holds.
            f.RotationSpeed = 50f;
        });
        range.Open();
        range.Seconds(5);
        Assert.Equal(1f, Bank(plane.Value), 2);
    }
}
