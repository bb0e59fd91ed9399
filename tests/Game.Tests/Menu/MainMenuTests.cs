/*
 * Plays the menu by loading scenes and clicking objects by name, then checks the panels, the texts
 * and the stored keys. A test first writes the Preferences it needs, because the menu reads them
 * as it starts, and then uses OpenVehiclePanel and OpenLevelPanel to get past the opening screens.
 * Static hooks such as NetworkReachability.Override and LinkOpener.Launcher are not part of the
 * harness, so the tests that replace them put them back in a finally block.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Menu;

/// <summary>The main menu driven as a player drives it: first and later runs, buying and picking planes, modes and levels.</summary>
public class MainMenuTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so no two cases share a harness.
    /// </summary>
    readonly GameHarness game = new();

    /// <summary>
    /// Looked up on every use, since the object belongs to the loaded menu scene. It can be used
    /// only after that scene is up.
    /// </summary>
    UI_Manager Manager => game.Find("UI_Manager").GetComponent<UI_Manager>()!;

    [Fact]
    public void The_very_first_run_shows_the_notice_and_stores_the_first_start_defaults()
    {
        // Frozen on purpose: the check for 1 below then proves that the menu itself sets time
        // running again.
        Time.TimeScale = 0f;
        game.Load(SceneNames.MainMenu);

        Assert.True(game.IsActive("announcement"));
        Assert.Equal(1, Preferences.GetInt(ProgressKeys.FirstRunNoticeShown));
        Assert.Equal("On", Preferences.GetString(ProgressKeys.Audio));
        Assert.Equal("On", Preferences.GetString(ProgressKeys.Start));
        Assert.False(game.Find("UI_Manager").GetComponent<AudioSource>()!.Mute);
        Assert.False(UI_Manager.Trialbool);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.AnyObject("Vehicle0").ActiveSelf);
        Assert.Equal("Select", game.AnyObject("Text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_second_run_keeps_the_notice_hidden_and_a_stored_sound_off_keeps_the_menu_quiet()
    {
        // Writes by hand what a first run leaves behind, except that the sound is off. The menu
        // must keep that value and not put its first-start default "On" over it.
        Preferences.SetInt(ProgressKeys.FirstRunNoticeShown, 1);
        Preferences.SetString(ProgressKeys.Start, "On");
        Preferences.SetString(ProgressKeys.Audio, "off");
        game.Load(SceneNames.MainMenu);

        Assert.False(game.IsActive("announcement"));
        Assert.Equal("off", Preferences.GetString(ProgressKeys.Audio));
        Assert.True(game.Find("UI_Manager").GetComponent<AudioSource>()!.Mute);
    }

    /// <summary>
    /// The prices follow from the rows: plane 1 costs 500, so 1200 leaves 700, and plane 4 costs
    /// 4000. A score equal to the price is enough.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 0)]
    [InlineData(1, 1200, 700)]
    [InlineData(4, 4000, 0)]
    public void A_score_that_covers_the_price_buys_the_plane_without_picking_it(int vehicle, int score, int left)
    {
        Preferences.SetInt(ProgressKeys.Score, score);
        game.OpenVehiclePanel();
        // The panel opens on plane 0, so as many presses as the plane's index bring it up.
        for (int i = 0; i < vehicle; i++) game.Click("Next");
        Assert.Equal("Watch Ad To Unlock", game.Text("SelectButton"));
        Assert.True(game.IsActive("LockIcon"));
        Assert.Equal(MenuVehicles.All[vehicle].Price.ToString(), game.Text("carcost"));

        // The first press only buys: the score drops, the panel stays and the stored selection is
        // still 0. It takes the second press below to select the plane and move on to the modes.
        game.Click("SelectButton");
        Assert.Equal(left, Progress.Score);
        Assert.Equal("Unlocked", Preferences.GetString("Vehicle" + vehicle));
        Assert.Equal("Select", game.Text("SelectButton"));
        Assert.False(game.IsActive("LockIcon"));
        Assert.True(game.IsActive("CarsSelection"));
        Assert.Equal(0, Preferences.GetInt(ProgressKeys.SelectedVehicle));

        game.Click("SelectButton");
        Assert.Equal(vehicle, Preferences.GetInt(ProgressKeys.SelectedVehicle));
        Assert.True(game.IsActive("ModeSelection"));
    }

    [Fact]
    public void One_point_short_of_the_price_opens_the_score_panel_and_changes_nothing()
    {
        // One less than the 500 that plane 1 costs, to pin the edge of the comparison.
        Preferences.SetInt(ProgressKeys.Score, 499);
        game.OpenVehiclePanel();
        game.Click("Next");
        game.Click("SelectButton");

        Assert.True(game.IsActive("scorePannel"));
        Assert.Equal(499, Progress.Score);
        Assert.Equal("", Preferences.GetString("Vehicle1"));
        Assert.Equal("Watch Ad To Unlock", game.Text("SelectButton"));
        game.Click("CloseScorePanel");
        Assert.False(game.IsActive("scorePannel"));
    }

    /// <summary>
    /// The second row stores "unlocked" while a purchase writes "Unlocked", so the menu must not
    /// compare the text. The third shows that being the selected plane does not open a locked one.
    /// </summary>
    [Theory]
    [InlineData("Vehicle0", "", 0, "Select")]
    [InlineData("Vehicle2", "unlocked", 2, "Select")]
    [InlineData("Vehicle3", "", 3, "Watch Ad To Unlock")]
    public void Vehicle_0_is_always_open_and_any_text_under_a_key_opens_a_plane(string key, string stored, int shown, string label)
    {
        Preferences.SetString(key, stored);
        Preferences.SetInt(ProgressKeys.SelectedVehicle, shown);
        game.OpenVehiclePanel();
        Assert.Equal(label, game.Text("SelectButton"));
        Assert.True(game.AnyObject("Vehicle" + shown).ActiveSelf);
    }

    [Fact]
    public void A_stored_plane_the_menu_does_not_offer_shows_the_free_plane_with_a_log_line()
    {
        using var log = new CapturedLog();
        // The menu offers planes 0 to 4, so 9 is out of range. The camera is checked as well as
        // the plane, because it has to stand at the viewpoint of the plane shown instead.
        Preferences.SetInt(ProgressKeys.SelectedVehicle, 9);
        game.OpenVehiclePanel();
        Assert.Equal(0, Manager.CurrentActiveCarIndex);
        Assert.True(game.AnyObject("Vehicle0").ActiveSelf);
        Assert.Equal("Select", game.Text("SelectButton"));
        Assert.Equal(game.Find("Viewpoint0").Transform.Position, game.Find("Main Camera").Transform.Position);
        Assert.Equal(1, log.Errors("stored vehicle 9"));
    }

    [Fact]
    public void Browsing_stops_at_both_ends_and_hides_the_arrow_that_leads_nowhere()
    {
        game.OpenVehiclePanel();
        Assert.False(game.IsActive("Previous"));
        for (int i = 0; i < 4; i++) game.Click("Next");
        Assert.Equal(4, Manager.CurrentActiveCarIndex);
        Assert.False(game.IsActive("Next"));
        Assert.True(game.IsActive("Previous"));

        // Calls the method directly, as the arrow is hidden by now. The index must hold at 4 even
        // when the call comes without the button.
        Manager.Next();
        Assert.Equal(4, Manager.CurrentActiveCarIndex);
        // Collects the visible planes, which proves that browsing hid the ones it passed.
        var shown = Enumerable.Range(0, 5).Where(i => game.AnyObject("Vehicle" + i).ActiveSelf);
        Assert.Equal(new[] { 4 }, shown);
    }

    [Fact]
    public void Pressing_a_level_button_stores_its_number_and_opens_the_level_loading_screen()
    {
        // Opens level 4 without playing the levels before it.
        Preferences.SetString("Level4", "unlocked");
        game.OpenVehiclePanel().OpenLevelPanel("WashMode");
        Assert.Equal("Wash", Preferences.GetString(ProgressKeys.Mode));
        Assert.True(game.IsActive("4"));

        game.Click("4");
        Assert.Equal("4", Preferences.GetString(ProgressKeys.Level));
        Assert.False(game.IsActive("LevelSelection"));
        Assert.True(game.IsActive("LevelLoadingScreen"));
        Assert.Equal("PLANE WASH  ·  LEVEL 4", game.Text("LevelLoadingTitle"));
    }

    [Fact]
    public void A_finished_first_level_opens_level_2_the_next_time_the_mode_is_chosen()
    {
        game.OpenVehiclePanel().OpenLevelPanel("WashMode");
        Assert.True(game.IsActive("Locked2"));
        game.Click("BackToModes");
        // Unlocks while the level panel is closed. The mode button pressed next must read the
        // progress again, or the lock seen above would still be there.
        Progress.UnlockLevel("Level", 2);
        game.Click("WashMode");
        Assert.True(game.IsActive("2"));
        Assert.False(game.IsActive("Locked2"));
    }

    /// <summary>
    /// Two presses at 500 each give 1000 with a network and nothing without one. The result panels
    /// swap roles: AdsResult2 reports the grant, AdsResult0 the refusal.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, "AdsResult2", "AdsResult0")]
    [InlineData(false, 0, "AdsResult0", "AdsResult2")]
    public void The_reward_button_grants_500_a_press_only_with_a_network(bool network, int scoreAfterTwo, string shown, string hidden)
    {
        NetworkReachability.Override = network;
        try
        {
            game.OpenVehiclePanel();
            game.Click("watchaddd");
            game.Click("watchaddd");
            Assert.Equal(scoreAfterTwo, Progress.Score);
            Assert.True(game.IsActive(shown));
            Assert.False(game.IsActive(hidden));
            Assert.Equal(scoreAfterTwo.ToString(), game.Text("score"));
        }
        finally
        {
            // Null ends the override, so later tests do not inherit this row's network state.
            NetworkReachability.Override = null;
        }
    }

    [Fact]
    public void A_result_panel_shown_again_plays_its_entrance_again()
    {
        NetworkReachability.Override = false;
        try
        {
            game.OpenVehiclePanel();
            game.Click("watchaddd");
            game.RunSeconds(1);
            var fade = game.Find("AdsResult0").GetComponent<CanvasGroup>()!;
            Assert.Equal(1f, fade.Alpha);
            // The panel is still open and fully faded in. An alpha that falls from 1 to below 0.5
            // shows that the second press started the fade over.
            game.Click("watchaddd");
            Assert.True(fade.Alpha < 0.5f);
        }
        finally
        {
            NetworkReachability.Override = null;
        }
    }

    [Fact]
    public void Free_flight_sets_the_free_play_flag_and_loads_the_simulator_until_the_menu_starts_again()
    {
        // A level number left from earlier play, which must not show up in the loading title.
        Preferences.SetString(ProgressKeys.Level, "3");
        game.OpenVehiclePanel();
        game.Click("SelectButton");
        game.Click("Trial");
        Assert.True(UI_Manager.Trialbool);
        Assert.Equal("Simulator", Preferences.GetString(ProgressKeys.Mode));
        Assert.True(game.IsActive("LevelLoadingScreen"));
        Assert.Equal("FREE FLIGHT", game.Text("LevelLoadingTitle"));
        // At 60 frames a second this is about 8.4 s, enough for the loading screen to finish and
        // the simulator to open.
        game.RunFrames(505);
        Assert.Equal(SceneNames.Simulator, game.World.ActiveScene.Name);
        Assert.True(UI_Manager.Trialbool);

        // The flag is static and survives the change of scene, so it is the menu's start that has
        // to clear it.
        game.Load(SceneNames.MainMenu);
        Assert.False(UI_Manager.Trialbool);
    }

    [Fact]
    public void Leaving_a_frozen_level_goes_through_the_intro_into_a_running_menu_without_the_hold_screen()
    {
        game.Load(SceneNames.Wash);
        // Leaves the level as from a pause. Time must be running again by the time the menu is up,
        // or the menu would stand still.
        Time.TimeScale = 0f;
        EngineObject.FindFirstObjectOfType<GamePlay>()!.MainMenu();
        game.RunFrames(1);
        // The way back does not lead straight to the menu: scene 0 comes first and hands over
        // within the 2.1 s run below.
        Assert.Equal(0, game.World.ActiveScene.BuildIndex);
        game.RunSeconds(2.1);
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.IsActive("HoldToStart"));
        Assert.True(game.IsActive("LoadingScreen"));
    }

    [Fact]
    public void Store_links_open_through_the_link_opener_and_empty_links_are_refused()
    {
        var opened = new List<string>();
        var launcher = LinkOpener.Launcher;
        // Records the link in place of starting a program, so the test opens nothing on the
        // machine.
        LinkOpener.Launcher = start => opened.Add(start.ArgumentList[0]);
        using var log = new CapturedLog();
        try
        {
            game.OpenVehiclePanel();
            game.Click("RateUs");
            game.Click("More");
            game.Click("Ad5");
            // Its link is empty, so it adds one warning and no fourth entry to the opened list.
            Manager.More2();
            Assert.Equal(new[] { StoreLinks.RateUs, StoreLinks.MoreGames, StoreLinks.OtherGame }, opened);
            Assert.Equal(1, log.Warnings("link refused"));
        }
        finally
        {
            LinkOpener.Launcher = launcher;
        }
    }

    [Fact]
    public void Quitting_asks_first_and_staying_closes_the_question()
    {
        game.OpenVehiclePanel();
        game.Click("Quit");
        game.Click("no");
        Assert.False(game.IsActive("QuitPanel"));
        Assert.False(Application.QuitRequested);
        game.Click("Quit");
        game.Click("Exit");
        Assert.True(Application.QuitRequested);
        // The request is static and would otherwise still be set for the next test that reads it.
        Application.ClearQuitRequest();
    }
}
