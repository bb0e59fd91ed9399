using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Finds after each step which collider pairs touch (solid contacts, from the solver's contact
/// pairs) and overlap (triggers, from a query per trigger shape), compares them with the step
/// before (enter = new, stay = both, exit = gone) and delivers the reports. Comparing sets makes
/// exits come out right when a collider leaves the world and stays go on while bodies sleep.
/// Everything is collected before anything is delivered, so receivers may show, hide or
/// destroy objects freely; those changes reach the world at the next step.
/// </summary>
internal sealed class ContactTracker
{
    readonly PhysicsWorld physics;
    Dictionary<ulong, ContactPair> overlapsNow = new();
    Dictionary<ulong, ContactPair> overlapsBefore = new();
    Dictionary<ulong, ContactPair> contactsNow = new();
    Dictionary<ulong, ContactPair> contactsBefore = new();
    readonly Stack<ContactPair> spare = new();
    readonly List<ContactReport> reports = new();
    readonly List<ContactPair> ended = new();
    readonly List<IDynamicTreeProxy> candidates = new();

    internal ContactTracker(PhysicsWorld physics) => this.physics = physics;

    internal void Collect()
    {
        reports.Clear();
        FindOverlaps();
        FindContacts();
        Compare(overlapsNow, overlapsBefore, ContactKind.TriggerEnter, ContactKind.TriggerStay, ContactKind.TriggerExit);
        Compare(contactsNow, contactsBefore, ContactKind.CollisionEnter, ContactKind.CollisionStay, ContactKind.CollisionExit);
    }

    internal void Deliver()
    {
        try
        {
            bool rethrow = World.Current.RethrowComponentErrors;
            for (int i = 0; i < reports.Count; i++) ContactDispatch.Deliver(reports[i], rethrow);
        }
        finally
        {
            reports.Clear();
            foreach (var pair in ended)
            {
                pair.Release();
                spare.Push(pair);
            }
            ended.Clear();
            (overlapsBefore, overlapsNow) = (overlapsNow, overlapsBefore);
            (contactsBefore, contactsNow) = (contactsNow, contactsBefore);
            overlapsNow.Clear();
            contactsNow.Clear();
        }
    }

    /// <summary>Forgets every pair without reporting (the scene is going away).</summary>
    internal void Clear()
    {
        foreach (var pair in overlapsBefore.Values) pair.Release();
        foreach (var pair in contactsBefore.Values) pair.Release();
        overlapsNow.Clear();
        overlapsBefore.Clear();
        contactsNow.Clear();
        contactsBefore.Clear();
        reports.Clear();
        ended.Clear();
    }

    void FindOverlaps()
    {
        var tree = physics.Jitter.DynamicTree;
        var triggers = physics.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (trigger.Shape is not { RigidBody: { } triggerBody } shape) continue;
            JBoundingBox box = shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not ColliderShape { RigidBody: { } otherBody } other || ReferenceEquals(other, shape)) continue;
                var collider = other.Collider;
                // Two static colliders never report; nor do two parts of one body.
                if (trigger.Owner is null ? collider.Owner is null : ReferenceEquals(trigger.Owner, collider.Owner)) continue;
                ulong key = ContactPair.Key(trigger, collider);
                if (overlapsNow.ContainsKey(key)) continue; // two triggers find each other twice
                JQuaternion triggerTurn = triggerBody.Orientation, otherTurn = otherBody.Orientation;
                JVector triggerAt = triggerBody.Position, otherAt = otherBody.Position;
                if (!NarrowPhase.Overlap(shape, other, triggerTurn, otherTurn, triggerAt, otherAt)) continue;
                overlapsNow.Add(key, Track(overlapsBefore, key, trigger, collider));
            }
        }
    }

    void FindContacts()
    {
        var shapes = physics.ShapesById;
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            foreach (var arbiter in bodies[i].Body!.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (!shapes.TryGetValue(data.Key.Key1, out var first) || !shapes.TryGetValue(data.Key.Key2, out var second)) continue;
                ulong key = ContactPair.Key(first.Collider, second.Collider);
                if (contactsNow.ContainsKey(key)) continue; // two bodies list the same contact
                var pair = Track(contactsBefore, key, first.Collider, second.Collider);
                var onFirstBody = ReferenceEquals(first.RigidBody, arbiter.Body1) ? first.Collider : second.Collider;
                Describe(pair, arbiter, ref data, ReferenceEquals(pair.A, onFirstBody));
                contactsNow.Add(key, pair);
            }
        }
    }

    /// <summary>Fills both sides' collision reports from the solver's contact data.</summary>
    static void Describe(ContactPair pair, Arbiter arbiter, ref ContactData data, bool aOnFirstBody)
    {
        JVector first = arbiter.Body1.Position, second = arbiter.Body2.Position;
        pair.ForA.ClearContacts();
        pair.ForB.ClearContacts();
        Vector3 impulseOnA = Vector3.Zero;
        for (int i = 0; i < Collision.MaxContacts; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref ContactData.Contact contact = ref ContactAt(ref data, i);
            Vector3 point = ((Vector3)(first + contact.RelativePosition1) + (Vector3)(second + contact.RelativePosition2)) * 0.5f;
            // The solver's normal points from the first body toward the second.
            Vector3 towardA = aOnFirstBody ? -(Vector3)contact.Normal : contact.Normal;
            pair.ForA.AddContact(point, towardA);
            pair.ForB.AddContact(point, -towardA);
            impulseOnA += towardA * contact.Impulse;
        }
        pair.ForA.Impulse = impulseOnA;
        pair.ForB.Impulse = -impulseOnA;
        Vector3 velocityA = pair.A.Owner?.VelocityBeforeStep ?? Vector3.Zero;
        Vector3 velocityB = pair.B.Owner?.VelocityBeforeStep ?? Vector3.Zero;
        pair.ForA.RelativeVelocity = velocityB - velocityA;
        pair.ForB.RelativeVelocity = velocityA - velocityB;
    }

    static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>The pair record for a pair found this step: last step's if it was there, else a fresh one.</summary>
    ContactPair Track(Dictionary<ulong, ContactPair> before, ulong key, Collider x, Collider y)
    {
        if (before.TryGetValue(key, out var pair))
        {
            pair.Refresh();
            return pair;
        }
        pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        if (x.Id < y.Id) pair.Bind(x, y);
        else pair.Bind(y, x);
        return pair;
    }

    void Compare(Dictionary<ulong, ContactPair> now, Dictionary<ulong, ContactPair> before, ContactKind enter, ContactKind stay, ContactKind exit)
    {
        foreach (var entry in now)
            if (!before.ContainsKey(entry.Key)) reports.Add(new ContactReport(enter, entry.Value));
        foreach (var entry in now)
            if (before.ContainsKey(entry.Key)) reports.Add(new ContactReport(stay, entry.Value));
        foreach (var entry in before)
        {
            if (now.ContainsKey(entry.Key)) continue;
            entry.Value.ForA.ClearContacts();
            entry.Value.ForB.ClearContacts();
            reports.Add(new ContactReport(exit, entry.Value));
            ended.Add(entry.Value);
        }
    }
}
