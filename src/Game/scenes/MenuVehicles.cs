using Game.Menu;

namespace Game.Scenes;

/// <summary>The five planes as the menu offers them, by vehicle index: vehicle 0 is free, the others cost score.</summary>
public static class MenuVehicles
{
    /// <summary>Ratings: speed, handling, size.</summary>
    public static readonly MenuVehicle[] All =
    [
        new("TRAINER", "Light propeller plane", 0, [0.35f, 0.95f, 0.2f], 15f),
        new("SKYLARK", "Business jet", 500, [0.75f, 0.75f, 0.4f], 24f),
        new("ATLAS", "Passenger airliner", 1000, [0.7f, 0.45f, 0.95f], 46f),
        new("MULE", "Cargo plane", 2000, [0.5f, 0.35f, 0.85f], 42f),
        new("HORNET", "Fighter jet", 4000, [1f, 1f, 0.3f], 19f),
    ];

    public static int[] Prices => Array.ConvertAll(All, v => v.Price);
}
