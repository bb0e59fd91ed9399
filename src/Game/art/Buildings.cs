using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The airport's buildings, each under a thousand triangles: the terminal, hangars and the
/// control tower. A building's front (the airside) faces its heading's +Z; its origin is the
/// middle of its footprint on the ground. Parts of one material are one mesh: "Walls",
/// "Glass" and "Lights".
/// </summary>
public static class Buildings
{
    static readonly Color Wall = new(0.86f, 0.85f, 0.81f);
    static readonly Color Roof = new(0.55f, 0.57f, 0.60f);
    static readonly Color Frame = new(0.30f, 0.32f, 0.36f);
    static readonly Color Band = new(0.16f, 0.38f, 0.70f);
    static readonly Color HangarWall = new(0.66f, 0.72f, 0.78f);
    static readonly Color HangarRoof = new(0.36f, 0.42f, 0.46f);

    /// <summary>
    /// The terminal: a long hall with a glass front facing the apron, mullions, a deep roof
    /// overhang, rooftop plant, a blue fascia band, an entrance canopy on the land side and two
    /// jet bridges reaching out toward the stands.
    /// </summary>
    public static GameObject Terminal(Transform? parent, Vector3 centre, float heading, float length = 80f, float depth = 24f, float height = 12f)
    {
        var root = ArtObjects.Root("Terminal", parent, centre, heading);
        string key = $"terminal:{length:0}x{depth:0}x{height:0}";
        float hl = length * 0.5f, hd = depth * 0.5f;
        ArtObjects.Part("Walls", root.Transform, ArtCache.Mesh(key + ":walls", b =>
        {
            Shapes.Box(b, new Vector3(0f, height * 0.5f, -0.5f), new Vector3(length, height, depth - 1f), Wall);
            Shapes.Box(b, new Vector3(0f, height + 0.4f, 0f), new Vector3(length + 4f, 0.8f, depth + 4f), Palette.White);
            Shapes.Box(b, new Vector3(0f, height + 0.2f, hd + 2.05f), new Vector3(length + 4f, 1.2f, 0.1f), Band);
            for (float x = -hl + 4f; x < hl - 1f; x += 4f)
                Shapes.Box(b, new Vector3(x, height * 0.5f, hd + 0.1f), new Vector3(0.3f, height - 1f, 0.3f), Frame);
            Shapes.Box(b, new Vector3(0f, height * 0.55f, hd + 0.1f), new Vector3(length, 0.35f, 0.35f), Frame);
            foreach (float x in new[] { -hl * 0.5f, 0f, hl * 0.45f })
                Shapes.Box(b, new Vector3(x, height + 1.8f, -hd * 0.3f), new Vector3(6f, 2f, 4f), Palette.LightGrey);
            // The entrance canopy on the land side, on two columns.
            Shapes.Box(b, new Vector3(0f, 4.5f, -hd - 3f), new Vector3(16f, 0.5f, 6f), Palette.White);
            foreach (float x in new[] { -7f, 7f })
                Shapes.Box(b, new Vector3(x, 2.2f, -hd - 5.5f), new Vector3(0.5f, 4.4f, 0.5f), Frame);
            foreach (float x in new[] { -hl * 0.5f, hl * 0.5f })
                JetBridge(b, new Vector3(x, 0f, hd), height);
        }), ArtMaterials.Painted);
        ArtObjects.Part("Glass", root.Transform, ArtCache.Mesh(key + ":glass", b =>
        {
            Shapes.Box(b, new Vector3(0f, height * 0.5f + 0.2f, hd - 0.4f), new Vector3(length - 0.4f, height - 1.6f, 0.3f), Palette.White);
            Shapes.Box(b, new Vector3(0f, 2f, -hd), new Vector3(12f, 3.2f, 0.3f), Palette.White);
        }), ArtMaterials.Glass);
        return root;
    }

    /// <summary>A jet bridge: a boxy tube on a pair of legs, from the glass front out toward a stand, ending in a cab.</summary>
    static void JetBridge(MeshBuilder b, Vector3 foot, float buildingHeight)
    {
        float y = MathF.Min(5f, buildingHeight * 0.45f), reach = 16f;
        Shapes.Box(b, foot + new Vector3(0f, y, reach * 0.5f), new Vector3(3f, 3f, reach), Palette.LightGrey);
        Shapes.Box(b, foot + new Vector3(0f, y, reach + 1.5f), new Vector3(4f, 3.4f, 3f), Palette.MidGrey);
        foreach (float x in Shapes.Sides)
            Shapes.Box(b, foot + new Vector3(x, (y - 1.5f) * 0.5f, reach - 2f), new Vector3(0.35f, y - 1.5f, 0.35f), Frame);
        Shapes.Box(b, foot + new Vector3(0f, 0.5f, reach - 2f), new Vector3(2.6f, 0.6f, 1.2f), Palette.DarkGrey);
    }

