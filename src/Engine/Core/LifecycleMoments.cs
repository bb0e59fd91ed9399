using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Which per-frame moments a component type overrides, found once per type, so the frame loop
/// calls only the components that do work in a pass.
/// </summary>
internal static class LifecycleMoments
{
    [Flags]
    internal enum Moment
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        Gui = 4,
    }

    static readonly ConcurrentDictionary<Type, Moment> cache = new();

    internal static Moment Of(Type type) => cache.GetOrAdd(type, Detect);

    static Moment Detect(Type type)
    {
        var moments = Moment.None;
        if (Overrides(type, "Update")) moments |= Moment.Update;
        if (Overrides(type, "FixedUpdate")) moments |= Moment.FixedUpdate;
        if (Overrides(type, "OnGui")) moments |= Moment.Gui;
        return moments;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
