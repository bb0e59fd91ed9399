using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A camera at the origin looking along +Z and a few shared meshes and materials to place in front of it.</summary>
public class DrawListTests
{
    /// <summary>
    /// The world has to exist before the first GameObject, because objects are created without
    /// naming a world and are then looked up in this one's active scene. Field initialisers run
    /// before the constructor body, which adds the camera.
    /// </summary>
    readonly TestWorld test = new();
    readonly Camera camera;
    readonly Mesh cube = MeshFactory.Cube();
    readonly Mesh ball = MeshFactory.Sphere();
    readonly Material red = new("Red", Color.Red);
    readonly Material blue = new("Blue", Color.Blue);
    readonly Material glass = new("Glass", new Color(1f, 1f, 1f, 0.5f), mode: RenderMode.Transparent);
    readonly DrawList list = new();

    public DrawListTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        // The far limit lies between two distances the tests rely on: a cube at 900 must be
        // culled, and a ball at 400 must still be drawn.
        camera.Far = 500f;
    }

    /// <summary>
    /// Returns the renderer so that a test can go on to disable, scale or reparent it; such changes
    /// count as long as they come before Build.
    /// </summary>
    MeshRenderer Place(Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject("Thing");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// At this aspect ratio and a 60-degree vertical view, the half-width seen at depth 10 is 10 ×
    /// tan 30° × 16/9, about 10.3 units. The positions in the culling tests are chosen against
    /// that.
    /// </summary>
    void Build() => list.Build(test.World.ActiveScene, camera, 16f / 9f);

    /// <summary>
    /// Gives the instance count of the first batch with this pair, or 0 when there is none, so a
    /// renderer that was left out shows up as a missing count and not as an exception.
    /// </summary>
    int InstancesOf(Mesh mesh, Material material)
    {
        foreach (var batch in list.Batches)
            if (batch.Mesh == mesh && batch.Material == material) return batch.Count;
        return 0;
    }

    [Fact]
    public void RenderersAreGroupedIntoOneBatchPerMeshAndMaterial()
    {
        Place(cube, red, new Vector3(0f, 0f, 10f));
        Place(cube, red, new Vector3(2f, 0f, 10f));
        Place(cube, blue, new Vector3(-2f, 0f, 10f));
        Place(ball, red, new Vector3(0f, 2f, 10f));
        Place(ball, red, new Vector3(0f, -2f, 10f));
        Place(ball, red, new Vector3(1f, -2f, 12f));
        Build();
        Assert.Equal(3, list.Batches.Length);
        Assert.Equal(2, InstancesOf(cube, red));
        Assert.Equal(1, InstancesOf(cube, blue));
        Assert.Equal(3, InstancesOf(ball, red));
        Assert.Equal(6, list.VisibleCount);
        // Triangles are counted per instance, not per batch: three cubes over two batches and
        // three balls in one.
        Assert.Equal(2 * cube.TriangleCount + cube.TriangleCount + 3 * ball.TriangleCount, list.TriangleCount);
    }

    [Fact]
    public void HiddenDisabledAndIncompleteRenderersAreLeftOut()
    {
        Place(cube, red, new Vector3(0f, 0f, 10f));
        Place(cube, red, new Vector3(1f, 0f, 10f)).Enabled = false;
        Place(cube, red, new Vector3(2f, 0f, 10f)).GameObject.SetActive(false);
        var parent = new GameObject("Parent");
        // The child stays active itself and only its parent is switched off, so the list has to
        // respect the state of the whole parent chain. The parent sits at the origin, which leaves
        // the child in view.
        Place(cube, red, new Vector3(3f, 0f, 10f)).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        Place(cube, red, new Vector3(4f, 0f, 10f)).Material = null;
        Place(cube, red, new Vector3(5f, 0f, 10f)).Mesh = null;
        var gone = Place(cube, red, new Vector3(6f, 0f, 10f));
        EngineObject.Destroy(gone.GameObject);
        // A frame passes between Destroy and Build, so this covers an object destroyed in an
        // earlier frame, not one destroyed just before the build.
        test.RunFrames(1);

        Build();
        Assert.Equal(1, InstancesOf(cube, red));

        // Nothing on the child is touched, yet it comes back, taking the count from 1 to 2. The
        // other five stay out.
        parent.SetActive(true);
        Build();
        Assert.Equal(2, InstancesOf(cube, red));
    }

    [Fact]
    public void RenderersOutsideTheViewAreCulled()
    {
        Place(cube, red, new Vector3(0f, 0f, 10f));
        // The three culled cubes each fail differently: this one is behind the camera, the next is
        // far beyond the 10.3 units visible sideways at depth 10, and the last lies past the far
        // limit of 500.
        Place(cube, red, new Vector3(0f, 0f, -10f));
        Place(cube, red, new Vector3(200f, 0f, 10f));
        Place(cube, red, new Vector3(0f, 0f, 900f));
        Build();
        Assert.Equal(1, list.VisibleCount);
        Assert.Equal(3, list.CulledCount);
    }

    [Fact]
    public void ABigObjectWhoseCentreIsOutOfViewIsStillDrawn()
    {
        var wall = Place(cube, red, new Vector3(60f, 0f, 10f));
        // The unit cube now spans x from 10 to 110 around its centre at 60. Only its left end
        // reaches into the view, so a test of the centre alone would drop it.
        wall.Transform.LocalScale = new Vector3(100f, 1f, 1f);
        Build();
        Assert.Equal(1, list.VisibleCount);
    }

    [Fact]
    public void AMovedObjectIsCulledWhereItIsNowNotWhereItWas()
    {
        var thing = Place(cube, red, new Vector3(0f, 0f, 10f));
        Build();
        Assert.Equal(1, list.VisibleCount);

        thing.Transform.Position = new Vector3(0f, 0f, -10f);
        Build();
        Assert.Equal(0, list.VisibleCount);

        // Moving the parent moves the child's box too.
        var parent = new GameObject("Parent");
        thing.Transform.SetParent(parent.Transform);
        // The child is at z = -10 under a parent that was at the origin, so moving the parent to
        // 20 puts it at z = 10 without its own transform being set.
        parent.Transform.Position = new Vector3(0f, 0f, 20f);
        Build();
        Assert.Equal(1, list.VisibleCount);
        Assert.Equal(new Vector3(0f, 0f, 10f), list.Batches[0].Transforms[0].Translation);
    }

    [Fact]
    public void AMeshChangedInPlaceGetsItsNewBoundsForCulling()
    {
        var mesh = MeshFactory.Cube();
        Place(mesh, red, new Vector3(0f, 0f, -10f));
        Build();
        Assert.Equal(0, list.VisibleCount);

        // The same mesh object now reaches from behind the camera to well in front of it.
        var vertices = mesh.Vertices;
        // The cube's depth grows from ±0.5 to ±20, so around z = -10 it now covers -30 to 10.
        for (int i = 0; i < vertices.Length; i++) vertices[i].Z *= 40f;
        // Writing into the vertex array passes through no setter, so the mesh has to be told
        // before its bounds can follow.
        mesh.MarkChanged();
        Build();
        Assert.Equal(1, list.VisibleCount);
    }

    [Fact]
    public void SeeThroughMeshesAreSortedFarthestFirstAndKeptOutOfTheBatches()
    {
        Place(cube, glass, new Vector3(0f, 0f, 5f));
        Place(cube, glass, new Vector3(0f, 0f, 30f));
        Place(cube, red, new Vector3(0f, 0f, 8f));
        Place(cube, glass, new Vector3(1f, 0f, 12f));
        Build();
        Assert.Equal(1, list.Batches.Length);
        var depths = list.Transparent.ToArray().Select(t => t.Depth).ToArray();
        // The glass cube at x = 1 must report exactly 12, not the 12.04 of its straight-line
        // distance: depth is measured along the view direction.
        Assert.Equal(new[] { 30f, 12f, 5f }, depths);
    }

    [Fact]
    public void ShadowCastersAreTheSolidCastingRenderersTouchingTheRegion()
    {
        Place(cube, red, new Vector3(0f, 0f, 0f));
        Place(cube, red, new Vector3(5f, 0f, 0f)).CastShadows = false;
        Place(cube, glass, new Vector3(-5f, 0f, 0f));
        Place(cube, red, new Vector3(500f, 0f, 0f));
        Place(cube, red, new Vector3(0f, 60f, 60f));    // far up the sweep toward the sun
        Place(cube, red, new Vector3(0f, 60f, -60f));   // as far off it, the other way
        var wall = Place(cube, red, new Vector3(40f, 0f, 0f));
        wall.Transform.LocalScale = new Vector3(60f, 1f, 1f);   // its centre is out, its end reaches in
        list.BuildShadowCasters(test.World.ActiveScene, new Capsule(Vector3.Zero, new Vector3(0f, 80f, 80f), 20f));
        Assert.Equal(3, list.VisibleCount);
        Assert.Equal(2, list.CulledCount);
    }

    /// <summary>
    /// A ball with two coarser stand-ins. The unit box around it fills 1.5 / distance of the
    /// 60-degree view's height, so the first stand-in takes over past 15 units, the second past 50.
    /// </summary>
    static Mesh[] BallWithLods()
    {
        // The 1.5 equals the unit box's diagonal, 1.732, divided by the view's height at distance
        // 1, 2 × tan 30° = 1.155. The limits follow from it: 1.5 / 0.1 = 15 and 1.5 / 0.03 = 50.
        var fine = MeshFactory.Sphere(0.5f, 24, 16, "Fine");
        var middle = MeshFactory.Sphere(0.5f, 12, 8, "Middle");
        var coarse = MeshFactory.Sphere(0.5f, 6, 4, "Coarse");
        fine.Lod = middle;
        fine.LodScreenSize = 0.1f;
        middle.Lod = coarse;
        middle.LodScreenSize = 0.03f;
        return new[] { fine, middle, coarse };
    }

    [Theory]
    [InlineData(10f, 1f, 0)]
    [InlineData(20f, 1f, 1)]
    [InlineData(80f, 1f, 2)]
    [InlineData(80f, 10f, 0)]   // ten times the size at eight times the distance still looks big
    [InlineData(400f, 1f, 2)]   // nothing coarser than the last stand-in
    public void EachInstanceIsDrawnAtTheDetailItsSizeOnScreenCallsFor(float distance, float scale, int expected)
    {
        var lods = BallWithLods();
        Place(lods[0], red, new Vector3(0f, 0f, distance)).Transform.LocalScale = new Vector3(scale);
        Build();
        Assert.Equal(1, InstancesOf(lods[expected], red));
        Assert.Equal(lods[expected].TriangleCount, list.TriangleCount);

        // The shadow pass draws each caster with the mesh the view drew.
        list.BuildShadowCasters(test.World.ActiveScene, new Capsule(Vector3.Zero, Vector3.Zero, 1000f), camera.Transform.Position, DrawList.LodScaleOf(camera));
        Assert.Equal(1, InstancesOf(lods[expected], red));
    }

    [Fact]
    public void ALevelOfDetailChainThatLeadsBackIsRefused()
    {
        var lods = BallWithLods();
        Assert.Throws<ArgumentException>(() => lods[2].Lod = lods[0]);
        Assert.Throws<ArgumentException>(() => lods[0].Lod = lods[0]);
        // A refused assignment must leave the existing link as it was.
        Assert.Same(lods[1], lods[0].Lod);
    }

    [Fact]
    public void RebuildingAnUnchangedSceneAllocatesNothing()
    {
        for (int i = 0; i < 300; i++)
            Place(i % 2 == 0 ? cube : ball, i % 3 == 0 ? red : i % 3 == 1 ? blue : glass, new Vector3(i % 20 - 10f, i / 20 - 7f, 15f + i % 7));
        // The first frames grow the batches' arrays to the scene; after that a frame must not allocate.
        for (int i = 0; i < 3; i++) Build();
        Assert.Equal(0, SteadyAllocations.Of(Build, 20));
    }

    [Fact]
    public void ShadowCastersThatStandStillAreKeptApartAndTheirSignatureChangesOnlyWhenTheyDo()
    {
        var still = Place(cube, red, new Vector3(0f, 0f, 10f));
        var moving = Place(ball, red, new Vector3(3f, 0f, 10f));
        var settled = new DrawList();
        var region = new Capsule(Vector3.Zero, Vector3.Zero, 1000f);
        void BuildCasters() => list.BuildShadowCasters(test.World.ActiveScene, region, region, settled, Vector3.Zero, 0f);
        int SettledInstances(Mesh mesh)
        {
            foreach (var batch in settled.Batches)
                if (batch.Mesh == mesh) return batch.Count;
            return 0;
        }

        BuildCasters();
        Assert.Equal(2, list.VisibleCount); // nothing has stood still long enough yet
        for (int frame = 0; frame <= MeshRenderer.SettleFrames; frame++)
        {
            moving.Transform.Position += new Vector3(0f, 0.01f, 0f);
            test.RunFrames(1);
            BuildCasters();
        }
        Assert.Equal(1, SettledInstances(cube));
        Assert.Equal(0, SettledInstances(ball));
        Assert.Equal(1, InstancesOf(ball, red));
        ulong signature = settled.Signature;

        test.RunFrames(1);
        BuildCasters();
        Assert.Equal(signature, settled.Signature);

        // A settled caster that moves leaves the still set at once, so the still picture is drawn again.
        still.Transform.Position += Vector3.UnitX;
        BuildCasters();
        Assert.NotEqual(signature, settled.Signature);
        Assert.Equal(1, InstancesOf(cube, red));

        // One that goes away changes it too.
        for (int frame = 0; frame <= MeshRenderer.SettleFrames; frame++)
        {
            test.RunFrames(1);
            BuildCasters();
        }
        signature = settled.Signature;
        still.GameObject.SetActive(false);
        BuildCasters();
        Assert.NotEqual(signature, settled.Signature);
    }

    [Theory]
    [InlineData(-5f, 100f, true)]   // inside the fog's reach
    [InlineData(-5f, 300f, false)]  // beyond it and below the eye: the fog's colour on fog-coloured ground
    [InlineData(5f, 300f, true)]    // beyond it but reaching above the eye: it may stand against the sky
    public void WhatTheFogHidesWhollyBelowTheEyeIsLeftOut(float height, float distance, bool drawn)
    {
        RenderSettings.Of(test.World.ActiveScene).FogDensity = 0.02f; // hides all beyond about 117 units
        Place(cube, red, new Vector3(0f, height, distance));
        Build();
        Assert.Equal(drawn ? 1 : 0, InstancesOf(cube, red));
    }

    /// <summary>
    /// A ball of 1,536 triangles seen at growing distances: full detail while it is big on screen,
    /// then ever coarser stand-ins, never more triangles farther away, each a valid mesh of the
    /// ball's size and place.
    /// </summary>
    [Fact]
    public void ALargeMeshWithNoStandInOfItsOwnGetsCoarserAsItLooksSmaller()
    {
        var detailed = MeshFactory.Sphere(1f, 32, 24);
        var renderer = Place(detailed, red, Vector3.Zero);
        var drawnAt = new List<(float Distance, Mesh Mesh)>();
        foreach (float distance in new[] { 10f, 20f, 40f, 60f, 120f, 250f, 480f })
        {
            renderer.Transform.Position = new Vector3(0f, 0f, distance);
            Build();
            drawnAt.Add((distance, list.Batches[0].Mesh));
        }
        Assert.Same(detailed, drawnAt[0].Mesh);
        Assert.Same(detailed, drawnAt[1].Mesh);
        Assert.True(drawnAt[^1].Mesh.TriangleCount * 10 <= detailed.TriangleCount, $"{drawnAt[^1].Mesh.TriangleCount} triangles at {drawnAt[^1].Distance}");
        for (int i = 1; i < drawnAt.Count; i++)
        {
            var (distance, drawn) = drawnAt[i];
            Assert.True(drawn.TriangleCount <= drawnAt[i - 1].Mesh.TriangleCount, $"more triangles at {distance} than nearer");
            Assert.True(drawn.TryValidate(out string problem), problem);
            // A stand-in keeps the mesh's size and place, to within a cell of its coarsest grid.
            Assert.True(Vector3.Distance(drawn.BoundsMax, detailed.BoundsMax) < 0.6f && Vector3.Distance(drawn.BoundsMin, detailed.BoundsMin) < 0.6f, $"bounds at {distance}");
        }
        Assert.True(drawnAt.Select(d => d.Mesh).Distinct().Count() >= 3, "at least two levels of stand-ins");
    }

    [Fact]
    public void AStandInFollowsItsMeshWhenTheMeshIsChangedAndSmallMeshesAreNeverSimplified()
    {
        var detailed = MeshFactory.Sphere(1f, 32, 24);
        Place(detailed, red, new Vector3(0f, 0f, 300f));
        Place(cube, blue, new Vector3(2f, 0f, 300f));
        Build();
        var before = list.Batches[0].Mesh;
        Assert.NotSame(detailed, before);
        Assert.Equal(1, InstancesOf(cube, blue));

        // The ball grows to twice its size in place: the stand-in drawn for it is made anew.
        detailed.Vertices = detailed.Vertices.Select(v => v * 2f).ToArray();
        detailed.MarkChanged();
        Build();
        var after = list.Batches[0].Mesh;
        Assert.NotSame(before, after);
        Assert.True(after.BoundsMax.X > 1.5f, $"stand-in still {after.BoundsMax.X} wide");
    }

    /// <summary>
    /// Box lamps along a wide wing: on a grid coarser than a lamp each face of a box falls flat
    /// (its corners share a cell and a facing), so a stand-in may keep a few faces of one lamp
    /// and lose the rest; a stand-in that no longer reaches both tips is never drawn.
    /// </summary>
    [Fact]
    public void AStandInOfSmallPiecesFarApartKeepsEveryPiece()
    {
        var builder = new MeshBuilder();
        var lamp = MeshFactory.Box(new Vector3(0.2f, 0.2f, 0.2f));
        for (int i = 0; i < 5; i++) builder.AddMesh(lamp, Matrix4x4.CreateTranslation(-6f + i * 3f, i * 0.37f, i * 0.21f), Color.White);
        var lamps = builder.Build("WingLamps");
        var renderer = Place(lamps, red, Vector3.Zero);
        foreach (float distance in new[] { 30f, 80f, 200f, 450f })
        {
            renderer.Transform.Position = new Vector3(0f, 0f, distance);
            Build();
            var drawn = list.Batches[0].Mesh;
            Assert.True(drawn.BoundsMin.X < -5.5f && drawn.BoundsMax.X > 5.5f, $"{drawn.Name} spans {drawn.BoundsMin.X}..{drawn.BoundsMax.X} at {distance}");
        }
    }
}
