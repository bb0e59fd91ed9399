using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A transform's placement as the physics world last wrote or read it. The version lets a step
/// skip unmoved transforms with one comparison; the values tell a real hand move from a no-op.
/// </summary>
internal struct PoseStamp
{
    internal int Version;
    internal Vector3 Position;
    internal Quaternion Rotation;
    internal Vector3 Scale;
    internal Transform? Parent;

    /// <summary>Reads the transform's world placement (which leaves it clean, so any later move bumps its version).</summary>
    internal static PoseStamp Of(Transform t) => new()
    {
        Position = t.Position,
        Rotation = t.Rotation,
        Scale = t.LossyScale,
        Parent = t.Parent,
        Version = t.Version,
    };

    internal readonly bool SamePlace(in PoseStamp other) => Position == other.Position && Rotation == other.Rotation;

    internal readonly bool SameShape(in PoseStamp other) => Scale == other.Scale && ReferenceEquals(Parent, other.Parent);
}
