namespace Engine.PhysicsSystem;

/// <summary>Which notification of a touching pair goes out.</summary>
internal enum ContactEvent
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}
