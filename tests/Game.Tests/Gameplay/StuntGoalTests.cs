/*
 * Checks how a ParkingLot trigger finishes a stunt level once the tagged bus is inside. The bus is
 * placed by setting its position, and game time is then run, because completion follows the
 * arrival by a second. The outcome is read from the panels, the stored preferences and the bus's
 * own body.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Game.Ground;

namespace Game.Tests.Gameplay;

public class StuntGoalTests
{
    static readonly Vector3 Lot = new(0f, 0f, 40f);

    /// <summary>A stunt fixture level with a goal lot and a bus (tagged "bus", with a body) parked outside it.</summary>
    static LevelFixture WithLot() => new("Stunt", "7", _ =>
    {
        LevelFixture.TriggerBox("GoalZone", Lot, new Vector3(8f, 4f, 8f)).AddComponent<ParkingLot>();
        var bus = new GameObject("Bus") { Tag = ParkingLot.VehicleTag };
        // Without gravity the bus keeps the height it is given and cannot fall out of the zone
        // during the waits.
        bus.AddComponent<Rigidbody>().UseGravity = false;
        bus.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
    });

    [Fact]
    public void Driving_in_out_and_in_again_completes_the_stunt_level_once_a_second_after_the_first_arrival()
    {
        var level = WithLot().Load();
        // A start value other than zero shows that the 100 points are added to the score and do
        // not replace it.
        Preferences.SetInt("Score", 10);
        level.Any("VehicleControls").SetActive(true);
        var bus = level.Game.Find("Bus");

        bus.Transform.Position = Lot;
        level.Game.RunSeconds(0.3);
        bus.Transform.Position = Vector3.Zero;
        level.Game.RunSeconds(0.3);
        bus.Transform.Position = Lot;
        level.Game.RunSeconds(0.3);
        Assert.False(level.IsActive("LevelComplete"));
        Assert.Equal("", Preferences.GetString("StuntLevel8"));

        // This takes the first arrival to 1.1 s ago but the second only to 0.5 s, so completion
        // here proves that leaving the lot neither cancels nor restarts the wait.
        level.Game.RunSeconds(0.2);
        Assert.True(level.IsActive("LevelComplete"));
        Assert.Equal("unlocked", Preferences.GetString("StuntLevel8"));
        Assert.Equal(110, Preferences.GetInt("Score"));
        Assert.True(bus.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(level.IsActive("VehicleControls"));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(1f, level.TimeScale);

        // Completion made the body kinematic; it is released and brought in once more. A second
        // award would make the score 210.
        bus.GetComponent<Rigidbody>()!.IsKinematic = false;
        bus.Transform.Position = Vector3.Zero;
        level.Game.RunSeconds(0.5);
        bus.Transform.Position = Lot;
        level.Game.RunSeconds(2);
        Assert.Equal(110, Preferences.GetInt("Score"));
    }

    [Fact]
    public void A_stunt_level_reached_in_its_last_second_is_not_failed_by_the_clock()
    {
        var level = WithLot().Load();
        // The clock would run out at 0.5 s, before the completion due at 1 s, so the arrival
        // itself must already hold off the failure.
        level.Timer.timeToCompleteLevel = 0.5f;
        level.Game.Find("Bus").Transform.Position = Lot;
        level.Game.RunSeconds(2);

        Assert.True(level.IsActive("LevelComplete"));
        Assert.False(level.IsActive("failpanel"));
    }
}
