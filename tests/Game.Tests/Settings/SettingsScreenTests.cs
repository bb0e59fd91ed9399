/*
 * Tests the settings screen from the outside: they click named buttons or tap scripted keys on a
 * GameHarness, let frames run, then read back texts, active objects, stored preferences and the
 * navigation focus. The first class reaches the screen from the main menu, the others deal with a
 * stunt level's pause panel and the combat display's pause screen. PausedLevelKeys only loads the
 * stunt level; it is still running when handed over, so the two classes using it pause it with
 * Escape first. Preferences, screen size and time scale are reached through static members, not
 * through the harness.
 */
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Settings;

namespace Game.Tests.Settings;

/// <summary>The SETTINGS screen opened from the main menu's top bar.</summary>
public class SettingsScreenTests
{
    readonly GameHarness game = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with the settings just
    /// opened. The first-run notice is marked as shown before the menu is driven.
    /// </summary>
    public SettingsScreenTests()
    {
        Preferences.SetInt(ProgressKeys.FirstRunNoticeShown, 1);
        game.OpenVehiclePanel();
        game.Click(nameof(SettingsScreen.OpenSettings));
    }

    GameSettings Settings => GameSettings.For(game.World);

    ScriptedInput Keys => InputState.For(game.World).Scripted;

    /// <summary>
    /// The frames after the tap let the game read the key and update the screen before a test
    /// asserts on it.
    /// </summary>
    void Tap(Key key)
    {
        Keys.TapKey(key);
        game.RunFrames(2);
    }

    string Prompt => game.Text("SettingsPrompt");

    [Theory]
    // window, HUD size -> the note under the gameplay rows
    [InlineData(1280, 720, 150, "In this window the HUD grows to 121 %: more would not fit.")]
    [InlineData(1280, 720, 120, "")]
    [InlineData(800, 600, 150, "In this window the HUD grows to 125 %: more would not fit.")]
    [InlineData(800, 600, 75, "")]
    public void The_gameplay_page_says_how_big_the_hud_grows_where_the_window_has_no_room_for_the_choice(int width, int height, int hudSize, string note)
    {
        // The note appears only when the chosen size exceeds what fits: at 1280 x 720 the limit is
        // 121 %, so 150 brings the note and 120 leaves it empty.
        game.Click(nameof(SettingsScreen.ShowGameplay));
        try
        {
            Engine.Rendering.Screen.SetSize(width, height);
            Settings.HudSize.Set(hudSize);
            game.RunFrames(1);
            Assert.Equal(note, game.Text("HudSizeLine"));
        }
        finally
        {
            // The screen size is static, so it is put back even when the assertion fails;
            // otherwise later tests would lay out in the wrong window.
            Engine.Rendering.Screen.SetSize(1280, 720);
        }
    }

    [Fact]
    public void It_opens_on_the_audio_page_and_its_steps_change_and_store_the_setting()
    {
        Assert.True(game.IsActive("AudioPage"));
        game.Click("MasterVolumeDown");
        Assert.Equal("90 %", game.Text("MasterVolumeValue"));
        // Read while the screen is still open: a step stores its value at once, as a bare number
        // without the percent sign.
        Assert.Equal("90", Preferences.GetString("Settings.MasterVolume"));

        game.Click(nameof(SettingsScreen.ShowGraphics));
        game.Click("QualityDown");
        Assert.Equal("Medium", game.Text("QualityValue"));
        Assert.Equal("1024", game.Text("ShadowsValue"));      // the preset set it

        game.Click(nameof(SettingsScreen.CloseSettings));
        Assert.False(game.IsActive("SettingsScreen"));
        Assert.True(game.IsActive("CarsSelection"));
    }

    [Fact]
    public void A_cell_takes_the_next_key_and_escape_cancels()
    {
        game.Click(nameof(SettingsScreen.ShowControls));
        // Cells are named after the action's id plus ".Key" or ".Pad"; the id alone finds the
        // action in ControlActions.
        game.Click("Drive.Throttle.Key");
        Assert.Contains("Press a key for Throttle", Prompt);
        Tap(Key.T);
        Assert.Equal("T", game.Text("Drive.Throttle.Key"));
        Assert.Equal(Key.T, Settings.Bindings[ControlActions.Find("Drive.Throttle")!].Key);

        // The second wait starts from T, not the default W, so a cancel must keep the player's
        // last choice.
        game.Click("Drive.Throttle.Key");
        Tap(Key.Escape);
        Assert.Equal("T", game.Text("Drive.Throttle.Key"));
        Assert.True(game.IsActive("SettingsScreen"));           // Escape cancelled the wait, it did not leave
        Assert.Equal("Nothing changed.", Prompt);
    }

