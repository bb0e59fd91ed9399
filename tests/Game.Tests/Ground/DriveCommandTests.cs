/*
 * Checks the script runner's "drive" command by running scripts through GameHarness and reading
 * where "Vehicle0" ends up. One test plays two drives in a row and measures the final position;
 * the other issues a drive while the game is paused. Both build their command text with the shared
 * Drive helper.
 */
using System.Numerics;
using Game.Defs;
using Game.Tests.Gameplay;

namespace Game.Tests.Ground;

/// <summary>The automation runner's drive command, on a Stunt level's plane.</summary>
public class DriveCommandTests
{
    static GameHarness Stunt() => LevelStart.Play(SceneNames.Stunt, 1, 0).Game;

    [Fact]
    public void Drive_steers_the_plane_to_its_point_through_the_axes_and_ends_there()
    {
        var game = Stunt();
        var row = GameModes.Stunt.Levels[0];
        var start = game.Find("Vehicle0").Transform.Position;
        // Along the level's first leg, then a little to one side: the plane turns toward each point in turn.
        var ahead = AirportMap.DirectionOf(row.Start.Heading);
        var side = AirportMap.DirectionOf(row.Start.Heading + 90f);
        var first = row.Start.Position + ahead * 50f;
        var second = first + ahead * 40f + side * 4f;
        var (code, output) = game.Script(Drive(first, 9f), Drive(second, 6f));
        Assert.True(code == 0, output);
        var at = game.Find("Vehicle0").Transform.Position;
        // Height is left out because the command takes only X and Z.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(second.X, second.Z)) < 6.5f, $"stopped at {at}");
        Assert.True(Vector3.Distance(at, start) > 70f);
    }

    [Fact]
    public void Drive_ends_at_once_in_a_frozen_game()
    {
        var game = Stunt();
        var start = game.Find("Vehicle0").Transform.Position;
        // The last step passes only if the drive has returned with time still stopped, although
        // its target is 300 m away.
        var (code, output) = game.Script("click Pause", "frames 1", Drive(start + new Vector3(0f, 0f, 300f), 10f), "expect timescale 0");
        Assert.True(code == 0, output);
        Assert.True(Vector3.Distance(start, game.Find("Vehicle0").Transform.Position) < 0.01f);
    }

    static string Drive(Vector3 to, float speed) => FormattableString.Invariant($"drive Vehicle0 {to.X} {to.Z} {speed}");
}
