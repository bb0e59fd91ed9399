using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The plane wash bay: a concrete pad with a guide line, a steel gantry over it with sprinklers,
/// four washer arms with their water curtains and three big brushes. A plane drives in along
/// the heading's +Z and stops in the middle. Wide enough for every plane's wings.
/// </summary>
public static class WashBay
{
    static readonly Color Steel = new(0.30f, 0.44f, 0.62f);
    static readonly Color BrushBlue = new(0.15f, 0.45f, 0.90f);

    public static WashBayParts Build(Transform? parent, Vector3 position, float heading = 0f, float width = 26f, float length = 22f, float height = 10f)
    {
        var root = ArtObjects.Root("WashBay", parent, position, heading);
        string key = $"wash-bay:{width:0}x{length:0}x{height:0}";
        float hw = width * 0.5f, hl = length * 0.5f;
        float[] portals = [-length * 0.3f, length * 0.3f];

        ArtObjects.Part("Pad", root.Transform, ArtCache.Mesh(key + ":pad", b => Pavement.Surface(b, width, length, 0.02f, ArtMaterials.ConcreteTile)), ArtMaterials.Concrete);
        ArtObjects.Part("Markings", root.Transform, ArtCache.Mesh(key + ":paint", b =>
        {
            Pavement.Stripe(b, 0f, 0f, 0.3f, length - 2f, 0.035f, Palette.MarkingYellow);
            Pavement.Stripe(b, 0f, 1.5f, 5f, 0.5f, 0.035f, Palette.MarkingYellow);
            // Drain grates across the pad.
            foreach (float z in new[] { -hl * 0.6f, hl * 0.6f })
                Pavement.Stripe(b, 0f, z, width - 4f, 0.4f, 0.035f, Palette.Charcoal);
        }), ArtMaterials.Painted);

        var gantry = ArtObjects.Part("Gantry", root.Transform, ArtCache.Mesh(key + ":gantry", b =>
        {
            foreach (float z in portals)
            {
                foreach (float s in Shapes.Sides)
                    Shapes.Box(b, new Vector3(s * hw, height * 0.5f, z), new Vector3(0.7f, height, 0.7f), Steel);
                Shapes.Box(b, new Vector3(0f, height, z), new Vector3(width + 0.7f, 0.8f, 0.8f), Steel);
            }
            foreach (float s in Shapes.Sides)
                Shapes.Box(b, new Vector3(s * hw, height, 0f), new Vector3(0.5f, 0.5f, length * 0.6f), Steel);
            Shapes.Box(b, new Vector3(0f, height + 1.2f, portals[0] - 0.1f), new Vector3(8f, 1.6f, 0.2f), Palette.White);
            Shapes.Box(b, new Vector3(0f, height + 1.2f, portals[0] - 0.22f), new Vector3(7.4f, 1.1f, 0.05f), BrushBlue);
        }), ArtMaterials.Metal);

        ArtObjects.Part("Lights", root.Transform, ArtCache.Mesh(key + ":lamps", b =>
        {
            foreach (float z in portals)
                for (float x = -hw + 3f; x < hw - 2f; x += 5f)
                    Shapes.Box(b, new Vector3(x, height - 0.45f, z), new Vector3(1.2f, 0.1f, 0.4f), Palette.LampWhite);
            // A traffic light on the entry portal: green to drive in, red to hold.
            Shapes.Box(b, new Vector3(-hw + 0.2f, 4.6f, portals[0] - 0.45f), new Vector3(0.3f, 0.3f, 0.1f), Palette.LampRed);
            Shapes.Box(b, new Vector3(-hw + 0.2f, 4.2f, portals[0] - 0.45f), new Vector3(0.3f, 0.3f, 0.1f), Palette.LampGreen);
        }), ArtMaterials.Lamp);

        var sprinklers = ArtObjects.Part("Sprinklers", root.Transform, ArtCache.Mesh(key + ":sprinklers", b =>
        {
            float y = height - 1f;
            foreach (float x in new[] { -hw * 0.5f, 0f, hw * 0.5f })
            {
                Shapes.Cylinder(b, new Vector3(x, y, portals[0]), new Vector3(x, y, portals[1]), 0.12f, 6, Palette.Steel);
                for (float z = portals[0] + 1f; z < portals[1]; z += 2f)
                {
                    Span<Vector2> head = [new(0f, 0f), new(0.18f, 0.05f), new(0.1f, 0.35f)];
                    Shapes.Lathe(b, new Vector3(x, y, z), Shapes.AxisRotation(Vector3.UnitY), head, 6, Palette.LightGrey);
                }
            }
        }), ArtMaterials.Metal);

        var spray = ArtObjects.Part("Spray", root.Transform, ArtCache.Mesh(key + ":spray", b =>
        {
            float top = height - 1f;
            foreach (float x in new[] { -hw * 0.5f, 0f, hw * 0.5f })
                Sheet(b, new Vector3(x, top, portals[0] + 0.5f), new Vector3(x, top, portals[1] - 0.5f), top - 0.5f, Vector3.UnitX);
        }), ArtMaterials.Spray);

        var washers = new GameObject[4];
        var curtains = new GameObject[4];
        var post = ArtCache.Mesh("wash-bay-washer", WasherMesh);
        var curtain = ArtCache.Mesh("wash-bay-curtain", b => Sheet(b, new Vector3(0f, 4.3f, -1.6f), new Vector3(0f, 4.3f, 1.6f), 4.3f, Vector3.UnitX));
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f, z = portals[i / 2] * 0.8f;
            // Each arm reaches inward from its post; the right-hand posts are turned to face in.
            var washer = ArtObjects.Part("Washer" + (i + 1), root.Transform, post, ArtMaterials.Metal, new Vector3(side * (hw - 1.2f), 0f, z));
            washer.Transform.LocalRotation = RotationMath.Euler(0f, side < 0f ? 0f : 180f, 0f);
            washers[i] = washer;
            curtains[i] = ArtObjects.Part("Curtain" + (i + 1), washer.Transform, curtain, ArtMaterials.Water, new Vector3(3f, 0f, 0f));
        }

