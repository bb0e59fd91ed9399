using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// The input layer as game code reads it: named axes ("Horizontal", "Vertical", "Mouse X",
/// "Mouse Y"), named buttons ("Fire1", "Fire2", the menu's "Submit", "Cancel", "MenuUp" ...), keys
/// by value or name, the pointer, and the pointer lock. What feeds the names is the player's
/// control table (<see cref="ControlActions"/>, rebindable through <see cref="InputState.Controls"/>),
/// chosen by <see cref="Context"/>. It speaks to the current world's <see cref="InputState"/>.
/// </summary>
public static class InputLayer
{
    static InputState State => InputState.For(World.Current);

    /// <summary>
    /// Driving or flying: the one switch between the two sets of bindings. Set
    /// <c>InputLayer.Context = InputContext.Flying</c> when the player's flying plane takes the
    /// input (the flight controls then feed "Mouse X" roll, "Mouse Y" pitch, "Horizontal" rudder,
    /// "Vertical" throttle, "Fire1", "Fire2" and key C), and <c>InputContext.Driving</c> when a
    /// ground vehicle does ("Vertical" throttle and brake, "Horizontal" steering, Space hand brake).
    /// Every scene load goes back to Driving. Pause, help and the menu keys work in both.
    /// </summary>
    public static InputContext Context
    {
        get => State.Context;
        set => State.Context = value;
    }

    /// <summary>The named axis in about [-1, 1]; keys ease in and out, sticks, mouse and on-screen controls are immediate.</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    /// <summary>The named axis without easing: held keys give exactly -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    /// <summary>Whether the named button is held this frame.</summary>
    public static bool GetButton(string name) => State.GetButton(name);

    /// <summary>Whether the named button went down this frame.</summary>
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    /// <summary>Whether the named button went up this frame.</summary>
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>A key by name: "space", "escape", "a", "left", "f11", "left shift" (case does not matter).</summary>
    public static bool GetKey(string name) => State.GetKey(name);

    public static bool GetKeyDown(string name) => State.GetKeyDown(name);

    public static bool GetKeyUp(string name) => State.GetKeyUp(name);

    /// <summary>The pointer in window pixels from the top-left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Pointer movement this frame in pixels (y down).</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>Wheel movement this frame.</summary>
    public static float MouseScroll => State.MouseScroll;

    /// <summary>Pointer button held: 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Hides and locks the pointer, or shows and frees it; the desktop backend applies it.</summary>
    public static PointerLock PointerLock => State.PointerLock;
}
