/*
 * Copies an object hierarchy in two passes while the active scene's lifecycle is deferred.
 * CopyObject builds the objects and blank components and records each source with its copy in one
 * CopyContext; Copy then transfers the component settings through that context. Placement follows,
 * and activation comes last.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Makes deep copies of objects ("instantiate"): the object, its children and their components,
/// with references inside the copied hierarchy pointed at the copies. The copy is woken as a
/// whole once every setting is in place, so its Awake sees finished references.
/// </summary>
internal static class ObjectCopier
{
    internal static T Copy<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        GameObject sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be copied", nameof(original)),
        };
        if (sourceRoot.IsDestroyed) throw new ArgumentException("cannot copy a destroyed object", nameof(original));

        var scene = World.Current.ActiveScene;
        var context = new CopyContext();
        var pairs = new List<(Component Source, Component Copy)>();
        scene.Lifecycle.BeginDeferred();
        GameObject copyRoot;
        try
        {
            copyRoot = CopyObject(sourceRoot, scene, context, pairs);
            // A component may refer to one that is built after it, so settings wait until the
            // context knows the whole hierarchy.
            foreach (var (source, copy) in pairs)
                copy.CallCopySettingsFrom(source, context);
            // Parenting now, not earlier, keeps a parent inside the source from gaining a child
            // while its children are enumerated. The world setters convert through the parent, so
            // they follow: under an unrotated, unscaled parent at x = 10, position x = 12 gives
            // local x = 2.
            if (parent is not null) copyRoot.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p) copyRoot.Transform.Position = p;
            if (rotation is { } r) copyRoot.Transform.Rotation = r;
        }
        finally
        {
            // The empty list lowers the defer depth and wakes nothing; in the finally block, it
            // also happens when copying throws.
            scene.Lifecycle.EndDeferred(Array.Empty<GameObject>());
        }
        // Returns at once while an outer deferral is still open.
        scene.Lifecycle.RefreshActivation(copyRoot);
        return original is GameObject ? (T)(EngineObject)copyRoot : (T)(EngineObject)context.Remap((Component)(EngineObject)original)!;
    }

    static GameObject CopyObject(GameObject source, Scene scene, CopyContext context, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name, scene) { Tag = source.Tag };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        context.Add(source, copy);
        context.Add(source.Transform, copy.Transform);

        foreach (var component in source.Components)
        {
            // The new object's own Transform was placed and mapped above.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            context.Add(component, clone);
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = CopyObject(child.GameObject, scene, context, pairs);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }
}
