namespace HalvexFramework.Events;

/// <summary>What a step does with something it keeps: store it, put it back or forget it.</summary>
public enum DataStoreType
{
    Save = 0,
    Load = 1,
    Clear = 2,
}
