using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;

namespace Game.Scenes;

/// <summary>
/// Makes a plane drivable for the scenes that play it: the vehicle kit gets the colliders where
/// the model's hints say and a tuning worked out here from the model's ground handling and gear,
/// so the kit itself knows nothing of planes or their art.
/// </summary>
public static class PlaneDriving
{
    /// <summary>
    /// Makes a plane built by <see cref="PlaneBuilder"/> drivable. The controller rolls and steers
    /// the wheels' tyres, which the plane's rig points at, while the wheel objects with their colliders stay fixed.
    /// </summary>
    public static VehicleController? MakeDrivable(GameObject plane, PlaneModel model)
    {
        var hints = model.Colliders;
        return VehicleFactory.MakeDrivable(plane, TuningFor(model),
            new Bounds(hints.BodyCentre, hints.BodySize * 0.5f), hints.WheelRadius,
            new Bounds(hints.WingCentre, hints.WingSize * 0.5f));
    }

    /// <summary>
    /// A plane model's ground handling as the controller reads it: the model's speeds, steering
    /// and mass, with the rest worked out from them and from the gear (softer springs on bigger wheels).
    /// </summary>
    public static VehicleTuning TuningFor(PlaneModel model)
    {
        var ground = model.Ground;
        bool jet = model.Engines.Layout is not (EngineLayout.NoseProp or EngineLayout.WingProps);
        return new VehicleTuning
        {
            Mass = ground.Mass,
            TopSpeed = ground.TopSpeed,
            Acceleration = ground.Acceleration,
            ReverseSpeed = ground.ReverseSpeed,
            ReverseAcceleration = ground.Acceleration * 0.6f,
            BrakeDeceleration = ground.BrakeDeceleration,
            MaxSteerAngle = ground.MaxSteerAngle,
            HighSpeedSteerAngle = ground.MaxSteerAngle * 0.3f,
            SteerRate = ground.SteerSpeed,
            SuspensionTravel = Math.Clamp(model.Gear.WheelRadius * 0.6f, 0.15f, 0.35f),
            Engine = jet ? EngineSound.Jet : EngineSound.Propeller,
            IdlePitch = jet ? 0.8f : 0.7f,
            TopPitch = jet ? 1.45f : 1.7f,
        };
    }
}
