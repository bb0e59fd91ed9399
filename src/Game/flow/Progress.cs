using System.Globalization;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// The rules that turn stored keys into progress: an absent key reads as empty text or 0, any
/// non-empty unlock or vehicle key means open, only "On" means sound on, and the chosen level is
/// decimal text. Level 1 of every mode and vehicle 0 are always open and have no key.
/// </summary>
public static class Progress
{
    public static int Score => Preferences.GetInt(ProgressKeys.Score);

    /// <summary>
    /// Adds to the score the way every earner does: read, add, write. The sum stops at the largest
    /// (or smallest) integer the store holds instead of wrapping round to a negative score.
    /// </summary>
    public static void AddScore(int points) =>
        Preferences.SetInt(ProgressKeys.Score, (int)Math.Clamp((long)Score + points, int.MinValue, int.MaxValue));

    /// <summary>The chosen level number; false (and 0) when "Level" is absent or not decimal digits.</summary>
    public static bool TryGetChosenLevel(out int level)
    {
        if (int.TryParse(Preferences.GetString(ProgressKeys.Level), NumberStyles.None, CultureInfo.InvariantCulture, out level)) return true;
        level = 0;
        return false;
    }

    /// <summary>Level 1 is always open; level N of 2 and up is open when its unlock key holds any text.</summary>
    public static bool IsLevelOpen(string familyPrefix, int level) =>
        level <= 1 || Preferences.GetString(ProgressKeys.UnlockKey(familyPrefix, level)).Length > 0;

    /// <summary>Opens level N of a family, whether or not the mode has that many levels.</summary>
    public static void UnlockLevel(string familyPrefix, int level) =>
        Preferences.SetString(ProgressKeys.UnlockKey(familyPrefix, level), ProgressKeys.Unlocked);

    /// <summary>Vehicle 0 is always owned; vehicle N of 1 and up when its key holds any text.</summary>
    public static bool IsVehicleOwned(int vehicle) =>
        vehicle == 0 || Preferences.GetString(ProgressKeys.VehicleKey(vehicle)).Length > 0;

    /// <summary>Sound is on only for the exact text "On"; "ON", "on", "off" and absent are all off.</summary>
    public static bool IsSoundOn => Preferences.GetString(ProgressKeys.Audio) == ProgressKeys.SoundOn;
}
