namespace Game.Kits.Vehicles;

/// <summary>
/// The names and tags the vehicle kit gives its objects, in one place for the scenes and the
/// gameplay code that look them up. Wheel collider objects carry both a name and a tag, because
/// some zones count wheels by name and parking bays tell them apart by tag.
/// </summary>
public static class VehicleTags
{
    /// <summary>The tag of the on-screen vehicle-control canvas's object.</summary>
    public const string ControlCanvas = "VehicleCanvas";

    /// <summary>The tag of the object that carries the <see cref="VehicleCamera"/>.</summary>
    public const string Camera = "VehicleCamera";

    /// <summary>The tag of a vehicle's body collider object.</summary>
    public const string Body = "body";

    /// <summary>The wheel collider objects' names, front left, front right, rear right, rear left.</summary>
    public static readonly string[] WheelNames = { "FL", "FR", "RR", "RL" };

    /// <summary>The wheel collider objects' tags, one a wheel.</summary>
    public const string WheelFL = "WheelFL", WheelFR = "WheelFR", WheelRR = "WheelRR", WheelRL = "WheelRL";

    /// <summary>The wheel collider objects' tags, in the order of <see cref="WheelNames"/>.</summary>
    public static readonly string[] WheelTagNames = { WheelFL, WheelFR, WheelRR, WheelRL };

    /// <summary>True for the name of one of a vehicle's wheel collider objects.</summary>
    public static bool IsWheel(string name) => Array.IndexOf(WheelNames, name) >= 0;
}
