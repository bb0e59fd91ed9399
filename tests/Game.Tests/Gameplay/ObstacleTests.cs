/*
 * Puts a kinematic vehicle body onto trigger boxes and checks how LevelFail reacts to the contact.
 * ConeCourse describes the scene once; each test loads its own copy, sets the Runner's position
 * and then runs frames so that the physics can report the overlap. Results are read from the
 * static LevelFail.fail, from which interface objects are active and from the global audio volume.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Flow;

namespace Game.Tests.Gameplay;

public class ObstacleTests
{
    /// <summary>A player vehicle with a LevelFail, on a kinematic body, and two cones tagged "hardals" on its way.</summary>
    static LevelFixture ConeCourse()
    {
        return new LevelFixture("Stunt", "1", built =>
        {
            var ui = built.Ui;
            var car = new GameObject("Runner");
            var body = car.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            car.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
            var fail = car.AddComponent<LevelFail>();
            fail.Controls = built.VehicleControls;
            fail.Failed = ui.Transform.Find("Failed")!.GameObject;
            // The cones stand at z = 10 and z = 20, each 1 deep. The Runner's box is 2 long, so at
            // z = 5 it covers 4 to 6 and stays clear of the first cone, which begins at 9.5.
            for (int i = 1; i <= 2; i++)
            {
                var cone = new GameObject($"Cone{i}") { Tag = LevelFail.ObstacleTag };
                cone.Transform.Position = new Vector3(0f, 0f, 10f * i);
                var zone = cone.AddComponent<BoxCollider>();
                zone.IsTrigger = true;
                zone.Size = new Vector3(2f, 2f, 1f);
            }
            var post = new GameObject("Post") { Tag = "Untagged" };
            post.Transform.Position = new Vector3(0f, 0f, 5f);
            var postZone = post.AddComponent<BoxCollider>();
            postZone.IsTrigger = true;
        });
    }

    [Fact]
    public void Touching_an_obstacle_fails_the_level_once_and_silences_it_while_the_game_runs_on()
    {
        var level = ConeCourse().Load();
        var runner = level.Game.Find("Runner");
        // Switched on by hand, so the later check that the controls are hidden can only pass if
        // the failure hid them.
        level.Any("VehicleControls").SetActive(true);

        runner.Transform.Position = new Vector3(0f, 0f, 5f); // an untagged trigger does nothing
        level.Game.RunFrames(3);
        Assert.False(LevelFail.fail);

        runner.Transform.Position = new Vector3(0f, 0f, 10f);
        level.Game.RunFrames(3);
        Assert.True(LevelFail.fail);
        Assert.True(level.IsActive("Failed"));
        Assert.False(level.IsActive("VehicleControls"));
        Assert.Equal(0f, AudioListener.Volume);
        // Hitting an obstacle leaves the time scale at 1, unlike running out of time, which sets
        // it to 0.
        Assert.Equal(1f, level.TimeScale);

        // A second obstacle after the failure changes nothing.
        level.Any("Failed").SetActive(false);
        // Panel and controls are back in their state before the failure, so a second reaction at z
        // = 20 would flip them and be caught.
        level.Any("VehicleControls").SetActive(true);
        runner.Transform.Position = new Vector3(0f, 0f, 20f);
        level.Game.RunFrames(3);
        Assert.False(level.IsActive("Failed"));
        Assert.True(level.IsActive("VehicleControls"));
    }

    [Fact]
    public void A_restarted_level_can_fail_on_an_obstacle_again_and_is_heard_again()
    {
        var level = ConeCourse().Load();
        level.Game.Find("Runner").Transform.Position = new Vector3(0f, 0f, 10f);
        level.Game.RunFrames(3);
        Assert.True(LevelFail.fail);

        level.Controller.Restart();
        level.Game.RunSeconds(0.3);
        // The flag is static and the volume global, so neither goes back merely because the
        // scene's objects are rebuilt.
        Assert.False(LevelFail.fail);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(level.IsActive("Failed"));
    }
}
