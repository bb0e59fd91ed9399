using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Builds a mesh from parts: triangles, quads and whole primitives, each placed by a transform
/// matrix and painted with a vertex colour, so one model (a plane, a hangar) can be one mesh with
/// one material. Winding is clockwise seen from the front (the game's left-handed world).
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    /// <summary>The placement applied to every part added from now on (row-vector System.Numerics form).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The vertex colour of parts added from now on.</summary>
    public Color Paint { get; set; } = Color.White;

    public int VertexCount => vertices.Count;

    public Vector3 PositionOf(int index) => vertices[index];

    public Vector3 NormalOf(int index) => normals[index];

    /// <summary>Adds one vertex (placed and painted) and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(Vector3.Transform(position, Placement));
        normals.Add(VectorMath.Normalize(Vector3.TransformNormal(normal, Placement)));
        uvs.Add(uv);
        colors.Add(Paint);
        return vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        if (Mirrors()) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat triangle; its front is the side from which a, b, c run clockwise.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = FaceNormal(a, b, c);
        Triangle(Vertex(a, n, Vector2.Zero), Vertex(b, n, new Vector2(1, 0)), Vertex(c, n, new Vector2(0, 1)));
    }

    /// <summary>A flat quad a-b-c-d, clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float uvScaleU = 1f, float uvScaleV = 1f)
    {
        Vector3 n = FaceNormal(a, b, c);
        int ia = Vertex(a, n, new Vector2(0, uvScaleV));
        int ib = Vertex(b, n, new Vector2(0, 0));
        int ic = Vertex(c, n, new Vector2(uvScaleU, 0));
        int id = Vertex(d, n, new Vector2(uvScaleU, uvScaleV));
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>Appends every triangle of another mesh, placed and painted (its own vertex colours are multiplied by the paint).</summary>
    public void Append(Mesh mesh)
    {
        int offset = vertices.Count;
        bool hasColors = mesh.Colors.Length == mesh.Vertices.Length;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], Placement));
            normals.Add(VectorMath.Normalize(Vector3.TransformNormal(mesh.Normals.Length > i ? mesh.Normals[i] : Vector3.UnitY, Placement)));
            uvs.Add(mesh.Uvs.Length > i ? mesh.Uvs[i] : Vector2.Zero);
            colors.Add(hasColors ? mesh.Colors[i] * Paint : Paint);
        }
        bool flip = Mirrors();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.Add(offset + mesh.Indices[i]);
            indices.Add(offset + mesh.Indices[flip ? i + 2 : i + 1]);
            indices.Add(offset + mesh.Indices[flip ? i + 1 : i + 2]);
        }
    }

    /// <summary>Appends a primitive with its own placement on top of the builder's.</summary>
    public void Append(Mesh mesh, Matrix4x4 local, Color paint)
    {
        var (placement, color) = (Placement, Paint);
        Placement = local * placement;
        Paint = paint;
        Append(mesh);
        (Placement, Paint) = (placement, color);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>The normal of a triangle whose corners run clockwise seen from the front (left-handed: cross(b − a, c − a)).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => VectorMath.Normalize(Vector3.Cross(b - a, c - a));

    /// <summary>A placement with a negative determinant mirrors, which turns the winding inside out.</summary>
    bool Mirrors() => Placement.GetDeterminant() < 0f;
}
