using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collision report tells its receiver: the other collider, its object and body.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
