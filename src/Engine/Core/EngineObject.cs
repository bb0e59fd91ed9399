using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// The base of scene objects and components. A destroyed object compares equal to null with
/// <c>==</c>, so a field that still holds a destroyed object reads as unset; use <c>== null</c>
/// (not <c>is null</c> or <c>?.</c>) when a reference may have been destroyed.
/// </summary>
public abstract class EngineObject
{
    string name = "";

    /// <summary>The object's name; components share their object's name.</summary>
    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>True once the end of the frame has carried out a destroy of this object.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aMissing = a is null || a.IsDestroyed;
        bool bMissing = b is null || b.IsDestroyed;
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Reference equality, so lists and sets holding destroyed objects still find the right entry.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay in game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!Exists(obj)) return;
        World.Current.Destroyer.Request(obj!, delaySeconds);
    }

    /// <summary>A deep copy of an object and its children, or of a component's object; inner references point into the copy.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCopier.Copy(original, null, null, null);

    /// <summary>A deep copy placed at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        ObjectCopier.Copy(original, position, rotation, null);

    /// <summary>A deep copy placed at a world position and rotation under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        ObjectCopier.Copy(original, position, rotation, parent);

    /// <summary>A deep copy made a child of parent, keeping its local placement.</summary>
    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject =>
        ObjectCopier.Copy(original, null, null, parent);

    /// <summary>The first component of type T on an object active in the scene, in hierarchy order; null when none.</summary>
    public static T? FindFirstObjectOfType<T>() where T : class => World.Current.ActiveScene.FindFirstComponent<T>();

    /// <summary>Every component of type T on objects active in the scene, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => World.Current.ActiveScene.FindAllComponents<T>();
}
