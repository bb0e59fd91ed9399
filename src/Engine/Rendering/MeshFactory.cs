using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Primitive meshes made in code, centred on the origin, white, with outward normals, clockwise
/// fronts and texture coordinates from 0 to 1 across each face (or once around a round side).
/// Boxes and planes can instead repeat their texture every <c>tile</c> world units, so a long
/// runway keeps square asphalt grain.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of the given size; each face has its own four corners and flat normal.</summary>
    public static Mesh Box(Vector3 size, string name = "Box", float tile = 0f)
    {
        var b = new MeshBuilder();
        Vector3 h = size * 0.5f;
        AddFace(b, Vector3.UnitX, Vector3.UnitY, h, tile);
        AddFace(b, -Vector3.UnitX, Vector3.UnitY, h, tile);
        AddFace(b, Vector3.UnitY, Vector3.UnitZ, h, tile);
        AddFace(b, -Vector3.UnitY, -Vector3.UnitZ, h, tile);
        AddFace(b, Vector3.UnitZ, Vector3.UnitY, h, tile);
        AddFace(b, -Vector3.UnitZ, Vector3.UnitY, h, tile);
        return b.Build(name);
    }

    public static Mesh Cube(float size = 1f) => Box(new Vector3(size), "Cube");

    /// <summary>A flat rectangle in the XZ plane facing up (+Y); texture up points along +Z.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, string name = "Plane", float tile = 0f)
    {
        var b = new MeshBuilder();
        AddFace(b, Vector3.UnitY, Vector3.UnitZ, new Vector3(width * 0.5f, 0f, depth * 0.5f), tile);
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the XY plane facing −Z, toward a camera that looks along +Z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f, string name = "Quad")
    {
        var b = new MeshBuilder();
        AddFace(b, -Vector3.UnitZ, Vector3.UnitY, new Vector3(width * 0.5f, height * 0.5f, 0f), 0f);
        return b.Build(name);
    }

    /// <summary>An upright cylinder (along Y) with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        for (int i = 0; i <= segments; i++)
        {
            Vector3 dir = Around(i, segments);
            float u = (float)i / segments;
            b.AddVertex(dir * radius + new Vector3(0f, y0, 0f), dir, new Vector2(u, 0f), Color.White);
            b.AddVertex(dir * radius + new Vector3(0f, y1, 0f), dir, new Vector2(u, 1f), Color.White);
        }
        for (int i = 0; i < segments; i++)
        {
            int bottom = i * 2, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            b.AddTriangle(bottom, top, nextTop);
            b.AddTriangle(bottom, nextTop, nextBottom);
        }
        AddCap(b, radius, y1, segments, up: true);
        AddCap(b, radius, y0, segments, up: false);
        return b.Build(name);
    }

    /// <summary>An upright cone: its base disc at −height/2, its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16, string name = "Cone")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height * 0.5f;
        var tip = new Vector3(0f, height * 0.5f, 0f);
        for (int i = 0; i < segments; i++)
        {
            // The side's normal leans up by the slope; the tip takes the normal of the segment's middle.
            Vector3 d0 = Around(i, segments), d1 = Around(i + 1, segments), mid = Around(i + 0.5f, segments);
            int a = b.AddVertex(d0 * radius + new Vector3(0f, y0, 0f), SlantNormal(d0, radius, height), new Vector2((float)i / segments, 0f), Color.White);
            int t = b.AddVertex(tip, SlantNormal(mid, radius, height), new Vector2((i + 0.5f) / segments, 1f), Color.White);
            int c = b.AddVertex(d1 * radius + new Vector3(0f, y0, 0f), SlantNormal(d1, radius, height), new Vector2((float)(i + 1) / segments, 0f), Color.White);
            b.AddTriangle(a, t, c);
        }
        AddCap(b, radius, y0, segments, up: false);
        return b.Build(name);
    }

    /// <summary>A sphere of latitude rings and longitude segments with smooth normals.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (int j = 0; j <= rings; j++)
        {
            float latitude = -MathF.PI / 2f + MathF.PI * j / rings;
            for (int i = 0; i <= segments; i++)
            {
                Vector3 around = Around(i, segments);
                var n = new Vector3(around.X * MathF.Cos(latitude), MathF.Sin(latitude), around.Z * MathF.Cos(latitude));
                b.AddVertex(n * radius, n, new Vector2((float)i / segments, (float)j / rings), Color.White);
            }
        }
        int row = segments + 1;
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                int lower = j * row + i, upper = lower + row;
                // The rows at the poles collapse to a point: skip the halves that would have no area.
                if (j < rings - 1) b.AddTriangle(lower, upper, upper + 1);
                if (j > 0) b.AddTriangle(lower, upper + 1, lower + 1);
            }
        return b.Build(name);
    }

    /// <summary>One face of a box with half sizes h: normal n, texture up u; seen from outside, right = n × u.</summary>
    static void AddFace(MeshBuilder b, Vector3 n, Vector3 u, Vector3 h, float tile)
    {
        Vector3 r = Vector3.Cross(n, u);
        Vector3 centre = n * Vector3.Dot(Vector3.Abs(n), h);
        float halfRight = Vector3.Dot(Vector3.Abs(r), h), halfUp = Vector3.Dot(Vector3.Abs(u), h);
        Vector3 right = r * halfRight, up = u * halfUp;
        Vector2 uvSize = tile > 0f ? new Vector2(2f * halfRight / tile, 2f * halfUp / tile) : Vector2.One;
        b.AddQuad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, Color.White, uvSize);
    }

    static void AddCap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        Vector3 n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f), Color.White);
        for (int i = 0; i <= segments; i++)
        {
            Vector3 d = Around(i, segments);
            b.AddVertex(d * radius + new Vector3(0f, y, 0f), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f), Color.White);
        }
        for (int i = 0; i < segments; i++)
        {
            int p = centre + 1 + i;
            if (up) b.AddTriangle(centre, p + 1, p);
            else b.AddTriangle(centre, p, p + 1);
        }
    }

    /// <summary>The unit direction in the XZ plane at step i of a full turn.</summary>
    static Vector3 Around(float i, int segments)
    {
        float angle = 2f * MathF.PI * i / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    static Vector3 SlantNormal(Vector3 around, float radius, float height) =>
        VectorMath.Normalize(new Vector3(around.X * height, radius, around.Z * height));
}
