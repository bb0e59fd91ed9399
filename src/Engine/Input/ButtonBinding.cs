namespace Engine.Input;

/// <summary>The keys, mouse buttons and gamepad buttons that hold one named button.</summary>
public sealed record ButtonBinding(string Name)
{
    public Key Key { get; init; }
    public Key AltKey { get; init; }
    public MouseButtons Mouse { get; init; }

    /// <summary>Any of these pad buttons holds it (the triggers past half travel count as buttons).</summary>
    public GamepadButtons Pad { get; init; }
}
