using System.Globalization;
using Engine.Platform;

namespace Engine.Hosting;

// The runner's commands that reach the preference store, the input layer and the UI.
public sealed partial class AutomationRunner
{
    void ExecuteInputCommand(ScriptLine line)
    {
        var w = line.Words;
        switch (line.Command)
        {
            case "set" when w[1].Text == "pref":
                Preferences.SetString(w[2].Text, w[3].Text);
                break;
            case "set":
                if (!int.TryParse(w[3].Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                    throw new ScriptError(line.Number, $"\"{w[3].Text}\" is not a whole number");
                Preferences.SetInt(w[2].Text, value);
                break;
            default:
                throw new ScriptError(line.Number, $"{line.Command} is not available in this build");
        }
    }

    (string Label, string Value) QueryService(ScriptLine line, int start, string name) => line.Words[start].Text switch
    {
        "pref" => ($"pref {name} = {{}}", ValueFormat.Quoted(Preferences.GetString(name))),
        "prefint" => ($"prefint {name} = {{}}", ValueFormat.Show(Preferences.GetInt(name))),
        var query => throw new ScriptError(line.Number, $"{query} is not available in this build"),
    };
}
