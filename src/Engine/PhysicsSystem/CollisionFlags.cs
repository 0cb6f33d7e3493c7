namespace Engine.PhysicsSystem;

/// <summary>The sides of a character controller's capsule that its last move touched.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
