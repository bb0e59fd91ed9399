using Engine.Core;
using Engine.Ui;

namespace Game.Menu;

/// <summary>
/// The vehicle panel's card for the plane on display: its name, what kind of plane it is and
/// three rating bars. It follows the menu controller's index and rewrites itself only when that
/// index changes.
/// </summary>
public sealed class VehicleCard : Component
{
    int shown = -1;

    public UI_Manager? Manager;

    public Text? VehicleName;
    public Text? VehicleKind;

    /// <summary>Filled images for speed, handling and size, in that order.</summary>
    public Image?[] Bars = [];

    /// <summary>One entry a vehicle index.</summary>
    public MenuVehicle[] Vehicles = [];

    protected override void OnEnable() => shown = -1;

    protected override void Update()
    {
        if (Manager is null) return;
        int index = Manager.CurrentActiveCarIndex;
        if (index == shown || index < 0 || index >= Vehicles.Length) return;
        shown = index;
        var vehicle = Vehicles[index];
        if (VehicleName is not null) VehicleName.Value = vehicle.Name;
        if (VehicleKind is not null) VehicleKind.Value = vehicle.Kind;
        for (int i = 0; i < Bars.Length && i < vehicle.Ratings.Length; i++)
            if (Bars[i] is { } bar) bar.FillAmount = vehicle.Ratings[i];
    }
}
