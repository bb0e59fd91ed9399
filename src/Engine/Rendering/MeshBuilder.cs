using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Builds a mesh from vertices and triangles, or from whole faces and other meshes. Triangles are
/// clockwise when seen from their front (the game's left-handed convention). Faces added with
/// <see cref="AddTriangle(Vector3, Vector3, Vector3, Color)"/> get flat normals; <see cref="Build"/>
/// can instead smooth normals across vertices that share a position and colour.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertices already added, clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat-shaded triangle of one colour, clockwise seen from the front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        AddTriangle(a, b, c, color, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0f));

    /// <summary>A flat-shaded triangle with texture coordinates.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        Vector3 n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, uvA, color);
        AddVertex(b, n, uvB, color);
        AddVertex(c, n, uvC, color);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>
    /// A flat four-cornered face, corners clockwise seen from the front starting at the corner
    /// whose texture coordinate is (0, 0): a bottom-left, b top-left, c top-right, d bottom-right.
    /// The texture coordinates reach uvSize at the top-right corner ((1, 1) when not given).
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2? uvSize = null)
    {
        Vector2 uv = uvSize ?? Vector2.One;
        Vector3 n = FaceNormal(a, b, c);
        if (VectorMath.IsZero(n)) n = FaceNormal(a, c, d);
        int i = AddVertex(a, n, new Vector2(0f, 0f), color);
        AddVertex(b, n, new Vector2(0f, uv.Y), color);
        AddVertex(c, n, uv, color);
        AddVertex(d, n, new Vector2(uv.X, 0f), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Appends another mesh, placed by a (row-vector) matrix and tinted; merging parts into one mesh saves draw calls.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring placement turns the winding around; swap two corners to keep fronts in front.
        bool mirrored = placement.GetDeterminant() < 0f;
        int offset = positions.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Vector3 n = i < mesh.Normals.Length ? VectorMath.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
            Vector2 uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            Color c = i < mesh.Colors.Length ? mesh.Colors[i] * tint : tint;
            AddVertex(Vector3.Transform(mesh.Vertices[i], placement), n, uv, c);
        }
        var src = mesh.Indices;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            if (mirrored) AddTriangle(offset + src[t], offset + src[t + 2], offset + src[t + 1]);
            else AddTriangle(offset + src[t], offset + src[t + 1], offset + src[t + 2]);
        }
    }

    /// <summary>
    /// Makes the mesh. With smoothNormals, vertices that share a position and a colour are merged
    /// and get the average of their faces' normals, each weighted by the face's angle at the
    /// vertex (so a face split into two triangles counts as much as one that is not).
    /// </summary>
    public Mesh Build(string name, bool smoothNormals = false)
    {
        var mesh = new Mesh(name);
        if (smoothNormals) BuildSmooth(mesh);
        else
        {
            mesh.Vertices = positions.ToArray();
            mesh.Normals = normals.ToArray();
            mesh.Uvs = uvs.ToArray();
            mesh.Colors = colors.ToArray();
            mesh.Indices = indices.ToArray();
        }
        mesh.MarkChanged();
        return mesh;
    }

    void BuildSmooth(Mesh mesh)
    {
        var weld = new Dictionary<(Vector3, Color), int>();
        var remap = new int[positions.Count];
        var outPositions = new List<Vector3>();
        var outUvs = new List<Vector2>();
        var outColors = new List<Color>();
        for (int i = 0; i < positions.Count; i++)
        {
            var key = (positions[i], colors[i]);
            if (!weld.TryGetValue(key, out int target))
            {
                target = outPositions.Count;
                weld.Add(key, target);
                outPositions.Add(positions[i]);
                outUvs.Add(uvs[i]);
                outColors.Add(colors[i]);
            }
            remap[i] = target;
        }
        var outIndices = new int[indices.Count];
        var sums = new Vector3[outPositions.Count];
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = remap[indices[t]], b = remap[indices[t + 1]], c = remap[indices[t + 2]];
            outIndices[t] = a;
            outIndices[t + 1] = b;
            outIndices[t + 2] = c;
            Vector3 pa = outPositions[a], pb = outPositions[b], pc = outPositions[c];
            Vector3 n = FaceNormal(pa, pb, pc);
            sums[a] += n * Corner(pa, pb, pc);
            sums[b] += n * Corner(pb, pc, pa);
            sums[c] += n * Corner(pc, pa, pb);
        }
        for (int i = 0; i < sums.Length; i++)
        {
            sums[i] = VectorMath.Normalize(sums[i]);
            if (VectorMath.IsZero(sums[i])) sums[i] = Vector3.UnitY;
        }
        mesh.Vertices = outPositions.ToArray();
        mesh.Normals = sums;
        mesh.Uvs = outUvs.ToArray();
        mesh.Colors = outColors.ToArray();
        mesh.Indices = outIndices;
    }

    /// <summary>The angle in radians at corner p between the edges to q and r.</summary>
    static float Corner(Vector3 p, Vector3 q, Vector3 r)
    {
        Vector3 u = VectorMath.Normalize(q - p), v = VectorMath.Normalize(r - p);
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1f, 1f));
    }

    /// <summary>The unit normal of a triangle clockwise seen from its front, in the left-handed world.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => VectorMath.Normalize(Vector3.Cross(b - a, c - a));
}
