namespace HalvexFramework.Grid;

/// <summary>One entry of the gridFormations list.</summary>
public class BattleGridFormation : BaseIndexData
{
}
