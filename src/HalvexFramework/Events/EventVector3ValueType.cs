namespace HalvexFramework.Events;

/// <summary>Where a step's vector comes from.</summary>
public enum EventVector3ValueType
{
    Value = 0,
    GameVariable = 1,
    ScenePosition = 2,
    PlayerPosition = 3,
    Random = 4,
    GameObjectPosition = 5,
    GameObjectRotation = 6,
    GameObjectScale = 7,
}
