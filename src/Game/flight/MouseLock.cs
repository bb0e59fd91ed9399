using Engine.Core;
using Engine.Input;

namespace BrennicKit;

/// <summary>
/// The air-combat kit's pointer-lock switch. The player's flight input switches it on every frame
/// and the combat display off while its pause or game-over screen is up. On, it hides the pointer
/// and holds it in the window so the mouse flies the plane; off, it shows and frees it.
///
/// On the desktop the mouse also works the on-screen flight controls, which a locked pointer
/// cannot reach, so the lock takes hold only while the player has chosen mouse flight
/// (<see cref="MouseFlight"/>, the flight display's MOUSE FLIGHT button). A frozen game (paused,
/// ended) ends mouse flight, so its panels can be pressed.
/// </summary>
public static class MouseLock
{
    /// <summary>The player's choice: the mouse flies the plane (pointer locked in flight) rather than pressing the on-screen controls.</summary>
    public static bool MouseFlight;

    /// <summary>Switches the lock; on only locks while <see cref="MouseFlight"/> is chosen and the game runs.</summary>
    public static bool MouseLocked
    {
        get => InputLayer.PointerLock.Locked;
        set
        {
            if (Time.TimeScale == 0f) MouseFlight = false;
            InputLayer.PointerLock.Set(value && MouseFlight);
        }
    }
}
