using Engine.Core;

namespace Game.Flight;

/// <summary>The chase camera of the flying phase, on the object named "FlightCamera": it follows <see cref="Target"/>.</summary>
public sealed class FlightView : Component
{
    /// <summary>The followed object; the level sets it to the selected vehicle when play starts.</summary>
    public GameObject? Target;
}
