namespace Engine.Input;

/// <summary>Mouse buttons as flags; button index i of the input layer is the flag 1 &lt;&lt; i.</summary>
[Flags]
public enum MouseButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
