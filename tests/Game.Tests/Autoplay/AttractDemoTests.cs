/*
 * Plays the attract demo over the main menu on the headless host, calling it before each frame
 * with whether the player acted, to check when it starts, that it moves into a game scene, and how
 * input ends it.
 */
using Engine.Hosting;
using Engine.Platform;
using Game.Autoplay;
using Game.Defs;

namespace Game.Tests.Autoplay;

public class AttractDemoTests
{
    [Fact]
    public void A_minute_of_an_untouched_menu_starts_the_demo_and_any_input_brings_the_menu_back_with_the_store_untouched()
    {
        var game = new GameHarness().Load(SceneNames.MainMenu);
        var store = Preferences.Store;
        string before = store.Snapshot();
        var demo = new AttractDemo(game.World);
        void Frames(int count, bool acting = false)
        {
            for (int i = 0; i < count; i++)
            {
                demo.BeforeFrame(acting, HeadlessHost.FrameSeconds);
                game.Host.RunFrame();
            }
        }

        // Two stretches of 59 seconds at 60 frames per second, split by one touched frame: 118
        // seconds pass, but no untouched minute.
        Frames(59 * 60);
        Frames(1, acting: true); // a touch restarts the minute
        Frames(59 * 60);
        Assert.False(demo.Running);
        Frames(2 * 60);
        Assert.True(demo.Running);
        Frames(40 * 60);
        Assert.Equal(GameModes.Wash.Scene, game.World.ActiveScene.Name);

        Frames(2, acting: true);
        Assert.False(demo.Running);
        // The very same store object must be back, not just an equal one.
        Assert.Same(store, Preferences.Store);
        Assert.Equal(before, store.Snapshot());
        Assert.Equal(SceneNames.MainMenu, game.World.ActiveScene.Name);
    }
}
