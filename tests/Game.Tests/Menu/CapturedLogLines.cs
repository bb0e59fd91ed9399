using Engine.Platform;

namespace Game.Tests;

/// <summary>Collects the log's lines while it lives and keeps them off the console.</summary>
public sealed class CapturedLogLines : IDisposable
{
    readonly bool wasWritingToConsole = Log.WriteToConsole;
    readonly List<(LogLevel Level, string Message)> lines = new();
    readonly Action<LogLevel, string> sink;

    public CapturedLogLines()
    {
        Log.WriteToConsole = false;
        sink = (level, message) => lines.Add((level, message));
        Log.AddSink(sink);
    }

    /// <summary>Error lines that contain the fragment.</summary>
    public int Errors(string fragment) => lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Warnings and errors that contain the fragment.</summary>
    public int Warnings(string fragment) => lines.Count(l => l.Level >= LogLevel.Warning && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.WriteToConsole = wasWritingToConsole;
    }
}
