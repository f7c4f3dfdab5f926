namespace Corvanth.Platform;

internal enum TouchHook { Contact, ContactEnd, TriggerEnter, TriggerStay, TriggerExit }

// These hooks come after a physics step, to the live components on a collider's object and on its body's.
public abstract partial class Component
{
    /// <summary>Two solid colliders, at least one on a loose body, have begun to touch.</summary>
    protected virtual void OnContact(in Contact contact) { }

    protected virtual void OnContactEnd(Collider other) { }

    /// <summary>Two colliders have begun to overlap; at least one is a trigger, and one is on a body or a controller.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every step of the overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other has been switched off or removed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal static bool HearsTriggers(Collider collider) =>
        HearsTriggers(collider.Object)
        || (collider.Body is { } body && body.Object != collider.Object && HearsTriggers(body.Object));

    /// <summary>Calls a hook for the contact's own side.</summary>
    internal static void Tell(TouchHook hook, in Contact contact)
    {
        (SceneObject own, SceneObject? bodyObject) = (contact.Own.Object, contact.Own.Body?.Object);
        Tell(own, hook, contact);
        if (bodyObject is not null && bodyObject != own)
            Tell(bodyObject, hook, contact);
    }

    private static bool HearsTriggers(SceneObject listener)
    {
        foreach (Component component in listener.Components)
        {
            if (component.Kind.HearsTriggers)
                return true;
        }

        return false;
    }

    private static void Tell(SceneObject listener, TouchHook hook, in Contact contact)
    {
        foreach (Component component in listener.Components)
        {
            if (component.IsLive)
                component.Call(hook, contact);
        }
    }

    private void Call(TouchHook hook, in Contact contact)
    {
        try
        {
            switch (hook)
            {
                case TouchHook.Contact: OnContact(contact); break;
                case TouchHook.ContactEnd: OnContactEnd(contact.Other); break;
                case TouchHook.TriggerEnter: OnTriggerEnter(contact.Other); break;
                case TouchHook.TriggerStay: OnTriggerStay(contact.Other); break;
                case TouchHook.TriggerExit: OnTriggerExit(contact.Other); break;
            }
        }
        catch (Exception error)
        {
            Log.Error($"{this}.On{hook}", error);
        }
    }
}
