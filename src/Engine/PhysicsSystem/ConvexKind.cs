namespace Engine.PhysicsSystem;

/// <summary>The core of a convex shape; the shape is the core grown by its radius.</summary>
internal enum ConvexKind : byte
{
    Point = 0,
    Segment = 1,
    Triangle = 2,
    Box = 3,
}
