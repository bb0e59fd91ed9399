using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the desktop's keyboard, mouse and gamepad report for one frame: a plain value the desktop
/// backend fills and hands to <see cref="DeviceInput.Submit"/>. "Pressed" sets hold what went
/// down since the previous snapshot, so a key pressed and released between two frames still counts.
/// </summary>
public struct DeviceSnapshot
{
    public KeySet KeysHeld;
    public KeySet KeysPressed;

    /// <summary>The pointer in window pixels from the top-left.</summary>
    public Vector2 MousePosition;

    /// <summary>Pointer movement since the previous snapshot, in pixels (y down).</summary>
    public Vector2 MouseDelta;

    /// <summary>Wheel movement since the previous snapshot; positive away from the player.</summary>
    public float MouseWheel;

    public MouseButtons MouseHeld;
    public MouseButtons MousePressed;

    /// <summary>The first gamepad plugged in.</summary>
    public GamepadState Gamepad;

    /// <summary>What the system calls that gamepad; null when none is plugged in.</summary>
    public string? GamepadName;

    /// <summary>True when the snapshot shows a player at the controls: a key, a button, the mouse moved or scrolled, a stick or trigger pushed.</summary>
    public readonly bool ShowsPlayer()
    {
        const float push = 0.25f;
        return !KeysHeld.IsEmpty || !KeysPressed.IsEmpty || MouseHeld != MouseButtons.None || MousePressed != MouseButtons.None
            || MouseDelta != Vector2.Zero || MouseWheel != 0f
            || (Gamepad.Connected && (Gamepad.Buttons != GamepadButtons.None || Gamepad.LeftStick.Length() > push || Gamepad.RightStick.Length() > push
                || Gamepad.LeftTrigger > push || Gamepad.RightTrigger > push));
    }
}
