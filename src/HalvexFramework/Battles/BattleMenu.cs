namespace HalvexFramework.Battles;

/// <summary>One entry of the battleMenus list.</summary>
public class BattleMenu : BaseIndexData
{
}
