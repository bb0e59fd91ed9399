/*
 * Follows loading bars frame by frame: the text and percent sign while they fill, and what happens
 * once they are full. Most tests go through OpenLevelLoading, which stores a mode and level, loads
 * the menu and shows its loading screen; the frames counted afterwards start from there. The last
 * test builds a bar in a scene of its own, one that opens a menu object instead of loading a
 * scene.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Tests.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Scenes;

namespace Game.Tests.Flow;

/// <summary>The level loading bar of the menu, and a start-up bar in a scene of its own.</summary>
public class LoadingBarTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own game.
    /// </summary>
    readonly GameHarness game = new();

    /// <summary>Opens the menu's level loading screen with a mode stored, as a level button would.</summary>
    GameObject OpenLevelLoading(string mode)
    {
        Preferences.SetString(ProgressKeys.Mode, mode);
        Preferences.SetString(ProgressKeys.Level, "1");
        game.Load(SceneNames.MainMenu);
        var screen = game.AnyObject("LevelLoadingScreen");
        screen.SetActive(true);
        return screen;
    }

    [Fact]
    public void The_bar_shows_numbers_with_the_percent_sign_then_98_percent_in_the_frame_it_is_full()
    {
        OpenLevelLoading(GameModes.Wash.Name);
        var bar = game.Find("full").GetComponent<Image>()!;
        var shown = new List<string>();
        var signed = new List<bool>();
        // The cap of 1000 frames turns a stuck bar into a failed count instead of an endless loop.
        while (bar.FillAmount < 1f && shown.Count < 1000)
        {
            game.RunFrames(1);
            shown.Add(game.Text("percentage"));
            signed.Add(game.IsActive("PercentSign"));
        }
        // The sign follows the number while it counts; the full text carries its own.
        Assert.All(signed.Take(signed.Count - 1), Assert.True);
        Assert.False(signed[^1]);
        // Filling in about 500 frames means roughly 0.002 a frame.
        Assert.InRange(shown.Count, 499, 501);
        Assert.Equal(LoadingBar.FullText, shown[^1]);
        var filling = shown.Take(shown.Count - 1).ToList();
        Assert.All(filling, text => Assert.True(int.TryParse(text, out int n) && n is >= 0 and <= 99, $"\"{text}\" while filling"));
        // Index 248 is the 249th frame: 249 × 0.002 = 0.498, shown as 49, so the number is cut off
        // and not rounded to 50.
        Assert.Equal("49", filling[248]);
        Assert.DoesNotContain("100", shown);
    }

    [Theory]
    [InlineData("Wash", SceneNames.Wash)]
    [InlineData("Stunt", SceneNames.Stunt)]
    [InlineData("Simulator", SceneNames.Simulator)]
    public void A_full_bar_loads_the_scene_of_the_stored_mode(string mode, string scene)
    {
        OpenLevelLoading(mode);
        // About 500 frames fill the bar, and the few left over let the scene change go through.
        game.RunFrames(505);
        Assert.Equal(scene, game.World.ActiveScene.Name);
    }

    [Fact]
    public void An_unknown_mode_loads_nothing_and_the_full_bar_stays_with_one_log_line()
    {
        using var log = new CapturedLog();
        OpenLevelLoading("Race");
        game.RunFrames(600);
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
        Assert.True(game.IsActive("LevelLoadingScreen"));
        Assert.Equal(LoadingBar.FullText, game.Text("percentage"));
        // The bar is full for about 100 of the 600 frames, so a count of one shows that the error
        // is not repeated each frame.
        Assert.Equal(1, log.Errors("\"Race\""));
    }

    [Fact]
    public void A_start_up_bar_opens_its_menu_object_and_closes_itself()
    {
        game.World.Scenes.Add("BarFixture", _ =>
        {
            var screen = new GameObject("Bar");
            var loader = screen.AddComponent<LoadingWait1>();
            loader.full = new GameObject("full").AddComponent<Image>();
            // Starting at 0.9 leaves a tenth to fill, which the 50 frames below must cover.
            loader.full.FillAmount = 0.9f;
            loader.percentage = new GameObject("percentage").AddComponent<Text>();
            loader.menu = new GameObject("Menu");
            // The menu starts closed, so finding it active later is the bar's doing.
            loader.menu.SetActive(false);
        });
        game.Load("BarFixture");
        Assert.Equal("90", game.Text("percentage"));
        game.RunFrames(50);
        Assert.True(game.IsActive("Menu"));
        Assert.False(game.IsActive("Bar"));
        Assert.Equal(LoadingBar.FullText, game.Text("percentage"));
    }
}
