/*
 * Drives a simulated car by held axes, keys, a script or the on-screen pedal, and checks how it
 * moves, brakes, steers, drifts, jumps and recovers. Tests that need a drivable car make a
 * DrivingRange, whose Open loads the scene and runs 1.5 seconds so that the car rests on its
 * springs before anything is measured. Vehicle and Controls are set during that load, so blocks,
 * zones and controls are added before Open and readings come after it. An axis or key stays held
 * until it is set again, so one Drive call can cover several Run calls.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Tests.Platform;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

public class DrivingTests
{
    /// <summary>
    /// Both tunings are copies of Default with three values replaced, so a change to any other
    /// value of Default changes these cars too.
    /// </summary>
    static readonly VehicleTuning slow = VehicleTuning.Default with { TopSpeed = 12f, Acceleration = 2.5f, Mass = 4000f };
    static readonly VehicleTuning quick = VehicleTuning.Default with { TopSpeed = 18f, Acceleration = 4.5f, Mass = 2500f };

    /// <summary>
    /// Names stand in for the tunings because xUnit can serialise strings and show them in the
    /// test's name; Tuning turns them back into values.
    /// </summary>
    public static TheoryData<string> Tunings => new() { "default", "slow", "quick" };

    /// <summary>
    /// Any name but "slow" and "quick" gives Default, so a new tuning needs an arm here as well as
    /// a name in Tunings, or its case would quietly run the default car.
    /// </summary>
    static VehicleTuning Tuning(string name) => name switch { "slow" => slow, "quick" => quick, _ => VehicleTuning.Default };

    static float Yaw(DrivingRange range) => range.Vehicle.Transform.EulerAngles.Y;

    [Theory]
    [MemberData(nameof(Tunings))]
    public void Full_throttle_for_three_seconds_reaches_the_tuned_speed_on_four_wheels(string name)
    {
        var tuning = Tuning(name);
        var range = new DrivingRange(tuning).Open();
        Assert.Equal(4, range.Vehicle.GroundedWheels);
        Assert.Equal(0f, range.Speed, 0.05f);

        range.Drive(1f);
        int fewestWheels = 4;
        // 180 frames are three seconds at 60 a second. Stepping them singly lets the wheel count
        // be sampled in each frame, so a brief hop shows even if the car is back on four wheels at
        // the end.
        for (int i = 0; i < 180; i++)
        {
            range.Game.RunFrames(1);
            fewestWheels = Math.Min(fewestWheels, range.Vehicle.GroundedWheels);
        }

        // The expected speed comes from the tuning itself, so changed numbers need no change here.
        // The band is lopsided: the car may lag by 15 percent but may pass the figure by just 1
        // percent.
        float expected = tuning.SpeedAfter(3f);
        Assert.InRange(range.Speed, 0.85f * expected, 1.01f * expected);
        Assert.Equal(4, fewestWheels);
        // Straight ahead: no drift to the side, no turn.
        Assert.InRange(range.Position.X, -0.05f, 0.05f);

        range.Run(20);
        Assert.InRange(range.Speed, 0.95f * tuning.TopSpeed, 1.01f * tuning.TopSpeed);
    }

    [Fact]
    public void A_quicker_tuning_is_quicker_off_the_line()
    {
        // Each range owns its world and its input, so the throttle held in one does not reach the
        // other.
        var quickRange = new DrivingRange(quick).Open();
        var slowRange = new DrivingRange(slow).Open();
        quickRange.Drive(1f);
        slowRange.Drive(1f);
        quickRange.Run(3);
        slowRange.Run(3);
        Assert.True(quickRange.Speed > slowRange.Speed * 1.3f, $"{quickRange.Speed} against {slowRange.Speed}");
    }

    [Fact]
    public void The_brake_key_stops_it_and_holds_it_without_reversing()
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(4);
        // Proves there is real speed to lose; otherwise a car that never moved would pass the
        // checks below.
        Assert.True(range.Speed > 10f);

        range.Drive(0f);
        range.HandBrake(true);
        range.Run(2.5);
        Assert.InRange(range.Speed, -0.05f, 0.05f);
        // Speed near zero at one moment could also be the point where braking turns into
        // reversing, so the place is compared again two seconds later.
        var stoppedAt = range.Position;
        range.Run(2);
        Assert.True(Vector3.Distance(stoppedAt, range.Position) < 0.05f);
        Assert.InRange(range.Vehicle.Transform.EulerAngles.Y, -1f, 1f);
    }

    [Fact]
    public void Pulling_back_brakes_to_a_stop_then_reverses()
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(3);
        float cruising = range.Speed;

        range.Drive(-1f);
        range.Run(0.5);
        // Half a second in, the car must have lost at least 3 m/s, a braking rate of 6 m/s² or
        // more, yet still be rolling forward. That separates braking from an early change to
        // reverse.
        Assert.InRange(range.Speed, 0f, cruising - 3f);
        Assert.False(range.Vehicle.Car.Reversing);
        range.Run(5);
        Assert.True(range.Vehicle.Car.Reversing);
        // Reverse speeds are negative along the heading, so the faster limit is the lower bound:
        // with a ReverseSpeed of 5 the range would be -5.05 to -3.5.
        Assert.InRange(range.Speed, -VehicleTuning.Default.ReverseSpeed * 1.01f, -0.7f * VehicleTuning.Default.ReverseSpeed);
    }

    [Fact]
    public void Letting_go_rolls_it_to_a_stop_and_the_parking_brake_holds_it()
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(2);
        range.Drive(0f);
        range.Run(20);
        Assert.InRange(range.Speed, -0.01f, 0.01f);
        // No brake key is held here, so a full brake must have been applied by the vehicle itself
        // once it had rolled out.
        Assert.Equal(1f, range.Vehicle.Car.Brake);
    }

    [Theory]
    [InlineData(1f, 1f, 1)]    // forward, steering right: turns right
    [InlineData(1f, -1f, -1)]  // forward, steering left: turns left
    [InlineData(-1f, 1f, -1)]  // reversing with the wheel to the right swings the nose left
    public void Steering_turns_it_to_the_side_asked(float vertical, float horizontal, int turn)
    {
        // The car first runs straight for 1.5 seconds, since the turn is judged while it is
        // already moving. Pulling back from rest goes into reverse, which gives the third case its
        // backward motion.
        var range = new DrivingRange().Open();
        range.Drive(vertical);
        range.Run(1.5);
        range.Drive(vertical, horizontal);
        range.Run(1.5);

        // DeltaAngle gives the signed turn from zero, so a heading of 340 degrees counts as -20, a
        // left turn. More than 15 degrees is asked for so that a slight wander does not pass as
        // steering.
        float yaw = ScalarMath.DeltaAngle(0f, Yaw(range));
        Assert.True(MathF.Sign(yaw) == turn && MathF.Abs(yaw) > 15f, $"heading {yaw}");
        Assert.Equal(4, range.Vehicle.GroundedWheels);
    }

    [Theory]
    [InlineData(false, -5f, 5f)]  // a fast turn on the throttle: the plane points where it goes
    [InlineData(true, 10f, 60f)]  // a braking turn: the locked rear slides out and it drifts
    public void A_braking_turn_drifts_while_a_plain_turn_grips(bool brake, float least, float most)
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(3);
        range.Drive(brake ? 0f : 1f, 1f);
        range.HandBrake(brake);
        range.Run(0.9);

        var v = range.Body.Velocity;
        // The direction of travel is measured like yaw, from +Z towards +X. If the car moves along
        // 20 degrees while its nose points to 50, tailOut is 30: a drift within the 10 to 60 band.
        // A gripping car stays within 5 degrees either way.
        float travel = MathF.Atan2(v.X, v.Z) * ScalarMath.Rad2Deg;
        float tailOut = ScalarMath.DeltaAngle(travel, Yaw(range));
        Assert.InRange(tailOut, least, most);
        Assert.Equal(brake, range.Vehicle.Wheels[2].IsSliding);
    }

    [Fact]
    public void Steering_narrows_at_speed_so_full_lock_cannot_roll_it()
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(8);
        range.Drive(1f, 1f);
        float lowest = range.RunWatchingUp(6);

        // Up.Y is the cosine of the lean, so 0.9 allows about 26 degrees at the worst frame of the
        // six seconds.
        Assert.True(lowest > 0.9f, $"leaned to {lowest}");
        // The axis is still at full lock, so an angle under 60 percent of the maximum comes from
        // the speed, not from the input.
        Assert.True(range.Vehicle.Car.SteerAngle < VehicleTuning.Default.MaxSteerAngle * 0.6f);
    }

    /// <summary>
    /// The plank is tilted 7.5 degrees about its centre, so its top runs from about 0.03 m, low
    /// enough to roll onto, up to about 1.07 m. The distance to it sets the speed at which it is
    /// met.
    /// </summary>
    [Theory]
    [InlineData(20f)]  // met at middling speed
    [InlineData(90f)]  // met at top speed
    public void A_one_metre_ramp_does_not_flip_it(float rampAt)
    {
        // A plank rising to a metre, ending in a drop.
        var range = new DrivingRange().Block("Ramp", new Vector3(0f, 0.45f, rampAt), new Vector3(4f, 0.2f, 8f), new Vector3(-7.5f, 0f, 0f)).Open();
        range.Drive(1f);
        bool flew = false;
        float lowest = 1f;
        // Stops 40 metres past the ramp's centre, which leaves room to land and settle before the
        // final wheel check. The limit of 840 frames, 14 seconds, ends the run if the car gets
        // stuck or turns over.
        for (int i = 0; i < 60 * 14 && range.Position.Z < rampAt + 40f; i++)
        {
            range.Game.RunFrames(1);
            flew |= range.Vehicle.GroundedWheels == 0;
            lowest = MathF.Min(lowest, range.Vehicle.Transform.Up.Y);
        }

        Assert.True(flew, "it never left the ground");
        Assert.True(range.Position.Z > rampAt + 40f, "it did not get past the ramp");
        Assert.True(lowest > 0.8f, $"it tipped to {lowest}");
        Assert.Equal(4, range.Vehicle.GroundedWheels);
        Assert.InRange(range.Position.X, -1f, 1f);
    }

    [Fact]
    public void Its_wheels_enter_a_zone_ahead_front_first_and_a_four_wheel_zone_completes_when_it_parks_there()
    {
        // A bay a wheelbase and a half long, as the levels size them for a vehicle.
        var range = new DrivingRange().Zone<WheelCountZone>("GoalZone", new Vector3(0f, 0.5f, 22f), new Vector3(4f, 1f, 7f)).Open();
        var zone = range.Find<WheelCountZone>("GoalZone");

        // Taxi in at a walking pace, as a player parking does, and brake in the middle of the bay.
        while (range.Position.Z < 21f)
        {
            // Throttle follows the gap to 4 m/s: full up to 2 m/s, half at 3, none at 4, and
            // braking above that. The bay spans 18.5 to 25.5 and the axles sit 1.5 m either side
            // of the car's centre, so it must stop between 20 and 24.
            range.Drive(Math.Clamp((4f - range.Speed) * 0.5f, -1f, 1f));
            range.Game.RunFrames(1);
        }
        range.Drive(0f);
        range.HandBrake(true);
        range.Run(3);

        // Sorting removes the order of entry, so this proves that each wheel came in exactly once;
        // the order itself is checked below through the recorded physics steps.
        Assert.Equal(new[] { "FL", "FR", "RL", "RR" }, zone.Entered.Select(e => e.Wheel).OrderBy(w => w[0] == 'F' ? 0 : 1).ThenBy(w => w));
        int frontLast = zone.Entered.Where(e => e.Wheel[0] == 'F').Max(e => e.Step);
        int rearFirst = zone.Entered.Where(e => e.Wheel[0] == 'R').Min(e => e.Step);
        Assert.True(frontLast < rearFirst, "the rear wheels came in before the front ones");
        // Count drops when a wheel leaves, while Completed stays set once reached, so both are
        // needed to show that the car is still parked inside.
        Assert.Equal(1f, zone.Count);
        Assert.True(zone.Completed);
    }

    [Fact]
    public void Kinematic_on_stops_it_where_it_stands_and_off_lets_it_drive_again()
    {
        var range = new DrivingRange().Open();
        range.Drive(1f);
        range.Run(3);

        range.Body.IsKinematic = true;
        var held = range.Position;
        range.Run(2);
        Assert.Equal(Vector3.Zero, range.Body.Velocity);
        Assert.True(Vector3.Distance(held, range.Position) < 1e-3f);

        range.Body.IsKinematic = false;
        range.Run(0.1);
        // The throttle has been held throughout, so a low speed just after release shows that the
        // car starts again from rest and does not get its old speed back.
        Assert.InRange(range.Speed, 0f, 1f);
        range.Run(2);
        Assert.True(range.Speed > 5f);
        Assert.Equal(4, range.Vehicle.GroundedWheels);
    }

    [Fact]
    public void With_input_off_it_ignores_the_player_and_holds_its_place()
    {
        var range = new DrivingRange().Open();
        range.Vehicle.InputEnabled = false;
        range.Drive(1f, 1f);
        range.Run(2);
        Assert.True(range.Position.Length() < 0.05f);

        // The axes are still held from before, so switching input on is enough to set the car
        // moving.
        range.Vehicle.InputEnabled = true;
        range.Run(2);
        Assert.True(range.Speed > 3f);
    }

    [Fact]
    public void Its_wheels_roll_with_the_ground_and_the_front_ones_steer()
    {
        var range = new DrivingRange().Open();
        var front = range.Vehicle.Wheels[0];
        var rear = range.Vehicle.Wheels[2];
        range.Drive(1f, 0.6f);
        range.Run(1);

        // Rolling without slip means spin is ground speed over radius: 7 m/s on a 0.35 m wheel is
        // 20 radians a second.
        Assert.Equal(range.Vehicle.Wheels[0].ForwardSpeed / TestCar.WheelRadius, front.SpinRate, 3);
        float steer = range.Vehicle.Car.SteerAngle;
        Assert.True(steer > 5f);
        // The front visual turns about the vehicle's up by the steering angle; the rear one does not.
        Assert.Equal(steer, SteerSeen(front), 1);
        Assert.Equal(0f, SteerSeen(rear), 1);
    }

    /// <summary>The heading of a wheel's visual axle, relative to its wheel object, in degrees.</summary>
    static float SteerSeen(VehicleWheel wheel)
    {
        // Rolling turns the wheel about this axle and leaves it in place, so just the steering
        // shows. A turn of 30 degrees takes X to (0.87, 0, -0.5), hence the minus sign on Z.
        var axle = Vector3.Transform(Vector3.UnitX, wheel.Visual!.LocalRotation);
        return MathF.Atan2(-axle.Z, axle.X) * ScalarMath.Rad2Deg;
    }

    [Fact]
    public void The_engine_sound_rises_with_speed()
    {
        var range = new DrivingRange().Open();
        float idle = range.Vehicle.EngineAudio!.Pitch;
        range.Drive(1f);
        range.Run(3);
        float driving = range.Vehicle.EngineAudio!.Pitch;

        Assert.Equal(VehicleTuning.Default.IdlePitch, idle, 2);
        Assert.True(driving > idle + 0.3f, $"{driving} against {idle}");
        Assert.True(range.Vehicle.EngineAudio.Loop);
    }

    [Fact]
    public void On_its_roof_it_is_set_back_on_its_wheels()
    {
        var range = new DrivingRange().Open();
        range.Vehicle.Transform.Rotation = RotationMath.Euler(0f, 40f, 180f);
        range.Vehicle.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // The wait grows with RightingDelay, so a longer delay does not break the test; the rest
        // is time to come down and settle. The heading of 40 degrees must survive the righting.
        range.Run(VehicleController.RightingDelay + 2.5);

        Assert.True(range.Vehicle.Transform.Up.Y > 0.99f);
        Assert.Equal(4, range.Vehicle.GroundedWheels);
        Assert.Equal(40f, range.Vehicle.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_script_holding_the_vertical_axis_drives_it()
    {
        var range = new DrivingRange().Open();
        var (code, output) = range.Game.Script("axis Vertical 1", "frames 120", "axis Vertical 0", "print position Vehicle0");
        Assert.True(code == 0, output);
        Assert.True(range.Position.Z > 5f, output);
    }

    [Fact]
    public void The_on_screen_gas_pedal_drives_it_and_the_readout_shows_the_speed()
    {
        var range = new DrivingRange().WithControls().Open();
        var events = range.Game.World.GetSystem<Engine.Ui.EventSystem>()!;
        // No pointer-up follows, so the pedal stays pressed for the whole run.
        events.PointerDown(range.Game.Find("Gas"));
        range.Run(2);

        Assert.True(range.Speed > 5f);
        range.Game.RunFrames(1);
        Assert.Equal(((int)MathF.Round(range.Vehicle.SpeedKmh)).ToString(), range.Controls!.SpeedText!.Value);
        Assert.Equal("D", range.Controls.GearText!.Value);
    }

    [Fact]
    public void Driving_with_the_on_screen_controls_and_the_chase_camera_allocates_nothing_per_frame()
    {
        var range = new DrivingRange().WithControls().WithCamera().Open();
        range.Drive(1f, 0.3f);
        // Warms up first, so that one-time allocations fall outside the measured frames.
        range.Run(2);

        // The counter covers the current thread alone, and anything allocated between the two
        // readings counts, so keep other work out of that span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        range.Game.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_model_without_all_four_wheels_is_left_undrivable_with_a_log_line_and_the_game_goes_on()
    {
        var game = new GameHarness();
        // Capturing starts before the load because the message is written while the scene is being
        // built.
        using var log = new CapturedLog();
        VehicleController? made = null;
        game.World.Scenes.Add("ThreeWheels", _ =>
        {
            var root = new Engine.Core.GameObject("Vehicle0");
            foreach (var name in new[] { "FL", "FR", "RR" })
                new Engine.Core.GameObject(name).Transform.SetParent(root.Transform, worldPositionStays: false);
            made = VehicleFactory.MakeDrivable(root, VehicleTuning.Default, new Engine.Rendering.Bounds(Vector3.UnitY, Vector3.One), 0.4f);
        });
        game.Load("ThreeWheels");
        game.RunFrames(10);
        Assert.Null(made);
        Assert.Contains(log.Lines, l => l.Message.Contains("Vehicle0") && l.Message.Contains("\"RL\""));
    }
}
