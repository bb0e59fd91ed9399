/*
 * Pins the order of the game's five scenes by asking a fresh harness world for the names at
 * indexes 0 to 4.
 */
using Engine.Core;
using Game.Defs;
using Game.Scenes;

namespace Game.Tests;

public class SceneListTests
{
    [Fact]
    public void The_scenes_stand_in_their_fixed_order()
    {
        var game = new GameHarness();
        // Test scenes may follow the game's own five.
        var names = Enumerable.Range(0, 5).Select(game.World.Scenes.NameOf);
        Assert.Equal(new[] { SceneNames.Intro, "Mainmenu", "PlanewashGamePlay", "PlaneStuntGamePlay", "PlaneSimulatorGamePlay" }, names);
    }
}
