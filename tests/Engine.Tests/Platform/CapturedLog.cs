using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>
/// Collects the log lines written while it lives and keeps them off the console. Both test
/// projects use this one file (Game.Tests links it in).
/// </summary>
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

    /// <summary>Error lines that contain the fragment.</summary>
    public int Errors(string fragment) => Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Warnings and errors that contain the fragment.</summary>
    public int Warnings(string fragment) => Lines.Count(l => l.Level >= LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The messages of the warnings and errors, in order.</summary>
    public IEnumerable<string> WarningMessages => Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.WriteToConsole = wasWritingToConsole;
    }
}