    /// <summary>
    /// A hangar open at the front: an arched roof over side and back walls, door panels slid
    /// aside, a concrete floor and lamps under the roof.
    /// </summary>
    public static GameObject Hangar(Transform? parent, Vector3 centre, float heading, float width = 40f, float depth = 36f, float height = 14f)
    {
        var root = ArtObjects.Root("Hangar", parent, centre, heading);
        string key = $"hangar:{width:0}x{depth:0}x{height:0}";
        float hw = width * 0.5f, hd = depth * 0.5f, wallHeight = height * 0.65f;
        ArtObjects.Part("Floor", root.Transform, ArtCache.Mesh(key + ":floor", b => Pavement.Surface(b, width, depth, 0.03f, ArtMaterials.ConcreteTile)), ArtMaterials.Concrete);
        ArtObjects.Part("Walls", root.Transform, ArtCache.Mesh(key + ":walls", b =>
        {
            foreach (float s in Shapes.Sides)
            {
                Shapes.Box(b, new Vector3(s * (hw - 0.25f), wallHeight * 0.5f, 0f), new Vector3(0.5f, wallHeight, depth), HangarWall);
                // Door panels slid back against the side walls.
                for (int i = 0; i < 2; i++)
                    Shapes.Box(b, new Vector3(s * (hw - 1.5f - i * 0.8f), (wallHeight - 0.5f) * 0.5f, hd - 2f - i * 4f), new Vector3(0.4f, wallHeight - 0.5f, 6f), i == 0 ? HangarWall : Palette.LightGrey);
            }
            // The arch: slabs round a circular segment from wall top to wall top.
            const int segments = 8;
            float rise = height - wallHeight;
            float radius = (hw * hw + rise * rise) / (2f * rise);
            float centreY = height - radius;
            Span<Vector3> c = stackalloc Vector3[8];
            for (int i = 0; i < segments; i++)
            {
                float x0 = -hw + width * i / segments, x1 = -hw + width * (i + 1) / segments;
                float y0 = centreY + MathF.Sqrt(radius * radius - x0 * x0), y1 = centreY + MathF.Sqrt(radius * radius - x1 * x1);
                for (int k = 0; k < 8; k++)
                {
                    bool right = (k & 1) != 0, top = (k & 2) != 0, front = (k & 4) != 0;
                    c[k] = new Vector3(right ? x1 : x0, (right ? y1 : y0) + (top ? 0.4f : 0f), front ? hd + 0.8f : -hd - 0.3f);
                }
                Shapes.Hexahedron(b, c, HangarRoof);
                // Gables: the back closes down to the ground, the front down to the door beam.
                Gable(b, x0, x1, y0, y1, 0f, -hd, HangarWall);
                Gable(b, x0, x1, y0, y1, wallHeight, hd, HangarWall);
            }
            Shapes.Box(b, new Vector3(0f, wallHeight - 0.4f, hd), new Vector3(width, 0.8f, 0.6f), Frame);
        }), ArtMaterials.Painted);
        ArtObjects.Part("Lights", root.Transform, ArtCache.Mesh(key + ":lamps", b =>
        {
            for (float x = -hw + 6f; x < hw - 4f; x += 9f)
                for (float z = -hd + 6f; z < hd - 4f; z += 10f)
                    Shapes.Box(b, new Vector3(x, wallHeight + 0.5f, z), new Vector3(1.6f, 0.2f, 0.6f), Palette.LampWhite);
        }), ArtMaterials.Lamp);
        return root;
    }

    /// <summary>A thin upright panel under one arch segment, from a floor height up to the arch.</summary>
    static void Gable(MeshBuilder b, float x0, float x1, float y0, float y1, float bottom, float z, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int k = 0; k < 8; k++)
        {
            bool right = (k & 1) != 0, top = (k & 2) != 0, front = (k & 4) != 0;
            c[k] = new Vector3(right ? x1 : x0, top ? (right ? y1 : y0) : bottom, z + (front ? 0.15f : -0.15f));
        }
        Shapes.Hexahedron(b, c, color);
    }

    /// <summary>
    /// The control tower: a tapering octagonal shaft, a wide cab ringed with slanted glass under a
    /// dark roof, a mast with a red beacon and a low base block.
    /// </summary>
    public static GameObject ControlTower(Transform? parent, Vector3 position, float heading = 0f, float height = 30f)
    {
        var root = ArtObjects.Root("ControlTower", parent, position, heading);
        string key = $"tower:{height:0}";
        float shaft = height * 0.78f;
        var up = Shapes.AxisRotation(Vector3.UnitY);
        ArtObjects.Part("Walls", root.Transform, ArtCache.Mesh(key + ":walls", b =>
        {
            Shapes.Box(b, new Vector3(0f, 2f, 0f), new Vector3(12f, 4f, 9f), Wall);
            Span<Vector2> body = [new(2.6f, 0f), new(2.0f, shaft)];
            Shapes.Lathe(b, Vector3.Zero, up, body, 8, Palette.White);
            Span<Vector2> floor = [new(4.2f, shaft), new(4.6f, shaft + 0.8f)];
            Shapes.Lathe(b, Vector3.Zero, up, floor, 8, Wall);
            Span<Vector2> roof = [new(4.9f, height - 0.6f), new(4.6f, height), new(0f, height + 0.5f)];
            Shapes.Lathe(b, Vector3.Zero, up, roof, 8, Palette.DarkGrey);
            Shapes.Cylinder(b, new Vector3(0f, height, 0f), new Vector3(0f, height + 5f, 0f), 0.12f, 5, Palette.SignalRed);
            Shapes.Box(b, new Vector3(0f, shaft * 0.5f, 2.4f), new Vector3(1.2f, shaft * 0.9f, 0.5f), Band);
        }), ArtMaterials.Painted);
        ArtObjects.Part("Glass", root.Transform, ArtCache.Mesh(key + ":glass", b =>
        {
            Span<Vector2> cab = [new(4.0f, shaft + 0.8f), new(4.7f, height - 0.6f)];
            Shapes.Lathe(b, Vector3.Zero, up, cab, 8, Palette.White);
        }), ArtMaterials.Glass);
        ArtObjects.Part("Lights", root.Transform, ArtCache.Mesh(key + ":lamps", b =>
            Shapes.Box(b, new Vector3(0f, height + 5.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Palette.LampRed, RotationMath.Euler(0f, 45f, 0f))), ArtMaterials.Lamp);
        return root;
    }
}
