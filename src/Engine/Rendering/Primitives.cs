using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Unit primitives made in code, centred on the origin: scale and place them with a transform or
/// through <see cref="MeshBuilder.Append(Mesh, Matrix4x4, Color)"/>. Faces point outward.
/// Each call makes a new mesh; keep the ones you reuse.
/// </summary>
public static class Primitives
{
    /// <summary>A box of the given size (default 1 × 1 × 1), flat shaded, each face mapped 0..1.</summary>
    public static Mesh Box(Vector3? size = null)
    {
        Vector3 h = (size ?? Vector3.One) * 0.5f;
        var b = new MeshBuilder();
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        OutwardQuad(b, P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitZ);     // front (+Z)
        OutwardQuad(b, P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), P(-1, -1, -1), -Vector3.UnitZ); // back
        OutwardQuad(b, P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitY);      // top
        OutwardQuad(b, P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), P(-1, -1, -1), -Vector3.UnitY); // bottom
        OutwardQuad(b, P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), P(1, -1, -1), Vector3.UnitX);      // right
        OutwardQuad(b, P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), -Vector3.UnitX); // left
        return b.Build("box");
    }

    /// <summary>A flat square of size 1 × 1 on the XZ plane facing up (+Y), mapped 0..1.</summary>
    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        OutwardQuad(b, new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), Vector3.UnitY);
        return b.Build("plane");
    }

    /// <summary>A cylinder along Y of diameter 1 and height 1, smooth sides and flat caps.</summary>
    public static Mesh Cylinder(int segments = 16) => Lathe("cylinder", segments, 0.5f, 0.5f);

    /// <summary>A cone along Y with its base (diameter 1) at y = −0.5 and its tip at y = +0.5.</summary>
    public static Mesh Cone(int segments = 16) => Lathe("cone", segments, 0.5f, 0f);

    /// <summary>A sphere of diameter 1, smooth shaded.</summary>
    public static Mesh Sphere(int segments = 16, int rings = 10)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            float phi = MathF.PI * v;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float theta = 2f * MathF.PI * u;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + row;
                OutwardTriangle(b, a, a + 1, c + 1);
                OutwardTriangle(b, a, c + 1, c);
            }
        return b.Build("sphere");
    }

    /// <summary>A frustum along Y from radius bottom at y = −0.5 to radius top at y = +0.5, smooth sides, flat caps.</summary>
    public static Mesh Lathe(string name, int segments, float bottomRadius, float topRadius)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float slope = bottomRadius - topRadius; // side normals lean up by the taper
        for (int s = 0; s < segments; s++)
        {
            float t0 = 2f * MathF.PI * s / segments, t1 = 2f * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(t0), 0, MathF.Sin(t0));
            var d1 = new Vector3(MathF.Cos(t1), 0, MathF.Sin(t1));
            Vector3 n0 = VectorMath.Normalize(d0 + new Vector3(0, slope, 0)), n1 = VectorMath.Normalize(d1 + new Vector3(0, slope, 0));
            float u0 = s / (float)segments, u1 = (s + 1) / (float)segments;
            int a = b.Vertex(d0 * bottomRadius + new Vector3(0, -0.5f, 0), n0, new Vector2(u0, 1));
            int c = b.Vertex(d1 * bottomRadius + new Vector3(0, -0.5f, 0), n1, new Vector2(u1, 1));
            int e = b.Vertex(d1 * topRadius + new Vector3(0, 0.5f, 0), n1, new Vector2(u1, 0));
            int f = b.Vertex(d0 * topRadius + new Vector3(0, 0.5f, 0), n0, new Vector2(u0, 0));
            OutwardTriangle(b, a, c, e);
            if (topRadius > 0f) OutwardTriangle(b, a, e, f);
            Cap(b, d0, d1, bottomRadius, -0.5f);
            if (topRadius > 0f) Cap(b, d0, d1, topRadius, 0.5f);
        }
        return b.Build(name);
    }

    static void Cap(MeshBuilder b, Vector3 d0, Vector3 d1, float radius, float y)
    {
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int p = b.Vertex(d0 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
        int q = b.Vertex(d1 * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
        OutwardTriangle(b, centre, p, q);
    }

    /// <summary>Adds quad a-b-c-d, turned so its face points along outward.</summary>
    static void OutwardQuad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Vector3 outward)
    {
        if (Vector3.Dot(MeshBuilder.FaceNormal(a, bb, c), outward) < 0f) (bb, d) = (d, bb);
        b.Quad(a, bb, c, d);
    }

    /// <summary>Adds a triangle of existing vertices, turned so its face agrees with their normals.</summary>
    static void OutwardTriangle(MeshBuilder b, int i, int j, int k)
    {
        var (pi, pj, pk) = (b.PositionOf(i), b.PositionOf(j), b.PositionOf(k));
        Vector3 face = Vector3.Cross(pj - pi, pk - pi);
        if (Vector3.Dot(face, b.NormalOf(i) + b.NormalOf(j) + b.NormalOf(k)) < 0f) (j, k) = (k, j);
        b.Triangle(i, j, k);
    }
}
