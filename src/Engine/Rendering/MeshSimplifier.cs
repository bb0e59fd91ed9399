using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Coarser stand-ins for meshes that have none of their own, for where they look small: the
/// vertices in each cell of a grid over the mesh that face about the same way (the same one of
/// six directions) become one, and the triangles that fall flat are dropped. A plane of a couple
/// of thousand triangles comes out at a few hundred, which is all a few dozen pixels can show.
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>Meshes with fewer triangles than this are drawn as they are at every size.</summary>
    public const int MinTriangles = 240;

    /// <summary>Cells along the mesh's longest side.</summary>
    public const int CellsAcross = 8;

    /// <summary>The mesh's own stand-in, else a simplified one made once a version (null for a mesh too small to need one).</summary>
    public static Mesh? StandInOf(Mesh mesh)
    {
        if (mesh.Lod is { } own) return own;
        if (mesh.TriangleCount < MinTriangles) return null;
        if (mesh.SimplifiedVersion != mesh.Version)
        {
            mesh.Simplified = Cluster(mesh, CellsAcross);
            mesh.SimplifiedVersion = mesh.Version;
        }
        return mesh.Simplified;
    }

    /// <summary>Merges the vertices of each grid cell and facing; null when that would not save a third of the triangles.</summary>
    public static Mesh? Cluster(Mesh mesh, int cellsAcross)
    {
        var min = mesh.BoundsMin;
        var size = mesh.BoundsMax - min;
        float cell = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, 1e-4f)) / Math.Max(1, cellsAcross);
        var vertices = mesh.Vertices;
        var clusters = new Dictionary<(int, int, int, int), int>();
        var remap = new int[vertices.Length];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colours = new List<Vector4>();
        var counts = new List<int>();
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = (vertices[i] - min) / cell;
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            var key = ((int)p.X, (int)p.Y, (int)p.Z, Facing(n));
            if (!clusters.TryGetValue(key, out int c))
            {
                c = positions.Count;
                clusters.Add(key, c);
                positions.Add(Vector3.Zero);
                normals.Add(Vector3.Zero);
                uvs.Add(Vector2.Zero);
                colours.Add(Vector4.Zero);
                counts.Add(0);
            }
            remap[i] = c;
            positions[c] += vertices[i];
            normals[c] += n;
            if (i < mesh.Uvs.Length) uvs[c] += mesh.Uvs[i];
            var colour = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            colours[c] += new Vector4(colour.R, colour.G, colour.B, colour.A);
            counts[c]++;
        }
        var indices = new List<int>();
        var source = mesh.Indices;
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            int a = remap[source[t]], b = remap[source[t + 1]], c = remap[source[t + 2]];
            if (a == b || b == c || a == c) continue;
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
        if (indices.Count / 3 > mesh.TriangleCount * 2 / 3 || indices.Count == 0) return null;
        var simplified = new Mesh(mesh.Name + ":simplified")
        {
            Vertices = new Vector3[positions.Count],
            Normals = new Vector3[positions.Count],
            Uvs = new Vector2[positions.Count],
            Colors = new Color[positions.Count],
            Indices = indices.ToArray(),
        };
        for (int c = 0; c < positions.Count; c++)
        {
            float k = 1f / counts[c];
            simplified.Vertices[c] = positions[c] * k;
            var n = VectorMath.Normalize(normals[c]);
            simplified.Normals[c] = VectorMath.IsZero(n) ? Vector3.UnitY : n;
            simplified.Uvs[c] = uvs[c] * k;
            var colour = colours[c] * k;
            simplified.Colors[c] = new Color(colour.X, colour.Y, colour.Z, colour.W);
        }
        simplified.MarkChanged();
        return simplified;
    }

    /// <summary>Which of the six axis directions a normal leans toward most: faces turned different ways stay apart.</summary>
    static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z) return n.X >= 0f ? 0 : 1;
        if (a.Y >= a.Z) return n.Y >= 0f ? 2 : 3;
        return n.Z >= 0f ? 4 : 5;
    }
}
