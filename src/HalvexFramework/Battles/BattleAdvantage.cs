namespace HalvexFramework.Battles;

/// <summary>The player or enemy advantage of a battle and what it does to each side.</summary>
public class BattleAdvantage : BaseData
{
    public bool enabled;

    /// <summary>The chance on the game's random range; an arena may override it.</summary>
    public float chance;

    public bool blockEscape;

    public GroupAdvantage playerGroupCondition = new();

    public GroupAdvantage enemyGroupCondition = new();
}
