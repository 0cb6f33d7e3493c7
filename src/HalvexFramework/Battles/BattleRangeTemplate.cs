namespace HalvexFramework.Battles;

/// <summary>One entry of the battleRangeTemplates list.</summary>
public class BattleRangeTemplate : BaseIndexData
{
}