        var sideBrush = ArtCache.Mesh("wash-bay-brush-side", b => Brush(b, 4f, 0.7f, Shapes.AxisRotation(Vector3.UnitY)));
        var topBrush = ArtCache.Mesh("wash-bay-brush-top", b => Brush(b, 8f, 0.8f, Shapes.AxisRotation(Vector3.UnitX)));
        GameObject[] brushes =
        [
            ArtObjects.Part("BrushLeft", root.Transform, sideBrush, ArtMaterials.Gloss, new Vector3(-3.2f, 2.2f, 0f)),
            ArtObjects.Part("BrushRight", root.Transform, sideBrush, ArtMaterials.Gloss, new Vector3(3.2f, 2.2f, 0f)),
            ArtObjects.Part("BrushTop", root.Transform, topBrush, ArtMaterials.Gloss, new Vector3(0f, 5.2f, 0f)),
        ];
        return new WashBayParts(root, gantry, sprinklers, spray, washers, curtains, brushes);
    }

    /// <summary>A washer: an upright post with an arm reaching along +X at head height and a nozzle bar at its end.</summary>
    static void WasherMesh(MeshBuilder b)
    {
        Shapes.Box(b, new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.3f, 1f), Palette.DarkGrey);
        Shapes.Box(b, new Vector3(0f, 2.5f, 0f), new Vector3(0.35f, 5f, 0.35f), Palette.SafetyOrange);
        Shapes.Box(b, new Vector3(1.5f, 4.5f, 0f), new Vector3(3f, 0.25f, 0.25f), Palette.SafetyOrange);
        Shapes.Cylinder(b, new Vector3(3f, 4.4f, -1.7f), new Vector3(3f, 4.4f, 1.7f), 0.1f, 6, Palette.Steel);
    }

    /// <summary>
    /// A brush: a core with rings of bristles round an axis (the rotation turns +Z onto it),
    /// centred on its pivot; blue and white rings so its turning shows.
    /// </summary>
    static void Brush(MeshBuilder b, float length, float radius, Quaternion axis)
    {
        const int rings = 8;
        float half = length * 0.5f;
        Shapes.Lathe(b, Vector3.Transform(new Vector3(0f, 0f, -half - 0.3f), axis), axis, [new(0.08f, 0f), new(0.08f, length + 0.6f)], 6, Palette.Steel);
        for (int i = 0; i < rings; i++)
        {
            float z0 = -half + length * i / rings, z1 = z0 + length / rings;
            Span<Vector2> ring = [new(0f, z0), new(radius * 0.85f, z0), new(radius, z0 + (z1 - z0) * 0.5f), new(radius * 0.85f, z1), new(0f, z1)];
            Shapes.Lathe(b, Vector3.Zero, axis, ring, 10, i % 2 == 0 ? BrushBlue : Palette.White);
        }
    }

    /// <summary>A hanging sheet of water between two top corners, falling <paramref name="drop"/> metres, facing across <paramref name="normal"/>.</summary>
    static void Sheet(MeshBuilder b, Vector3 topStart, Vector3 topEnd, float drop, Vector3 normal)
    {
        var down = new Vector3(0f, -drop, 0f);
        Shapes.Quad(b, topStart + down, topStart, topEnd, topEnd + down, normal, Color.White, new UvRect(0f, 0f, 2f, 2f));
    }
}
