namespace Engine.Platform;

/// <summary>
/// The persistent key-value store: strings and integers under case-sensitive text keys. An absent
/// string reads as "" and an absent integer as 0. A key holds one kind at a time: writing the other
/// kind replaces the value and its kind, and reading a key with the other kind reads as absent
/// (both are logged, since the game never mixes kinds on purpose).
///
/// A store made with a file path loads it at once and writes it again after every change, atomically.
/// A damaged file is kept aside and the store starts empty; when the file cannot be written the
/// values stay in memory and the game goes on.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values;
    readonly HashSet<string> kindWarnings = new(StringComparer.Ordinal);
    bool writeFailing;

    /// <summary>
    /// Opens the store kept in the file at <paramref name="filePath"/> (created on the first write).
    /// A path that cannot name a file is logged and the store keeps its values in memory only.
    /// </summary>
    public PreferenceStore(string filePath)
    {
        try
        {
            FilePath = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"preferences: \"{filePath}\" is not a usable file path ({e.Message}); preferences are kept in memory only");
            values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            return;
        }
        values = PreferenceFile.Load(FilePath);
    }

    PreferenceStore()
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>A store without a file, for tests and runs that must leave no trace.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>The file behind the store; null for an in-memory store (or one whose path was unusable).</summary>
    public string? FilePath { get; }

    /// <summary>The usual place of the store: the user's config folder + "/airport-planes/prefs.json".</summary>
    public static string DefaultPath()
    {
        string root = OperatingSystem.IsLinux()
            ? LinuxConfigFolder(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(root, "airport-planes", "prefs.json");
    }

    /// <summary>XDG_CONFIG_HOME when it is an absolute path (the XDG rule), otherwise ~/.config.</summary>
    internal static string LinuxConfigFolder(string? xdgConfigHome, string home) =>
        !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome) ? xdgConfigHome : Path.Combine(home, ".config");

    public string GetString(string key)
    {
        if (!ValidKey(key)) return "";
        if (!values.TryGetValue(key, out var value)) return "";
        if (!value.IsInt) return value.Text!;
        WarnKindOnce(key, "an integer", "a string");
        return "";
    }

    public int GetInt(string key)
    {
        if (!ValidKey(key)) return 0;
        if (!values.TryGetValue(key, out var value)) return 0;
        if (value.IsInt) return value.Number;
        WarnKindOnce(key, "a string", "an integer");
        return 0;
    }

    public void SetString(string key, string value)
    {
        if (!ValidKey(key)) return;
        if (value is null)
        {
            Log.Warn($"preferences: null written to \"{key}\"; storing \"\"");
            value = "";
        }
        Set(key, PreferenceValue.Of(value));
    }

    public void SetInt(string key, int value)
    {
        if (!ValidKey(key)) return;
        Set(key, PreferenceValue.Of(value));
    }

    void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old))
        {
            // Writing the same value again (a toggle restoring its state) costs no disk write.
            if (old == value) return;
            if (old.IsInt != value.IsInt)
                Log.Warn($"preferences: \"{key}\" held {KindName(old)} and now holds {KindName(value)}");
        }
        values[key] = value;
        Save();
    }

    void Save()
    {
        if (FilePath is null) return;
        if (PreferenceFile.TryWrite(FilePath, values, out string problem))
        {
            if (writeFailing) Log.Info($"preferences: \"{FilePath}\" is writable again");
            writeFailing = false;
            return;
        }
        // One error per run of failures: a coin pickup must not flood the log.
        if (!writeFailing)
            Log.Error($"preferences: cannot write \"{FilePath}\" ({problem}); values are kept in memory for this run");
        writeFailing = true;
    }

    static bool ValidKey(string key)
    {
        if (key is not null) return true;
        Log.Error("preferences: a null key was used; nothing is read or written");
        return false;
    }

    void WarnKindOnce(string key, string held, string asked)
    {
        if (kindWarnings.Add(key))
            Log.Warn($"preferences: \"{key}\" holds {held} but was read as {asked}; it reads as absent");
    }

    static string KindName(PreferenceValue value) => value.IsInt ? "an integer" : "a string";
}
