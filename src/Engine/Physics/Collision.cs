using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What a collision report tells its receiver: the other collider, its object and body, the
/// contact points, and how hard the two met. The engine keeps one report per collider pair and
/// side and refreshes it every step the contact lasts, so copy out what must outlive the call.
/// </summary>
public sealed class Collision
{
    /// <summary>A contact pair of two convex shapes has at most four points.</summary>
    internal const int MaxContacts = 4;

    readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider in this contact (one of its body's colliders).</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider's body; null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>How many contact points this step found; 0 in an exit report.</summary>
    public int ContactCount { get; private set; }

    /// <summary>The contact points of this step, normals pointing from the other collider toward <see cref="ThisCollider"/>.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"the collision has {ContactCount} contact points");
        return contacts[index];
    }

    /// <summary>The other body's velocity minus this one's, as they were before the step that reported the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The push the solver gave this body at the contact in the last step (along the contact normals).</summary>
    public Vector3 Impulse { get; internal set; }

    internal void Bind(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
        Rigidbody = other.Owner;
        ContactCount = 0;
        RelativeVelocity = Vector3.Zero;
        Impulse = Vector3.Zero;
    }

    internal void Rebind(Rigidbody? otherBody) => Rigidbody = otherBody;

    internal void ClearContacts() => ContactCount = 0;

    internal void AddContact(Vector3 point, Vector3 normal)
    {
        if (ContactCount < MaxContacts) contacts[ContactCount++] = new ContactPoint(point, normal);
    }
}
