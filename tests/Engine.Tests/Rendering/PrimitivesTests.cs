/*
 * Checks that the shapes from Primitives, and a mirrored copy added through MeshBuilder.Append,
 * keep their triangles facing outward. Facing is worked out from the cross product of two edges,
 * so it depends on corner order alone and not on the stored normals.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone" };

    /// <summary>
    /// Any name without an arm of its own becomes a cone, so a shape added to Shapes needs an arm
    /// here to be tested.
    /// </summary>
    static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(2, 1, 3)),
        "sphere" => Primitives.Sphere(),
        "cylinder" => Primitives.Cylinder(),
        _ => Primitives.Cone(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_convex_primitive_points_away_from_its_centre(string shape)
    {
        var mesh = Make(shape);
        // With no triangles the loop would check nothing and the test would pass.
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // the sphere's poles have degenerate slivers
            // The origin serves as the centre, so the triangle's middle is itself the outward
            // direction. This needs shapes that surround the origin.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void A_mirroring_placement_keeps_faces_outward()
    {
        var builder = new MeshBuilder();
        // Mirrored first, moved second, which puts the centre at x = 5; the other order would
        // mirror the offset too and end at -5.
        builder.Append(Primitives.Box(), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0), Color.Red);
        var mesh = builder.Build("mirrored");
        var centre = new Vector3(5, 0, 0);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre) > 0f);
        }
        Assert.All(mesh.Colors, col => Assert.Equal(Color.Red, col));
        Assert.Equal(new Vector3(4.5f, -0.5f, -0.5f), mesh.BoundsMin);
    }
}
