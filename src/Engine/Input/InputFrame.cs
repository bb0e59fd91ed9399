using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Everything that reached the game from outside in one frame, as a recording keeps it: the real
/// frame time, what the devices and the automation runner held and moved, the named buttons they
/// held, the pointer the UI saw and the screen size. The named axes' values travel beside it, one
/// per binding (see <see cref="InputState.CaptureOutside"/>). The on-screen controls are not in
/// it: they follow from the pointer when the frame is played again.
/// </summary>
public struct InputFrame
{
    /// <summary>Real seconds the frame advanced (already capped by the clock).</summary>
    public float RealSeconds;
    public KeySet KeysHeld;
    public KeySet KeysPressed;
    public MouseButtons MouseHeld;
    public MouseButtons MousePressed;
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float MouseWheel;
    public GamepadState Gamepad;
    /// <summary>Named buttons held by the automation runner, one bit per binding in binding order.</summary>
    public ulong ButtonsOffered;
    /// <summary>The pointer as the UI event system was fed it: position in pixels and whether it was held.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public int ScreenWidth;
    public int ScreenHeight;
}
