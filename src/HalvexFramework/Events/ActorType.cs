namespace HalvexFramework.Events;

/// <summary>What an event actor stands for.</summary>
public enum ActorType
{
    Object = 0,
    Player = 1,
    Member = 2,
    Camera = 3,
    StartingObject = 4,
}
