/*
 * Declares, as static data, which actions exist, which axis, button or key each one feeds, and its
 * default controls. ControlBindings keeps the player's bindings in an array parallel to All, so an
 * action's position there is also its binding's index. InputState registers the names in AxisNames
 * and ButtonNames, then looks up each action's target among them, so an axis target missing from
 * AxisNames makes that lookup throw. Button names need no list of their own, because ButtonNames
 * is derived from All.
 */
namespace Engine.Input;

/// <summary>
/// The game's control table: every action, what it feeds and its default keys and pad controls.
/// Game code reads only the names fed here ("Vertical", "Fire1", key C ...), so rebinding an
/// action changes nothing else. The README's controls table is generated from it.
/// </summary>
public static class ControlActions
{
    /// <summary>
    /// Steers on the ground and works the rudder in the air; only the action group differs, so the
    /// two sets of feeds never add up.
    /// </summary>
    public const string Horizontal = "Horizontal";
    /// <summary>
    /// Throttle feeds +1 and brake -1, so holding both keys gives 0.
    /// </summary>
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    /// <summary>
    /// The only axis InvertPitch flips. Mouse pixels count downwards, so InputState negates them:
    /// at sensitivity 1, moving 10 pixels down gives -1.
    /// </summary>
    public const string MouseY = "Mouse Y";
    /// <summary>
    /// InputState also ties the left mouse button to this name, and the right one to Fire2, in both
    /// contexts and whatever the bindings are.
    /// </summary>
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Help = "Help";
    /// <summary>
    /// Menu actions may share keys with driving and flying ones, since WorksAlongside is false
    /// between those groups: Up is both throttle and menu up.
    /// </summary>
    public const string MenuUp = "MenuUp";
    public const string MenuDown = "MenuDown";
    public const string MenuLeft = "MenuLeft";
    public const string MenuRight = "MenuRight";
    public const string Submit = "Submit";
    /// <summary>
    /// Escape feeds this and Pause by default, so one press reports both in the same frame.
    /// </summary>
    public const string Cancel = "Cancel";

    /// <summary>The named axes of the layer; "Mouse X" and "Mouse Y" also take the mouse's movement.</summary>
    public static IReadOnlyList<string> AxisNames { get; } = new[] { Horizontal, Vertical, MouseX, MouseY };

