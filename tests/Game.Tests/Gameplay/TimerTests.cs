/*
 * Checks the level clock: where its limit comes from, what happens when it reaches zero, and how
 * stopping, resuming and restarting affect it. Each test loads a fixture level, runs game time and
 * reads the displayed text, the panels and the static flags of TimeController. Tests that set a
 * static flag do so after Load, so that loading cannot overwrite it.
 */
using Game.Flow;

namespace Game.Tests.Gameplay;

public class TimerTests
{
    /// <summary>
    /// Seconds are shown without padding, so two minutes read "2:0". The fraction is dropped, so a
    /// single frame, leaving a little under 120 s, already shows "1:59".
    /// </summary>
    [Theory]
    [InlineData("2", "2:0", "1:59")]
    [InlineData("1", "1:30", "1:29")]
    [InlineData("3", "2:30", "2:29")]
    public void The_level_limit_comes_from_the_table_and_counts_down_in_whole_minutes_and_seconds(string levelNumber, string first, string next)
    {
        var level = new LevelFixture("Stunt", levelNumber).Load();
        Assert.Equal(first, level.Shown);
        level.Game.RunFrames(1);
        Assert.Equal(next, level.Shown);
    }

    /// <summary>
    /// A number outside the table, an empty text and a word must all fall back to the scene's 30 s
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("")]
    [InlineData("two")]
    public void A_level_with_no_entry_in_the_table_keeps_the_limit_the_scene_set(string levelNumber)
    {
        var level = new LevelFixture("Stunt", levelNumber).Load();
        Assert.Equal("0:30", level.Shown);
    }

    /// <summary>
    /// With controlCheck true the timer hides Controls, with false VehicleControls. Both are
    /// switched on first, so the test also sees that the other set is left alone.
    /// </summary>
    [Theory]
    [InlineData(true, "Controls", "VehicleControls")]
    [InlineData(false, "VehicleControls", "Controls")]
    public void Running_out_of_time_freezes_the_game_shows_the_time_over_panel_and_hides_the_level_control_set(bool flightSet, string hidden, string leftAlone)
    {
        var level = new LevelFixture("Stunt", "1").Load();
        GamePlay.controlCheck = flightSet;
        level.Any("Controls").SetActive(true);
        level.Any("VehicleControls").SetActive(true);
        level.Timer.timeToCompleteLevel = 0.5f;

        level.Game.RunSeconds(0.6);

        Assert.True(TimeController.isTimeOver);
        Assert.Equal(0f, level.TimeScale);
        Assert.True(level.IsActive("failpanel"));
        Assert.False(level.IsActive(hidden));
        Assert.True(level.IsActive(leftAlone));
        // The text ends on zero and shows no negative remainder, even if the last frame steps past
        // the limit.
        Assert.Equal("0:0", level.Shown);
    }

    [Fact]
    public void A_completed_level_whose_time_runs_out_shows_no_time_over_panel()
    {
        var level = new LevelFixture("Stunt", "1").Load();
        level.Timer.timeToCompleteLevel = 0.5f;
        // One second is twice the limit, so only this flag can be keeping the panel away.
        TimeController.parktest = true;

        level.Game.RunSeconds(1);

        Assert.False(TimeController.isTimeOver);
        Assert.False(level.IsActive("failpanel"));
        Assert.Equal(1f, level.TimeScale);
    }

    [Fact]
    public void Stopping_the_clock_freezes_the_display_for_the_rest_of_the_level_even_after_resume()
    {
        var level = new LevelFixture("Stunt", "2").Load();
        level.Game.RunSeconds(2);
        string shown = level.Shown;

        level.Timer.Pasue();
        Assert.Equal(0f, level.TimeScale);
        Assert.False(level.IsActive("Pause"));
        // Resume brings back the time scale only. isGamePaused stays true, and the text stays put
        // through three more seconds of game time.
        level.Controller.Resume();
        level.Game.RunSeconds(3);

        Assert.Equal(1f, level.TimeScale);
        Assert.Equal(shown, level.Shown);
        Assert.True(TimeController.isGamePaused);
    }

    [Fact]
    public void A_reloaded_level_starts_counting_again_from_its_limit()
    {
        var level = new LevelFixture("Stunt", "2").Load();
        level.Timer.Pasue();
        level.Controller.Restart();
        // Half a second into the new run the text is 1:59, which fits only a count begun again
        // from two minutes.
        level.Game.RunSeconds(0.5);

        Assert.False(TimeController.isGamePaused);
        Assert.Equal("1:59", level.Shown);
    }
}
