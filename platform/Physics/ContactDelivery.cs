using Brimwell.Platform.Core;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Hands recorded contact events to the behaviours of both sides: the collider's own object and, when the
/// collider sits on a child, the body's object too. Runs with the world unlocked, so handlers may change
/// anything; one failing handler is logged and the rest still hear of the contact.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(List<ContactEvent> batch)
    {
        for (var i = 0; i < batch.Count; i++)
        {
            var e = batch[i];
            Deliver(e.Kind, e.A, e.BodyObjectA, new Contact(e.A, e.B, e.RigidB, e.Point, -e.NormalFromAToB));
            Deliver(e.Kind, e.B, e.BodyObjectB, new Contact(e.B, e.A, e.RigidA, e.Point, e.NormalFromAToB));
        }
    }

    private static void Deliver(ContactEventKind kind, Collider own, SceneObject bodyObject, Contact contact)
    {
        var colliderObject = own.SceneObject;
        Deliver(kind, colliderObject, contact);
        if (bodyObject != colliderObject) Deliver(kind, bodyObject, contact);
    }

    private static void Deliver(ContactEventKind kind, SceneObject target, Contact contact)
    {
        var components = target.Components;
        // Counted afresh each turn: a handler may add components to its own object.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.Awoken || !behaviour.IsAlive || !target.ActiveInHierarchy) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.Begin when behaviour is IContactListener listener:
                        listener.OnContactBegin(contact);
                        break;
                    case ContactEventKind.End when behaviour is IContactListener listener:
                        listener.OnContactEnd(contact);
                        break;
                    case ContactEventKind.TriggerEnter when behaviour is ITriggerListener listener:
                        listener.OnTriggerEnter(contact.OtherCollider);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{behaviour} failed handling a contact with {contact.OtherCollider}: {ex}");
            }
        }
    }
}
