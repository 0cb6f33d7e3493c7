using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>How a shape moves over a step: turning about its body's centre of mass at a steady rate while that centre moves.</summary>
internal readonly struct ShapeMotion2D
{
    public readonly Vector2 Pivot;
    public readonly Vector2 Velocity;

    /// <summary>Radians a second.</summary>
    public readonly float AngularVelocity;

    /// <summary>The largest distance of the shape's surface from the pivot.</summary>
    public readonly float Reach;

    public ShapeMotion2D(Vector2 pivot, Vector2 velocity, float angularVelocity, float reach)
    {
        Pivot = pivot;
        Velocity = velocity;
        AngularVelocity = angularVelocity;
        Reach = reach;
    }
}
