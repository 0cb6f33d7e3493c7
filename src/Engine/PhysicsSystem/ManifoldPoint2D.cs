using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>One point of a 2D contact: midway between the surfaces, with the impulses it took in the last solve.</summary>
internal struct ManifoldPoint2D
{
    public Vector2 Point;
    public float Separation;

    /// <summary>Names the features that made the point, so the next step's point can take over its impulses.</summary>
    public int Id;
    public float NormalImpulse;
    public float TangentImpulse;
}
