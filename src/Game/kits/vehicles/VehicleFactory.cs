using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Kits.Vehicles;

/// <summary>
/// Turns a model into a vehicle that drives: the physics and controller go on top of a hierarchy
/// that only draws, so the menu can show the same model without them. The model's root gets the
/// <see cref="Rigidbody"/>, the <see cref="VehicleController"/> and the engine sound; a child
/// "Body" tagged "body" gets the body's box collider (and a child "Wings" the wings' box when
/// given); the wheel objects "FL", "FR", "RR", "RL" get trigger balls of the wheel radius and
/// their tags "WheelFL" ... so zones and parking bays count them one by one.
/// </summary>
public static class VehicleFactory
{
    /// <summary>How the body slides when it scrapes along something: smoother than a tyre.</summary>
    static readonly PhysicMaterial bodySurface = new() { Friction = 0.3f, Bounciness = 0.05f };

    /// <summary>
    /// Makes the vehicle drivable. Boxes are in the root's frame; the wheel objects must lie
    /// below the root. Returns the controller, or null (with a log line) when a wheel is missing.
    /// </summary>
    public static VehicleController? MakeDrivable(GameObject vehicle, VehicleTuning tuning, Bounds body, float wheelRadius, Bounds? wings = null)
    {
        if (WheelLookup.FindAll(vehicle.Transform, vehicle.Name, "it is left undrivable") is not { } wheels) return null;
        if (!(float.IsFinite(wheelRadius) && wheelRadius > 0f))
        {
            Log.Warn($"vehicle \"{vehicle.Name}\": wheel radius {wheelRadius} is not a size; using 0.4");
            wheelRadius = 0.4f;
        }

        for (int i = 0; i < wheels.Length; i++) FitWheel(wheels[i].GameObject, VehicleTags.WheelTagNames[i], wheelRadius);
        Box(vehicle, "Body", VehicleTags.Body, body);
        if (wings is { } wingBox) Box(vehicle, "Wings", GameObject.Untagged, wingBox);

        var rb = vehicle.GetComponent<Rigidbody>() ?? vehicle.AddComponent<Rigidbody>();
        rb.Mass = tuning.Mass;
        rb.AngularDrag = 0.5f;
        // A jump's landing must not sink the body through the apron.
        rb.ContinuousCollision = true;
        // Drawn between physics steps, so the plane and the chase view glide at any frame rate.
        rb.Interpolate = true;
        rb.CenterOfMass = LowCentre(wheels, vehicle.Transform, tuning.CenterOfMassHeight);

        var engine = vehicle.GetComponent<AudioSource>() ?? vehicle.AddComponent<AudioSource>();
        engine.Clip = tuning.Engine == EngineSound.Jet ? ClipSynth.Jet() : ClipSynth.EngineHum();
        engine.Loop = true;
        engine.Volume = 0.45f;
        engine.Pitch = tuning.IdlePitch;

        var controller = vehicle.GetComponent<VehicleController>() ?? vehicle.AddComponent<VehicleController>();
        controller.Tuning = tuning;
        return controller;
    }

    /// <summary>
    /// The wheel object gets its ball and tag. Its look is its child (see <see cref="WheelLookup.Visual"/>),
    /// which rolls and rides the spring while the ball stays put.
    /// </summary>
    static void FitWheel(GameObject wheel, string tag, float radius)
    {
        wheel.Tag = tag;
        var ball = wheel.GetComponent<SphereCollider>() ?? wheel.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = true;
    }

    static void Box(GameObject vehicle, string name, string tag, Bounds box)
    {
        var holder = vehicle.Transform.Find(name)?.GameObject;
        if (holder is null)
        {
            holder = new GameObject(name);
            holder.Transform.SetParent(vehicle.Transform, worldPositionStays: false);
        }
        holder.Tag = tag;
        var collider = holder.GetComponent<BoxCollider>() ?? holder.AddComponent<BoxCollider>();
        // An existing part (the painted body) may sit away from the root; the box stays where asked.
        collider.Center = holder.Transform.InverseTransformPoint(vehicle.Transform.TransformPoint(box.Center));
        collider.Size = box.Size;
        collider.Material = bodySurface;
    }

    /// <summary>Between the four wheels, a little above their centres: low enough that turns and ramps do not roll it over.</summary>
    static System.Numerics.Vector3 LowCentre(Transform[] wheels, Transform root, float height)
    {
        var sum = System.Numerics.Vector3.Zero;
        foreach (var wheel in wheels) sum += root.InverseTransformPoint(wheel.Position);
        var centre = sum / wheels.Length;
        return centre + new System.Numerics.Vector3(0f, height, 0f);
    }
}
