using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Scenes;

/// <summary>
/// A small apron to try the planes on the ground: a slalom of cones that fall over when hit, a
/// one-metre ramp, a parking bay whose lines turn green when all four wheels stand in it, and a
/// hangar at the edge. All five planes wait here and the one chosen in the menu ("SelectedVehicle")
/// is driven first; keys 1 to 5 swap the one driven (it takes over the place of the last), C steps
/// through the on-screen control schemes. Reached with <c>--scene ApronTest</c>.
/// </summary>
public static class ApronTestScene
{
    public const string Name = "ApronTest";

    static readonly Vector3 start = new(6f, 0f, -24f);

    public static void Build(Scene scene)
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(42f, 35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        // The wheels stand on y = 0: the apron's top; the grass lies a little lower round it.
        Place("Grass", MeshFactory.Plane(1600f, 1600f, tile: ArtMaterials.GrassTile), ArtMaterials.Grass, new Vector3(0f, -0.03f, 0f));
        new GameObject("Ground").AddComponent<GroundCollider>().Size = new Vector2(1600f, 1600f);
        Place("Apron", MeshFactory.Box(new Vector3(120f, 0.04f, 130f), tile: ArtMaterials.ConcreteTile), ArtMaterials.Concrete, new Vector3(0f, -0.02f, 10f));
        Markings();

        for (int i = 0; i < 5; i++) Cone(new Vector3(i % 2 == 0 ? -2f : 2f, 0f, -5f + i * 11f));
        for (int i = 0; i < 4; i++)
        {
            Cone(new Vector3(13f, 0f, 22f + i * 4f));
            Cone(new Vector3(23f, 0f, 22f + i * 4f));
        }
        Ramp(new Vector3(18f, 0.45f, 40f));
        Bay(new Vector3(-16f, 0f, 30f));
        Hangar(new Vector3(-38f, 0f, 62f));

        int selected = PlaneCatalog.Get(PlayedLevel.SelectedVehicle).Index;
        var planes = new GameObject[PlaneCatalog.Count];
        for (int i = 0; i < planes.Length; i++)
        {
            var model = PlaneCatalog.Get(i);
            planes[i] = PlaneBuilder.Build(model);
            planes[i].Transform.Position = start;
            PlaneDriving.MakeDrivable(planes[i], model);
            planes[i].SetActive(i == selected);
        }
        new GameObject("PlaneSwitcher").AddComponent<PlaneSwitcher>().Planes = planes;

        var camera = new GameObject("VehicleCamera") { Tag = VehicleTags.Camera };
        camera.Transform.Position = start + new Vector3(0f, 4f, -9f);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.Far = 2500f;
        camera.AddComponent<VehicleCamera>();
        camera.AddComponent<AudioListener>();

        VehicleControlCanvasBuilder.Build();
        Help();
    }

    /// <summary>Yellow taxi lines from the start through the slalom, and a lead-in line to the bay.</summary>
    static void Markings()
    {
        var yellow = Paint("TaxiLine", Palette.MarkingYellow);
        var dash = MeshFactory.Box(new Vector3(0.3f, 0.01f, 3f));
        for (int i = 0; i < 22; i++) Place("TaxiLine", dash, yellow, new Vector3(0f, 0.004f, -45f + i * 5f));
        for (int i = 0; i < 4; i++) Place("TaxiLine", dash, yellow, new Vector3(-16f, 0.004f, 5f + i * 5f));
        var cross = MeshFactory.Box(new Vector3(16f, 0.01f, 0.3f));
        Place("TaxiLine", cross, yellow, new Vector3(-8f, 0.004f, 3f));
    }

