/*
 * Checks how a choice string becomes a list of levels and planes, then has the autoplayer play two
 * such choices on the headless host. The parsed list goes straight into the autoplayer, which acts
 * before each frame until it is done; the outcome is read from its results, the stored preferences
 * and the captured log.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Tests.Platform;
using Game.Autoplay;
using Game.Defs;

namespace Game.Tests.Autoplay;

public class AutoplayerTests
{
    [Theory]
    [InlineData("", 29)]
    [InlineData("Wash", 6)]
    [InlineData("stunt", 8)]
    [InlineData("Simulator:15", 1)]
    public void A_choice_names_every_level_a_modes_levels_or_one(string choice, int levels)
    {
        Assert.True(Autoplayer.TryChoose(choice, [0, 3], out var chosen, out string problem), problem);
        // Each level is paired with both planes, 0 and 3, so the 6 Wash levels give 12 entries,
        // none of them repeated.
        Assert.Equal(levels * 2, chosen.Count);
        Assert.Equal(chosen.Count, chosen.Distinct().Count());
    }

    [Theory]
    [InlineData("Boat", "takes a mode")]
    [InlineData("Wash:7", "Wash has levels 1 to 6")]
    [InlineData("Wash:0", "Wash has levels 1 to 6")]
    [InlineData("Wash:3:1", "takes a mode")]
    public void A_choice_of_nothing_is_named(string choice, string said)
    {
        Assert.False(Autoplayer.TryChoose(choice, [0], out _, out string problem));
        Assert.Contains(said, problem);
    }

    [Theory]
    [InlineData("Simulator:1", 2, "SimulatorLevel2", 90)]   // driven, after the introduction's start button
    [InlineData("Wash:4", 0, "Level5", 270)]                // flown in, landed, handed over, washed and parked
    public void A_level_is_chosen_loaded_started_and_finished_through_the_input_layer(string choice, int plane, string unlock, int limit)
    {
        var game = new GameHarness();
        using var log = new CapturedLog();
        Assert.True(Autoplayer.TryChoose(choice, [plane], out var levels, out _));
        var autoplayer = new Autoplayer(game.World, levels);
        // The cap of 400 seconds at 60 frames per second keeps a stuck run from looping forever.
        while (!autoplayer.Done && game.World.Clock.FrameCount < 60 * 400)
        {
            autoplayer.BeforeFrame();
            game.Host.RunFrame();
        }

        var result = Assert.Single(autoplayer.Results);
        Assert.True(result.InTime, result.ToString());
        // The report has a space for the colon: Wash:4 with plane 0 reads "autoplay Wash 4 plane
        // 0".
        Assert.Matches($@"^autoplay {choice.Replace(':', ' ')} plane {plane}: completed in \d+\.\d s of {limit} s$", result.ToString());
        Assert.Equal("unlocked", Preferences.GetString(unlock));
        Assert.Equal(plane, Preferences.GetInt("SelectedVehicle"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
