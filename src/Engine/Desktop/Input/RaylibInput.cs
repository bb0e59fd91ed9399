/*
 * Turns Raylib's polled device state into one snapshot a frame for the engine's input layer, then
 * carries the layer's pointer lock back to the window. One switch pairs engine keys with Raylib's;
 * two lookup tables, one for each direction, are built from it when the class is initialised, so a
 * new key needs only its case there. Each poll collects keys, mouse and the first gamepad found,
 * submits them together and only then touches the cursor. The gamepad slot and cursor state last
 * applied are kept in static fields between polls, so names are read and the cursor switched only
 * on a change.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Key = Engine.Input.Key;
using RaylibPadAxis = Raylib_cs.GamepadAxis;
using RaylibPadButton = Raylib_cs.GamepadButton;

namespace Engine.Desktop.Input;

/// <summary>
/// Reads the window's keyboard, mouse and gamepad 0 into the input layer, and applies the
/// game's pointer lock to the window. Call <see cref="Poll"/> once a frame, after Raylib has
/// polled its events (EndDrawing does) and before the frame runs.
/// </summary>
public static class RaylibInput
{
    /// <summary>
    /// The keys to ask about on each poll, listed once here because Enum.GetValues builds a new
    /// array at every call.
    /// </summary>
    static readonly Key[] keys = AllKeys();
    /// <summary>
    /// Indexed by the engine key's number, for asking Raylib whether that key is down.
    /// </summary>
    static readonly KeyboardKey[] toRaylib = ToRaylibTable();
    /// <summary>
    /// Indexed by Raylib's key code, for translating the codes its press queue returns. Raylib's A
    /// is code 65, so slot 65 holds Key.A.
    /// </summary>
    static readonly Key[] fromRaylib = FromRaylibTable();

    /// <summary>
    /// Pairs buttons by their place on the pad: the lower right-hand face button is A, whatever is
    /// printed on it. The second shoulder pair is read here as plain buttons, while ReadGamepad
    /// also reads its travel as an axis.
    /// </summary>
    static readonly (RaylibPadButton Raylib, GamepadButtons Ours)[] padButtons =
    {
        (RaylibPadButton.RightFaceDown, GamepadButtons.A),
        (RaylibPadButton.RightFaceRight, GamepadButtons.B),
        (RaylibPadButton.RightFaceLeft, GamepadButtons.X),
        (RaylibPadButton.RightFaceUp, GamepadButtons.Y),
        (RaylibPadButton.LeftTrigger1, GamepadButtons.LeftBumper),
        (RaylibPadButton.RightTrigger1, GamepadButtons.RightBumper),
        (RaylibPadButton.LeftTrigger2, GamepadButtons.LeftTrigger),
        (RaylibPadButton.RightTrigger2, GamepadButtons.RightTrigger),
        (RaylibPadButton.MiddleLeft, GamepadButtons.Back),
        (RaylibPadButton.MiddleRight, GamepadButtons.Start),
        (RaylibPadButton.LeftThumb, GamepadButtons.LeftStick),
        (RaylibPadButton.RightThumb, GamepadButtons.RightStick),
        (RaylibPadButton.LeftFaceUp, GamepadButtons.DPadUp),
        (RaylibPadButton.LeftFaceDown, GamepadButtons.DPadDown),
        (RaylibPadButton.LeftFaceLeft, GamepadButtons.DPadLeft),
        (RaylibPadButton.LeftFaceRight, GamepadButtons.DPadRight),
    };

    /// <summary>
    /// Slots 0 to 3 are searched for a gamepad.
    /// </summary>
    const int GamepadSlots = 4;

    /// <summary>
    /// Slot of the pad found by the last poll, or -1 for none.
    /// </summary>
    static int padSlot = -1;
    static string? padName;
    /// <summary>
    /// The two cursor fields record what was last applied here and are not read back from Raylib.
    /// Changing the cursor elsewhere would leave them out of step, and ApplyPointer would then skip
    /// calls that are needed.
    /// </summary>
    static bool cursorLocked;
    static bool cursorHidden;

    /// <summary>Hands this frame's devices to the input layer and applies its pointer lock.</summary>
    public static void Poll(InputState input)
    {
        var snapshot = new DeviceSnapshot();
        foreach (var key in keys)
            if (Raylib.IsKeyDown(toRaylib[(int)key])) snapshot.KeysHeld.Add(key);
        // The queue keeps presses that were already released again by the time of this poll.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if ((uint)code < (uint)fromRaylib.Length) snapshot.KeysPressed.Add(fromRaylib[code]);

        snapshot.MousePosition = Raylib.GetMousePosition();
        // Movement and wheel cover the time between Raylib's last two event polls. A second Poll
        // in the same frame would report them again, yet find the key queue already emptied.
        snapshot.MouseDelta = Raylib.GetMouseDelta();
        snapshot.MouseWheel = Raylib.GetMouseWheelMove();
        ReadMouseButton(ref snapshot, MouseButton.Left, MouseButtons.Left);
        ReadMouseButton(ref snapshot, MouseButton.Right, MouseButtons.Right);
        ReadMouseButton(ref snapshot, MouseButton.Middle, MouseButtons.Middle);

        // With no pad, the snapshot's gamepad fields stay as a new snapshot has them.
        int pad = FirstGamepad();
        if (pad >= 0)
        {
            snapshot.Gamepad = ReadGamepad(pad);
            snapshot.GamepadName = padName;
        }

        input.Device.Submit(snapshot);
        // A lock the game asks for while a frame runs reaches the window at the next poll.
        ApplyPointer(input.PointerLock);
    }

    /// <summary>The first slot with a gamepad in it (pads plugged in while the game runs appear here), or -1; its name is read once per plug-in.</summary>
    static int FirstGamepad()
    {
        int slot = -1;
        for (int i = 0; i < GamepadSlots && slot < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) slot = i;
        // With pads in slots 0 and 1, unplugging the first moves slot from 0 to 1 and reads the
        // new name; unplugging both gives -1 and clears it.
        if (slot != padSlot)
        {
            padSlot = slot;
            string? name = slot < 0 ? null : Raylib.GetGamepadName_(slot);
            padName = slot < 0 ? null : string.IsNullOrWhiteSpace(name) ? "Gamepad" : name;
        }
        return slot;
    }

    /// <summary>
    /// Held is true for as long as the button is down, pressed only on the poll where it went down:
    /// a button down for three frames sets MouseHeld three times and MousePressed once. The flags
    /// are OR-ed in, so the three calls add up.
    /// </summary>
    static void ReadMouseButton(ref DeviceSnapshot snapshot, MouseButton button, MouseButtons flag)
    {
        if (Raylib.IsMouseButtonDown(button)) snapshot.MouseHeld |= flag;
        if (Raylib.IsMouseButtonPressed(button)) snapshot.MousePressed |= flag;
    }

    /// <summary>
    /// Expects a slot that FirstGamepad has just found. Stick values pass on without a dead zone. A
    /// trigger axis of -1 becomes 0, 0 becomes 0.5 and 1 becomes 1, and the clamp holds readings
    /// slightly outside that range.
    /// </summary>
    static GamepadState ReadGamepad(int pad)
    {
        var state = new GamepadState
        {
            Connected = true,
            // Raylib's stick Y grows downward; the layer reads up as positive.
            LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.LeftY)),
            RightStick = new Vector2(Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.RightX), -Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.RightY)),
            // Triggers rest at -1 and travel to 1.
            LeftTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.LeftTrigger) + 1f) * 0.5f, 0f, 1f),
            RightTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(pad, RaylibPadAxis.RightTrigger) + 1f) * 0.5f, 0f, 1f),
        };
        foreach (var (raylib, ours) in padButtons)
            if (Raylib.IsGamepadButtonDown(pad, raylib)) state.Buttons |= ours;
        return state;
    }

    /// <summary>
    /// Locking takes precedence over visibility, which is looked at only while unlocked.
    /// </summary>
    static void ApplyPointer(PointerLock pointer)
    {
        if (pointer.Locked != cursorLocked)
        {
            // Disabling the cursor hides it and keeps it in the window; enabling shows it again.
            if (pointer.Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            cursorLocked = pointer.Locked;
            // Keeps the record true to what the lock call did to visibility. If the lock ends
            // while Visible is false, enabling shows the cursor, this becomes false, and the check
            // below hides it again in the same poll.
            cursorHidden = pointer.Locked;
        }
        if (cursorLocked) return;
        bool hide = !pointer.Visible;
        if (hide == cursorHidden) return;
        if (hide) Raylib.HideCursor();
        else Raylib.ShowCursor();
        cursorHidden = hide;
    }

    /// <summary>
    /// Key.None is left out because it stands for no key and has nothing to poll.
    /// </summary>
    static Key[] AllKeys() => Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    static KeyboardKey[] ToRaylibTable()
    {
        // KeySet.Capacity must be above the highest key number, or filling the table throws and
        // the class cannot be initialised.
        var table = new KeyboardKey[KeySet.Capacity];
        foreach (var key in AllKeys()) table[(int)key] = RaylibKeyOf(key);
        return table;
    }

    static Key[] FromRaylibTable()
    {
        // Sized by Raylib's highest key code plus one, so each code in its enum is a valid index;
        // Poll skips codes beyond that. Two engine keys sharing one Raylib key would collide here,
        // the later one winning.
        var table = new Key[(int)Enum.GetValues<KeyboardKey>().Max() + 1];
        foreach (var key in AllKeys()) table[(int)RaylibKeyOf(key)] = key;
        return table;
    }

    // Every key has a case, so a key added to the layer without one here shows as build warning CS8509.
#pragma warning disable CS8524
    static KeyboardKey RaylibKeyOf(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        Key.A => KeyboardKey.A, Key.B => KeyboardKey.B, Key.C => KeyboardKey.C, Key.D => KeyboardKey.D,
        Key.E => KeyboardKey.E, Key.F => KeyboardKey.F, Key.G => KeyboardKey.G, Key.H => KeyboardKey.H,
        Key.I => KeyboardKey.I, Key.J => KeyboardKey.J, Key.K => KeyboardKey.K, Key.L => KeyboardKey.L,
        Key.M => KeyboardKey.M, Key.N => KeyboardKey.N, Key.O => KeyboardKey.O, Key.P => KeyboardKey.P,
        Key.Q => KeyboardKey.Q, Key.R => KeyboardKey.R, Key.S => KeyboardKey.S, Key.T => KeyboardKey.T,
        Key.U => KeyboardKey.U, Key.V => KeyboardKey.V, Key.W => KeyboardKey.W, Key.X => KeyboardKey.X,
        Key.Y => KeyboardKey.Y, Key.Z => KeyboardKey.Z,
        Key.Digit0 => KeyboardKey.Zero, Key.Digit1 => KeyboardKey.One, Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three, Key.Digit4 => KeyboardKey.Four, Key.Digit5 => KeyboardKey.Five,
        Key.Digit6 => KeyboardKey.Six, Key.Digit7 => KeyboardKey.Seven, Key.Digit8 => KeyboardKey.Eight,
        Key.Digit9 => KeyboardKey.Nine,
        Key.F1 => KeyboardKey.F1, Key.F2 => KeyboardKey.F2, Key.F3 => KeyboardKey.F3, Key.F4 => KeyboardKey.F4,
        Key.F5 => KeyboardKey.F5, Key.F6 => KeyboardKey.F6, Key.F7 => KeyboardKey.F7, Key.F8 => KeyboardKey.F8,
        Key.F9 => KeyboardKey.F9, Key.F10 => KeyboardKey.F10, Key.F11 => KeyboardKey.F11, Key.F12 => KeyboardKey.F12,
        Key.Space => KeyboardKey.Space, Key.Enter => KeyboardKey.Enter, Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab, Key.Backspace => KeyboardKey.Backspace, Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete, Key.Home => KeyboardKey.Home, Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp, Key.PageDown => KeyboardKey.PageDown,
        Key.Left => KeyboardKey.Left, Key.Right => KeyboardKey.Right, Key.Up => KeyboardKey.Up, Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift, Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl, Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt, Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus, Key.Equals => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket, Key.RightBracket => KeyboardKey.RightBracket,
        Key.Semicolon => KeyboardKey.Semicolon, Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Comma => KeyboardKey.Comma, Key.Period => KeyboardKey.Period, Key.Slash => KeyboardKey.Slash,
        Key.Backslash => KeyboardKey.Backslash, Key.Grave => KeyboardKey.Grave,
        Key.CapsLock => KeyboardKey.CapsLock, Key.PrintScreen => KeyboardKey.PrintScreen, Key.Pause => KeyboardKey.Pause,
        Key.Keypad0 => KeyboardKey.Kp0, Key.Keypad1 => KeyboardKey.Kp1, Key.Keypad2 => KeyboardKey.Kp2,
        Key.Keypad3 => KeyboardKey.Kp3, Key.Keypad4 => KeyboardKey.Kp4, Key.Keypad5 => KeyboardKey.Kp5,
        Key.Keypad6 => KeyboardKey.Kp6, Key.Keypad7 => KeyboardKey.Kp7, Key.Keypad8 => KeyboardKey.Kp8,
        Key.Keypad9 => KeyboardKey.Kp9,
        Key.KeypadPlus => KeyboardKey.KpAdd, Key.KeypadMinus => KeyboardKey.KpSubtract,
        Key.KeypadMultiply => KeyboardKey.KpMultiply, Key.KeypadDivide => KeyboardKey.KpDivide,
        Key.KeypadEnter => KeyboardKey.KpEnter, Key.KeypadPeriod => KeyboardKey.KpDecimal,
    };
#pragma warning restore CS8524
}
