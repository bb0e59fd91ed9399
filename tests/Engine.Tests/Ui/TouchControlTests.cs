/*
 * Drives the on-screen joystick and hold button with simulated pointer input and checks what they
 * write to a virtual control sink. Each test connects a FakeControls to the event system, feeds a
 * pointer state, runs a frame so the widgets react, and then reads the sink. A press and a later
 * drag take separate frames, because the pointer state is sampled as frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class TouchControlTests
{
    /// <summary>
    /// Keeps the last value written under each name. Reading a name that was never written throws,
    /// so a test also fails when the widget drives the wrong control.
    /// </summary>
    sealed class FakeControls : IVirtualControls
    {
        public readonly Dictionary<string, float> Axes = new();
        public readonly Dictionary<string, bool> Buttons = new();
        public void SetAxis(string name, float value) => Axes[name] = value;
        public void SetButton(string name, bool held) => Buttons[name] = held;
    }

    /// <summary>
    /// Builds a 300 × 300 joystick on its own canvas with the handle in its middle. The caller owns
    /// the returned fixture and must dispose it.
    /// </summary>
    static (UiFixture ui, FakeControls controls, Joystick stick) Stick(int width = 1920, int height = 1080)
    {
        var ui = new UiFixture(width, height);
        var controls = new FakeControls();
        ui.Events.VirtualControls = controls;
        var go = UiFixture.Widget("Joystick", ui.Canvas("Controls"), 100, 700, 300, 300);
        go.AddComponent<Image>();
        var stick = go.AddComponent<Joystick>();
        // Full deflection is 100 reference pixels from the centre, so an offset of 50 reads as
        // 0.5.
        stick.Range = 100;
        stick.Handle = UiFixture.Widget("Handle", go.Transform, 100, 100, 100, 100).GetComponent<RectTransform>();
        return (ui, controls, stick);
    }

    [Theory]
    [InlineData(50, 0, 0.5f, 0f)]      // half way to the right
    [InlineData(0, -100, 0f, 1f)]      // screen up is stick up
    [InlineData(300, 0, 1f, 0f)]       // past the range: full deflection
    [InlineData(4, 3, 0f, 0f)]         // inside the dead zone
    public void Dragging_the_stick_holds_both_axes_at_the_offset(float dx, float dy, float horizontal, float vertical)
    {
        var (ui, controls, stick) = Stick();
        using var _ = ui;
        var centre = UiFixture.CentreOf(stick);

        ui.Events.FeedPointer(centre, true);
        ui.Test.RunFrames(1);
        // Screen y grows downward, so a dy of -100 gives +1 on the vertical axis. An offset of 300
        // is three times the range and is held at 1, while (4, 3) is only 5 pixels long and reads
        // as zero.
        ui.Events.FeedPointer(centre + new Vector2(dx, dy), true);
        ui.Test.RunFrames(1);

        Assert.Equal(horizontal, controls.Axes["Horizontal"], 4);
        Assert.Equal(vertical, controls.Axes["Vertical"], 4);
    }

    [Fact]
    public void The_stick_works_in_reference_pixels_on_a_larger_window()
    {
        // Both ratios to the 1920 × 1080 reference are 4/3, so the canvas scale is exactly 4/3.
        var (ui, controls, stick) = Stick(2560, 1440);
        using var _ = ui;
        var centre = UiFixture.CentreOf(stick);

        ui.Events.FeedPointer(centre, true);
        ui.Test.RunFrames(1);
        // 50 reference pixels are 66.7 screen pixels at this size.
        ui.Events.FeedPointer(centre + new Vector2(50f * 4f / 3f, 0), true);
        ui.Test.RunFrames(1);

        // 66.7 screen pixels / (4/3) = 50, and 50 / 100 = 0.5; without the scaling the axis would
        // read 0.667.
        Assert.Equal(0.5f, controls.Axes["Horizontal"], 3);
        Assert.Equal(50f, stick.Handle!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Lifting_the_finger_or_hiding_the_canvas_releases_the_stick()
    {
        var (ui, controls, stick) = Stick();
        using var _ = ui;
        var centre = UiFixture.CentreOf(stick);
        ui.Events.FeedPointer(centre, true);
        ui.Test.RunFrames(1);
        ui.Events.FeedPointer(centre + new Vector2(80, 0), true);
        ui.Test.RunFrames(1);
        Assert.Equal(0.8f, controls.Axes["Horizontal"], 4);

        // The finger lifts where it was, so the zero comes from the release and not from a move
        // back to the centre.
        ui.Events.FeedPointer(centre + new Vector2(80, 0), false);
        ui.Test.RunFrames(1);
        Assert.Equal(0f, controls.Axes["Horizontal"]);
        // The handle's position is its offset from the stick's centre, so rest is zero and not the
        // (100, 100) it was placed with.
        Assert.Equal(Vector2.Zero, stick.Handle!.AnchoredPosition);

        ui.Events.FeedPointer(centre + new Vector2(80, 0), true);
        ui.Test.RunFrames(1);
        ui.Events.FeedPointer(centre + new Vector2(0, 80), true);
        ui.Test.RunFrames(1);
        Assert.Equal(-0.8f, controls.Axes["Vertical"], 4);
        // The stick's parent is the canvas. No frame runs before the next check, so deactivation
        // itself has to write the zero; otherwise the axis would stay at -0.8.
        stick.GameObject.Transform.Parent!.GameObject.SetActive(false);
        Assert.Equal(0f, controls.Axes["Vertical"]);
    }

    [Theory]
    [InlineData(HoldTarget.Button, "Fire1")]
    [InlineData(HoldTarget.Axis, "Vertical")]
    public void A_hold_button_holds_its_control_while_the_finger_is_down(HoldTarget target, string name)
    {
        using var ui = new UiFixture();
        var controls = new FakeControls();
        ui.Events.VirtualControls = controls;
        var go = UiFixture.Widget(name, ui.Canvas(), 1600, 800, 200, 200);
        go.AddComponent<Image>();
        var hold = go.AddComponent<HoldButton>();
        hold.ControlName = name;
        hold.Target = target;
        hold.AxisValue = -1f;
        // Turns either kind of control into one number, so the same steps serve both cases: an
        // axis gives its value, a button 1 or 0.
        float Read() => target == HoldTarget.Axis ? controls.Axes[name] : controls.Buttons[name] ? 1f : 0f;

        ui.Events.FeedPointer(UiFixture.CentreOf(hold), true);
        ui.Test.RunFrames(1);
        Assert.Equal(target == HoldTarget.Axis ? -1f : 1f, Read());

        // Sliding off keeps it held until the finger is lifted.
        ui.Events.FeedPointer(new Vector2(10, 10), true);
        ui.Test.RunFrames(1);
        Assert.NotEqual(0f, Read());
        // The release happens away from the widget, so it must reach the control that took the
        // press and not whatever lies under the pointer.
        ui.Events.FeedPointer(new Vector2(10, 10), false);
        ui.Test.RunFrames(1);
        Assert.Equal(0f, Read());
    }
}
