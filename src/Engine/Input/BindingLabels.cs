/*
 * Turns keys and gamepad controls into the short text a player reads. Two tables, one for keys and
 * one for pad controls, are filled once when the class is first used, and the Of lookups index
 * them by enum value. KeysOf and PadsOf look up both slots of a binding and join them through
 * Pair.
 */
using System.Text;

namespace Engine.Input;

/// <summary>How keys and gamepad controls are written for the player: "Left Shift", "Up", "RT", "Left stick up".</summary>
public static class BindingLabels
{
    /// <summary>What an empty slot shows.</summary>
    public const string None = "·";

    /// <summary>
    /// Indexed by the enum's number, so a value past the end, or a negative one, which the cast to
    /// uint makes huge, falls back to ToString in Of.
    /// </summary>
    static readonly string[] keyLabels = BuildKeyLabels();
    static readonly string[] padLabels = BuildPadLabels();

    /// <summary>A key's label; "·" for none.</summary>
    public static string Of(Key key) => (uint)key < (uint)keyLabels.Length ? keyLabels[(int)key] : key.ToString();

    /// <summary>A pad control's label; "·" for none.</summary>
    public static string Of(PadInput pad) => (uint)pad < (uint)padLabels.Length ? padLabels[(int)pad] : pad.ToString();

    /// <summary>The binding's keys, "W / Up", or "·" when it has none.</summary>
    public static string KeysOf(in ActionBinding binding) => Pair(binding.Key == Key.None ? null : Of(binding.Key), binding.AltKey == Key.None ? null : Of(binding.AltKey));

    /// <summary>The binding's pad controls, "RT / Left stick up", or "·" when it has none.</summary>
    public static string PadsOf(in ActionBinding binding) => Pair(binding.Pad == PadInput.None ? null : Of(binding.Pad), binding.AltPad == PadInput.None ? null : Of(binding.AltPad));

    /// <summary>
    /// Null stands for an empty slot, so a binding with only its alternate set shows "Up", with no
    /// slash or dot.
    /// </summary>
    static string Pair(string? first, string? second) => (first, second) switch
    {
        (null, null) => None,
        (string a, null) => a,
        (null, string b) => b,
        (string a, string b) => $"{a} / {b}",
    };

    static string[] BuildKeyLabels()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by the highest value, not the count, so gaps in the numbering cannot push an index
        // out of range.
        var labels = new string[(int)keys.Max() + 1];
        foreach (var key in keys) labels[(int)key] = KeyLabel(key);
        return labels;
    }

    /// <summary>
    /// The range arms compare enum numbers, so the digit keys and the keypad keys must each stay
    /// contiguous in Key. Digit7 gives "7" and KeypadPeriod gives "Num Period".
    /// </summary>
    static string KeyLabel(Key key)
    {
        string name = key.ToString();
        return key switch
        {
            Key.None => None,
            >= Key.Digit0 and <= Key.Digit9 => name["Digit".Length..],
            Key.LeftControl => "Left Ctrl",
            Key.RightControl => "Right Ctrl",
            Key.Equals => "=",
            Key.Minus => "-",
            Key.Grave => "`",
            >= Key.Keypad0 and <= Key.KeypadPeriod => "Num " + Words(name["Keypad".Length..]),
            _ => Words(name),
        };
    }

    static string[] BuildPadLabels()
    {
        var pads = Enum.GetValues<PadInput>();
        var labels = new string[(int)pads.Max() + 1];
        // The D-pad has its own arm because Sentence would split DPadUp into "D pad up".
        foreach (var pad in pads)
            labels[(int)pad] = pad switch
            {
                PadInput.None => None,
                PadInput.LeftBumper => "LB",
                PadInput.RightBumper => "RB",
                PadInput.LeftTrigger => "LT",
                PadInput.RightTrigger => "RT",
                PadInput.LeftStickPress => "L3",
                PadInput.RightStickPress => "R3",
                >= PadInput.DPadUp and <= PadInput.DPadRight => "D-pad " + pad.ToString()["DPad".Length..].ToLowerInvariant(),
                _ => Sentence(pad.ToString()),
            };
        return labels;
    }

    /// <summary>"PageUp" → "Page Up".</summary>
    static string Words(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // The first letter gets no space before it, so "W" stays "W"; digits never split, so
            // "F11" stays whole.
            if (i > 0 && char.IsUpper(name[i])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    /// <summary>"LeftStickUp" → "Left stick up".</summary>
    static string Sentence(string name)
    {
        string words = Words(name);
        return words[0] + words[1..].ToLowerInvariant();
    }
}
