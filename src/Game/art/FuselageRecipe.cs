using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>The fuselage skin, its bulges (sponsons, intakes) and the cockpit glass of a plane.</summary>
internal static class FuselageRecipe
{
    const int Around = 16;

    /// <summary>The fuselage as one smooth loft of rings, textured with the livery by station and angle.</summary>
    public static void AddSkin(MeshBuilder body, PlaneModel model)
    {
        var f = model.Fuselage;
        float[] stations = f.Stations();
        var rings = new Vector3[stations.Length * Around];
        for (int j = 0; j < stations.Length; j++)
            for (int k = 0; k < Around; k++)
                rings[j * Around + k] = f.Surface(stations[j], 360f * k / Around);
        Shapes.Loft(body, rings, stations.Length, Around, Color.White, smooth: true, LiveryLayout.Fuselage, stations);
    }

    /// <summary>Bulges along the lower sides: sponsons over the main wheels, jet intakes under the strakes.</summary>
    public static void AddBulges(MeshBuilder body, MeshBuilder trim, PlaneModel model)
    {
        var f = model.Fuselage;
        var g = model.Gear;
        if (g.Sponsons)
        {
            float t = f.StationAt(g.MainZ);
            float side = f.Section(t).HalfWidth;
            float bottom = g.WheelRadius * 1.4f, top = f.BellyAt(t) + f.Height * 0.35f;
            float length = g.WheelRadius * 7f;
            foreach (float s in Shapes.Sides)
                Fairing(body, new Vector3(s * (side - 0.2f), bottom, 0f), new Vector3(s * (side + 0.35f), top, 0f), g.MainZ + length * 0.45f, length, LiveryLayout.Belly);
        }
        if (model.Engines.Layout == EngineLayout.Internal)
        {
            float z = model.Wing.RootZ + 0.4f;
            var (hw, hh, cy) = f.Section(f.StationAt(z));
            foreach (float s in Shapes.Sides)
            {
                var inner = new Vector3(s * hw * 0.6f, cy - hh * 0.9f, z);
                var outer = new Vector3(s * (hw + 0.3f), cy - hh * 0.1f, z);
                Fairing(body, inner, outer, z, 3.2f, LiveryLayout.Belly);
                // The dark mouth of the intake.
                Shapes.Box(trim, new Vector3(s * (hw * 0.8f + 0.15f), cy - hh * 0.5f, z + 0.02f), new Vector3(hw * 0.45f, hh * 0.65f, 0.06f), Palette.Charcoal);
            }
        }
    }

    /// <summary>
    /// A fairing along the side: its front face spans two corners, and toward the back it
    /// shrinks by half toward its top inner corner so it blends into the skin.
    /// </summary>
    static void Fairing(MeshBuilder b, Vector3 lowInner, Vector3 highOuter, float frontZ, float length, UvRect uv)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        float xl = MathF.Min(lowInner.X, highOuter.X), xr = MathF.Max(lowInner.X, highOuter.X);
        for (int i = 0; i < 8; i++)
        {
            bool front = (i & 4) != 0;
            float x = (i & 1) != 0 ? xr : xl, y = (i & 2) != 0 ? highOuter.Y : lowInner.Y;
            if (!front)
            {
                x = ScalarMath.Lerp(x, lowInner.X, 0.5f);
                y = ScalarMath.Lerp(y, highOuter.Y, 0.5f);
            }
            c[i] = new Vector3(x, y, front ? frontZ : frontZ - length);
        }
        Shapes.Hexahedron(b, c, Color.White, uv);
    }

    /// <summary>The cockpit glass: a bubble on the roof or panes set into the nose.</summary>
    public static void AddGlass(MeshBuilder glass, PlaneModel model)
    {
        var f = model.Fuselage;
        var c = model.Cockpit;
        if (c.Style == CanopyStyle.Bubble)
        {
            // A teardrop, round in front and drawn out behind, half sunk into the roof.
            Span<Vector2> profile = [new(0f, 0f), new(0.45f, 0.15f), new(0.85f, 0.4f), new(1f, 0.62f), new(0.85f, 0.85f), new(0f, 1f)];
            var part = new MeshBuilder();
            Shapes.Lathe(part, Vector3.Zero, Quaternion.Identity, profile, 12, Color.White);
            float roof = f.RoofAt(c.Station);
            var placement = Matrix4x4.CreateScale(c.Width * 0.5f, c.Height, c.Length)
                * Matrix4x4.CreateTranslation(0f, roof - c.Height * 0.25f, f.ZAt(c.Station) - c.Length * 0.5f);
            glass.AddMesh(part.Build("Canopy"), placement, Color.White);
            return;
        }
        // Four panes: two in front, one down each side, with the skin showing between them as frames.
        float half = c.Length / f.Length * 0.5f;
        Pane(glass, f, c.Station, c.Station + half, 156f, 178f);
        Pane(glass, f, c.Station, c.Station + half, 182f, 204f);
        Pane(glass, f, c.Station - half, c.Station + half * 0.5f, 126f, 151f);
        Pane(glass, f, c.Station - half, c.Station + half * 0.5f, 209f, 234f);
    }

    /// <summary>
    /// A thin flat pane between two stations and two angles. The skin bulges above the straight
    /// line between the corners, so the pane stands out by that bulge to stay in view.
    /// </summary>
    static void Pane(MeshBuilder glass, FuselageShape f, float t0, float t1, float a0, float a1)
    {
        Span<Vector3> skin = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++) skin[i] = f.Surface((i & 2) != 0 ? t1 : t0, (i & 1) != 0 ? a1 : a0);
        Vector3 middle = f.Surface((t0 + t1) * 0.5f, (a0 + a1) * 0.5f);
        Vector3 chordMiddle = (skin[0] + skin[1] + skin[2] + skin[3]) * 0.25f;
        float bulge = Vector3.Distance(middle, chordMiddle);
        Vector3 n = VectorMath.Normalize(middle - new Vector3(0f, f.Section((t0 + t1) * 0.5f).CentreY, middle.Z));
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            Vector3 p = skin[(i & 1) | ((i & 4) >> 1)];
            c[i] = p + n * ((i & 2) != 0 ? bulge + 0.02f : -0.03f);
        }
        Shapes.Hexahedron(glass, c, Color.White);
    }
}
