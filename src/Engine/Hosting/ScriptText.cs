using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Script text as an error line may show it: cut to a readable length and with every character
/// a terminal would act on (control codes, undecodable bytes, invisible format marks) written as
/// an escape, so a binary file or a 20 MB line gives one short, harmless line.
/// </summary>
public static class ScriptText
{
    /// <summary>How many characters of a piece of script text an error line shows.</summary>
    public const int MaxShown = 160;

    public static string Shown(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int keep = Math.Min(text.Length, MaxShown);
        var shown = new StringBuilder(keep + 32);
        int i = 0;
        for (; i < keep; i++)
        {
            char ch = text[i];
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(ch).Append(text[++i]);
                continue;
            }
            if (Printable(ch)) shown.Append(ch);
            else shown.Append(ch <= 0xFF ? $"\\x{(int)ch:X2}" : $"\\u{(int)ch:X4}");
        }
        if (i < text.Length) shown.Append(CultureInfo.InvariantCulture, $"... ({text.Length - i} more characters)");
        return shown.ToString();
    }

    static bool Printable(char ch) => ch != '\uFFFD' && char.GetUnicodeCategory(ch) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };
}
