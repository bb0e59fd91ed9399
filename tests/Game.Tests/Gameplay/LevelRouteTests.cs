/*
 * Checks the level routes in two ways. The first test compares route data alone: where a flown
 * level's flight part ends and its ground part begins. The second plays the ground levels supplied
 * by GroundLevels, starting each through LevelStart and letting RouteDriver steer along the row's
 * route until the next level's unlock appears in the store.
 */
using Engine.Platform;
using Game.Autoplay;
using Game.Defs;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class LevelRouteTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Every level played on the ground, by scene and number, with the plane that drives it.</summary>
    public static TheoryData<string, int, int> GroundLevels()
    {
        // Flown rows are skipped, and each remaining row is repeated for every plane index, so a
        // mode with 4 ground levels and 3 planes would give 12 cases.
        var data = new TheoryData<string, int, int>();
        foreach (var (scene, mode) in new[] { (SceneNames.Wash, GameModes.Wash), (SceneNames.Stunt, GameModes.Stunt), (SceneNames.Simulator, GameModes.Simulator) })
            foreach (var row in mode.Levels)
                if (!row.Flown)
                    for (int vehicle = 0; vehicle < PlaneCatalog.Count; vehicle++) data.Add(scene, row.Number, vehicle);
        return data;
    }

    [Fact]
    public void A_flown_levels_ground_part_begins_where_its_flight_comes_down_and_runs_to_the_goal()
    {
        foreach (var mode in GameModes.All)
            foreach (var row in mode.Levels.Where(r => r.Flown))
            {
                string level = $"{mode.Name} {row.Number}";
                var ground = LevelRoutes.Ground(row);
                var flight = LevelRoutes.Flight(row);
                // A drive needs at least a start and an end point.
                Assert.True(ground.Length >= 2, $"{level}: {ground.Length} ground points");
                Assert.All(ground, point => Assert.True(point.Y <= 1f, $"{level}: a ground point in the air at {point}"));
                Assert.Equal(row.Route[^1], ground[^1]);
                // A hand-over ends the flight on its stand, where the drive starts; a Simulator plane flies the whole route and taxis its last part.
                var handedOver = row.HandOver is { } stand ? stand.Position : flight[^1];
                // Measured on the ground plane only, ignoring height. A stand at x 10, z 20 and a
                // first ground point at x 10.6, z 20.5 are about 0.78 apart, which passes the
                // limit of 1.
                float gap = System.Numerics.Vector2.Distance(new(handedOver.X, handedOver.Z), new(ground[0].X, ground[0].Z));
                // Without a stand, the first ground point must itself be a flight point. IndexOf
                // gives -1 when it is missing and 0 when it is the flight's very first point, and
                // both fail.
                Assert.True(row.HandOver is null ? Array.IndexOf(flight, ground[0]) > 0 : gap < 1f, $"{level}: the ground part starts at {ground[0]}, the flight ends at {flight[^1]}");
            }
    }

    [Theory]
    [MemberData(nameof(GroundLevels))]
    public void Every_ground_level_is_finished_by_driving_its_route_through_the_input_layer(string scene, int number, int vehicle)
    {
        var (game, mode, row) = LevelStart.Play(scene, number, vehicle);
        // Finishing level 3 is recognised by the key ending in 4; the number is not capped at the
        // mode's last level.
        string unlock = mode.UnlockPrefix + (number + 1);

        // The drive may run 5 s past the level's limit, so a level that times out has room to show
        // it.
        bool finished = new RouteDriver(game, row.Route).DriveUntil(() => Preferences.GetString(unlock) != "", row.TimeLimit + 5);

        // Written before the asserts, so a failed run reports its time and route length too.
        output.WriteLine($"{mode.Name} {number} vehicle {vehicle}: {game.World.Clock.GameTime:0.0} s of {row.TimeLimit} s, route {LevelKit.Length(row.Route):0} m");
        Assert.True(finished, $"{mode.Name} level {number}: not finished; the plane stopped at {game.Find("Vehicle" + vehicle).Transform.Position}");
        // The unlock alone is not enough: the complete panel must show and neither failure panel
        // may.
        Assert.True(game.IsActive("LevelComplete"));
        Assert.False(game.IsActive("failpanel"));
        Assert.False(game.IsActive("Failed"));
    }
}
