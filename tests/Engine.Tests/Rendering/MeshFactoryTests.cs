/*
 * Checks the geometry that MeshFactory makes and MeshBuilder merges: winding, normals, closed
 * edges, bounds, texture tiling, and the messages of mesh validation. The theory tables pair a
 * label with a function that makes the mesh, so each case works on a mesh of its own and the label
 * can name it in a failure. AllPrimitives adds the flat shapes and the merged mesh to the closed
 * ones, because the winding rules hold for them too. The two helpers that damage a box first ask
 * whether it is closed, then change it and call MarkChanged.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Shapes listed here must enclose a volume and be convex, since the outward test judges each
    /// face from the middle of the bounds.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> ClosedPrimitives => new()
    {
        { "box", () => MeshFactory.Box(new Vector3(2f, 1f, 3f)) },
        { "tiled box", () => MeshFactory.Box(new Vector3(30f, 0.1f, 700f), tile: 8f) },
        { "cylinder", () => MeshFactory.Cylinder(0.5f, 2f, 12) },
        { "cone", () => MeshFactory.Cone(1f, 2f, 9) },
        { "sphere", () => MeshFactory.Sphere(1.5f, 16, 10) },
    };

    public static TheoryData<string, Func<Mesh>> AllPrimitives
    {
        get
        {
            var data = new TheoryData<string, Func<Mesh>>();
            // Rows come back as plain object arrays, hence the casts. Reading the table makes no
            // mesh; that happens when a test calls the function.
            foreach (var row in ClosedPrimitives) data.Add((string)row[0], (Func<Mesh>)row[1]);
            data.Add("plane", () => MeshFactory.Plane(4f, 2f));
            data.Add("quad", () => MeshFactory.Quad(2f, 1f));
            data.Add("merged parts", Merged);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllPrimitives))]
    public void EveryTriangleWindsClockwiseAroundItsVertexNormals(string kind, Func<Mesh> make)
    {
        var mesh = make();
        // Validation comes first because the loop below uses the indices unchecked; a bad one
        // would end in an exception instead of a readable message.
        Assert.True(mesh.TryValidate(out string problem), $"{kind}: {problem}");
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            Vector3 face = MeshBuilder.FaceNormal(mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
            // A triangle without area has no direction to face, so it is reported as such before
            // the comparison with the normals.
            Assert.False(VectorMath.IsZero(face), $"{kind}: triangle {t / 3} has no area");
            // On a curved shape a vertex normal can lean away from the flat triangle, so the two
            // need not be parallel. Asking for more than 0.2 instead of 0 leaves a margin against
            // normals that barely agree.
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0.2f, $"{kind}: triangle {t / 3} faces away from vertex {v}'s normal");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void ClosedPrimitivesFaceOutward(string kind, Func<Mesh> make)
    {
        var mesh = make();
        Vector3 centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            // In a convex shape the line from the centre to the middle of a triangle leads
            // outward, so a face normal pointing the same way gives a positive product.
            Vector3 middle = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(MeshBuilder.FaceNormal(a, b, c), middle - centre) > 0f, $"{kind}: triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedPrimitives))]
    public void ClosedPrimitivesHaveNoOpenEdge(string kind, Func<Mesh> make) => Assert.True(make().IsClosed, kind);

    /// <summary>
    /// Each part is closed by itself, so the result is closed provided the rounding of the turned
    /// corners does not keep matching edges from being recognised.
    /// </summary>
    [Fact]
    public void PartsMergedWithTurnsAndRoundingStayClosed() => Assert.True(Merged().IsClosed);

    /// <summary>
    /// The last row has no gap at all: turning one face inward only makes the winding disagree
    /// along its border, and that alone must count as not closed.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> OpenMeshes => new()
    {
        { "plane", () => MeshFactory.Plane(4f, 2f) },
        { "quad", () => MeshFactory.Quad() },
        { "box without its top", () => WithoutTriangles(MeshFactory.Box(Vector3.One), 4, 6) },
        { "box with a face turned inward", () => WithTrianglesFlipped(MeshFactory.Box(Vector3.One), 0, 2) },
    };

    [Theory]
    [MemberData(nameof(OpenMeshes))]
    public void MeshesWithAnOpenOrMismatchedEdgeAreNotClosed(string kind, Func<Mesh> make) => Assert.False(make().IsClosed, kind);

    /// <summary>The box after it was first asked, so the answer must follow the change.</summary>
    static Mesh WithoutTriangles(Mesh box, int from, int to)
    {
        Assert.True(box.IsClosed);
        // The counter i runs over indices, so i / 3 is the triangle. From 4 up to, not including,
        // 6 removes indices 12 to 17.
        box.Indices = box.Indices.Where((_, i) => i / 3 < from || i / 3 >= to).ToArray();
        box.MarkChanged();
        return box;
    }

    static Mesh WithTrianglesFlipped(Mesh box, int from, int to)
    {
        Assert.True(box.IsClosed);
        // Swapping two corners reverses a triangle's winding and leaves vertices and normals
        // alone. With 0 and 2 it handles the triangles starting at indices 0 and 3.
        for (int t = from * 3; t < to * 3; t += 3) (box.Indices[t + 1], box.Indices[t + 2]) = (box.Indices[t + 2], box.Indices[t + 1]);
        box.MarkChanged();
        return box;
    }

    /// <summary>A fuselage, a nose cone and a turned wing merged into one mesh.</summary>
    static Mesh Merged()
    {
        var b = new MeshBuilder();
        b.AddMesh(MeshFactory.Cylinder(1f, 8f), Matrix4x4.CreateFromQuaternion(RotationMath.Euler(90f, 0f, 0f)), Color.White);
        // System.Numerics applies the left matrix first, so the cone is turned onto the Z axis and
        // then moved 5 along it. The other order would turn the offset as well and carry the cone
        // off along Y.
        b.AddMesh(MeshFactory.Cone(1f, 2f), Matrix4x4.CreateFromQuaternion(RotationMath.Euler(90f, 0f, 0f)) * Matrix4x4.CreateTranslation(0f, 0f, 5f), Color.Red);
        b.AddMesh(MeshFactory.Box(new Vector3(10f, 0.2f, 1.5f)), Matrix4x4.CreateFromQuaternion(RotationMath.Euler(0f, 10f, 5f)), Color.Blue);
        return b.Build("Merged");
    }

    [Theory]
    [InlineData("plane", 0f, 1f, 0f)]
    [InlineData("quad", 0f, 0f, -1f)]
    public void FlatPrimitivesFaceTheirDocumentedWay(string kind, float x, float y, float z)
    {
        var mesh = kind == "plane" ? MeshFactory.Plane() : MeshFactory.Quad();
        // The comparison is exact, so these normals must be written as whole axes and not come out
        // of a rounded calculation. The quad's -Z faces a viewer who looks along +Z.
        foreach (var n in mesh.Normals) Assert.Equal(new Vector3(x, y, z), n);
    }

    [Fact]
    public void BoundsAndTextureTilingFollowTheSize()
    {
        var box = MeshFactory.Box(new Vector3(30f, 2f, 700f), tile: 10f);
        Assert.Equal(new Vector3(-15f, -1f, -350f), box.BoundsMin);
        Assert.Equal(new Vector3(15f, 1f, 350f), box.BoundsMax);
        // The top face repeats its texture every 10 units: 3 times across, 70 times along.
        float maxU = 0f, maxV = 0f;
        // Only the top face has a normal of exactly +Y. The largest coordinate equals the number
        // of repeats only if the texture starts at 0 on one edge; centred on the face, U would end
        // at 1.5 instead of 3.
        for (int i = 0; i < box.Vertices.Length; i++)
            if (box.Normals[i] == Vector3.UnitY)
            {
                maxU = Math.Max(maxU, box.Uvs[i].X);
                maxV = Math.Max(maxV, box.Uvs[i].Y);
            }
        Assert.Equal(3f, maxU, 4);
        Assert.Equal(70f, maxV, 4);
    }

    [Fact]
    public void SmoothNormalsAreSharedByVerticesAtOnePositionAndColour()
    {
        var b = new MeshBuilder();
        // Two faces of a roof ridge, facing up-left and up-right, meeting along (0, 1, 0)–(0, 1, 1).
        b.AddQuad(new Vector3(-1f, 0f, 1f), new Vector3(0f, 1f, 1f), new Vector3(0f, 1f, 0f), new Vector3(-1f, 0f, 0f), Color.White);
        b.AddQuad(new Vector3(0f, 1f, 1f), new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f), Color.White);

        var flat = b.Build("Flat");
        // Flat shading keeps four corners for each of the two quads.
        Assert.Equal(8, flat.Vertices.Length);

        var smooth = b.Build("Smooth", smoothNormals: true);
        // The two ridge corners are now shared, which leaves 8 - 2 = 6. The same builder has been
        // built a second time, so Build must not use up its contents.
        Assert.Equal(6, smooth.Vertices.Length);
        Assert.True(flat.Normals[0].Y > 0f && flat.Normals[0].X < 0f, "the left slope faces up and left");
        // Each face splits its ridge corner differently into triangles; the ridge still points straight up.
        foreach (var ridgePoint in new[] { new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 1f) })
        {
            // The slopes' normals, (-0.71, 0.71, 0) and (0.71, 0.71, 0), add up to straight up
            // only if they weigh the same. Counting a face twice because two of its triangles meet
            // at the corner would tilt the result by about 18 degrees.
            var n = smooth.Normals[Array.IndexOf(smooth.Vertices, ridgePoint)];
            Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-4f, $"ridge normal {n}");
        }
    }

    [Fact]
    public void AMirroringPlacementKeepsMergedFacesPointingOutward()
    {
        var b = new MeshBuilder();
        // A scale of -1 on one axis turns clockwise corners into anticlockwise ones, so the
        // builder has to reverse the index order to keep the faces outward.
        b.AddMesh(MeshFactory.Cube(), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White);
        var mesh = b.Build("Mirrored");
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], c1 = mesh.Vertices[mesh.Indices[t + 1]], c2 = mesh.Vertices[mesh.Indices[t + 2]];
            // The cube is centred on the origin, so the middle of a triangle is also its outward
            // direction. The stored normal is tested separately on the next line, because correct
            // winding says nothing about it.
            Assert.True(Vector3.Dot(MeshBuilder.FaceNormal(a, c1, c2), (a + c1 + c2) / 3f) > 0f);
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], (a + c1 + c2) / 3f) > 0f);
        }
    }

    [Fact]
    public void AddMeshTintsAndPlacesTheCopy()
    {
        var b = new MeshBuilder();
        b.AddMesh(MeshFactory.Cube(), Matrix4x4.CreateTranslation(10f, 0f, 0f), Color.Red);
        var mesh = b.Build("Moved");
        // The unit cube reaches 0.5 to each side, so moved by 10 its lower corner is at 9.5 on X.
        Assert.Equal(new Vector3(9.5f, -0.5f, -0.5f), mesh.BoundsMin);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.Red, c));
    }

    /// <summary>
    /// There are three vertices in each row, and the text expected must name the offending count or
    /// index. The last row also leaves the colours empty, and the message still has to be about the
    /// index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 3, 3, 3, "not whole triangles")]
    [InlineData(new[] { 0, 1, 5 }, 3, 3, 3, "index 5")]
    [InlineData(new[] { 0, 1, 2 }, 2, 3, 3, "2 normals")]
    [InlineData(new[] { 0, 1, 2 }, 3, 1, 3, "1 texture")]
    [InlineData(new[] { 0, 1, -1 }, 3, 3, 0, "index -1")]
    public void ValidationNamesWhatDoesNotFit(int[] indices, int normals, int uvs, int colors, string expected)
    {
        var mesh = new Mesh("Bad")
        {
            Vertices = new Vector3[3],
            Normals = new Vector3[normals],
            Uvs = new Vector2[uvs],
            Colors = new Color[colors],
            Indices = indices,
        };
        Assert.False(mesh.TryValidate(out string problem));
        Assert.Contains(expected, problem);
    }
}
