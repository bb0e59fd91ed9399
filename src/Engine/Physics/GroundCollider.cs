using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Flat terrain: a wide slab whose top face lies at <see cref="Collider.Center"/>, <see cref="Size"/>
/// across (X and Z) and <see cref="Thickness"/> deep, so fast bodies do not pass through it. Meant
/// for static ground (no body above it).
/// </summary>
public sealed class GroundCollider : Collider
{
    Vector2 size = new(4000f, 4000f);
    float thickness = 10f;

    /// <summary>Extent along X (Size.X) and Z (Size.Y).</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value || Refuses(float.IsFinite(value.X) && float.IsFinite(value.Y), nameof(Size), value)) return;
            size = value;
            GeometryChanged();
        }
    }

    public float Thickness
    {
        get => thickness;
        set
        {
            if (thickness == value || Refuses(IsSize(value), nameof(Thickness), value)) return;
            thickness = value;
            GeometryChanged();
        }
    }

    internal override Vector3 PrimitiveOffset => Center - new Vector3(0f, thickness * 0.5f, 0f);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) =>
        new BoxShape(Dimension(size.X * scale.X), Dimension(thickness * scale.Y), Dimension(size.Y * scale.Z));

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        var original = (GroundCollider)source;
        size = original.size;
        thickness = original.thickness;
    }
}
