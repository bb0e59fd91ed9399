using Engine.Core;
using Game.Scenes;

namespace Game.Tests;

public class SceneListTests
{
    [Fact]
    public void The_scenes_stand_in_their_fixed_order()
    {
        var game = new GameHarness();
        var names = Enumerable.Range(0, game.World.Scenes.Count).Select(game.World.Scenes.NameOf);
        Assert.Equal(new[] { SceneNames.Intro, "Mainmenu", "PlanewashGamePlay", "PlaneStuntGamePlay", "PlaneSimulatorGamePlay" }, names);
    }
}
