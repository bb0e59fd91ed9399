using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Menu;

namespace Game.Tests.Gameplay;

/// <summary>Presses a player can make that the level's panels must survive: weather buttons, two fingers at once.</summary>
public class HudPressTests
{
    static GameHarness Play(string scene)
    {
        UI_Manager.Trialbool = false;
        AudioListener.Volume = 1f;
        var game = new GameHarness();
        Preferences.SetString("Mode", GameModes.OfScene(scene).Name);
        Preferences.SetString("Level", "1");
        return game.Load(scene);
    }

    /// <summary>Names of active buttons and toggles that some other active object also carries.</summary>
    static List<string> SharedPressableNames(GameHarness game)
    {
        var active = game.AllObjects().Where(o => o.ActiveInHierarchy).ToList();
        return active
            .Where(o => o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null)
            .Select(o => o.Name)
            .Where(name => active.Count(o => o.Name == name) > 1)
            .Distinct()
            .ToList();
    }

    [Theory]
    [InlineData(SceneNames.Wash)]
    [InlineData(SceneNames.Stunt)]
    [InlineData(SceneNames.Simulator)]
    public void Names_a_player_can_press_stay_unique_after_every_weather_button(string scene)
    {
        var game = Play(scene);
        var events = game.World.GetSystem<EventSystem>()!;
        Assert.Equal("", string.Join(", ", SharedPressableNames(game)));
        foreach (string weather in new[] { nameof(GamePlay.Rain), nameof(GamePlay.Night), nameof(GamePlay.day) })
        {
            // The weather buttons sit on the HUD, which a Wash level shows once it starts.
            events.Click(game.AnyObject(weather));
            game.RunFrames(2);
            Assert.Equal("", string.Join(", ", SharedPressableNames(game)));
        }
        if (game.IsActive(nameof(GamePlay.Rain)))
        {
            // A script presses by name, so a second "Rain" would take the press away from the button.
            var (code, output) = game.Script("click Rain", "frames 2", "expect active Rain true");
            Assert.True(code == 0, output);
        }
    }

    [Fact]
    public void Pause_and_the_menu_button_pressed_in_one_frame_still_reach_the_menu()
    {
        var game = Play(SceneNames.Stunt);
        game.Click(nameof(GamePlay.Pause));
        Assert.True(game.IsActive("PausePanel"));
        var events = game.World.GetSystem<EventSystem>()!;
        events.Click(game.Find(nameof(GamePlay.MainMenu)));
        events.Click(game.Find(nameof(GamePlay.Pause)));
        game.RunSeconds(3);
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }

    [Fact]
    public void Pause_over_a_finished_level_cannot_resume_it()
    {
        var game = Play(SceneNames.Simulator);
        // What a Simulator goal zone leaves: the level-complete panel over a frozen game.
        game.AnyObject("LevelComplete").SetActive(true);
        game.World.Clock.TimeScale = 0f;
        game.Click(nameof(GamePlay.Pause));
        Assert.False(game.IsActive("PausePanel"));
        Assert.Equal(0f, game.World.Clock.TimeScale);
    }
}
