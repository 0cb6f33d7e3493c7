namespace Engine.PhysicsSystem;

/// <summary>One notification a step owes a pair of 2D colliders; A has the lower instance id.</summary>
internal readonly struct PairEvent2D
{
    public readonly ContactEvent Kind;
    public readonly Collider2D A;
    public readonly Collider2D B;
    public readonly bool Trigger;

    /// <summary>What the caller attached to the pair this step (its contact); -1 on an exit.</summary>
    public readonly int Payload;

    public PairEvent2D(ContactEvent kind, Collider2D a, Collider2D b, bool trigger, int payload)
    {
        Kind = kind;
        A = a;
        B = b;
        Trigger = trigger;
        Payload = payload;
    }
}
