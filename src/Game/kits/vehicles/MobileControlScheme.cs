namespace Game.Kits.Vehicles;

/// <summary>How the on-screen vehicle controls steer; throttle and brake are pedals in every scheme.</summary>
public enum MobileControlScheme
{
    /// <summary>Tilting the device steers (on the desktop: the pointer's horizontal position).</summary>
    Tilt,
    /// <summary>Left and right touch buttons steer.</summary>
    Buttons,
    /// <summary>An on-screen steering wheel turned with a finger.</summary>
    SteeringWheel,
}
