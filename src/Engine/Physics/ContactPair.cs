using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Two colliders in contact (or overlap), A with the lower id, with the collision report each
/// side receives. Pairs are pooled: one lives from the step its contact begins to its exit report.
/// </summary>
internal sealed class ContactPair
{
    internal Collider A = null!;
    internal Collider B = null!;
    /// <summary>The objects of the colliders' bodies when last seen, so an exit still reaches a body whose collider has left.</summary>
    internal GameObject? BodyOfA;
    internal GameObject? BodyOfB;
    /// <summary>The step that last found the pair touching.</summary>
    internal int Stamp;
    internal readonly Collision ForA = new();
    internal readonly Collision ForB = new();

    internal void Bind(Collider a, Collider b)
    {
        A = a;
        B = b;
        ForA.Bind(a, b);
        ForB.Bind(b, a);
        Refresh();
    }

    /// <summary>Takes up the colliders' current bodies (a collider may have moved to another body while in contact).</summary>
    internal void Refresh()
    {
        BodyOfA = A.Owner?.GameObject;
        BodyOfB = B.Owner?.GameObject;
        ForA.Rebind(B.Owner);
        ForB.Rebind(A.Owner);
    }

    internal void Release()
    {
        A = B = null!;
        BodyOfA = BodyOfB = null;
    }

    /// <summary>The pair's key: both collider ids, the lower first.</summary>
    internal static ulong Key(Collider a, Collider b)
    {
        uint low = (uint)Math.Min(a.Id, b.Id);
        uint high = (uint)Math.Max(a.Id, b.Id);
        return ((ulong)low << 32) | high;
    }
}
