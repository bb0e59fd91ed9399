using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Kits.Vehicles;

namespace Game.Ground;

/// <summary>
/// How big a vehicle is, for the things that keep clear of it or float over it: its length and
/// width (from the vehicle controller's wheels and body where it has one, else from what is drawn)
/// and how high it stands over its root. Measured once, when a level starts.
/// </summary>
public readonly record struct VehicleExtent(float Length, float Width, float Height)
{
    /// <summary>A vehicle that draws nothing is taken as a small car.</summary>
    public static readonly VehicleExtent Small = new(5f, 2f, 2f);

    public static VehicleExtent Of(GameObject? vehicle)
    {
        if (vehicle is null) return Small;
        var renderers = vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Length == 0) return Small;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in renderers)
        {
            var box = renderer.Bounds;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        float height = max.Y - vehicle.Transform.Position.Y;
        if (vehicle.GetComponent<VehicleController>() is { Length: > 0f } car) return new VehicleExtent(car.Length, car.Width, height);
        // Drawn bounds lie along the world's axes: the longer side is taken as the length.
        float x = max.X - min.X, z = max.Z - min.Z;
        return new VehicleExtent(MathF.Max(x, z), MathF.Min(x, z), height);
    }
}
