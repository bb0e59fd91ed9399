namespace Engine.Input;

/// <summary>
/// The named axes and buttons of the game and what feeds them. The default table:
/// <code>
/// Horizontal  A / D, Left / Right, left stick X
/// Vertical    S / W, Down / Up, left stick Y (up positive)
/// Mouse X     mouse movement x 0.1 per pixel, right stick X
/// Mouse Y     mouse movement x 0.1 per pixel (up positive), right stick Y
/// Fire1       left mouse button, Left Ctrl, pad right trigger or A
/// Fire2       right mouse button, Left Alt, pad left trigger or B
/// </code>
/// On-screen controls and the automation runner can drive the same names directly.
/// </summary>
public sealed class InputBindings
{
    public static InputBindings Default { get; } = new(
        new AxisBinding[]
        {
            new("Horizontal") { Negative = Key.A, Positive = Key.D, AltNegative = Key.Left, AltPositive = Key.Right, Stick = GamepadAxis.LeftX },
            new("Vertical")   { Negative = Key.S, Positive = Key.W, AltNegative = Key.Down, AltPositive = Key.Up, Stick = GamepadAxis.LeftY },
            new("Mouse X")    { Mouse = MouseAxis.X, Stick = GamepadAxis.RightX },
            new("Mouse Y")    { Mouse = MouseAxis.Y, Stick = GamepadAxis.RightY },
        },
        new ButtonBinding[]
        {
            new("Fire1") { Mouse = MouseButtons.Left, Key = Key.LeftControl, Pad = GamepadButtons.RightTrigger | GamepadButtons.A },
            new("Fire2") { Mouse = MouseButtons.Right, Key = Key.LeftAlt, Pad = GamepadButtons.LeftTrigger | GamepadButtons.B },
        });

    public InputBindings(IEnumerable<AxisBinding> axes, IEnumerable<ButtonBinding> buttons)
    {
        Axes = axes.ToArray();
        Buttons = buttons.ToArray();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var axis in Axes)
            if (!names.Add(axis.Name)) throw new ArgumentException($"the axis \"{axis.Name}\" is bound twice");
        names.Clear();
        foreach (var button in Buttons)
            if (!names.Add(button.Name)) throw new ArgumentException($"the button \"{button.Name}\" is bound twice");
    }

    public IReadOnlyList<AxisBinding> Axes { get; }

    public IReadOnlyList<ButtonBinding> Buttons { get; }
}
