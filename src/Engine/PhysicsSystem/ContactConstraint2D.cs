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
}
