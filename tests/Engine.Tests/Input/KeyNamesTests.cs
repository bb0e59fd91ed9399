/*
 * Checks how text is turned into keys by KeyNames.TryParse, and that a KeySet can hold those keys.
 * Two theories list spellings that must be accepted and names that must be refused. A third takes
 * its rows from the Key enum itself, so a newly added key is tested without writing a row for it.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("space", Key.Space)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("esc", Key.Escape)]
    [InlineData("a", Key.A)]
    [InlineData("C", Key.C)]
    [InlineData("left", Key.Left)]
    [InlineData("f11", Key.F11)]
    [InlineData("F1", Key.F1)]
    [InlineData("left shift", Key.LeftShift)]
    [InlineData("Left_Ctrl", Key.LeftControl)]
    [InlineData("right alt", Key.RightAlt)]
    [InlineData("return", Key.Enter)]
    [InlineData("1", Key.Digit1)]
    [InlineData("page up", Key.PageUp)]
    [InlineData("keypad 5", Key.Keypad5)]
    public void Key_names_parse_whatever_their_case_and_spacing(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("none")]
    [InlineData("hyperspace")]
    [InlineData("f13")]
    [InlineData("10")]
    [InlineData("a very long name that is not any key at all, not even close")]
    public void Other_names_are_not_keys(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out _));
    }

    public static TheoryData<Key> EveryKey()
    {
        var keys = new TheoryData<Key>();
        // None is left out because the text "none" must be refused, so its own name could not
        // parse back to it.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) keys.Add(key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void Every_key_fits_in_a_key_set_and_parses_by_its_own_name(Key key)
    {
        // The set starts empty, so IsEmpty after the removal also shows that adding the key marked
        // nothing else.
        var set = new KeySet();
        set.Add(key);
        Assert.True(set.Contains(key));
        set.Remove(key);
        Assert.True(set.IsEmpty);
        Assert.True(KeyNames.TryParse(key.ToString(), out var parsed));
        Assert.Equal(key, parsed);
    }
}
