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

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Grows with every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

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
