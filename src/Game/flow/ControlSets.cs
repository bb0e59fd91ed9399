using Engine.Core;
using Game.Kits.Vehicles;

namespace Game.Flow;

/// <summary>
/// The two on-screen control sets of a level: the flight-control canvas (tagged "Controls") and
/// the vehicle-control canvas of the vehicle kit. One is the level's set at a time;
/// <see cref="GamePlay.controlCheck"/> says which.
/// </summary>
internal static class ControlSets
{
    public const string FlightTag = "Controls";

    public const string VehicleTag = VehicleTags.ControlCanvas;

    public static GameObject? FindFlight() => GameObject.FindWithTag(FlightTag);

    public static GameObject? FindVehicle() => GameObject.FindWithTag(VehicleTag);

    /// <summary>Hides the level's control set as <see cref="GamePlay.controlCheck"/> names it; a set not on screen is skipped.</summary>
    public static void HideLevelSet()
    {
        var set = GamePlay.controlCheck ? FindFlight() : FindVehicle();
        set.SetActiveIfSet(false);
    }
}
