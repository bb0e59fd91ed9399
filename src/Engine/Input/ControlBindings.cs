namespace Engine.Input;

/// <summary>
/// The player's controls: the binding of every action of <see cref="ControlActions.All"/> and the
/// feel of the devices (invert pitch, mouse and stick sensitivity, stick dead zone). Rebinding
/// refuses a control that another action working at the same time already uses, and says which.
/// The input layer reads it every frame; <see cref="Version"/> tells it when the table changed.
/// </summary>
public sealed class ControlBindings
{
    public const float MinSensitivity = 0.1f, MaxSensitivity = 5f, MaxDeadZone = 0.9f, DefaultDeadZone = 0.15f;

    readonly ActionBinding[] bindings;
    float mouseSensitivity = 1f, stickSensitivity = 1f, deadZone = DefaultDeadZone;

    public ControlBindings()
    {
        bindings = new ActionBinding[ControlActions.All.Count];
        ResetToDefaults();
    }

    /// <summary>Grows by one on every change, so readers can cache what they derive from the table.</summary>
    public int Version { get; private set; }

    /// <summary>Flips "Mouse Y" as keys, mouse and gamepad feed it; nothing else changes.</summary>
    public bool InvertPitch { get; set; }

    /// <summary>Multiplies the mouse's movement on "Mouse X" and "Mouse Y" (1 = 0.1 axis units a pixel).</summary>
    public float MouseSensitivity
    {
        get => mouseSensitivity;
        set => mouseSensitivity = Math.Clamp(value, MinSensitivity, MaxSensitivity);
    }

    /// <summary>Multiplies the sticks' and triggers' travel past the dead zone (the result stays within 1).</summary>
    public float StickSensitivity
    {
        get => stickSensitivity;
        set => stickSensitivity = Math.Clamp(value, MinSensitivity, MaxSensitivity);
    }

    /// <summary>Stick travel ignored around the centre; the rest is stretched back to the full range.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = Math.Clamp(value, 0f, MaxDeadZone);
    }

    public ActionBinding this[ControlAction action] => bindings[IndexOf(action)];

    /// <summary>Sets an action's whole binding, clashes unchecked: for loading stored settings that were checked when made.</summary>
    public void Set(ControlAction action, ActionBinding binding)
    {
        bindings[IndexOf(action)] = binding;
        Version++;
    }

    /// <summary>
    /// Binds a key to a key slot of the action, or refuses (false) when another action that works
    /// at the same time uses that key; <paramref name="clash"/> names it. Key.None clears the slot.
    /// </summary>
    public bool TryBind(ControlAction action, BindingSlot slot, Key key, out ControlAction? clash)
    {
        clash = key == Key.None ? null : FindClash(action, b => b.Uses(key));
        if (clash is not null) return false;
        Set(action, this[action].WithKey(slot, key));
        return true;
    }

    /// <summary>Binds a pad control to a pad slot of the action, or refuses as <see cref="TryBind(ControlAction, BindingSlot, Key, out ControlAction?)"/> does.</summary>
    public bool TryBind(ControlAction action, BindingSlot slot, PadInput pad, out ControlAction? clash)
    {
        clash = pad == PadInput.None ? null : FindClash(action, b => b.Uses(pad));
        if (clash is not null) return false;
        Set(action, this[action].WithPad(slot, pad));
        return true;
    }

    /// <summary>Every action back to its default controls, and the devices' feel back to its defaults.</summary>
    public void ResetToDefaults()
    {
        for (int i = 0; i < bindings.Length; i++) bindings[i] = ControlActions.All[i].Defaults;
        InvertPitch = false;
        mouseSensitivity = stickSensitivity = 1f;
        deadZone = DefaultDeadZone;
        Version++;
    }

    ControlAction? FindClash(ControlAction action, Func<ActionBinding, bool> uses)
    {
        var all = ControlActions.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i] != action && all[i].WorksAlongside(action) && uses(bindings[i])) return all[i];
        return null;
    }

    static int IndexOf(ControlAction action)
    {
        var all = ControlActions.All;
        for (int i = 0; i < all.Count; i++)
            if (ReferenceEquals(all[i], action)) return i;
        throw new ArgumentException($"\"{action.Id}\" is not an action of the control table", nameof(action));
    }
}
