using Engine.Core;
using Engine.Platform;

namespace Game.Kits.Vehicles;

/// <summary>Finds a vehicle's wheel objects and their visuals below its root.</summary>
internal static class WheelLookup
{
    /// <summary>The name of a wheel's visual child, the part that rolls and steers.</summary>
    internal const string VisualName = "Tyre";

    /// <summary>
    /// The wheel objects below the root, in the order of <see cref="VehicleTags.WheelNames"/>; null
    /// when one is missing, with an error line that names it and ends with what that means.
    /// </summary>
    internal static Transform[]? FindAll(Transform root, string vehicleName, string consequence)
    {
        var wheels = new Transform[VehicleTags.WheelNames.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            string name = VehicleTags.WheelNames[i];
            if (Find(root, name) is not { } wheel)
            {
                Log.Error($"vehicle \"{vehicleName}\": no wheel object named \"{name}\"; {consequence}");
                return null;
            }
            wheels[i] = wheel;
        }
        return wheels;
    }

    /// <summary>The first object of that name below the root, depth first, not looking into other vehicles parked below it.</summary>
    internal static Transform? Find(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            if (child.GameObject.GetComponent<VehicleController>() is not null) continue;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>The wheel's visual: its child named "Tyre", else its first child; null when it has none.</summary>
    internal static Transform? Visual(Transform wheel) =>
        wheel.Find(VisualName) ?? (wheel.ChildCount > 0 ? wheel.GetChild(0) : null);
}
