using System.Numerics;

namespace Engine.Physics;

/// <summary>One point of a contact, in world space, with the normal pointing from the other collider toward the receiver's.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
