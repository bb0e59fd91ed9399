using System.Collections.Immutable;
using System.Numerics;
using Engine.Mathematics;

namespace Game.Defs;

/// <summary>
/// Where things are at the airport, in metres: +X east, +Z north, the origin on runway A's
/// centre. Two parallel north–south runways, A on the west and B on the east, each with its
/// taxiway and links; the main apron between them with the terminal on its north side, the
/// hangars on its south side and the service area (wash bay, tire shop, mud patch, car wash)
/// south-east of it. Level tables and scenery both read their places from here.
/// </summary>
public static class AirportMap
{
    public const float RunwayWidth = 45f, TaxiwayWidth = 23f;

    public const float RunwayAX = 0f, RunwayAHalfLength = 800f;
    public const float RunwayBX = 700f, RunwayBHalfLength = 700f;
    public const float TaxiwayAX = 110f, TaxiwayAHalfLength = 700f;
    public const float TaxiwayBX = 590f, TaxiwayBHalfLength = 600f;

    /// <summary>Where the links between runway A and taxiway A cross, and between runway B and taxiway B.</summary>
    public static readonly ImmutableArray<float> LinksA = [-650f, -250f, 250f, 650f];
    public static readonly ImmutableArray<float> LinksB = [-550f, 0f, 550f];

    /// <summary>The main apron between the taxiways: west, east, south and north edges.</summary>
    public const float ApronWest = TaxiwayAX + TaxiwayWidth * 0.5f, ApronEast = TaxiwayBX - TaxiwayWidth * 0.5f, ApronSouth = -240f, ApronNorth = 210f;

    /// <summary>
    /// The service area south of the apron's east half, driven round one way: down its east lane,
    /// west along its south lane, up its west lane and out onto the apron.
    /// </summary>
    public const float ServiceWest = 400f, ServiceEast = ApronEast, ServiceSouth = -440f;
    public const float ServiceEastLane = 553f, ServiceSouthLane = -412f, ServiceWestLane = 425f;

    /// <summary>The terminal along the apron's north edge, and its gate stands (centres of the parking boxes, nose to the terminal).</summary>
    public static readonly Vector3 TerminalCentre = new(350f, 0f, 262f);
    public static readonly Vector3 TerminalSize = new(340f, 16f, 56f);
    public static readonly ImmutableArray<float> StandXs = [190f, 254f, 318f, 382f, 446f, 510f];
    public const float StandZ = 180f;

    public static readonly ImmutableArray<float> HangarXs = [180f, 262f, 344f];
    public const float HangarZ = -268f;
    public static readonly Vector3 HangarSize = new(66f, 22f, 56f);

    public static readonly Vector3 Tower = new(150f, 0f, 330f);

    /// <summary>The service points on the service area's lanes, in the order the lanes pass them.</summary>
    public static readonly Vector3 MudPatch = new(ServiceEastLane, 0f, -290f);
    public static readonly Vector3 CarWash = new(ServiceEastLane, 0f, -370f);
    public static readonly Vector3 TireShop = new(490f, 0f, ServiceSouthLane);
    public static readonly Vector3 WashBay = new(ServiceWestLane, 0f, -330f);

    /// <summary>Fuel trucks parked beside the stands, and pushback tugs waiting between the stands' lead-in lines.</summary>
    public static readonly ImmutableArray<(float X, float Z, float Heading)> ParkedTrucks = [(135f, 190f, 0f), (565f, 190f, 0f), (420f, 200f, 0f)];
    public static readonly ImmutableArray<(float X, float Z)> ParkedTugs = [(222f, 125f), (350f, 125f), (478f, 125f)];

    /// <summary>The perimeter fence: west, east, south and north lines.</summary>
    public const float FenceWest = -160f, FenceEast = 860f, FenceSouth = -960f, FenceNorth = 960f;

    /// <summary>The unit direction on the ground of a heading, in degrees clockwise from north (+Z).</summary>
    public static Vector3 DirectionOf(float heading)
    {
        float radians = heading * ScalarMath.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }
}
