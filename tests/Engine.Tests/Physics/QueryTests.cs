/*
 * Casts rays and tests sphere overlaps through the static Physics3D queries, against small scenes
 * whose distances can be worked out by hand. Most tests share the row of boxes along +X that Row
 * builds; one places a single turned box instead. The queries take no world argument, so each test
 * keeps its own PhysicsScene alive while it asks and disposes it at the end. No physics step runs
 * before a query, so a collider must be found as soon as it is added.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Platform;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Two unit boxes along +X at 5 and 10, and a trigger box at 2 in between.</summary>
    static PhysicsScene Row()
    {
        // Each box reaches half a unit from its centre, so along X Gate spans 1.5 to 2.5, Near 4.5
        // to 5.5 and Far 9.5 to 10.5.
        var scene = new PhysicsScene();
        scene.Box("Near", new Vector3(5f, 0f, 0f), Vector3.One);
        scene.Box("Far", new Vector3(10f, 0f, 0f), Vector3.One);
        scene.Box("Gate", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true);
        return scene;
    }

    /// <summary>
    /// The lengths 4.4 and 4.6 lie on either side of Near's face at 4.5. From x = 5 the ray ignores
    /// the box it starts in and meets Far at 9.5, again 4.5 away. A null name means no hit, and the
    /// distance is then not checked.
    /// </summary>
    public static TheoryData<Vector3, float, bool, string?, float> Rays => new()
    {
        // origin, max distance, include triggers -> first hit, its distance
        { Vector3.Zero, float.PositiveInfinity, false, "Near", 4.5f },
        { Vector3.Zero, 4.4f, false, null, 0f },
        { Vector3.Zero, 4.6f, false, "Near", 4.5f },
        { Vector3.Zero, float.PositiveInfinity, true, "Gate", 1.5f },
        { new Vector3(5f, 0f, 0f), float.PositiveInfinity, false, "Far", 4.5f }, // starts inside Near
        { new Vector3(11f, 0f, 0f), float.PositiveInfinity, false, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_finds_the_first_collider_within_its_length(Vector3 origin, float maxDistance, bool triggers, string? expected, float distance)
    {
        using var scene = Row();

        // The direction is 2 long on purpose: distances must still come out in world units, 4.5 to
        // Near and not 2.25.
        bool found = Physics3D.Raycast(origin, new Vector3(2f, 0f, 0f), out var hit, maxDistance, triggers);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        VectorAssert.Near(origin + new Vector3(distance, 0f, 0f), hit.Point, 1e-3f);
        Assert.Equal(-1f, hit.Normal.X, 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_static_ray_passes_through_bodies_and_triggers_to_the_first_fixed_collider(bool kinematic)
    {
        using var scene = Row();
        // The crate spans 2.5 to 3.5, in front of Near, so the ordinary ray stops at it while the
        // static one must go on to 4.5.
        var crate = scene.Box("Crate", new Vector3(3f, 0f, 0f), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;

        Assert.True(Physics3D.Raycast(Vector3.Zero, Vector3.UnitX, out var first));
        Assert.Equal("Crate", first.Collider.Name);
        Assert.True(Physics3D.RaycastStatic(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.False(Physics3D.RaycastStatic(Vector3.Zero, Vector3.UnitX, out _, 4.4f));
    }

    [Fact]
    public void A_turned_object_turns_its_collider_about_its_own_position()
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("Turned");
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var box = go.AddComponent<BoxCollider>();
        // The turn carries the centre to (0, 0, -2), so the box covers x from -1.5 to 1.5 and z
        // from -2.5 to -1.5.
        box.Center = new Vector3(2f, 0f, 0f);
        box.Size = new Vector3(1f, 1f, 3f);

        // Turned +90° about up, local +X points to world -Z; the long local Z side lies along world X.
        Assert.True(Physics3D.Raycast(new Vector3(1.4f, 5f, -2f), -Vector3.UnitY, out var hit));
        Assert.Equal(0.5f, hit.Point.Y, 1e-4f);
        // A box turned the other way would lie here, at z = +2.
        Assert.False(Physics3D.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY));
        // Just past the side at z = -2.5; a box whose long side still ran along Z would reach -3.5
        // and be hit.
        Assert.False(Physics3D.Raycast(new Vector3(0f, 5f, -2.6f), -Vector3.UnitY));
        var bounds = box.Bounds;
        VectorAssert.Near(new Vector3(0f, 0f, -2f), bounds.Center);
        VectorAssert.Near(new Vector3(3f, 1f, 1f), bounds.Size);
    }

    [Fact]
    public void A_ray_with_no_direction_hits_nothing_and_says_why()
    {
        using var scene = Row();
        using var log = new CapturedLog();
        Assert.False(Physics3D.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Contains(log.Lines, l => l.Message.Contains("no direction"));
    }

    [Fact]
    public void An_overlap_test_finds_the_colliders_a_ball_touches()
    {
        using var scene = Row();
        var found = new List<Collider>();

        // The ball reaches x = 4.8, past Near's face at 4.5.
        Assert.Equal(1, Physics3D.OverlapSphere(new Vector3(3.8f, 0f, 0f), 1f, found));
        Assert.Equal("Near", found[0].Name);
        // From 2.3 to 4.7 the ball touches both Gate and Near. The list is used again, yet the
        // count covers this call alone.
        Assert.Equal(2, Physics3D.OverlapSphere(new Vector3(3.5f, 0f, 0f), 1.2f, found, includeTriggers: true));
        // The ball spans 6 to 9, inside the gap between Near and Far.
        Assert.Equal(0, Physics3D.OverlapSphere(new Vector3(7.5f, 0f, 0f), 1.5f, found));
    }
}
