namespace Engine.Hosting;

/// <summary>A fault in an automation script (unknown command, bad arguments, a missing object): the run ends with exit code 2.</summary>
public sealed class ScriptError(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
