using System.Globalization;

namespace Game.Flow;

/// <summary>
/// Every key the game keeps in the preference store, and the values it writes under them. This is
/// the only place a key's literal is spelt; everything else asks <see cref="Progress"/> or builds
/// numbered keys here. Numbered keys are a fixed prefix followed by the number's decimal digits,
/// with nothing between: "Level" and 12 make "Level12".
/// </summary>
public static class ProgressKeys
{
    /// <summary>String: the chosen level number as decimal text ("1", "2", ...).</summary>
    public const string Level = "Level";

    /// <summary>String: the chosen mode, one of <see cref="GameModes"/>.</summary>
    public const string Mode = "Mode";

    /// <summary>Integer: the index of the vehicle the player plays with.</summary>
    public const string SelectedVehicle = "SelectedVehicle";

    /// <summary>Integer: earned in play, spent on vehicles.</summary>
    public const string Score = "Score";

    /// <summary>String: exactly "On" means sound on; anything else, sound off.</summary>
    public const string Audio = "Audio";

    /// <summary>String: "On" once the main menu has started at least once.</summary>
    public const string Start = "Start";

    /// <summary>Integer: 1 once the first-run notice has been shown.</summary>
    public const string FirstRunNoticeShown = "onstart";

    /// <summary>String: "no" makes the next start of the main menu skip its hold-to-start screen.</summary>
    public const string Hold = "Hold";

    /// <summary>The prefix of the vehicle ownership keys ("Vehicle3").</summary>
    public const string VehiclePrefix = "Vehicle";

    /// <summary>What an unlock writes under a level's key; any non-empty value opens the level.</summary>
    public const string Unlocked = "unlocked";

    /// <summary>What a purchase writes under a vehicle's key; any non-empty value means owned.</summary>
    public const string VehicleBought = "Unlocked";

    public const string SoundOn = "On";

    /// <summary>Written by the sound toggle for sound off (lower case, unlike <see cref="SoundOn"/>).</summary>
    public const string SoundOff = "off";

    /// <summary>Written by the first start of the main menu under <see cref="Start"/>.</summary>
    public const string Started = "On";

    /// <summary>Under <see cref="Hold"/>: skip the hold-to-start screen once.</summary>
    public const string SkipHold = "no";

    /// <summary>Under <see cref="Hold"/>: written once a skip has been honoured.</summary>
    public const string HoldShown = "Yes";

    /// <summary>The unlock keys spelt so far: finishing a level asks for one while it plays, and then builds no new text.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Prefix, int Level), string> unlockKeys = new();

    /// <summary>The unlock key of a level in the family of a mode: "Level4", "StuntLevel4", "SimulatorLevel4".</summary>
    public static string UnlockKey(string familyPrefix, int level) =>
        unlockKeys.GetOrAdd((familyPrefix, level), static k => k.Prefix + k.Level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The ownership key of a vehicle: "Vehicle1" and up (vehicle 0 has none).</summary>
    public static string VehicleKey(int vehicle) => VehiclePrefix + vehicle.ToString(CultureInfo.InvariantCulture);
}
