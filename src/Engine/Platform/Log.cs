namespace Engine.Platform;

/// <summary>
/// The engine's log. Lines at or above <see cref="MinimumLevel"/> go to standard error (so a
/// script's printed values stay alone on standard output) and to any extra sinks a host or test adds.
/// </summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When false, lines reach only the added sinks (tests keep their output quiet).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (sinks) sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (sinks) sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>A debug line from an interpolated string, put together only when debug lines are kept.</summary>
    public static void Debug(ref DebugLineHandler message)
    {
        if (message.Kept) Write(LogLevel.Debug, message.ToStringAndClear());
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        if (WriteToConsole) Console.Error.WriteLine($"[{Label(level)}] {message}");
        lock (sinks)
            foreach (var sink in sinks) sink(level, message);
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
