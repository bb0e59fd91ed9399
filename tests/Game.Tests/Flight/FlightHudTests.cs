/*
 * Checks the landing cue's geometry and the flight display that shows it. The first test places a
 * point at a known distance, side offset and height and expects the cue to measure the same
 * numbers back. The second flies the approach of Wash level 1 with the scripted pilot and reads
 * the texts drawn, first in flight, then with changed settings, and last under the help card and
 * the pause panel.
 */
using System.Numerics;
using BrennicKit;
using Engine.Ui;
using Game.Autoplay;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Scenes;
using Game.Tests.Gameplay;

namespace Game.Tests.Flight;

public class FlightHudTests
{
    // Wash level 1 comes in over runway A heading north, down to touchdown at its south end.
    static readonly LandingCue Cue = LevelBuilder.LandingCueOf(GameModes.Wash.Levels[0])!;

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1000f, 0f, 0f)]
    [InlineData(1000f, 20f, 0f)]
    [InlineData(400f, -15f, -20f)]
    public void The_landing_cue_measures_the_way_to_touchdown_the_centre_line_and_the_three_degree_glide_path(float out_, float right, float above)
    {
        Assert.Equal("A", Cue.Runway);
        Assert.True(Cue.Direction.Z > 0.999f && Cue.Touchdown.Z is > -800f and < -700f, $"{Cue.Touchdown} {Cue.Direction}");
        // The landing direction turned a quarter to the right: (0, 0, 1) gives (1, 0, 0), so a
        // positive offset lies to the right of the centre line.
        var across = new Vector3(Cue.Direction.Z, 0f, -Cue.Direction.X);
        // At 1000 units out the glide path is 1000 × tan 3° = 52.4 above touchdown. The last case
        // is 400 out and 20 below the path, 20.96 - 20 = 0.96 above touchdown.
        var at = Cue.Touchdown - Cue.Direction * out_ + across * right + Vector3.UnitY * (out_ * MathF.Tan(3f * MathF.PI / 180f) + above);
        Assert.Equal(out_, Cue.DistanceTo(at), 2);
        Assert.Equal(right, Cue.OffCentre(at), 2);
        Assert.Equal(above, Cue.AboveGlidePath(at), 2);
    }

    [Fact]
    public void On_the_approach_the_display_shows_the_instruments_and_the_runway_drawing_nothing_new_a_frame()
    {
        var (game, _, _) = LevelStart.Play(SceneNames.Wash, 1, 0);
        var plane = game.Find("GamePlay").GetComponent<GamePlay>()!.Cars[0]!;
        plane.GetComponent<ScriptedPilot>()!.Enabled = true;
        // The time in flight also gets work done on first use out of the way before memory is
        // measured.
        game.RunSeconds(8);

        var gui = EventSystem.Current!.Gui;
        var texts = gui.Commands.Select(c => c.Text).ToList();
        Assert.Contains("SPD 252 km/h", texts); // 70 m/s
        Assert.Contains("RUNWAY A", texts);
        Assert.Contains(texts, t => t is not null && t.StartsWith("ALT "));

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);
        // Whole-number division drops the remainder, so the check below passes while the 120
        // frames together allocate less than 1920 bytes.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // Any object made every frame costs at least 24 bytes; the clock's new text every 60 frames costs about one.
        Assert.True(perFrame < 16, $"{perFrame} bytes a frame");

        // The player's settings: knots instead of km/h, and no landing cue.
        try
        {
            VehicleSettings.Global.SpeedInKnots = true;
            FlightHud.ShowLandingCue = false;
            game.RunFrames(1);
            Assert.Contains(gui.Commands, c => c.Text is { } t && t.StartsWith("SPD ") && t.EndsWith(" kt"));
            Assert.DoesNotContain(gui.Commands, c => c.Text == "RUNWAY A");
        }
        finally
        {
            // Both settings are static, and a failed check above must not leave them changed for
            // other tests.
            VehicleSettings.Global.SpeedInKnots = false;
            FlightHud.ShowLandingCue = true;
        }

        // The level's help card and the pause panel are not drawn over.
        game.Click(nameof(GamePlay.Help));
        game.RunFrames(1);
        Assert.DoesNotContain(gui.Commands, c => c.Text is "RUNWAY A" or "SPD 252 km/h");
        // Half a second beyond the card's time, the display must have come back by itself.
        game.RunSeconds(GamePlay.HelpSeconds + 0.5);
        Assert.Contains(gui.Commands, c => c.Text == "RUNWAY A");

        game.Click(nameof(GamePlay.Pause));
        game.RunFrames(1);
        Assert.DoesNotContain(gui.Commands, c => c.Text == "RUNWAY A");
    }
}
