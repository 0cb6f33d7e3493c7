namespace Engine.PhysicsSystem;

/// <summary>Where a pair of 2D colliders is in its contact: just begun, going on, or over. Exits go out first, then enters, then stays.</summary>
internal enum ContactPhase2D
{
    Exit = 0,
    Enter = 1,
    Stay = 2,
}
