using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry made in code: positions, normals, texture coordinates, optional vertex
/// colours (multiplied with the material's colour) and triangle indices, clockwise when seen from
/// the front in the game's left-handed world. Texture coordinates run from (0, 0) at the texture's
/// bottom-left to (1, 1) at its top-right. Meshes are shared; after changing the arrays call
/// <see cref="MarkChanged"/> so the renderer uploads them again.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; }

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    /// <summary>Per-vertex colours, or empty for plain white.</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();
    public int[] Indices { get; set; } = Array.Empty<int>();

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// A coarser stand-in (level of detail) drawn instead of this mesh wherever an instance looks
    /// smaller than <see cref="LodScreenSize"/>; it may have a coarser one of its own. Null: this
    /// mesh is drawn at every size. A chain that leads back to this mesh is refused.
    /// </summary>
    public Mesh? Lod
    {
        get => lod;
        set
        {
            for (var m = value; m is not null; m = m.lod)
                if (ReferenceEquals(m, this)) throw new ArgumentException($"mesh \"{Name}\" cannot be its own level of detail", nameof(value));
            lod = value;
        }
    }

    /// <summary>
    /// Below this size on screen, as a fraction of the screen's height taken by the instance's
    /// bounding box, <see cref="Lod"/> is drawn instead. At 0.05 that is 36 pixels on a 720-pixel screen.
    /// </summary>
    public float LodScreenSize { get; set; } = 0.05f;

    Mesh? lod;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Grows with every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Whether the surface has no open edge: every edge between two corner positions is crossed
    /// once each way by the triangles beside it, as on a box, a sphere or parts merged from them.
    /// From outside, such a mesh shows only its fronts, so a renderer may skip its back faces even
    /// where it would otherwise draw both sides. Worked out once a version, when first asked.
    /// </summary>
    public bool IsClosed
    {
        get
        {
            if (closedVersion != Version)
            {
                isClosed = HasNoOpenEdge();
                closedVersion = Version;
            }
            return isClosed;
        }
    }

    int closedVersion = -1;
    bool isClosed;

    /// <summary>The simplified stand-ins the renderer made for a mesh without a <see cref="Lod"/> of its own (see MeshSimplifier), finest first, and the version they were made at.</summary>
    internal Mesh?[]? StandIns;
    internal int StandInVersion = -1;

    /// <summary>Recomputes the bounds and marks the mesh for upload.</summary>
    public void MarkChanged()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
        }
        else
        {
            Vector3 min = Vertices[0], max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            BoundsMin = min;
            BoundsMax = max;
        }
        Version++;
    }

    bool HasNoOpenEdge()
    {
        if (Indices.Length == 0 || !TryValidate(out _)) return false;
        // Corners are matched by position (faces keep their own vertices), snapped to a fine grid
        // so that rounding in the primitives' trigonometry does not split them.
        float grid = MathF.Max(1e-4f * (BoundsMax - BoundsMin).Length(), 1e-6f);
        // The scratch tables are kept, so a mesh that changes every frame does not make garbage every frame.
        var corners = CornerScratch;
        var balance = EdgeScratch;
        corners.Clear();
        balance.Clear();
        var corner = System.Buffers.ArrayPool<int>.Shared.Rent(Vertices.Length);
        for (int i = 0; i < Vertices.Length; i++)
        {
            var v = Vertices[i] / grid;
            var key = ((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));
            if (!corners.TryGetValue(key, out corner[i])) corners.Add(key, corner[i] = corners.Count);
        }
        // Each edge counts +1 one way and −1 the other; a closed surface leaves every count at 0.
        for (int t = 0; t < Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                int a = corner[Indices[t + k]], b = corner[Indices[t + (k + 1) % 3]];
                if (a == b) continue;
                var edge = a < b ? (a, b) : (b, a);
                balance[edge] = balance.GetValueOrDefault(edge) + (a < b ? 1 : -1);
            }
        System.Buffers.ArrayPool<int>.Shared.Return(corner);
        foreach (int count in balance.Values)
            if (count != 0) return false;
        return true;
    }

    [ThreadStatic] static Dictionary<(int, int, int), int>? cornerScratch;
    [ThreadStatic] static Dictionary<(int, int), int>? edgeScratch;
    static Dictionary<(int, int, int), int> CornerScratch => cornerScratch ??= new();
    static Dictionary<(int, int), int> EdgeScratch => edgeScratch ??= new();

    /// <summary>
    /// Checks that the arrays fit together: whole triangles, indices within the vertices, and
    /// normals, texture coordinates and colours either empty or one per vertex.
    /// </summary>
    public bool TryValidate(out string problem)
    {
        int n = Vertices.Length;
        problem = "";
        if (Indices.Length % 3 != 0) problem = $"{Indices.Length} indices are not whole triangles";
        else if (Normals.Length != 0 && Normals.Length != n) problem = $"{Normals.Length} normals for {n} vertices";
        else if (Uvs.Length != 0 && Uvs.Length != n) problem = $"{Uvs.Length} texture coordinates for {n} vertices";
        else if (Colors.Length != 0 && Colors.Length != n) problem = $"{Colors.Length} colours for {n} vertices";
        else
        {
            foreach (int i in Indices)
                if ((uint)i >= (uint)n)
                {
                    problem = $"index {i} is outside the {n} vertices";
                    break;
                }
        }
        return problem.Length == 0;
    }
}
