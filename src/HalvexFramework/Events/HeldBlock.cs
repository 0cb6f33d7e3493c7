namespace HalvexFramework.Events;

/// <summary>A control block an event's steps take on the event's behalf and that the event counts as its own.</summary>
internal enum HeldBlock
{
    Player,
    Camera,
    MoveAI,
}
