using Engine.Platform;
using Game.Defs;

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
    public static void UnlockNext(GameMode mode) => Progress.UnlockLevel(mode.UnlockPrefix, Number + 1);

    /// <summary>Adds a mode's reward for a finished level to the score.</summary>
    public static void Reward(GameMode mode) => Progress.AddScore(mode.Reward);

    /// <summary>The stored "SelectedVehicle" as a plane to play: one outside the planes plays the free one.</summary>
    public static int SelectedVehicle => PlaneCatalog.PlayableIndex(StoredVehicle);

    /// <summary>"SelectedVehicle" as stored, which may name no plane.</summary>
    public static int StoredVehicle => Preferences.GetInt(ProgressKeys.SelectedVehicle);

    public static string Mode => Preferences.GetString(ProgressKeys.Mode);
}
