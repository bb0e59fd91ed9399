using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Art;
using static Game.Defs.AirportMap;
using static Game.Scenes.AirportParts;

namespace Game.Scenes;

/// <summary>
/// The airport every gameplay scene is played at, laid out as <see cref="AirportMap"/> says from
/// the art's pieces: the grass and the ground the wheels roll on (tagged "Airport" inside the
/// fence, "Scene" beyond it), two runways
/// with their paint and lights, taxiways and links, the apron with the row of gate stands, the
/// terminal with its jet bridges, three hangars, the control tower, the service area, parked
/// service vehicles, the perimeter fence and the woods beyond it. What stands up gets a collider
/// tagged "Scene", which costs a plane that hits it.
/// </summary>
public static class AirportScenery
{
    public const string GroundTag = "Airport";

    /// <summary>How far out from the fence the woods grow.</summary>
    const float WoodsDepth = 140f;

    public static GameObject Build()
    {
        var airport = new GameObject("Airport");
        var root = airport.Transform;
        Ground(root);
        Pavement.Runway(root, new Vector3(RunwayAX, 0f, 0f), 0f, RunwayAHalfLength * 2f, RunwayWidth);
        Pavement.Runway(root, new Vector3(RunwayBX, 0f, 0f), 0f, RunwayBHalfLength * 2f, RunwayWidth);
        Pavement.Taxiway(root, new Vector3(TaxiwayAX, 0f, -TaxiwayAHalfLength), new Vector3(TaxiwayAX, 0f, TaxiwayAHalfLength), TaxiwayWidth);
        Pavement.Taxiway(root, new Vector3(TaxiwayBX, 0f, -TaxiwayBHalfLength), new Vector3(TaxiwayBX, 0f, TaxiwayBHalfLength), TaxiwayWidth);
        foreach (float z in LinksA)
            Pavement.Taxiway(root, new Vector3(RunwayAX + RunwayWidth * 0.5f, 0f, z), new Vector3(TaxiwayAX - TaxiwayWidth * 0.5f, 0f, z), TaxiwayWidth);
        foreach (float z in LinksB)
            Pavement.Taxiway(root, new Vector3(TaxiwayBX + TaxiwayWidth * 0.5f, 0f, z), new Vector3(RunwayBX - RunwayWidth * 0.5f, 0f, z), TaxiwayWidth);
        Aprons(root);
        Terminal(root);
        foreach (float x in HangarXs) Hangar(root, new Vector3(x, 0f, HangarZ));
        Buildings.ControlTower(root, Tower, 0f, TowerHeight);
        Standing(root, "ControlTowerBase", Tower, 0f, new Vector3(9f, TowerHeight * 0.78f, 9f));
        ServiceVehicles(root);
        Perimeter(root);
        NightLighting.AddTo(root, Floodlights(), Lamps());
        return airport;
    }

    /// <summary>Floodlights high on the terminal's front over each gate stand, and over the hangars' doors and the service area, each aimed at the ground before it.</summary>
    static IEnumerable<(Vector3 Position, Vector3 Aim)> Floodlights()
    {
        float front = TerminalCentre.Z - TerminalSize.Z * 0.5f;
        foreach (float x in StandXs) yield return (new Vector3(x, TerminalSize.Y + 6f, front), new Vector3(x, 0f, StandZ - 30f));
        foreach (float x in HangarXs) yield return (new Vector3(x, HangarSize.Y * 0.8f, HangarZ + HangarSize.Z * 0.5f + 2f), new Vector3(x, 0f, HangarZ + HangarSize.Z * 0.5f + 40f));
        yield return (new Vector3(ServiceWestLane, 14f, ServiceSouthLane + 40f), new Vector3(ServiceWestLane + 60f, 0f, -330f));
    }

