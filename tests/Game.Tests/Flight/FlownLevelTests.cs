/*
 * Plays each flown level to its end with each plane, with the scripted pilot at the controls and,
 * where the level hands over to a ground vehicle, a route driver after it. FlownLevels supplies
 * the cases from the level tables. Both parts share one time budget, measured in game time from
 * the start of play, and finishing is read from the unlock entry stored for the next level.
 */
using Engine.Platform;
using Game.Autoplay;
using Game.Defs;
using Game.Flow;
using Game.Scenes;
using Game.Tests.Gameplay;

namespace Game.Tests.Flight;

public class FlownLevelTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Every level flown in, by scene and number, with every plane.</summary>
    public static TheoryData<string, int, int> FlownLevels()
    {
        // Each flown row gives one case per plane, so two flown rows and three planes would make
        // six.
        var data = new TheoryData<string, int, int>();
        foreach (var mode in GameModes.All)
            foreach (var row in mode.Levels)
                if (row.Flown)
                    for (int vehicle = 0; vehicle < PlaneCatalog.Count; vehicle++) data.Add(mode.Scene, row.Number, vehicle);
        return data;
    }

    [Theory]
    [MemberData(nameof(FlownLevels))]
    public void Every_flown_level_is_flown_landed_and_finished_through_the_input_layer_within_its_time(string scene, int number, int vehicle)
    {
        // The patrols' draws are seeded per case, so a case flies the same battle whatever ran before it.
        var (game, mode, row) = LevelStart.Play(scene, number, vehicle, seed: number * 10 + vehicle);
        // Finishing level 3 is seen as a non-empty entry under the mode's prefix followed by 4.
        string unlock = mode.UnlockPrefix + (number + 1);
        bool Finished() => Preferences.GetString(unlock) != "";
        var clock = game.World.Clock;
        double started = clock.GameTime;

        // The flying plane is the level's Cars entry; its pilot flies, lands and taxis it.
        var plane = game.Find("GamePlay").GetComponent<GamePlay>()!.Cars[vehicle]!;
        plane.GetComponent<ScriptedPilot>()!.Enabled = true;
        // The plane going inactive means it was handed over. The other ways out are the finish,
        // the time limit, and a frozen clock, under which the pilot could fly no further.
        while (plane.ActiveInHierarchy && !Finished() && clock.GameTime - started < row.TimeLimit && clock.TimeScale > 0f)
            game.RunFrames(1);
        var landedAt = plane.Transform.Position;
        output.WriteLine($"{mode.Name} {number} vehicle {vehicle}: flown and taxied in {clock.GameTime - started:0.0} s, left at {landedAt}");

        if (row.HandOver is not null)
        {
            Assert.False(plane.ActiveInHierarchy, $"the plane was never handed over; it stopped at {landedAt}");
            game.RunSeconds(1.1);
            game.Click("StartWashing");
            // The driver gets what the flight left over: with a limit of 300 seconds and 120
            // spent, it has 180.
            new RouteDriver(game, LevelRoutes.Ground(row)).DriveUntil(Finished, row.TimeLimit - (clock.GameTime - started));
        }

        double took = clock.GameTime - started;
        output.WriteLine($"{mode.Name} {number} vehicle {vehicle}: {took:0.0} s of {row.TimeLimit} s");
        Assert.True(Finished(), $"{mode.Name} level {number} was not finished");
        Assert.True(took < row.TimeLimit, $"{took:0.0} s is over the {row.TimeLimit} s limit");
        Assert.True(game.IsActive("LevelComplete"));
        Assert.False(GamePlay.fail);
    }
}
