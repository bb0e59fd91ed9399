/*
 * Checks the layout of each stunt level for coins, gates and routes that a plane could not use.
 * The coin test loads the scene and queries its colliders, because it has to know what was really
 * built; the gate and half-pipe tests work from the table row alone. Each test finds its row as
 * Levels[number - 1], so the rows must be numbered from 1, in order and without gaps.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Platform;
using Game.Defs;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class StuntCourseTests
{
    /// <summary>
    /// Gives one case per table row, so a level added to the table is tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var row in GameModes.Stunt.Levels) data.Add(row.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_coin_floats_within_reach_over_what_the_course_builds_under_it(int number)
    {
        // Trialbool is static and could still hold another test's value. The mode and level are
        // stored before Load so that they are in place while the scene is built.
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        Preferences.SetString("Mode", GameModes.Stunt.Name);
        Preferences.SetString("Level", number.ToString());
        game.Load(SceneNames.Stunt);
        // No frame is run here between loading and the queries, so the colliders' positions are
        // brought up to date explicitly.
        Physics3D.SyncTransforms();

        var inside = new List<Collider>();
        foreach (var coin in GameModes.Stunt.Levels[number - 1].Coins)
        {
            // Clear of every deck, and low enough over what lies under it (the ground, a deck, a jump's gap) for a plane to reach.
            Assert.True(Physics3D.OverlapSphere(coin, 0.8f, inside) == 0, $"level {number}: the coin at {coin} is buried in {inside.FirstOrDefault()?.Name}");
            // The ray looks 10 m down although the limit is 5.5 m, so a coin hanging 7 m up is
            // reported with its height instead of as having nothing under it.
            Assert.True(Physics3D.Raycast(coin, -Vector3.UnitY, out var under, 10f), $"level {number}: nothing under the coin at {coin}");
            Assert.True(under.Distance < 5.5f, $"level {number}: the coin at {coin} floats {under.Distance:0.0} m up");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_checkpoint_gate_stands_on_level_ground_clear_of_the_ramps_banks_and_half_pipes(int number)
    {
        var row = GameModes.Stunt.Levels[number - 1];
        foreach (var gate in row.Gates)
        {
            // The gate's middle and its two posts, half the gate's width to each side.
            var across = AirportMap.DirectionOf(gate.Heading + 90f);
            foreach (float side in new[] { -1f, 0f, 1f })
            {
                var foot = gate.Position + across * (side * LevelKit.GateWidth * 0.5f);
                // The comparison with zero is exact, so a post standing even slightly up the foot
                // of a ramp fails.
                Assert.True(LevelKit.RoadHeight(row, foot) == 0f, $"level {number}: the gate at {gate.Position} stands {LevelKit.RoadHeight(row, foot):0.0} m up at {foot}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_route_runs_through_its_half_pipes_from_the_open_entry_to_the_exit_without_doubling_back(int number)
    {
        var row = GameModes.Stunt.Levels[number - 1];
        foreach (var pipe in row.HalfPipes)
        {
            // These two directions are the half-pipe's own axes, so the dot products below give
            // the distance from its foot and the distance from its centre line, whatever its
            // heading.
            var ahead = AirportMap.DirectionOf(pipe.Heading);
            var across = AirportMap.DirectionOf(pipe.Heading + 90f);
            // How far along the half-pipe each route point inside its footprint lies, in route order.
            var inside = new List<float>();
            foreach (var point in row.Route)
            {
                var offset = (point - pipe.Foot) with { Y = 0f };
                float along = Vector3.Dot(offset, ahead);
                if (along >= 0f && along <= pipe.Length && MathF.Abs(Vector3.Dot(offset, across)) <= pipe.HalfWidth) inside.Add(along);
            }
            // The count comes first so that an empty list fails the assertion instead of throwing
            // on inside[0]. In a half-pipe 60 m long, points at 4, 30 and 55 m pass, while 12, 30
            // and 55 m fail for entering too late.
            Assert.True(inside.Count > 2 && inside[0] < 10f && inside[^1] > pipe.Length - 10f, $"level {number}: the route does not run the half-pipe at {pipe.Foot} end to end");
            for (int i = 1; i < inside.Count; i++)
                Assert.True(inside[i] > inside[i - 1], $"level {number}: the route doubles back in the half-pipe at {pipe.Foot}, from {inside[i - 1]:0.0} m to {inside[i]:0.0} m along it");
        }
    }
}
