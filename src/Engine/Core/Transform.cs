using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and the
/// world placement derived from them. World values are cached and recomputed when the object or
/// one of its ancestors moves.
/// </summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    bool worldDirty = true;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    /// <summary>Grows every time this transform's world placement may have changed; lets other systems notice moves cheaply.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The position of this transform among its parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => parent is not null ? parent.children.IndexOf(this) : GameObject.Scene.RootIndexOf(GameObject);

    /// <summary>The first direct child with the exact name, active or not; null when none.</summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.GameObject.Name == childName) return child;
        return null;
    }

    /// <summary>True when this transform is ancestor itself or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Refuses(VectorMath.IsFinite(value), "position", value)) return;
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!TryNormalize(value, out var rotation)) return;
            localRotation = rotation;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Refuses(VectorMath.IsFinite(value), "scale", value)) return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => RotationMath.ToEuler(localRotation);
        set => LocalRotation = RotationMath.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => RotationMath.ToEuler(Rotation);
        set => Rotation = RotationMath.Euler(value);
    }

    /// <summary>The world scale, ignoring the skew a rotated parent with uneven scale would add.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = RotationMath.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The matrix that takes local points to world points (System.Numerics row-vector form).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Refuses(VectorMath.IsFinite(position), "position", position) || !TryNormalize(rotation, out var normalized)) return;
        localPosition = position;
        localRotation = normalized;
        Invalidate();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        return SafeDivide(Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation)), worldScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns by Euler angles (degrees), in the object's own frame or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) => Rotate(RotationMath.Euler(eulerDegrees), relativeTo);

    /// <summary>Turns by degrees about an axis, in the object's own frame or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) => Rotate(RotationMath.AngleAxis(degrees, axis), relativeTo);

    void Rotate(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self) LocalRotation = localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Moves by a vector given in the object's own frame or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns the forward axis toward a world point, with world up as the up hint.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        Vector3 direction = worldPoint - Position;
        if (!VectorMath.IsZero(direction)) Rotation = RotationMath.LookRotation(direction);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Moves this transform under a new parent (null: a scene root), keeping its world placement unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent \"{GameObject.Name}\" under its own child \"{newParent.GameObject.Name}\"");
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        if (parent is not null) parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        parent = newParent;
        if (parent is not null) parent.children.Add(this);
        else GameObject.Scene.AddRoot(GameObject);

        if (worldPositionStays)
        {
            if (parent is null)
            {
                localPosition = position;
                localRotation = rotation;
                localScale = scale;
            }
            else
            {
                localPosition = parent.InverseTransformPoint(position);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
                localScale = SafeDivide(scale, parent.LossyScale);
            }
        }
        Invalidate();
        GameObject.OnParentChanged();
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    internal List<Transform> ChildList => children;

    void Invalidate()
    {
        Version++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.Invalidate();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.Refresh();
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
        }
        worldDirty = false;
    }

    /// <summary>
    /// Refuses a placement that is not a number (NaN, infinity): it would poison every child's
    /// placement and the physics body that follows the object, so the old value stays and one line says why.
    /// </summary>
    bool Refuses<T>(bool usable, string what, T value)
    {
        if (usable) return false;
        Log.Warn($"Transform of \"{GameObject.Name}\": ignoring a {what} that is not finite ({value})");
        return true;
    }

    /// <summary>The unit rotation of q; false (logged) for a rotation that is not finite or has no length.</summary>
    bool TryNormalize(Quaternion q, out Quaternion rotation)
    {
        rotation = Quaternion.Normalize(q);
        return !Refuses(VectorMath.IsFinite(new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W)), "rotation", q);
    }

    static Vector3 SafeDivide(Vector3 v, Vector3 by) =>
        new(by.X != 0f ? v.X / by.X : 0f, by.Y != 0f ? v.Y / by.Y : 0f, by.Z != 0f ? v.Z / by.Z : 0f);
}
