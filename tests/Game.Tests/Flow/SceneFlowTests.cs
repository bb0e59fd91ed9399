/*
 * Drives the scenes through GameHarness: a test stores any preference it needs, loads a scene,
 * runs a counted stretch of frames and checks the active scene or which named objects are shown.
 * Load itself runs one frame, so waits are checked a little before and a little after they are
 * due, not exactly on time. xUnit builds a new instance for each case, so the harness field gives
 * each one a fresh world and store.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Scenes;

namespace Game.Tests.Flow;

/// <summary>From launch to the vehicle panel: the intro's wait, the hold-to-start screen and the start-up loading screen.</summary>
public class SceneFlowTests
{
    readonly GameHarness game = new();

    [Fact]
    public void The_intro_loads_the_menu_after_two_seconds_of_game_time()
    {
        game.Load(SceneNames.Intro);
        game.RunSeconds(1.9);
        Assert.Equal(0, game.World.ActiveScene.BuildIndex);
        game.RunSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
    }

    /// <summary>
    /// The scale is set after the load, so it stops a wait already under way; five seconds of
    /// frames then add no game time.
    /// </summary>
    [Fact]
    public void A_frozen_game_holds_the_intro()
    {
        game.Load(SceneNames.Intro);
        Time.TimeScale = 0f;
        game.RunSeconds(5);
        Assert.Equal(0, game.World.ActiveScene.BuildIndex);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Here the freeze comes before the load and the menu still opens, so entering the intro must
    /// set the clock running again.
    /// </summary>
    [Fact]
    public void The_intro_entered_with_the_game_frozen_still_opens_the_menu()
    {
        game.World.Clock.TimeScale = 0f;
        game.Load(SceneNames.Intro);
        game.RunSeconds(2.1);
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
    }

    /// <summary>
    /// The first menu load uses up the "no" by writing "Yes" back, which is why the second load
    /// shows the hold screen.
    /// </summary>
    [Fact]
    public void Hold_no_skips_the_hold_screen_once_and_the_next_start_shows_it_again()
    {
        Preferences.SetString(ProgressKeys.Hold, "no");
        game.Load(SceneNames.MainMenu);
        Assert.False(game.IsActive("HoldToStart"));
        Assert.True(game.IsActive("LoadingScreen"));
        Assert.Equal("Yes", Preferences.GetString(ProgressKeys.Hold));

        game.Load(SceneNames.MainMenu);
        Assert.True(game.IsActive("HoldToStart"));
        Assert.False(game.IsActive("LoadingScreen"));
    }

    /// <summary>
    /// Presses add up: one empties the ring in about 50 frames, two in about 25. Each press has
    /// already run a frame, so the count starts at presses, and the limit of 200 ends the loop if
    /// the ring never empties.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 52)]
    [InlineData(2, 25, 27)]
    public void Each_press_drains_the_ring_and_letting_go_does_not_stop_it(int presses, int fewestFrames, int mostFrames)
    {
        game.Load(SceneNames.MainMenu);
        var hold = game.Find("HoldToStart");
        var events = game.World.GetSystem<EventSystem>()!;
        for (int i = 0; i < presses; i++)
        {
            events.PointerDown(hold);
            events.PointerUp(hold);
            game.RunFrames(1);
        }
        var ring = game.Find("img").GetComponent<Image>()!;
        var fade = hold.GetComponent<CanvasGroup>()!;
        int frames = presses;
        while (game.IsActive("HoldToStart") && frames < 200)
        {
            Assert.Equal(ring.FillAmount, fade.Alpha, 4);
            game.RunFrames(1);
            frames++;
        }
        Assert.InRange(frames, fewestFrames, mostFrames);
        Assert.True(game.IsActive("LoadingScreen"));
    }

    [Fact]
    public void The_start_up_loading_screen_waits_six_seconds_then_opens_the_vehicle_panel()
    {
        Preferences.SetString(ProgressKeys.Hold, "no");
        game.Load(SceneNames.MainMenu);
        game.RunSeconds(5.9);
        Assert.True(game.IsActive("LoadingScreen"));
        Assert.False(game.IsActive("CarsSelection"));
        game.RunSeconds(0.2);
        Assert.False(game.IsActive("LoadingScreen"));
        Assert.True(game.IsActive("CarsSelection"));
        Assert.True(game.IsActive("TopBar"));
    }
}
