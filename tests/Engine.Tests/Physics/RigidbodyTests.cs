/*
 * Checks the Rigidbody against hand-worked mechanics: gravity, forces, torques, centre of mass,
 * kinematic motion and moves made through the transform. Bodies are built by PhysicsScene, mostly
 * without gravity so that one effect can be measured alone. Where a force must act within a step,
 * a StepHook calls the test's action from FixedUpdate, and the assertions read the body after the
 * steps have run. The expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>Calls an action in its next physics step, once (or every step).</summary>
    sealed class StepHook : Component
    {
        public Action<Rigidbody>? Act;
        public bool EveryStep;

        /// <summary>
        /// Act is dropped after its first call unless EveryStep is set, so a force meant to act
        /// once can't be applied again in later steps.
        /// </summary>
        protected override void FixedUpdate()
        {
            Act?.Invoke(GetComponent<Rigidbody>()!);
            if (!EveryStep) Act = null;
        }
    }

    /// <summary>
    /// Angular drag is switched off so that turn rates match the formulas. Radius 0.5 and the
    /// default mass of 2 give the inertia 2/5 × 2 × 0.25 = 0.2 used below.
    /// </summary>
    static Rigidbody Ball(PhysicsScene scene, Vector3 at, float mass = 2f, bool gravity = false)
    {
        var body = scene.Ball("Ball", at, 0.5f).AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        body.AngularDrag = 0f;
        return body;
    }

    [Fact]
    public void A_body_switched_kinematic_ignores_gravity_and_contacts_and_falls_again_when_switched_back()
    {
        using var scene = new PhysicsScene();
        var body = Ball(scene, new Vector3(0f, 10f, 0f), gravity: true);
        scene.RunSteps(10);
        Assert.True(body.Velocity.Y < -1f);

        body.IsKinematic = true;
        // The velocity must be gone as soon as the switch is made, before any step runs.
        Assert.Equal(Vector3.Zero, body.Velocity);
        float height = body.Transform.Position.Y;
        // A crate dropped on it lands and rests there without moving it.
        var crate = scene.Box("Crate", new Vector3(0f, height + 1.5f, 0f), Vector3.One);
        crate.AddComponent<Rigidbody>().Mass = 50f;
        scene.RunSteps(50);
        // Exact equality, since even a crate 25 times as heavy may not press a kinematic body
        // down.
        Assert.Equal(height, body.Transform.Position.Y);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Ball radius 0.5 plus half the crate's height, 0.5, puts the crate's centre 1 above the
        // ball's.
        Assert.InRange(crate.Transform.Position.Y, height + 0.9f, height + 1.1f);

        body.IsKinematic = false;
        // The fall speed from before the switch must not come back; the body starts again from
        // rest.
        Assert.Equal(Vector3.Zero, body.Velocity);
        scene.RunSteps(10);
        Assert.True(body.Transform.Position.Y < height - 0.1f);
    }

    [Fact]
    public void A_body_without_gravity_floats_while_the_others_fall()
    {
        using var scene = new PhysicsScene();
        var floating = Ball(scene, new Vector3(0f, 10f, 0f), gravity: false);
        var falling = Ball(scene, new Vector3(5f, 10f, 0f), gravity: true);
        scene.RunSteps(50);

        Assert.Equal(10f, floating.Transform.Position.Y);
        // 50 steps of 0.02 s are one second, so the speed is −9.81. The match is this close only
        // because no drag acts by default.
        Assert.Equal(-9.81f * 50 * 0.02f, falling.Velocity.Y, 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_velocity_change_makes_the_velocity_the_target_and_the_step_adds_only_gravity(bool gravity)
    {
        using var scene = new PhysicsScene();
        var body = Ball(scene, new Vector3(0f, 50f, 0f), gravity: gravity);
        // The start velocity differs from the target on each axis, so a change that ignored the
        // current velocity would be noticed.
        body.Velocity = new Vector3(3f, -1f, 7f);
        var target = new Vector3(-12.5f, 4.25f, 80f);
        var seen = new List<Vector3>();
        var hook = body.GameObject.AddComponent<StepHook>();
        hook.EveryStep = true;
        hook.Act = b =>
        {
            b.AddForce(target - b.Velocity, ForceMode.VelocityChange);
            // Read back within the same callback: the change must be visible at once and not only
            // after the step.
            seen.Add(b.Velocity);
        };

        scene.RunSteps(5);

        foreach (var v in seen) Assert.Equal(target, v);
        // Gravity joins after FixedUpdate and only for the step in hand, adding −0.1962 to Y. The
        // next callback cancels it, so it doesn't build up over the five steps.
        Vector3 expected = target + (gravity ? new Vector3(0f, -9.81f * 0.02f, 0f) : Vector3.Zero);
        VectorAssert.Near(expected, body.Velocity);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]           // F / m × h = 10 / 2 × 0.02
    [InlineData(ForceMode.Acceleration, 0.2f)]    // a × h
    [InlineData(ForceMode.Impulse, 5f)]           // J / m
    [InlineData(ForceMode.VelocityChange, 10f)]   // dv
    public void A_force_applied_once_changes_the_velocity_by_its_mode_once(ForceMode mode, float expected)
    {
        using var scene = new PhysicsScene();
        var body = Ball(scene, Vector3.Zero, mass: 2f);
        body.GameObject.AddComponent<StepHook>().Act = b => b.AddForce(new Vector3(10f, 0f, 0f), mode);

        scene.RunSteps(1);
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
        scene.RunSteps(3);
        // The same value after three more steps shows that the force was used up in the first one.
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
        // The factor is 4 because the new velocity already moves the body in the step that applies
        // it. For Impulse that gives 5 × 0.02 × 4 = 0.4.
        Assert.Equal(expected * 0.02f * 4, body.Transform.Position.X, 1e-4f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]           // τ × h / I, with I = 2/5 m r² = 0.2
    [InlineData(ForceMode.Acceleration, 0.02f)]   // α × h
    [InlineData(ForceMode.Impulse, 5f)]           // L / I
    [InlineData(ForceMode.VelocityChange, 1f)]    // dω
    public void A_torque_applied_once_changes_the_turn_rate_by_its_mode_once(ForceMode mode, float expected)
    {
        using var scene = new PhysicsScene();
        var body = Ball(scene, Vector3.Zero, mass: 2f);
        body.GameObject.AddComponent<StepHook>().Act = b => b.AddTorque(new Vector3(0f, 1f, 0f), mode);

        scene.RunSteps(3);
        // For Force, a torque of 1 over 0.02 s against inertia 0.2 gives 0.02 / 0.2 = 0.1.
        // Acceleration and VelocityChange leave the inertia out.
        Assert.Equal(expected, body.AngularVelocity.Y, 1e-4f);
        Assert.Equal(0f, body.AngularVelocity.X, 1e-6f);
    }

    [Fact]
    public void A_push_off_the_centre_turns_the_body_about_its_centre_of_mass()
    {
        using var scene = new PhysicsScene();
        var body = Ball(scene, new Vector3(3f, 0f, 0f), mass: 2f);
        // The step comes before the push; none follows it, so the velocities are read straight
        // after the call.
        scene.RunSteps(1);
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(4f, 0f, 0f), ForceMode.Impulse);

        // The linear part ignores where the push lands: impulse 1 over mass 2 gives 0.5.
        Assert.Equal(new Vector3(0f, 0f, 0.5f), body.Velocity);
        // r × J = (1, 0, 0) × (0, 0, 1) = (0, -1, 0), over I = 0.2.
        Assert.Equal(-5f, body.AngularVelocity.Y, 1e-4f);
    }

    [Fact]
    public void The_centre_of_mass_is_the_middle_of_the_solid_parts_and_the_object_stays_where_it_is()
    {
        using var scene = new PhysicsScene();
        var root = scene.Box("Barbell", new Vector3(1f, 5f, 0f), Vector3.One);
        scene.Box("Weight", new Vector3(3f, 5f, 0f), Vector3.One, parent: root.Transform);
        // As a trigger, the sensor must add nothing to the centre of mass; counted in, it would
        // pull the centre far towards −X.
        scene.Box("Sensor", new Vector3(-9f, 5f, 0f), new Vector3(5f, 5f, 5f), trigger: true, parent: root.Transform);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        scene.RunSteps(20);

        // Equal boxes at x = 1 and x = 3 balance at x = 2. CenterOfMass is measured from the
        // object at x = 1, hence 1, while WorldCenterOfMass gives 2.
        Assert.Equal(new Vector3(1f, 0f, 0f), body.CenterOfMass);
        Assert.Equal(new Vector3(2f, 5f, 0f), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(1f, 5f, 0f), root.Transform.Position);
        Assert.True(Physics3D.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Weight", hit.Collider.Name);
        // The ray meets the child's collider, but the body reported is the one on the root that
        // carries it.
        Assert.Same(body, hit.Rigidbody);
    }

    [Theory]
    [InlineData("body")]
    [InlineData("static")]
    [InlineData("part of a body")]
    public void A_transform_moved_by_hand_takes_its_collider_along(string moved)
    {
        using var scene = new PhysicsScene();
        var root = scene.Box("Root", Vector3.Zero, Vector3.One);
        var part = scene.Box("Part", new Vector3(0f, 0f, 2f), Vector3.One, parent: root.Transform);
        if (moved != "static") root.AddComponent<Rigidbody>().UseGravity = false;
        scene.RunSteps(3);

        // The probe looks down at x = 10, z = 2, where the part ends up in all three cases; it
        // must find nothing there beforehand.
        var probe = new Vector3(10f, 10f, 2f);
        Assert.False(Physics3D.Raycast(probe, -Vector3.UnitY));
        // Moving only the part changes its offset within the body, while moving the root carries
        // the part along by the same 10.
        if (moved == "part of a body") part.Transform.LocalPosition = new Vector3(10f, 0f, 2f);
        else root.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.RunSteps(1);

        Assert.True(Physics3D.Raycast(probe, -Vector3.UnitY, out var hit));
        Assert.Equal("Part", hit.Collider.Name);
        Assert.Equal(0.5f, hit.Point.Y, 1e-3f);
        // When only the part moves, the root must stay at 0 and not be dragged after it.
        Assert.Equal(moved == "part of a body" ? 0f : 10f, root.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_kinematic_move_arrives_at_its_target_and_pushes_what_is_in_the_way()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pusher = scene.Box("Pusher", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var pushing = pusher.AddComponent<Rigidbody>();
        pushing.IsKinematic = true;
        var crate = scene.Box("Crate", new Vector3(2f, 0.5f, 0f), Vector3.One);
        crate.AddComponent<Rigidbody>();
        var hook = pusher.AddComponent<StepHook>();
        hook.EveryStep = true;
        // The target is set anew from the current place each step, so 60 steps of 0.05 add up to
        // 3. Falling short in any step would show in the final position.
        hook.Act = b => b.MovePosition(b.Transform.Position + new Vector3(0.05f, 0f, 0f));

        scene.RunSteps(60);

        Assert.Equal(3f, pusher.Transform.Position.X, 1e-3f);
        Assert.Equal(1f, pusher.Transform.Position.Y, 1e-4f);
        // The pusher's front face ends at 3.5, so a crate left at its starting place of 2 would be
        // inside it.
        Assert.True(crate.Transform.Position.X > 3.4f, $"the crate was pushed to {crate.Transform.Position}");
    }

    [Fact]
    public void Settings_made_before_the_body_joins_the_world_are_kept()
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("Late");
        // Switched off first, so that the settings and the impulse below reach the body before it
        // is part of the simulation.
        go.SetActive(false);
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        body.AddForce(new Vector3(0f, 0f, 2f), ForceMode.Impulse);
        go.SetActive(true);
        scene.RunSteps(1);

        // The impulse of 2 on the default mass of 1 adds 2 along Z to the velocity already set, so
        // neither replaces the other.
        Assert.Equal(new Vector3(1f, 0f, 2f), body.Velocity);
        go.SetActive(false);
        scene.RunSteps(1);
        go.SetActive(true);
        scene.RunSteps(1);
        // Leaving the world and coming back must neither lose the velocity nor apply the early
        // impulse a second time, which would make Z equal 4.
        Assert.Equal(new Vector3(1f, 0f, 2f), body.Velocity);
    }
}
