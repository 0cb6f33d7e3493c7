using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of the areaTypes list.</summary>
public class AreaType : BaseLanguageData
{
    public AreaType()
    {
    }

    public AreaType(string name)
        : base(name)
    {
    }
}
