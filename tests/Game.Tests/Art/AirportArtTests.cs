/*
 * Builds the airport's dressing recipes and inspects what comes out: sound meshes, triangle
 * counts, sharing between copies, placement under a parent, and the parts of the service areas.
 * The recipes table maps a name to a builder, and the theories pass the name and look the builder
 * up. A recipe added to the table gets the mesh checks by itself, but the budget and sharing
 * theories list their recipes in their own InlineData. Each test that builds something makes an
 * ArtFixture first, because the builders create GameObjects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>The dressing recipes build sound, cheap, shared meshes, and the service areas have the parts their shows drive.</summary>
public sealed class AirportArtTests
{
    /// <summary>
    /// Counts for a whole building, summed over its renderers, and is itself still allowed.
    /// </summary>
    const int BuildingTriangleBudget = 1000;

    /// <summary>Every recipe, by name, as the scenes call it.</summary>
    static readonly Dictionary<string, Func<GameObject>> recipes = new()
    {
        ["runway"] = () => Pavement.Runway(null, Vector3.Zero, 90f),
        ["taxiway"] = () => Pavement.Taxiway(null, new Vector3(0f, 0f, 0f), new Vector3(60f, 0f, 80f)),
        ["apron"] = () => Pavement.Apron(null, Vector3.Zero, 0f, new Vector2(120f, 60f), stands: 4),
        ["grass"] = () => Pavement.GrassTile(null, Vector3.Zero, new Vector2(200f, 200f)),
        ["terminal"] = () => Buildings.Terminal(null, Vector3.Zero, 180f),
        ["hangar"] = () => Buildings.Hangar(null, Vector3.Zero, 90f),
        ["tower"] = () => Buildings.ControlTower(null, Vector3.Zero),
        ["fence"] = () => Fences.Line(null, Vector3.Zero, new Vector3(20f, 0f, 5f)),
        ["pine"] = () => Nature.Tree(null, Vector3.Zero, TreeKind.Pine),
        ["oak"] = () => Nature.Tree(null, Vector3.Zero, TreeKind.Oak),
        ["poplar"] = () => Nature.Tree(null, Vector3.Zero, TreeKind.Poplar),
        ["fuel truck"] = () => ServiceVehicles.FuelTruck(null, Vector3.Zero),
        ["tug"] = () => ServiceVehicles.Tug(null, Vector3.Zero),
        ["follow-me car"] = () => ServiceVehicles.FollowMeCar(null, Vector3.Zero),
        ["staff"] = () => StaffFigure.Build(null, Vector3.Zero),
        ["cone"] = () => Obstacles.TrafficCone(null, Vector3.Zero),
        ["barrier"] = () => Obstacles.Barrier(null, Vector3.Zero),
        ["parking bay"] = () => Markings.ParkingBay(null, Vector3.Zero, 0f, new Vector2(12f, 16f)),
        ["goal zone"] = () => Markings.GoalZone(null, Vector3.Zero, 0f, new Vector2(12f, 16f)),
        ["arrow"] = () => Markings.Arrow(null, Vector3.Zero, 0f),
        ["ramp"] = () => StuntProps.Ramp(null, Vector3.Zero),
        ["half-pipe"] = () => StuntProps.HalfPipe(null, Vector3.Zero, 0f, 40f, 12f, new LevelHalfPipe(0f, 0f, 0f).WallProfile()),
        ["ball"] = () => StuntProps.Ball(null, Vector3.Zero),
        ["coin"] = () => StuntProps.Coin(null, Vector3.Zero),
        ["gate"] = () => StuntProps.CheckpointGate(null, Vector3.Zero),
        ["wash bay"] = () => WashBay.Build(null, Vector3.Zero).Root,
        ["tire shop"] = () => TireShopArt.Build(null, Vector3.Zero).Root,
        ["tyre"] = () => TireShopArt.Tyre(null, Vector3.Zero),
        ["car wash"] = () => CarWashStation.Build(null, Vector3.Zero).Root,
        ["mud patch"] = () => MudPatch.Build(null, Vector3.Zero),
        ["rain"] = () => Weather.Rain(null, Vector3.Zero),
    };

    /// <summary>
    /// Hands out names and not builders, so that each case shows up in the test run under a
    /// readable name of its own.
    /// </summary>
    public static TheoryData<string> Recipes() => new(recipes.Keys);

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_builds_valid_meshes_that_face_the_right_way(string recipe)
    {
        // Comes before the lookup is invoked. The table holds lambdas, so no object is built when
        // the static field is initialised, only here inside the fixture.
        _ = new ArtFixture();
        var renderers = ArtFixture.Renderers(recipes[recipe]());
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            Assert.NotNull(r.Material);
            Assert.True(mesh.TryValidate(out string problem), $"{recipe} {mesh.Name}: {problem}");
            Assert.True(MeshChecks.AllFinite(mesh), $"{recipe} {mesh.Name} has a number that is not finite");
            // The check returns the index of the first normal that disagrees with its triangle's
            // winding, and -1 when there is none.
            Assert.Equal(-1, MeshChecks.FirstNormalAgainstWinding(mesh));
            // One flag per triangle: true where it belongs to a closed piece. Only a closed piece
            // has an inside, so the inward check below needs the flags, and open pieces get a
            // check of their own further down.
            bool[] closed = MeshChecks.TrianglesInClosedPieces(mesh);
            int inverted = MeshChecks.FirstInsideOutTriangle(mesh, closed);
            Assert.True(inverted < 0, $"{recipe} {mesh.Name}: triangle {inverted} faces inward");
            // Loose flat pieces of solid materials are ground and paint, seen from above.
            if (r.Material!.Mode != RenderMode.Opaque) continue;
            for (int t = 0; t < closed.Length; t++)
            {
                if (closed[t]) continue;
                // Indices holds three entries a triangle, so triangle 4 starts at entry 12. The
                // first corner's normal stands for the triangle, and for a unit normal 0.99 allows
                // a tilt of about 8 degrees.
                Vector3 n = mesh.Normals[mesh.Indices[t * 3]];
                Assert.True(n.Y > 0.99f, $"{recipe} {mesh.Name}: open triangle {t} does not face up");
            }
        }
    }

    [Theory]
    [InlineData("terminal")]
    [InlineData("hangar")]
    [InlineData("tower")]
    [InlineData("tire shop")]
    [InlineData("car wash")]
    public void A_building_stays_under_its_triangle_budget(string recipe)
    {
        _ = new ArtFixture();
        // The lower bound of 1 makes a recipe that builds no triangles fail too, instead of
        // passing as a very cheap one.
        int triangles = ArtFixture.Renderers(recipes[recipe]()).Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 1, BuildingTriangleBudget);
    }

    [Theory]
    [InlineData("runway")]
    [InlineData("terminal")]
    [InlineData("oak")]
    [InlineData("fuel truck")]
    [InlineData("staff")]
    [InlineData("cone")]
    [InlineData("wash bay")]
    public void Copies_of_a_recipe_share_their_meshes_and_materials(string recipe)
    {
        _ = new ArtFixture();
        var first = ArtFixture.Renderers(recipes[recipe]());
        // Both copies are built in the same fixture and compared in pairs by index, so a recipe
        // has to yield its renderers in the same order each time.
        var second = ArtFixture.Renderers(recipes[recipe]());
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Compares references: a second mesh with equal contents would still fail, since it is
            // not shared.
            Assert.Same(first[i].Mesh, second[i].Mesh);
            Assert.Same(first[i].Material, second[i].Material);
        }
    }

    [Fact]
    public void A_recipe_places_its_object_under_the_parent_at_the_heading()
    {
        _ = new ArtFixture();
        var parent = new GameObject("Level1");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var cone = Obstacles.TrafficCone(parent.Transform, new Vector3(5f, 0f, 0f));
        var ramp = StuntProps.Ramp(parent.Transform, Vector3.Zero, heading: 90f);
        Assert.Same(parent.Transform, cone.Transform.Parent);
        // The position handed to a recipe is local to the parent: 100 + 5 gives 105 in the world.
        Assert.Equal(new Vector3(105f, 0f, 0f), cone.Transform.Position);
        // The parent is not turned, so the world direction comes from the heading alone. The small
        // tolerance takes up the rounding of the rotation.
        Assert.True(Vector3.Distance(ramp.Transform.Forward, Vector3.UnitX) < 1e-4f, "heading 90 faces +X");
    }

    [Fact]
    public void The_wash_bay_has_four_washers_four_curtains_and_three_brushes_to_drive()
    {
        _ = new ArtFixture();
        var bay = WashBay.Build(null, new Vector3(10f, 0f, 0f));
        Assert.Equal(4, bay.Washers.Length);
        Assert.Equal(4, bay.Curtains.Length);
        Assert.Equal(3, bay.Brushes.Length);
        // Three single parts and 4 + 4 + 3 from the arrays make 14 objects. Their names must all
        // differ, and each must hang under the root so that it moves with the bay.
        GameObject[] all = [bay.Gantry, bay.Sprinklers, bay.Spray, .. bay.Washers, .. bay.Curtains, .. bay.Brushes];
        Assert.Equal(all.Length, all.Select(o => o.Name).Distinct().Count());
        Assert.All(all, o => Assert.True(o.Transform.IsChildOf(bay.Root.Transform)));
        // Water is see-through, so the plane shows through the curtains.
        Assert.All(bay.Curtains, c => Assert.Equal(RenderMode.Transparent, c.GetComponent<MeshRenderer>()!.Material!.Mode));
        Assert.Equal(RenderMode.Transparent, bay.Spray.GetComponent<MeshRenderer>()!.Material!.Mode);
        // Brushes spin about their own middle.
        Assert.All(bay.Brushes, b => Assert.True(Vector3.Distance(b.GetComponent<MeshRenderer>()!.Bounds.Center, b.Transform.Position) < 0.5f, $"{b.Name} is off its pivot"));
        // Every plane's wings fit between the gantry's legs.
        float widest = PlaneCatalog.All.Max(m => m.Wing.Span);
        // Half the widest span plus 1 has to lie inside the gantry's edge, so a span of 10 asks
        // for more than 6. The bounds are the mesh's own, so the bay's offset of 10 does not
        // count.
        Assert.True(bay.Gantry.GetComponent<MeshRenderer>()!.Mesh!.BoundsMax.X > widest * 0.5f + 1f);
    }

    [Fact]
    public void The_tire_shop_has_a_stand_two_changers_with_turntable_tyres_and_racks()
    {
        _ = new ArtFixture();
        var shop = TireShopArt.Build(null, Vector3.Zero);
        Assert.Equal(2, shop.Changers.Length);
        // Looks the turntable tyre up by name under each changer, so renaming that child breaks
        // this check.
        Assert.All(shop.Changers, c => Assert.NotNull(c.Transform.Find("Tyre")));
        Assert.NotNull(shop.Stand.GetComponent<MeshRenderer>());
        Assert.NotNull(shop.Racks.GetComponent<MeshRenderer>());
        // The car wash is checked here as well: its equipment must hang under the root and have
        // something to draw.
        var car = CarWashStation.Build(null, Vector3.Zero);
        Assert.True(car.Equipment.Transform.IsChildOf(car.Root.Transform));
        Assert.NotEmpty(ArtFixture.Renderers(car.Equipment));
    }

    /// <summary>
    /// The heading is brought into one turn, divided by ten, rounded and padded to two digits, with
    /// 36 in place of 00. So -90 becomes 270 and gives 27, and 356 rounds up to 36. 725 is 5
    /// degrees after two full turns, and its 0.5 must round up to 01: rounding halves to even would
    /// give 0, and so 36.
    /// </summary>
    [Theory]
    [InlineData(90f, "09")]
    [InlineData(270f, "27")]
    [InlineData(0f, "36")]
    [InlineData(360f, "36")]
    [InlineData(184f, "18")]
    [InlineData(-90f, "27")]
    [InlineData(356f, "36")]
    [InlineData(725f, "01")]
    public void Runway_numbers_are_the_heading_in_tens_of_degrees(float heading, string expected) =>
        Assert.Equal(expected, Pavement.Designator(heading));
}
