/*
 * Puts catalogue planes on a DrivingRange and measures how they stand, accelerate, park and roll
 * their wheels. Each test opens ranges of its own, so no vehicle state passes between tests; the
 * Planes table feeds the theories by catalogue index. A range is configured before Open, then
 * Drive sets the input and RunFrames or Run moves time on before the vehicle is read back.
 */
using System.Numerics;
using Engine.Physics;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;
using Game.Scenes;

namespace Game.Tests.Vehicles;

/// <summary>The five planes of the game, built by the plane builder and made drivable by the kit.</summary>
public class PlaneDrivingTests
{
    public static TheoryData<int> Planes()
    {
        var data = new TheoryData<int>();
        foreach (var plane in PlaneCatalog.All) data.Add(plane.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void Each_plane_stands_on_its_wheels_and_reaches_its_tuned_speed_in_three_seconds(int index)
    {
        var model = PlaneCatalog.Get(index);
        var range = new DrivingRange(model).Open();
        Assert.Equal(4, range.Vehicle.GroundedWheels);
        Assert.True(range.Vehicle.Transform.Up.Y > 0.999f);

        range.Drive(1f);
        // Starting from four, the running minimum catches a wheel that lifts for a single frame,
        // which a check after the loop would miss.
        int fewest = 4;
        for (int i = 0; i < 180; i++)
        {
            range.Game.RunFrames(1);
            fewest = Math.Min(fewest, range.Vehicle.GroundedWheels);
        }

        float expected = PlaneDriving.TuningFor(model).SpeedAfter(3f);
        // The band is lopsided: with 20 expected, 17 to 20.2 passes, so falling short is tolerated
        // far more than overshooting.
        Assert.InRange(range.Speed, 0.85f * expected, 1.01f * expected);
        Assert.Equal(4, fewest);
    }

    [Fact]
    public void The_fighter_is_quicker_than_the_airliner()
    {
        float SpeedAfterThreeSeconds(string name)
        {
            var range = new DrivingRange(PlaneCatalog.All.Single(p => p.Name == name)).Open();
            range.Drive(1f);
            range.Run(3);
            return range.Speed;
        }

        Assert.True(SpeedAfterThreeSeconds("Hornet") > SpeedAfterThreeSeconds("Atlas") * 1.3f);
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void Each_plane_parked_in_a_bay_sized_for_it_has_all_four_wheels_in_the_bay(int index)
    {
        var model = PlaneCatalog.Get(index);
        var gear = model.Gear;
        float wheelbase = gear.NoseZ - gear.MainZ;
        // The bay a level gives a plane: its wheels' footprint and a metre and a half all round.
        var size = new Vector3(gear.MainTrack + 3f, 1f, wheelbase + 3f);
        // The origin need not lie midway between the axles, so the bay is shifted by their
        // midpoint. With NoseZ 4 and MainZ -1 the bay is 8 long around 31.5, and a plane at 30 has
        // its wheels at 29 and 34, each 1.5 from an end.
        float middle = (gear.NoseZ + gear.MainZ) * 0.5f;
        const float bayAt = 30f;
        var range = new DrivingRange(model).Zone<WheelCountZone>("GoalZone", new Vector3(0f, 0.5f, bayAt + middle), size).Open();
        var zone = range.Find<WheelCountZone>("GoalZone");

        while (range.Position.Z < bayAt)
        {
            // Throttle follows the shortfall from a speed of 3: 1.5 clamped to 1 at rest, 0.5 at
            // speed 2, negative above 3. Arriving slowly lets the plane stop within the bay's
            // margin.
            range.Drive(Math.Clamp((3f - range.Speed) * 0.5f, -1f, 1f));
            range.Game.RunFrames(1);
        }
        range.Drive(0f);
        range.HandBrake(true);
        range.Run(3);

        Assert.Equal(1f, zone.Count);
        Assert.True(zone.Completed);
        // Names are made distinct because a wheel that left and came back would be listed twice.
        Assert.Equal(4, zone.Entered.Select(e => e.Wheel).Distinct().Count());
    }

    [Fact]
    public void A_driven_plane_rolls_its_wheel_visuals_while_the_wheel_colliders_stay_on_the_body()
    {
        var model = PlaneCatalog.Get(0);
        var range = new DrivingRange(model).Open();
        var rig = range.Vehicle.GetComponent<PlaneRig>()!;
        var wheel = range.Vehicle.Wheels[0];
        // Taken before driving, as the reference for whether the collider moved on the body.
        var mount = wheel.Collider.LocalPosition;

        range.Drive(1f, 0.5f);
        range.Run(2);

        Assert.Same(wheel.Visual, rig.FL);
        Assert.NotSame(wheel.Collider, rig.FL);
        Assert.Equal(mount, wheel.Collider.LocalPosition);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, rig.FL!.LocalRotation);
        Assert.Equal("WheelFL", wheel.Collider.GameObject.Tag);
        Assert.True(wheel.Collider.GameObject.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal("body", range.Vehicle.Transform.Find("Body")!.GameObject.Tag);
    }
}
