using System.Numerics;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Scenes;

namespace Game.Tests.Gameplay;

public class LevelTableTests
{
    public static TheoryData<string, int> Modes() => new() { { "Wash", 6 }, { "Stunt", 8 }, { "Simulator", 15 } };

    static GameMode ModeNamed(string name) => GameModes.All.Single(m => m.Name == name);

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_has_its_levels_numbered_in_order_and_a_flown_one_starts_in_the_air(string name, int count)
    {
        var mode = ModeNamed(name);
        Assert.Equal(Enumerable.Range(1, count), mode.Levels.Select(r => r.Number));
        foreach (var row in mode.Levels)
        {
            Assert.Equal(row.Flown, mode.IsFlownLevel(row.Number));
            Assert.Equal(!row.Flown, mode.IsGroundLevel(row.Number));
            // A flown level starts in the air; a driven one on the ground.
            Assert.Equal(row.Flown, row.Start.Position.Y > 50f);
            // A mode that hands a landed plane over gives each flown level its hand-over stand.
            Assert.Equal(mode.HandsOver && row.Flown, row.HandOver is not null);
        }
        // Numbers outside the table are neither flown nor driven.
        Assert.False(mode.IsFlownLevel(0) || mode.IsGroundLevel(0) || mode.IsFlownLevel(count + 1) || mode.IsGroundLevel(count + 1));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_route_starts_at_the_start_marker_ends_in_the_goal_zone_and_fits_its_clock(string name, int count)
    {
        float slowestTop = PlaneCatalog.All.Min(p => p.Ground.TopSpeed);
        foreach (var row in ModeNamed(name).Levels)
        {
            Assert.True(Vector3.Distance(row.Route[0], row.Start.Position) < 0.01f, $"{name} {row.Number}: the route does not start at the start marker");
            var end = row.Route[^1] - row.Goal.Position;
            // Turns the offset from the goal's centre into the goal's own axes, since the zone may
            // be rotated. With heading 90 and an offset of X 3, Z 1, across is 1 and along is 3.
            // Each is compared with half the zone's size.
            float heading = row.Goal.Heading * MathF.PI / 180f;
            float across = MathF.Abs(end.X * MathF.Cos(heading) - end.Z * MathF.Sin(heading));
            float along = MathF.Abs(end.X * MathF.Sin(heading) + end.Z * MathF.Cos(heading));
            Assert.True(across <= row.GoalSize.X * 0.5f && along <= row.GoalSize.Y * 0.5f, $"{name} {row.Number}: the route ends outside the goal zone");
            if (row.Flown) continue;
            // The slowest plane at its top speed all the way needs at least a fifth of the clock to spare.
            Assert.True(LevelKit.Length(row.Route) / slowestTop * 1.2f <= row.TimeLimit, $"{name} {row.Number}: {row.TimeLimit} s is too short for {LevelKit.Length(row.Route):0} m");
        }
        // An empty level list would pass the loop above unchecked, so the count is compared too.
        Assert.Equal(count, ModeNamed(name).Levels.Count);
    }
}
