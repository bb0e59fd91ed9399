/*
 * Checks the card that freezes a level and lists its controls until a key is pressed. The tests
 * share one setup: a harness created with no card seen yet, and StuntLevel, which loads the first
 * Stunt level and runs it long enough for the card to open. What the card shows depends on the
 * bindings, the device in use, the input context and the groups already shown, so a test arranges
 * the device and the shown groups before it loads the level.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Defs;
using Game.Settings;

namespace Game.Tests.Settings;

/// <summary>The card of controls a new player sees on the first drive and the first flight.</summary>
public class ControlsCardTests
{
    readonly GameHarness game = new(seenControlsCards: false);

    InputState Input => InputState.For(game.World);

    void StuntLevel()
    {
        Preferences.SetString("Mode", "Stunt");
        Preferences.SetString("Level", "1");
        game.Load(SceneNames.Stunt);
        game.RunFrames(30);
    }

    /// <summary>
    /// Scripted input reaches the game only when frames run, so asserts may follow directly.
    /// </summary>
    void Tap(Key key)
    {
        Input.Scripted.TapKey(key);
        game.RunFrames(2);
    }

    [Fact]
    public void The_first_drive_freezes_the_level_under_the_driving_keys_until_a_key_is_pressed()
    {
        StuntLevel();
        Assert.True(game.IsActive("ControlsCardPanel"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("FIRST DRIVE", game.Text("ControlsCardTitle"));
        Assert.Equal("Throttle", game.Text("ControlsCardActions0"));
        Assert.Equal("W / Up", game.Text("ControlsCardBindings0"));
        Assert.Equal("Pause", game.Text("ControlsCardActions5"));

        Tap(Key.Escape);
        Assert.False(game.IsActive("ControlsCardPanel"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.IsActive("PausePanel"));          // the key that dismissed it did nothing else

        StuntLevel();                                        // the next level: seen already
        Assert.False(game.IsActive("ControlsCardPanel"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void It_shows_the_bindings_as_rebound_and_the_pad_s_when_a_gamepad_is_in_use()
    {
        Input.Controls.TryBind(ControlActions.Find("Drive.Throttle")!, BindingSlot.Key, Key.T, out _);
        // With a pad connected the throttle row lists the pad's two controls, not the key T bound
        // above.
        Input.Device.Submit(new DeviceSnapshot { Gamepad = { Connected = true }, GamepadName = "Test Pad" });
        StuntLevel();
        Assert.Equal("Gamepad: Test Pad", game.Text("ControlsCardDevice"));
        Assert.Equal("RT / Left stick up", game.Text("ControlsCardBindings0"));
    }

    [Fact]
    public void The_first_flight_lists_the_flying_controls_and_help_shows_them_again()
    {
        // With the driving card marked as shown the level starts without one, so the flying card
        // is the first to open.
        GameSettings.For(game.World).MarkCardShown(ActionGroup.Drive);
        StuntLevel();
        Assert.False(game.IsActive("ControlsCardPanel"));

        Input.Context = InputContext.Flying;
        game.RunFrames(30);
        Assert.Equal("FIRST FLIGHT", game.Text("ControlsCardTitle"));
        Assert.Equal("Nose down", game.Text("ControlsCardActions0"));
        Assert.Equal("Help", game.Text("ControlsCardActions12"));
        Tap(Key.Space);
        Assert.False(game.IsActive("ControlsCardPanel"));

        // Asked for through F1, the flying list comes back under a different title from its first
        // showing.
        Tap(Key.F1);
        game.RunFrames(1);
        Assert.Equal("FLYING CONTROLS", game.Text("ControlsCardTitle"));
    }
}
