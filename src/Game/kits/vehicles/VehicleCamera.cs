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
/// the chase from there. When nothing stands between the vehicle and the camera's place, the
/// camera keeps its distance; a wall, ramp or hangar in the way brings it in front of the obstacle
/// at once, and it eases back out when the way is clear.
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

    /// <summary>How quickly the camera goes back out to its distance once the way is clear again, per second.</summary>
    public float ReturnSharpness = 2.5f;

    VehicleController? vehicle;
    float heading;
    bool placed;
    // Where the camera would be with nothing in the way, and how far out from the pivot it stands now.
    Vector3 chase;
    float reach;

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
        Vector3 rest = pivot + back * distance + Vector3.UnitY * height;
        chase = placed ? VectorMath.Lerp(chase, rest, Ease(FollowSharpness, dt)) : rest;

        // The camera stands on the line from the pivot to its chase point: in front of a wall the moment
        // one comes between, and back out to the chase point at an easy pace once the way is clear.
        Vector3 along = chase - pivot;
        float length = along.Length();
        Vector3 position = chase;
        if (length > 1e-3f)
        {
            Vector3 unit = along / length;
            float room = Room(pivot, unit, length);
            reach = !placed || room < reach ? room : reach + (room - reach) * Ease(ReturnSharpness, dt);
            position = pivot + unit * reach;
        }
        // A little ahead of the vehicle, so the road in front is in view; less when a wall brought the camera close.
        float lead = Vector3.Distance(new Vector3(position.X, pivot.Y, position.Z), pivot);
        Vector3 lookAt = pivot - back * (lead * 0.25f);
        Transform.SetPositionAndRotation(position, RotationMath.LookRotation(lookAt - position));
        placed = true;
    }

    /// <summary>Puts the camera at its place behind the target at once, without the glide.</summary>
    public void SnapToTarget() => placed = false;

    /// <summary>
    /// How far out along the line from the pivot the camera may stand: up to the first wall, ramp or
    /// building (the ground included), less a margin that keeps the near plane out of it. Vehicles,
    /// the followed one and any other, and triggers never pull the camera in.
    /// </summary>
    float Room(Vector3 pivot, Vector3 unit, float length)
    {
        if (!Physics3D.RaycastStatic(pivot, unit, out var hit, length + ObstacleMargin)) return length;
        // Met at a slant, the wall is closer to the camera than the distance along the line.
        float facing = Math.Max(0.3f, -Vector3.Dot(unit, hit.Normal));
        return Math.Clamp(hit.Distance - ObstacleMargin / facing, 0f, length);
    }

    static float Ease(float sharpness, float dt) => 1f - MathF.Exp(-Math.Max(0f, sharpness) * dt);

    /// <summary>How far back the camera must stand to show the whole vehicle, nose to tail and wing tip to wing tip.</summary>
    float Distance(VehicleController? vehicle)
    {
        if (vehicle is null) return MinDistance;
        return Math.Max(MinDistance, Math.Max(vehicle.Length * DistanceFactor, vehicle.Width * 0.75f));
    }
}
