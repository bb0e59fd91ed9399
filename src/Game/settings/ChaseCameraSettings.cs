using BrennicKit;
using Engine.Core;
using Engine.Rendering;
using Game.Kits.Vehicles;

namespace Game.Settings;

/// <summary>
/// Sits on the level's chase cameras (the vehicle camera and the flight camera) and keeps them as
/// the player set them: the field of view, the draw distance as the far plane, and the chase
/// distance scaled by the camera distance setting from the distance the scene gave the camera.
/// Follows changes made while it is shown.
/// </summary>
public sealed class ChaseCameraSettings : Component
{
    Camera? view;
    VehicleCamera? vehicle;
    FlightView? flight;
    float vehicleFactor, vehicleMin, flightChase;
    bool measured;

    GameSettings Settings => GameSettings.For(World.Current);

    protected override void OnEnable()
    {
        if (!measured)
        {
            view = GetComponent<Camera>();
            vehicle = GetComponent<VehicleCamera>();
            flight = GetComponent<FlightView>();
            if (vehicle is not null) (vehicleFactor, vehicleMin) = (vehicle.DistanceFactor, vehicle.MinDistance);
            if (flight is not null) flightChase = flight.Offset.Z;
            measured = true;
        }
        Settings.FieldOfView.Changed += Apply;
        Settings.CameraDistance.Changed += Apply;
        Settings.DrawDistance.Changed += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        Settings.FieldOfView.Changed -= Apply;
        Settings.CameraDistance.Changed -= Apply;
        Settings.DrawDistance.Changed -= Apply;
    }

    void Apply()
    {
        float distance = Settings.CameraDistance.Fraction;
        if (view is not null)
        {
            view.FieldOfView = Settings.FieldOfView.Value;
            view.Far = Settings.DrawDistance.Value;
        }
        if (vehicle is not null)
        {
            vehicle.DistanceFactor = vehicleFactor * distance;
            vehicle.MinDistance = vehicleMin * distance;
        }
        if (flight is not null) flight.Offset = flight.Offset with { Z = flightChase * distance };
    }
}
