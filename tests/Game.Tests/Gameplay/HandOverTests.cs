/*
 * Checks how a landed plane passes from the flight phase to the ground phase. The LevelFixture
 * callback adds a hand-over zone and gives the plane four wheel colliders; it runs while the scene
 * loads, so the test can look these objects up only afterwards. The test then puts the plane
 * inside the zone and asserts in two stages: a few frames later, with the screen blanked, and
 * again once a second has passed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Ground;

namespace Game.Tests.Gameplay;

public class HandOverTests
{
    [Fact]
    public void Parking_the_landed_plane_on_the_stand_blanks_the_screen_for_a_second_then_opens_the_ground_phase()
    {
        var level = new LevelFixture("Wash", "1", built =>
        {
            var ui = built.Ui;
            var blank = LevelFixture.Hidden("Blank", ui);
            var washMessage = LevelFixture.Hidden("WashMessage", ui);
            var (meter, fill) = LevelFixture.Meter(ui);
            var flight = new GameObject("FlightPhase");
            var wash = new GameObject("WashPhase");
            wash.SetActive(false);
            // The box spans z 16 to 24 and x -4 to 4. With wheels 1 out from the centre and a
            // radius of 0.3, a plane at z 20 reaches only 1.3 each way, so all four wheels lie
            // inside.
            var zone = LevelFixture.TriggerBox("HandOver", new Vector3(0f, 0f, 20f), new Vector3(8f, 3f, 8f)).AddComponent<ParkingLotForFlight>();
            zone.Blank = blank;
            zone.WashMessage = washMessage;
            zone.progress = fill;
            zone.FullImage = meter;
            zone.Flight = flight;
            zone.Wash = wash;
            zone.FlightCamera = built.FlightCamera;
            zone.controls = built.FlightControls;
            var plane = built.PlayerPlane;
            // Without gravity the plane stays at the height the test gives it while frames run.
            plane.AddComponent<Rigidbody>().UseGravity = false;
            foreach (var (name, x, z) in new[] { ("FL", -1f, 1f), ("FR", 1f, 1f), ("RR", 1f, -1f), ("RL", -1f, -1f) })
            {
                var wheel = LevelFixture.Child(name, plane);
                wheel.Transform.LocalPosition = new Vector3(x, 0f, z);
                wheel.AddComponent<SphereCollider>().Radius = 0.3f;
            }
        }).Load();
        // The controls must be showing here, or finding them hidden later would prove nothing.
        level.Controller.TimeScale();
        Assert.True(level.IsActive("Controls"));

        level.Game.Find("PlayerPlane").Transform.Position = new Vector3(0f, 0f, 20f);
        level.Game.RunFrames(3);

        Assert.False(level.IsActive("PlayerPlane"));
        // Looked up with Any because the plane is inactive by now.
        Assert.True(level.Any("PlayerPlane").GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(level.IsActive("Controls"));
        Assert.False(level.IsActive("FlightCamera"));
        Assert.True(level.IsActive("WashPhase"));
        Assert.True(level.IsActive("Blank"));
        // The flight objects outlast the first stage and go only together with the blank.
        Assert.True(level.IsActive("FlightPhase"));
        Assert.False(GamePlay.controlCheck);
        Assert.Equal(1f, level.TimeScale);

        // Just over one second, so the timed step has run.
        level.Game.RunSeconds(1.05);
        Assert.False(level.IsActive("Blank"));
        Assert.False(level.IsActive("FlightPhase"));
        Assert.True(level.IsActive("WashMessage"));
        // Parking ends only the flight: no unlock for level 2 and no score may be stored yet.
        Assert.Equal("", Preferences.GetString("Level2"));
        Assert.Equal(0, Preferences.GetInt("Score"));
    }
}
