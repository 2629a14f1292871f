using Mainline.Engine.Core;

namespace Mainline.Engine.Physics;

/// <summary>
/// Hands contact events to behaviours: those on the collider's object and, when its rigid body sits on an
/// ancestor, those on the body's object too. Only behaviours that are live, enabled and override a handler
/// of the kind are called; a handler's fault is reported and the others still hear the event.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(Collider self, Collider other, ContactPhase phase, bool trigger)
    {
        var go = self.gameObject;
        DeliverTo(go, other, phase, trigger);
        var body = self.Entry.Body;
        if (body != null && body.gameObject != go) DeliverTo(body.gameObject, other, phase, trigger);
    }

    static void DeliverTo(GameObject go, Collider other, ContactPhase phase, bool trigger)
    {
        if (go.IsDestroyed) return;
        var kind = trigger ? BehaviourCallbacks.Triggers : BehaviourCallbacks.Collisions;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Active || b.Destroyed || (b.Callbacks & kind) == 0) continue;
            try { Call(b, other, phase, trigger); }
            catch (Exception ex) { b.world.ReportFault(Where(b, phase, trigger), ex); }
        }
    }

    static void Call(Behaviour b, Collider other, ContactPhase phase, bool trigger)
    {
        switch (phase)
        {
            case ContactPhase.Enter: if (trigger) b.OnTriggerEnter(other); else b.OnCollisionEnter(other); break;
            case ContactPhase.Stay: if (trigger) b.OnTriggerStay(other); else b.OnCollisionStay(other); break;
            case ContactPhase.Exit: if (trigger) b.OnTriggerExit(other); else b.OnCollisionExit(other); break;
        }
    }

    static string Where(Behaviour b, ContactPhase phase, bool trigger) =>
        $"{(trigger ? "OnTrigger" : "OnCollision")}{phase} of {b}";
}