    /// <summary>Lamps along the apron's taxi lane and at the wash bay and the tire shop.</summary>
    static IEnumerable<Vector3> Lamps()
    {
        for (float x = ApronWest + 40f; x < ApronEast; x += 80f) yield return new Vector3(x, 8f, ApronSouth + 20f);
        yield return Game.Defs.AirportMap.WashBay + new Vector3(0f, 8f, 0f);
        yield return TireShop + new Vector3(0f, 8f, 0f);
        yield return CarWash + new Vector3(0f, 8f, 0f);
    }

    const float TowerHeight = 46f;

    const float LandSize = 4000f;

    /// <summary>
    /// The grass drawn, wider than the view reaches, and the flat ground under it: the airport's
    /// inside the fence (tagged "Airport": a plane may land anywhere on it) and the land beyond
    /// (tagged "Scene": a plane that comes down there crashes).
    /// </summary>
    static void Ground(Transform root)
    {
        var grass = Pavement.GrassTile(root, Vector3.Zero, new Vector2(LandSize, LandSize));
        grass.Name = "Ground";
        grass.Tag = GroundTag;
        Slab(grass, FenceWest, FenceEast, FenceSouth, FenceNorth);
        const float edge = LandSize * 0.5f;
        Land(grass.Transform, -edge, FenceWest, -edge, edge);
        Land(grass.Transform, FenceEast, edge, -edge, edge);
        Land(grass.Transform, FenceWest, FenceEast, -edge, FenceSouth);
        Land(grass.Transform, FenceWest, FenceEast, FenceNorth, edge);
    }

    static void Land(Transform parent, float west, float east, float south, float north)
    {
        var land = new GameObject("Land") { Tag = SceneTag };
        land.Transform.SetParent(parent, worldPositionStays: false);
        Slab(land, west, east, south, north);
    }

    static void Slab(GameObject holder, float west, float east, float south, float north)
    {
        var slab = holder.AddComponent<GroundCollider>();
        slab.Center = new Vector3((west + east) * 0.5f, 0f, (south + north) * 0.5f);
        slab.Size = new Vector2(east - west, north - south);
    }

    /// <summary>
    /// The apron between the taxiways: its open south part, the row of six gate stands along its
    /// north edge (stands 1 to 6 at <see cref="StandXs"/>) with plain concrete either side, and
    /// the service area below its east half.
    /// </summary>
    static void Aprons(Transform root)
    {
        const float standRowSouth = StandZ - 70f;
        float standSpacing = StandXs[1] - StandXs[0];
        float standWest = StandXs[0] - standSpacing * 0.5f, standEast = StandXs[^1] + standSpacing * 0.5f;
        Concrete(root, ApronWest, ApronEast, ApronSouth, standRowSouth);
        var row = Pavement.Apron(root, new Vector3((standWest + standEast) * 0.5f, 0f, (standRowSouth + ApronNorth) * 0.5f), 0f,
            new Vector2(standEast - standWest, ApronNorth - standRowSouth), StandXs.Length);
        row.Name = "GateStands";
        Concrete(root, ApronWest, standWest, standRowSouth, ApronNorth);
        Concrete(root, standEast, ApronEast, standRowSouth, ApronNorth);
        Concrete(root, ServiceWest, ServiceEast, ServiceSouth, ApronSouth);
    }

    static void Concrete(Transform root, float west, float east, float south, float north) =>
        Pavement.Apron(root, new Vector3((west + east) * 0.5f, 0f, (south + north) * 0.5f), 0f, new Vector2(east - west, north - south));

    /// <summary>The terminal along the apron's north edge, its glass front and jet bridges facing the stands.</summary>
    static void Terminal(Transform root)
    {
        Buildings.Terminal(root, TerminalCentre, 180f, TerminalSize.X, TerminalSize.Z, TerminalSize.Y);
        Standing(root, "TerminalWalls", TerminalCentre, 0f, TerminalSize);
    }

