using System.Runtime.CompilerServices;

namespace Engine.Platform;

/// <summary>
/// Builds the text of a <c>Log.Debug($"...")</c> line only when debug lines are kept. When they
/// are filtered out (the default) the holes are not evaluated and nothing is allocated, so a
/// debug line may sit in code that runs every frame.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLineHandler
{
    DefaultInterpolatedStringHandler text;

    public DebugLineHandler(int literalLength, int formattedCount, out bool kept)
    {
        Kept = kept = Log.MinimumLevel <= LogLevel.Debug;
        text = kept ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    internal bool Kept { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
