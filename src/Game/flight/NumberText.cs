namespace BrennicKit;

/// <summary>
/// A label's text "prefix, number, suffix" kept between frames: the string is made again only
/// when the number changes, so a display drawn every frame allocates nothing in steady state.
/// </summary>
internal sealed class NumberText(string prefix, string suffix = "")
{
    int shown;
    string? text;

    public string For(int value)
    {
        if (text is null || value != shown)
        {
            shown = value;
            text = string.Concat(prefix, value.ToString(System.Globalization.CultureInfo.InvariantCulture), suffix);
        }
        return text;
    }
}
