using BrennicKit;
using Engine.Core;
using Engine.Physics;
using Game.Art;
using Game.Autoplay;
using Game.Defs;
using Game.Flow;
using Game.Ground;
using Game.Kits.Vehicles;

namespace Game.Scenes;

/// <summary>
/// The player's five planes of a gameplay scene, "Vehicle0" to "Vehicle4", built from their
/// models, made drivable and hidden (the controller brings out the selected one). Each fails
/// the level on touching an obstacle and carries a dirty look for the levels that start dirty.
/// In the Stunt scene the root is tagged "bus" and carries a trigger round the fuselage, so the
/// goal lot sees the plane arrive. A level flown in gets the five as they fly as well.
/// </summary>
public static class GameplayVehicles
{
    public sealed record Built(GameObject?[] Cars, GameObject?[] MudPlanes);

    public static Built Build(Transform parent, GameMode mode, GameObject obstaclePanel, GameObject vehicleControls)
    {
        var models = PlaneCatalog.All;
        var cars = new GameObject?[models.Count];
        var mud = new GameObject?[models.Count];
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            var plane = PlaneBuilder.Build(model, parent);
            PlaneDriving.MakeDrivable(plane, model);
            var fail = plane.AddComponent<LevelFail>();
            fail.Failed = obstaclePanel;
            fail.Controls = vehicleControls;
            if (mode.Goal == GoalKind.Lot)
            {
                plane.Tag = ParkingLot.VehicleTag;
                var hints = model.Colliders;
                var marker = plane.AddComponent<BoxCollider>();
                marker.IsTrigger = true;
                marker.Center = hints.BodyCentre;
                marker.Size = hints.BodySize;
            }
            var dirt = new GameObject("Mud");
            dirt.Transform.SetParent(plane.Transform, worldPositionStays: false);
            var look = dirt.AddComponent<LevelDirt>();
            look.Body = PlaneArt.BodyMaterial(model);
            look.Dirty = PlaneArt.DirtyTexture(model);
            dirt.SetActive(false);
            plane.SetActive(false);
            cars[i] = plane;
            mud[i] = dirt;
        }
        return new Built(cars, mud);
    }

    /// <summary>
    /// The five planes as they fly in a level flown in, "Vehicle0" to "Vehicle4", hidden until the
    /// level starts one. Each carries a scripted pilot for the level's flight, off until asked.
    /// </summary>
    public static GameObject?[] BuildFlying(Transform parent, LevelRow row)
    {
        var models = PlaneCatalog.All;
        var planes = new GameObject?[models.Count];
        var route = LevelRoutes.Flight(row);
        var cue = LevelBuilder.LandingCueOf(row);
        for (int i = 0; i < models.Count; i++)
        {
            var plane = PlaneBuilder.Build(models[i], parent);
            PlaneFlying.MakeFlying(plane, models[i]);
            var pilot = plane.AddComponent<ScriptedPilot>();
            pilot.Route = route;
            pilot.Enabled = false;
            plane.AddComponent<FlightHud>().Cue = cue;
            plane.SetActive(false);
            planes[i] = plane;
        }
        return planes;
    }

    /// <summary>Puts a drivable plane on a stand inside a group, shown with the group.</summary>
    public static void StandTwin(GameObject twin, GameObject group, LevelPose stand)
    {
        twin.Transform.SetParent(group.Transform, worldPositionStays: false);
        twin.Transform.SetPositionAndRotation(stand.Position, Engine.Mathematics.RotationMath.Euler(0f, stand.Heading, 0f));
        twin.SetActive(true);
    }
}
