using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of one frame as the sources hand it in, merged: keys and buttons held by any source
/// count as held, movements add up, the pointer position is the last one given, and of several
/// values for one named axis the one of largest magnitude wins.
/// </summary>
public sealed class InputSample
{
    readonly InputState owner;

    internal KeySet KeysHeld;
    internal KeySet KeysPressed;
    internal MouseButtons MouseHeld;
    internal MouseButtons MousePressed;
    internal Vector2 MousePosition;
    internal Vector2 MouseDelta;
    internal float MouseWheel;
    internal GamepadState Gamepad;
    internal string? GamepadName;

    internal InputSample(InputState owner) => this.owner = owner;

    public void HoldKey(Key key) => KeysHeld.Add(key);

    /// <summary>The key went down since the previous frame (it may be up again already).</summary>
    public void PressKey(Key key) => KeysPressed.Add(key);

    public void HoldMouseButton(MouseButtons buttons) => MouseHeld |= buttons;

    public void PressMouseButton(MouseButtons buttons) => MousePressed |= buttons;

    /// <summary>The pointer position in window pixels from the top-left.</summary>
    public void PointAt(Vector2 position) => MousePosition = position;

    /// <summary>Pointer movement in pixels (y down).</summary>
    public void MoveMouse(Vector2 delta) => MouseDelta += delta;

    public void Scroll(float amount) => MouseWheel += amount;

    public void AddGamepad(in GamepadState pad)
    {
        if (!pad.Connected) return;
        Gamepad.Connected = true;
        Gamepad.LeftStick = Larger(Gamepad.LeftStick, pad.LeftStick);
        Gamepad.RightStick = Larger(Gamepad.RightStick, pad.RightStick);
        Gamepad.LeftTrigger = MathF.Max(Gamepad.LeftTrigger, pad.LeftTrigger);
        Gamepad.RightTrigger = MathF.Max(Gamepad.RightTrigger, pad.RightTrigger);
        Gamepad.Buttons |= pad.Buttons;
    }

    /// <summary>Adds everything a device snapshot holds.</summary>
    public void Add(in DeviceSnapshot snapshot)
    {
        KeysHeld.UnionWith(snapshot.KeysHeld);
        KeysPressed.UnionWith(snapshot.KeysPressed);
        MouseHeld |= snapshot.MouseHeld;
        MousePressed |= snapshot.MousePressed;
        MousePosition = snapshot.MousePosition;
        MouseDelta += snapshot.MouseDelta;
        MouseWheel += snapshot.MouseWheel;
        AddGamepad(snapshot.Gamepad);
        if (snapshot.Gamepad.Connected) GamepadName ??= snapshot.GamepadName;
    }

    /// <summary>A value for a named axis; an unknown name is logged once and ignored.</summary>
    public void OfferAxis(string name, float value) => owner.OfferAxis(name, value);

    /// <summary>The named button is held by this source; an unknown name is logged once and ignored.</summary>
    public void HoldButton(string name) => owner.OfferButton(name);

    internal void Clear()
    {
        KeysHeld.Clear();
        KeysPressed.Clear();
        MouseHeld = MousePressed = MouseButtons.None;
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        Gamepad = default;
        GamepadName = null;
        // The pointer stays where it was when no source reports it this frame.
    }

    static Vector2 Larger(Vector2 a, Vector2 b) => new(AxisEasing.Larger(a.X, b.X), AxisEasing.Larger(a.Y, b.Y));
}
