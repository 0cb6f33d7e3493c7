using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of the areas list.</summary>
public class Area : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.AreaType)]
    public int typeID;

    public Area()
    {
    }

    public Area(string name)
        : base(name)
    {
    }
}
