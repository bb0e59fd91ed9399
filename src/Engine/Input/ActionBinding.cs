using System.Diagnostics.CodeAnalysis;

namespace Engine.Input;

/// <summary>
/// The controls bound to one action: two keys and two gamepad controls, any of which may be none.
/// Its text form, as the settings store it, is the four names joined by commas ("W,Up,RightTrigger,LeftStickUp").
/// </summary>
public readonly record struct ActionBinding(Key Key, Key AltKey = Key.None, PadInput Pad = PadInput.None, PadInput AltPad = PadInput.None)
{
    public Key KeyIn(BindingSlot slot) => slot switch
    {
        BindingSlot.Key => Key,
        BindingSlot.AltKey => AltKey,
        _ => Key.None,
    };

    public PadInput PadIn(BindingSlot slot) => slot switch
    {
        BindingSlot.Pad => Pad,
        BindingSlot.AltPad => AltPad,
        _ => PadInput.None,
    };

    public bool Uses(Key key) => key != Key.None && (Key == key || AltKey == key);

    public bool Uses(PadInput pad) => pad != PadInput.None && (Pad == pad || AltPad == pad);

    /// <summary>The name of a key or pad control this binding and the other both use ("W", "A" of the pad), or null when they share none.</summary>
    public string? SharedWith(ActionBinding other) =>
        other.Uses(Key) ? Key.ToString()
        : other.Uses(AltKey) ? AltKey.ToString()
        : other.Uses(Pad) ? "pad " + Pad
        : other.Uses(AltPad) ? "pad " + AltPad
        : null;

    /// <summary>This binding with one key slot changed.</summary>
    public ActionBinding WithKey(BindingSlot slot, Key key) => slot switch
    {
        BindingSlot.Key => this with { Key = key },
        BindingSlot.AltKey => this with { AltKey = key },
        _ => throw new ArgumentException($"{slot} is not a key slot", nameof(slot)),
    };

    /// <summary>This binding with one pad slot changed.</summary>
    public ActionBinding WithPad(BindingSlot slot, PadInput pad) => slot switch
    {
        BindingSlot.Pad => this with { Pad = pad },
        BindingSlot.AltPad => this with { AltPad = pad },
        _ => throw new ArgumentException($"{slot} is not a pad slot", nameof(slot)),
    };

    public override string ToString() => $"{Key},{AltKey},{Pad},{AltPad}";

    /// <summary>Reads the text form; false for anything else (wrong count, unknown or numeric names).</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out ActionBinding? binding)
    {
        binding = null;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split(',');
        if (parts.Length != 4) return false;
        if (!Named(parts[0], out Key key) || !Named(parts[1], out Key alt)) return false;
        if (!Named(parts[2], out PadInput pad) || !Named(parts[3], out PadInput altPad)) return false;
        binding = new ActionBinding(key, alt, pad, altPad);
        return true;
    }

    // Enum.TryParse takes "7" as a value; only real names count here.
    static bool Named<T>(string name, out T value) where T : struct, Enum =>
        name.Length > 0 && char.IsAsciiLetter(name[0]) && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value)
        || Fail(out value);

    static bool Fail<T>(out T value) where T : struct
    {
        value = default;
        return false;
    }
}
