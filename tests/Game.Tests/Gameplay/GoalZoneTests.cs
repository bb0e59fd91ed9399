/*
 * Checks the zones that finish a level once four wheels stand in them. WithZone builds a level
 * with one zone and five loose wheels, Put moves a wheel and lets physics notice, and Count and
 * Fill read back the zone's count and its meter. A wheel entering adds 0.25 and one leaving takes
 * 0.25 away, so a count of 1 means four entries. Physics must be running for a move to register,
 * so tests set the time scale to 1 where the level is waiting or has been frozen by a completion.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Ground;

namespace Game.Tests.Gameplay;

public class GoalZoneTests
{
    /// <summary>
    /// The two places are 60 units apart, far more than the zone's size, so a wheel is clearly
    /// inside or clearly outside.
    /// </summary>
    static readonly Vector3 Zone = new(0f, 0f, 30f);
    static readonly Vector3 Away = new(0f, 0f, -30f);

    /// <summary>A fixture level with a four-wheel zone of type T at <see cref="Zone"/> and five loose wheels on kinematic bodies: FL, FR, RR, RL and a second FL.</summary>
    static LevelFixture WithZone<T>(string mode, string levelNumber = "7") where T : FourWheelZone, new() =>
        new(mode, levelNumber, built =>
        {
            var ui = built.Ui;
            var (meter, fill) = LevelFixture.Meter(ui);
            fill.Type = ImageType.Filled;
            var goal = LevelFixture.TriggerBox("GoalZone", Zone, new Vector3(6f, 3f, 8f)).AddComponent<T>();
            goal.progress = fill;
            goal.FullImage = meter;
            // Only a zone that is a ParkingGoal has controls to hide, so the other zone types pass
            // through this builder without them.
            if (goal is ParkingGoal parking) parking.controls = built.VehicleControls;
            foreach (var name in new[] { "FL", "FR", "RR", "RL", "FL" })
            {
                var wheel = new GameObject(name);
                wheel.Transform.Position = Away;
                // A kinematic body is not moved by gravity or collisions, so a wheel stays where
                // Put places it.
                wheel.AddComponent<Rigidbody>().IsKinematic = true;
                wheel.AddComponent<SphereCollider>().Radius = 0.4f;
            }
        });

    /// <summary>
    /// The tests index this array by the order in which the wheels were made: 0 is FL, 1 FR, 2 RR,
    /// 3 RL and 4 the second FL.
    /// </summary>
    static GameObject[] Wheels(LevelFixture level)
    {
        var all = level.Game.AllObjects();
        return all.Where(o => o.Name is "FL" or "FR" or "RR" or "RL").ToArray();
    }

    static void Put(LevelFixture level, GameObject wheel, Vector3 at)
    {
        wheel.Transform.Position = at;
        // Entering and leaving are noticed by the physics step, not by the assignment, so a few
        // frames must pass before the count is read.
        level.Game.RunFrames(3);
    }

    static float Count(LevelFixture level) => level.Game.Find("GoalZone").GetComponent<FourWheelZone>()!.WheelCount;

    static float Fill(LevelFixture level) => level.Any("MeterFill").GetComponent<Image>()!.FillAmount;

    [Theory]
    [InlineData("Wash", "Level8")]
    [InlineData("Simulator", "SimulatorLevel8")]
    public void Parking_on_all_four_wheels_completes_the_level_unlocks_the_next_and_adds_two_hundred(string mode, string unlockKey)
    {
        var level = (mode == "Wash" ? WithZone<ParkingLotForWash>(mode) : WithZone<ParkingLotForSimulator>(mode)).Load();
        // The wash level loads frozen behind its message; without this the wheels would never be
        // noticed entering.
        Time.TimeScale = 1f;
        Preferences.SetInt("Score", 50);
        // The controls are shown first so that finding them hidden at the end is the work of the
        // completion.
        level.Any("VehicleControls").SetActive(true);
        var wheels = Wheels(level);

        for (int i = 0; i < 3; i++) Put(level, wheels[i], Zone + new Vector3(i - 1f, 0f, 0f));
        // Three wheels give 3 × 0.25 = 0.75, and the meter shows the same value without completing
        // the level.
        Assert.Equal(0.75f, Count(level));
        Assert.Equal(0.75f, Fill(level));
        Assert.True(level.IsActive("Meter"));
        Assert.False(level.IsActive("LevelComplete"));

        Put(level, wheels[3], Zone);

        Assert.True(level.IsActive("LevelComplete"));
        Assert.Equal(0f, level.TimeScale);
        Assert.Equal("unlocked", Preferences.GetString(unlockKey));
        // The stored score of 50 grows by 200.
        Assert.Equal(250, Preferences.GetInt("Score"));
        Assert.True(TimeController.parktest);
        Assert.False(level.IsActive("VehicleControls"));
        Assert.False(level.IsActive("Meter"));
        // The completion sets the count back to 0 although the four wheels are still inside the
        // zone.
        Assert.Equal(0f, Count(level));
    }

    [Fact]
    public void A_wheel_that_leaves_and_comes_back_completes_the_level_at_its_return()
    {
        var level = WithZone<ParkingLotForWash>("Wash").Load();
        Time.TimeScale = 1f;
        var wheels = Wheels(level);
        for (int i = 0; i < 3; i++) Put(level, wheels[i], Zone);
        // The count goes 0.75, then 0.5 as the wheel leaves, 0.75 on its return and 1 with the
        // fourth wheel, so a wheel that comes back is counted again and not ignored.
        Put(level, wheels[2], Away);
        Assert.Equal(0.5f, Count(level));
        Put(level, wheels[2], Zone);
        Put(level, wheels[3], Zone);
        Assert.True(level.IsActive("LevelComplete"));
    }

    [Fact]
    public void The_zone_counts_colliders_by_name_so_two_front_lefts_stand_in_for_a_missing_rear_wheel()
    {
        var level = WithZone<ParkingLotForWash>("Wash").Load();
        Time.TimeScale = 1f;
        var wheels = Wheels(level);
        Put(level, wheels[0], Zone);
        Put(level, wheels[1], Zone);
        Put(level, wheels[2], Zone);
        Put(level, wheels[4], Zone); // the second FL; RL never came
        Assert.True(level.IsActive("LevelComplete"));
    }

    [Fact]
    public void A_fifth_wheel_overfills_the_count_the_meter_shows_full_and_leaving_wheels_count_below_zero()
    {
        // This zone type only fills its meter: reaching 1 does not complete the level, so the
        // fifth wheel can be counted, 5 × 0.25 = 1.25, while the fill stops at 1.
        var level = WithZone<ParkingLot1>("Wash").Load();
        Time.TimeScale = 1f;
        var wheels = Wheels(level);
        foreach (var wheel in wheels) Put(level, wheel, Zone);
        Assert.Equal(1.25f, Count(level));
        Assert.Equal(1f, Fill(level));
        Assert.False(level.IsActive("Meter")); // a full parking meter hides its backdrop
        Assert.False(level.IsActive("LevelComplete"));
        Put(level, wheels[0], Away);
        Assert.Equal(1f, Count(level));
    }

    [Fact]
    public void After_a_completion_the_wheels_that_leave_take_the_count_down_to_minus_one()
    {
        var level = WithZone<ParkingLotForSimulator>("Simulator").Load();
        // The second FL is left out, so exactly four wheels enter and the level completes on the
        // last one.
        var wheels = Wheels(level).Take(4).ToArray();
        foreach (var wheel in wheels) Put(level, wheel, Zone);
        Assert.True(level.IsActive("LevelComplete"));
        // The panel is hidden by hand so that a second completion, if one happened, would show.
        level.Any("LevelComplete").SetActive(false);

        // The completion froze the game, so time must be started again before the departures can
        // be noticed.
        Time.TimeScale = 1f;
        foreach (var wheel in wheels) Put(level, wheel, Away);

        // The count was reset to 0 with the wheels inside, so four departures take it to 4 × -0.25
        // = -1, while the meter's fill stays at 0.
        Assert.Equal(-1f, Count(level));
        Assert.Equal(0f, Fill(level));
        Assert.False(level.IsActive("LevelComplete"));
        // The backdrop keeps the state it had when the count went below zero.
        Assert.False(level.IsActive("Meter"));
    }
}
