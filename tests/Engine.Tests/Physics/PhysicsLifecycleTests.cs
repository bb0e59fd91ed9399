/*
 * Checks that bodies and colliders stay consistent when their objects are copied, reloaded with a
 * scene or partly switched off. Each test sets up a PhysicsScene, makes the change, runs steps so
 * the simulation takes it in, and then looks at both the components and the physical outcome. The
 * reload test registers its scene as a builder callback, so the same code makes the objects on
 * every load.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsLifecycleTests
{
    [Fact]
    public void A_copied_vehicle_has_its_original_s_shapes_and_body_settings_and_lands_like_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var grip = new PhysicMaterial { Friction = 0.9f, Bounciness = 0.1f };
        var template = scene.Box("Cart", new Vector3(0f, 30f, 0f), new Vector3(2f, 0.5f, 3f));
        var hull = template.GetComponent<BoxCollider>()!;
        // The box is 0.5 high, so a centre at 0.75 puts its bottom 0.5 above the object's origin.
        // The copy must therefore rest with its origin at y = −0.5, which fails if Center is lost
        // in copying.
        hull.Center = new Vector3(0f, 0.75f, 0f);
        hull.Material = grip;
        var mast = new GameObject("Mast");
        mast.Transform.SetParent(template.Transform, worldPositionStays: false);
        var capsule = mast.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 3f;
        capsule.Direction = CapsuleDirection.Z;
        // The mast's capsule reaches below the hull's bottom, so as a solid shape it would hold
        // the cart up and spoil the resting height.
        capsule.IsTrigger = true;
        var body = template.AddComponent<Rigidbody>();
        body.Mass = 40f;
        body.Drag = 0.5f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // Switched off, the template stays out of the simulation; its copy is switched on
        // explicitly below.
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        scene.RunSteps(150);

        var copiedHull = copy.GetComponent<BoxCollider>()!;
        Assert.Equal((hull.Size, hull.Center, grip), (copiedHull.Size, copiedHull.Center, copiedHull.Material));
        var copiedMast = copy.Transform.Find("Mast")!.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.25f, 3f, CapsuleDirection.Z, true), (copiedMast.Radius, copiedMast.Height, copiedMast.Direction, copiedMast.IsTrigger));
        var copiedBody = copy.GetComponent<Rigidbody>()!;
        Assert.Equal((40f, 0.5f, RigidbodyConstraints.FreezeRotation), (copiedBody.Mass, copiedBody.Drag, copiedBody.Constraints));
        // The mast has no body of its own and must belong to the copied cart's body, not to the
        // template's.
        Assert.Same(copiedBody, copiedMast.AttachedRigidbody);
        // The hull's bottom (0.5 above the object) rests on the ground.
        Assert.Equal(-0.5f, copy.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Reloading_a_scene_takes_its_bodies_away_without_reports_and_builds_them_anew()
    {
        using var scene = new PhysicsScene();
        var logs = new List<ContactLog>();
        scene.World.Scenes.Add("Yard", _ =>
        {
            scene.Ground();
            var crate = scene.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One);
            crate.AddComponent<Rigidbody>();
            // Each load appends one log, so logs[0] belongs to the first crate and logs[1] to its
            // replacement.
            logs.Add(crate.AddComponent<ContactLog>());
        });
        SceneManager.LoadScene(0);
        scene.RunSteps(60);
        SceneManager.LoadScene("Yard");
        scene.RunSteps(60);

        Assert.Equal(2, logs.Count);
        // The first crate was resting on the ground when its scene was replaced, yet that must not
        // count as an exit.
        Assert.Empty(logs[0].Of("CollisionExit"));
        Assert.Single(logs[1].Of("CollisionEnter"));
        // One crate body and one ground static: a higher count would mean leftovers from the first
        // load.
        Assert.Equal((1, 1), (scene.Physics.Bodies.Count, scene.Physics.Statics.Count));
        Assert.Equal(0.5f, GameObject.Find("Crate")!.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_collider_whose_body_is_switched_off_stays_in_the_world_as_a_static_shape()
    {
        using var scene = new PhysicsScene();
        var crate = scene.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        scene.RunSteps(10);
        Assert.Same(body, crate.GetComponent<BoxCollider>()!.AttachedRigidbody);

        body.Enabled = false;
        // The height is read only after some steps with the body off, then compared exactly, so
        // any remaining fall shows up.
        scene.RunSteps(10);
        float height = crate.Transform.Position.Y;
        scene.RunSteps(10);

        Assert.Equal(height, crate.Transform.Position.Y);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The collider must still answer rays after losing its body, which tells a static shape
        // from one that was removed.
        Assert.True(Physics3D.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.Collider.Name);
    }
}
