using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>The stunt course's props: ramps, banked turns, half-pipes, balls, coins and checkpoint gates.</summary>
public static class StuntProps
{
    /// <summary>
    /// A ramp rising along its heading from the ground at its −Z end to <paramref name="height"/>
    /// at its +Z end: concrete sides and a driving surface of yellow and dark bands.
    /// </summary>
    public static GameObject Ramp(Transform? parent, Vector3 position, float heading = 0f, float width = 8f, float length = 12f, float height = 2.5f)
    {
        var root = ArtObjects.Root("Ramp", parent, position, heading);
        ArtObjects.Draw(root, ArtCache.Mesh($"ramp:{width:0.#}x{length:0.#}x{height:0.#}", b =>
        {
            const int bands = 6;
            Span<Vector3> c = stackalloc Vector3[8];
            for (int i = 0; i < bands; i++)
            {
                float z0 = -length * 0.5f + length * i / bands, z1 = -length * 0.5f + length * (i + 1) / bands;
                float y0 = height * i / bands, y1 = height * (i + 1) / bands;
                for (int k = 0; k < 8; k++)
                {
                    bool right = (k & 1) != 0, top = (k & 2) != 0, front = (k & 4) != 0;
                    c[k] = new Vector3(right ? width * 0.5f : -width * 0.5f, top ? (front ? y1 : y0) : 0f, front ? z1 : z0);
                }
                Shapes.Hexahedron(b, c, i % 2 == 0 ? Palette.MarkingYellow : Palette.DarkGrey);
            }
        }), ArtMaterials.Painted);
        return root;
    }

