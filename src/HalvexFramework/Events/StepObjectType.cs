namespace HalvexFramework.Events;

/// <summary>Where a step's objects come from.</summary>
public enum StepObjectType
{
    Actor = 0,
    Waypoint = 1,
    Prefab = 2,
    FoundObjects = 3,
    GlobalObjects = 4,
    SelectedData = 5,
}
