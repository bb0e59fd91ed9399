/*
 * Pins how Progress reads the saved score, sound choice, owned vehicles and level unlocks. Tests
 * write raw values into Preferences and read them through Progress, or change them through
 * Progress and look at the stored keys. Preferences.Store is static, so the constructor swaps in
 * an empty in-memory store before each case.
 */
using Engine.Platform;
using Game.Defs;
using Game.Flow;

namespace Game.Tests.Flow;

public class ProgressTests
{
    public ProgressTests() => Preferences.Store = PreferenceStore.InMemory();

    [Fact]
    public void An_empty_store_is_a_first_run_with_only_the_free_plane_and_first_levels()
    {
        Assert.Equal(0, Progress.Score);
        Assert.Equal(0, Preferences.GetInt(ProgressKeys.SelectedVehicle));
        Assert.True(Progress.IsVehicleOwned(0));
        Assert.False(Progress.IsVehicleOwned(1));
        foreach (var mode in GameModes.All)
        {
            string prefix = mode.UnlockPrefix;
            Assert.True(Progress.IsLevelOpen(prefix, 1));
            Assert.False(Progress.IsLevelOpen(prefix, 2));
        }
        Assert.False(Progress.TryGetChosenLevel(out _));
    }

    /// <summary>
    /// Adding 200 to 2,147,483,600 would land 153 past int.MaxValue, so the score holds there;
    /// int.MinValue + 10 with -500 stops at the bottom in the same way.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 200, int.MaxValue)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    [InlineData(int.MinValue + 10, -500, int.MinValue)]
    [InlineData(100, 200, 300)]
    public void The_score_stops_at_the_ends_of_its_range_instead_of_wrapping(int held, int earned, int after)
    {
        Preferences.SetInt(ProgressKeys.Score, held);
        Progress.AddScore(earned);
        Assert.Equal(after, Progress.Score);
    }

    [Theory]
    [InlineData("On", true)]
    [InlineData("ON", false)]
    [InlineData("on", false)]
    [InlineData("off", false)]
    [InlineData("", false)]
    public void Only_the_exact_text_On_means_sound_on(string stored, bool on)
    {
        Preferences.SetString(ProgressKeys.Audio, stored);
        Assert.Equal(on, Progress.IsSoundOn);
    }

    /// <summary>
    /// Ownership only asks for non-empty text, unlike the sound choice, which compares the exact
    /// word.
    /// </summary>
    [Theory]
    [InlineData("Unlocked", true)]
    [InlineData("unlocked", true)]
    [InlineData("yes", true)]
    [InlineData("", false)]
    public void Any_text_under_a_vehicle_key_means_owned(string stored, bool owned)
    {
        Preferences.SetString("Vehicle2", stored);
        Assert.Equal(owned, Progress.IsVehicleOwned(2));
    }

    /// <summary>
    /// A default int.Parse would take both "-3" and " 4", so the reading has to be stricter; a
    /// refusal also sets the out value to 0.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("12", true, 12)]
    [InlineData("", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("-3", false, 0)]
    [InlineData(" 4", false, 0)]
    public void The_chosen_level_is_decimal_digits_or_level_0(string stored, bool valid, int level)
    {
        Preferences.SetString(ProgressKeys.Level, stored);
        Assert.Equal(valid, Progress.TryGetChosenLevel(out int read));
        Assert.Equal(level, read);
    }

    /// <summary>
    /// Level 12 is stored under the prefix plus its number, which leaves the chosen level at 3 and
    /// the stunt family locked.
    /// </summary>
    [Fact]
    public void Unlock_keys_carry_the_level_number_so_they_never_meet_the_chosen_level()
    {
        Preferences.SetString(ProgressKeys.Level, "3");
        Progress.UnlockLevel("Level", 12);
        Assert.Equal("unlocked", Preferences.GetString("Level12"));
        Assert.Equal("3", Preferences.GetString(ProgressKeys.Level));
        Assert.True(Progress.IsLevelOpen("Level", 12));
        Assert.False(Progress.IsLevelOpen("StuntLevel", 12));
    }
}
