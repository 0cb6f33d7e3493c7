namespace HalvexFramework.Battles;

/// <summary>A named battle range of the battleRangeTemplates list.</summary>
public class BattleRangeTemplate : BaseIndexData
{
    public string name = "";

    public BattleRangeSetting range = new();
}
