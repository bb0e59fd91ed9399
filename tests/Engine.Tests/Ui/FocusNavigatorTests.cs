/*
 * Drives the event system's focus navigation with scripted keys, pad snapshots and pointer input,
 * then checks which button holds the focus and which buttons were pressed. Panel builds a
 * MenuFocus with buttons, and Pressing wires a button's OnClick to a JournalNote that writes its
 * text into the shared CallRecorder. Tap runs the frames a key needs before it returns, so a test
 * can read FocusName or the journal straight after. xUnit makes a new instance for each case, so
 * the journal starts empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class FocusNavigatorTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly InputState input;
    /// <summary>
    /// Must stay below ui: field initialisers run from top to bottom, and this GameObject needs the
    /// world that the fixture creates.
    /// </summary>
    readonly CallRecorder recorder = new GameObject("UI_Manager").AddComponent<CallRecorder>();

    public FocusNavigatorTests()
    {
        // The fixture has already added the event system by now, so the input system joins the
        // world after it.
        input = ui.World.AddSystem(new InputState());
        ui.Test.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    FocusNavigator Navigation => ui.Events.Navigation;

    /// <summary>
    /// Null while nothing is focused, which includes the time the pointer has the focus hidden.
    /// </summary>
    string? FocusName => Navigation.Focused?.Name;

    /// <summary>A panel (a MenuFocus under a canvas) with buttons that write their own names into the journal.</summary>
    MenuFocus Panel(string name, Canvas canvas, params (string Name, float X, float Y)[] buttons)
    {
        var panel = UiFixture.Widget(name, canvas, 0, 0, 1920, 1080).AddComponent<MenuFocus>();
        foreach (var (button, x, y) in buttons) Pressing(UiFixture.Button(button, panel, x, y), button);
        return panel;
    }

    Button Pressing(Button button, string journal)
    {
        // Write takes no argument, so each button carries its own note with its own text. OnClick
        // finds the method by name, and nameof keeps that name right through a rename.
        var note = button.GameObject.AddComponent<JournalNote>();
        note.Recorder = recorder;
        note.Text = journal;
        button.OnClick.Add(note, nameof(JournalNote.Write));
        return button;
    }

    void Tap(Key key)
    {
        input.Scripted.TapKey(key);
        // One frame reads the key; the press it makes is delivered in the next.
        ui.Test.RunFrames(2);
    }

    [Fact]
    public void Keys_reach_every_button_of_the_panel_in_order_and_press_the_focused_one()
    {
        var canvas = ui.Canvas();
        Panel("Vehicles", canvas, ("Previous", 100, 500), ("Select", 800, 500), ("Next", 1500, 500));
        Pressing(UiFixture.Button("PauseButton", canvas, 1700, 20), "PauseButton");   // a HUD button, in no panel

        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            Tap(Key.Right);
            seen.Add(FocusName);
        }
        // The first Right only gives the first button the focus, so it takes the fourth to wrap
        // from Next to Previous. PauseButton has no MenuFocus above it and is passed over.
        Assert.Equal(new[] { "Previous", "Select", "Next", "Previous" }, seen);

        Tap(Key.Left);
        Assert.Equal("Next", FocusName);
        Tap(Key.Enter);
        Tap(Key.Left);
        Tap(Key.Enter);
        Assert.Equal(new[] { "Next", "Select" }, recorder.Journal);
    }

    [Fact]
    public void Up_and_down_go_to_the_nearest_button_above_or_below()
    {
        var canvas = ui.Canvas();
        // Two rows of three in the same columns (x 100, 400, 700), with y growing downward: 5 lies
        // straight below 2, so the nearest button is never a tie.
        Panel("Levels", canvas, ("1", 100, 100), ("2", 400, 100), ("3", 700, 100), ("4", 100, 400), ("5", 400, 400), ("6", 700, 400));
        Tap(Key.Down);
        Assert.Equal("1", FocusName);
        Tap(Key.Right);
        Tap(Key.Down);
        Assert.Equal("5", FocusName);
        Tap(Key.Up);
        Assert.Equal("2", FocusName);
        Tap(Key.Up);                      // no row above: back one in order
        Assert.Equal("1", FocusName);
    }

    [Fact]
    public void A_pop_up_over_the_panel_takes_the_focus_and_the_back_key_presses_its_back_button()
    {
        Panel("Modes", ui.Canvas(), ("WashMode", 100, 500), ("StuntMode", 800, 500));
        var popCanvas = ui.Canvas("PopUp", sortOrder: 5);
        var pop = Panel("ScorePanel", popCanvas);
        // Dim fills the screen on the canvas with the higher sort order, so both buttons of Modes
        // lie underneath it.
        UiFixture.Widget("Dim", pop, 0, 0, 1920, 1080).AddComponent<Image>();
        pop.Back = Pressing(UiFixture.Button("Close", pop, 860, 700), "Close");

        Tap(Key.Down);
        Assert.Equal(new[] { "Close" }, Navigation.Reachable.Select(s => s.Name));

        Tap(Key.Escape);
        Assert.Equal(new[] { "Close" }, recorder.Journal);
    }

    [Fact]
    public void The_pad_moves_and_presses_too()
    {
        Panel("Modes", ui.Canvas(), ("WashMode", 100, 500), ("StuntMode", 800, 500));
        void Pad(GamepadButtons button)
        {
            var snapshot = new DeviceSnapshot { Gamepad = { Connected = true, Buttons = button } };
            input.Device.Submit(snapshot);
            ui.Test.RunFrames(1);
            // Lets go of the button, so that the second DPadRight is a new press and not the first
            // one still held.
            input.Device.Submit(new DeviceSnapshot { Gamepad = { Connected = true } });
            ui.Test.RunFrames(1);
        }
        Pad(GamepadButtons.DPadRight);
        Pad(GamepadButtons.DPadRight);
        Pad(GamepadButtons.A);
        Assert.Equal(new[] { "StuntMode" }, recorder.Journal);
    }

    [Fact]
    public void Moving_the_pointer_hides_the_focus_and_the_next_key_shows_it_where_it_was()
    {
        Panel("Modes", ui.Canvas(), ("WashMode", 100, 500), ("StuntMode", 800, 500));
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Equal("StuntMode", FocusName);

        // A move without a press, to a corner clear of both buttons, so that nothing but the
        // motion can change the focus.
        ui.Events.FeedPointer(new Vector2(5, 5), false);
        ui.Test.RunFrames(1);
        Assert.Null(Navigation.Focused);

        Tap(Key.Enter);                   // shows the ring again; presses nothing yet
        Assert.Equal("StuntMode", FocusName);
        Assert.Empty(recorder.Journal);
    }

    [Theory]
    // The mouse moved to press, so the next key only shows the ring where it is; a scripted tap moves no mouse.
    [InlineData(false, "Controls")]
    [InlineData(true, "Graphics")]
    public void A_button_pressed_with_the_pointer_takes_the_focus(bool scripted, string afterRight)
    {
        var panel = Panel("Tabs", ui.Canvas(), ("Audio", 100, 100), ("Controls", 400, 100), ("Graphics", 700, 100), ("Volume", 100, 400));
        Tap(Key.Down);
        Assert.Equal("Audio", FocusName);

        var controls = panel.Transform.Find("Controls")!.GameObject;
        if (scripted)
        {
            ui.Events.Click(controls);
            ui.Test.RunFrames(1);
        }
        else ui.Tap(UiFixture.CentreOf(controls.Transform));
        Assert.Contains("Controls", recorder.Journal);

        Tap(Key.Right);                   // on from the pressed tab, not from where the ring was
        // The ring stood on Audio before the press. If the press did not move the focus, Right
        // would end on Controls for the scripted click and on Audio for the mouse, so both cases
        // would fail.
        Assert.Equal(afterRight, FocusName);
    }

    [Fact]
    public void With_no_panel_shown_the_menu_keys_focus_nothing()
    {
        var canvas = ui.Canvas();
        Pressing(UiFixture.Button("PauseButton", canvas, 1700, 20), "PauseButton");
        Tap(Key.Right);
        Tap(Key.Enter);
        Assert.Null(Navigation.Focused);
        Assert.Empty(recorder.Journal);
    }
}

/// <summary>Writes a fixed note into a recorder's journal when its button is pressed.</summary>
public sealed class JournalNote : Component
{
    /// <summary>
    /// Has to be set before the button is pressed: Write dereferences it without a check.
    /// </summary>
    public CallRecorder? Recorder;
    public string Text = "";

    public void Write() => Recorder!.Journal.Add(Text);
}
