using System.Text;

namespace Engine.Hosting;

/// <summary>One command of an automation script: its line number, its text and its words (quoted text is one word, without the quotes).</summary>
public sealed record ScriptLine(int Number, string Text, IReadOnlyList<ScriptWord> Words)
{
    public string Command => Words[0].Text;

    /// <summary>Splits a line into words; "#" outside quotes starts a comment. Null for a blank or comment line.</summary>
    public static ScriptLine? Parse(int number, string text)
    {
        var words = new List<ScriptWord>();
        var current = new StringBuilder();
        bool inWord = false, quoted = false, inQuotes = false;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (inQuotes)
            {
                if (ch == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '\\') current.Append(text[++i]);
                else if (ch == '"') inQuotes = false;
                else current.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (char.IsWhiteSpace(ch))
            {
                if (inWord) Flush();
                continue;
            }
            if (ch == '"')
            {
                if (inWord && !quoted) throw new ScriptError(number, "a quote must start a word");
                inWord = quoted = inQuotes = true;
                continue;
            }
            inWord = true;
            current.Append(ch);
        }
        if (inQuotes) throw new ScriptError(number, "unclosed quote");
        if (inWord) Flush();
        return words.Count == 0 ? null : new ScriptLine(number, text.Trim(), words);

        void Flush()
        {
            words.Add(new ScriptWord(current.ToString(), quoted));
            current.Clear();
            inWord = quoted = false;
        }
    }
}

/// <summary>A word of a script line; Quoted when it was written in double quotes.</summary>
public readonly record struct ScriptWord(string Text, bool Quoted)
{
    /// <summary>The word as print shows it: quoted text in quotes.</summary>
    public string Shown => Quoted ? $"\"{Text}\"" : Text;
}
