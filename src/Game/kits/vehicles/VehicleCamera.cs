using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Kits.Vehicles;

/// <summary>
/// A chase camera for a driven vehicle: it follows behind and above the <see cref="Target"/>,
/// swings round after it in turns and looks a little ahead of it. It sits on the camera's object
/// (tagged <see cref="VehicleTags.Camera"/>) beside the <see cref="Engine.Rendering.Camera"/>.
/// Disabling it stops the following and leaves the view where it is; enabling it again picks up
/// the chase from there. When nothing closer stands between the vehicle and the camera's place,
/// the camera keeps its distance; a wall or hangar in the way brings it in front of the obstacle.
/// With no target set it follows the first vehicle in the scene whose input is on.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>The vehicle followed; its size sets how far back the camera stays.</summary>
    public Transform? Target;

    /// <summary>Distance behind the target, as a share of the vehicle's length (at least <see cref="MinDistance"/>).</summary>
    public float DistanceFactor = 1.15f;

    public float MinDistance = 6f;

    /// <summary>Height above the target, as a share of the distance.</summary>
    public float HeightFactor = 0.38f;

    /// <summary>How quickly the camera closes on its place and heading, per second.</summary>
    public float FollowSharpness = 5f;

    public float TurnSharpness = 3f;

    /// <summary>Closer than this to an obstacle the camera does not go.</summary>
    public float ObstacleMargin = 0.4f;

    VehicleController? vehicle;
    float heading;
    bool placed;

    protected override void OnEnable() => placed = false;

    protected override void Update()
    {
        var target = Target;
        if (target == null)
        {
            // Searched again only once the vehicle followed so far is gone or hidden.
            if (vehicle == null || !vehicle.IsActiveAndEnabled) vehicle = VehicleController.FindDriven();
            if (vehicle is null) return;
            target = vehicle.Transform;
        }
        else if (vehicle == null || !ReferenceEquals(vehicle.Transform, target)) vehicle = target.GameObject.GetComponent<VehicleController>();

        float distance = Distance(vehicle);
        float height = distance * HeightFactor;
        Vector3 pivot = target.Position + Vector3.UnitY * (distance * 0.1f + 1f);

        var ahead = VectorMath.ProjectOnPlane(target.Forward, Vector3.UnitY);
        float wanted = VectorMath.IsZero(ahead) ? heading : VectorMath.HeadingOf(ahead);
        float dt = Time.DeltaTime;
        if (!placed) heading = wanted;
        else heading += ScalarMath.DeltaAngle(heading, wanted) * Ease(TurnSharpness, dt);

        var back = Vector3.Transform(-Vector3.UnitZ, RotationMath.Euler(0f, heading, 0f));
        Vector3 place = Unblocked(pivot, pivot + back * distance + Vector3.UnitY * height);
        Vector3 position = placed ? VectorMath.Lerp(Transform.Position, place, Ease(FollowSharpness, dt)) : place;
        // A little ahead of the vehicle, so the road in front is in view; less when a wall brought the camera close.
        float reach = Vector3.Distance(new Vector3(position.X, pivot.Y, position.Z), pivot);
        Vector3 lookAt = pivot - back * (reach * 0.25f);
        Transform.SetPositionAndRotation(position, RotationMath.LookRotation(lookAt - position));
        placed = true;
    }

    /// <summary>Puts the camera at its place behind the target at once, without the glide.</summary>
    public void SnapToTarget() => placed = false;

    /// <summary>The wanted place pulled in front of the first solid thing between the vehicle and it, other than the vehicle itself.</summary>
    Vector3 Unblocked(Vector3 pivot, Vector3 place)
    {
        Vector3 along = place - pivot;
        float length = along.Length();
        if (length < 1e-3f || !Physics3D.Raycast(pivot, along, out var hit, length)) return place;
        if (vehicle is not null && hit.Rigidbody is { } body && body == vehicle.Body) return place;
        float reach = Math.Max(0f, hit.Distance - ObstacleMargin);
        return pivot + along / length * reach;
    }

    static float Ease(float sharpness, float dt) => 1f - MathF.Exp(-Math.Max(0f, sharpness) * dt);

    /// <summary>How far back the camera must stand to show the whole vehicle, nose to tail and wing tip to wing tip.</summary>
    float Distance(VehicleController? vehicle)
    {
        if (vehicle is null) return MinDistance;
        return Math.Max(MinDistance, Math.Max(vehicle.Length * DistanceFactor, vehicle.Width * 0.75f));
    }
}
