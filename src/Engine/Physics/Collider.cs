using Engine.Core;

namespace Engine.Physics;

/// <summary>A collision shape on an object; as a trigger it reports overlaps and never pushes.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit and never pushes.</summary>
    public bool IsTrigger;
}
