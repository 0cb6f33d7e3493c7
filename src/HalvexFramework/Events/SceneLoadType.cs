namespace HalvexFramework.Events;

/// <summary>What caused a scene change, as the scene-change global events match it.</summary>
public enum SceneLoadType
{
    All = 0,
    SceneChange = 1,
    Battle = 2,
    NewGame = 3,
    LoadGame = 4,
}
