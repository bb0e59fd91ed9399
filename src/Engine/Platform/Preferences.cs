namespace Engine.Platform;

/// <summary>
/// The game's access to the preference store. The host sets <see cref="Store"/> (a file store, or
/// the file named by --prefs); until then an in-memory store answers, so tests need no files.
/// </summary>
public static class Preferences
{
    static PreferenceStore store = PreferenceStore.InMemory();

    public static PreferenceStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The string under key; "" when absent.</summary>
    public static string GetString(string key) => store.GetString(key);

    public static void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>The integer under key; 0 when absent.</summary>
    public static int GetInt(string key) => store.GetInt(key);

    public static void SetInt(string key, int value) => store.SetInt(key, value);
}
