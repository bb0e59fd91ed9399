/*
 * Checks how InputState merges device snapshots, on-screen values and scripted holds into axes,
 * named buttons and keys. A test sets up its sources, submits a snapshot to input.Device, calls
 * ReadSources to advance one frame, and then queries the result; a query made before ReadSources
 * would still see the previous frame. Frames wraps the submit-and-read pair and takes its
 * snapshots from DeviceScript. Tests that need a press without a hold, or a frame without a new
 * snapshot, build the snapshot and call ReadSources themselves. The expected numbers pin down the
 * dead zone, the easing rate and the mouse scale, so a change to any of these shows up here.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Tests.Platform;

namespace Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// One frame at 60 per second, in seconds. It is short enough that a held key eases its axis by
    /// only 0.05 per frame, which some tests rely on.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so holds, easing and edges
    /// start fresh and table rows cannot affect one another.
    /// </summary>
    readonly InputState input = new();

    /// <summary>
    /// Runs count frames with the same devices held. The snapshot must be submitted before
    /// ReadSources, which is what turns it into this frame's values. An empty description still
    /// submits a snapshot, one with nothing held, so it releases the keys and buttons of the frame
    /// before.
    /// </summary>
    void Frames(string devices, int count = 1, float dt = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            input.Device.Submit(DeviceScript.Parse(devices));
            input.ReadSources(dt);
        }
    }

    /// <summary>
    /// Opposite keys cancel to 0, even across the two key sets (A with Right). The stick rows fit a
    /// dead zone of 0.15 with the rest stretched to the full range: 0.1 gives 0, and 0.575 gives
    /// (0.575 - 0.15) / 0.85 = 0.5. Mouse movement is scaled by 0.1, and its Y is negated, so a
    /// move of 10 reads as -1.
    /// </summary>
    [Theory]
    [InlineData("key D", "Horizontal", 1f)]
    [InlineData("key A", "Horizontal", -1f)]
    [InlineData("key Right", "Horizontal", 1f)]
    [InlineData("key Left", "Horizontal", -1f)]
    [InlineData("keys A D", "Horizontal", 0f)]
    [InlineData("keys A Right", "Horizontal", 0f)]
    [InlineData("key W", "Vertical", 1f)]
    [InlineData("key S", "Vertical", -1f)]
    [InlineData("key Up", "Vertical", 1f)]
    [InlineData("key Down", "Vertical", -1f)]
    [InlineData("key W", "Horizontal", 0f)]
    [InlineData("key W", "Mouse Y", 0f)]
    [InlineData("key Q", "Horizontal", 0f)]
    [InlineData("key LeftShift", "Vertical", 0f)]
    [InlineData("left stick 1 0", "Horizontal", 1f)]
    [InlineData("left stick -1 0", "Horizontal", -1f)]
    [InlineData("left stick 0 1", "Vertical", 1f)]
    [InlineData("left stick 0.1 0", "Horizontal", 0f)]
    [InlineData("left stick 0.575 0", "Horizontal", 0.5f)]
    [InlineData("left stick 1 0; pad off", "Horizontal", 0f)]
    [InlineData("right trigger 0.6", "Vertical", 0.6f)]
    [InlineData("left trigger 1", "Vertical", -1f)]
    [InlineData("pad DPadLeft", "Horizontal", -1f)]
    [InlineData("right stick 1 0", "Mouse X", 0f)]
    [InlineData("mouse move 20 0", "Mouse X", 2f)]
    [InlineData("mouse move -5 0", "Mouse X", -0.5f)]
    [InlineData("mouse move 0 10", "Mouse Y", -1f)]
    [InlineData("mouse move 0 -10", "Mouse Y", 1f)]
    public void Driving_feeds_throttle_brake_and_steering(string devices, string axis, float expected)
    {
        // Context is left at its initial value, so these rows also require a new InputState to
        // start with the driving bindings.
        Frames(devices);
        Assert.Equal(expected, input.GetAxisRaw(axis), 4);
    }

    /// <summary>
    /// The same devices land on other axes than when driving: W moves Mouse Y and must leave
    /// Vertical at 0, while Q and E, idle on the ground, take over Horizontal. The zero rows matter
    /// as much as the others, since they catch a driving binding that leaks into flight.
    /// </summary>
    [Theory]
    [InlineData("key W", "Mouse Y", 1f)]            // stick forward: nose down
    [InlineData("key Down", "Mouse Y", -1f)]
    [InlineData("key D", "Mouse X", 1f)]
    [InlineData("key Left", "Mouse X", -1f)]
    [InlineData("key W", "Vertical", 0f)]
    [InlineData("key A", "Horizontal", 0f)]
    [InlineData("key Q", "Horizontal", -1f)]
    [InlineData("key E", "Horizontal", 1f)]
    [InlineData("key LeftShift", "Vertical", 1f)]
    [InlineData("key LeftControl", "Vertical", -1f)]
    [InlineData("left stick 0 1", "Mouse Y", 1f)]
    [InlineData("left stick -1 0", "Mouse X", -1f)]
    [InlineData("left stick 0 1", "Vertical", 0f)]
    [InlineData("right stick 1 0", "Horizontal", 1f)]
    [InlineData("pad LeftBumper", "Horizontal", -1f)]
    [InlineData("right trigger 1", "Vertical", 1f)]
    [InlineData("left trigger 0.5", "Vertical", -0.5f)]
    [InlineData("mouse move 20 0", "Mouse X", 2f)]
    [InlineData("mouse move 0 -10", "Mouse Y", 1f)]
    public void Flying_feeds_roll_pitch_rudder_and_throttle(string devices, string axis, float expected)
    {
        // The context is switched before the frame is read and stays Flying for the query, so both
        // see the same bindings.
        input.Context = InputContext.Flying;
        Frames(devices);
        Assert.Equal(expected, input.GetAxisRaw(axis), 4);
    }

    /// <summary>
    /// Some rows pair up to show that a binding depends on the context: Space holds Fire1 in flight
    /// but not on the ground, while the left mouse button does so in both. One control may also
    /// hold several buttons, as pad A does with Fire1 and Submit. For the menu, the stick has to
    /// pass a threshold: -0.9 (about -0.88 after the dead zone) counts, 0.3 (about 0.18) does not.
    /// </summary>
    [Theory]
    [InlineData(InputContext.Flying, "mouse left", "Fire1", true)]
    [InlineData(InputContext.Flying, "key Space", "Fire1", true)]
    [InlineData(InputContext.Flying, "pad A", "Fire1", true)]
    [InlineData(InputContext.Flying, "key LeftControl", "Fire1", false)]
    [InlineData(InputContext.Flying, "pad A; pad off", "Fire1", false)]
    [InlineData(InputContext.Flying, "mouse right", "Fire1", false)]
    [InlineData(InputContext.Flying, "mouse right", "Fire2", true)]
    [InlineData(InputContext.Flying, "key X", "Fire2", true)]
    [InlineData(InputContext.Flying, "pad X", "Fire2", true)]
    [InlineData(InputContext.Flying, "mouse left", "Fire2", false)]
    [InlineData(InputContext.Driving, "key Space", "Fire1", false)]
    [InlineData(InputContext.Driving, "mouse left", "Fire1", true)]
    [InlineData(InputContext.Driving, "key Enter", "Submit", true)]
    [InlineData(InputContext.Flying, "pad A", "Submit", true)]
    [InlineData(InputContext.Driving, "key Escape", "Cancel", true)]
    [InlineData(InputContext.Driving, "pad B", "Cancel", true)]
    [InlineData(InputContext.Driving, "key Up", "MenuUp", true)]
    [InlineData(InputContext.Driving, "pad DPadDown", "MenuDown", true)]
    [InlineData(InputContext.Driving, "left stick -0.9 0", "MenuLeft", true)]
    [InlineData(InputContext.Driving, "left stick 0.3 0", "MenuRight", false)]
    [InlineData(InputContext.Flying, "key F1", "Help", true)]
    public void Devices_hold_the_named_buttons(InputContext context, string devices, string button, bool expected)
    {
        input.Context = context;
        Frames(devices);
        Assert.Equal(expected, input.GetButton(button));
    }

    /// <summary>
    /// GetKey also answers for keys that no device holds, because an action can feed a key: in
    /// flight pad Y reads as C, and on the ground P reads as Escape. The two pad A rows show that
    /// this feed follows the context as well.
    /// </summary>
    [Theory]
    [InlineData(InputContext.Flying, "key C", Key.C, true)]
    [InlineData(InputContext.Flying, "pad Y", Key.C, true)]
    [InlineData(InputContext.Driving, "key C", Key.C, true)]         // no camera action on the ground: C is just C
    [InlineData(InputContext.Driving, "pad A", Key.Space, true)]     // the hand brake
    [InlineData(InputContext.Flying, "pad A", Key.Space, false)]
    [InlineData(InputContext.Driving, "key P", Key.Escape, true)]    // pause
    [InlineData(InputContext.Flying, "pad Start", Key.Escape, true)]
    public void Actions_that_feed_a_key_hold_that_key(InputContext context, string devices, Key key, bool expected)
    {
        input.Context = context;
        Frames(devices);
        Assert.Equal(expected, input.GetKey(key));
    }

    /// <summary>
    /// GetAxis moves toward the raw value by 3 per second, in both directions, so a frame of 0.1 s
    /// changes it by 0.3. GetAxisRaw follows the keys at once.
    /// </summary>
    [Fact]
    public void Keys_ease_the_axis_in_and_out_while_the_raw_axis_jumps()
    {
        Frames("key D", dt: 0.1f);
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        // Three more frames would bring the value to 1.2; it has to stop at 1.
        Frames("key D", count: 3, dt: 0.1f);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 4);

        Frames("", dt: 0.1f);
        Assert.Equal(0.7f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));

        // From 0.7, five frames could fall by 1.5, so this checks that easing out stops at 0
        // instead of crossing it. The comparison has no tolerance: the value must be exactly 0.
        Frames("", count: 5, dt: 0.1f);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Reversing_the_keys_snaps_through_zero()
    {
        // Ten frames are more than enough to bring the axis to its full 1. On reversal it restarts
        // from 0 and eases to -0.3 in one frame; without the snap it would read 0.7.
        Frames("key D", count: 10, dt: 0.1f);
        Frames("key A", dt: 0.1f);
        Assert.Equal(-0.3f, input.GetAxis("Horizontal"), 4);
    }

    /// <summary>
    /// The value furthest from zero wins with its sign kept, and the sources are not added up. The
    /// stick row compares after the dead zone: -0.9 becomes -(0.9 - 0.15) / 0.85 = -0.88235, which
    /// still beats 0.5.
    /// </summary>
    [Theory]
    [InlineData("key D", 0f, 0f, 1f)]            // held keys (raw 1) beat a smaller on-screen value
    [InlineData("", -0.5f, 0.3f, -0.5f)]         // on-screen -0.5 beats scripted 0.3
    [InlineData("", 0.2f, -0.6f, -0.6f)]         // scripted -0.6 beats on-screen 0.2
    [InlineData("left stick -0.9 0", 0.5f, 0f, -0.88235f)]
    [InlineData("key A", 0.5f, 0f, -1f)]
    public void The_source_of_largest_magnitude_wins(string devices, float onScreen, float scripted, float expectedRaw)
    {
        input.Virtual.SetAxis("Horizontal", onScreen);
        input.Scripted.HoldAxis("Horizontal", scripted);
        Frames(devices);
        Assert.Equal(expectedRaw, input.GetAxisRaw("Horizontal"), 4);
    }

    /// <summary>
    /// The winner is picked separately for the eased and the raw value. After one frame of 1/60 s
    /// the key has eased only to -0.05, so 0.5 wins in GetAxis, while its raw -1 wins in
    /// GetAxisRaw.
    /// </summary>
    [Fact]
    public void An_on_screen_stick_beats_keys_that_are_still_easing_in()
    {
        input.Virtual.SetAxis("Horizontal", 0.5f);
        Frames("key A");
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void A_key_shows_one_down_frame_and_one_up_frame()
    {
        var seen = new List<string>();
        // The strings list held, down and up for four frames in a row. The second "key C" must not
        // repeat the down edge, and the second empty frame must not repeat the up edge.
        foreach (string devices in new[] { "key C", "key C", "", "" })
        {
            Frames(devices);
            seen.Add($"{input.GetKey(Key.C)} {input.GetKeyDown(Key.C)} {input.GetKeyUp(Key.C)}");
        }
        Assert.Equal(new[] { "True True False", "True False False", "False False True", "False False False" }, seen);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_still_shows_one_down_frame()
    {
        var tap = new DeviceSnapshot();
        // Only KeysPressed is filled, not KeysHeld: the key went down but was no longer held when
        // the snapshot was taken.
        tap.KeysPressed.Add(Key.Escape);
        input.Device.Submit(tap);
        input.ReadSources(Frame);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));

        // No new snapshot: the press is not repeated.
        input.ReadSources(Frame);
        Assert.False(input.GetKeyDown(Key.Escape));
        // The tap counted as held for its one frame, so the next frame owes an up edge.
        Assert.True(input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Named_buttons_have_edges_per_frame_from_any_source()
    {
        var seen = new List<string>();
        void Note() => seen.Add($"{input.GetButton("Fire2")} {input.GetButtonDown("Fire2")} {input.GetButtonUp("Fire2")}");

        Frames("mouse right");
        Note();
        input.Scripted.HoldButton("Fire2", true);   // a second source joins while held: no new edge
        // The empty snapshot lets go of the mouse button, so the scripted hold alone carries Fire2
        // through this frame. Edges come from the merged state, not from one source, so there is
        // no up edge yet.
        Frames("");
        Note();
        input.Scripted.HoldButton("Fire2", false);
        Frames("");
        Note();
        Assert.Equal(new[] { "True True False", "True False False", "False False True" }, seen);
    }

    [Fact]
    public void Mouse_buttons_and_movement_count_for_one_frame_per_snapshot()
    {
        // MousePressed is set without MouseHeld, so the click has to show as down in this frame
        // and up in the next.
        var click = new DeviceSnapshot { MousePosition = new Vector2(300, 200), MouseDelta = new Vector2(4, -2), MousePressed = MouseButtons.Left };
        input.Device.Submit(click);
        input.ReadSources(Frame);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(4, -2), input.MouseDelta);
        Assert.Equal(new Vector2(300, 200), input.MousePosition);

        // Read again without a new snapshot: the movement must drop to zero, or the pointer would
        // seem to drift, but the position stays where it was last reported.
        input.ReadSources(Frame);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(new Vector2(300, 200), input.MousePosition);
    }

    [Fact]
    public void Scripted_holds_are_immediate_and_stay_until_released()
    {
        // The hold calls return true when they know the name. A scripted axis skips the easing: it
        // reads 1 after a single short frame, where a key would have reached 0.05.
        Assert.True(input.Scripted.HoldAxis("Vertical", 1f));
        Assert.True(input.Scripted.SetKey("left shift", true));
        Frames("");
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.True(input.GetKey(Key.LeftShift));

        // The hold is not repeated here, so it must last by itself, and a lasting hold gives no
        // second down edge.
        Frames("", count: 30);
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.False(input.GetKeyDown(Key.LeftShift));

        // Holding an axis at 0 is how it is released. The value falls to 0 within one frame, again
        // without easing.
        input.Scripted.HoldAxis("Vertical", 0f);
        input.Scripted.SetKey(Key.LeftShift, false);
        Frames("");
        Assert.Equal(0f, input.GetAxis("Vertical"));
        Assert.True(input.GetKeyUp(Key.LeftShift));
    }

    [Fact]
    public void A_scripted_tap_is_down_for_one_frame_then_up()
    {
        // No release call follows: the tap ends by itself after one frame. Key names ignore case,
        // so "c" here and "C" below reach the same key.
        Assert.True(input.Scripted.TapKey("c"));
        Frames("");
        Assert.True(input.GetKeyDown("C"));
        Frames("");
        Assert.True(input.GetKeyUp(Key.C));
        Assert.False(input.GetKey(Key.C));
    }

    [Fact]
    public void The_scripted_pointer_places_and_moves_the_mouse()
    {
        input.Scripted.PointerPosition = new Vector2(100, 100);
        input.Scripted.SetPointerButton(0, true);
        Frames("");
        // Movement is worked out from two scripted positions: (130 - 100, 90 - 100) gives (30,
        // -10). With the mouse scale of 0.1, that makes 3 on Mouse X.
        input.Scripted.PointerPosition = new Vector2(130, 90);
        Frames("");
        Assert.Equal(new Vector2(130, 90), input.MousePosition);
        Assert.Equal(new Vector2(30, -10), input.MouseDelta);
        Assert.True(input.GetButton("Fire1"));
        Assert.Equal(3f, input.GetAxisRaw("Mouse X"), 4);
    }

    [Fact]
    public void Unknown_names_read_as_nothing_and_are_logged_once_each()
    {
        // The capture has to be open before the first unknown name is used, since the repeats stay
        // silent.
        using var log = new CapturedLog();
        for (int i = 0; i < 3; i++)
        {
            input.Virtual.SetAxis("Throttle", 1f);
            Frames("");
            Assert.Equal(0f, input.GetAxis("Throttle"));
            Assert.False(input.GetButtonDown("Jump"));
            Assert.False(input.GetKey("hyperspace"));
        }
        Assert.False(input.Scripted.HoldAxis("Throttle", 1f));
        Assert.False(input.Scripted.HoldButton("Jump", true));
        Assert.False(input.Scripted.SetKey("hyperspace", true));

        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("axis named \"Throttle\"; it reads as 0")));
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("button named \"Jump\"; it reads as false")));
        Assert.Equal(1, log.Lines.Count(l => l.Message.Contains("key named \"hyperspace\"; it reads as false")));
        // Fifteen calls with an unknown name, twelve in the loop and three after it, leave six
        // errors in all.
        Assert.Equal(6, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Unlike key names, axis and button names must match in case.
    /// </summary>
    [Fact]
    public void Axis_and_button_names_are_case_sensitive()
    {
        using var log = new CapturedLog();
        Assert.True(input.HasAxis("Mouse X"));
        Assert.False(input.HasAxis("mouse x"));
        Assert.False(input.HasButton("fire1"));
    }

    [Fact]
    public void A_steady_frame_of_reading_and_querying_allocates_nothing()
    {
        // Parsed once outside Step, because building a snapshot allocates and would spoil the
        // count.
        var devices = DeviceScript.Parse("keys W D; mouse left; left stick 0.5 0.5; mouse move 3 4");
        input.Virtual.SetAxis("Horizontal", 0.2f);
        input.Scripted.HoldButton("Fire2", true);
        void Step()
        {
            input.Device.Submit(devices);
            input.ReadSources(Frame);
            _ = input.GetAxis("Horizontal") + input.GetAxisRaw("Mouse Y");
            // The single | evaluates all three queries; with || a true first result would skip the
            // others and leave them unmeasured.
            _ = input.GetButtonDown("Fire1") | input.GetKey("left shift") | input.GetKeyDown(Key.C);
        }
        // One step runs ahead of the measurement, so that first-time costs do not count against
        // the steady frames.
        Step();
        Assert.Equal(0, SteadyAllocations.Of(Step, 100));
    }
}
