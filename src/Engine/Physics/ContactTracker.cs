using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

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
    // The pairs alive as of the last step, each stamped with the step that last found it.
    readonly Dictionary<ulong, ContactPair> overlaps = new();
    readonly Dictionary<ulong, ContactPair> contacts = new();
    readonly List<ContactPair>[] reports = new List<ContactPair>[6];
    readonly Stack<ContactPair> spare = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    int stamp;

    internal ContactTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        // Room for a battle's worth of touching pairs, made now so none is made mid-game.
        for (int i = 0; i < reports.Length; i++) reports[i] = new List<ContactPair>(PhysicsWorld.ContactsReady);
        overlaps.EnsureCapacity(PhysicsWorld.ContactsReady);
        contacts.EnsureCapacity(PhysicsWorld.ContactsReady);
        for (int i = 0; i < PhysicsWorld.ContactsReady; i++) spare.Push(new ContactPair());
    }

    internal void Collect()
    {
        stamp++;
        FindOverlaps();
        FindContacts();
        CollectEnded(overlaps, ContactKind.TriggerExit);
        CollectEnded(contacts, ContactKind.CollisionExit);
    }

    /// <summary>Delivers this step's reports kind by kind: trigger enter, stay, exit, then collision enter, stay, exit.</summary>
    internal void Deliver()
    {
        try
        {
            bool rethrow = World.Current.RethrowComponentErrors;
            for (int kind = 0; kind < reports.Length; kind++)
            {
                var pairs = reports[kind];
                for (int i = 0; i < pairs.Count; i++) ContactDispatch.Deliver((ContactKind)kind, pairs[i], rethrow);
            }
        }
        finally
        {
            Recycle(reports[(int)ContactKind.TriggerExit]);
            Recycle(reports[(int)ContactKind.CollisionExit]);
            foreach (var list in reports) list.Clear();
        }
    }

    /// <summary>Forgets every pair without reporting (the scene is going away).</summary>
    internal void Clear()
    {
        foreach (var list in reports) list.Clear();
        // Kept for the next scene's contacts, so a restarted level makes no new pairs.
        foreach (var pair in overlaps.Values) Keep(pair);
        foreach (var pair in contacts.Values) Keep(pair);
        overlaps.Clear();
        contacts.Clear();
    }

    void Keep(ContactPair pair)
    {
        pair.ForA.ClearContacts();
        pair.ForB.ClearContacts();
        pair.Release();
        spare.Push(pair);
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
                if (overlaps.TryGetValue(key, out var known) && known.Stamp == stamp) continue; // two triggers find each other twice
                JQuaternion triggerTurn = triggerBody.Orientation, otherTurn = otherBody.Orientation;
                JVector triggerAt = triggerBody.Position, otherAt = otherBody.Position;
                if (NarrowPhase.Overlap(shape, other, triggerTurn, otherTurn, triggerAt, otherAt))
                    Found(overlaps, key, trigger, collider, ContactKind.TriggerEnter);
            }
        }
    }

    void FindContacts()
    {
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var self = bodies[i].Body!;
            foreach (var arbiter in self.Contacts)
            {
                // Two moving bodies both list their contact: it is read from the first body's side only.
                if (!ReferenceEquals(arbiter.Body1, self) && arbiter.Body1.MotionType != MotionType.Static) continue;
                ref ContactData data = ref arbiter.Handle.Data;
                if (TouchingSlots(ref data) == 0) continue;
                // The solver keys a contact by its two shapes; find each on one of the two bodies.
                var body1 = arbiter.Body1;
                var body2 = arbiter.Body2;
                var onBody1 = ShapeOn(body1, data.Key.Key1);
                var onBody2 = onBody1 is not null ? ShapeOn(body2, data.Key.Key2) : ShapeOn(body2, data.Key.Key1);
                onBody1 ??= ShapeOn(body1, data.Key.Key2);
                if (onBody1 is null || onBody2 is null) continue;
                var pair = Found(contacts, ContactPair.Key(onBody1.Collider, onBody2.Collider), onBody1.Collider, onBody2.Collider, ContactKind.CollisionEnter);
                if (pair is not null) Describe(pair, body1.Position, body2.Position, ref data, ReferenceEquals(pair.A, onBody1.Collider));
            }
        }
    }

    /// <summary>A body's shape with the given id, by a walk over its few shapes (cheaper than a lookup table).</summary>
    static ColliderShape? ShapeOn(JRigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i] as ColliderShape;
        return null;
    }

    /// <summary>Stamps a pair found this step and files it as an enter or a stay; null when the step found it already.</summary>
    ContactPair? Found(Dictionary<ulong, ContactPair> alive, ulong key, Collider x, Collider y, ContactKind enter)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(alive, key, out bool known);
        if (known)
        {
            if (pair!.Stamp == stamp) return null;
            pair.Refresh();
            reports[(int)enter + 1].Add(pair);
        }
        else
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            if (x.Id < y.Id) pair.Bind(x, y);
            else pair.Bind(y, x);
            reports[(int)enter].Add(pair);
        }
        pair.Stamp = stamp;
        return pair;
    }

    /// <summary>Files the pairs this step did not find as exits and lets go of them.</summary>
    void CollectEnded(Dictionary<ulong, ContactPair> alive, ContactKind exit)
    {
        var ended = reports[(int)exit];
        foreach (var entry in alive)
            if (entry.Value.Stamp != stamp) ended.Add(entry.Value);
        foreach (var pair in ended)
        {
            alive.Remove(ContactPair.Key(pair.A, pair.B));
            pair.ForA.ClearContacts();
            pair.ForB.ClearContacts();
        }
    }

    void Recycle(List<ContactPair> ended)
    {
        foreach (var pair in ended)
        {
            pair.Release();
            spare.Push(pair);
        }
    }

    /// <summary>Fills both sides' collision reports from the solver's contact data.</summary>
    static void Describe(ContactPair pair, JVector first, JVector second, ref ContactData data, bool aOnFirstBody)
    {
        pair.ForA.ClearContacts();
        pair.ForB.ClearContacts();
        Vector3 impulseOnA = Vector3.Zero;
        uint slots = TouchingSlots(ref data);
        for (int i = 0; i < Collision.MaxContacts; i++)
        {
            if ((slots & (1u << i)) == 0) continue;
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

    /// <summary>
    /// The contact slots that touched in this step: those still valid, and those the solver used
    /// before they broke as the bodies moved on (bits 4-7 of the usage mask). A body sliding fast over
    /// another breaks its contacts within the step it makes them, so without the second kind a
    /// plane rolling down a runway would never report touching it.
    /// </summary>
    static uint TouchingSlots(ref ContactData data) => (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;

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
}
