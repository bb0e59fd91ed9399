using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The airport's ground: runways, taxiways, aprons and grass, each a flat textured surface with
/// its paint and lamps. The runway lies at y = 0 where the ground's collider is; aprons,
/// taxiways and grass lie a few centimetres lower, in that order, so that where they overlap
/// the depth buffer never has to choose between two equal heights (it flickers at a distance).
/// Paint lies a few centimetres above its surface.
/// Every recipe places its object in the parent's space and turns it by a heading in degrees
/// (0: its length along +Z).
/// </summary>
public static class Pavement
{
    const float GrassY = -0.12f, TaxiwayY = -0.06f, ApronY = -0.03f, RunwayY = 0f, PaintLift = 0.03f;

    /// <summary>
    /// A runway along its heading: asphalt, piano-key threshold stripes, the runway numbers at
    /// both ends (the heading's at the −Z end, the reciprocal at the +Z end), aiming-point
    /// blocks, a dashed centre line, side stripes, white edge lamps and green/red end lamps.
    /// </summary>
    public static GameObject Runway(Transform? parent, Vector3 centre, float heading, float length = 1200f, float width = 45f)
    {
        var root = ArtObjects.Root("Runway", parent, centre, heading);
        string key = $"runway:{length:0}x{width:0}:{Designator(heading)}";
        ArtObjects.Part("Asphalt", root.Transform, ArtCache.Mesh(key + ":surface", b => Surface(b, width, length, RunwayY, ArtMaterials.AsphaltTile)), ArtMaterials.Asphalt);
        ArtObjects.Part("Markings", root.Transform, ArtCache.Mesh(key + ":paint", b => RunwayPaint(b, length, width, heading)), ArtMaterials.Painted);
        RunwayLamps(length, width).Build("EdgeLights", root.Transform, key + ":lamps", EdgeLamp, EdgeLampTurn, EdgeHalo, 3f, 22f);
        return root;
    }

    /// <summary>A taxiway from one point to another (in the parent's space, on the ground): asphalt, a yellow centre line, yellow edge lines and blue edge lamps.</summary>
    public static GameObject Taxiway(Transform? parent, Vector3 start, Vector3 end, float width = 18f)
    {
        Vector3 d = end - start;
        float length = new Vector2(d.X, d.Z).Length();
        float heading = VectorMath.HeadingOf(d);
        var root = ArtObjects.Root("Taxiway", parent, ((start + end) * 0.5f) with { Y = 0f }, heading);
        string key = $"taxiway:{length:0}x{width:0}";
        ArtObjects.Part("Asphalt", root.Transform, ArtCache.Mesh(key + ":surface", b => Surface(b, width, length, TaxiwayY, ArtMaterials.AsphaltTile)), ArtMaterials.Asphalt);
        ArtObjects.Part("Markings", root.Transform, ArtCache.Mesh(key + ":paint", b =>
        {
            float y = TaxiwayY + PaintLift;
            Stripe(b, 0f, 0f, 0.3f, length, y, Palette.MarkingYellow);
            foreach (float s in Shapes.Sides) Stripe(b, s * (width * 0.5f - 0.6f), 0f, 0.15f, length, y, Palette.MarkingYellow);
        }), ArtMaterials.Painted);
        var lamps = new LampRow();
        for (float z = -length * 0.5f; z <= length * 0.5f; z += 30f)
            foreach (float s in Shapes.Sides) lamps.Add(new Vector3(s * (width * 0.5f + 0.5f), 0.2f, z), Palette.LampBlue);
        lamps.Build("EdgeLights", root.Transform, key + ":lamps", EdgeLamp, EdgeLampTurn, EdgeHalo, 2f, 18f);
        return root;
    }

