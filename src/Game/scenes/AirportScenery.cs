using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Game.Scenes.AirportMap;
using static Game.Scenes.AirportParts;
using M = Game.Scenes.AirportMaterials;

namespace Game.Scenes;

/// <summary>
/// The airport every gameplay scene is played at, laid out as <see cref="AirportMap"/> says: the
/// grass and the ground the wheels roll on (tagged "Airport"), two runways with their paint and
/// lights, taxiways with centre lines and blue edge lights, the apron with gate stands, the
/// terminal, hangars, the control tower, the service area, light masts, parked service vehicles,
/// the perimeter fence and the trees beyond it.
/// </summary>
public static class AirportScenery
{
    public const string GroundTag = "Airport";

    public static GameObject Build()
    {
        var airport = new GameObject("Airport");
        var root = airport.Transform;
        Ground(root);
        Runway(root, "RunwayA", RunwayAX, RunwayAHalfLength, "36", "18");
        Runway(root, "RunwayB", RunwayBX, RunwayBHalfLength, "36", "18");
        Taxiway(root, "TaxiwayA", new Vector3(TaxiwayAX, 0f, -TaxiwayAHalfLength), new Vector3(TaxiwayAX, 0f, TaxiwayAHalfLength));
        Taxiway(root, "TaxiwayB", new Vector3(TaxiwayBX, 0f, -TaxiwayBHalfLength), new Vector3(TaxiwayBX, 0f, TaxiwayBHalfLength));
        foreach (float z in LinksA) Taxiway(root, "LinkA", new Vector3(RunwayAX + RunwayWidth * 0.5f, 0f, z), new Vector3(TaxiwayAX - TaxiwayWidth * 0.5f, 0f, z));
        foreach (float z in LinksB) Taxiway(root, "LinkB", new Vector3(TaxiwayBX + TaxiwayWidth * 0.5f, 0f, z), new Vector3(RunwayBX - RunwayWidth * 0.5f, 0f, z));
        Apron(root);
        Terminal(root);
        foreach (float x in HangarXs) Hangar(root, new Vector3(x, 0f, HangarZ));
        ControlTower(root, Tower);
        ServiceVehicles(root);
        Perimeter(root);
        return airport;
    }

    static void Ground(Transform root)
    {
        var ground = new GameObject("Ground") { Tag = GroundTag };
        ground.Transform.SetParent(root, worldPositionStays: false);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(4000f, 4000f, "Grass");
        renderer.Material = M.Grass;
        renderer.CastShadows = false;
        ground.AddComponent<GroundCollider>().Size = new Vector2(4000f, 4000f);
    }

    /// <summary>A north–south runway: asphalt, edge lines, centre-line dashes, threshold bars, aiming points, numbers and lights.</summary>
    static void Runway(Transform root, string name, float x, float halfLength, string southNumber, string northNumber)
    {
        var runway = new GameObject(name).Transform;
        runway.SetParent(root, worldPositionStays: false);
        Strip(runway, name + "Asphalt", new Vector3(x, 0f, 0f), 0f, halfLength * 2f, RunwayWidth, RunwayTop, M.Asphalt);
        foreach (float side in new[] { -1f, 1f })
            Paint(runway, "EdgeLine", new Vector3(x + side * (RunwayWidth * 0.5f - 1.2f), 0f, 0f), 0f, halfLength * 2f - 20f, 0.9f, RunwayTop, M.White);
        DashedLine(runway, "CentreLine", new Vector3(x, 0f, -halfLength + 120f), new Vector3(x, 0f, halfLength - 120f), 30f, 50f, 0.9f, RunwayTop, M.White);
        foreach (float end in new[] { -1f, 1f })
        {
            float threshold = end * (halfLength - 12f);
            for (int i = 0; i < 6; i++)
                foreach (float side in new[] { -1f, 1f })
                    Paint(runway, "ThresholdBar", new Vector3(x + side * (3.5f + i * 3.2f), 0f, threshold - end * 18f), 0f, 30f, 1.8f, RunwayTop, M.White);
            foreach (float side in new[] { -1f, 1f })
                Paint(runway, "AimingPoint", new Vector3(x + side * 7f, 0f, end * (halfLength - 320f)), 0f, 45f, 4f, RunwayTop, M.White);
            RunwayNumber(runway, end < 0f ? southNumber : northNumber, new Vector3(x, 0f, end * (halfLength - 70f)), end < 0f ? 0f : 180f);
            for (int i = -5; i <= 5; i++)
                Lamp(runway, "ThresholdLight", new Vector3(x + i * 4.2f, RunwayTop, end * (halfLength - 1f)), 0.45f, M.ThresholdLight);
        }
        for (float z = -halfLength + 30f; z <= halfLength - 30f; z += 60f)
            foreach (float side in new[] { -1f, 1f })
                Lamp(runway, "RunwayEdgeLight", new Vector3(x + side * (RunwayWidth * 0.5f + 1.5f), 0f, z), 0.4f, M.RunwayLight);
    }

