namespace Engine.Platform;

/// <summary>
/// The persistent key-value store: strings and integers under case-sensitive text keys. An absent
/// string reads as "" and an absent integer as 0. A key holds one kind at a time: writing the other
/// kind replaces the value and its kind, and reading a key with the other kind reads as absent
/// (both are logged, since the game never mixes kinds on purpose).
///
/// A store made with a file path loads it at once and writes it again after every change,
/// atomically, keeping the previous contents as "&lt;file&gt;.bak" (see <see cref="PreferenceFile"/>).
/// It keeps what it can: a value it cannot hold drops that key alone; a damaged file is kept aside
/// and the .bak copy read instead. The run goes on with its values in memory only, with a warning,
/// when the file cannot be written, when it exists but cannot be read (it is left untouched), or
/// when another game holds the store's lock file: the second game plays on a copy rather than
/// overwrite the first one's progress.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly Dictionary<string, PreferenceValue> values;
    readonly HashSet<string> kindWarnings = new(StringComparer.Ordinal);
    readonly PreferenceFile? file;
    readonly StoreLock? storeLock;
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
        storeLock = StoreLock.TryTake(FilePath, out bool busy);
        var loaded = new PreferenceFile(FilePath);
        values = loaded.Load(out bool writable);
        if (busy)
            Log.Warn($"preferences: another game is running on \"{FilePath}\"; this run plays on a copy in memory and saves nothing, so the other game's progress stays as it leaves it");
        if (writable && !busy) file = loaded;
    }

    PreferenceStore()
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    /// <summary>A store without a file, for tests and runs that must leave no trace.</summary>
    public static PreferenceStore InMemory() => new();

    /// <summary>Every value as one line of JSON with sorted keys: equal stores give equal text (recordings, state hashes).</summary>
    public string Snapshot() => System.Text.Encoding.UTF8.GetString(PreferenceText.Write(values, indented: false));

    /// <summary>
    /// A store without a file holding the values of a <see cref="Snapshot"/> (a replay's start).
    /// False, with the reason, when the text is not one.
    /// </summary>
    public static bool TryFromSnapshot(string json, out PreferenceStore store, out string problem)
    {
        store = new PreferenceStore();
        var dropped = new List<string>();
        if (!PreferenceText.TryParse(System.Text.Encoding.UTF8.GetBytes(json), store.values, dropped, out problem)) return false;
        if (dropped.Count == 0) return true;
        problem = $"it holds values a store cannot: {string.Join(", ", dropped)}";
        return false;
    }

    /// <summary>The file behind the store; null for an in-memory store (or one whose path was unusable).</summary>
    public string? FilePath { get; }

    /// <summary>True when changes reach the file; false for a store in memory only (by choice, or because the file is busy, unreadable or unusable).</summary>
    public bool Saves => file is not null;

    /// <summary>Lets go of the store's lock file, so another game (or a later store in this process) may write it.</summary>
    public void Dispose() => storeLock?.Dispose();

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
        if (file is null) return;
        if (file.TryWrite(values, out string problem))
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
