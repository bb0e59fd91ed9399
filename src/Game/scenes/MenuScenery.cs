/*
 * Sets the light and builds the static scenery by code from primitive meshes, with no model files.
 * GoldenHour writes the sky settings of the scene it is given and makes its sun, while Airport and
 * Turntable spawn objects in fixed world coordinates. Airport hands each hangar to Hangar, and
 * every mesh goes through Place, which spawns one renderer. All of them draw on one lazily made
 * set of materials. Heights are stacked by hand in steps of a few hundredths above the grass at y
 * = 0, so moving one layer means checking those above and below it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Menu;

namespace Game.Scenes;

/// <summary>
/// The 3D places behind the intro and the menu: an apron at golden hour in front of a row of
/// hangars, with the tower, light masts, parked service trucks, the runway beyond and trees on
/// the grass, and, for the menu, a turntable stand with a ring of lights in front of the open
/// hangar. Materials and textures are made once and shared by every visit.
/// </summary>
public static class MenuScenery
{
    /// <summary>
    /// The first read of Value creates every material and texture, and later reads return the same
    /// set. A property changed on one of these materials therefore changes on every object that
    /// uses it.
    /// </summary>
    static readonly Lazy<Materials> shared = new(() => new Materials());

    /// <summary>The late-afternoon sky, sun and haze.</summary>
    public static void GoldenHour(Scene scene)
    {
        var sky = RenderSettings.Of(scene);
        sky.SkyZenithColor = new Color(0.22f, 0.40f, 0.72f);
        sky.SkyHorizonColor = new Color(0.98f, 0.80f, 0.60f);
        sky.FogColor = new Color(0.92f, 0.78f, 0.64f);
        sky.FogDensity = 0.0016f;
        sky.AmbientColor = new Color(0.46f, 0.48f, 0.58f);
        sky.AmbientGroundColor = new Color(0.34f, 0.28f, 0.22f);
        sky.ShadowDistance = 140f;
        // Each call makes a new sun object, and the settings then point at the newest, so call
        // this once per scene.
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(24f, 40f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.88f, 0.70f);
        light.Intensity = 1.1f;
        sky.Sun = light;
    }

    /// <summary>The airport around the origin: the apron, the hangar row behind it (+Z), the runway in front (−Z).</summary>
    public static void Airport()
    {
        var m = shared.Value;
        Place("Grass", MeshFactory.Plane(3000f, 3000f), m.Grass, Vector3.Zero);
        // Boxes are centred on their position, so the apron's top is at 0.05 + 0.05 = 0.10 and the
        // runway's at 0.11. The paint boxes start exactly at those heights and rise 0.02 above
        // them; level with the surface they would flicker against it.
        Place("Apron", MeshFactory.Box(new Vector3(260f, 0.1f, 150f), tile: 12f), m.Concrete, new Vector3(0f, 0.05f, 15f));
        Place("Runway", MeshFactory.Box(new Vector3(900f, 0.1f, 45f), tile: 10f), m.Asphalt, new Vector3(0f, 0.06f, -150f));
        var dash = MeshFactory.Box(new Vector3(14f, 0.02f, 1f));
        // 31 dashes from x = -450 to 450, each 14 long and 30 apart, which leaves gaps of 16.
        for (int i = -15; i <= 15; i++) Place("RunwayCentreLine", dash, m.Paint, new Vector3(i * 30f, 0.12f, -150f));
        var taxiLine = MeshFactory.Box(new Vector3(240f, 0.02f, 0.5f));
        Place("TaxiLine", taxiLine, m.Yellow, new Vector3(0f, 0.11f, -35f));

        var hangar = MeshFactory.Box(new Vector3(70f, 24f, 48f));
        // The radius is half the hangar's width of 70, so the arch meets both side walls. The
        // extra 0.4 of length lets it overhang front and back by 0.2.
        var roof = MeshFactory.Cylinder(35f, 48.4f, 24);
        foreach (float x in new[] { -85f, 0f, 85f })
            Hangar(hangar, roof, new Vector3(x, 0f, 55f), open: x == 0f);

        // Each piece stands on the one below: the shaft ends at 34, the cab spans 34 to 39, and
        // the roof starts just under 39 to leave no gap. At x = 150 the tower is on the grass, as
        // the apron ends at 130.
        Place("Tower", MeshFactory.Cylinder(3.5f, 34f, 16), m.Concrete, new Vector3(150f, 17f, 20f));
        Place("TowerCab", MeshFactory.Cylinder(6f, 5f, 16), m.Glass, new Vector3(150f, 36.5f, 20f));
        Place("TowerRoof", MeshFactory.Cone(7f, 2.5f, 16), m.Roof, new Vector3(150f, 40.2f, 20f));

        var mast = MeshFactory.Cylinder(0.35f, 16f, 8);
        var lamp = MeshFactory.Box(new Vector3(2.4f, 0.6f, 1.2f));
        foreach (float x in new[] { -60f, -30f, 30f, 60f })
        {
            Place("LightMast", mast, m.Metal, new Vector3(x, 8f, -20f));
            Place("MastLamp", lamp, m.Lamp, new Vector3(x, 16.2f, -20f));
        }

        var truckBody = MeshFactory.Box(new Vector3(2.6f, 2.4f, 6f));
        var truckCab = MeshFactory.Box(new Vector3(2.6f, 2f, 2.2f));
        foreach (var (x, z, turn) in new[] { (-62f, 14f, 20f), (68f, 22f, -35f), (-90f, -6f, 80f) })
        {
            var euler = new Vector3(0f, turn, 0f);
            // The cab must follow the truck's turn, so its offset runs along the turned +Z axis.
            // 4.1 is half the body plus half the cab (3 + 1.1), so the two just touch. With a turn
            // of 80 degrees the offset is about (4.04, 0, 0.71).
            var forward = Vector3.Transform(Vector3.UnitZ, RotationMath.Euler(euler));
            Place("ServiceTruck", truckBody, m.Truck, new Vector3(x, 1.6f, z), euler);
            Place("TruckCab", truckCab, m.Paint, new Vector3(x, 1.4f, z) + forward * 4.1f, euler);
        }
        var cone = MeshFactory.Cone(0.35f, 0.9f, 10);
        for (int i = 0; i < 6; i++) Place("Cone", cone, m.Orange, new Vector3(-16f + i * 6.4f, 0.55f, -16f));

        var crown = MeshFactory.Cone(3f, 8f, 10);
        var trunk = MeshFactory.Cylinder(0.4f, 2.4f, 6);
        var random = new RandomStream(11); // the same woods every run, whatever the game's seed
        for (int i = 0; i < 70; i++)
        {
            // Each tree takes three draws in a fixed order: x, z, then size. Adding, removing or
            // swapping a draw moves the trees that follow. The range of z, 110 to 330, keeps them
            // behind the hangars, whose backs are at 79.
            float x = -420f + random.Range(0f, 1f) * 840f;
            float z = 110f + random.Range(0f, 1f) * 220f;
            float size = 0.8f + random.Range(0f, 1f) * 0.7f;
            // Heights are multiplied by size because the meshes scale about their centres. The
            // trunk then always starts at 0 and ends at 2.4 × size, and the crown starts at 2 ×
            // size, overlapping it. At size 1.5 the crown spans 3 to 15.
            Place("Trunk", trunk, m.Bark, new Vector3(x, size * 1.2f, z), Vector3.Zero, new Vector3(size));
            Place("Tree", crown, m.Leaves, new Vector3(x, size * 6f, z), Vector3.Zero, new Vector3(size));
        }
    }

    /// <summary>
    /// The menu's stand: a painted ring on the apron, a low drum and its turning top with a ring of
    /// lamps. Returns the turning top; the planes stand on it and turn with it.
    /// </summary>
    public static Transform Turntable(Vector3 at, float radius)
    {
        var m = shared.Value;
        // The concrete disc is 0.3 smaller in radius and 0.03 higher, so only a thin yellow band
        // shows round it. These heights expect the given point to be at y = 0, with the apron's
        // top at 0.10.
        Place("StandRing", MeshFactory.Cylinder(radius + 1.6f, 0.04f, 48), m.Yellow, at + new Vector3(0f, 0.12f, 0f));
        Place("StandApron", MeshFactory.Cylinder(radius + 1.3f, 0.06f, 48), m.Concrete, at + new Vector3(0f, 0.14f, 0f));
        Place("StandDrum", MeshFactory.Cylinder(radius, 0.5f, 48), m.Metal, at + new Vector3(0f, 0.4f, 0f));

        var top = new GameObject("Turntable");
        top.Transform.Position = at + new Vector3(0f, 0.65f, 0f);
        var disc = Place("TurntableDeck", MeshFactory.Cylinder(radius - 0.3f, 0.1f, 48), m.Deck, Vector3.Zero);
        // The deck was placed at zero and keeps those numbers as its local position, which centres
        // it on the top. Keeping the world position instead would leave it at the world's origin.
        // The lamps below rely on the same rule.
        disc.Transform.SetParent(top.Transform, worldPositionStays: false);
        var lamp = MeshFactory.Box(new Vector3(0.3f, 0.08f, 0.3f));
        for (int i = 0; i < 32; i++)
        {
            // Lamps are 11.25 degrees apart, starting at +Z: lamp 8 is at 90 degrees, on +X. They
            // sit 0.6 inside the drum's edge, so the radius must be well above that.
            float angle = i * MathF.PI * 2f / 32f;
            var bulb = Place("StandLamp", lamp, m.Lamp, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (radius - 0.6f) + new Vector3(0f, 0.07f, 0f));
            bulb.Transform.SetParent(top.Transform, worldPositionStays: false);
        }
        // The spin is on the parent, so the deck, the lamps and whatever is parented to the
        // returned transform turn, while the drum and painted ring stay still.
        top.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.Spin(40f));
        return top.Transform;
    }

    /// <summary>
    /// One hangar: clad walls and an arched roof. The open one is a room the camera looks into:
    /// a lit far wall, side walls, a ceiling with lamp strips and a concrete floor behind the
    /// door gap, framed by its door posts.
    /// </summary>
    static void Hangar(Mesh shell, Mesh roof, Vector3 at, bool open)
    {
        var m = shared.Value;
        // The 90 degree turn lays the cylinder along the hangar's depth. Scale acts before the
        // turn, so local Z ends up vertical and 0.22 flattens the arch to 35 × 0.22 = 7.7 above
        // the walls.
        Place("HangarRoof", roof, m.Roof, at + new Vector3(0f, 24f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.22f));
        if (!open)
        {
            Place("Hangar", shell, m.Cladding, at + new Vector3(0f, 12f, 0f));
            // Centred 0.1 in front of the wall and 0.4 thick, the door stands 0.3 proud of the
            // cladding.
            Place("HangarDoor", MeshFactory.Box(new Vector3(56f, 18f, 0.4f)), m.Door, at + new Vector3(0f, 9f, -24.1f));
            return;
        }
        const float wall = 0.6f;
        // Walls are shifted inward by half their thickness, so the open hangar keeps the same 70
        // by 48 outline as the closed ones.
        Place("HangarBackWall", MeshFactory.Box(new Vector3(70f, 24f, wall)), m.Interior, at + new Vector3(0f, 12f, 24f - wall * 0.5f));
        var side = MeshFactory.Box(new Vector3(wall, 24f, 48f));
        foreach (float x in new[] { -35f + wall * 0.5f, 35f - wall * 0.5f }) Place("HangarSideWall", side, m.Cladding, at + new Vector3(x, 12f, 0f));
        // The front leaves a gap 56 wide and 18 high, the size of the closed hangars' door: this
        // piece covers 18 to 24, and the side pieces cover 28 to 35 either way.
        Place("HangarFrontTop", MeshFactory.Box(new Vector3(70f, 6f, wall)), m.Cladding, at + new Vector3(0f, 21f, -24f + wall * 0.5f));
        var beside = MeshFactory.Box(new Vector3(7f, 18f, wall));
        foreach (float x in new[] { -31.5f, 31.5f }) Place("HangarFrontSide", beside, m.Cladding, at + new Vector3(x, 9f, -24f + wall * 0.5f));
        Place("HangarCeiling", MeshFactory.Box(new Vector3(70f, 0.4f, 48f)), m.Roof, at + new Vector3(0f, 23.8f, 0f));
        // Its top, at 0.13, clears the apron's 0.10 beneath it. The edges run 0.1 into the walls,
        // so no seam shows.
        Place("HangarFloor", MeshFactory.Box(new Vector3(69f, 0.1f, 47f), tile: 6f), m.Concrete, at + new Vector3(0f, 0.08f, 0f));
        var strip = MeshFactory.Box(new Vector3(50f, 0.4f, 0.6f));
        for (int i = 0; i < 4; i++) Place("HangarLight", strip, m.Lamp, at + new Vector3(0f, 23.2f, -16f + i * 10f));
        var post = MeshFactory.Box(new Vector3(1.6f, 18f, 1.2f));
        // The posts' inner faces are at 28, flush with the gap's edges, and their outer faces at
        // 29.6 give the lintel its width of 59.2.
        foreach (float x in new[] { -28.8f, 28.8f }) Place("HangarDoorPost", post, m.Roof, at + new Vector3(x, 9f, -24.4f));
        Place("HangarLintel", MeshFactory.Box(new Vector3(59.2f, 1.4f, 1.2f)), m.Roof, at + new Vector3(0f, 18.7f, -24.4f));
    }

    /// <summary>
    /// Scale is nullable because a defaulted vector would be zero; null marks it as not given.
    /// </summary>
    static GameObject Place(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        MeshRenderer.Spawn(name, mesh, material, position, euler, scale);

    sealed class Materials
    {
        public readonly Material Grass = new("Grass", Color.White, TextureFactory.Noise("MenuGrass", 256, new Color(0.32f, 0.47f, 0.20f), new Color(0.45f, 0.58f, 0.27f), cells: 8, seed: 3)) { TextureScale = 140f };
        /// <summary>
        /// Shared by the apron, hangar floor, tower and stand. The apron and floor set their repeat
        /// through the mesh's tile argument, so a texture scale here would affect them all.
        /// </summary>
        public readonly Material Concrete = new("Concrete", Color.White, TextureFactory.Noise("MenuConcrete", 128, new Color(0.60f, 0.59f, 0.56f), new Color(0.72f, 0.71f, 0.68f), cells: 24, octaves: 3, seed: 9));
        public readonly Material Asphalt = new("Asphalt", Color.White, TextureFactory.Noise("MenuAsphalt", 128, new Color(0.18f, 0.19f, 0.20f), new Color(0.29f, 0.30f, 0.31f), cells: 16, seed: 5));
        public readonly Material Paint = new("Paint", new Color(0.95f, 0.95f, 0.92f));
        public readonly Material Yellow = new("MarkingYellow", new Color(1f, 0.78f, 0.12f));
        public readonly Material Orange = new("ConeOrange", new Color(1f, 0.42f, 0.08f));
        public readonly Material Cladding = new("Cladding", Color.White, TextureFactory.Stripes("MenuCladding", 64, 8, new Color(0.72f, 0.74f, 0.77f), new Color(0.62f, 0.64f, 0.68f))) { TextureScale = 6f };
        public readonly Material Roof = new("Roof", new Color(0.40f, 0.44f, 0.50f));
        public readonly Material Door = new("HangarDoor", Color.White, TextureFactory.Stripes("MenuDoor", 64, 16, new Color(0.30f, 0.42f, 0.62f), new Color(0.26f, 0.36f, 0.54f))) { TextureScale = 3f };
        // The open hangar's far wall, lit from inside: pale panels with dark seams, bright whatever the sun does.
        public readonly Material Interior = new("HangarInterior", Color.White,
            TextureFactory.Stripes("MenuHangarInside", 64, 8, new Color(0.66f, 0.64f, 0.58f), new Color(0.42f, 0.41f, 0.39f), width: 0.92f), RenderMode.Unlit) { TextureScale = 3f };
        public readonly Material Glass = new("TowerGlass", new Color(0.45f, 0.65f, 0.80f, 0.6f), mode: RenderMode.Transparent) { Smoothness = 0.9f };
        public readonly Material Metal = new("Metal", new Color(0.28f, 0.30f, 0.34f)) { Smoothness = 0.5f };
        public readonly Material Deck = new("Deck", Color.White, TextureFactory.Noise("MenuDeck", 128, new Color(0.42f, 0.44f, 0.48f), new Color(0.50f, 0.52f, 0.56f), cells: 32, octaves: 2, seed: 21)) { Smoothness = 0.5f, TextureScale = 4f };
        /// <summary>
        /// Unlit, so lamps look bright whatever the sun does, but they cast no light on their
        /// surroundings.
        /// </summary>
        public readonly Material Lamp = new("Lamp", new Color(1f, 0.96f, 0.82f), mode: RenderMode.Unlit);
        public readonly Material Truck = new("TruckBody", new Color(0.98f, 0.72f, 0.10f));
        public readonly Material Bark = new("Bark", new Color(0.36f, 0.26f, 0.17f));
        public readonly Material Leaves = new("Leaves", new Color(0.22f, 0.40f, 0.18f));
    }
}
