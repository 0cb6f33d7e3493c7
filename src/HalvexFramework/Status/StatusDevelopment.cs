using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>One entry of the statusDevelopments list: how status values grow over a range of levels.</summary>
public class StatusDevelopment : BaseIndexData
{
    public string name = string.Empty;
    public int minLevel = 1;
    public int maxLevel = 10;

    /// <summary>One entry per status value, by ID; consumables have none.</summary>
    [HalvexEditorArray(HalvexDataType.StatusValue)]
    public LearnStatusValue?[] statusValue = [];
    public StatusValueLeaf?[] upgrade = [];

    /// <summary>Keeps a level within the development's levels.</summary>
    public void AdjustLevel(ref int level)
    {
        if (level < minLevel)
        {
            level = minLevel;
        }
        else if (level > maxLevel)
        {
            level = maxLevel;
        }
    }
}
