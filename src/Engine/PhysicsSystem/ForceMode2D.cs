namespace Engine.PhysicsSystem;

/// <summary>How a 2D push is taken: as a force over the next step, or at once as an impulse. Numbers are stored in data.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
