using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Hands a contact report to its receivers: the enabled components of each collider's object and
/// of its body's object, each with the other collider. A fault in one receiver is logged with its
/// object and moment, and the others still get the report.
/// </summary>
internal static class ContactDispatch
{
    internal static void Deliver(ContactKind kind, ContactPair pair, bool rethrow)
    {
        DeliverToSide(kind, pair.A, pair.BodyOfA, pair.B, pair.ForA, rethrow);
        DeliverToSide(kind, pair.B, pair.BodyOfB, pair.A, pair.ForB, rethrow);
    }

    static void DeliverToSide(ContactKind kind, Collider self, GameObject? bodyObject, Collider other, Collision collision, bool rethrow)
    {
        var own = self.GameObject;
        Send(kind, own, other, collision, rethrow);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) Send(kind, bodyObject, other, collision, rethrow);
    }

    static void Send(ContactKind kind, GameObject target, Collider other, Collision collision, bool rethrow)
    {
        var components = target.Components;
        // Index loop: a receiver may add components to its object.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: c.CallTriggerEnter(other); break;
                    case ContactKind.TriggerStay: c.CallTriggerStay(other); break;
                    case ContactKind.TriggerExit: c.CallTriggerExit(other); break;
                    case ContactKind.CollisionEnter: c.CallCollisionEnter(collision); break;
                    case ContactKind.CollisionStay: c.CallCollisionStay(collision); break;
                    default: c.CallCollisionExit(collision); break;
                }
            }
            catch (Exception e) when (!rethrow)
            {
                Guard.Report(c, MomentOf(kind), e);
            }
        }
    }

    static string MomentOf(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => "OnTriggerEnter",
        ContactKind.TriggerStay => "OnTriggerStay",
        ContactKind.TriggerExit => "OnTriggerExit",
        ContactKind.CollisionEnter => "OnCollisionEnter",
        ContactKind.CollisionStay => "OnCollisionStay",
        _ => "OnCollisionExit",
    };
}
