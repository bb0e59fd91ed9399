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
}
