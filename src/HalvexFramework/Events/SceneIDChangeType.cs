namespace HalvexFramework.Events;

/// <summary>Which saved marks of a scene change.</summary>
public enum SceneIDChangeType
{
    Item = 0,
    Battle = 1,
}