    /// <summary>A runway number painted in blocky digits, read by a pilot approaching along the heading.</summary>
    static void RunwayNumber(Transform runway, string number, Vector3 centre, float heading)
    {
        var right = DirectionOf(heading + 90f);
        var forward = DirectionOf(heading);
        for (int i = 0; i < number.Length; i++)
        {
            var digitCentre = centre + right * ((i - (number.Length - 1) * 0.5f) * 9f);
            foreach (var (dx, dz, length, across) in DigitSegments(number[i]))
                Paint(runway, "RunwayNumber", digitCentre + right * dx + forward * dz, heading + (across ? 90f : 0f), length, 1.4f, RunwayTop, M.White);
        }
    }

    /// <summary>The strokes of a seven-segment digit 6 m wide and 18 m long: offsets across and along, length, and whether the stroke runs across.</summary>
    static IEnumerable<(float Across, float Along, float Length, bool Crosswise)> DigitSegments(char digit)
    {
        // Segments a (top) to g (middle), on for each digit.
        string on = digit switch
        {
            '0' => "abcdef", '1' => "bc", '2' => "abdeg", '3' => "abcdg", '4' => "bcfg",
            '5' => "acdfg", '6' => "acdefg", '7' => "abc", '8' => "abcdefg", _ => "abcdfg",
        };
        foreach (char s in on)
            yield return s switch
            {
                'a' => (0f, 9f, 6f, true),
                'b' => (3f, 4.5f, 9f, false),
                'c' => (3f, -4.5f, 9f, false),
                'd' => (0f, -9f, 6f, true),
                'e' => (-3f, -4.5f, 9f, false),
                'f' => (-3f, 4.5f, 9f, false),
                _ => (0f, 0f, 6f, true),
            };
    }

    /// <summary>A taxiway from one end to the other: asphalt, a yellow centre line and blue edge lights.</summary>
    static void Taxiway(Transform root, string name, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float heading = HeadingOf(along);
        float length = along.Length();
        var middle = (from + to) * 0.5f;
        Strip(root, name, middle, heading, length + TaxiwayWidth, TaxiwayWidth, TaxiwayTop, M.Asphalt);
        Paint(root, name + "CentreLine", middle, heading, length, 0.45f, TaxiwayTop, M.Yellow);
        var across = DirectionOf(heading + 90f);
        var unit = along / length;
        for (float s = 25f; s < length - 10f; s += 50f)
            foreach (float side in new[] { -1f, 1f })
                Lamp(root, "TaxiEdgeLight", from + unit * s + across * side * (TaxiwayWidth * 0.5f + 1f), 0.3f, M.TaxiLight);
    }

    /// <summary>The main apron with its gate stands, the hangar forecourt, the service area and the light masts.</summary>
    static void Apron(Transform root)
    {
        var centre = new Vector3((ApronWest + ApronEast) * 0.5f, 0f, (ApronSouth + ApronNorth) * 0.5f);
        Strip(root, "Apron", centre, 0f, ApronNorth - ApronSouth, ApronEast - ApronWest, ApronTop, M.Concrete, tile: 12f);
        Strip(root, "ServiceApron", new Vector3((ServiceWest + ServiceEast) * 0.5f, 0f, (ServiceSouth + ApronSouth) * 0.5f), 0f,
            ApronSouth - ServiceSouth, ServiceEast - ServiceWest, ApronTop, M.Concrete, tile: 12f);
        Paint(root, "ApronTaxiLine", new Vector3(centre.X, 0f, 110f), 90f, ApronEast - ApronWest - 10f, 0.45f, ApronTop, M.Yellow);
        foreach (float x in StandXs)
        {
            Paint(root, "StandLeadIn", new Vector3(x, 0f, (110f + StandZ + 24f) * 0.5f), 0f, StandZ + 24f - 110f, 0.45f, ApronTop, M.Yellow);
            Paint(root, "StandStopBar", new Vector3(x, 0f, StandZ + 24f), 90f, 8f, 0.8f, ApronTop, M.Yellow);
            foreach (float side in new[] { -1f, 1f })
                Paint(root, "StandEdge", new Vector3(x + side * 30f, 0f, StandZ + 4f), 0f, 56f, 0.35f, ApronTop, M.White);
        }
        foreach (var (x, z) in LightMasts)
        {
            Pillar(root, "LightMast", new Vector3(x, 0f, z), 0.4f, 24f, M.Metal);
            Block(root, "MastLamps", new Vector3(x, 24.4f, z), 0f, new Vector3(3.2f, 0.7f, 1.4f), M.RunwayLight, shadows: false);
        }
    }

