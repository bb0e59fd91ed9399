/*
 * Checks how presses, by pointer and by script, reach buttons, toggles and PointerEvents, and what
 * holds them back. A test builds canvases and widgets with a disposable UiFixture, wires methods
 * of a CallRecorder by name, then taps or feeds events through ui.Events. Scripted clicks are
 * queued, so a frame has to run before their result can be read. The recorder's Journal shows
 * which wired methods ran and in what order, and ui.Warnings holds refused clicks and failed
 * calls. Two tests at the end cover opacity and value limits without any press.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ButtonAndPointerTests
{
    [Fact]
    public void A_tap_on_a_button_selects_it_and_calls_its_wiring_in_order()
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("UI_Manager").AddComponent<CallRecorder>();
        var button = UiFixture.Button("4", ui.Canvas(), 100, 100);
        // Wired in reverse of what the names suggest, so the journal shows that calls follow the
        // order of wiring.
        button.OnClick.Add(recorder, "Second").Add(recorder, "First");

        ui.Tap(UiFixture.CentreOf(button));

        Assert.Equal(new[] { "Second", "First" }, recorder.Journal);
        Assert.Same(button.GameObject, ui.Events.SelectedObject);
    }

    [Fact]
    public void A_missing_method_or_a_failing_one_is_logged_and_the_later_calls_still_run()
    {
        using var ui = new UiFixture();
        // Rethrowing has to be off: the test expects the failing method to end up as a warning
        // while the call after it is still made.
        ui.World.RethrowComponentErrors = false;
        var recorder = new GameObject("target").AddComponent<CallRecorder>();
        var button = UiFixture.Button("Play", ui.Canvas(), 100, 100);
        button.OnClick.Add(recorder, "NoSuchMethod").Add(recorder, "Fails").Add(recorder, "First");

        ui.Tap(UiFixture.CentreOf(button));

        Assert.Equal(new[] { "First" }, recorder.Journal);
        // The warning must name both the method and the button, so that the faulty wiring can be
        // found in the scene.
        Assert.Contains(ui.Warnings, w => w.Contains("NoSuchMethod") && w.Contains("Play"));
        Assert.Contains(ui.Warnings, w => w.Contains("wired method fails"));
    }

    [Fact]
    public void Releasing_away_from_the_button_is_no_click()
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("target").AddComponent<CallRecorder>();
        var button = UiFixture.Button("Play", ui.Canvas(), 100, 100);
        button.OnClick.Add(recorder, "First");

        // The second point is where the pointer is released, far from the button that took the
        // press.
        ui.Tap(UiFixture.CentreOf(button), new Vector2(1500, 900));

        Assert.Empty(recorder.Journal);
        // A press that ends elsewhere must still end; otherwise the button would go on looking
        // held.
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_scripted_click_lands_in_the_next_frame_and_reaches_the_button_above_a_child()
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("target").AddComponent<CallRecorder>();
        var button = UiFixture.Button("Next", ui.Canvas(), 100, 100);
        button.OnClick.Add(recorder, "First");
        var label = UiFixture.Widget("Text", button, 0, 0, 200, 80);
        label.AddComponent<Text>().Value = "Next";

        // The label has nothing wired to it, so the click has to climb to its parent, the button.
        // The journal is still empty right after the call, because the click waits for the next
        // frame.
        ui.Events.Click(label);
        Assert.Empty(recorder.Journal);
        ui.Test.RunFrames(1);

        Assert.Equal(new[] { "First" }, recorder.Journal);
        Assert.Same(button.GameObject, ui.Events.SelectedObject);
    }

    [Fact]
    public void Pointer_down_and_up_reach_their_wired_methods_by_pointer_and_by_script()
    {
        using var ui = new UiFixture();
        var screen = new GameObject("HoldToStart").AddComponent<CallRecorder>();
        var holdArea = UiFixture.Widget("HoldButton", ui.Canvas(), 0, 0, 400, 400);
        holdArea.AddComponent<Image>();
        var events = holdArea.AddComponent<PointerEvents>();
        events.Down.Add(screen, "Down");
        events.Up.Add(screen, "UP");

        ui.Events.FeedPointer(new Vector2(200, 200), true);
        // Holding for three frames must report the press once, not once a frame.
        ui.Test.RunFrames(3);
        Assert.Equal(new[] { "Down" }, screen.Journal);
        // The release is outside the 400 by 400 area, yet it must reach the area where the press
        // began, or a hold could never end there.
        ui.Events.FeedPointer(new Vector2(900, 900), false);
        ui.Test.RunFrames(1);
        Assert.Equal(new[] { "Down", "UP" }, screen.Journal);

        // Emptied so that the scripted half is judged by its own calls alone.
        screen.Journal.Clear();
        ui.Events.PointerDown(holdArea);
        ui.Test.RunFrames(1);
        ui.Events.PointerUp(holdArea);
        ui.Test.RunFrames(1);
        Assert.Equal(new[] { "Down", "UP" }, screen.Journal);
    }

    public enum Cover { None, DisabledCanvas, HiddenCanvasObject, GroupPassesThrough, GroupNotInteractable, PanelWithoutHandler }

    /// <summary>
    /// Where the back button is expected, the front canvas is hidden or lets rays through. Where
    /// nothing is expected, it still takes the press but has no use for it: neither a group that is
    /// not interactable nor a bare panel passes it on.
    /// </summary>
    [Theory]
    [InlineData(Cover.None, "front")]
    [InlineData(Cover.DisabledCanvas, "back")]
    [InlineData(Cover.HiddenCanvasObject, "back")]
    [InlineData(Cover.GroupPassesThrough, "back")]
    [InlineData(Cover.GroupNotInteractable, "")]
    [InlineData(Cover.PanelWithoutHandler, "")]
    public void The_front_canvas_takes_the_press_unless_it_is_hidden_or_lets_it_through(Cover cover, string expected)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        // The front canvas is made first, so the sort order, not the order of creation, must decide.
        var front = ui.Canvas("Front", sortOrder: 5);
        var back = ui.Canvas("Back", sortOrder: 0);
        var backButton = UiFixture.Button("back", back, 100, 100);
        var frontButton = UiFixture.Button("front", front, 100, 100);
        foreach (var b in new[] { backButton, frontButton })
        {
            var r = b.GameObject.AddComponent<CallRecorder>();
            // Both recorders write to one list, so a single entry proves that only one button was
            // clicked. Which one it was is read from the selected object's name.
            r.Journal = journal;
            b.OnClick.Add(r, "First");
        }
        switch (cover)
        {
            case Cover.DisabledCanvas: front.Enabled = false; break;
            case Cover.HiddenCanvasObject: front.GameObject.SetActive(false); break;
            case Cover.GroupPassesThrough: front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.GroupNotInteractable: front.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Cover.PanelWithoutHandler:
                // The panel fills the whole 1920 by 1080 canvas, and the front button is switched
                // off, so the panel is all that is left in front of the back button.
                UiFixture.Widget("panel", front, 0, 0, 1920, 1080).AddComponent<Image>();
                frontButton.GameObject.SetActive(false);
                break;
        }

        // Both buttons are placed at (100, 100), so this point falls on the two of them and only
        // the canvases' state and order decide.
        ui.Tap(new Vector2(200, 140));

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { "First" }, journal);
        if (expected != "") Assert.Equal(expected, journal.Count == 1 ? ui.Events.SelectedObject!.Name : "");
    }

    /// <summary>
    /// Each case takes away the click at a different level: the canvas, the button's own setting,
    /// or the object itself.
    /// </summary>
    public enum Refusal { HiddenCanvas, NotInteractable, InactiveButton }

    [Theory]
    [InlineData(Refusal.HiddenCanvas)]
    [InlineData(Refusal.NotInteractable)]
    [InlineData(Refusal.InactiveButton)]
    public void A_scripted_click_the_player_could_not_make_does_nothing_and_says_why(Refusal refusal)
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("target").AddComponent<CallRecorder>();
        var canvas = ui.Canvas();
        var button = UiFixture.Button("Resume", canvas, 100, 100);
        button.OnClick.Add(recorder, "First");
        switch (refusal)
        {
            case Refusal.HiddenCanvas: canvas.Enabled = false; break;
            case Refusal.NotInteractable: button.Interactable = false; break;
            case Refusal.InactiveButton: button.GameObject.SetActive(false); break;
        }

        ui.Events.Click(button.GameObject);
        ui.Test.RunFrames(1);

        Assert.Empty(recorder.Journal);
        // The warning must quote the object's name, so a script's author can tell which click was
        // refused.
        Assert.Contains(ui.Warnings, w => w.Contains("\"Resume\""));
    }

    [Fact]
    public void Canvas_group_opacities_multiply_down_the_tree()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas();
        var outer = UiFixture.Widget("outer", canvas, 0, 0, 500, 500);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Widget("inner", outer.Transform, 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        inner.AddComponent<Image>();
        var list = new CanvasDrawList();

        list.Build(ui.World.ActiveScene, 1920, 1080);

        // The groups give 0.5 × 0.4 = 0.2. Only the inner widget has an image, so the list holds
        // exactly one item, which Assert.Single returns after checking that.
        Assert.Equal(0.2f, Assert.Single(list.Items).Alpha, 5);
    }

    [Fact]
    public void A_toggle_flips_on_click_passes_its_value_and_shows_its_mark()
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("AudioController").AddComponent<CallRecorder>();
        var go = UiFixture.Widget("Sound", ui.Canvas(), 100, 100, 80, 80);
        go.AddComponent<Image>();
        var mark = UiFixture.Widget("Check", go.Transform, 0, 0, 80, 80).AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.OnValueChanged.Add(recorder, "Changed");

        ui.Events.Click(go);
        ui.Test.RunFrames(1);
        // One click leads to off, so a new toggle starts switched on. The mark must follow the
        // value.
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);

        // Sets the value and the mark but must not call the wiring. It also puts the toggle back
        // on, so that the next line is a real change.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(mark.Enabled);
        toggle.IsOn = false;

        // One entry comes from the click and one from setting IsOn in code. A call from the silent
        // change would have put \"Changed True\" between them.
        Assert.Equal(new[] { "Changed False", "Changed False" }, recorder.Journal);
    }

    /// <summary>
    /// The NaN row needs care in the setters: every comparison with NaN is false, so an ordinary
    /// clamp would let it through, and 0 has to be stored instead.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.75f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_and_group_opacity_stay_within_zero_and_one(float value, float stored)
    {
        // Discarded on purpose: the object below is created without naming a world, so one is made
        // first. No canvas or frame is needed, as the limits apply when the values are set.
        _ = new TestWorld();
        var go = new GameObject("bar");
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        image.FillAmount = value;
        group.Alpha = value;
        Assert.Equal(stored, image.FillAmount);
        Assert.Equal(stored, group.Alpha);
    }
}