    /// <summary>
    /// A banked turn drawn round its root, the turn's centre: a road at <paramref name="radius"/>
    /// from it, from the bearing <paramref name="from"/> (degrees, as a heading) through
    /// <paramref name="sweep"/> degrees, in one segment a lean (degrees). Each segment's surface
    /// tilts up toward the outside with its inner edge on the ground, over a solid side down to
    /// the ground; the surface has the ramps' yellow and dark bands.
    /// </summary>
    public static GameObject BankedTurn(Transform? parent, Vector3 centre, float radius, float from, float sweep, float width, ReadOnlySpan<float> leans)
    {
        var root = ArtObjects.Root("BankedTurn", parent, centre);
        var leanList = leans.ToArray();
        string key = $"bank:{radius:0.#}:{from:0.#}:{sweep:0.#}:{width:0.#}:" + string.Join(',', leanList.Select(l => l.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)));
        ArtObjects.Draw(root, ArtCache.Mesh(key, b =>
        {
            float step = sweep / leanList.Length;
            Span<Vector3> c = stackalloc Vector3[8];
            for (int i = 0; i < leanList.Length; i++)
            {
                float lean = leanList[i] * ScalarMath.Deg2Rad;
                float halfAcross = width * 0.5f * MathF.Cos(lean), rise = width * MathF.Sin(lean);
                for (int k = 0; k < 8; k++)
                {
                    // Bit 0 the outer edge, bit 1 the top, bit 2 the segment's far end.
                    bool outer = (k & 1) != 0, top = (k & 2) != 0, far = (k & 4) != 0;
                    float bearing = (from + step * (far ? i + 1 : i)) * ScalarMath.Deg2Rad;
                    float r = radius + (outer ? halfAcross : -halfAcross);
                    float y = 0.02f + (top && outer ? rise : 0f);
                    c[k] = new Vector3(MathF.Sin(bearing) * r, y, MathF.Cos(bearing) * r);
                }
                Shapes.Hexahedron(b, c, i % 2 == 0 ? Palette.MarkingYellow : Palette.DarkGrey);
            }
        }), ArtMaterials.Painted);
        return root;
    }

    /// <summary>
    /// A half-pipe running <paramref name="length"/> metres along its heading from its root, the
    /// middle of its open entry end: a floor <paramref name="floor"/> metres wide between two
    /// walls of one cross-section, mirrored. The <paramref name="wall"/> profile runs outward from
    /// the floor's edge (x across from that edge, y up), up the wall's curve and over its top;
    /// each wall is solid down to the ground. Walls and floor have the ramps' yellow and dark
    /// bands across the way; the last stretch of the profile, the coping, is red and white.
    /// </summary>
    public static GameObject HalfPipe(Transform? parent, Vector3 foot, float heading, float length, float floor, ReadOnlySpan<Vector2> wall)
    {
        var root = ArtObjects.Root("HalfPipe", parent, foot, heading);
        var profile = wall.ToArray();
        string key = $"halfpipe:{length:0.#}:{floor:0.#}:" + string.Join(',', profile.Select(p => $"{p.X:0.##}/{p.Y:0.##}"));
        ArtObjects.Draw(root, ArtCache.Mesh(key, b =>
        {
            const float bandLength = 10f, raise = 0.02f;
            int bands = Math.Max(2, (int)MathF.Round(length / bandLength));
            Span<Vector3> c = stackalloc Vector3[8];
            for (int band = 0; band < bands; band++)
            {
                float z0 = length * band / bands, z1 = length * (band + 1) / bands;
                bool light = band % 2 == 0;
                Shapes.Box(b, new Vector3(0f, raise * 0.5f, (z0 + z1) * 0.5f), new Vector3(floor, raise, z1 - z0), light ? Palette.MidGrey : Palette.DarkGrey);
                foreach (float side in Shapes.Sides)
                    for (int j = 0; j + 1 < profile.Length; j++)
                    {
                        for (int k = 0; k < 8; k++)
                        {
                            // Bit 0 the profile's next point, bit 1 the surface (else the ground), bit 2 the band's far end.
                            var point = profile[(k & 1) != 0 ? j + 1 : j];
                            c[k] = new Vector3(side * (floor * 0.5f + point.X), (k & 2) != 0 ? point.Y + raise : raise, (k & 4) != 0 ? z1 : z0);
                        }
                        bool coping = j == profile.Length - 2;
                        var colour = coping ? (light ? Palette.SignalRed : Palette.White) : light ? Palette.MarkingYellow : Palette.DarkGrey;
                        Shapes.Hexahedron(b, c, colour);
                    }
            }
        }), ArtMaterials.Painted);
        return root;
    }

    /// <summary>A beach ball of the given radius, centred on its position: white with red and blue caps and a yellow belt.</summary>
    public static GameObject Ball(Transform? parent, Vector3 position, float radius = 1.5f)
    {
        var root = ArtObjects.Root("Ball", parent, position);
        root.Transform.LocalScale = new Vector3(radius);
        ArtObjects.Draw(root, ArtCache.Mesh("ball", b =>
        {
            var up = Shapes.AxisRotation(Vector3.UnitY);
            Shapes.Lathe(b, Vector3.Zero, up, Arc(-90f, 90f, 1f, 8), 14, Palette.White);
            Shapes.Lathe(b, Vector3.Zero, up, Cap(50f, 1.01f), 14, Palette.SignalRed);
            Span<Vector2> lower = Cap(50f, 1.01f);
            for (int i = 0; i < lower.Length; i++) lower[i] = new Vector2(lower[i].X, -lower[i].Y);
            lower.Reverse();
            Shapes.Lathe(b, Vector3.Zero, up, lower, 14, Palette.SkyBlue);
            Span<Vector2> belt = [new(0f, -0.12f), new(1.008f, -0.12f), new(1.008f, 0.12f), new(0f, 0.12f)];
            Shapes.Lathe(b, Vector3.Zero, up, belt, 14, Palette.MarkingYellow);
        }), ArtMaterials.Gloss);
        return root;
    }

    /// <summary>A gold coin standing on edge, facing along Z, centred on its position (spin it about Y).</summary>
    public static GameObject Coin(Transform? parent, Vector3 position, float radius = 0.6f)
    {
        var root = ArtObjects.Root("Coin", parent, position);
        root.Transform.LocalScale = new Vector3(radius);
        ArtObjects.Draw(root, ArtCache.Mesh("coin", b =>
        {
            Span<Vector2> disc = [new(0f, -0.12f), new(0.9f, -0.12f), new(1f, -0.06f), new(1f, 0.06f), new(0.9f, 0.12f), new(0f, 0.12f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, disc, 16, Palette.Gold);
            // A raised boss on both faces, a shade deeper.
            Span<Vector2> boss = [new(0f, -0.16f), new(0.55f, -0.16f), new(0.6f, -0.1f), new(0.6f, 0.1f), new(0.55f, 0.16f), new(0f, 0.16f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, boss, 16, Color.Lerp(Palette.Gold, Palette.SafetyOrange, 0.35f));
        }), ArtMaterials.Gloss);
        return root;
    }

    /// <summary>
    /// A checkpoint gate across its heading: two striped posts, a chequered banner across the top
    /// and a faint glowing sheet between the posts ("Glow") that the scene may hide once passed.
    /// </summary>
    public static GameObject CheckpointGate(Transform? parent, Vector3 position, float heading = 0f, float width = 12f, float height = 6f)
    {
        var root = ArtObjects.Root("CheckpointGate", parent, position, heading);
        string key = $"gate:{width:0.#}x{height:0.#}";
        float hw = width * 0.5f;
        ArtObjects.Draw(root, ArtCache.Mesh(key, b =>
        {
            const int stripes = 6;
            foreach (float s in Shapes.Sides)
                for (int i = 0; i < stripes; i++)
                {
                    float y0 = height * i / stripes, y1 = height * (i + 1) / stripes;
                    Shapes.Box(b, new Vector3(s * hw, (y0 + y1) * 0.5f, 0f), new Vector3(0.5f, y1 - y0, 0.5f), i % 2 == 0 ? Palette.SignalRed : Palette.White);
                }
            int squares = Math.Max(4, (int)(width / 0.8f));
            float w = (width + 0.5f) / squares;
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < squares; i++)
                    Shapes.Box(b, new Vector3(-hw - 0.25f + w * (i + 0.5f), height + 0.3f + row * w, 0f), new Vector3(w, w, 0.3f), (i + row) % 2 == 0 ? Palette.Charcoal : Palette.White);
        }), ArtMaterials.Painted);
        ArtObjects.Part("Glow", root.Transform, ArtCache.Mesh(key + ":glow", b =>
            Shapes.Quad(b, new Vector3(-hw + 0.25f, 0f, 0f), new Vector3(-hw + 0.25f, height, 0f), new Vector3(hw - 0.25f, height, 0f), new Vector3(hw - 0.25f, 0f, 0f), -Vector3.UnitZ, Palette.White)),
            ArtMaterials.Glow);
        return root;
    }

    /// <summary>Profile points round a circle of radius r from one latitude to another (degrees), for a lathe about Y.</summary>
    static Span<Vector2> Arc(float from, float to, float r, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * ScalarMath.Deg2Rad;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        // The poles sit exactly on the axis.
        if (MathF.Abs(from) == 90f) points[0].X = 0f;
        if (MathF.Abs(to) == 90f) points[^1].X = 0f;
        return points;
    }

    /// <summary>A solid spherical cap above a latitude: across its flat base, then over the dome to the pole.</summary>
    static Span<Vector2> Cap(float latitude, float r)
    {
        var dome = Arc(latitude, 90f, r, 3);
        var points = new Vector2[dome.Length + 1];
        points[0] = new Vector2(0f, dome[0].Y);
        dome.CopyTo(points.AsSpan(1));
        return points;
    }
}
