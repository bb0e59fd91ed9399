using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Collects the log lines written while it lives and keeps them off the console.</summary>
public sealed class CapturedLog : IDisposable
{
    readonly bool wasWritingToConsole;
    readonly Action<LogLevel, string> sink;

    public CapturedLog()
    {
        wasWritingToConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        sink = (level, message) => Lines.Add((level, message));
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public bool Has(LogLevel level, string fragment) => Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.WriteToConsole = wasWritingToConsole;
    }
}
