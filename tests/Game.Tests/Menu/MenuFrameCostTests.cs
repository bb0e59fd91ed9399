using Game.Defs;
using Game.Scenes;

namespace Game.Tests.Menu;

/// <summary>The menu's screens run their frames without making garbage once they are up.</summary>
public class MenuFrameCostTests
{
    readonly GameHarness game = new();

    public static TheoryData<string> Screens => ["intro", "hold to start", "vehicle panel", "level loading bar"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_steady_screen_allocates_nothing_per_frame(string screen)
    {
        switch (screen)
        {
            case "intro":
                game.Load(SceneNames.Intro);
                break;
            case "hold to start":
                game.Load(SceneNames.MainMenu);
                break;
            case "vehicle panel":
                game.OpenVehiclePanel();
                break;
            default:
                game.OpenVehiclePanel().OpenLevelPanel("WashMode");
                game.Click("1");
                break;
        }
        // Warm up: first calls of each path may make their caches.
        game.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
