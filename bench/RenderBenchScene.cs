using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Bench;

/// <summary>
/// The render benchmark's field: 1,500 textured meshes of five kinds and four materials on a lit, fogged, shadowed
/// ground, all in front of one camera (about 100,000 triangles in view at full detail; the round kinds
/// have a coarser level of detail for where they look small), a tenth of them turning
/// every frame so their placements change, under a HUD canvas of panels, texts and buttons.
/// </summary>
internal static class RenderBenchScene
{
    public const int Columns = 50, Rows = 30;

    public static void Build(Scene scene)
    {
        var checker = TextureFactory.Checker("Checker", 128, 8, new Color(0.85f, 0.85f, 0.85f), new Color(0.55f, 0.6f, 0.7f));
        var noise = TextureFactory.Noise("Noise", 128, new Color(0.5f, 0.45f, 0.4f), new Color(0.8f, 0.75f, 0.65f));
        var stripes = TextureFactory.Stripes("Stripes", 64, 6, new Color(0.9f, 0.8f, 0.3f), new Color(0.3f, 0.3f, 0.35f));
        Material[] materials =
        {
            new("Checker", Color.White, checker),
            new("Noise", Color.White, noise),
            new("Stripes", Color.White, stripes),
            new("Blue", new Color(0.4f, 0.6f, 1f), noise) { Smoothness = 0.5f },
        };
        var box = MeshFactory.Box(new Vector3(2f, 2f, 2f));
        var sphere = MeshFactory.Sphere(1.2f, 12, 8);
        var cylinder = MeshFactory.Cylinder(0.8f, 2.5f, 16);
        var cone = MeshFactory.Cone(1f, 2.5f, 12);
        var plane = AirfieldDemo.PlaneMesh();
        // The round kinds have coarser stand-ins for where they look small, as a game's models do.
        sphere.Lod = MeshFactory.Sphere(1.2f, 8, 6);
        cylinder.Lod = MeshFactory.Cylinder(0.8f, 2.5f, 8);
        cone.Lod = MeshFactory.Cone(1f, 2.5f, 8);
        plane.Lod = AirfieldDemo.PlaneMesh(roundSegments: 8);
        // Twenty slots: one plane model (468 triangles), three spheres, five each of the small kinds.
        Mesh[] kinds =
        {
            plane, box, sphere, cylinder, cone, box, cylinder, cone, box, sphere,
            cylinder, cone, box, cylinder, cone, box, sphere, cylinder, cone, box,
        };

        var ground = new GameObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = MeshFactory.Plane(2000f, 2000f, tile: 8f);
        groundRenderer.Material = new Material("Ground", Color.White, TextureFactory.Noise("Grass", 256, new Color(0.3f, 0.45f, 0.2f), new Color(0.4f, 0.55f, 0.25f)));

        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                int i = row * Columns + column;
                var go = new GameObject($"Thing{i}");
                go.Transform.Position = new Vector3((column - Columns / 2) * 5f, 1.5f, 20f + row * 5f);
                go.Transform.EulerAngles = new Vector3(0f, i * 37 % 360, 0f);
                if (kinds[i % kinds.Length] == plane) go.Transform.LocalScale = new Vector3(0.3f);
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.Mesh = kinds[i % kinds.Length];
                renderer.Material = materials[i / 7 % materials.Length];
                if (i % 10 == 0) go.AddComponent<Turn>();
            }

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
        sun.AddComponent<Light>();

        BuildHud();

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 45f, -40f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 80f));
        camera.AddComponent<Camera>().FieldOfView = 70f;
    }

    /// <summary>A gameplay-like HUD: a top bar with score and time, a fuel gauge, and a row of buttons.</summary>
    static void BuildHud()
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        Panel(canvas, "TopBar", 0f, 0f, 1920f, 110f, new Color(0.05f, 0.08f, 0.12f, 0.6f));
        Label(canvas, "Score", "Score 12,400", 40f, 20f, 500f, 70f, TextAnchor.MiddleLeft);
        Label(canvas, "Time", "2:47", 810f, 20f, 300f, 70f, TextAnchor.MiddleCenter);
        Label(canvas, "Level", "Level 6 - Rain", 1380f, 20f, 500f, 70f, TextAnchor.MiddleRight);
        Panel(canvas, "FuelBack", 40f, 140f, 420f, 36f, new Color(0f, 0f, 0f, 0.5f));
        var fuel = Panel(canvas, "Fuel", 44f, 144f, 412f, 28f, new Color(0.3f, 0.85f, 0.4f));
        fuel.Type = ImageType.Filled;
        fuel.FillAmount = 0.7f;
        string[] buttons = { "Pasue", "Restart", "ChangeView", "Help" };
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = Panel(canvas, buttons[i], 1480f + (i % 2) * 220f, 760f + i / 2 * 150f, 200f, 120f, new Color(0.95f, 0.6f, 0.15f, 0.9f));
            button.GameObject.AddComponent<Button>();
            Label(button, "Text", buttons[i], 0f, 0f, 200f, 120f, TextAnchor.MiddleCenter);
        }
    }

    static Image Panel(Component parent, string name, float x, float y, float width, float height, Color colour)
    {
        var image = Widget(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    static void Label(Component parent, string name, string value, float x, float y, float width, float height, TextAnchor alignment)
    {
        var text = Widget(parent, name, x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = 44;
        text.Alignment = alignment;
    }

    static GameObject Widget(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return go;
    }

    /// <summary>Keeps an object turning, so part of the field moves every frame.</summary>
    internal sealed class Turn : Component
    {
        protected override void Update() => Transform.Rotate(Vector3.UnitY, 40f * Time.DeltaTime);
    }
}
