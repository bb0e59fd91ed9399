using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: a cylinder of <see cref="Radius"/> with round
/// ends, <see cref="Height"/> long from tip to tip (ends included), along the local <see cref="Direction"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    static readonly Quaternion alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    static readonly Quaternion alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    float radius = 0.5f;
    float height = 2f;
    CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value || Refuses(IsSize(value), nameof(Radius), value)) return;
            radius = value;
            GeometryChanged();
        }
    }

    /// <summary>Tip-to-tip length; a height below twice the radius gives a ball.</summary>
    public float Height
    {
        get => height;
        set
        {
            if (height == value || Refuses(IsSize(value), nameof(Height), value)) return;
            height = value;
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            GeometryChanged();
        }
    }

    // The physics capsule runs along its Y axis; turn it onto the chosen axis.
    internal override Quaternion PrimitiveRotation => direction switch
    {
        CapsuleDirection.X => alongX,
        CapsuleDirection.Z => alongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        (float along, float across) = direction switch
        {
            CapsuleDirection.X => (scale.X, Math.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, Math.Max(scale.X, scale.Y)),
            _ => (scale.Y, Math.Max(scale.X, scale.Z)),
        };
        float r = Dimension(radius * across);
        return new CapsuleShape(r, Math.Max(0f, height * along - 2f * r));
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        var original = (CapsuleCollider)source;
        radius = original.radius;
        height = original.height;
        direction = original.direction;
    }
}
