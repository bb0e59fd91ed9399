/*
 * Builds the touch controls in a scene of their own and checks the axis values a vehicle would
 * read from them. Open stores the scheme, loads the scene and runs a frame; input then comes
 * through pointer events on the EventSystem or a scripted pointer position. The controls write
 * their axes during a frame and the value is read in the next, which is why Axis runs one before
 * reading. The scheme lives in static global settings, which Dispose resets after each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Platform;
using Engine.Ui;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

public sealed class ControlCanvasTests : IDisposable
{
    const string SceneName = "Controls";

    readonly GameHarness game = new();
    VehicleControlCanvas canvas = null!;

    public ControlCanvasTests()
    {
        // A fixed screen size keeps the pointer positions, which are given in pixels, the same on
        // whatever machine runs the tests.
        Screen.SetSize(1920, 1080);
        game.World.Scenes.Add(SceneName, _ => canvas = VehicleControlCanvasBuilder.Build());
    }

    public void Dispose() => VehicleSettings.Global.Reset();

    EventSystem Events => game.World.GetSystem<EventSystem>()!;

    ScriptedInput Scripted => InputState.For(game.World).Scripted;

    void Open(MobileControlScheme scheme)
    {
        // Stored before the load, so the canvas comes up with this scheme and needs no later
        // switch.
        VehicleSettings.Global.ControlScheme = scheme;
        game.Load(SceneName);
        game.RunFrames(1);
    }

    /// <summary>The axis as the vehicle reads it, in the frame after the controls wrote it.</summary>
    float Axis(string name)
    {
        game.RunFrames(1);
        return InputLayer.GetAxis(name);
    }

    Vector2 Centre(string name) => RectTransform.ScreenRectOf(game.Find(name).Transform, Screen.Width, Screen.Height).Center;

    [Theory]
    [InlineData(MobileControlScheme.Buttons, "ButtonsPanel")]
    [InlineData(MobileControlScheme.SteeringWheel, "SteeringWheelPanel")]
    [InlineData(MobileControlScheme.Tilt, "TiltPanel")]
    public void The_canvas_shows_the_steering_of_the_runs_scheme_beside_the_pedals(MobileControlScheme scheme, string panel)
    {
        Open(scheme);
        foreach (var name in new[] { "ButtonsPanel", "SteeringWheelPanel", "TiltPanel" })
            Assert.Equal(name == panel, game.IsActive(name));
        Assert.True(game.IsActive("Gas") && game.IsActive("Brake") && game.IsActive("SpeedText"));
        Assert.Equal(VehicleTags.ControlCanvas, canvas.Tag);

        // A change of scheme takes effect on the canvas already on screen.
        VehicleSettings.Global.ControlScheme = scheme == MobileControlScheme.Buttons ? MobileControlScheme.Tilt : MobileControlScheme.Buttons;
        game.RunFrames(1);
        Assert.False(game.IsActive(panel));
    }

    [Theory]
    [InlineData("Gas", "Vertical", 1f)]
    [InlineData("Brake", "Vertical", -1f)]
    [InlineData("SteerLeft", "Horizontal", -1f)]
    [InlineData("SteerRight", "Horizontal", 1f)]
    public void A_held_touch_control_holds_its_axis_until_let_go(string control, string axis, float value)
    {
        Open(MobileControlScheme.Buttons);
        Events.PointerDown(game.Find(control));
        game.RunFrames(1);
        Assert.Equal(value, Axis(axis));
        // No further pointer event is sent during these frames, so the control has to keep its
        // axis up by itself.
        game.RunFrames(30);
        Assert.Equal(value, Axis(axis));

        Events.PointerUp(game.Find(control));
        game.RunFrames(1);
        Assert.Equal(0f, Axis(axis));
    }

    [Fact]
    public void Turning_the_wheel_steers_in_proportion_and_it_springs_back_when_let_go()
    {
        Open(MobileControlScheme.SteeringWheel);
        var centre = Centre("SteeringWheel");
        // Screen y grows downward, so minus 150 is a point above the centre.
        var top = centre + new Vector2(0f, -150f);
        // The finger goes down at the top first, and the turn is counted from there.
        Events.FeedPointer(top, true);
        game.RunFrames(1);
        // A quarter turn clockwise, in small moves as a finger makes them.
        for (int i = 1; i <= 9; i++)
        {
            float a = i * 10f * MathF.PI / 180f;
            Events.FeedPointer(centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 150f, true);
            game.RunFrames(1);
        }
        // A turn of 90 degrees gives half the axis, so full lock lies at 180 degrees.
        Assert.Equal(0.5f, Axis("Horizontal"), 2);

        // On round past full lock: it stops there.
        for (int i = 10; i <= 33; i++)
        {
            // Carries on in steps of 10 degrees up to 330, well past the lock, where the axis must
            // stay at 1 and not wrap round.
            float a = i * 10f * MathF.PI / 180f;
            Events.FeedPointer(centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 150f, true);
            game.RunFrames(1);
        }
        Assert.Equal(1f, Axis("Horizontal"), 3);

        Events.FeedPointer(top, false);
        // Letting go does not centre the wheel at once; thirty frames are enough for it to return
        // to exactly 0.
        game.RunFrames(30);
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.Equal(0f, game.Find("SteeringWheel").GetComponent<SteeringWheelControl>()!.Angle);
    }

    /// <summary>
    /// Pointer positions are shares of the window width. The row at 0.75 expects 0.696 where a
    /// straight line would give 0.5, so the response is not proportional.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]      // the middle of the window is straight ahead
    [InlineData(0.52f, 0f)]     // a little off the middle too
    [InlineData(0.75f, 0.696f)] // half way to the right edge
    [InlineData(0f, -1f)]       // the left edge is full lock
    public void Tilt_on_the_desktop_follows_the_pointer_across_the_window(float across, float steer)
    {
        Open(MobileControlScheme.Tilt);
        Scripted.PointerPosition = new Vector2(across * Screen.Width, 300f);
        game.RunFrames(1);
        Assert.Equal(steer, Axis("Horizontal"), 2);
    }

    [Fact]
    public void Pressing_a_pedal_with_the_pointer_does_not_steer_by_tilt()
    {
        Open(MobileControlScheme.Tilt);
        // The pointer first rests in the middle, which means no steering, so a steer seen later
        // could only come from the move to the pedal.
        Scripted.PointerPosition = new Vector2(Screen.Width * 0.5f, 300f);
        game.RunFrames(2);

        // On the desktop one mouse is both the tilt and the finger on the pedal.
        Scripted.PointerPosition = Centre("Gas");
        Events.FeedPointer(Centre("Gas"), true);
        game.RunFrames(2);
        Assert.Equal(1f, Axis("Vertical"));
        Assert.Equal(0f, Axis("Horizontal"));
    }

    [Fact]
    public void Hiding_the_canvas_lets_go_of_the_axes()
    {
        Open(MobileControlScheme.Buttons);
        Events.PointerDown(game.Find("SteerRight"));
        Events.PointerDown(game.Find("Gas"));
        game.RunFrames(1);
        Assert.Equal(1f, Axis("Horizontal"));

        // No pointer is released here, so hiding the canvas must itself bring both axes back to 0.
        canvas.GameObject.SetActive(false);
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.Equal(0f, Axis("Vertical"));
    }

    [Fact]
    public void Switching_the_canvas_off_behind_the_options_panel_stops_the_steering_it_held()
    {
        Open(MobileControlScheme.Buttons);
        Events.PointerDown(game.Find("SteerLeft"));
        game.RunFrames(1);
        Assert.Equal(-1f, Axis("Horizontal"));

        // Disabling the Canvas component leaves its objects active, as the last check shows, so
        // the release cannot depend on the controls being deactivated.
        canvas.GetComponent<Canvas>()!.Enabled = false;
        game.RunFrames(1);
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.True(game.IsActive("SteerLeft"));
    }

    [Fact]
    public void An_unknown_scheme_is_refused_with_a_log_line()
    {
        using var log = new CapturedLog();
        VehicleSettings.Global.ControlScheme = MobileControlScheme.SteeringWheel;
        // The value 7 is cast past the enum's type check. The setter throws nothing, keeps the
        // scheme set just before and writes a log line.
        VehicleSettings.Global.ControlScheme = (MobileControlScheme)7;
        Assert.Equal(MobileControlScheme.SteeringWheel, VehicleSettings.Global.ControlScheme);
        Assert.Contains(log.Lines, l => l.Message.Contains("not a control scheme"));
    }
}
