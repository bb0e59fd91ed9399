using Engine.Input;

namespace Engine.Tests.Input;

public class ControlBindingsTests
{
    const float Frame = 1f / 60f;

    readonly InputState input = new();

    ControlBindings Controls => input.Controls;

    static ControlAction Action(string id) => ControlActions.Find(id) ?? throw new ArgumentException(id);

    void Frames(string devices, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            input.Device.Submit(DeviceScript.Parse(devices));
            input.ReadSources(Frame);
        }
    }

    float Raw(string devices, string axis)
    {
        Frames(devices);
        return input.GetAxisRaw(axis);
    }

    [Fact]
    public void Rebinding_throttle_moves_what_feeds_the_vertical_axis()
    {
        Assert.True(Controls.TryBind(Action("Drive.Throttle"), BindingSlot.Key, Key.T, out var clash));
        Assert.Null(clash);

        Assert.Equal(1f, Raw("key T", "Vertical"));
        Assert.Equal(0f, Raw("key W", "Vertical"));
        Assert.Equal(1f, Raw("key Up", "Vertical"));       // the second key stays
        Assert.Equal(new ActionBinding(Key.T, Key.Up, PadInput.RightTrigger, PadInput.LeftStickUp), Controls[Action("Drive.Throttle")]);
    }

    [Fact]
    public void Rebinding_a_pad_control_moves_it_too()
    {
        Assert.True(Controls.TryBind(Action("Drive.Throttle"), BindingSlot.Pad, PadInput.RightBumper, out _));
        Assert.Equal(1f, Raw("pad RightBumper", "Vertical"));
        Assert.Equal(0f, Raw("right trigger 1", "Vertical"));
    }

    [Fact]
    public void Rebinding_the_camera_moves_the_key_the_game_reads()
    {
        input.Context = InputContext.Flying;
        Assert.True(Controls.TryBind(Action("Fly.Camera"), BindingSlot.Key, Key.V, out _));

        Frames("key V");
        Assert.True(input.GetKeyDown(Key.C));
        Frames("");
        Frames("key C");
        Assert.False(input.GetKey(Key.C));
    }

    [Theory]
    [InlineData("Drive.Throttle", Key.S, "Drive.Brake")]          // same group
    [InlineData("Drive.Throttle", Key.P, "Pause")]                // always works beside driving
    [InlineData("Fly.Fire", Key.F1, "Help")]
    [InlineData("Pause", Key.X, "Fly.SwitchWeapon")]
    [InlineData("Menu.Press", Key.Backspace, "Menu.Back")]
    [InlineData("Drive.Throttle", Key.Q, null)]                   // rudder is for flying only
    [InlineData("Fly.Fire", Key.Enter, null)]                     // the menu never works beside flying
    [InlineData("Pause", Key.Backspace, null)]                    // pause shares with the menu's back, as on Escape
    [InlineData("Drive.Throttle", Key.W, null)]                   // its own key again
    public void A_key_taken_by_an_action_working_alongside_is_refused(string id, Key key, string? clashId)
    {
        var action = Action(id);
        var before = Controls[action];
        bool bound = Controls.TryBind(action, BindingSlot.Key, key, out var clash);

        Assert.Equal(clashId is null, bound);
        Assert.Equal(clashId, clash?.Id);
        if (!bound) Assert.Equal(before, Controls[action]);
    }

    [Fact]
    public void A_pad_control_clash_is_refused_and_changes_nothing()
    {
        var handBrake = Action("Drive.HandBrake");
        int version = Controls.Version;
        Assert.False(Controls.TryBind(handBrake, BindingSlot.Pad, PadInput.RightTrigger, out var clash));
        Assert.Equal("Drive.Throttle", clash?.Id);
        Assert.Equal(PadInput.A, Controls[handBrake].Pad);
        Assert.Equal(version, Controls.Version);
    }

    [Fact]
    public void The_default_table_has_no_clash_and_unique_ids()
    {
        var all = ControlActions.All;
        Assert.Equal(all.Count, all.Select(a => a.Id).Distinct().Count());
        foreach (var a in all)
            foreach (var b in all)
            {
                if (a == b || !a.WorksAlongside(b)) continue;
                var x = a.Defaults;
                var y = b.Defaults;
                Assert.False(y.Uses(x.Key) || y.Uses(x.AltKey) || y.Uses(x.Pad) || y.Uses(x.AltPad), $"{a.Id} and {b.Id} share a control");
            }
    }

    [Theory]
    [InlineData("key W", "Mouse Y", -1f)]
    [InlineData("key S", "Mouse Y", 1f)]
    [InlineData("mouse move 0 -10", "Mouse Y", -1f)]
    [InlineData("left stick 0 1", "Mouse Y", -1f)]
    [InlineData("key D", "Mouse X", 1f)]
    [InlineData("mouse move 10 0", "Mouse X", 1f)]
    [InlineData("key LeftShift", "Vertical", 1f)]
    [InlineData("key E", "Horizontal", 1f)]
    public void Invert_pitch_flips_mouse_y_only(string devices, string axis, float expected)
    {
        input.Context = InputContext.Flying;
        Controls.InvertPitch = true;
        Assert.Equal(expected, Raw(devices, axis), 4);
    }

    [Fact]
    public void Invert_pitch_leaves_the_driving_axes_alone()
    {
        Controls.InvertPitch = true;
        Assert.Equal(1f, Raw("key W", "Vertical"));
        Assert.Equal(1f, Raw("left stick 0 1", "Vertical"));
    }

    [Theory]
    [InlineData(1f, 1f, 0.15f, "left stick 0.575 0", "Horizontal", 0.5f)]
    [InlineData(1f, 2f, 0.15f, "left stick 0.575 0", "Horizontal", 1f)]
    [InlineData(1f, 0.5f, 0.15f, "left stick 1 0", "Horizontal", 0.5f)]
    [InlineData(1f, 1f, 0.5f, "left stick 0.4 0", "Horizontal", 0f)]
    [InlineData(1f, 1f, 0f, "left stick 0.1 0", "Horizontal", 0.1f)]
    [InlineData(2f, 1f, 0.15f, "mouse move 5 0", "Mouse X", 1f)]
    [InlineData(0.5f, 1f, 0.15f, "mouse move 5 0", "Mouse X", 0.25f)]
    public void Sensitivity_and_dead_zone_shape_the_devices(float mouse, float stick, float deadZone, string devices, string axis, float expected)
    {
        Controls.MouseSensitivity = mouse;
        Controls.StickSensitivity = stick;
        Controls.DeadZone = deadZone;
        Assert.Equal(expected, Raw(devices, axis), 4);
    }

    [Fact]
    public void The_feel_is_kept_within_its_ranges()
    {
        Controls.MouseSensitivity = 50f;
        Controls.StickSensitivity = -1f;
        Controls.DeadZone = 2f;
        Assert.Equal(ControlBindings.MaxSensitivity, Controls.MouseSensitivity);
        Assert.Equal(ControlBindings.MinSensitivity, Controls.StickSensitivity);
        Assert.Equal(ControlBindings.MaxDeadZone, Controls.DeadZone);
    }

    [Fact]
    public void Reset_brings_back_every_default()
    {
        Controls.TryBind(Action("Drive.Throttle"), BindingSlot.Key, Key.T, out _);
        Controls.InvertPitch = true;
        Controls.DeadZone = 0.5f;
        Controls.ResetToDefaults();

        foreach (var action in ControlActions.All) Assert.Equal(action.Defaults, Controls[action]);
        Assert.False(Controls.InvertPitch);
        Assert.Equal(ControlBindings.DefaultDeadZone, Controls.DeadZone);
        Assert.Equal(1f, Raw("key W", "Vertical"));
    }

    [Theory]
    [InlineData("T,Up,RightTrigger,LeftStickUp", true)]
    [InlineData("None,None,None,None", true)]
    [InlineData("T,Up,RightTrigger", false)]
    [InlineData("T,Up,RightTrigger,LeftStickUp,A", false)]
    [InlineData("Tee,Up,RightTrigger,LeftStickUp", false)]
    [InlineData("7,Up,RightTrigger,LeftStickUp", false)]
    [InlineData("t,Up,RightTrigger,LeftStickUp", false)]
    [InlineData("", false)]
    [InlineData(",,,", false)]
    public void The_text_form_reads_back_and_refuses_damage(string text, bool valid)
    {
        Assert.Equal(valid, ActionBinding.TryParse(text, out var binding));
        if (valid) Assert.Equal(text, binding!.Value.ToString());
    }

    [Fact]
    public void The_controls_page_sees_the_key_and_pad_control_pressed_this_frame()
    {
        Controls.TryBind(Action("Fly.Camera"), BindingSlot.Key, Key.V, out _);
        input.Context = InputContext.Flying;
        Frames("key V; left trigger 1");
        Assert.Equal(Key.V, input.FirstPhysicalKeyDown());
        Assert.Equal(PadInput.LeftTrigger, input.FirstPadInputDown());

        Frames("key V; left trigger 1; pad B");
        Assert.Equal(Key.None, input.FirstPhysicalKeyDown());
        Assert.Equal(PadInput.B, input.FirstPadInputDown());
    }

    [Fact]
    public void A_gamepad_plugged_in_or_out_while_running_is_named_and_logged_once()
    {
        using var log = new Engine.Tests.Platform.CapturedLog();
        Assert.Null(input.GamepadName);
        var pad = new DeviceSnapshot { Gamepad = { Connected = true }, GamepadName = "Test Pad" };
        for (int i = 0; i < 3; i++)
        {
            input.Device.Submit(pad);
            input.ReadSources(Frame);
        }
        Assert.Equal("Test Pad", input.GamepadName);
        Frames("");
        Assert.Null(input.GamepadName);
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("\"Test Pad\" plugged in")));
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("\"Test Pad\" unplugged")));
    }

    [Fact]
    public void A_scene_load_goes_back_to_driving()
    {
        input.Context = InputContext.Flying;
        ((Engine.Core.IWorldSystem)input).OnSceneUnloading(null!);
        Assert.Equal(InputContext.Driving, input.Context);
    }
}
