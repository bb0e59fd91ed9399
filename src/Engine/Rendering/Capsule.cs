using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A ball of the given radius swept from one point to another: what the sun's shadows of the
/// things around a ball can come from is that ball swept toward the sun.
/// </summary>
public readonly record struct Capsule(Vector3 Start, Vector3 End, float Radius)
{
    /// <summary>
    /// Whether a box may touch the capsule. It tests the ball around the box, so it can answer yes
    /// for a box that only comes near, never no for one that touches.
    /// </summary>
    public bool MayTouch(in Bounds box)
    {
        Vector3 axis = End - Start;
        float lengthSquared = axis.LengthSquared();
        float along = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(box.Center - Start, axis) / lengthSquared, 0f, 1f) : 0f;
        float reach = Radius + box.Extents.Length();
        return Vector3.DistanceSquared(box.Center, Start + axis * along) <= reach * reach;
    }
}
