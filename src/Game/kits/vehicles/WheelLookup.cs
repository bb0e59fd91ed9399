using Engine.Core;

namespace Game.Kits.Vehicles;

/// <summary>Finds a vehicle's wheel objects and their visuals below its root.</summary>
internal static class WheelLookup
{
    /// <summary>The name of a wheel's visual child, the part that rolls and steers.</summary>
    internal const string VisualName = "Tyre";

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