    [Theory]
    [InlineData(Key.S, "S is already used by Brake / reverse: pick another.")]
    [InlineData(Key.F12, "F12 is kept by the window: pick another key.")]
    public void A_taken_or_reserved_key_is_refused_with_a_warning(Key key, string warning)
    {
        game.Click(nameof(SettingsScreen.ShowControls));
        game.Click("Drive.Throttle.Key");
        Tap(key);
        // The refusal has to leave the old binding in place too, hence the check that the cell
        // still reads W.
        Assert.Equal(warning, Prompt);
        Assert.Equal("W", game.Text("Drive.Throttle.Key"));
    }

    [Fact]
    public void A_pad_cell_takes_the_next_pad_control()
    {
        game.Click(nameof(SettingsScreen.ShowControls));
        // The flying cells sit in a part of the controls page, so the page is opened first and the
        // part second.
        game.Click(nameof(SettingsScreen.ShowFlying));
        game.Click("Fly.Fire.Pad");
        var input = InputState.For(game.World);
        // The pad press goes in as a raw device snapshot, unlike the keys, which come through the
        // scripted input.
        input.Device.Submit(new DeviceSnapshot { Gamepad = { Connected = true, Buttons = GamepadButtons.RightStick } });
        game.RunFrames(1);
        Assert.Equal("R3", game.Text("Fly.Fire.Pad"));
        // Compares just the first seven characters, the length of "Gamepad"; the rest of the line
        // is left unchecked.
        Assert.Equal("Gamepad", game.Text("GamepadLine")[..7]);
    }

    [Fact]
    public void Reset_to_defaults_brings_back_the_bindings()
    {
        game.Click(nameof(SettingsScreen.ShowControls));
        game.Click("Drive.Throttle.Key");
        Tap(Key.T);
        game.Click(nameof(SettingsScreen.ResetControls));
        Assert.Equal("W", game.Text("Drive.Throttle.Key"));
        // The cell's text alone would not prove the reset was saved, so the stored string is
        // compared with the action's default bindings.
        Assert.Equal(ControlActions.Find("Drive.Throttle")!.Defaults.ToString(), Preferences.GetString(GameSettings.BindingPrefix + "Drive.Throttle"));
    }

    [Fact]
    public void The_focus_goes_down_from_back_to_the_first_tab_and_follows_a_tab_clicked_with_the_mouse()
    {
        var navigation = game.World.GetSystem<EventSystem>()!.Navigation;
        // The first Down only gives the focus a starting place, the back button; the second one
        // moves it on to the tabs.
        Tap(Key.Down);
        Assert.Equal(nameof(SettingsScreen.CloseSettings), navigation.Focused?.Name);
        Tap(Key.Down);
        Assert.Equal(nameof(SettingsScreen.ShowAudio), navigation.Focused?.Name);

        game.Click(nameof(SettingsScreen.ShowControls));
        Assert.True(game.IsActive("ControlsPage"));
        Assert.Equal(nameof(SettingsScreen.ShowControls), navigation.Focused?.Name);
        // Right must step from the clicked tab. Reaching the graphics tab shows that the click
        // moved the real focus and not just the visible page.
        Tap(Key.Right);
        Assert.Equal(nameof(SettingsScreen.ShowGraphics), navigation.Focused?.Name);
    }

    [Theory]
    [InlineData(nameof(SettingsScreen.ShowAudio), "AudioPage")]
    [InlineData(nameof(SettingsScreen.ShowGraphics), "GraphicsPage")]
    [InlineData(nameof(SettingsScreen.ShowGameplay), "GameplayPage")]
    [InlineData(nameof(SettingsScreen.ShowFlying), "FlyingPart")]
    [InlineData(nameof(SettingsScreen.ShowFeel), "FeelPart")]
    public void The_keys_reach_every_button_of_each_page_and_escape_leaves(string show, string page)
    {
        // The flying and feel parts belong to the controls page, so their buttons can be clicked
        // only after that page is shown.
        if (show is nameof(SettingsScreen.ShowFlying) or nameof(SettingsScreen.ShowFeel)) game.Click(nameof(SettingsScreen.ShowControls));
        game.Click(show);
        var navigation = game.World.GetSystem<EventSystem>()!.Navigation;
        // Something must hold the focus before the loop reads it, and this first Down sees to
        // that.
        Tap(Key.Down);
        var seen = new HashSet<string>();
        // One Right for each reachable button makes a full round. Names go into a set, so the
        // starting button and the order do not matter here.
        for (int i = 0; i < navigation.Reachable.Count; i++)
        {
            seen.Add(navigation.Focused!.Name);
            Tap(Key.Right);
        }
        var onPage = game.Find(page).GetComponentsInChildren<Selectable>().Where(s => s.IsActiveAndEnabled).Select(s => s.Name);
        // One-sided on purpose: the round also meets buttons outside the page, such as the back
        // button, so only page buttons missing from it count as a failure.
        Assert.Empty(onPage.Except(seen));
        Assert.Contains(nameof(SettingsScreen.CloseSettings), seen);
        Assert.DoesNotContain("SelectButton", seen);            // the vehicle panel beneath is out of reach

        Tap(Key.Escape);
        Assert.False(game.IsActive("SettingsScreen"));
        Assert.True(game.IsActive("CarsSelection"));
    }
}

