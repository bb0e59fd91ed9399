/*
 * Plays flown levels in their real scenes to check the chase and cockpit cameras, the goal's link
 * to the flight controls, and the death of a plane outside the airport. Start stores the choice of
 * level, loads the scene and clicks through its opening, then returns the game with the chosen
 * plane. The tests drive that game by keys or by moving the plane, and read the world back after
 * some frames.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using Game.Menu;
using Game.Scenes;

namespace Game.Tests.Flight;

public class FlownLevelSceneTests
{
    static (GameHarness Game, GameObject Plane) Start(string mode, int level, int vehicle = 0)
    {
        // This flag is static and would carry over from an earlier test.
        UI_Manager.Trialbool = false;
        var game = new GameHarness();
        var played = GameModes.Named(mode)!;
        Preferences.SetString("Mode", mode);
        Preferences.SetString("Level", level.ToString());
        Preferences.SetInt("SelectedVehicle", vehicle);
        game.Load(played.Scene);
        // A level with a start message begins on one click; the others get 3.2 seconds for their
        // opening to run before their own start button is clicked.
        if (played.Opening == LevelOpening.StartMessage) game.Click(nameof(GamePlay.TimeScale));
        else
        {
            game.RunSeconds(3.2);
            game.Click(nameof(GamePlay.TimeScaleForSimulator));
        }
        return (game, game.Find("GamePlay").GetComponent<GamePlay>()!.Cars[vehicle]!);
    }

    [Theory]
    [InlineData("Wash", 1)]
    [InlineData("Simulator", 2)]
    public void A_flown_level_is_watched_from_the_chase_camera_and_key_C_goes_to_the_cockpit_and_back(string mode, int level)
    {
        var (game, plane) = Start(mode, level);
        Assert.Equal("Player", plane.Tag);
        Assert.Equal(InputContext.Flying, InputLayer.Context);
        Assert.Equal("FlightCamera", Camera.Current!.Name);
        Assert.Same(plane, game.Find("FlightCamera").GetComponent<FlightView>()!.Target);

        var input = InputState.For(game.World).Scripted;
        input.TapKey(Key.C);
        game.RunFrames(2);
        Assert.Equal(PlaneFlying.CockpitCameraName, Camera.Current!.Name);
        Assert.True(Camera.Current.Transform.IsChildOf(plane.Transform));
        input.TapKey(Key.C);
        game.RunFrames(2);
        Assert.Equal("FlightCamera", Camera.Current!.Name);
    }

    [Fact]
    public void A_flown_simulator_level_puts_the_flight_controls_away_when_its_goal_is_reached()
    {
        var (game, _) = Start("Simulator", 2);
        var goal = EngineObject.FindFirstObjectOfType<ParkingLotForSimulator>()!;
        Assert.Same(GameObject.FindWithTag("Controls"), goal.controls);
    }

    [Fact]
    public void A_plane_that_comes_down_beyond_the_fence_dies_and_the_level_fails_two_seconds_later()
    {
        var (game, plane) = Start("Wash", 1);
        game.RunFrames(5);
        // Wheels down on the land west of the fence, where no runway is.
        plane.Transform.Position = new Vector3(AirportMap.FenceWest - 400f, 0.1f, 0f);
        game.RunSeconds(1.5);
        Assert.False(EngineObject.Exists(plane));
        Assert.False(game.IsActive("LevelFailed"));
        // Even a death at once would be under two seconds old at the 1.5 second check, and a death
        // as late as 1.5 seconds fails the level by 3.5, inside the 3.7 run in all.
        game.RunSeconds(2.2);
        Assert.True(game.IsActive("LevelFailed"));
        Assert.Equal(0f, game.World.Clock.TimeScale);
    }
}
