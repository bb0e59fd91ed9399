/*
 * Follows the settings from their stored text to their effect on audio, graphics, input and a
 * running level. GameSettingsTests gives each test its own temporary prefs file. Run opens a new
 * store on that file and builds a new world, so a second call acts out a restart, and text written
 * to Preferences before Run is what the new GameSettings has to cope with. SettingsInLevelTests
 * instead loads the first Stunt level in a harness and changes settings while it is up, mostly
 * checking the result without running a frame in between.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tests.Platform;
using Game.Settings;

namespace Game.Tests.Settings;

/// <summary>
/// xUnit makes a new instance for each test, so no two tests share a folder, and Dispose removes it
/// with the prefs file inside.
/// </summary>
public class GameSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("settings-").FullName;

    string PrefsFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A fresh run of the game on the prefs file: a new store and a new world, as after a restart.</summary>
    World Run()
    {
        // The store is static and has to be replaced before the world is built. The new one knows
        // only what has reached the file, so a value that was merely held in memory would be lost
        // here.
        Preferences.Store = new PreferenceStore(PrefsFile);
        var world = GameWorld.Create();
        _ = new HeadlessHost(world);
        return world;
    }

    static ControlAction Throttle => ControlActions.Find("Drive.Throttle")!;

    [Fact]
    public void Settings_and_a_rebinding_survive_a_restart()
    {
        // The values differ from the defaults (volume 100, not knots, pitch not inverted), so a
        // second run that read nothing back would fail.
        var first = GameSettings.For(Run());
        first.MasterVolume.Set(40);
        first.Units.Set("knots");
        first.InvertPitch.Set(true);
        first.Quality.Set(0);
        // Rebind returns null when it succeeds, and otherwise the action that already uses the
        // control.
        Assert.Null(first.Rebind(Throttle, BindingSlot.Key, Key.T, PadInput.None));

        var world = Run();
        var again = GameSettings.For(world);
        Assert.Equal(40, again.MasterVolume.Value);
        Assert.True(again.SpeedInKnots);
        Assert.True(again.InvertPitch.IsOn);
        // Neither shadow value was set directly: both follow from quality 0, which shows that a
        // stored preset is applied again on start.
        Assert.Equal("Off", again.Shadows.Value);
        Assert.Equal(0.4f, AudioSystem.For(world).Volumes.Master, 4);
        Assert.Equal(0, GraphicsOptions.For(world).ShadowMapSize);

        var input = InputState.For(world);
        Assert.Equal(Key.T, input.Controls[Throttle].Key);
        // Holding T and reading the axis proves that the stored binding drives the input itself,
        // beyond being listed in the settings. The axis is read only after a frame has taken in
        // the scripted key.
        input.Scripted.SetKey(Key.T, true);
        new HeadlessHost(world).RunFrame();
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Only_settings_keys_are_written()
    {
        var settings = GameSettings.For(Run());
        // Stepping through the settings of all four pages, then rebinding and resetting, gives the
        // file a broad set of keys to check.
        foreach (var page in new[] { settings.Audio, settings.Controls, settings.Graphics, settings.Gameplay })
            foreach (var setting in page) setting.Step(-1);
        settings.Rebind(Throttle, BindingSlot.Pad, Key.None, PadInput.RightBumper);
        settings.ResetControls();

        var keys = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PrefsFile)).RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // Assert.All passes on an empty list, so this check keeps the test from succeeding when
        // nothing was written.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.StartsWith("Settings.", key));
    }

    /// <summary>
    /// The volume cases are above the range, below it, not a number and not a whole number. The
    /// units, the switch and the frame cap get words or numbers that are not among their choices.
    /// The first binding has two parts where a stored one has four, and the second names a pad
    /// control that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Settings.MasterVolume", "150")]
    [InlineData("Settings.MasterVolume", "-5")]
    [InlineData("Settings.MasterVolume", "loud")]
    [InlineData("Settings.MasterVolume", "80.5")]
    [InlineData("Settings.Units", "miles")]
    [InlineData("Settings.InvertPitch", "yes")]
    [InlineData("Settings.FrameCap", "45")]
    [InlineData("Settings.Bind.Drive.Throttle", "T,Up")]
    [InlineData("Settings.Bind.Drive.Throttle", "Q,Up,Sideways,None")]
    public void A_damaged_or_out_of_range_value_reads_as_the_default_with_a_log_line(string key, string stored)
    {
        Preferences.Store = new PreferenceStore(PrefsFile);
        Preferences.SetString(key, stored);
        // The log is captured before Run, because the stored text is read, and the warning
        // written, while the settings are being created.
        using var log = new CapturedLog();
        var settings = GameSettings.For(Run());

        Assert.Contains(log.WarningMessages, line => line.Contains(key) && line.Contains(stored));
        // Each case checks all five values, whichever key was damaged: the bad one falls back and
        // the others stay at their defaults.
        Assert.Equal(100, settings.MasterVolume.Value);
        Assert.False(settings.SpeedInKnots);
        Assert.False(settings.InvertPitch.IsOn);
        Assert.Equal("60", settings.FrameCap.Value);
        Assert.Equal(Throttle.Defaults, settings.Bindings[Throttle]);
    }

    /// <summary>Bindings edited by hand in the prefs file ("action=binding"), and the actions that must come back to their defaults.</summary>
    public static TheoryData<string[], string[]> HandEditedBindings => new()
    {
        // Fire moved onto W, which pitches the nose down: fire goes back, pitch keeps W.
        { ["Fly.Fire=W,None,A,None"], ["Fly.Fire"] },
        // The nose-down key moved onto Space, which fires by default: the moved one goes back, though it comes first.
        { ["Fly.PitchDown=Space,Up,LeftStickUp,None"], ["Fly.PitchDown"] },
        // Both moved onto T: the later one goes back.
        { ["Drive.Throttle=T,Up,RightTrigger,LeftStickUp", "Drive.Brake=T,Down,LeftTrigger,LeftStickDown"], ["Drive.Brake"] },
        // Throttle took S from the brake, and the brake's defaults use S too: both go back.
        { ["Drive.Throttle=S,Up,RightTrigger,LeftStickUp", "Drive.Brake=S,Down,LeftTrigger,LeftStickDown"], ["Drive.Throttle", "Drive.Brake"] },
        // A pad control: switch weapon onto the fire button A.
        { ["Fly.SwitchWeapon=X,None,A,None"], ["Fly.SwitchWeapon"] },
        // Pause works while driving and flying, so W there clashes with both throttle and nose down.
        { ["Pause=Escape,W,Start,None"], ["Pause"] },
        // A key the window keeps for its screenshot.
        { ["Fly.Camera=F12,None,Y,None"], ["Fly.Camera"] },
        // Driving and flying never work at once, and the menu keys share with anything: nothing to settle.
        { ["Drive.Throttle=T,Up,RightTrigger,LeftStickUp", "Fly.ThrottleUp=T,None,RightTrigger,None", "Menu.Press=Enter,T,A,None"], [] },
    };

    [Theory]
    [MemberData(nameof(HandEditedBindings))]
    public void Hand_edited_bindings_that_clash_fall_back_to_defaults_with_a_log_line(string[] stored, string[] reset)
    {
        // The entries go through a store on the test's own file, which Run then opens afresh.
        Preferences.Store = new PreferenceStore(PrefsFile);
        foreach (var entry in stored)
        {
            // Splits at the first equals sign: "Fly.Fire=W,None,A,None" gives the id "Fly.Fire"
            // and the text "W,None,A,None".
            var (id, text) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            Preferences.SetString(GameSettings.BindingPrefix + id, text);
        }
        using var log = new CapturedLog();
        var settings = GameSettings.For(Run());
        var lines = log.WarningMessages.ToList();

        foreach (var entry in stored)
        {
            var action = ControlActions.Find(entry[..entry.IndexOf('=')])!;
            string text = entry[(entry.IndexOf('=') + 1)..];
            // An action named in the reset list must have its defaults back, and the others must
            // keep exactly what was stored. With throttle and brake both on T, throttle is
            // expected to keep its stored text and brake to return to its defaults.
            var expected = reset.Contains(action.Id) ? action.Defaults : ActionBinding.TryParse(text, out var b) ? b.Value : default;
            Assert.Equal(expected, settings.Bindings[action]);
        }
        foreach (var id in reset) Assert.Contains(lines, line => line.Contains(GameSettings.BindingPrefix + id));
        // Both sides must agree: with an empty reset list there may be no binding warning at all,
        // and with one or more there must be some.
        Assert.Equal(reset.Length == 0, !lines.Any(line => line.Contains(GameSettings.BindingPrefix)));

        // Whatever was stored, no control drives two actions that work at the same time.
        var all = ControlActions.All;
        // Pairs that never work together are skipped, which is why a key shared by driving and
        // flying passes. For the rest, a null from SharedWith means that the two have no control
        // in common.
        foreach (var first in all)
            foreach (var second in all)
                if (first != second && first.WorksAlongside(second))
                    Assert.Null(settings.Bindings[first].SharedWith(settings.Bindings[second]));
    }

    [Fact]
    public void The_quality_preset_sets_shadows_detail_distance_and_rain()
    {
        var world = Run();
        var settings = GameSettings.For(world);
        var graphics = GraphicsOptions.For(world);
        // Each row holds the quality level, the shadow map size and the detail level expected from
        // it.
        foreach (var (level, shadow, detail) in new[] { (0, 0, 0), (1, 1024, 1), (2, 2048, 2) })
        {
            settings.Quality.Set(level);
            Assert.Equal(shadow, graphics.ShadowMapSize);
            Assert.Equal(detail, graphics.DetailLevel);
        }
        settings.Quality.Set(0);
        Assert.Equal(1000f, graphics.DrawDistance);
        Assert.Equal(0.25f, graphics.RainDensity, 4);
        // A single option set after the preset wins over it: quality 0 had put the shadow map at
        // 0.
        settings.Shadows.Set("2048");
        Assert.Equal(2048, graphics.ShadowMapSize);
    }

    [Fact]
    public void Reset_controls_brings_back_the_default_bindings_and_stores_them()
    {
        var settings = GameSettings.For(Run());
        settings.Rebind(Throttle, BindingSlot.Key, Key.T, PadInput.None);
        // Mouse sensitivity belongs to the controls too, so the reset has to bring it back to 100
        // along with the bindings.
        settings.MouseSensitivity.Set(200);
        settings.ResetControls();

        var again = GameSettings.For(Run());
        Assert.Equal(Throttle.Defaults, again.Bindings[Throttle]);
        Assert.Equal(100, again.MouseSensitivity.Value);
    }

    [Fact]
    public void A_clashing_rebind_is_refused_and_not_stored()
    {
        var settings = GameSettings.For(Run());
        // S is one of the brake's default keys, and the brake works alongside the throttle, so the
        // brake is the action returned.
        var clash = settings.Rebind(Throttle, BindingSlot.Key, Key.S, PadInput.None);
        Assert.Equal("Drive.Brake", clash?.Id);
        Assert.Equal("", Preferences.GetString(GameSettings.BindingPrefix + Throttle.Id));
    }
}

/// <summary>Settings that reach the level: the on-screen controls, the chase cameras, the speed units.</summary>
public class SettingsInLevelTests
{
    readonly GameHarness game = new();

    /// <summary>
    /// Looked up on each use, so it goes with the world the harness holds at that moment.
    /// </summary>
    GameSettings Settings => GameSettings.For(game.World);

    void StuntLevel()
    {
        Preferences.SetString("Mode", "Stunt");
        Preferences.SetString("Level", "1");
        game.Load(Game.Defs.SceneNames.Stunt);
        game.RunFrames(5);
    }

    [Fact]
    public void On_screen_controls_off_hides_the_vehicle_canvas_from_sight_and_touch()
    {
        StuntLevel();
        var group = game.Find("VehicleCanvas").GetComponent<Engine.Ui.CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);
        Settings.OnScreenControls.Set(false);
        Assert.Equal(0f, group.Alpha);
        // An alpha of 0 only takes the controls out of sight. Touches pass through because the
        // group also stops blocking raycasts.
        Assert.False(group.BlocksRaycasts);
        Settings.OnScreenControls.Set(true);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void The_level_hides_and_shows_its_controls_without_allocating_and_they_come_back_with_what_changed_meanwhile()
    {
        StuntLevel();
        var controls = game.Find("VehicleCanvas");
        void HideAndShow()
        {
            controls.SetActive(false);
            controls.SetActive(true);
        }
        // One round before the measurement keeps first-time allocations out of the count.
        HideAndShow();
        Assert.Equal(0, Engine.Tests.SteadyAllocations.Of(HideAndShow, 20));

        // Both settings change while the canvas is inactive, so it has to pick them up when it is
        // activated again.
        controls.SetActive(false);
        Settings.OnScreenControls.Set(false);
        Settings.HudSize.Set(HudScale.Smallest);
        controls.SetActive(true);
        Assert.Equal(0f, controls.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
        Assert.Equal(HudScale.Smallest / 100f, controls.GetComponent<Engine.Ui.Canvas>()!.Scale, 3);
    }

    [Fact]
    public void Field_of_view_draw_distance_camera_distance_and_units_reach_the_level_at_once()
    {
        StuntLevel();
        var camera = game.Find("VehicleCamera");
        // Read before anything changes, because the camera distance setting multiplies the
        // camera's own factor: 150 must give 1.5 times this value.
        float factor = camera.GetComponent<Game.Kits.Vehicles.VehicleCamera>()!.DistanceFactor;
        Settings.FieldOfView.Set(80);
        Settings.CameraDistance.Set(150);
        Settings.Units.Set("knots");
        Settings.Quality.Set(0);
        game.RunFrames(2);

        Assert.Equal(80f, camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView);
        Assert.Equal(1000f, camera.GetComponent<Engine.Rendering.Camera>()!.Far);          // the low preset's draw distance
        Assert.Equal(factor * 1.5f, camera.GetComponent<Game.Kits.Vehicles.VehicleCamera>()!.DistanceFactor, 4);
        Assert.Equal("knots", game.Text("SpeedUnit"));
    }

    [Fact]
    public void A_setting_a_script_stores_before_its_first_frame_is_in_play_in_the_first_scene()
    {
        // No frame runs between this request and the script, whose preferences are all set before
        // its "frames 2", so they are stored before the scene's first frame.
        SceneManager.LoadScene(Game.Defs.SceneNames.Stunt);
        var (code, output) = game.Script("set pref Settings.HudSize \"150\"", "set pref Mode \"Stunt\"", "set pref Level \"1\"", "frames 2");
        Assert.True(code == 0, output);
        Assert.Equal(150, Settings.HudSize.Value);
        // Measured for a fixed 1920 x 1080 layout, so that only the HUD size can change the
        // result.
        float Width() => Engine.Ui.RectTransform.ScreenRectOf(game.AnyObject("Pause").Transform, 1920, 1080).Width;
        float grown = Width();
        Settings.HudSize.Set(100);
        // Width() is measured again here, now at size 100. The button at 150 must be over a tenth
        // wider, which fails if the stored size was read but not applied to the scene.
        Assert.True(grown > Width() * 1.1f, $"{grown} against {Width()}");
    }

    [Fact]
    public void Hud_size_resizes_the_level_hud_and_controls_at_once_but_not_the_settings_screen()
    {
        StuntLevel();
        // Works out the box for a given window size without resizing the window.
        Engine.Mathematics.Rect Box(string name, int width, int height) =>
            Engine.Ui.RectTransform.ScreenRectOf(game.AnyObject(name).Transform, width, height);
        string[] scaled = ["Pause", "Gas"];
        foreach (var (width, height) in new[] { (800, 600), (1920, 1080) })
        {
            Settings.HudSize.Set(100);
            var usual = scaled.Select(name => Box(name, width, height).Width).ToList();
            // The settings screen's close button is the control sample: its width must be the same
            // at the end of the round, when the HUD stands at 150.
            float back = Box("CloseSettings", width, height).Width;

            Settings.HudSize.Set(75);
            // Shrinking always has room, so the width must follow the setting exactly: 100 pixels
            // would become 75.
            for (int i = 0; i < scaled.Length; i++) Assert.Equal(usual[i] * 0.75f, Box(scaled[i], width, height).Width, 2);
            Settings.HudSize.Set(150);
            // Bigger, though short of half as big again where the window has no room for all of it.
            for (int i = 0; i < scaled.Length; i++)
            {
                float grown = Box(scaled[i], width, height).Width / usual[i];
                Assert.InRange(grown, 1.1f, 1.5f);
            }
            Assert.Equal(back, Box("CloseSettings", width, height).Width, 2);
        }
    }
}
