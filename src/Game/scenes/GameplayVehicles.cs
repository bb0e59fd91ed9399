using Engine.Core;
using Engine.Physics;
using Game.Art;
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
/// goal lot sees the plane arrive.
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
}
