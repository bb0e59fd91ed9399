/*
 * Checks the chase camera in a small scene with a target, optional fixed cameras and the camera
 * itself. Open builds the scene through a FlightRange and runs one step, so each test starts after
 * the view has picked its target and camera list. The tests then step on and read either the
 * camera's place relative to the target or which cameras are shown. The scene builder fills the
 * Rig, so its members mean nothing before the range has opened.
 */
using System.Numerics;
using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Flight;

public class FlightViewTests
{
    sealed class Rig
    {
        public FlightView View = null!;
        public GameObject Target = null!;
        public GameObject?[] SceneCameras = [];
    }

    static (FlightRange Range, Rig Rig) Open(params string[] sceneCameras)
    {
        var range = new FlightRange();
        var rig = new Rig();
        range.With(() =>
        {
            rig.Target = new GameObject("Target");
            rig.Target.AddComponent<PlayerManager>();
            rig.SceneCameras = sceneCameras.Select(name =>
            {
                var go = new GameObject(name);
                go.AddComponent<Camera>();
                go.AddComponent<AudioListener>();
                return (GameObject?)go;
            }).ToArray();
            var view = new GameObject("FlightCamera");
            view.Transform.Position = new Vector3(30f, 20f, -40f);
            view.AddComponent<Camera>();
            view.AddComponent<AudioListener>();
            rig.View = view.AddComponent<FlightView>();
            // The view gets just the scene cameras here; after the first step its list also ends
            // with its own camera, which the switching tests rely on.
            rig.View.Cameras = rig.SceneCameras;
        });
        range.Open();
        range.Steps(1);
        return (range, rig);
    }

    /// <summary>
    /// Names a camera if both its picture and its listener are on, so a camera switched without its
    /// listener drops out of the result.
    /// </summary>
    static string Shown(Rig rig) =>
        string.Join(",", rig.View.Cameras.Where(c => c!.GetComponent<Camera>()!.Enabled && c.GetComponent<AudioListener>()!.Enabled).Select(c => c!.Name));

    [Fact]
    public void It_follows_the_player_plane_by_default_and_settles_about_11_2_units_behind_and_above()
    {
        var (range, rig) = Open();
        Assert.Same(rig.Target, rig.View.Target);
        range.Seconds(40);
        var offset = rig.View.Transform.Position - rig.Target.Transform.Position;
        // The place is 10 × (0, 0.5, −1) = (0, 5, −10) from the target, and √125 ≈ 11.18.
        Assert.InRange(offset.Length(), 11.1f, 11.3f);
        // Along −forward + 0.5 × up, looking 10 units ahead of the nose.
        Assert.True(Vector3.Dot(Vector3.Normalize(offset), Vector3.Normalize(new Vector3(0f, 0.5f, -1f))) > 0.999f);
        var ahead = Vector3.Normalize(new Vector3(0f, 0f, 10f) - rig.View.Transform.Position);
        Assert.True(Vector3.Dot(rig.View.Transform.Forward, ahead) > 0.999f);
    }

    [Fact]
    public void A_far_target_is_caught_in_one_step_once_the_fraction_reaches_the_whole_gap()
    {
        var (range, rig) = Open();
        range.Seconds(40);
        // Distance 100 or more: 0.02 × d × 0.5 ≥ 1, so the camera lands on its place at once.
        rig.Target.Transform.Position = new Vector3(0f, 0f, 200f);
        // With a gap near 200 the fraction is about 0.02 × 200 × 0.5 = 2, yet the camera must stop
        // at its place and not overshoot.
        range.Steps(1);
        var offset = rig.View.Transform.Position - rig.Target.Transform.Position;
        Assert.InRange(offset.Length(), 11.1f, 11.3f);
    }

    [Fact]
    public void Switching_shows_the_scene_cameras_and_the_chase_camera_in_turn()
    {
        var (range, rig) = Open("A", "B");
        Assert.Equal(["A", "B", "FlightCamera"], rig.View.Cameras.Select(c => c!.Name));
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            rig.View.SwitchCameras();
            range.Steps(1);
            seen.Add(Shown(rig));
        }
        // The first switch shows B, so the count starts from A at index 0; the third wraps past
        // the end of the list back to A.
        Assert.Equal(["B", "FlightCamera", "A", "B"], seen);
    }

    [Fact]
    public void With_no_scene_cameras_switching_keeps_the_chase_camera_and_every_camera_off_brings_it_back()
    {
        var (range, rig) = Open();
        Assert.Equal(["FlightCamera"], rig.View.Cameras.Select(c => c!.Name));
        rig.View.SwitchCameras();
        range.Steps(1);
        Assert.Equal("FlightCamera", Shown(rig));

        // With both parts off nothing is shown, and the next step must bring the camera back
        // without a call to SwitchCameras.
        rig.View.GetComponent<Camera>()!.Enabled = false;
        rig.View.GetComponent<AudioListener>()!.Enabled = false;
        range.Steps(1);
        Assert.Equal("FlightCamera", Shown(rig));
    }
}
