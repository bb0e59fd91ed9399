/*
 * Exercises the immediate-mode Gui by drawing from a component's OnGui during simulated frames and
 * then reading the commands that the event system recorded. Each test makes a UiFixture first,
 * puts its drawing code into the world with Probe, feeds pointer input or queues a click, and runs
 * frames. Input goes in before the frame that should see it, since drawing and button results
 * happen only inside the GUI pass. The recorded commands belong to the latest pass, while skin
 * changes carry over from one pass to the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class GuiTests
{
    /// <summary>Runs a callback in the GUI pass of every frame.</summary>
    sealed class GuiProbe : Component
    {
        public Action? Draw;
        protected override void OnGui() => Draw?.Invoke();
    }

    /// <summary>
    /// The callback is attached after the component is added, but no frame runs in between, so the
    /// first pass already draws. A fixture must exist before this is called.
    /// </summary>
    static GuiProbe Probe(Action draw)
    {
        var probe = new GameObject("GameUI").AddComponent<GuiProbe>();
        probe.Draw = draw;
        return probe;
    }

    // A label box (20, 20, 200, 50), text "Kills 12" at size 30: the fixed measure makes it 8 × 15 = 120 wide and 30 high.
    // The default label style pads 4 left/right and 3 top/bottom, so the inner box is (24, 23, 192, 44).
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 24, 23)]
    [InlineData(TextAnchor.UpperCenter, 60, 23)]
    [InlineData(TextAnchor.UpperRight, 96, 23)]
    [InlineData(TextAnchor.MiddleLeft, 24, 30)]
    [InlineData(TextAnchor.MiddleCenter, 60, 30)]
    [InlineData(TextAnchor.MiddleRight, 96, 30)]
    [InlineData(TextAnchor.LowerLeft, 24, 37)]
    [InlineData(TextAnchor.LowerCenter, 60, 37)]
    [InlineData(TextAnchor.LowerRight, 96, 37)]
    public void A_label_places_its_text_by_the_skin_alignment_and_font_size(TextAnchor alignment, float x, float y)
    {
        using var ui = new UiFixture();
        Probe(() =>
        {
            Gui.Skin.Label.Alignment = alignment;
            Gui.Skin.Label.FontSize = 30;
            Gui.Label(new Rect(20, 20, 200, 50), "Kills 12");
        });

        ui.Test.RunFrames(1);

        var label = Assert.Single(ui.Events.Gui.Commands);
        Assert.Equal(GuiCommandKind.Label, label.Kind);
        Assert.Equal(new Rect(20, 20, 200, 50), label.Rect);
        // Centring leaves half the spare room on each side: x = 24 + (192 - 120) / 2 = 60 and y =
        // 23 + (44 - 30) / 2 = 30. The far edges use all of it: x = 24 + 72 = 96 and y = 23 + 14 =
        // 37.
        Assert.Equal(new Rect(x, y, 120, 30), label.TextRect);
        Assert.Equal(30, label.FontSize);
    }

    [Fact]
    public void Style_changes_stay_for_later_labels_and_the_colour_tints_what_follows()
    {
        using var ui = new UiFixture();
        Probe(() =>
        {
            Gui.Label(new Rect(0, 0, 100, 20), "before");
            Gui.Skin.Label.FontSize = 16;
            Gui.Color = new Color(1f, 1f, 1f, 0.7f);
            Gui.Label(new Rect(0, 0, 100, 20), "after");
            // Left behind on purpose for the next pass, where the "before" label must pick it up.
            Gui.Skin.Label.FontSize = 30;
        });

        // The second frame is needed to see what the first one left in the skin.
        ui.Test.RunFrames(2);

        var commands = ui.Events.Gui.Commands;
        Assert.Equal(30, commands[0].FontSize); // set at the end of the previous pass
        // The colour, unlike the skin, is back at full alpha when a new pass starts, although the
        // previous pass ended at 0.7.
        Assert.Equal(1f, commands[0].TextColor.A);
        Assert.Equal(16, commands[1].FontSize);
        Assert.Equal(0.7f, commands[1].TextColor.A, 5);
    }

    [Fact]
    public void A_button_reports_a_press_only_in_the_frame_the_pointer_is_released_on_it()
    {
        using var ui = new UiFixture();
        var presses = new List<int>();
        Probe(() =>
        {
            // Storing the frame number rather than a flag shows both when the press came and that
            // it came once.
            if (Gui.Button(new Rect(810, 590, 300, 40), "Resume")) presses.Add(Time.FrameCount);
        });

        ui.Events.FeedPointer(new Vector2(900, 600), true);
        ui.Test.RunFrames(2);
        Assert.Empty(presses);
        ui.Events.FeedPointer(new Vector2(900, 600), false);
        // The first of these frames sees the release; the second would add another entry if the
        // press were reported again.
        ui.Test.RunFrames(2);
        // Frames 1 and 2 ran with the pointer held, so frame 3 is the first to see it up.
        Assert.Equal(new[] { 3 }, presses);

        // Pressed elsewhere and released on the button: no press.
        ui.Events.FeedPointer(new Vector2(10, 10), true);
        // The press needs a frame of its own, or the next feed would replace it before the GUI saw
        // where it began.
        ui.Test.RunFrames(1);
        ui.Events.FeedPointer(new Vector2(900, 600), false);
        ui.Test.RunFrames(1);
        Assert.Single(presses);
    }

    [Fact]
    public void A_queued_click_presses_the_button_with_that_label_in_the_next_pass_only()
    {
        using var ui = new UiFixture();
        var pressed = new List<string>();
        Probe(() =>
        {
            // Both buttons share one box, so only the label can tell which of them was clicked.
            foreach (var label in new[] { "Restart", "Main menu" })
                if (Gui.Button(new Rect(0, 0, 300, 40), label)) pressed.Add(label);
        });

        Gui.QueueClick("Main menu");
        Gui.QueueClick("Quit");
        // The first pass uses up the click; two more would repeat the press if it stayed queued.
        ui.Test.RunFrames(3);

        Assert.Equal(new[] { "Main menu" }, pressed);
        // No button is labelled "Quit", so that click ends in a warning that names it.
        Assert.Contains(ui.Warnings, w => w.Contains("\"Quit\""));
    }

    [Fact]
    public void A_gui_button_over_a_canvas_button_takes_the_press()
    {
        using var ui = new UiFixture();
        var recorder = new GameObject("target").AddComponent<CallRecorder>();
        var canvasButton = UiFixture.Button("Pause", ui.Canvas(), 0, 0, 400, 400);
        canvasButton.OnClick.Add(recorder, "First");
        bool guiPressed = false;
        // Tap runs two frames, so the result is accumulated; plain assignment would let a later
        // frame overwrite the press.
        Probe(() => guiPressed |= Gui.Button(new Rect(50, 50, 100, 40), "Resume"));
        ui.Test.RunFrames(1);

        ui.Tap(new Vector2(100, 70));
        Assert.True(guiPressed);
        Assert.Empty(recorder.Journal);

        // This point is outside the GUI button, which spans 50 to 150 by 50 to 90, but still on
        // the 400 × 400 canvas button.
        ui.Tap(new Vector2(300, 300));
        Assert.Equal(new[] { "First" }, recorder.Journal);
    }

    [Fact]
    public void Drawing_outside_the_gui_pass_is_ignored()
    {
        using var ui = new UiFixture();
        Probe(() => Gui.Label(new Rect(0, 0, 10, 10), "in"));
        ui.Test.RunFrames(1);

        Gui.Label(new Rect(0, 0, 10, 10), "out");
        Assert.False(Gui.Button(new Rect(0, 0, 10, 10), "out"));

        // The two calls made after the frame neither added a command nor cleared the one from the
        // pass.
        Assert.Equal("in", Assert.Single(ui.Events.Gui.Commands).Text);
    }
}