    /// <summary>A hangar open toward the apron (north): its side and back walls stop a vehicle, its door does not.</summary>
    static void Hangar(Transform root, Vector3 foot)
    {
        Buildings.Hangar(root, foot, 0f, HangarSize.X, HangarSize.Z, HangarSize.Y);
        float hx = HangarSize.X * 0.5f, hz = HangarSize.Z * 0.5f;
        foreach (float side in new[] { -1f, 1f })
            Standing(root, "HangarWall", foot + new Vector3(side * hx, 0f, 0f), 0f, new Vector3(0.6f, HangarSize.Y * 0.65f, HangarSize.Z));
        Standing(root, "HangarWall", foot - new Vector3(0f, 0f, hz), 0f, new Vector3(HangarSize.X, HangarSize.Y * 0.65f, 0.6f));
    }

    /// <summary>Fuel trucks, tugs and a follow-me car parked beside the stands, out of the way of the taxi routes.</summary>
    static void ServiceVehicles(Transform root)
    {
        foreach (var (x, z, heading) in ParkedTrucks)
        {
            var at = new Vector3(x, 0f, z);
            Art.ServiceVehicles.FuelTruck(root, at, heading);
            Standing(root, "FuelTruckBody", at, heading, new Vector3(2.6f, 3f, 9f));
        }
        foreach (var (x, z) in ParkedTugs)
        {
            var at = new Vector3(x, 0f, z);
            Art.ServiceVehicles.Tug(root, at, 90f);
            Standing(root, "TugBody", at, 90f, new Vector3(2.2f, 1.8f, 4.2f));
        }
        Art.ServiceVehicles.FollowMeCar(root, new Vector3(TaxiwayAX + 20f, 0f, 320f), 180f);
    }

    /// <summary>The perimeter fence (a vehicle stops at it) and the woods beyond it, all round.</summary>
    static void Perimeter(Transform root)
    {
        var corners = new[]
        {
            new Vector3(FenceWest, 0f, FenceSouth), new Vector3(FenceEast, 0f, FenceSouth),
            new Vector3(FenceEast, 0f, FenceNorth), new Vector3(FenceWest, 0f, FenceNorth),
        };
        for (int i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            Fences.Line(root, from, to);
            Wall(root, "FenceLine", (from + to) * 0.5f + new Vector3(0f, 1.2f, 0f), VectorMath.HeadingOf(to - from), new Vector3(0.3f, 2.4f, Vector3.Distance(from, to)));
        }

        var random = new RandomStream(17); // the same woods every run, whatever the game's seed
        for (int i = 0; i < 220; i++)
        {
            float t = random.Range(0f, 1f);
            float outward = 20f + random.Range(0f, 1f) * WoodsDepth;
            Vector3 at = (i % 4) switch
            {
                0 => new Vector3(FenceWest - outward, 0f, FenceSouth + t * (FenceNorth - FenceSouth)),
                1 => new Vector3(FenceEast + outward, 0f, FenceSouth + t * (FenceNorth - FenceSouth)),
                2 => new Vector3(FenceWest + t * (FenceEast - FenceWest), 0f, FenceSouth - outward),
                _ => new Vector3(FenceWest + t * (FenceEast - FenceWest), 0f, FenceNorth + outward),
            };
            var kind = (TreeKind)(i % 3);
            Tree(root, at, kind, 0.8f + random.Range(0f, 1f) * 0.7f, random.Range(0f, 1f) * 360f);
        }
        // A row of poplars along the landside of the terminal.
        for (float x = TerminalCentre.X - TerminalSize.X * 0.5f; x <= TerminalCentre.X + TerminalSize.X * 0.5f; x += 34f)
            Tree(root, new Vector3(x, 0f, TerminalCentre.Z + TerminalSize.Z * 0.5f + 22f), TreeKind.Poplar, 0.9f, 0f);
    }

    /// <summary>A tree, with a solid box round its trunk and crown that a low plane hits.</summary>
    static void Tree(Transform root, Vector3 at, TreeKind kind, float scale, float heading)
    {
        Nature.Tree(root, at, kind, scale, heading);
        Standing(root, "TreeCrown", at, heading, new Vector3(3.5f, 8f, 3.5f) * scale);
    }
}
