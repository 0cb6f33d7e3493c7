using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of the sceneObjectTypes list.</summary>
public class SceneObjectType : BaseLanguageData
{
    public SceneObjectType()
    {
    }

    public SceneObjectType(string name)
        : base(name)
    {
    }
}
