namespace Engine.PhysicsSystem;

/// <summary>A pair of 2D colliders the broad phase found, kept between steps for its contact and the impulses it warm-starts with.</summary>
internal struct PairRecord2D
{
    public const byte TriggerKind = 1;
    public const byte SolidKind = 2;

    /// <summary>A has the lower instance id.</summary>
    public Collider2D A;
    public Collider2D B;
    public byte Kind;
    public Manifold2D Manifold;
    public bool Touching;

    /// <summary>The colliders' change stamps when the contact was last worked out.</summary>
    public int StampA, StampB;

    /// <summary>The last step the broad phase found the pair in.</summary>
    public int Step;
}
