using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

/// <summary>Sweeping (continuous collision) is dear: a body allowed it is swept only while it is fast and in the air.</summary>
public class SweepTests
{
    [Fact]
    public void A_fast_body_in_the_air_is_swept_and_does_not_pass_a_thin_wall_and_stops_being_swept_once_it_touches()
    {
        using var scene = new PhysicsScene();
        scene.Box("Wall", new Vector3(0f, 5f, 10f), new Vector3(20f, 20f, 0.2f));
        var hull = scene.Box("Plane", new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        var body = hull.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.ContinuousCollision = true;
        scene.RunSteps(1);
        // 200 units a second: 4 units a step, past the whole wall's thickness in one step.
        body.Velocity = new Vector3(0f, 0f, 200f);
        scene.RunSteps(1);
        Assert.True(body.IsSwept);
        scene.RunSteps(10);
        Assert.True(hull.Transform.Position.Z < 10f, $"went through the wall to z = {hull.Transform.Position.Z}");
        Assert.False(body.IsSwept);
    }

    [Theory]
    [InlineData(true, 5f)]     // driving speed for a body a unit thick: under half its size a step
    [InlineData(false, 200f)]  // fast, but not allowed
    public void A_slow_body_or_one_not_allowed_is_not_swept(bool allowed, float speed)
    {
        using var scene = new PhysicsScene();
        var hull = scene.Box("Plane", new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 2f));
        var body = hull.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.ContinuousCollision = allowed;
        scene.RunSteps(1);
        body.Velocity = new Vector3(0f, 0f, speed);
        scene.RunSteps(2);
        Assert.False(body.IsSwept);
    }
}