    /// <summary>A traffic cone light enough to be knocked over: the levels' cone, one shared mesh for all of them.</summary>
    static void Cone(Vector3 at)
    {
        var cone = new GameObject("Cone");
        cone.Transform.Position = at;
        Obstacles.TrafficCone(cone.Transform, Vector3.Zero);
        var box = cone.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.42f, 0.74f, 0.42f);
        box.Center = new Vector3(0f, 0.37f, 0f);
        cone.AddComponent<Rigidbody>().Mass = 4f;
    }

    /// <summary>A plank rising to a metre on a solid wedge, with hazard stripes on its lip.</summary>
    static void Ramp(Vector3 at)
    {
        var size = new Vector3(5f, 0.2f, 8f);
        var turn = RotationMath.Euler(-7.5f, 0f, 0f);
        var ramp = new GameObject("Ramp");
        ramp.Transform.SetPositionAndRotation(at, turn);
        ramp.AddComponent<BoxCollider>().Size = size;

        // The wedge under the plank, from its top face down to the ground, so it reads as solid.
        var b = new MeshBuilder();
        var concrete = Palette.LightGrey;
        Vector3 Top(float x, float z) => at + Vector3.Transform(new Vector3(x, size.Y * 0.5f, z), turn);
        Vector3 Foot(Vector3 p) => new(p.X, 0f, p.Z);
        var (nl, nr, fl, fr) = (Top(-2.5f, -4f), Top(2.5f, -4f), Top(-2.5f, 4f), Top(2.5f, 4f));
        b.AddQuad(nl, fl, fr, nr, concrete);
        b.AddQuad(fr, fl, Foot(fl), Foot(fr), Palette.MidGrey);
        b.AddQuad(nl, nr, Foot(nr), Foot(nl), concrete);
        b.AddQuad(fl, nl, Foot(nl), Foot(fl), Palette.MidGrey);
        b.AddQuad(nr, fr, Foot(fr), Foot(nr), Palette.MidGrey);
        Place("RampWedge", b.Build("RampWedge"), ArtMaterials.Painted, Vector3.Zero);

        var stripes = new Material("Hazard", Color.White, TextureFactory.Stripes("Hazard", 64, 6, Palette.MarkingYellow, Palette.Charcoal, vertical: true));
        var lip = Place("RampLip", MeshFactory.Box(new Vector3(5.02f, 0.04f, 0.6f)), stripes, Top(0f, 3.7f) + Vector3.UnitY * 0.02f);
        lip.Transform.Rotation = turn;
    }

    /// <summary>A parking bay: white lines round a trigger zone that counts the wheels in it by name.</summary>
    static void Bay(Vector3 at)
    {
        var size = new Vector3(8f, 1.5f, 11f);
        var lines = new Material("BayLines", Palette.MarkingWhite);
        var side = MeshFactory.Box(new Vector3(0.25f, 0.01f, size.Z));
        var end = MeshFactory.Box(new Vector3(size.X, 0.01f, 0.25f));
        Place("BayLine", side, lines, at + new Vector3(-size.X * 0.5f, 0.004f, 0f));
        Place("BayLine", side, lines, at + new Vector3(size.X * 0.5f, 0.004f, 0f));
        Place("BayLine", end, lines, at + new Vector3(0f, 0.004f, size.Z * 0.5f));
        Place("BayLine", end, lines, at + new Vector3(0f, 0.004f, -size.Z * 0.5f));

        var zone = new GameObject("ParkingBay");
        zone.Transform.Position = at + new Vector3(0f, size.Y * 0.5f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        zone.AddComponent<BayLights>().Lines = lines;
    }

    static void Hangar(Vector3 at)
    {
        var walls = new Material("HangarWall", Color.White, TextureFactory.Stripes("Cladding", 64, 8, Palette.LightGrey, Palette.MidGrey));
        var hangar = Place("Hangar", MeshFactory.Box(new Vector3(28f, 10f, 22f)), walls, at + new Vector3(0f, 5f, 0f));
        hangar.AddComponent<BoxCollider>().Size = new Vector3(28f, 10f, 22f);
        Place("HangarRoof", MeshFactory.Cylinder(14f, 21.8f, 24), Paint("Roof", Palette.Brick), at + new Vector3(0f, 10f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.3f));
        Place("HangarDoor", MeshFactory.Box(new Vector3(20f, 8f, 0.2f)), Paint("Door", Palette.DarkGrey), at + new Vector3(0f, 4f, -11.05f));
    }

    static void Help()
    {
        var canvas = new GameObject("HelpCanvas");
        var layer = canvas.AddComponent<Canvas>();
        layer.SortOrder = 4;
        layer.ScaleMode = CanvasScaleMode.Expand;
        var panel = new GameObject("Help");
        panel.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        panel.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(30f, 30f), new Vector2(620f, 170f));
        var image = panel.AddComponent<Image>();
        image.Sprite = UiShapes.Rounded(24f);
        image.Color = new Color(0.05f, 0.07f, 0.1f, 0.55f);
        var text = new GameObject("HelpText");
        text.Transform.SetParent(panel.Transform, worldPositionStays: false);
        text.AddComponent<RectTransform>().Stretch(26f, 16f, 26f, 16f);
        var label = text.AddComponent<Text>();
        label.Value = "W/S or arrows: throttle, brake, reverse\nA/D: steer   Space: brake\n1-5: change plane   C: control scheme";
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.White;
    }

    static Material Paint(string name, Color color) => new(name, color) { Smoothness = 0.2f };

    static GameObject Place(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        MeshRenderer.Spawn(name, mesh, material, position, euler, scale);

    /// <summary>Keys 1 to 5 hand the controls to another plane, which takes the driven one's place.</summary>
    sealed class PlaneSwitcher : Component
    {
        public GameObject[] Planes = Array.Empty<GameObject>();

        static readonly Key[] keys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5 };
        static readonly MobileControlScheme[] schemes = { MobileControlScheme.Buttons, MobileControlScheme.SteeringWheel, MobileControlScheme.Tilt };

        protected override void Update()
        {
            if (InputLayer.GetKeyDown(Key.C))
            {
                var settings = VehicleSettings.Global;
                settings.ControlScheme = schemes[(Array.IndexOf(schemes, settings.ControlScheme) + 1) % schemes.Length];
            }
            for (int i = 0; i < keys.Length && i < Planes.Length; i++)
                if (InputLayer.GetKeyDown(keys[i])) Switch(i);
        }

        void Switch(int index)
        {
            var next = Planes[index];
            if (next.ActiveSelf) return;
            var driven = Array.Find(Planes, p => p.ActiveSelf);
            if (driven is not null)
            {
                var at = driven.Transform;
                next.Transform.SetPositionAndRotation(at.Position + Vector3.UnitY * 0.3f, RotationMath.Euler(0f, at.EulerAngles.Y, 0f));
                driven.SetActive(false);
            }
            next.SetActive(true);
            var body = next.GetComponent<Rigidbody>()!;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Counts the wheels in the bay by their names and paints its lines green while all four are in.</summary>
    sealed class BayLights : Component
    {
        public Material? Lines;

        int wheels;

        protected override void OnTriggerEnter(Collider other)
        {
            if (VehicleTags.IsWheel(other.Name)) wheels++;
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (VehicleTags.IsWheel(other.Name)) wheels--;
        }

        protected override void Update()
        {
            if (Lines is not null) Lines.Color = wheels >= 4 ? Palette.GoalGreen : Palette.MarkingWhite;
        }
    }
}
