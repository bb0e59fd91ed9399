/*
 * Exercises three separate level components, TimeLineController, set_controls and planelevel, each
 * in its own LevelFixture scene. Each test wires its component inside the fixture's callback,
 * which runs during Load, and Load also runs the first frame. Whatever that frame must already
 * see, such as the clock scale or the selected vehicle, is therefore set between constructing the
 * fixture and calling Load.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Tests.Gameplay;

public class LevelExtrasTests
{
    [Fact]
    public void The_timeline_switches_in_the_first_frame_its_routine_resumes_even_with_no_wait()
    {
        var level = new LevelFixture("Stunt", "1", _ =>
        {
            var intro = new GameObject("unactiveObject");
            var levelCamera = new GameObject("LevelCamera");
            levelCamera.SetActive(false);
            var message = new GameObject("Message");
            message.SetActive(false);
            var timeline = new GameObject("Timeline").AddComponent<TimeLineController>();
            // Zero is the edge case: even with nothing to wait for, the switch must not happen in
            // the frame that Load runs.
            timeline.waitTime = 0;
            timeline.activeCamera = levelCamera;
            timeline.unactiveObject = intro;
            timeline.msgPanel = message;
        });
        level.Game.World.Clock.TimeScale = 0.5f;
        level.Load();
        // The first frame ran the start step; the switch waits for the routine's next turn.
        Assert.True(level.IsActive("unactiveObject"));
        Assert.False(level.IsActive("Message"));

        // One more frame must be enough for all three changes: the intro object goes, and the
        // camera and the message appear.
        level.Game.RunFrames(1);
        Assert.False(level.IsActive("unactiveObject"));
        Assert.True(level.IsActive("LevelCamera"));
        Assert.True(level.IsActive("Message"));
    }

    [Fact]
    public void The_options_panel_freezes_and_silences_the_game_and_leaves_a_hidden_control_canvas_hidden()
    {
        var level = new LevelFixture("Wash", "2", built =>
        {
            var ui = built.Ui;
            var options = LevelFixture.Hidden("option_panel", ui);
            var panel = new GameObject("set_controls").AddComponent<set_controls>();
            panel.option_panel = options;
            panel.vehicle_canvas = built.VehicleControls;
            panel.vehicle_camera = built.VehicleCamera;
        }).Load();
        var panel = level.Game.Find("set_controls").GetComponent<set_controls>()!;
        // The canvas object is hidden in this level, so it needs Any, while the active camera can
        // be fetched with Find.
        var canvas = level.Any("VehicleControls").GetComponent<Canvas>()!;
        var camera = level.Game.Find("VehicleCamera").GetComponent<VehicleCamera>()!;
        // Starts from a running clock, so the 0 checked after opening is the panel's doing.
        Time.TimeScale = 1f;

        panel.open_panel();
        Assert.True(level.IsActive("option_panel"));
        // Opening switches off the Canvas and VehicleCamera components; the asserts read their
        // Enabled flags, not whether their objects are active.
        Assert.False(canvas.Enabled);
        Assert.False(camera.Enabled);
        Assert.Equal(0f, level.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);

        panel.close_panel();
        Assert.False(level.IsActive("option_panel"));
        // A component's Enabled flag and its object's active state are separate. Closing turns the
        // Canvas back on, yet VehicleControls must stay inactive, or controls that were hidden
        // before the panel opened would appear.
        Assert.True(canvas.Enabled);
        Assert.False(level.IsActive("VehicleControls"));
        Assert.Equal(1f, AudioListener.Volume);
        // The camera comes back later than the rest: still off right after closing, on again
        // within 0.15 s.
        Assert.False(camera.Enabled);
        level.Game.RunSeconds(0.15);
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void A_dirty_plane_level_shows_the_dirty_model_of_the_selected_vehicle_only_and_writes_its_message()
    {
        var level = new LevelFixture("Wash", "2", _ =>
        {
            var text = new GameObject("MessageText").AddComponent<Text>();
            // One model per vehicle index, all hidden at first, so a model found active was shown
            // by planelevel.
            var mud = new GameObject?[3];
            for (int v = 0; v < mud.Length; v++)
            {
                mud[v] = new GameObject($"Mud{v}");
                mud[v]!.SetActive(false);
            }
            var setup = new GameObject("planelevel").AddComponent<planelevel>();
            setup.MessagePanel = text;
            setup.message = "Wash the plane";
            setup.MudPlanes = mud;
        });
        // Stored before Load so the choice is there when the level starts. With 2 selected, Mud2
        // shows while Mud0 and Mud1 stay hidden.
        Preferences.SetInt("SelectedVehicle", 2);
        level.Load();

        Assert.True(level.IsActive("Mud2"));
        Assert.False(level.IsActive("Mud0"));
        Assert.False(level.IsActive("Mud1"));
        Assert.Equal("Wash the plane", level.Game.Text("MessageText"));
    }
}
