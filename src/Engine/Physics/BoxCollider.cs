/*
 * Keeps a box's edge lengths and multiplies them by the world scale to make its physics shape; a
 * changed size marks the collider dirty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths in the object's frame) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (size == value || Refuses(VectorMath.IsFinite(value), nameof(Size), value)) return;
            size = value;
            GeometryChanged();
        }
    }

    /// <summary>
    /// Dimension drops signs and thickens flat edges: size (2, 0, -3) at scale 1 gives 2 by 0.001
    /// by 3.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new BoxShape(Dimension(size.X * scale.X), Dimension(size.Y * scale.Y), Dimension(size.Z * scale.Z));

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        // Set through the field, so copying does not call GeometryChanged.
        size = ((BoxCollider)source).size;
    }
}
