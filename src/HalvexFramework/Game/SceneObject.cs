namespace HalvexFramework.Game;

/// <summary>One entry of the sceneObjects list.</summary>
public class SceneObject : BaseIndexData
{
}
