namespace Engine.PhysicsSystem;

/// <summary>A body's velocities and inverse masses while the contacts are solved; slot 0 stands for everything that does not move.</summary>
internal struct SolverBody2D
{
    public float Vx, Vy, W;

    // Inverse mass per axis (0 on a frozen axis) and inverse inertia.
    public float InverseMassX, InverseMassY, InverseInertia;
}
