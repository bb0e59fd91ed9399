/*
 * Carries out script commands that write preferences, click or press UI widgets, switch components
 * and hold keys, axes and buttons, and answers queries that read such state back. Commands run
 * through one switch in which guarded cases stand ahead of the general case for the same word, so
 * their order matters. The UI and input systems are looked up in the world when a command needs
 * them. A missing system, an unknown key, axis or button, or a malformed whole number ends in a
 * ScriptError carrying the script's line number.
 */
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;

namespace Engine.Hosting;

// The runner's commands that reach the preference store, the input layer and the UI.
public sealed partial class AutomationRunner
{
    void ExecuteInputCommand(ScriptLine line)
    {
        var w = line.Words;
        switch (line.Command)
        {
            // Stands before the other "set" cases, so no preference is written while recording.
            case "set" when Recording:
                RefuseWhileRecording(line);
                break;
            case "set" when w[1].Text == "pref":
                Preferences.SetString(w[2].Text, w[3].Text);
                break;
            case "set":
                // The number is parsed before the store is touched, so a bad value leaves the old
                // preference in place.
                Preferences.SetInt(w[2].Text, WholeNumber(line, w[3].Text));
                break;
            // The var pattern matches whatever Events returns, so the failed name lookup alone
            // decides this case; the pattern only gives the body its variable.
            case "click" when GameObject.Find(w[1].Text) is null && Events(line) is var events:
                // No widget of that name: press the immediate-mode GUI button with that label
                // (the flight HUD's "Restart", "Main menu") in the next GUI pass, if the last pass drew one.
                if (!events.Gui.HasButton(w[1].Text))
                    throw new ScriptError(line.Number, $"nothing to click named \"{w[1].Text}\": no active object and no GUI button with that label");
                events.Gui.QueueClick(w[1].Text);
                break;
            case "click":
                Events(line).Click(Widget(line, w[1].Text, pressable: true));
                break;
            case "enable" or "disable":
                Switch(line, w[1].Text, w[2].Text, line.Command == "enable");
                break;
            case "pointer" when w[1].Text == "down":
                Events(line).PointerDown(Widget(line, w[2].Text, pressable: false));
                break;
            case "pointer":
                Events(line).PointerUp(Widget(line, w[2].Text, pressable: false));
                break;
            case "key":
                PressKey(line, w[1].Text, w[2].Text);
                break;
            case "axis":
                if (!Scripted(line).HoldAxis(w[1].Text, Float(line, w[2].Text)))
                    throw new ScriptError(line.Number, $"no input axis named \"{w[1].Text}\"");
                break;
            case "button":
                // A word other than "down" releases the button.
                if (!Scripted(line).HoldButton(w[1].Text, w[2].Text == "down"))
                    throw new ScriptError(line.Number, $"no input button named \"{w[1].Text}\"");
                break;
            default:
                throw new ScriptError(line.Number, $"unknown command \"{line.Command}\"");
        }
    }

    /// <summary>Switches the first component of the named type on the active object of that name on or off (a scripted pilot handed the plane, say).</summary>
    void Switch(ScriptLine line, string objectName, string typeName, bool on)
    {
        var components = ActiveObject(line, objectName).Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Compares the exact runtime class name without its namespace, so naming a base class
            // or interface finds nothing.
            if (components[i].GetType().Name != typeName) continue;
            components[i].Enabled = on;
            return;
        }
        throw new ScriptError(line.Number, $"\"{objectName}\" has no {typeName} to switch");
    }

    void PressKey(ScriptLine line, string how, string keyName)
    {
        var scripted = Scripted(line);
        // A word other than "down" or "up" taps the key; the scripted input returns false for a
        // key name it does not know.
        bool known = how switch
        {
            "down" => scripted.SetKey(keyName, true),
            "up" => scripted.SetKey(keyName, false),
            _ => scripted.TapKey(keyName),
        };
        if (!known) throw new ScriptError(line.Number, $"no key named \"{keyName}\"");
    }

    (string Label, string Value) QueryService(ScriptLine line, int start, string name)
    {
        // The doubled braces in the labels come out as a literal {}, marking the value's place:
        // for the name "lives" the label is "pref lives = {}".
        switch (line.Words[start].Text)
        {
            case "pref":
                return ($"pref {name} = {{}}", ValueFormat.Quoted(Preferences.GetString(name)));
            case "prefint":
                return ($"prefint {name} = {{}}", ValueFormat.Show(Preferences.GetInt(name)));
            case "text":
            {
                var text = ActiveObject(line, name).GetComponentInChildren<Text>()
                    ?? throw new ScriptError(line.Number, $"\"{name}\" has no text widget on it or below it");
                return ($"text {name} = {{}}", ValueFormat.Quoted(text.Value));
            }
            case "fill":
            {
                // Looks on the object itself only, while the text query above also searches its
                // children.
                var image = ActiveObject(line, name).GetComponent<Image>()
                    ?? throw new ScriptError(line.Number, $"\"{name}\" has no image widget");
                return ($"fill {name} = {{}}", ValueFormat.Show(image.FillAmount));
            }
            case "gui":
                // A prefix that matches nothing yields an empty text here, not a script error.
                return ($"gui {ValueFormat.Quoted(name)} = {{}}", ValueFormat.Quoted(GuiText(line, name)));
            default:
                throw new ScriptError(line.Number, $"unknown query \"{line.Words[start].Text}\"");
        }
    }

    /// <summary>The first text the last GUI pass drew (label, box or button) that starts with the prefix; empty when none did.</summary>
    string GuiText(ScriptLine line, string prefix)
    {
        var commands = Events(line).Gui.Commands;
        // Commands without text are skipped, and the match is case-sensitive: "Score" finds
        // "Score: 120" but not "score: 120".
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].Text is { } text && text.StartsWith(prefix, StringComparison.Ordinal)) return text;
        return "";
    }

    /// <summary>The active object of that name; for a click it must carry a button or a toggle.</summary>
    GameObject Widget(ScriptLine line, string name, bool pressable)
    {
        // Pointer commands pass pressable as false, so they accept an object that has neither a
        // button nor a toggle.
        var go = ActiveObject(line, name);
        if (pressable && go.GetComponent<Button>() is null && go.GetComponent<Toggle>() is null)
            throw new ScriptError(line.Number, $"\"{name}\" is not a button or a toggle");
        return go;
    }

    EventSystem Events(ScriptLine line) =>
        World.GetSystem<EventSystem>() ?? throw new ScriptError(line.Number, "this world has no UI event system");

    ScriptedInput Scripted(ScriptLine line) =>
        (World.GetSystem<InputState>() ?? throw new ScriptError(line.Number, "this world has no input layer")).Scripted;

    /// <summary>
    /// Takes digits with an optional leading sign in any culture: "-3" passes, while "2.5",
    /// "1,000", " 3" and numbers beyond the int range are refused.
    /// </summary>
    static int WholeNumber(ScriptLine line, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new ScriptError(line.Number, $"\"{text}\" is not a whole number");
}
