using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>One contact point of a pair: where, which way and how far apart, with what the solver keeps between steps.</summary>
internal struct ManifoldPoint
{
    /// <summary>World point halfway between the two surfaces.</summary>
    public Vector3 Point;

    /// <summary>Unit normal from the pair's first collider towards its second.</summary>
    public Vector3 Normal;

    /// <summary>Gap between the surfaces along the normal; negative while they overlap.</summary>
    public float Separation;

    // Anchors in each body's frame, so a point of the last step can be matched to this one's.
    public Vector3 LocalA;
    public Vector3 LocalB;

    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;

    // Solver scratch, worked out once per step.
    public Vector3 RA;
    public Vector3 RB;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float Bias;
}
