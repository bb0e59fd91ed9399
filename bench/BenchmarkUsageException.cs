namespace Bench;

/// <summary>A benchmark's arguments were wrong: the message says what it takes.</summary>
public sealed class BenchmarkUsageException(string message) : Exception(message);
