using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A pooled object (a shot-down plane, a spent crate) is hidden and shown again many times in a
/// level. Its physics body is kept in the world meanwhile, so these tests hold what that must not
/// change: hidden, it touches nothing; shown again, it moves exactly as a new body would; showing
/// it again allocates nothing; and a destroyed one leaves nothing behind.
/// </summary>
public class PooledBodyTests
{
    static readonly Vector3 throwVelocity = new(3f, 2f, -1f);
    static readonly Vector3 throwSpin = new(0.5f, 2f, 0f);
    static readonly Quaternion tilt = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f);

    static GameObject Crate(PhysicsScene scene, string name, Vector3 at)
    {
        var crate = scene.Box(name, at, new Vector3(1f, 0.5f, 2f));
        var ball = scene.Ball("Bumper", Vector3.Zero, 0.3f, crate.Transform);
        ball.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 5f;
        body.ContinuousCollision = true;
        return crate;
    }

    static void Throw(GameObject crate, Vector3 from)
    {
        crate.Transform.SetPositionAndRotation(from, tilt);
        var body = crate.GetComponent<Rigidbody>()!;
        body.Velocity = throwVelocity;
        body.AngularVelocity = throwSpin;
    }

    [Fact]
    public void A_hidden_body_touches_nothing_and_shown_again_it_flies_and_lands_as_a_new_body_does()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pooled = Crate(scene, "Pooled", new Vector3(0f, 3f, 0f));
        scene.RunSteps(20);
        pooled.SetActive(false);
        // Long enough for a kept body to fall asleep; a ball dropped through where the crate was falls to the ground.
        var ball = scene.Ball("Ball", pooled.Transform.Position + new Vector3(0f, 3f, 0f), 0.25f);
        ball.AddComponent<Rigidbody>();
        var log = ball.AddComponent<ContactLog>();
        scene.RunSteps(60);
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.03f);
        Assert.Equal(["Ground"], log.Entries.Select(e => e.Other).Distinct());
        Assert.True(Physics3D.Raycast(pooled.Transform.Position + new Vector3(0.3f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        scene.RunSteps(60);

        // The pooled crate and a new one thrown the same way, 40 m apart.
        var origin = new Vector3(0f, 6f, 20f);
        var offset = new Vector3(40f, 0f, 0f);
        Throw(pooled, origin);
        pooled.SetActive(true);
        var fresh = Crate(scene, "Fresh", origin + offset);
        Throw(fresh, origin + offset);
        foreach (int steps in new[] { 10, 90 }) // in the air, then landed
        {
            scene.RunSteps(steps);
            VectorAssert.Near(fresh.Transform.Position - offset, pooled.Transform.Position, 1e-3f);
            Assert.True(Quaternion.Dot(fresh.Transform.Rotation, pooled.Transform.Rotation) > 1f - 1e-5f, $"turned {pooled.Transform.Rotation} against {fresh.Transform.Rotation}");
        }
    }

    [Fact]
    public void Hiding_and_showing_a_pooled_body_again_allocates_nothing()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = Crate(scene, "Pooled", new Vector3(0f, 3f, 0f));
        void Cycle()
        {
            crate.SetActive(false);
            scene.RunSteps(2);
            Throw(crate, new Vector3(0f, 3f, 0f));
            crate.SetActive(true);
            scene.RunSteps(2);
        }
        for (int i = 0; i < 5; i++) Cycle();
        Assert.Equal(0, SteadyAllocations.Of(Cycle, 20));
    }

    [Fact]
    public void A_body_destroyed_while_hidden_or_shown_leaves_no_physics_body_behind()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var hidden = Crate(scene, "Hidden", new Vector3(0f, 3f, 0f));
        var shown = Crate(scene, "Shown", new Vector3(5f, 3f, 0f));
        scene.RunSteps(5);
        int before = scene.Physics.SolverBodyCount;
        hidden.SetActive(false);
        scene.RunSteps(5);
        Assert.Equal(before, scene.Physics.SolverBodyCount);

        EngineObject.Destroy(hidden);
        EngineObject.Destroy(shown);
        scene.RunSteps(5);
        Assert.Equal(before - 2, scene.Physics.SolverBodyCount);
    }
}
