using Engine.Platform;
using Game.Defs;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class LevelRouteTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Every level played on the ground, by scene and number, with the plane that drives it.</summary>
    public static TheoryData<string, int, int> GroundLevels()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (scene, mode) in new[] { (SceneNames.Wash, GameModes.Wash), (SceneNames.Stunt, GameModes.Stunt), (SceneNames.Simulator, GameModes.Simulator) })
            foreach (var row in mode.Levels)
                if (!row.Flown)
                    for (int vehicle = 0; vehicle < PlaneCatalog.Count; vehicle++) data.Add(scene, row.Number, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroundLevels))]
    public void Every_ground_level_is_finished_by_driving_its_route_through_the_input_layer(string scene, int number, int vehicle)
    {
        var (game, mode, row) = LevelStart.Play(scene, number, vehicle);
        string unlock = mode.UnlockPrefix + (number + 1);

        bool finished = new RouteDriver(game, row.Route).DriveUntil(() => Preferences.GetString(unlock) != "", row.TimeLimit + 5);

        output.WriteLine($"{mode.Name} {number} vehicle {vehicle}: {game.World.Clock.GameTime:0.0} s of {row.TimeLimit} s, route {LevelKit.Length(row.Route):0} m");
        Assert.True(finished, $"{mode.Name} level {number}: not finished; the plane stopped at {game.Find("Vehicle" + vehicle).Transform.Position}");
        Assert.True(game.IsActive("LevelComplete"));
        Assert.False(game.IsActive("failpanel"));
        Assert.False(game.IsActive("Failed"));
    }
}
