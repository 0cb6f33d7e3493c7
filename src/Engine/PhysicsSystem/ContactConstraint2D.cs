namespace Engine.PhysicsSystem;

/// <summary>The contact of two bodies as the solver holds it; the normal points from body A to body B.</summary>
internal struct ContactConstraint2D
{
    public int BodyA, BodyB;

    /// <summary>The pair record the impulses go back to.</summary>
    public int Pair;
    public float NormalX, NormalY;
    public float Friction;
    public int Count;
    public ConstraintPoints2D Points;

    /// <summary>Two points solved together (their normal impulses as one small system), which keeps stacks level.</summary>
    public bool Block;

    // The two points' normal effective-mass matrix and its inverse.
    public float K11, K12, K22;
    public float M11, M12, M22;
}
