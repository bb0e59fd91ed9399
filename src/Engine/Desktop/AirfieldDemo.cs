/*
 * Builds a demo scene out of generated meshes and textures only. Build makes the materials first,
 * then hands each solid to Place, which spawns it through MeshRenderer, and finally adds the sun
 * and a camera whose position DemoOrbit sets. Meshes are centred on their origin, so heights here
 * are mostly half a part's height plus whatever it stands on; changing a size means changing the
 * matching position. PlaneMesh works apart from the scene: it bakes coloured primitives into one
 * mesh, using Placement to set each part.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// A small airfield to show the renderer until the game's own scenes exist: grass, a runway with
/// its centre line, hangars, a tower with a glass cab, trees, a pond and a parked plane, under a
/// clear-day sky with the sun low enough to throw long shadows, seen from a slowly circling camera.
/// </summary>
public static class AirfieldDemo
{
    public const string Name = "Airfield";

    /// <summary>The scene builder: <c>world.Scenes.Add(AirfieldDemo.Name, AirfieldDemo.Build)</c>.</summary>
    public static void Build(Scene scene)
    {
        var grass = new Material("Grass", Color.White, TextureFactory.Noise("Grass", 256, new Color(0.30f, 0.46f, 0.20f), new Color(0.42f, 0.58f, 0.26f), cells: 8, seed: 3)) { TextureScale = 120f };
        var asphalt = new Material("Asphalt", Color.White, TextureFactory.Noise("Asphalt", 128, new Color(0.20f, 0.21f, 0.22f), new Color(0.30f, 0.31f, 0.32f), cells: 16, seed: 5)) { TextureScale = 1f };
        var paint = new Material("Paint", new Color(0.95f, 0.95f, 0.92f));
        var hangarWall = new Material("HangarWall", Color.White, TextureFactory.Stripes("Cladding", 64, 8, new Color(0.70f, 0.72f, 0.74f), new Color(0.60f, 0.62f, 0.65f))) { TextureScale = 4f };
        var roof = new Material("Roof", new Color(0.55f, 0.25f, 0.20f));
        var concrete = new Material("Concrete", Color.White, TextureFactory.Noise("Concrete", 128, new Color(0.62f, 0.61f, 0.58f), new Color(0.72f, 0.71f, 0.68f), cells: 32, octaves: 2, seed: 9)) { TextureScale = 1f };
        // Glass and water have an alpha below 1 and also ask for the transparent mode; the other
        // materials keep the default mode.
        var glass = new Material("Glass", new Color(0.55f, 0.75f, 0.85f, 0.45f), mode: RenderMode.Transparent) { Smoothness = 0.9f };
        var water = new Material("Water", new Color(0.20f, 0.42f, 0.55f, 0.7f), mode: RenderMode.Transparent) { Smoothness = 0.8f };
        var leaves = new Material("Leaves", new Color(0.20f, 0.42f, 0.18f));
        var bark = new Material("Bark", new Color(0.38f, 0.27f, 0.17f));
        var radome = new Material("Radome", Color.White) { Smoothness = 0.4f };
        var livery = new Material("Livery", Color.White) { Smoothness = 0.6f };

        Place("Ground", MeshFactory.Plane(3000f, 3000f), grass, Vector3.Zero);
        // Flat layers are stacked by small height steps so that no two top faces share a plane and
        // flicker. The runway spans y 0 to 0.1 over the grass at 0, and the dashes, 0.02 thick at
        // 0.11, start exactly at its top.
        Place("Runway", MeshFactory.Box(new Vector3(30f, 0.1f, 700f), tile: 8f), asphalt, new Vector3(0f, 0.05f, 0f));
        var dash = MeshFactory.Box(new Vector3(0.8f, 0.02f, 12f));
        // Gives 27 dashes sharing one mesh, from z -325 to 325; with half a dash added they end at
        // 331, inside the runway's 350.
        for (int i = -13; i <= 13; i++) Place("CentreLine", dash, paint, new Vector3(0f, 0.11f, i * 25f));
        Place("Apron", MeshFactory.Box(new Vector3(90f, 0.08f, 70f), tile: 10f), concrete, new Vector3(-70f, 0.04f, 20f));

        var hangar = MeshFactory.Box(new Vector3(30f, 12f, 24f));
        var hangarRoof = MeshFactory.Cylinder(15f, 24.4f, 20);
        for (int i = 0; i < 3; i++)
        {
            // Centres lie 32 apart and each hangar is 24 deep, which leaves gaps of 8. Height 6 is
            // half of 12, so the walls stand on the ground.
            var at = new Vector3(-125f, 6f, -20f + i * 32f);
            Place("Hangar", hangar, hangarWall, at);
            // The quarter turn about X lays the cylinder along the hangar's depth, and its local Z
            // then points up, so the 0.35 scale flattens the arch: 15 * 0.35 = 5.25 above the wall
            // top at 12. The lower half is hidden inside the walls, and the length of 24.4
            // overhangs each end by 0.2.
            Place("HangarRoof", hangarRoof, roof, at + new Vector3(0f, 6f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.35f));
        }

        // Tower parts meet end to end: shaft 0 to 26, cab 26 to 30, roof 30 to 32.
        Place("Tower", MeshFactory.Cylinder(3f, 26f, 16), concrete, new Vector3(-60f, 13f, -50f));
        Place("TowerCab", MeshFactory.Cylinder(5f, 4f, 16), glass, new Vector3(-60f, 28f, -50f));
        Place("TowerRoof", MeshFactory.Cone(6f, 2f, 16), roof, new Vector3(-60f, 31f, -50f));
        Place("Radar", MeshFactory.Sphere(3f), radome, new Vector3(-45f, 3f, -62f));

        var crown = MeshFactory.Cone(2.6f, 7f, 10);
        var trunk = MeshFactory.Cylinder(0.35f, 2f, 6);
        // The fixed seed plants the same trees on each build. Every tree draws angle, distance and
        // size in that order, so an added or reordered draw shifts all the trees after it.
        var random = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float distance = 150f + (float)random.NextDouble() * 160f;
            var at = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            float size = 0.8f + (float)random.NextDouble() * 0.6f;
            // Trunk and crown scale about their own centres, so their heights scale too. At size 1
            // the trunk covers 0 to 2 and the crown, 7 tall at 5.5, covers 2 to 9; they still meet
            // at any other size.
            Place("Trunk", trunk, bark, at + new Vector3(0f, size, 0f), Vector3.Zero, new Vector3(size));
            Place("Tree", crown, leaves, at + new Vector3(0f, size * 5.5f, 0f), Vector3.Zero, new Vector3(size));
        }

        Place("Pond", MeshFactory.Cylinder(22f, 0.2f, 32), water, new Vector3(70f, 0.15f, 60f));
        // The wheels reach 2.05 below the plane's origin, so 2.2 puts them at 0.15, just above the
        // apron's top at 0.08.
        Place("Plane", PlaneMesh(), livery, new Vector3(-60f, 2.2f, 25f), new Vector3(0f, 35f, 0f));

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(35f, 25f, 0f);
        sun.AddComponent<Light>().Intensity = 1f;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        // DemoOrbit places the camera in its Start, so no position is set here. At its default 6
        // degrees a second a circle takes 60 seconds.
        var orbit = camera.AddComponent<DemoOrbit>();
        orbit.Centre = new Vector3(-40f, 0f, 10f);

        // The UI helper's widgets (a title text and a button) go on a canvas here once they exist.
    }

    /// <summary>
    /// A small propeller plane merged into one mesh from primitives, with its colours in the
    /// vertices; <paramref name="roundSegments"/> steps around the fuselage (fewer for a coarse copy).
    /// </summary>
    public static Mesh PlaneMesh(int roundSegments = 16)
    {
        // Integer division: 16 gives 12 segments for the nose and wheels, 8 gives 6.
        int small = roundSegments * 3 / 4;
        var white = new Color(0.95f, 0.95f, 0.96f);
        var blue = new Color(0.15f, 0.35f, 0.75f);
        var dark = new Color(0.12f, 0.12f, 0.14f);
        var b = new MeshBuilder();
        // The fuselage lies along Z from -4.5 to 4.5 with the nose at positive Z. The tail cone
        // turns the opposite way, so its tip points backwards and its base closes the body at
        // -4.5.
        b.AddMesh(MeshFactory.Cylinder(1f, 9f, roundSegments), Placement(new Vector3(0f, 0f, 0f), new Vector3(90f, 0f, 0f)), white);
        b.AddMesh(MeshFactory.Cone(1f, 2f, roundSegments), Placement(new Vector3(0f, 0f, -5.5f), new Vector3(-90f, 0f, 0f)), white);
        b.AddMesh(MeshFactory.Sphere(1f, small, roundSegments / 2), Placement(new Vector3(0f, 0f, 4.5f), Vector3.Zero), blue);
        b.AddMesh(MeshFactory.Box(new Vector3(12f, 0.25f, 2f)), Placement(new Vector3(0f, 0.4f, 0.8f), Vector3.Zero), blue);
        b.AddMesh(MeshFactory.Box(new Vector3(4.5f, 0.2f, 1.2f)), Placement(new Vector3(0f, 0.3f, -4.8f), Vector3.Zero), blue);
        b.AddMesh(MeshFactory.Box(new Vector3(0.2f, 2.2f, 1.4f)), Placement(new Vector3(0f, 1.4f, -4.8f), Vector3.Zero), blue);
        // The propeller, 0.3 deep at 5.55, reaches past the nose sphere, which ends at 5.5.
        b.AddMesh(MeshFactory.Box(new Vector3(0.15f, 3f, 0.3f)), Placement(new Vector3(0f, 0f, 5.55f), Vector3.Zero), dark);
        b.AddMesh(MeshFactory.Box(new Vector3(1.2f, 0.7f, 1.8f)), Placement(new Vector3(0f, 0.9f, 1.8f), Vector3.Zero), dark);
        foreach (float x in new[] { -1.6f, 1.6f })
            b.AddMesh(MeshFactory.Cylinder(0.45f, 0.3f, small), Placement(new Vector3(x, -1.6f, 1f), new Vector3(0f, 0f, 90f)), dark);
        // Smaller than the main wheels but set lower: 1.7 + 0.35 and 1.6 + 0.45 both give 2.05, so
        // the plane stands level.
        b.AddMesh(MeshFactory.Cylinder(0.35f, 0.25f, small), Placement(new Vector3(0f, -1.7f, -3.5f), new Vector3(0f, 0f, 90f)), dark);
        return b.Build("DemoPlane");
    }

    /// <summary>
    /// System.Numerics applies the left matrix first, so a part turns about its own centre and then
    /// moves. Swapped, the turn would swing the offset as well, and the tail cone would leave the Z
    /// axis.
    /// </summary>
    static Matrix4x4 Placement(Vector3 position, Vector3 euler) =>
        Matrix4x4.CreateFromQuaternion(RotationMath.Euler(euler)) * Matrix4x4.CreateTranslation(position);

    static void Place(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        MeshRenderer.Spawn(name, mesh, material, position, euler, scale);
}
