/*
 * Pins down what a built plane must offer: catalogue order and prices, named wheels and views,
 * rotors, shared materials, sound meshes, wash textures and collider hints. Most tests are
 * theories run once for each catalogue index that Models supplies. They take a model from
 * PlaneCatalog, build it with PlaneBuilder inside a new world, and then look at the objects
 * through PlaneRig or ArtFixture.Descendants. The mesh, texture and collider tests need no world
 * and read PlaneParts and PlaneArt directly. Body materials are shared by all copies of a model,
 * so a texture set through one plane shows on the others.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Platform;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>The contract other code relies on when it drives, flies, washes or shows a built plane.</summary>
public sealed class PlaneBuilderTests
{
    /// <summary>
    /// Holds for the whole plane, summed over its renderers, and not for a single mesh.
    /// </summary>
    const int PlaneTriangleBudget = 3000;

    /// <summary>
    /// Yields the indices 0 to Count - 1, so a plane added to the catalogue is taken into every
    /// theory that uses this without editing them.
    /// </summary>
    public static TheoryData<int> Models()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < PlaneCatalog.Count; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void The_catalogue_lists_the_five_planes_in_menu_order_with_their_prices()
    {
        (string Name, int Price)[] expected = [("Trainer", 0), ("Skylark", 500), ("Atlas", 1000), ("Mule", 2000), ("Hornet", 4000)];
        Assert.Equal(expected.Length, PlaneCatalog.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            var model = PlaneCatalog.All[i];
            // A model's place in the list, its Index and the number in its vehicle name must
            // agree, since other tests look planes up by "Vehicle" + i. Inserting a model in the
            // middle shifts all three for those after it.
            Assert.Equal(i, model.Index);
            Assert.Equal(expected[i], (model.Name, model.Price));
            Assert.Equal("Vehicle" + i, model.VehicleName);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void An_unknown_vehicle_index_gives_the_free_plane_and_a_log_line(int index)
    {
        // Must be open before Get is called, or the line it logs would be missed.
        using var log = new CapturedLog();
        Assert.Same(PlaneCatalog.All[0], PlaneCatalog.Get(index));
        Assert.Contains(log.Lines, l => l.Message.Contains(index.ToString()));
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Each_wheel_name_exists_once_and_the_wheels_stand_on_the_ground_under_the_body(int index)
    {
        var model = PlaneCatalog.All[index];
        // Made only for the world it creates: Build is given no scene, and nothing else here uses
        // the fixture.
        _ = new ArtFixture();
        var plane = PlaneBuilder.Build(model);
        // Moved sideways and back so that world and local positions differ and a mix-up of the two
        // shows. Y stays 0, so the ground is still at height 0 for the wheel check below.
        plane.Transform.Position = new Vector3(40f, 0f, -12f);
        var all = ArtFixture.Descendants(plane);
        var rig = plane.GetComponent<PlaneRig>()!;
        var body = rig.Body!.Transform;
        // Turned into world space because it is compared with the wheels' world heights.
        float bodyCentre = plane.Transform.TransformPoint(model.Colliders.BodyCentre).Y;
        var pivots = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            string name = PlaneRig.WheelNames[i];
            // Single fails both when the name is missing and when two objects carry it, so a
            // lookup by name can have one answer only.
            var wheel = Assert.Single(all, o => o.Name == name);
            pivots[i] = wheel.Transform.LocalPosition;
            // The wheel object is an empty pivot; its child "Tyre", which the rig points at, draws the tyre centred on it.
            var tyre = rig.Wheel(i)!;
            Assert.Same(wheel.Transform, tyre.Parent);
            Assert.Equal("Tyre", tyre.GameObject.Name);
            Assert.Null(wheel.GetComponent<MeshRenderer>());
            Assert.False(wheel.Transform.IsChildOf(body), $"{name} must not move with the body");
            var look = tyre.GameObject.GetComponent<MeshRenderer>()!;
            Assert.True(Vector3.Distance(look.Bounds.Center, wheel.Transform.Position) < 0.05f, $"{name}'s tyre is off its pivot");
            Assert.True(wheel.Transform.Position.Y < bodyCentre, $"{name} is not below the body");
            // The tyre's lowest point must lie at height 0 to three decimals: a wheel of radius
            // 0.3 needs its pivot at Y = 0.3.
            Assert.Equal(0f, wheel.Transform.Position.Y - model.Gear.WheelRadius, 3);
        }
        // Front wheels are ahead of rear ones; left ones are left of right ones (order FL, FR, RR, RL).
        Assert.True(pivots[0].Z > pivots[3].Z && pivots[1].Z > pivots[2].Z);
        Assert.True(pivots[0].X < pivots[1].X && pivots[3].X < pivots[2].X);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void The_cockpit_view_sits_in_the_fuselage_and_the_chase_view_looks_at_the_plane(int index)
    {
        var model = PlaneCatalog.All[index];
        _ = new ArtFixture();
        var plane = PlaneBuilder.Build(model);
        var cockpit = Assert.Single(ArtFixture.Descendants(plane), o => o.Name == "CockpitView");
        var hints = model.Colliders;
        // Half the body size, widened by 0.05 on each axis and by the cockpit's height on Y,
        // because the eye may sit above the body box.
        var box = new Bounds(hints.BodyCentre, hints.BodySize * 0.5f + new Vector3(0.05f, model.Cockpit.Height + 0.05f, 0.05f));
        Assert.True(box.Contains(cockpit.Transform.LocalPosition), $"the pilot's eye {cockpit.Transform.LocalPosition} is outside the fuselage");
        Assert.True(cockpit.Transform.LocalPosition.Z > 0f, "the cockpit is in the front half");

        var chase = plane.GetComponent<PlaneRig>()!.ChaseView!;
        Vector3 toPlane = Vector3.Normalize(hints.BodyCentre - chase.LocalPosition);
        // For two unit vectors a dot product above 0.95 means they are less than about 18 degrees
        // apart. Forward is compared with a direction made from local positions, which works only
        // while the plane is left unturned.
        Assert.True(Vector3.Dot(chase.Forward, toPlane) > 0.95f, "the chase view does not look at the plane");
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Planes_with_propellers_or_fans_get_a_spinning_rotor_at_each_hub(int index)
    {
        var model = PlaneCatalog.All[index];
        _ = new ArtFixture();
        var plane = PlaneBuilder.Build(model);
        var rig = plane.GetComponent<PlaneRig>()!;
        bool propeller = model.Engines.Layout is EngineLayout.NoseProp or EngineLayout.WingProps;
        bool fans = model.Engines.Layout is EngineLayout.WingPods or EngineLayout.RearPods;
        // Works in both directions: a model with any other engine layout must have no rotors at
        // all.
        Assert.Equal(propeller || fans, rig.Rotors.Length > 0);
        if (propeller) Assert.Equal("Propeller", rig.Rotors[0].GameObject.Name);
        foreach (var rotor in rig.Rotors)
            Assert.True(rotor.IsChildOf(rig.Body!.Transform));

        // A quarter turn about Z takes Up from +Y to -X or +X, and both are accepted, so the sense
        // of the spin is left open. A turn about X would give Z instead, and a turn about Y would
        // leave Up where it was.
        rig.TurnRotors(90f);
        foreach (var rotor in rig.Rotors)
            Assert.True(Vector3.Distance(rotor.Up, -Vector3.UnitX) < 1e-3f || Vector3.Distance(rotor.Up, Vector3.UnitX) < 1e-3f, "a rotor turns about its own Z");
    }

    [Fact]
    public void Copies_of_a_model_share_one_body_material_and_models_do_not_share_theirs()
    {
        _ = new ArtFixture();
        var first = PlaneBuilder.Build(PlaneCatalog.All[2]);
        var second = PlaneBuilder.Build(PlaneCatalog.All[2], name: "Vehicle2Copy");
        var other = PlaneBuilder.Build(PlaneCatalog.All[3]);
        // Reads the material the body is really drawn with, not the one the rig reports.
        Material BodyOf(GameObject p) => p.GetComponent<PlaneRig>()!.Body!.GetComponent<MeshRenderer>()!.Material!;
        Assert.Same(BodyOf(first), BodyOf(second));
        Assert.Same(PlaneArt.BodyMaterial(PlaneCatalog.All[2]), BodyOf(first));
        Assert.NotSame(BodyOf(first), BodyOf(other));

        // The wash changes one material, and every copy of the model shows it.
        BodyOf(first).MainTexture = PlaneArt.DirtyTexture(PlaneCatalog.All[2]);
        Assert.Same(PlaneArt.DirtyTexture(PlaneCatalog.All[2]), BodyOf(second).MainTexture);
        Assert.Same(PlaneArt.CleanTexture(PlaneCatalog.All[3]), BodyOf(other).MainTexture);
        // A plane built afresh (a new scene) starts clean again.
        PlaneBuilder.Build(PlaneCatalog.All[2]);
        // This plane was built before the reset, yet it is clean again: Build puts the clean
        // texture back on the shared material, so planes already standing change too.
        Assert.Same(PlaneArt.CleanTexture(PlaneCatalog.All[2]), BodyOf(first).MainTexture);
    }

    [Fact]
    public void A_copied_plane_points_its_rig_at_its_own_parts()
    {
        _ = new ArtFixture();
        var original = PlaneBuilder.Build(PlaneCatalog.All[0]);
        // References to objects inside the copied plane must lead to the copy's own children, or
        // driving the copy would turn the original's wheels and propeller.
        var copy = EngineObject.Instantiate(original);
        var rig = copy.GetComponent<PlaneRig>()!;
        Assert.True(rig.FL!.IsChildOf(copy.Transform));
        Assert.True(rig.Rotors[0].IsChildOf(copy.Transform));
        Assert.True(rig.CockpitView!.IsChildOf(copy.Transform));
        // The material is an asset outside the hierarchy, so here the copy must keep the very same
        // one.
        Assert.Same(original.GetComponent<PlaneRig>()!.BodyMaterial, rig.BodyMaterial);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void A_plane_stays_within_its_triangle_budget_and_draws_with_few_materials(int index)
    {
        var model = PlaneCatalog.All[index];
        _ = new ArtFixture();
        var plane = PlaneBuilder.Build(model);
        var renderers = ArtFixture.Renderers(plane);
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        // The sum takes each renderer, inactive ones included, so a wheel mesh drawn by several
        // wheels counts once for each. The total given by PlaneParts has to count repeated parts
        // the same way.
        Assert.Equal(PlaneParts.Of(model).TriangleCount, triangles);
        Assert.InRange(triangles, 200, PlaneTriangleBudget);
        Assert.InRange(renderers.Select(r => r.Material).Distinct().Count(), 1, 6);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_part_is_a_valid_mesh_whose_faces_point_outward(int index)
    {
        var parts = PlaneParts.Of(PlaneCatalog.All[index]);
        Mesh?[] meshes = [parts.Body, parts.Trim, parts.Glass, parts.Engines, parts.Lights, parts.NoseWheel, parts.MainWheel, parts.Rotor];
        foreach (var mesh in meshes)
        {
            // A model may lack a part, which then is null or has no triangles; there is nothing to
            // check in it.
            if (mesh is null || mesh.TriangleCount == 0) continue;
            // Comes first because the checks after it use the indices to reach into the vertex and
            // normal arrays.
            Assert.True(mesh.TryValidate(out string problem), $"{mesh.Name}: {problem}");
            Assert.True(MeshChecks.AllFinite(mesh), $"{mesh.Name} has a number that is not finite");
            Assert.Equal(-1, MeshChecks.FirstNormalAgainstWinding(mesh));
            // Catches what the check before cannot: a face turned inward together with its normals
            // agrees with itself but still has the outside behind it.
            int inverted = MeshChecks.FirstInsideOutTriangle(mesh);
            Assert.True(inverted < 0, $"{mesh.Name}: triangle {inverted} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Dirty_and_soapy_bodies_look_clearly_different_from_the_clean_one(int index)
    {
        var model = PlaneCatalog.All[index];
        var clean = PlaneArt.CleanTexture(model);
        foreach (var other in new[] { PlaneArt.DirtyTexture(model), PlaneArt.SoapTexture(model) })
        {
            // Equal sizes are also what lets MeanDifference walk both pixel arrays with one index.
            Assert.Equal((clean.Width, clean.Height), (other.Width, other.Height));
            Assert.InRange(MeanDifference(clean, other), 0.08, 1.0);
        }
        // Mud darkens: the dirty body is darker on the whole, the soapy one lighter.
        Assert.True(Brightness(PlaneArt.DirtyTexture(model)) < Brightness(clean));
        Assert.True(Brightness(PlaneArt.SoapTexture(model)) > Brightness(clean));
    }

    /// <summary>
    /// Gives the mean gap per stored value as a share of 255: if every value differs by 51, the
    /// result is 0.2. The lower limit of 0.08 asks for about 20 levels on average.
    /// </summary>
    static double MeanDifference(Texture2D a, Texture2D b)
    {
        double sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / a.Pixels.Length / 255.0;
    }

    static double Brightness(Texture2D t) => t.Pixels.Select(p => (double)p).Average();

    [Theory]
    [MemberData(nameof(Models))]
    public void Collider_hints_wrap_the_fuselage_and_the_wings(int index)
    {
        var model = PlaneCatalog.All[index];
        var hints = model.Colliders;
        var parts = PlaneParts.Of(model);
        // The body box covers the fuselage's length, the wing box reaches both tips.
        Assert.InRange(hints.BodySize.Z, model.Fuselage.Length * 0.99f, model.Fuselage.Length * 1.01f);
        Assert.InRange(hints.WingSize.X, model.Wing.Span * 0.99f, model.Wing.Span * 1.01f);
        // Centre height less half the box height is its underside: a centre at 1.2 and a height of
        // 1.4 leave 0.5 of clearance.
        Assert.True(hints.BodyCentre.Y - hints.BodySize.Y * 0.5f > 0f, "the body box reaches into the ground");
        Assert.Equal(model.Gear.WheelRadius, hints.WheelRadius);
        // Half the span is one tip's distance from the middle; the extra 0.6 leaves room for what
        // sticks out past it.
        Assert.True(parts.Body.BoundsMax.X <= model.Wing.Span * 0.5f + 0.6f, "the model is wider than its wing span");
    }
}
