/*
 * Exercises GamePlay, the controller of a running level, in the three-level scene that
 * LevelFixture loads: how a level starts in each mode, pauses, fails, unlocks, gives way to
 * another and changes its weather. A test names a mode and a level, loads it, then mostly calls
 * the controller's methods directly and checks active objects, the time scale and stored keys.
 * GamePlay.controlCheck, fail and env, UI_Manager.Trialbool and AudioListener.Volume are static,
 * so their values can carry over from one test to the next.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using BrennicKit;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Menu;

namespace Game.Tests.Gameplay;

public class GamePlayTests
{
    [Fact]
    public void A_wash_level_on_the_ground_waits_frozen_behind_its_message_until_play_starts_with_the_vehicle_controls()
    {
        // Starts from the opposite value on purpose: the assert below passes only if loading a
        // ground level clears the flag.
        GamePlay.controlCheck = true;
        var level = new LevelFixture("Wash", "2").Load();

        Assert.Equal(0f, level.TimeScale);
        Assert.True(level.IsActive("MsgWash"));
        Assert.False(level.IsActive("MsgFlight"));
        Assert.False(GamePlay.controlCheck);
        Assert.False(level.IsActive("FlightCamera"));
        Assert.False(level.IsActive("VehicleControls"));
        Assert.False(level.IsActive("Vehicle0"));
        level.Game.RunFrames(1);
        string shown = level.Shown;
        level.Game.RunFrames(30);
        Assert.Equal(shown, level.Shown); // the clock does not run while the level waits

        // TimeScale is a method here: it sets the clock running and shows the control set for the
        // way this level is played.
        level.Controller.TimeScale();
        level.Game.RunFrames(1);

        Assert.Equal(1f, level.TimeScale);
        Assert.True(level.IsActive("VehicleControls"));
        Assert.False(level.IsActive("Controls"));
        Assert.False(level.IsActive("PlayerPlane"));
        var car = level.Game.Find("Vehicle0");
        // The flight camera was hidden at load, so it is fetched with Any; its view still has to
        // follow the car.
        Assert.Same(car, level.Any("FlightCamera").GetComponent<FlightView>()!.Target);
    }

    /// <summary>
    /// The flown counterpart: controlCheck ends up true, so starting shows Controls. PlayerPlane
    /// and Vehicle0 are both active afterwards, whereas a ground start leaves PlayerPlane hidden.
    /// </summary>
    [Fact]
    public void A_wash_level_flown_in_waits_behind_the_flight_message_and_starts_with_the_flight_controls()
    {
        var level = new LevelFixture("Wash", "1").Load();

        Assert.Equal(0f, level.TimeScale);
        Assert.True(level.IsActive("MsgFlight"));
        Assert.True(GamePlay.controlCheck);
        Assert.True(level.IsActive("FlightCamera"));

        level.Controller.TimeScale();
        Assert.True(level.IsActive("Controls"));
        Assert.False(level.IsActive("VehicleControls"));
        Assert.True(level.IsActive("PlayerPlane"));
        Assert.True(level.IsActive("Vehicle0"));
    }

    [Fact]
    public void A_stunt_level_runs_from_the_first_frame_with_the_selected_vehicle_at_its_start_and_the_vehicle_controls()
    {
        GamePlay.controlCheck = true; // as a flown level earlier in the run leaves it
        var level = new LevelFixture("Stunt", "2");
        // Stored before Load, since the vehicle is picked and placed at its start marker while the
        // level loads.
        Preferences.SetInt("SelectedVehicle", 1);
        level.Load();

        Assert.Equal(1f, level.TimeScale);
        Assert.True(level.IsActive("VehicleControls"));
        Assert.False(level.IsActive("Controls"));
        Assert.False(GamePlay.controlCheck);
        Assert.False(level.IsActive("Vehicle0"));
        var car = level.Game.Find("Vehicle1");
        var marker = level.Game.Find("Start2");
        Assert.Equal(marker.Transform.Position, car.Transform.Position);
        // For unit quaternions a dot above 0.9999 means the two rotations differ by less than
        // about 1.6 degrees; exact equality could trip over rounding.
        Assert.True(Quaternion.Dot(marker.Transform.Rotation, car.Transform.Rotation) > 0.9999f);
        Assert.True(level.IsActive("Level2"));
        Assert.False(level.IsActive("Level1"));
        Assert.False(level.IsActive("Level3"));
    }

    /// <summary>
    /// Loading leaves both control sets hidden with the clock running, unlike a wash level, which
    /// freezes. TimeScaleForSimulator then shows one set, in step with controlCheck: true for level
    /// 2, false for level 1.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("1", false)]
    public void A_simulator_level_starts_with_the_flight_controls_when_flown_and_the_vehicle_controls_when_driven(string levelNumber, bool flown)
    {
        var level = new LevelFixture("Simulator", levelNumber).Load();
        Assert.Equal(1f, level.TimeScale);
        Assert.False(level.IsActive("FlightCamera"));
        Assert.False(level.IsActive("Controls"));
        Assert.False(level.IsActive("VehicleControls"));
        Assert.Equal(flown, GamePlay.controlCheck);

        level.Controller.TimeScaleForSimulator();

        Assert.Equal(flown, level.IsActive("Controls"));
        Assert.Equal(!flown, level.IsActive("VehicleControls"));
        Assert.Equal(flown, level.IsActive("PlayerPlane"));
        Assert.True(level.IsActive("Vehicle0"));
        Assert.Equal(flown, GamePlay.controlCheck);
    }

    /// <summary>
    /// Index 7 matches no vehicle in the scene, so play falls back to index 0, still placed at the
    /// marker of the chosen level.
    /// </summary>
    [Fact]
    public void A_stored_vehicle_the_scene_does_not_have_plays_the_first_one()
    {
        var level = new LevelFixture("Stunt", "2");
        Preferences.SetInt("SelectedVehicle", 7);
        level.Load();
        Assert.True(level.IsActive("Vehicle0"));
        Assert.Equal(level.Game.Find("Start2").Transform.Position, level.Game.Find("Vehicle0").Transform.Position);
    }

    /// <summary>
    /// A list that begins at level 2 is one entry shorter than the number of levels, so a bound
    /// taken from its length would drop level 3.
    /// </summary>
    [Fact]
    public void The_last_level_of_a_scene_is_set_up_although_the_level_buttons_start_at_level_two()
    {
        var level = new LevelFixture("Stunt", LevelFixture.LevelCount.ToString()).Load();
        Assert.True(level.IsActive("Level3"));
        Assert.Equal(level.Game.Find("Start3").Transform.Position, level.Game.Find("Vehicle0").Transform.Position);
    }

    [Fact]
    public void Free_play_hides_the_timer_sets_up_no_level_and_leaves_the_vehicle_where_the_scene_put_it()
    {
        var level = new LevelFixture("Stunt", "2");
        // The flag is static, so the finally block clears it even when an assert throws; otherwise
        // later tests could load in free play.
        UI_Manager.Trialbool = true;
        try
        {
            level.Load();
            Assert.False(level.IsActive("time"));
            for (int n = 1; n <= LevelFixture.LevelCount; n++) Assert.False(level.IsActive($"Level{n}"));
            Assert.Equal(Vector3.Zero, level.Game.Find("Vehicle0").Transform.Position);
            Assert.Equal(TimeController.FreePlaySeconds, level.Timer.timeToCompleteLevel, 1);
            // 66:40 is 4000 seconds, read through Any because the timer display is hidden.
            Assert.Equal("66:40", level.Any("timeTM").GetComponent<Text>()!.Value);
        }
        finally
        {
            UI_Manager.Trialbool = false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_hides_both_control_sets_and_resume_brings_back_only_the_level_set(bool flightSet)
    {
        var level = new LevelFixture("Stunt", "1").Load();
        // Flag and visible set are put in place by hand, so one stunt level can cover both cases.
        GamePlay.controlCheck = flightSet;
        level.Any(flightSet ? "Controls" : "VehicleControls").SetActive(true);
        level.Any(flightSet ? "VehicleControls" : "Controls").SetActive(false);
        var vehicleCamera = level.Game.Find("VehicleCamera").GetComponent<VehicleCamera>()!;
        // Switched off beforehand so that a resume that turns it on can be told from one that
        // leaves it alone.
        vehicleCamera.Enabled = false;

        level.Controller.Pause();
        level.Game.RunFrames(1);
        Assert.Equal(0f, level.TimeScale);
        Assert.True(level.IsActive("PausePanel"));
        Assert.False(level.IsActive("Controls"));
        Assert.False(level.IsActive("VehicleControls"));

        level.Controller.Resume();
        level.Game.RunSeconds(0.2);
        Assert.Equal(1f, level.TimeScale);
        Assert.False(level.IsActive("PausePanel"));
        Assert.Equal(flightSet, level.IsActive("Controls"));
        Assert.Equal(!flightSet, level.IsActive("VehicleControls"));
        // Only the vehicle set's resume turns the vehicle camera back on.
        Assert.Equal(!flightSet, vehicleCamera.Enabled);
    }

    [Fact]
    public void A_failure_request_shows_the_level_failed_panel_two_seconds_of_game_time_later_and_freezes_the_game()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        level.Any("Controls").SetActive(true);

        GamePlay.fail = true;
        // One frame takes the request, clears the flag and starts the wait. After 1.9 more seconds
        // the panel is still hidden; another 0.15 makes about 2.05 and it is up.
        level.Game.RunFrames(1);
        Assert.False(GamePlay.fail);
        level.Game.RunSeconds(1.9);
        Assert.False(level.IsActive("LevelFailed"));
        Assert.Equal(1f, level.TimeScale);

        level.Game.RunSeconds(0.15);
        Assert.True(level.IsActive("LevelFailed"));
        Assert.Equal(0f, level.TimeScale);
        Assert.False(level.IsActive("Controls"));
    }

    [Fact]
    public void A_failure_request_raised_while_frozen_is_shown_only_after_the_game_runs_again()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        level.Controller.Pause();
        GamePlay.fail = true;
        // Five seconds of frames pass here, but the time scale is 0, so the two-second wait cannot
        // run out before Resume.
        level.Game.RunSeconds(5);
        Assert.False(level.IsActive("LevelFailed"));

        level.Controller.Resume();
        level.Game.RunSeconds(2.1);
        Assert.True(level.IsActive("LevelFailed"));
    }

    /// <summary>
    /// Skip writes the wash family's key in all three modes: from level 7 it stores Level8 and
    /// leaves StuntLevel8 and SimulatorLevel8 empty.
    /// </summary>
    [Theory]
    [InlineData("Wash")]
    [InlineData("Stunt")]
    [InlineData("Simulator")]
    public void Skip_unlocks_the_next_wash_level_whatever_the_mode(string mode)
    {
        var level = new LevelFixture(mode, "7").Load();
        level.Controller.Skip();
        Assert.Equal("unlocked", Preferences.GetString("Level8"));
        Assert.Equal("", Preferences.GetString("StuntLevel8"));
        Assert.Equal("", Preferences.GetString("SimulatorLevel8"));
    }

    [Theory]
    [InlineData("Wash", "Level")]
    [InlineData("Stunt", "StuntLevel")]
    [InlineData("Simulator", "SimulatorLevel")]
    public void The_level_panel_shows_each_button_open_or_locked_from_the_unlock_keys_of_the_mode(string mode, string family)
    {
        var level = new LevelFixture(mode, "1").Load();
        // Written after Load, so the panel has to read the keys when next() opens it. Other3
        // belongs to none of the three families, so button 3 must stay locked.
        Preferences.SetString(family + "2", "unlocked");
        Preferences.SetString("Other" + "3", "unlocked");

        level.Controller.next();

        Assert.True(level.IsActive("2"));
        Assert.False(level.IsActive("Locked2"));
        Assert.False(level.IsActive("3"));
        Assert.True(level.IsActive("Locked3"));
    }

    [Fact]
    public void Choosing_a_level_in_the_panel_stores_it_and_reloads_the_scene_with_that_level()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        Preferences.SetString("StuntLevel3", "unlocked");
        level.Controller.next();
        // The object may lack a Button component, so one is added when missing. The listener is
        // given no level number; SaveSelectedLevel has to find out from the click that 3 was
        // pressed.
        var button = level.Game.Find("3").GetComponent<Button>() ?? level.Game.Find("3").AddComponent<Button>();
        button.OnClick.Add(level.Controller, nameof(GamePlay.SaveSelectedLevel));

        level.Game.Click("3");
        level.Game.RunFrames(1);

        Assert.Equal("3", Preferences.GetString("Level"));
        Assert.True(level.IsActive("Level3"));
        Assert.False(level.IsActive("Level1"));
        Assert.Equal(level.Game.Find("Start3").Transform.Position, level.Game.Find("Vehicle0").Transform.Position);
        Assert.Equal("2:30", level.Shown);
    }

    [Theory]
    [InlineData(nameof(GamePlay.Restart))]
    [InlineData(nameof(GamePlay.NextLevel))]
    [InlineData(nameof(GamePlay.MainMenu))]
    public void Leaving_a_silenced_level_brings_the_sound_back(string leave)
    {
        var level = new LevelFixture("Stunt", "1").Load();
        AudioListener.Volume = 0f;
        // Volume and time scale are both 0 when the level is left, so each way out has to restore
        // both, or the next scene would open silent and frozen.
        level.Controller.Pause();

        MethodCache.TryCall(level.Controller, leave, null);
        level.Game.RunSeconds(0.3);

        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, level.TimeScale);
        if (leave == nameof(GamePlay.MainMenu))
        {
            // "no" under Hold makes the next main menu skip its hold-to-start screen once.
            Assert.Equal("no", Preferences.GetString("Hold"));
            Assert.Equal(0, level.Game.World.ActiveScene.BuildIndex);
        }
        else
        {
            Assert.Equal(leave == nameof(GamePlay.NextLevel) ? "2" : "1", Preferences.GetString("Level"));
            Assert.Equal(LevelFixture.SceneName, level.Game.World.ActiveScene.Name);
        }
    }

    [Fact]
    public void The_last_level_has_no_next_level()
    {
        var level = new LevelFixture("Stunt", "3").Load();
        Assert.False(level.Controller.HasNextLevel);
        // Called although HasNextLevel is false: it must then keep the stored level at 3 and not
        // write a 4.
        level.Controller.NextLevel();
        level.Game.RunFrames(1);
        Assert.Equal("3", Preferences.GetString("Level"));
    }

    [Fact]
    public void Help_shows_the_level_overlay_for_three_seconds_from_each_press()
    {
        var level = new LevelFixture("Stunt", "2").Load();
        level.Controller.Help();
        level.Game.RunSeconds(2);
        Assert.True(level.IsActive("Help2"));
        // Presses come at 0 and 2 seconds and the check at about 3.1, only 1.1 seconds after the
        // second one, so pressing again does not lengthen the display.
        level.Controller.Help();
        level.Game.RunSeconds(1.1);
        // The first press's routine hides it three seconds after that press.
        Assert.False(level.IsActive("Help2"));
        Assert.False(level.IsActive("Help1"));
    }

    [Fact]
    public void Night_then_rain_leaves_the_day_sky_with_the_night_light_and_the_rain_flag_up()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        var sun = new GameObject("Sun").AddComponent<Light>();
        var controller = level.Controller;
        controller.night = new Material("NightSky", Engine.Mathematics.Color.White);
        controller.Day = new Material("DaySky", Engine.Mathematics.Color.White);
        controller.Dlight = sun;

        // Night sets the sky and the light. Rain then changes the sky to Day and raises env but
        // leaves the light alone, and day() restores the light while env stays up. Mind the names:
        // day is a method, Day a material.
        controller.Night();
        Assert.Same(controller.night, RenderSettings.Current.Skybox);
        controller.Rain();

        Assert.Same(controller.Day, RenderSettings.Current.Skybox);
        Assert.Equal(GamePlay.NightLight, sun.Intensity);
        Assert.True(GamePlay.env);

        controller.day();
        Assert.Equal(GamePlay.DayLight, sun.Intensity);
        Assert.True(GamePlay.env);
    }

    [Fact]
    public void The_engine_button_swaps_its_picture_on_each_press_and_hides_the_hint()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        var run = new Sprite("run", new Texture2D("run", 1, 1));
        var stop = new Sprite("stop", new Texture2D("stop", 1, 1));
        var button = level.Game.Find("Pause");
        var image = button.AddComponent<Image>();
        var hint = LevelFixture.Child("message", level.Game.Find("Hud"));
        level.Controller.start = button;
        level.Controller.run = run;
        level.Controller.stop = stop;
        level.Controller.message = hint;

        // checkEngine starts false, so the first press turns it on and shows run, and the second
        // turns it off and shows stop.
        level.Controller.StopStartEngine();
        Assert.Same(run, image.Sprite);
        Assert.True(level.Controller.checkEngine);
        Assert.False(hint.ActiveSelf);

        level.Controller.StopStartEngine();
        Assert.Same(stop, image.Sprite);
        Assert.False(level.Controller.checkEngine);
    }
}
