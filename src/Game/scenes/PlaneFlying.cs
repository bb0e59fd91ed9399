using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;
using Game.Kits.Weapons;

namespace Game.Scenes;

/// <summary>
/// Makes a plane built by <see cref="PlaneBuilder"/> the player's flying plane: tagged "Player", a
/// body of the model's mass on its gear, the flight model tuned from the model's row, the player's
/// flight input and marker, the gun and the missiles, the crash check, the explosion it dies in,
/// an engine sound that follows the throttle, and a camera at the pilot's eye.
/// </summary>
public static class PlaneFlying
{
    /// <summary>The tag only a flying plane carries.</summary>
    public const string PlayerTag = "Player";

    /// <summary>How the gear slides on the runway: the flight model drives the plane, the wheels only carry it.</summary>
    static readonly PhysicMaterial gearSurface = new() { Friction = 0f, Bounciness = 0f };

    public static FlightSystem MakeFlying(GameObject plane, PlaneModel model)
    {
        plane.Tag = PlayerTag;
        var hints = model.Colliders;
        Box(plane, "Body", VehicleTags.Body, hints.BodyCentre, hints.BodySize);
        Box(plane, "Wings", GameObject.Untagged, hints.WingCentre, hints.WingSize);
        Gear(plane, hints.WheelRadius);

        var body = plane.AddComponent<Rigidbody>();
        body.Mass = model.Ground.Mass;
        body.AngularDrag = 0f;
        // Drawn between physics steps, so the plane and the chase view glide at any frame rate.
        body.Interpolate = true;

        var flight = plane.AddComponent<FlightSystem>();
        Tune(flight, model.Flight);
        flight.Effect = EffectTemplates.For(ObjectPool.For(plane.Scene), CombatArt.Explosion);
        WeaponMounts.Equip(plane, WeaponCatalog.Gun, WeaponCatalog.Missile);
        plane.AddComponent<FlightOnHit>().SoundOnHit = [ClipSynth.Hit()];
        plane.AddComponent<PlayerController>();
        plane.AddComponent<PlayerManager>();
        plane.AddComponent<Plane_Player>();
        plane.AddComponent<FlightEngineSound>().Engine = Engine(plane, model);
        Cockpit(plane);
        return flight;
    }

    /// <summary>The model's flight values onto the flight model's fields of the same meaning.</summary>
    public static void Tune(FlightSystem flight, FlightTuning tuning)
    {
        flight.Speed = tuning.Speed;
        flight.SpeedMax = tuning.SpeedMax;
        flight.AccelerationSpeed = tuning.AccelerationSpeed;
        flight.SpeedTakeoff = tuning.SpeedTakeoff;
        flight.RotationSpeed = tuning.RotationSpeed;
        flight.SpeedPitch = tuning.SpeedPitch;
        flight.SpeedRoll = tuning.SpeedRoll;
        flight.SpeedYaw = tuning.SpeedYaw;
        flight.HP = tuning.HitPoints;
    }

    /// <summary>In front of the vehicle camera, which keeps its place for a ground phase.</summary>
    public const float CameraDepth = 2f;

    // The camera at the pilot's eye ("CockpitView"), off until the player switches to it.
    static void Cockpit(GameObject plane)
    {
        if (plane.GetComponent<PlaneRig>()?.CockpitView is not { } eye) return;
        var camera = eye.GameObject.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.Near = 0.1f;
        camera.Depth = CameraDepth;
        camera.Enabled = false;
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

    static void Box(GameObject plane, string name, string tag, System.Numerics.Vector3 centre, System.Numerics.Vector3 size)
    {
        var holder = plane.Transform.Find(name)?.GameObject;
        if (holder is null)
        {
            holder = new GameObject(name);
            holder.Transform.SetParent(plane.Transform, worldPositionStays: false);
        }
        holder.Tag = tag;
        var box = holder.AddComponent<BoxCollider>();
        box.Center = holder.Transform.InverseTransformPoint(plane.Transform.TransformPoint(centre));
        box.Size = size;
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
