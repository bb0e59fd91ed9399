namespace Engine.Platform;

/// <summary>One stored preference: a string (Text set) or an integer (Text null).</summary>
internal readonly record struct PreferenceValue(string? Text, int Number)
{
    public bool IsInt => Text is null;

    public static PreferenceValue Of(string text) => new(text, 0);

    public static PreferenceValue Of(int number) => new(null, number);
}
