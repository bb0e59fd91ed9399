namespace Engine.Input;

/// <summary>
/// The mouse pointer's lock and visibility, as the game wants them; the desktop backend applies
/// them to the window each frame. A locked pointer is hidden and held in the window, and only
/// its movement is reported.
/// </summary>
public sealed class PointerLock
{
    public bool Locked { get; set; }

    /// <summary>Whether the pointer is drawn while not locked.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>On: hide and lock the pointer. Off: show and free it.</summary>
    public void Set(bool on)
    {
        Locked = on;
        Visible = !on;
    }
}
