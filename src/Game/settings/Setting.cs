using Engine.Platform;

namespace Game.Settings;

/// <summary>
/// One player setting kept in the preference store under its own "Settings." key, as text. Reading
/// a value that is absent gives the default; one that is damaged or out of range gives the default
/// with a log line, and the damaged text is left for the next change to replace. Every change is
/// written at once and then announced through <see cref="Changed"/>.
/// </summary>
public abstract class Setting
{
    public const string KeyPrefix = "Settings.";

    PreferenceStore? store;

    protected Setting(string name, string label)
    {
        Key = KeyPrefix + name;
        Label = label;
    }

    /// <summary>The preference key, "Settings." and the setting's name.</summary>
    public string Key { get; }

    /// <summary>What the settings screen calls it.</summary>
    public string Label { get; }

    /// <summary>The value as the settings screen shows it ("80 %", "On", "1024").</summary>
    public abstract string Shown { get; }

    /// <summary>Raised after every change of the value, by the player or by a reset.</summary>
    public event Action? Changed;

    /// <summary>One step forward (+1) or back (-1): the next number or choice, or the switch flipped.</summary>
    public abstract void Step(int direction);

    public abstract void ResetToDefault();

    /// <summary>Reads the stored value from the store (which later changes are written to), falling back to the default with a log line when the stored text is damaged.</summary>
    public void Load(PreferenceStore from)
    {
        store = from;
        string text = store.GetString(Key);
        if (text.Length == 0)
        {
            LoadDefault();
            return;
        }
        if (!TryLoad(text)) Log.Warn($"settings: \"{Key}\" holds \"{text}\", which is not {Expected}; using {DefaultShown}");
    }

    /// <summary>What a valid stored text looks like, for the log line.</summary>
    protected abstract string Expected { get; }

    protected abstract string DefaultShown { get; }

    /// <summary>Takes the stored text, or loads the default and returns false.</summary>
    protected abstract bool TryLoad(string text);

    protected abstract void LoadDefault();

    /// <summary>The value's stored text.</summary>
    protected abstract string Stored { get; }

    /// <summary>Stores the new value and tells the listeners.</summary>
    protected void Commit()
    {
        (store ?? Preferences.Store).SetString(Key, Stored);
        Changed?.Invoke();
    }
}
