using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A collision shape on an object. With an enabled <see cref="Rigidbody"/> on its object or above
/// it, it is part of the nearest such body; without one it is static. A trigger never pushes: it
/// reports enter, stay and exit per collider pair after each physics step. Sizes are in the
/// object's local units and follow its world scale; <see cref="Center"/> is in the object's frame.
/// Changes to the settings take effect at the next physics step or query.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shapes thinner than this are made this thick: the solver needs a volume.</summary>
    internal const float MinimumSize = 1e-3f;

    bool isTrigger;
    Vector3 center;
    PhysicMaterial? material;

    // Only the engine's own collider kinds derive from this.
    private protected Collider() { }

    /// <summary>A trigger reports enter, stay and exit and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>The shape's centre in the object's local frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (center == value || Refuses(VectorMath.IsFinite(value), nameof(Center), value)) return;
            center = value;
            GeometryChanged();
        }
    }

    /// <summary>Friction and bounciness; null uses <see cref="PhysicMaterial.Default"/>.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value)) return;
            material = value;
            GeometryChanged();
        }
    }

    /// <summary>The body this collider is part of; null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Registered ? Owner : PhysicsWorld.FindLiveBody(Transform);

    /// <summary>The axis-aligned box around the shape in world space, as of the last step; empty at the object's position when the collider is not in a physics world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape?.RigidBody is not { } body) return new Bounds(Transform.Position, Vector3.Zero);
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            Shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    // ----- what the physics world keeps about this collider -----

    internal PhysicsWorld? Physics;
    internal int Id;
    internal bool Pending;
    internal bool Registered;
    internal Rigidbody? Owner;
    internal ColliderShape? Shape;
    /// <summary>The collider's last shape once no body holds it, made again only when its make-up changed (see <see cref="GeometryVersion"/>).</summary>
    internal ColliderShape? SpareShape;
    /// <summary>Grows with every change of size, centre, kind or material: shapes made before it are out of date.</summary>
    internal int GeometryVersion;
    internal JRigidBody? StaticBody;
    /// <summary>The placement the physics world last saw, to notice hand moves cheaply.</summary>
    internal PoseStamp Seen;
    /// <summary>The shape's place and turn in its body's frame (static: its own frame), before the centre-of-mass shift.</summary>
    internal Vector3 RelativePosition;
    internal Quaternion RelativeRotation = Quaternion.Identity;

    /// <summary>The primitive at the origin of the collider's frame, sized for the given absolute world scale.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Where the primitive's centre sits in the object's frame.</summary>
    internal virtual Vector3 PrimitiveOffset => center;

    /// <summary>How the primitive is turned in the object's frame (a capsule's axis).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    internal PhysicMaterial EffectiveMaterial => material ?? PhysicMaterial.Default;

    private protected void GeometryChanged()
    {
        GeometryVersion++;
        Physics?.MarkDirty(this);
    }

    /// <summary>A shape size: finite, positive and not thinner than <see cref="MinimumSize"/>.</summary>
    private protected static float Dimension(float value) => float.IsFinite(value) ? Math.Max(Math.Abs(value), MinimumSize) : MinimumSize;

    /// <summary>Logs a setting that cannot be used (the old value stays) and says whether it was refused.</summary>
    private protected bool Refuses<T>(bool usable, string setting, T value)
    {
        if (usable) return false;
        Log.Warn($"{GetType().Name} on \"{Name}\": {setting} {value} cannot be used; keeping the old value");
        return true;
    }

    private protected static bool IsSize(float v) => float.IsFinite(v) && v >= 0f;

    protected sealed override void OnEnable()
    {
        Physics ??= PhysicsWorld.Find();
        Physics?.MarkDirty(this);
    }

    protected sealed override void OnDisable() => Physics?.MarkDirty(this);

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        var original = (Collider)source;
        isTrigger = original.isTrigger;
        center = original.center;
        material = original.material;
    }
}
