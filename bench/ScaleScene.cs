using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The many-planes field: N planes of the five models in a grid on a wide apron, either drivable
/// (all driven by the same held axes, so they circle and bump into their neighbours) or flying on
/// the flight model's autopilot toward a few points above the field, where they mill around and
/// meet; or piled: dropped from random heights onto each other. A camera high behind the field sees
/// all of it, under the sun with shadows.
/// </summary>
internal static class ScaleScene
{
    const float Spacing = 36f;
    const float FlyingHeight = 150f;

    public static void Build(Scene scene, int planes, bool flying)
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        sun.AddComponent<Light>();

        int side = (int)Math.Ceiling(Math.Sqrt(planes));
        float span = side * Spacing + 200f;
        MeshRenderer.Spawn("Grass", MeshFactory.Plane(4000f, 4000f, tile: ArtMaterials.GrassTile), ArtMaterials.Grass, new Vector3(0f, -0.03f, 0f));
        MeshRenderer.Spawn("Apron", MeshFactory.Box(new Vector3(span, 0.04f, span), tile: ArtMaterials.ConcreteTile), ArtMaterials.Concrete, new Vector3(0f, -0.02f, 0f));
        new GameObject("Ground").AddComponent<GroundCollider>().Size = new Vector2(4000f, 4000f);

        for (int i = 0; i < planes; i++)
        {
            var model = PlaneCatalog.Get(i % PlaneCatalog.Count);
            var plane = PlaneBuilder.Build(model, name: "Plane" + i);
            var at = new Vector3((i % side - (side - 1) * 0.5f) * Spacing, flying ? FlyingHeight : 0f, (i / side - (side - 1) * 0.5f) * Spacing);
            plane.Transform.SetPositionAndRotation(at, RotationMath.Euler(0f, i * 47 % 360, 0f));
            PlaneDriving.MakeDrivable(plane, model);
            if (flying) Fly(plane, model, i);
        }

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, flying ? FlyingHeight + 120f : 120f, -span * 0.6f);
        camera.Transform.LookAt(new Vector3(0f, flying ? FlyingHeight : 0f, 0f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 60f;
        view.Far = 4000f;
    }

    /// <summary>
    /// N drivable planes dropped at random (from <see cref="GameRandom"/>, seeded first) over a
    /// square a few planes wide, from up to 40 m, so they land on each other and pile up.
    /// </summary>
    public static void Pile(Scene scene, int planes, int seed)
    {
        GameRandom.Seed(seed);
        new GameObject("Ground").AddComponent<GroundCollider>().Size = new Vector2(1000f, 1000f);
        for (int i = 0; i < planes; i++)
        {
            var model = PlaneCatalog.Get(i % PlaneCatalog.Count);
            var plane = PlaneBuilder.Build(model, name: "Plane" + i);
            var at = new Vector3(GameRandom.Range(-30f, 30f), 2f + i * 0.2f + GameRandom.Range(0f, 4f), GameRandom.Range(-30f, 30f));
            plane.Transform.SetPositionAndRotation(at, RotationMath.Euler(GameRandom.Range(-20f, 20f), GameRandom.Range(0f, 360f), GameRandom.Range(-20f, 20f)));
            PlaneDriving.MakeDrivable(plane, model);
        }
    }

    /// <summary>The plane flies instead of driving: its flight model on autopilot, aiming at one of four points over the field.</summary>
    static void Fly(GameObject plane, PlaneModel model, int index)
    {
        plane.GetComponent<VehicleController>()!.Enabled = false;
        plane.GetComponent<Rigidbody>()!.UseGravity = false;
        var flight = plane.AddComponent<FlightSystem>();
        var tuning = model.Flight;
        flight.Speed = tuning.Speed;
        flight.SpeedMax = tuning.SpeedMax;
        flight.SpeedTakeoff = tuning.SpeedTakeoff;
        flight.RotationSpeed = tuning.RotationSpeed;
        flight.SpeedRoll = tuning.SpeedRoll;
        flight.AutoPilot = true;
        flight.FollowTarget = true;
        float angle = index % 4 * MathF.PI * 0.5f;
        flight.PositionTarget = new Vector3(MathF.Cos(angle) * 80f, FlyingHeight + index % 3 * 20f, MathF.Sin(angle) * 80f);
    }
}