    /// <summary>
    /// A concrete apron with a row of stands along its +Z edge: each a yellow lead-in line, a
    /// stop bar, a red safety box and its painted number, counting from <paramref name="firstStand"/>.
    /// </summary>
    public static GameObject Apron(Transform? parent, Vector3 centre, float heading, Vector2 size, int stands = 0, int firstStand = 1)
    {
        var root = ArtObjects.Root("Apron", parent, centre, heading);
        string key = $"apron:{size.X:0}x{size.Y:0}:{stands}:{firstStand}";
        ArtObjects.Part("Concrete", root.Transform, ArtCache.Mesh(key + ":surface", b => Surface(b, size.X, size.Y, ApronY, ArtMaterials.ConcreteTile)), ArtMaterials.Concrete);
        if (stands > 0)
            ArtObjects.Part("Markings", root.Transform, ArtCache.Mesh(key + ":paint", b => StandPaint(b, size, stands, firstStand)), ArtMaterials.Painted);
        return root;
    }

    /// <summary>A tile of mown grass.</summary>
    public static GameObject GrassTile(Transform? parent, Vector3 centre, Vector2 size)
    {
        var root = ArtObjects.Root("Grass", parent, centre);
        ArtObjects.Draw(root, ArtCache.Mesh($"grass:{size.X:0}x{size.Y:0}", b => Surface(b, size.X, size.Y, GrassY, ArtMaterials.GrassTile)), ArtMaterials.Grass);
        return root;
    }

    /// <summary>The runway number of a heading: tens of degrees, 1 to 36, two digits.</summary>
    public static string Designator(float heading)
    {
        int n = (int)MathF.Round(ScalarMath.Repeat(heading, 360f) / 10f, MidpointRounding.AwayFromZero) % 36;
        return (n == 0 ? 36 : n).ToString("00");
    }

    /// <summary>A flat rectangle facing up, its texture repeating every <paramref name="tile"/> metres.</summary>
    internal static void Surface(MeshBuilder b, float width, float length, float y, float tile)
    {
        float hw = width * 0.5f, hl = length * 0.5f;
        Shapes.Quad(b, new Vector3(-hw, y, -hl), new Vector3(-hw, y, hl), new Vector3(hw, y, hl), new Vector3(hw, y, -hl), Vector3.UnitY, Color.White,
            new UvRect(0f, 0f, width / tile, length / tile));
    }

    /// <summary>A painted rectangle on the ground, centred at (x, z).</summary>
    internal static void Stripe(MeshBuilder b, float x, float z, float width, float length, float y, Color color)
    {
        float hw = width * 0.5f, hl = length * 0.5f;
        Shapes.Quad(b, new Vector3(x - hw, y, z - hl), new Vector3(x - hw, y, z + hl), new Vector3(x + hw, y, z + hl), new Vector3(x + hw, y, z - hl), Vector3.UnitY, color);
    }

    /// <summary>
    /// The approach lights before a runway's end, seen from far out on the approach: a line of
    /// lamp bars running back along the approach from its foot, with crossbars at 150 and 300 m.
    /// The foot is where the lights meet the runway; heading is the landing direction.
    /// </summary>
    public static GameObject ApproachLights(Transform? parent, Vector3 foot, float heading, float length = 600f)
    {
        var root = ArtObjects.Root("ApproachLights", parent, foot, heading);
        var lamps = new LampRow();
        for (float z = 30f; z <= length + 0.1f; z += 30f)
            for (int i = -2; i <= 2; i++) lamps.Add(new Vector3(i * 1.6f, 0.8f, -z), Palette.LampWhite);
        foreach (float z in new[] { 150f, 300f })
            for (float x = -16f; x <= 16.1f; x += 2f) lamps.Add(new Vector3(x, 0.8f, -z), Palette.LampWhite);
        lamps.Build("Lamps", root.Transform, "approach-lights:" + length, new Vector3(1.1f, 0.5f, 1.1f), Quaternion.Identity, 6f, 4f, 36f);
        return root;
    }

    /// <summary>An edge lamp on a short stalk: a small glowing box turned 45°, its halo at night a few metres across.</summary>
    static readonly Vector3 EdgeLamp = new(0.35f, 0.35f, 0.35f);
    static readonly Quaternion EdgeLampTurn = RotationMath.Euler(0f, 45f, 0f);
    const float EdgeHalo = 3.5f;

