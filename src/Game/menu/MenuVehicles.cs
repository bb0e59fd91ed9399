using Game.Art;
using Game.Defs;

namespace Game.Menu;

/// <summary>
/// The five planes as the menu presents them, by vehicle index: name and price from the plane
/// models, what kind of plane each is, ratings worked out from its tuning and size, and a camera
/// distance that frames it on the stand.
/// </summary>
public static class MenuVehicles
{
    static readonly string[] Kinds = ["Light propeller plane", "Business jet", "Passenger airliner", "Cargo plane", "Fighter jet"];

    public static readonly MenuVehicle[] All = Present();

    public static int[] Prices => Array.ConvertAll(All, v => v.Price);

    static MenuVehicle[] Present()
    {
        var models = PlaneCatalog.All;
        float fastest = models.Max(m => m.Flight.SpeedMax);
        float nimblest = models.Max(m => m.Flight.SpeedRoll);
        float biggest = models.Max(Size);
        return models.Select(m => new MenuVehicle(
            m.Name.ToUpperInvariant(),
            m.Index < Kinds.Length ? Kinds[m.Index] : "Plane",
            m.Price,
            [m.Flight.SpeedMax / fastest, m.Flight.SpeedRoll / nimblest, Size(m) / biggest],
            // The longer of span and length fills about two thirds of the screen's width.
            1.6f * MathF.Max(m.Wing.Span, m.Fuselage.Length))).ToArray();
    }

    static float Size(PlaneModel m) => m.Wing.Span * m.Fuselage.Length;
}
