namespace Game.Defs;

/// <summary>The service points a level's road passes through on the way to its goal.</summary>
[Flags]
public enum LevelServices
{
    None = 0,
    /// <summary>The timed wash show of the wash bay.</summary>
    WashBay = 1,
    /// <summary>The tire change at the tire shop.</summary>
    TireShop = 2,
    /// <summary>The mud patch that dirties the plane.</summary>
    MudPatch = 4,
    /// <summary>The car-wash station.</summary>
    CarWash = 8,
    /// <summary>Follow-me arrows painted along the route.</summary>
    FollowMe = 16,
    /// <summary>Enemy patrols and the combat HUD in the air.</summary>
    Patrols = 32,
    /// <summary>The services that stand at the service area and act on the plane.</summary>
    Stations = WashBay | TireShop | MudPatch | CarWash,
}