    static void RunwayPaint(MeshBuilder b, float length, float width, float heading)
    {
        float y = RunwayY + PaintLift, hl = length * 0.5f;
        Color white = Palette.MarkingWhite;
        foreach (float end in Shapes.Sides)
        {
            // Piano keys across the threshold, leaving the middle for the numbers.
            float keysZ = end * (hl - 20f);
            int keys = Math.Max(2, (int)(width / 6f));
            for (int i = 0; i < keys; i++)
            {
                float x = (i - (keys - 1) * 0.5f) * (width - 6f) / keys;
                if (MathF.Abs(x) < 3f) continue;
                Stripe(b, x, keysZ, 1.8f, 30f, y, white);
            }
            // The number, read by a pilot landing toward the far end.
            string number = end < 0f ? Designator(heading) : Designator(heading + 180f);
            Vector3 along = new(0f, 0f, -end);
            Vector3 across = new(-end, 0f, 0f);
            PaintedGlyphs.AddText(b, number, new Vector3(0f, y, end * (hl - 45f)), across, along, Vector3.UnitY, 18f, white);
            // Aiming-point blocks a third of the way in.
            foreach (float s in Shapes.Sides) Stripe(b, s * width * 0.22f, end * (hl - 150f), 6f, 45f, y, white);
        }
        for (float z = -hl + 75f; z < hl - 75f; z += 50f) Stripe(b, 0f, z + 15f, 0.9f, 30f, y, white);
        foreach (float s in Shapes.Sides) Stripe(b, s * (width * 0.5f - 1f), 0f, 0.9f, length - 4f, y, white);
    }

    static LampRow RunwayLamps(float length, float width)
    {
        var lamps = new LampRow();
        float hl = length * 0.5f;
        for (float z = -hl; z <= hl + 0.1f; z += 60f)
            foreach (float s in Shapes.Sides) lamps.Add(new Vector3(s * (width * 0.5f + 1.5f), 0.25f, z), Palette.LampWhite);
        // Green where a plane lands over the −Z end, red where the runway runs out at +Z.
        for (float x = -width * 0.5f; x <= width * 0.5f + 0.1f; x += width / 8f)
        {
            lamps.Add(new Vector3(x, 0.25f, -hl - 2f), Palette.LampGreen);
            lamps.Add(new Vector3(x, 0.25f, hl + 2f), Palette.LampRed);
        }
        return lamps;
    }

    static void StandPaint(MeshBuilder b, Vector2 size, int stands, int firstStand)
    {
        float y = ApronY + PaintLift;
        float spacing = size.X / stands;
        float top = size.Y * 0.5f;
        for (int i = 0; i < stands; i++)
        {
            float x = -size.X * 0.5f + spacing * (i + 0.5f);
            float lead = size.Y * 0.7f;
            Stripe(b, x, top - lead * 0.5f, 0.3f, lead, y, Palette.MarkingYellow);
            Stripe(b, x, top - 6f, 6f, 0.4f, y, Palette.MarkingYellow);
            // The red box a plane's nose must keep out of, ahead of the stop bar.
            float bx = spacing * 0.35f;
            Stripe(b, x, top - 2f, bx, 0.3f, y, Palette.SignalRed);
            Stripe(b, x - bx * 0.5f, top - 3f, 0.3f, 2f, y, Palette.SignalRed);
            Stripe(b, x + bx * 0.5f, top - 3f, 0.3f, 2f, y, Palette.SignalRed);
            PaintedGlyphs.AddText(b, (firstStand + i).ToString(), new Vector3(x + spacing * 0.25f, y, top - 12f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 3f, Palette.MarkingYellow);
        }
        // Lines between the stands.
        for (int i = 1; i < stands; i++)
            Stripe(b, -size.X * 0.5f + spacing * i, top - size.Y * 0.3f, 0.25f, size.Y * 0.6f, y, Palette.MarkingWhite);
    }
}