    /// <summary>The terminal: a long hall with a band of glazing toward the apron, a roof and stubs of jet bridges at the stands.</summary>
    static void Terminal(Transform root)
    {
        var terminal = Building(root, "Terminal", TerminalCentre, 0f, TerminalSize, M.Terminal, M.Roof);
        Block(terminal.Transform, "TerminalGlazing", new Vector3(0f, 0.05f, -0.501f), 0f, new Vector3(0.96f, 0.45f, 0.01f), M.Glass, shadows: false);
        Building(root, "TerminalTower", TerminalCentre + new Vector3(0f, 0f, 8f), 0f, new Vector3(60f, 24f, 34f), M.Terminal, M.Glass);
        float front = TerminalCentre.Z - TerminalSize.Z * 0.5f;
        foreach (float x in StandXs)
        {
            Solid(root, "JetBridge", new Vector3(x - 14f, 4.5f, front - 9f), 0f, new Vector3(3.2f, 3.4f, 18f), M.Terminal);
            Pillar(root, "JetBridgeLeg", new Vector3(x - 14f, 0f, front - 15f), 0.35f, 2.8f, M.Metal);
        }
    }

    /// <summary>A hangar facing north onto the apron: clad walls, an arched roof and a big striped door.</summary>
    static void Hangar(Transform root, Vector3 foot)
    {
        var hangar = Building(root, "Hangar", foot, 0f, HangarSize, M.Cladding, M.Roof);
        var roof = Block(root, "HangarRoof", foot + new Vector3(0f, HangarSize.Y, 0f), 0f, new Vector3(HangarSize.X, 6f, HangarSize.Z), M.Roof);
        roof.GetComponent<MeshRenderer>()!.Mesh = MeshFactory.Cylinder(0.5f, 1f, 20, "HangarArch");
        roof.Transform.LocalRotation = Engine.Mathematics.RotationMath.Euler(new Vector3(90f, 0f, 0f));
        roof.Transform.LocalScale = new Vector3(HangarSize.X, HangarSize.Z, 12f);
        Block(hangar.Transform, "HangarDoor", new Vector3(0f, -0.1f, 0.502f), 0f, new Vector3(0.84f, 0.8f, 0.01f), M.Door, shadows: false);
    }

    /// <summary>The control tower: a shaft, the glass cab, its roof and a warning light on the mast.</summary>
    static void ControlTower(Transform root, Vector3 foot)
    {
        var shaft = Pillar(root, "ControlTower", foot, 3.6f, 38f, M.Terminal);
        shaft.Tag = SceneTag;
        shaft.AddComponent<BoxCollider>();
        Pillar(root, "TowerCab", foot + new Vector3(0f, 38f, 0f), 7f, 6f, M.Glass);
        Pillar(root, "TowerRoof", foot + new Vector3(0f, 44f, 0f), 7.8f, 0.8f, M.Roof);
        Pillar(root, "TowerMast", foot + new Vector3(0f, 44.8f, 0f), 0.15f, 6f, M.Metal);
        Lamp(root, "TowerBeacon", foot + new Vector3(0f, 50.8f, 0f), 0.6f, M.Warning);
    }

    /// <summary>Fuel trucks parked beside the stands, out of the way of the taxi routes.</summary>
    static void ServiceVehicles(Transform root)
    {
        foreach (var (x, z, heading) in ParkedTrucks)
        {
            var forward = DirectionOf(heading);
            Solid(root, "ServiceTruck", new Vector3(x, 1.7f, z), heading, new Vector3(2.6f, 2.6f, 7f), M.Truck);
            Solid(root, "TruckCab", new Vector3(x, 1.4f, z) + forward * 4.6f, heading, new Vector3(2.6f, 2.2f, 2.2f), M.Terminal);
        }
    }

    /// <summary>The perimeter fence and the woods beyond it, with a few trees by the terminal.</summary>
    static void Perimeter(Transform root)
    {
        var corners = new[]
        {
            new Vector3(FenceWest, 0f, FenceSouth), new Vector3(FenceEast, 0f, FenceSouth),
            new Vector3(FenceEast, 0f, FenceNorth), new Vector3(FenceWest, 0f, FenceNorth),
        };
        for (int i = 0; i < corners.Length; i++) Fence(root, corners[i], corners[(i + 1) % corners.Length], 25f, M.Metal);

        var random = new Random(17);
        for (int i = 0; i < 160; i++)
        {
            // A band of woods 20 to 140 m outside the fence, all round.
            float t = (float)random.NextDouble();
            float out_ = 20f + (float)random.NextDouble() * 120f;
            Vector3 at = (i % 4) switch
            {
                0 => new Vector3(FenceWest - out_, 0f, FenceSouth + t * (FenceNorth - FenceSouth)),
                1 => new Vector3(FenceEast + out_, 0f, FenceSouth + t * (FenceNorth - FenceSouth)),
                2 => new Vector3(FenceWest + t * (FenceEast - FenceWest), 0f, FenceSouth - out_),
                _ => new Vector3(FenceWest + t * (FenceEast - FenceWest), 0f, FenceNorth + out_),
            };
            Tree(root, at, 0.9f + (float)random.NextDouble() * 0.8f, M.Bark, i % 3 == 0 ? M.DarkLeaves : M.Leaves);
        }
        for (float x = 200f; x <= 500f; x += 50f) Tree(root, new Vector3(x, 0f, 310f), 0.8f, M.Bark, M.Leaves);
    }
}
