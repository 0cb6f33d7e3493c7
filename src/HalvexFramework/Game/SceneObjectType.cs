namespace HalvexFramework.Game;

/// <summary>One entry of the sceneObjectTypes list.</summary>
public class SceneObjectType : BaseIndexData
{
}
