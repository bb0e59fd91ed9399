using System.Numerics;
using Engine.Physics;
using Engine.Platform;
using Game.Defs;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class StuntCourseTests
{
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
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        Preferences.SetString("Mode", GameModes.Stunt.Name);
        Preferences.SetString("Level", number.ToString());
        game.Load(SceneNames.Stunt);
        Physics3D.SyncTransforms();

        var inside = new List<Collider>();
        foreach (var coin in GameModes.Stunt.Levels[number - 1].Coins)
        {
            // Clear of every deck, and low enough over what lies under it (the ground, a deck, a jump's gap) for a plane to reach.
            Assert.True(Physics3D.OverlapSphere(coin, 0.8f, inside) == 0, $"level {number}: the coin at {coin} is buried in {inside.FirstOrDefault()?.Name}");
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
                Assert.True(LevelKit.RoadHeight(row, foot) == 0f, $"level {number}: the gate at {gate.Position} stands {LevelKit.RoadHeight(row, foot):0.0} m up at {foot}");
            }
        }
    }
}
