using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Coarser stand-ins for meshes that have none of their own, for where they look small: the
/// vertices in each cell of a grid over the mesh that face about the same way (the same one of
/// six directions) become one, and the triangles that fall flat are dropped. Each mesh gets a few
/// of them, grids of 16 down to 2 cells along its longest side, and each is drawn where one of its
/// cells spans under about 2.7 pixels of a 720-pixel screen, so the merged corners do not show:
/// a plane of a couple of thousand triangles is a few hundred at 40 pixels and fewer below.
/// (Other grids were tried: one of 32 cells changed the colours of thin painted parts at 40 to 80
/// pixels, one cell shrank tyres to nothing.)
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>Meshes with fewer triangles than this are drawn as they are at every size.</summary>
    public const int MinTriangles = 48;

    /// <summary>Cells along the mesh's longest side, finest first: one stand-in each.</summary>
    static readonly int[] levelCells = { 16, 8, 4, 2 };

    /// <summary>The share of the screen's height one cell may span on screen: 2.7 pixels of 720.</summary>
    public const float CellScreenSize = 0.00375f;

    /// <summary>Below this share of the screen's height (the finest grid's worth) a large mesh has a stand-in to draw.</summary>
    public static float LargestStandInScreenSize => levelCells[0] * CellScreenSize;

    /// <summary>
    /// The coarsest stand-in whose cells look small enough at the given size on screen (a share of
    /// the screen's height, see <see cref="DrawList"/>), made once a mesh version; null where the
    /// mesh itself is to be drawn (too few triangles, too big on screen, or nothing coarser saves).
    /// </summary>
    public static Mesh? StandInOf(Mesh mesh, float screenSize)
    {
        if (mesh.TriangleCount < MinTriangles || screenSize >= LargestStandInScreenSize) return null;
        if (mesh.StandInVersion != mesh.Version || mesh.StandIns is null)
        {
            mesh.StandIns = Levels(mesh);
            mesh.StandInVersion = mesh.Version;
        }
        Mesh? chosen = null;
        var levels = mesh.StandIns;
        for (int i = 0; i < levels.Length && screenSize < levelCells[i] * CellScreenSize; i++)
            if (levels[i] is { } level) chosen = level;
        return chosen;
    }

    /// <summary>
    /// One stand-in a grid size, each clustered from the mesh itself (so errors do not add up) and
    /// kept only where it saves a third of the triangles of the finer one before it and still
    /// reaches as far as the mesh, to within a cell (small pieces far apart, such as the lamps of
    /// a wing, would otherwise melt away).
    /// </summary>
    static Mesh?[] Levels(Mesh mesh)
    {
        var levels = new Mesh?[levelCells.Length];
        int finer = mesh.TriangleCount;
        for (int i = 0; i < levels.Length; i++)
        {
            var level = Cluster(mesh, levelCells[i], mesh.Name + ":simplified" + levelCells[i]);
            if (level is null || level.TriangleCount * 3 > finer * 2 || !ReachesAsFar(level, mesh, CellSize(mesh, levelCells[i]))) continue;
            levels[i] = level;
            finer = level.TriangleCount;
        }
        return levels;
    }

    static float CellSize(Mesh mesh, int cellsAcross)
    {
        var size = mesh.BoundsMax - mesh.BoundsMin;
        return MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, 1e-4f)) / Math.Max(1, cellsAcross);
    }

    static bool ReachesAsFar(Mesh standIn, Mesh mesh, float cell)
    {
        var gap = Vector3.Max(Vector3.Abs(standIn.BoundsMin - mesh.BoundsMin), Vector3.Abs(standIn.BoundsMax - mesh.BoundsMax));
        return MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) <= cell;
    }

    /// <summary>Merges the vertices of each grid cell and facing; null when no triangle is left.</summary>
    static Mesh? Cluster(Mesh mesh, int cellsAcross, string name)
    {
        var min = mesh.BoundsMin;
        float cell = CellSize(mesh, cellsAcross);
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
        if (indices.Count == 0) return null;
        // Only the merged corners some triangle still uses are kept, so the stand-in's bounds are
        // what it draws (a small piece that fell flat leaves no corner behind).
        var kept = new int[positions.Count];
        Array.Fill(kept, -1);
        int count = 0;
        for (int t = 0; t < indices.Count; t++)
        {
            int c = indices[t];
            if (kept[c] < 0) kept[c] = count++;
            indices[t] = kept[c];
        }
        var simplified = new Mesh(name)
        {
            Vertices = new Vector3[count],
            Normals = new Vector3[count],
            Uvs = new Vector2[count],
            Colors = new Color[count],
            Indices = indices.ToArray(),
        };
        for (int c = 0; c < positions.Count; c++)
        {
            int v = kept[c];
            if (v < 0) continue;
            float k = 1f / counts[c];
            simplified.Vertices[v] = positions[c] * k;
            var n = VectorMath.Normalize(normals[c]);
            simplified.Normals[v] = VectorMath.IsZero(n) ? Vector3.UnitY : n;
            simplified.Uvs[v] = uvs[c] * k;
            var colour = colours[c] * k;
            simplified.Colors[v] = new Color(colour.X, colour.Y, colour.Z, colour.W);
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
