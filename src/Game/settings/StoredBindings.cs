using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Game.Settings;

/// <summary>
/// The player's bindings as the preference store keeps them, one "Settings.Bind." key an action.
/// The settings screen never stores a clash, but the file can be edited by hand: on loading, a
/// binding that is not one reads as the action's defaults, and two actions that work at the same
/// time and share a key or pad control are settled so one control never drives both. The one
/// the player moved goes back to its defaults (the later of the two when both were moved), and
/// when its defaults clash as well, the other one too. Each fallback gets a log line; the stored
/// text stays as it is for the next change to replace.
/// </summary>
internal static class StoredBindings
{
    public const string Prefix = Setting.KeyPrefix + "Bind.";

    /// <summary>Keys the window itself answers (stats, fullscreen, screenshot): never bound.</summary>
    public static readonly Key[] Reserved = [Key.F3, Key.F11, Key.F12];

    public static void Load(PreferenceStore store, ControlBindings bindings)
    {
        foreach (var action in ControlActions.All) bindings.Set(action, Read(store, action));
        Settle(bindings);
    }

    static ActionBinding Read(PreferenceStore store, ControlAction action)
    {
        string key = Prefix + action.Id;
        string text = store.GetString(key);
        if (text.Length == 0) return action.Defaults;
        if (!ActionBinding.TryParse(text, out var binding))
        {
            Log.Warn($"settings: \"{key}\" holds \"{text}\", which is not a binding (four names: key, key, pad, pad); using {action.Defaults}");
            return action.Defaults;
        }
        foreach (var reserved in Reserved)
            if (binding.Value.Uses(reserved))
            {
                Log.Warn($"settings: \"{key}\" binds {reserved}, which the window keeps for itself; using {action.Defaults}");
                return action.Defaults;
            }
        return binding.Value;
    }

    // Each step puts one moved action back to its defaults, and the defaults never clash among
    // themselves, so this ends.
    static void Settle(ControlBindings bindings)
    {
        var all = ControlActions.All;
        for (bool settled = false; !settled;)
        {
            settled = true;
            for (int later = 1; later < all.Count && settled; later++)
            for (int earlier = 0; earlier < later && settled; earlier++)
            {
                ControlAction first = all[earlier], second = all[later];
                if (!first.WorksAlongside(second) || bindings[first].SharedWith(bindings[second]) is not { } control) continue;
                var back = bindings[second] != second.Defaults ? second : first;
                var kept = back == second ? first : second;
                Log.Warn($"settings: \"{Prefix + back.Id}\" and \"{Prefix + kept.Id}\" both bind {control}, and the two work at the same time; "
                    + $"\"{back.Label}\" goes back to its defaults ({back.Defaults})");
                bindings.Set(back, back.Defaults);
                settled = false;
            }
        }
    }
}
