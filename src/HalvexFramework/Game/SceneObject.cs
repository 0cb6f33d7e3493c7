using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of the sceneObjects list.</summary>
public class SceneObject : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.SceneObjectType)]
    public int typeID;

    public SceneObject()
    {
    }

    public SceneObject(string name)
        : base(name)
    {
    }
}
