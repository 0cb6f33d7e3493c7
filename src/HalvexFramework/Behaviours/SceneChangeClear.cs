namespace HalvexFramework.Behaviours;

/// <summary>Whose scene data a scene change clears before loading.</summary>
public enum SceneChangeClear
{
    None = 0,
    Current = 1,
    Next = 2,
    Both = 3,
}
