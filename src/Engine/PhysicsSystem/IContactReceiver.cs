using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>What a world does for <see cref="ContactDispatch"/>: tells one side of a pair and runs its behaviours' callbacks.</summary>
internal interface IContactReceiver<T> where T : EngineObject
{
    /// <summary>Tells <paramref name="self"/> of the pair; <paramref name="data"/> is what the world kept with the pair.</summary>
    void Tell(ContactEvent kind, bool trigger, T self, T other, int data, bool selfIsSecond);

    /// <summary>The bit of the notification in <see cref="BehaviourCallbacks.ContactMask"/> for this world's colliders.</summary>
    int ContactBit(ContactEvent kind, bool trigger);

    void Run(Behaviour behaviour, ContactEvent kind, bool trigger, T other);
}
