namespace HalvexFramework.Behaviours;

/// <summary>The kind an interaction reports; <see cref="Any"/> also selects every kind.</summary>
public enum InteractionType
{
    Any = 0,
    Battle = 1,
    Event = 2,
    Shop = 3,
    Item = 4,
    ItemBox = 5,
    MusicPlayer = 6,
    SavePoint = 7,
    SceneChange = 8,
    VariableEvent = 9,
    Custom = 10,
}
