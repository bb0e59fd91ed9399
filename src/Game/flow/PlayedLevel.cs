using Engine.Platform;

namespace Game.Flow;

/// <summary>The level being played, as the menu stored it, and the unlock a finished level writes.</summary>
internal static class PlayedLevel
{
    /// <summary>The stored level number; 0, with a log line, when "Level" holds no decimal number.</summary>
    public static int Number
    {
        get
        {
            if (Progress.TryGetChosenLevel(out int level)) return level;
            Log.Warn($"the stored level \"{Preferences.GetString(ProgressKeys.Level)}\" is not a level number; playing as level 0");
            return 0;
        }
    }

    /// <summary>Opens the level after the one being played, in the key family of a mode.</summary>
    public static void UnlockNext(string mode) => Progress.UnlockLevel(GameModes.UnlockPrefixOf(mode)!, Number + 1);

    /// <summary>Adds a mode's reward for a finished level to the score.</summary>
    public static void Reward(string mode) => Progress.AddScore(GameModes.RewardOf(mode));

    public static int SelectedVehicle => Preferences.GetInt(ProgressKeys.SelectedVehicle);

    public static string Mode => Preferences.GetString(ProgressKeys.Mode);
}
