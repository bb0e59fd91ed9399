using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The part functions every model is made of: faces, boxes, slabs, lofted tubes and lathed
/// shapes, each added to a <see cref="MeshBuilder"/> so a model's parts of one material end up
/// in one mesh. Every part is a closed shell whose faces point away from its inside: the winding
/// of each face is chosen from the direction it should face, so mirrored parts stay right.
/// </summary>
public static class Shapes
{
    /// <summary>The two signs a mirrored pair of parts is built with: left then right (or back then front).</summary>
    internal static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// A flat four-cornered face, corners in order around it (either way round), that looks
    /// toward <paramref name="outward"/>; its texture runs across <paramref name="uv"/> from p0 to
    /// p2 (left at its default, every corner reads texture point (0, 0): parts coloured by their vertices).
    /// </summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color, UvRect uv = default)
    {
        Vector2 t0 = uv.Map(0f, 0f), t1 = uv.Map(0f, 1f), t2 = uv.Map(1f, 1f), t3 = uv.Map(1f, 0f);
        // The quad's whole area decides its winding: one of its halves may have collapsed to a line.
        Vector3 area = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        if (Vector3.Dot(area, outward) < 0f)
        {
            (p1, p3) = (p3, p1);
            (t1, t3) = (t3, t1);
            area = -area;
        }
        Vector3 n = VectorMath.Normalize(area);
        if (VectorMath.IsZero(n)) return;
        int i = b.AddVertex(p0, n, t0, color);
        b.AddVertex(p1, n, t1, color);
        b.AddVertex(p2, n, t2, color);
        b.AddVertex(p3, n, t3, color);
        // A half squashed to (nearly) a line is dropped: rounding could wind it either way.
        float whole = area.Length();
        if (Vector3.Cross(p1 - p0, p2 - p0).Length() > whole * 1e-5f) b.AddTriangle(i, i + 1, i + 2);
        if (Vector3.Cross(p2 - p0, p3 - p0).Length() > whole * 1e-5f) b.AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// A six-sided solid from eight corners; corner i is right when bit 0 is set, top with bit 1
    /// and front with bit 2. Tapered and sheared boxes (pylons, wedges, ramps) are hexahedra too.
    /// </summary>
    public static void Hexahedron(MeshBuilder b, ReadOnlySpan<Vector3> c, Color color, UvRect uv = default)
    {
        Vector3 centre = Vector3.Zero;
        for (int i = 0; i < 8; i++) centre += c[i];
        centre /= 8f;
        Face(b, c, 1, 3, 7, 5, centre, color, uv);
        Face(b, c, 0, 4, 6, 2, centre, color, uv);
        Face(b, c, 2, 6, 7, 3, centre, color, uv);
        Face(b, c, 0, 1, 5, 4, centre, color, uv);
        Face(b, c, 4, 5, 7, 6, centre, color, uv);
        Face(b, c, 0, 2, 3, 1, centre, color, uv);
    }

    static void Face(MeshBuilder b, ReadOnlySpan<Vector3> c, int i0, int i1, int i2, int i3, Vector3 centre, Color color, UvRect uv)
    {
        Vector3 mid = (c[i0] + c[i1] + c[i2] + c[i3]) * 0.25f;
        // A face squashed to a line or a point (the sharp edge of a wedge) adds nothing.
        if ((c[i0] - c[i2]).LengthSquared() < 1e-10f || (c[i1] - c[i3]).LengthSquared() < 1e-10f) return;
        Quad(b, c[i0], c[i1], c[i2], c[i3], mid - centre, color, uv);
    }

    /// <summary>A box of the given size around a centre, turned by a rotation.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Quaternion rotation, UvRect uv = default)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        Vector3 h = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
            c[i] = centre + Vector3.Transform(local, rotation);
        }
        Hexahedron(b, c, color, uv);
    }

    /// <summary>An upright (unturned) box.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color) => Box(b, centre, size, color, Quaternion.Identity);

    /// <summary>A box stretched between two points (a strut, a pole, a rail) with a square section.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color color)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return;
        var rotation = RotationMath.LookRotation(d / length, MathF.Abs(d.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY);
        Box(b, (from + to) * 0.5f, new Vector3(thickness, thickness, length), color, rotation);
    }

    /// <summary>
    /// A tapered slab with an airfoil-like section (a wing, a fin, a blade): the root section's
    /// leading edge at <paramref name="rootLead"/>, the tip's at <paramref name="tipLead"/>; chords run
    /// toward −Z, the thickness lies along <paramref name="thicknessAxis"/> (up for a wing, sideways for a fin).
    /// </summary>
    public static void Slab(MeshBuilder b, Vector3 rootLead, float rootChord, Vector3 tipLead, float tipChord,
        float thicknessRatio, Vector3 thicknessAxis, Color color, UvRect uv = default)
    {
        Span<Vector3> sections = stackalloc Vector3[12];
        AirfoilSection(sections[..6], rootLead, rootChord, rootChord * thicknessRatio, thicknessAxis);
        AirfoilSection(sections[6..], tipLead, tipChord, tipChord * thicknessRatio, thicknessAxis);
        Loft(b, sections, 2, 6, color, smooth: false, uv);
    }

    /// <summary>Six points round a lens: leading edge, two on top, trailing edge, two below.</summary>
    static void AirfoilSection(Span<Vector3> ring, Vector3 lead, float chord, float thickness, Vector3 up)
    {
        Vector3 back = -Vector3.UnitZ * chord;
        Vector3 t = VectorMath.Normalize(up) * (thickness * 0.5f);
        ring[0] = lead;
        ring[1] = lead + back * 0.2f + t;
        ring[2] = lead + back * 0.6f + t * 0.7f;
        ring[3] = lead + back;
        ring[4] = lead + back * 0.6f - t * 0.5f;
        ring[5] = lead + back * 0.2f - t * 0.7f;
    }

    /// <summary>
    /// A solid turned about an axis: the profile's points are (radius, distance along the axis),
    /// in order along its outline from one end to the other (a tyre runs in from one sidewall,
    /// over the tread and out the other); the axis starts at <paramref name="origin"/> and runs
    /// along the rotation's +Z. Ends with a radius are closed by flat caps, ends of radius 0 are points.
    /// </summary>
    public static void Lathe(MeshBuilder b, Vector3 origin, Quaternion orientation, ReadOnlySpan<Vector2> profile,
        int segments, Color color, UvRect uv = default)
    {
        segments = Math.Max(3, segments);
        var rings = new Vector3[profile.Length * segments];
        for (int j = 0; j < profile.Length; j++)
            for (int k = 0; k < segments; k++)
            {
                float angle = 2f * MathF.PI * k / segments;
                var local = new Vector3(MathF.Sin(angle) * profile[j].X, -MathF.Cos(angle) * profile[j].X, profile[j].Y);
                rings[j * segments + k] = origin + Vector3.Transform(local, orientation);
            }
        Loft(b, rings, profile.Length, segments, color, smooth: true, uv);
    }

    /// <summary>A round rod between two points, capped at both ends.</summary>
    public static void Cylinder(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Color color)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return;
        Span<Vector2> profile = [new(radius, 0f), new(radius, length)];
        Lathe(b, from, AxisRotation(d / length), profile, segments, color);
    }

    /// <summary>The rotation that turns +Z onto a unit direction.</summary>
    public static Quaternion AxisRotation(Vector3 direction) => RotationMath.FromToRotation(Vector3.UnitZ, direction);

    /// <summary>
    /// A tube through rings of points (each ring the same count, in the same turning order), closed
    /// at both ends: rings shrunk to a point close by themselves, others get a flat cap. The whole
    /// tube takes one winding, the one most of its faces agree looks away from its axis, so flat
    /// rings (a tyre's sidewall, a disc's face) come out right too. Smooth tubes share vertices
    /// between neighbouring faces; texture u runs around, v along the rings.
    /// </summary>
    public static void Loft(MeshBuilder b, ReadOnlySpan<Vector3> rings, int ringCount, int perRing, Color color, bool smooth, UvRect uv = default,
        ReadOnlySpan<float> ringV = default)
    {
        // Texture v of each ring: given (a fuselage maps it to the station along the plane) or evenly spread.
        Span<float> v = ringCount <= 64 ? stackalloc float[ringCount] : new float[ringCount];
        for (int j = 0; j < ringCount; j++) v[j] = ringV.Length == ringCount ? ringV[j] : (float)j / (ringCount - 1);
        Span<Vector3> centres = ringCount <= 64 ? stackalloc Vector3[ringCount] : new Vector3[ringCount];
        for (int j = 0; j < ringCount; j++)
        {
            Vector3 sum = Vector3.Zero;
            for (int k = 0; k < perRing; k++) sum += rings[j * perRing + k];
            centres[j] = sum / perRing;
        }
        bool flip = OutwardVote(rings, centres, ringCount, perRing) < 0f;
        if (smooth) SmoothSides(b, rings, ringCount, perRing, color, uv, v, flip);
        else FlatSides(b, rings, ringCount, perRing, color, uv, v, flip);
        // A cap is the strip between a ring and its centre, wound the same way as the sides.
        Cap(b, rings.Slice(0, perRing), centres[0], color, uv.Map(0.5f, 0f), !flip);
        Cap(b, rings.Slice((ringCount - 1) * perRing, perRing), centres[ringCount - 1], color, uv.Map(0.5f, 1f), flip);
    }

    /// <summary>Positive when the side faces' plain winding looks away from the tube's axis, weighted by their area.</summary>
    static float OutwardVote(ReadOnlySpan<Vector3> rings, ReadOnlySpan<Vector3> centres, int ringCount, int perRing)
    {
        float vote = 0f;
        for (int j = 0; j + 1 < ringCount; j++)
        {
            Vector3 axis = (centres[j] + centres[j + 1]) * 0.5f;
            for (int k = 0; k < perRing; k++)
            {
                int k1 = (k + 1) % perRing;
                Vector3 a = rings[j * perRing + k], d = rings[j * perRing + k1];
                Vector3 bb = rings[(j + 1) * perRing + k], c = rings[(j + 1) * perRing + k1];
                Vector3 n = Vector3.Cross(d - a, c - a) + Vector3.Cross(c - a, bb - a);
                vote += Vector3.Dot(n, (a + bb + c + d) * 0.25f - axis);
            }
        }
        return vote;
    }

    static void FlatSides(MeshBuilder b, ReadOnlySpan<Vector3> rings, int ringCount, int perRing, Color color, UvRect uv, ReadOnlySpan<float> v, bool flip)
    {
        for (int j = 0; j + 1 < ringCount; j++)
            for (int k = 0; k < perRing; k++)
            {
                int k1 = (k + 1) % perRing;
                Vector3 a = rings[j * perRing + k], d = rings[j * perRing + k1];
                Vector3 bb = rings[(j + 1) * perRing + k], c = rings[(j + 1) * perRing + k1];
                Vector2 ta = uv.Map((float)k / perRing, v[j]), td = uv.Map((float)(k + 1) / perRing, v[j]);
                Vector2 tb = uv.Map((float)k / perRing, v[j + 1]), tc = uv.Map((float)(k + 1) / perRing, v[j + 1]);
                FlatTriangle(b, a, d, c, ta, td, tc, color, flip);
                FlatTriangle(b, a, c, bb, ta, tc, tb, color, flip);
            }
    }

    static void FlatTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2, Color color, bool flip)
    {
        if (flip)
        {
            (p1, p2) = (p2, p1);
            (t1, t2) = (t2, t1);
        }
        if (Vector3.Cross(p1 - p0, p2 - p0).LengthSquared() < 1e-14f) return;
        b.AddTriangle(p0, p1, p2, color, t0, t1, t2);
    }

    static void SmoothSides(MeshBuilder b, ReadOnlySpan<Vector3> rings, int ringCount, int perRing, Color color, UvRect uv, ReadOnlySpan<float> v, bool flip)
    {
        // Each ring gets a row of vertices shared by the strips on both sides of it, or two rows
        // where the outline turns sharply (a tyre's tread meeting its sidewall), so the corner stays crisp.
        var below = new int[ringCount];
        var above = new int[ringCount];
        int rows = 0;
        for (int j = 0; j < ringCount; j++)
        {
            above[j] = rows;
            bool crease = j > 0 && j < ringCount - 1 && IsCrease(rings, perRing, j);
            below[j] = crease ? ++rows : rows;
            rows++;
        }
        // Vertex normals are the area-weighted sums of the faces round each row point; a ring shrunk
        // to a point (a nose tip) shares one sum, so the tip faces straight along the tube.
        var sums = new Vector3[rows * perRing];
        var triangles = new List<(int A, int B, int C)>();
        for (int j = 0; j + 1 < ringCount; j++)
            for (int k = 0; k < perRing; k++)
            {
                int k1 = (k + 1) % perRing;
                var a = (below[j], j, k);
                var d = (below[j], j, k1);
                var bb = (above[j + 1], j + 1, k);
                var c = (above[j + 1], j + 1, k1);
                AddSmoothTriangle(rings, perRing, sums, triangles, a, d, c, flip);
                AddSmoothTriangle(rings, perRing, sums, triangles, a, c, bb, flip);
            }
        for (int j = 0; j < ringCount; j++)
        {
            if (!IsPoint(rings.Slice(j * perRing, perRing))) continue;
            foreach (int row in new[] { below[j], above[j] })
            {
                Vector3 total = Vector3.Zero;
                for (int k = 0; k < perRing; k++) total += sums[row * perRing + k];
                for (int k = 0; k < perRing; k++) sums[row * perRing + k] = total;
            }
        }
        // One extra column closes the seam with its own texture coordinate u = 1.
        int columns = perRing + 1;
        int first = b.VertexCount;
        var ringOfRow = new int[rows];
        for (int j = 0; j < ringCount; j++) ringOfRow[below[j]] = ringOfRow[above[j]] = j;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int j = ringOfRow[row], k = col % perRing;
                Vector3 n = VectorMath.Normalize(sums[row * perRing + k]);
                b.AddVertex(rings[j * perRing + k], VectorMath.IsZero(n) ? Vector3.UnitY : n, uv.Map((float)col / perRing, v[j]), color);
            }
        foreach (var (a, bIndex, c) in triangles)
            b.AddTriangle(first + Column(a, perRing, columns, bIndex, c), first + Column(bIndex, perRing, columns, a, c), first + Column(c, perRing, columns, a, bIndex));
    }

    /// <summary>Whether the outline turns by more than about 55° at a ring, judged from the faces on either side of it.</summary>
    static bool IsCrease(ReadOnlySpan<Vector3> rings, int perRing, int j)
    {
        for (int k = 0; k < perRing; k += Math.Max(1, perRing / 4))
        {
            int k1 = (k + 1) % perRing;
            Vector3 before = Vector3.Cross(rings[j * perRing + k1] - rings[j * perRing + k], rings[(j - 1) * perRing + k] - rings[j * perRing + k]);
            Vector3 after = Vector3.Cross(rings[(j + 1) * perRing + k] - rings[j * perRing + k], rings[j * perRing + k1] - rings[j * perRing + k]);
            if (before.LengthSquared() < 1e-14f || after.LengthSquared() < 1e-14f) continue;
            if (Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after)) < 0.57f) return true;
        }
        return false;
    }

    /// <summary>Adds a side triangle of row points (row, ring, index round the ring), dropping slivers.</summary>
    static void AddSmoothTriangle(ReadOnlySpan<Vector3> rings, int perRing, Vector3[] sums, List<(int, int, int)> triangles,
        (int Row, int Ring, int K) a, (int Row, int Ring, int K) bPoint, (int Row, int Ring, int K) c, bool flip)
    {
        if (flip) (bPoint, c) = (c, bPoint);
        Vector3 pa = rings[a.Ring * perRing + a.K], pb = rings[bPoint.Ring * perRing + bPoint.K], pc = rings[c.Ring * perRing + c.K];
        Vector3 n = Vector3.Cross(pb - pa, pc - pa);
        if (n.LengthSquared() < 1e-14f) return;
        int ia = a.Row * perRing + a.K, ib = bPoint.Row * perRing + bPoint.K, ic = c.Row * perRing + c.K;
        sums[ia] += n;
        sums[ib] += n;
        sums[ic] += n;
        triangles.Add((ia, ib, ic));
    }

    /// <summary>
    /// The vertex of a row point in the laid-out grid: the first column stands for the seam
    /// column when the triangle also touches the row's last column, so u runs on to 1 there.
    /// </summary>
    static int Column(int rowPoint, int perRing, int columns, int other1, int other2)
    {
        int row = rowPoint / perRing, k = rowPoint % perRing;
        if (k == 0 && (other1 % perRing == perRing - 1 || other2 % perRing == perRing - 1)) k = perRing;
        return row * columns + k;
    }

    static bool IsPoint(ReadOnlySpan<Vector3> ring)
    {
        for (int k = 1; k < ring.Length; k++)
            if ((ring[k] - ring[0]).LengthSquared() > 1e-10f) return false;
        return true;
    }

    /// <summary>Closes a ring with a flat fan round its centre; a ring shrunk to a point needs none.</summary>
    static void Cap(MeshBuilder b, ReadOnlySpan<Vector3> ring, Vector3 centre, Color color, Vector2 uv, bool reverse)
    {
        if (IsPoint(ring)) return;
        for (int k = 0; k < ring.Length; k++)
        {
            Vector3 p = ring[k], q = ring[(k + 1) % ring.Length];
            if (reverse) FlatTriangle(b, centre, q, p, uv, uv, uv, color, false);
            else FlatTriangle(b, p, q, centre, uv, uv, uv, color, false);
        }
    }
}
