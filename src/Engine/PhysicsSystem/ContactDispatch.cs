using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>
/// The order of a step's notifications, the same in both worlds: exits, then enters, then stays, triggers before
/// collisions in each, pairs as the trackers sorted them, the side with the smaller id told first. Each side reaches
/// the behaviours on its collider's object and on its body's object.
/// </summary>
internal static class ContactDispatch
{
    public static void Send<T>(ContactPairTracker<T> triggers, ContactPairTracker<T> collisions, IContactReceiver<T> receiver)
        where T : EngineObject
    {
        Send(triggers.Exits, ContactEvent.Exit, true, receiver);
        Send(collisions.Exits, ContactEvent.Exit, false, receiver);
        Send(triggers.Enters, ContactEvent.Enter, true, receiver);
        Send(collisions.Enters, ContactEvent.Enter, false, receiver);
        Send(triggers.Stays, ContactEvent.Stay, true, receiver);
        Send(collisions.Stays, ContactEvent.Stay, false, receiver);
    }

    /// <summary>Runs the callbacks on the collider's object, then on its body's object when that is another one.</summary>
    public static void ToObjects<T>(GameObject? own, GameObject? bodyObject, ContactEvent kind, bool trigger, T other, IContactReceiver<T> receiver)
        where T : EngineObject
    {
        if (own is not null && !own.isDestroyed) ToObject(own, kind, trigger, other, receiver);
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own) && !bodyObject.isDestroyed) ToObject(bodyObject, kind, trigger, other, receiver);
    }

    private static void Send<T>(ReadOnlySpan<ContactPairTracker<T>.Pair> list, ContactEvent kind, bool trigger, IContactReceiver<T> receiver)
        where T : EngineObject
    {
        for (int i = 0; i < list.Length; i++)
        {
            ContactPairTracker<T>.Pair p = list[i];
            receiver.Tell(kind, trigger, p.A, p.B, p.Data, false);
            receiver.Tell(kind, trigger, p.B, p.A, p.Data, true);
        }
    }

    private static void ToObject<T>(GameObject target, ContactEvent kind, bool trigger, T other, IContactReceiver<T> receiver)
        where T : EngineObject
    {
        // Most objects a pair reaches (the leader, the scenery) have no behaviour for the notification at all.
        int bit = receiver.ContactBit(kind, trigger);
        if ((target.ContactMask & bit) == 0) return;
        List<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && (b.callbacks.ContactMask & bit) != 0 && b.isActiveAndEnabled) receiver.Run(b, kind, trigger, other);
        }
    }
}
