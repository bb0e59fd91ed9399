using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Paint and signs that tell the player where to go: parking bays, goal zones and follow-me
/// arrows. Zones are laid out along their heading (+Z is the far end, the way a vehicle drives in).
/// </summary>
public static class Markings
{
    const float PaintY = 0.045f;

    /// <summary>A parking bay: a white outline with yellow corner marks and a "P" read from the entry (−Z) end.</summary>
    public static GameObject ParkingBay(Transform? parent, Vector3 centre, float heading, Vector2 size)
    {
        var root = ArtObjects.Root("ParkingBay", parent, centre, heading);
        ArtObjects.Draw(root, ArtCache.Mesh($"parking-bay:{size.X:0.#}x{size.Y:0.#}", b =>
        {
            Outline(b, size, 0.3f, Palette.MarkingWhite);
            Corners(b, size, Palette.MarkingYellow);
            float h = MathF.Min(size.X, size.Y) * 0.3f;
            PaintedGlyphs.AddText(b, "P", new Vector3(0f, PaintY, -size.Y * 0.5f + 1f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h, Palette.MarkingWhite);
        }), ArtMaterials.Painted);
        return root;
    }

    /// <summary>
    /// A goal zone: a bright green outline, a chequered finish band at the far end, and a soft
    /// see-through green glow rising from its edges ("Glow", which the scene may hide).
    /// </summary>
    public static GameObject GoalZone(Transform? parent, Vector3 centre, float heading, Vector2 size)
    {
        var root = ArtObjects.Root("GoalZoneMarking", parent, centre, heading);
        string key = $"goal-zone:{size.X:0.#}x{size.Y:0.#}";
        ArtObjects.Draw(root, ArtCache.Mesh(key + ":paint", b =>
        {
            Outline(b, size, 0.5f, Palette.GoalGreen);
            Corners(b, size, Palette.White);
            int squares = Math.Max(4, (int)(size.X / 1.5f));
            float w = size.X / squares;
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < squares; i++)
                {
                    var c = (i + row) % 2 == 0 ? Palette.Charcoal : Palette.White;
                    Pavement.Stripe(b, -size.X * 0.5f + w * (i + 0.5f), size.Y * 0.5f - 1f - w * (row + 0.5f), w, w, PaintY, c);
                }
        }), ArtMaterials.Painted);
        ArtObjects.Part("Glow", root.Transform, ArtCache.Mesh(key + ":glow", b =>
        {
            float hx = size.X * 0.5f, hz = size.Y * 0.5f, h = 2.5f;
            Wall(b, new Vector3(-hx, 0f, -hz), new Vector3(hx, 0f, -hz), h);
            Wall(b, new Vector3(hx, 0f, -hz), new Vector3(hx, 0f, hz), h);
            Wall(b, new Vector3(hx, 0f, hz), new Vector3(-hx, 0f, hz), h);
            Wall(b, new Vector3(-hx, 0f, hz), new Vector3(-hx, 0f, -hz), h);
        }), ArtMaterials.Glow);
        return root;
    }

    /// <summary>
    /// A follow-me arrow pointing along its heading: a thick glowing amber chevron that floats
    /// above the ground, readable from a cockpit at any time of day. Its pivot is its middle.
    /// </summary>
    public static GameObject Arrow(Transform? parent, Vector3 position, float heading, float size = 3f)
    {
        var root = ArtObjects.Root("Arrow", parent, position, heading);
        ArtObjects.Draw(root, ArtCache.Mesh($"arrow:{size:0.##}", b =>
        {
            float t = size * 0.12f, shaft = size * 0.22f;
            Shapes.Box(b, new Vector3(0f, 0f, -size * 0.2f), new Vector3(shaft, t, size * 0.6f), Palette.LampAmber);
            // The head: a triangular prism, its two front corners meeting at the tip.
            Span<Vector3> c = stackalloc Vector3[8];
            for (int i = 0; i < 8; i++)
            {
                bool right = (i & 1) != 0, top = (i & 2) != 0, front = (i & 4) != 0;
                float y = top ? t * 0.5f : -t * 0.5f;
                c[i] = front ? new Vector3(0f, y, size * 0.5f) : new Vector3(right ? size * 0.5f : -size * 0.5f, y, size * 0.05f);
            }
            Shapes.Hexahedron(b, c, Palette.LampAmber);
        }), ArtMaterials.Lamp);
        return root;
    }

    /// <summary>A painted rectangle outline of a zone, its line width inside the zone's size.</summary>
    static void Outline(MeshBuilder b, Vector2 size, float line, Color color)
    {
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        Pavement.Stripe(b, -hx + line * 0.5f, 0f, line, size.Y, PaintY, color);
        Pavement.Stripe(b, hx - line * 0.5f, 0f, line, size.Y, PaintY, color);
        Pavement.Stripe(b, 0f, -hz + line * 0.5f, size.X - 2f * line, line, PaintY, color);
        Pavement.Stripe(b, 0f, hz - line * 0.5f, size.X - 2f * line, line, PaintY, color);
    }

    /// <summary>An L mark inside each corner.</summary>
    static void Corners(MeshBuilder b, Vector2 size, Color color)
    {
        float hx = size.X * 0.5f - 0.6f, hz = size.Y * 0.5f - 0.6f, arm = MathF.Min(size.X, size.Y) * 0.15f;
        foreach (float sx in Shapes.Sides)
            foreach (float sz in Shapes.Sides)
            {
                Pavement.Stripe(b, sx * (hx - arm * 0.5f), sz * hz, arm, 0.2f, PaintY + 0.002f, color);
                Pavement.Stripe(b, sx * hx, sz * (hz - arm * 0.5f), 0.2f, arm, PaintY + 0.002f, color);
            }
    }

    /// <summary>An upright see-through sheet from one ground point to another, fading out toward its top.</summary>
    static void Wall(MeshBuilder b, Vector3 from, Vector3 to, float height)
    {
        Vector3 up = new(0f, height, 0f);
        Vector3 n = VectorMath.Normalize(Vector3.Cross(to - from, up));
        Color solid = Palette.White, faded = Palette.White.WithAlpha(0f);
        int i = b.AddVertex(from, n, new Vector2(0f, 0f), solid);
        b.AddVertex(to, n, new Vector2(1f, 0f), solid);
        b.AddVertex(to + up, n, new Vector2(1f, 1f), faded);
        b.AddVertex(from + up, n, new Vector2(0f, 1f), faded);
        // Wound so the stored normal is the face's front; the glow is drawn from both sides anyway.
        b.AddTriangle(i, i + 1, i + 2);
        b.AddTriangle(i, i + 2, i + 3);
    }
}
