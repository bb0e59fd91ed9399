using System.Globalization;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// The level being played, as the menu stored it under "Level" (its decimal number), and the
/// progress a finished level writes: the next level's unlock key and the score.
/// </summary>
internal static class PlayedLevel
{
    public const string LevelKey = "Level";
    public const string ScoreKey = "Score";
    public const string SelectedVehicleKey = "SelectedVehicle";
    public const string ModeKey = "Mode";
    public const string Unlocked = "unlocked";

    /// <summary>The unlock key families of the three modes.</summary>
    public const string WashFamily = "Level", StuntFamily = "StuntLevel", SimulatorFamily = "SimulatorLevel";

    /// <summary>The stored level number; 0, with a log line, when "Level" holds no decimal number.</summary>
    public static int Number
    {
        get
        {
            string text = Preferences.GetString(LevelKey);
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return n;
            Log.Warn($"the stored level \"{text}\" is not a level number; playing as level 0");
            return 0;
        }
    }

    /// <summary>The key that unlocks level n of a mode's family ("Level", "StuntLevel", "SimulatorLevel").</summary>
    public static string UnlockKey(string family, int n) => family + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the level after the one being played, in the given key family.</summary>
    public static void UnlockNext(string family) => Preferences.SetString(UnlockKey(family, Number + 1), Unlocked);

    public static void AddScore(int points) => Preferences.SetInt(ScoreKey, Preferences.GetInt(ScoreKey) + points);

    public static int SelectedVehicle => Preferences.GetInt(SelectedVehicleKey);
}
