using System.Numerics;
using Engine.Platform;
using Game.Defs;
using Game.Menu;

namespace Game.Tests.Ground;

/// <summary>The automation runner's drive command, on a Stunt level's plane.</summary>
public class DriveCommandTests
{
    static GameHarness Stunt()
    {
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        Preferences.SetString("Mode", GameModes.Stunt.Name);
        Preferences.SetString("Level", "1");
        Preferences.SetInt("SelectedVehicle", 0);
        game.Load(SceneNames.Stunt);
        return game;
    }

    [Fact]
    public void Drive_steers_the_plane_to_its_point_through_the_axes_and_ends_there()
    {
        var game = Stunt();
        var start = game.Find("Vehicle0").Transform.Position;
        // Up the runway, then off to the side: the plane turns toward each point in turn.
        var (code, output) = game.Script("drive Vehicle0 700 -560 10", "drive Vehicle0 660 -520 6");
        Assert.True(code == 0, output);
        var at = game.Find("Vehicle0").Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(660f, -520f)) < 6.5f, $"stopped at {at}");
        Assert.True(Vector3.Distance(at, start) > 100f);
    }

    [Fact]
    public void Drive_ends_at_once_in_a_frozen_game()
    {
        var game = Stunt();
        var start = game.Find("Vehicle0").Transform.Position;
        var (code, output) = game.Script("click Pause", "frames 1", "drive Vehicle0 700 0 10", "expect timescale 0");
        Assert.True(code == 0, output);
        Assert.Equal(start, game.Find("Vehicle0").Transform.Position);
    }
}
