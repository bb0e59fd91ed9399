using Engine.Core;

namespace Engine.Hosting;

// The runner's commands that reach the preference store, the input layer and the UI.
public sealed partial class AutomationRunner
{
    void ExecuteInputCommand(ScriptLine line) =>
        throw new ScriptError(line.Number, $"{line.Command} is not available in this build");

    (string Label, string Value) QueryService(ScriptLine line, int start, string name) =>
        throw new ScriptError(line.Number, $"{line.Words[start].Text} is not available in this build");
}
