using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>Geometry checks of the art's meshes that do not need a renderer.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Triangles whose stored vertex normals point against their winding: drawn with back faces
    /// culled they vanish or light from the wrong side. Returns the first offender's index or −1.
    /// </summary>
    public static int FirstNormalAgainstWinding(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            if (face.LengthSquared() < 1e-12f) continue;
            Vector3 stored = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            if (Vector3.Dot(face, stored) <= 0f) return t / 3;
        }
        return -1;
    }

    /// <summary>
    /// For a mesh made of closed shells: the first triangle whose back side is not inside the
    /// mesh, or −1. A point just behind an outward face has a winding number of at least 1; behind
    /// a face turned inside out it has none, whatever the shells overlap.
    /// </summary>
    public static int FirstInsideOutTriangle(Mesh mesh, bool[]? only = null, double depth = 1e-3)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            if (only is not null && !only[t / 3]) continue;
            Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // Slivers have no reliable side to test from.
            if (face.Length() < 1e-4f) continue;
            Vector3 behind = (a + b + c) / 3f - Vector3.Normalize(face) * (float)depth;
            if (WindingNumber(mesh, behind) < 0.5) return t / 3;
        }
        return -1;
    }

    /// <summary>How many times the mesh's surface wraps round a point (1 inside a closed outward shell, 0 outside).</summary>
    public static double WindingNumber(Mesh mesh, Vector3 point)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        double sum = 0;
        for (int t = 0; t < idx.Length; t += 3)
            sum += SolidAngle(v[idx[t]] - point, v[idx[t + 1]] - point, v[idx[t + 2]] - point);
        return sum / (4 * Math.PI);
    }

    /// <summary>The signed solid angle a triangle covers seen from the origin; positive seen from behind its front.</summary>
    static double SolidAngle(Vector3 a, Vector3 b, Vector3 c)
    {
        double ax = a.X, ay = a.Y, az = a.Z, bx = b.X, by = b.Y, bz = b.Z, cx = c.X, cy = c.Y, cz = c.Z;
        double la = Math.Sqrt(ax * ax + ay * ay + az * az), lb = Math.Sqrt(bx * bx + by * by + bz * bz), lc = Math.Sqrt(cx * cx + cy * cy + cz * cz);
        double det = ax * (by * cz - bz * cy) - ay * (bx * cz - bz * cx) + az * (bx * cy - by * cx);
        double ab = ax * bx + ay * by + az * bz, ac = ax * cx + ay * cy + az * cz, bc = bx * cx + by * cy + bz * cz;
        return 2 * Math.Atan2(det, la * lb * lc + ab * lc + ac * lb + bc * la);
    }

    /// <summary>
    /// Splits a mesh's triangles into pieces that touch (share a corner position) and tells for
    /// each triangle whether its piece is closed: every edge shared by an even number of its
    /// triangles. Boxes and lathes are closed; flat paint and see-through sheets are open.
    /// </summary>
    public static bool[] TrianglesInClosedPieces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        int count = idx.Length / 3;
        var parent = new int[count];
        for (int i = 0; i < count; i++) parent[i] = i;
        int Root(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }
        var byCorner = new Dictionary<Vector3, int>();
        var edges = new Dictionary<(Vector3, Vector3), List<int>>();
        for (int t = 0; t < count; t++)
        {
            if (IsSliver(v, idx, t)) continue;
            for (int e = 0; e < 3; e++)
            {
                Vector3 a = Snap(v[idx[t * 3 + e]]), b = Snap(v[idx[t * 3 + (e + 1) % 3]]);
                if (byCorner.TryGetValue(a, out int other)) parent[Root(t)] = Root(other);
                else byCorner[a] = t;
                var key = Order(a, b);
                if (!edges.TryGetValue(key, out var list)) edges[key] = list = new List<int>();
                list.Add(t);
            }
        }
        var open = new HashSet<int>();
        foreach (var list in edges.Values)
            if (list.Count % 2 != 0) open.Add(Root(list[0]));
        var closed = new bool[count];
        for (int t = 0; t < count; t++) closed[t] = !IsSliver(v, idx, t) && !open.Contains(Root(t));
        return closed;
    }

    static bool IsSliver(Vector3[] v, int[] idx, int t) =>
        Vector3.Cross(v[idx[t * 3 + 1]] - v[idx[t * 3]], v[idx[t * 3 + 2]] - v[idx[t * 3]]).LengthSquared() < 1e-12f;

    static Vector3 Snap(Vector3 p) => new(MathF.Round(p.X * 1e4f) / 1e4f, MathF.Round(p.Y * 1e4f) / 1e4f, MathF.Round(p.Z * 1e4f) / 1e4f);

    static (Vector3, Vector3) Order(Vector3 a, Vector3 b) =>
        (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) <= 0 ? (a, b) : (b, a);

    /// <summary>Every position, normal and texture coordinate is a finite number.</summary>
    public static bool AllFinite(Mesh mesh)
    {
        foreach (var p in mesh.Vertices) if (!float.IsFinite(p.X + p.Y + p.Z)) return false;
        foreach (var n in mesh.Normals) if (!float.IsFinite(n.X + n.Y + n.Z)) return false;
        foreach (var uv in mesh.Uvs) if (!float.IsFinite(uv.X + uv.Y)) return false;
        return true;
    }
}