    // "Mouse Y" up (the stick pushed forward) lowers the nose, as a control column does.
    public static IReadOnlyList<ControlAction> All { get; } = new ControlAction[]
    {
        new("Drive.Throttle", "Throttle", ActionGroup.Drive, ActionTarget.Axis(Vertical, 1f), new(Key.W, Key.Up, PadInput.RightTrigger, PadInput.LeftStickUp)),
        new("Drive.Brake", "Brake / reverse", ActionGroup.Drive, ActionTarget.Axis(Vertical, -1f), new(Key.S, Key.Down, PadInput.LeftTrigger, PadInput.LeftStickDown)),
        new("Drive.SteerLeft", "Steer left", ActionGroup.Drive, ActionTarget.Axis(Horizontal, -1f), new(Key.A, Key.Left, PadInput.LeftStickLeft, PadInput.DPadLeft)),
        new("Drive.SteerRight", "Steer right", ActionGroup.Drive, ActionTarget.Axis(Horizontal, 1f), new(Key.D, Key.Right, PadInput.LeftStickRight, PadInput.DPadRight)),
        new("Drive.HandBrake", "Hand brake", ActionGroup.Drive, ActionTarget.KeyOf(Key.Space), new(Key.Space, Key.None, PadInput.A)),

        new("Fly.PitchDown", "Nose down", ActionGroup.Fly, ActionTarget.Axis(MouseY, 1f), new(Key.W, Key.Up, PadInput.LeftStickUp)),
        new("Fly.PitchUp", "Nose up", ActionGroup.Fly, ActionTarget.Axis(MouseY, -1f), new(Key.S, Key.Down, PadInput.LeftStickDown)),
        new("Fly.RollLeft", "Roll left", ActionGroup.Fly, ActionTarget.Axis(MouseX, -1f), new(Key.A, Key.Left, PadInput.LeftStickLeft)),
        new("Fly.RollRight", "Roll right", ActionGroup.Fly, ActionTarget.Axis(MouseX, 1f), new(Key.D, Key.Right, PadInput.LeftStickRight)),
        new("Fly.RudderLeft", "Rudder left", ActionGroup.Fly, ActionTarget.Axis(Horizontal, -1f), new(Key.Q, Key.None, PadInput.RightStickLeft, PadInput.LeftBumper)),
        new("Fly.RudderRight", "Rudder right", ActionGroup.Fly, ActionTarget.Axis(Horizontal, 1f), new(Key.E, Key.None, PadInput.RightStickRight, PadInput.RightBumper)),
        new("Fly.ThrottleUp", "Throttle up", ActionGroup.Fly, ActionTarget.Axis(Vertical, 1f), new(Key.LeftShift, Key.None, PadInput.RightTrigger)),
        new("Fly.ThrottleDown", "Throttle down", ActionGroup.Fly, ActionTarget.Axis(Vertical, -1f), new(Key.LeftControl, Key.None, PadInput.LeftTrigger)),
        new("Fly.Fire", "Fire", ActionGroup.Fly, ActionTarget.Button(Fire1), new(Key.Space, Key.None, PadInput.A)),
        new("Fly.SwitchWeapon", "Switch weapon", ActionGroup.Fly, ActionTarget.Button(Fire2), new(Key.X, Key.None, PadInput.X)),
        new("Fly.Camera", "Change camera", ActionGroup.Fly, ActionTarget.KeyOf(Key.C), new(Key.C, Key.None, PadInput.Y)),

        new("Pause", "Pause", ActionGroup.Always, ActionTarget.KeyOf(Key.Escape), new(Key.Escape, Key.P, PadInput.Start)),
        new("Help", "Help", ActionGroup.Always, ActionTarget.Button(Help), new(Key.F1, Key.H, PadInput.Back)),

        new("Menu.Up", "Menu up", ActionGroup.Menu, ActionTarget.Button(MenuUp), new(Key.Up, Key.W, PadInput.DPadUp, PadInput.LeftStickUp)),
        new("Menu.Down", "Menu down", ActionGroup.Menu, ActionTarget.Button(MenuDown), new(Key.Down, Key.S, PadInput.DPadDown, PadInput.LeftStickDown)),
        new("Menu.Left", "Menu left", ActionGroup.Menu, ActionTarget.Button(MenuLeft), new(Key.Left, Key.A, PadInput.DPadLeft, PadInput.LeftStickLeft)),
        new("Menu.Right", "Menu right", ActionGroup.Menu, ActionTarget.Button(MenuRight), new(Key.Right, Key.D, PadInput.DPadRight, PadInput.LeftStickRight)),
        new("Menu.Press", "Press", ActionGroup.Menu, ActionTarget.Button(Submit), new(Key.Enter, Key.Space, PadInput.A)),
        new("Menu.Back", "Back", ActionGroup.Menu, ActionTarget.Button(Cancel), new(Key.Escape, Key.Backspace, PadInput.B)),
    };

    /// <summary>The action with that id, or null.</summary>
    public static ControlAction? Find(string id)
    {
        // The match is exact and case-sensitive. It returns the table's own instance, which
        // ControlBindings needs because it finds actions by reference.
        foreach (var action in All)
            if (action.Id == id) return action;
        return null;
    }

    /// <summary>The named buttons the table feeds, each once, in table order.</summary>
    public static IReadOnlyList<string> ButtonNames { get; } = ButtonsOf(All);

    /// <summary>
    /// Runs from the ButtonNames initializer, and static initializers run in textual order, so All
    /// must stay declared above ButtonNames or this receives null.
    /// </summary>
    static string[] ButtonsOf(IReadOnlyList<ControlAction> actions)
    {
        // A list keeps table order, which gives Fire1, Fire2, Help, then the menu names. Repeats
        // are dropped because InputState adds each name to a dictionary that throws on a
        // duplicate.
        var names = new List<string>();
        foreach (var action in actions)
            if (action.Target.Kind == ActionTargetKind.Button && !names.Contains(action.Target.Name)) names.Add(action.Target.Name);
        return names.ToArray();
    }
}
