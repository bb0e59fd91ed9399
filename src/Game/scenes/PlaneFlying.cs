using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;

namespace Game.Scenes;

/// <summary>
/// Makes a plane built by <see cref="PlaneBuilder"/> the player's flying plane: the fighting
/// airframe of <see cref="CombatPlanes.MakeFlying"/> (body, flight model tuned from the model's
/// row, gun and missiles, crash check, explosion), standing on solid gear whose wheel objects the
/// zones count, tagged "Player" and flown by the player's input, with a camera at the pilot's eye
/// and an engine note that follows the throttle.
/// </summary>
public static class PlaneFlying
{
    /// <summary>The tag only a flying plane carries.</summary>
    public const string PlayerTag = "Player";

    /// <summary>How the gear slides on the runway: the flight model drives the plane, the wheels only carry it.</summary>
    static readonly PhysicMaterial gearSurface = new() { Friction = 0f, Bounciness = 0f };

    /// <summary>The camera at the pilot's eye that the flight camera can switch to.</summary>
    public const string CockpitCameraName = "CockpitCamera";

    /// <summary>In front of the vehicle camera, which keeps its place for a ground phase.</summary>
    public const float CameraDepth = 2f;

    /// <summary>The player's plane of a level flown in: the fighting airframe, standing on its gear, flown by the player, with its engine's note.</summary>
    public static FlightSystem MakeFlying(GameObject plane, PlaneModel model)
    {
        var flight = CombatPlanes.MakeFlying(plane, model);
        var body = plane.GetComponent<Rigidbody>()!;
        // It rests on its gear on the runway; in the air the flight model's own lift keeps it up.
        body.UseGravity = true;
        // Drawn between physics steps, so the plane and the chase view glide at any frame rate.
        body.Interpolate = true;
        Gear(plane, model.Colliders.WheelRadius);
        FlyByPlayer(plane);
        var engine = Engine(plane, model);
        plane.AddComponent<FlightEngine>().Engine = engine;
        return flight;
    }

    /// <summary>
    /// Hands a flying plane to the player: tagged "Player", the flight input, the player marker and
    /// a camera at the pilot's eye, which it returns (null for a model without a cockpit view).
    /// </summary>
    public static Camera? FlyByPlayer(GameObject plane)
    {
        plane.Tag = PlayerTag;
        plane.AddComponent<PlayerController>();
        plane.AddComponent<PlayerManager>();
        plane.AddComponent<Plane_Player>();
        var eye = plane.GetComponent<PlaneRig>()?.CockpitView;
        if (eye == null) return null;
        var go = new GameObject(CockpitCameraName);
        go.Transform.SetParent(eye, worldPositionStays: false);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.Near = 0.1f;
        camera.Far = 3000f;
        camera.Depth = CameraDepth;
        camera.Enabled = false;
        CockpitRain.AddTo(go);
        return camera;
    }

    // The wheel objects carry solid balls the plane rolls on, named and tagged as the zones count them.
    static void Gear(GameObject plane, float radius)
    {
        for (int i = 0; i < VehicleTags.WheelNames.Length; i++)
        {
            if (plane.Transform.Find(VehicleTags.WheelNames[i]) is not { } wheel) continue;
            wheel.GameObject.Tag = VehicleTags.WheelTagNames[i];
            var ball = wheel.GameObject.AddComponent<SphereCollider>();
            ball.Radius = radius;
            ball.Material = gearSurface;
        }
    }

    static AudioSource Engine(GameObject plane, PlaneModel model)
    {
        var source = plane.AddComponent<AudioSource>();
        bool jet = model.Engines.Layout is not (EngineLayout.NoseProp or EngineLayout.WingProps);
        source.Clip = jet ? ClipSynth.Jet() : ClipSynth.EngineHum();
        source.Loop = true;
        source.Volume = 0.5f;
        return source;
    }
}