/// <summary>Stunt level 1 running, with a key press that lets two frames pass after it.</summary>
static class PausedLevelKeys
{
    public static (GameHarness Game, Action<Key> Tap) StuntLevelOne()
    {
        var game = new GameHarness();
        // Mode and level are stored before the scene loads, since Load itself is given nothing but
        // the scene name.
        Preferences.SetString("Mode", "Stunt");
        Preferences.SetString("Level", "1");
        game.Load(Game.Defs.SceneNames.Stunt);
        var keys = InputState.For(game.World).Scripted;
        // The returned action captures this harness and its scripted input, so it taps keys in
        // this game only.
        return (game, key =>
        {
            keys.TapKey(key);
            game.RunFrames(2);
        });
    }
}

/// <summary>The SETTINGS screen over a paused level.</summary>
public class SettingsInPauseTests
{
    [Fact]
    public void Escape_leaves_the_settings_for_the_pause_panel_and_a_second_escape_resumes()
    {
        var (game, Tap) = PausedLevelKeys.StuntLevelOne();
        Tap(Key.Escape);
        Assert.True(game.IsActive("PausePanel"));
        game.Click(nameof(SettingsScreen.OpenSettings));
        Assert.True(game.IsActive("SettingsScreen"));

        Tap(Key.Escape);
        Assert.False(game.IsActive("SettingsScreen"));
        Assert.True(game.IsActive("PausePanel"));
        // Leaving the settings must not restart the level: the time scale stays 0 until the second
        // Escape closes the pause panel.
        Assert.Equal(0f, Engine.Core.Time.TimeScale);

        Tap(Key.Escape);
        Assert.False(game.IsActive("PausePanel"));
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}

/// <summary>The pause panel of a level driven by the menu keys.</summary>
public class PausePanelKeysTests
{
    [Fact]
    public void The_keys_reach_every_pause_button_in_order_and_press_resume()
    {
        var (game, Tap) = PausedLevelKeys.StuntLevelOne();
        Tap(Key.Escape);
        var navigation = game.World.GetSystem<EventSystem>()!.Navigation;
        Tap(Key.Right);
        var seen = new List<string>();
        // Unlike the settings round, this one records a list, so a wrong order, a skipped button
        // or a repeated one fails the comparison with the panel's hierarchy order.
        for (int i = 0; i < navigation.Reachable.Count; i++)
        {
            seen.Add(navigation.Focused!.Name);
            Tap(Key.Right);
        }
        var expected = game.Find("PausePanel").GetComponentsInChildren<Selectable>().Where(s => s.IsActiveAndEnabled && s.IsInteractable()).Select(s => s.Name);
        Assert.Equal(expected, seen);

        while (navigation.Focused!.Name != "Resume") Tap(Key.Right);
        // Enter presses whichever button has the focus, so the loop above first walks it to
        // Resume.
        Tap(Key.Enter);
        Assert.False(game.IsActive("PausePanel"));
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}

/// <summary>The SETTINGS screen from the combat display's pause screen, in a level with an air battle.</summary>
public class SettingsInCombatPauseTests
{
    [Fact]
    public void The_combat_pause_screen_opens_the_settings_and_hides_under_them()
    {
        var game = new GameHarness();
        Preferences.SetString("Mode", "Simulator");
        Preferences.SetString("Level", "8");
        game.Load(Game.Defs.SceneNames.Simulator);
        var display = BrennicKit.BrennicGame.gameUI!;
        Assert.NotNull(display.Settings);
        // Pauses by setting the mode directly instead of tapping a key; the frame after it lets
        // the display draw its pause screen.
        display.Mode = BrennicKit.GameUI.Paused;
        game.RunFrames(1);

        // The script clicks, waits and checks in one go; a non-zero code means a step failed, and
        // its output becomes the assertion message.
        var (code, output) = game.Script("click Settings", "frames 2", "expect active SettingsScreen true");
        Assert.True(code == 0, output);
        var gui = game.World.GetSystem<EventSystem>()!.Gui;
        // This pause screen is looked for among the drawn GUI commands rather than as an active
        // object, so its Resume text stands for the whole screen.
        Assert.DoesNotContain(gui.Commands, c => c.Text == "Resume");

        InputState.For(game.World).Scripted.TapKey(Key.Escape);
        game.RunFrames(3);
        Assert.False(game.IsActive("SettingsScreen"));
        // The mode stays Paused while the settings are up, so closing them brings the pause screen
        // back and not the battle.
        Assert.Equal(BrennicKit.GameUI.Paused, display.Mode);
        Assert.Contains(gui.Commands, c => c.Text == "Resume");
    }
}
