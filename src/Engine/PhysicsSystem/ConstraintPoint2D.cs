namespace Engine.PhysicsSystem;

/// <summary>One contact point as the solver holds it: arms from both centres of mass, effective masses and impulses.</summary>
internal struct ConstraintPoint2D
{
    public float RAx, RAy, RBx, RBy;
    public float NormalMass, TangentMass;
    public float NormalImpulse, TangentImpulse;

    /// <summary>The normal speed the point must reach at least: negative lets a gap close, positive pushes out of overlap.</summary>
    public float Target;
}
