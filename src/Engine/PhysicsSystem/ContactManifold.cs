namespace Engine.PhysicsSystem;

/// <summary>A pair of colliders that may touch: its contact points (normals from <see cref="A"/> to <see cref="B"/>) and its bookkeeping.</summary>
internal struct ContactManifold
{
    /// <summary>The collider with the smaller instance id.</summary>
    public Collider A;

    public Collider B;
    public long Key;
    public ManifoldPoints Points;
    public int Count;

    /// <summary>The step that last found (or kept) the pair.</summary>
    public int SeenStep;

    /// <summary>A trigger pair: overlap only, no points.</summary>
    public bool Trigger;

    /// <summary>Overlapping (trigger) or within the contact offset (solid): the pair counts as touching.</summary>
    public bool Touching;

    // The colliders' shape versions when the pair was last looked at: a resting pair is kept only while they hold.
    public int VersionA;
    public int VersionB;

    // Touching holds the trigger overlap of the shapes at those versions, so unmoved shapes need no new test.
    public bool OverlapKnown;

    // The bodies the pair was found with; a change of body ends the pair.
    public Objects.Component? BodyA;
    public Objects.Component? BodyB;
}
