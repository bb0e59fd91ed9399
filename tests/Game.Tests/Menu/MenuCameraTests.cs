/*
 * Checks two camera components in small scenes built for the purpose, and the first of them again
 * in the real menu. The glide camera turns at once but moves over about 90 frames, so tests run 45
 * frames and expect it halfway between its start and its target. The watching camera reads its
 * points from a static list, which the scene builders fill before adding the component. Components
 * are created inside the scene builder and can be used only after the load.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Menu;

namespace Game.Tests.Menu;

/// <summary>The menu camera's glide between viewpoints, and the camera that stands on a shared list and watches a target.</summary>
public class MenuCameraTests
{
    readonly GameHarness game = new();

    /// <summary>A camera at the origin and five viewpoints ten units apart along +X, each turned a little more.</summary>
    smothlyfollowcam GlideFixture()
    {
        smothlyfollowcam glide = null!;
        game.World.Scenes.Add("GlideFixture", _ =>
        {
            var views = new GameObject?[5];
            for (int i = 0; i < views.Length; i++)
            {
                views[i] = new GameObject("Viewpoint" + i);
                // Viewpoint i stands at x = 10i and is turned 20i degrees, so position and turn
                // both tell which one was reached.
                views[i]!.Transform.Position = new Vector3(i * 10f, 0f, 0f);
                views[i]!.Transform.EulerAngles = new Vector3(0f, i * 20f, 0f);
            }
            glide = new GameObject("Camera").AddComponent<smothlyfollowcam>();
            glide.Cars = views;
        });
        game.Load("GlideFixture");
        return glide;
    }

    [Fact]
    public void Halfway_through_the_glide_the_camera_is_halfway_and_already_faces_the_viewpoint()
    {
        var glide = GlideFixture();
        glide.next();
        Assert.Equal(1, glide.CurrentActiveCarIndex);
        // No frame has run yet, so the turn happens in the call itself and is not part of the
        // glide.
        Assert.True(RotationMath.Angle(glide.Transform.Rotation, RotationMath.Euler(0f, 20f, 0f)) < 0.01f);

        game.RunFrames(45);
        Assert.Equal(5f, glide.Transform.Position.X, 2);

        game.RunFrames(46);
        float rest = glide.Transform.Position.X;
        // The glide may end up to one frame's step short: 10 / 90 is about 0.11, so it rests
        // between about 9.89 and 10.
        Assert.InRange(rest, 10f - 10f / 90f - 1e-3f, 10f);
        // The glide is over: it no longer holds the camera.
        glide.Transform.Position = Vector3.Zero;
        game.RunFrames(2);
        Assert.Equal(Vector3.Zero, glide.Transform.Position);
    }

    [Fact]
    public void Next_at_the_last_viewpoint_keeps_the_index_and_glides_to_the_unchanged_target()
    {
        var glide = GlideFixture();
        // Four steps lead from viewpoint 0 to viewpoint 4 at x = 40. The camera itself is still at
        // the origin, so half the glide started below ends at 20.
        for (int i = 0; i < 4; i++) glide.Targetcars();
        Assert.Equal(new Vector3(40f, 0f, 0f), glide.targetPosition);
        glide.next();
        Assert.Equal(4, glide.CurrentActiveCarIndex);
        game.RunFrames(45);
        Assert.Equal(20f, glide.Transform.Position.X, 2);
    }

    [Fact]
    public void Previous_before_any_glide_heads_for_the_initial_target_at_the_origin()
    {
        var glide = GlideFixture();
        // The camera is moved away first, because a glide from the origin to the origin could not
        // be seen. Halfway from 8 to 0 is 4.
        glide.Transform.Position = new Vector3(8f, 0f, 0f);
        glide.previous();
        Assert.Equal(0, glide.CurrentActiveCarIndex);
        game.RunFrames(45);
        Assert.Equal(4f, glide.Transform.Position.X, 2);
    }

    [Fact]
    public void The_menu_camera_starts_at_the_stored_plane_and_glides_in_step_with_the_browse_buttons()
    {
        Engine.Platform.Preferences.SetInt("SelectedVehicle", 1);
        game.OpenVehiclePanel();
        var camera = game.Find("Main Camera");
        var glide = camera.GetComponent<smothlyfollowcam>()!;
        Assert.Equal(game.Find("Viewpoint1").Transform.Position, camera.Transform.Position);

        game.Click("Next");
        game.RunSeconds(1.6);
        Assert.Equal(2, glide.CurrentActiveCarIndex);
        // The camera and the manager count their positions separately, so both must have moved
        // from 1 to 2 on the same click.
        Assert.Equal(2, game.Find("UI_Manager").GetComponent<UI_Manager>()!.CurrentActiveCarIndex);
        Assert.True(Vector3.Distance(game.Find("Viewpoint2").Transform.Position, camera.Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_watching_camera_stands_on_the_first_point_and_faces_its_target()
    {
        Transform target = null!;
        game.World.Scenes.Add("WatchFixture", _ =>
        {
            var first = new GameObject("First");
            first.Transform.Position = new Vector3(0f, 5f, -20f);
            var second = new GameObject("Second");
            second.Transform.Position = new Vector3(30f, 5f, -20f);
            carselectioncamera.Cars = [first, second];
            target = new GameObject("Plane").Transform;
            new GameObject("Camera").AddComponent<carselectioncamera>().target = target;
        });
        game.Load("WatchFixture");
        var camera = game.Find("Camera").Transform;
        // The target moves after the load, so the camera passes only if it aims again while frames
        // run.
        target.Position = new Vector3(10f, 0f, 0f);
        game.RunFrames(1);

        Assert.Equal(new Vector3(0f, 5f, -20f), camera.Position);
        Assert.True(VectorMath.Angle(camera.Forward, target.Position - camera.Position) < 0.1f);
    }

    [Fact]
    public void Walking_forward_ends_at_the_last_vehicle_without_reading_past_the_list()
    {
        carselectioncamera camera = null!;
        game.World.Scenes.Add("WalkFixture", _ =>
        {
            var points = new GameObject?[3];
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = new GameObject("Point" + i);
                points[i]!.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            }
            carselectioncamera.Cars = points;
            camera = new GameObject("Camera").AddComponent<carselectioncamera>();
            camera.target = new GameObject("Plane").Transform;
        });
        game.Load("WalkFixture");
        // A single call goes through to the last point, x = 20, and does not stop at the next one,
        // x = 10. It also leaves the static next as the target.
        camera.MoveCamForward();
        Assert.Equal(new Vector3(20f, 0f, 0f), camera.Transform.Position);
        Assert.Same(carselectioncamera.next, camera.target);
    }
}
