namespace Engine.Input;

/// <summary>
/// Key names as scripts and game code write them: case, spaces, hyphens and underscores are
/// ignored ("space", "Escape", "a", "left", "F11", "left shift", "left_ctrl"), digits stand for
/// the number row ("1"), and a few common short forms are understood ("esc", "return", "ctrl").
/// </summary>
public static class KeyNames
{
    const int LongestName = 32;

    static readonly Dictionary<string, Key> byName = BuildNames();
    static readonly Dictionary<string, Key>.AlternateLookup<ReadOnlySpan<char>> bySpan = byName.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The key a name stands for; false for an unknown name.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(name)) return false;
        // Normalised on the stack, so reading a key by name each frame allocates nothing.
        Span<char> buffer = stackalloc char[LongestName];
        int length = 0;
        foreach (char c in name)
        {
            if (c is ' ' or '-' or '_') continue;
            if (length == LongestName) return false;
            buffer[length++] = char.ToLowerInvariant(c);
        }
        return bySpan.TryGetValue(buffer[..length], out key);
    }

    static Dictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names[key.ToString().ToLowerInvariant()] = key;
        for (int d = 0; d <= 9; d++) names[d.ToString()] = Key.Digit0 + d;

        (string Alias, Key Key)[] aliases =
        {
            ("esc", Key.Escape), ("return", Key.Enter), ("del", Key.Delete), ("ins", Key.Insert),
            ("pgup", Key.PageUp), ("pgdn", Key.PageDown), ("pagedn", Key.PageDown),
            ("leftarrow", Key.Left), ("rightarrow", Key.Right), ("uparrow", Key.Up), ("downarrow", Key.Down),
            ("shift", Key.LeftShift), ("lshift", Key.LeftShift), ("rshift", Key.RightShift),
            ("ctrl", Key.LeftControl), ("control", Key.LeftControl), ("leftctrl", Key.LeftControl), ("rightctrl", Key.RightControl),
            ("lctrl", Key.LeftControl), ("rctrl", Key.RightControl),
            ("alt", Key.LeftAlt), ("lalt", Key.LeftAlt), ("ralt", Key.RightAlt),
            ("equal", Key.Equals), ("backquote", Key.Grave), ("tilde", Key.Grave),
            ("numpad0", Key.Keypad0), ("numpad1", Key.Keypad1), ("numpad2", Key.Keypad2), ("numpad3", Key.Keypad3),
            ("numpad4", Key.Keypad4), ("numpad5", Key.Keypad5), ("numpad6", Key.Keypad6), ("numpad7", Key.Keypad7),
            ("numpad8", Key.Keypad8), ("numpad9", Key.Keypad9),
        };
        foreach (var (alias, key) in aliases) names[alias] = key;
        return names;
    }
}
