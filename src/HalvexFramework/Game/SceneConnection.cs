namespace HalvexFramework.Game;

/// <summary>The scene changers standing in one scene.</summary>
public class SceneConnection : BaseData
{
    public string sceneName = string.Empty;

    public SceneConnectionSceneChanger[] sceneChanger = [];
}
