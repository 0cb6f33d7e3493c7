namespace HalvexFramework.Battles;

/// <summary>The kind of one gains text: the victory summary, a member's gains or its level-up.</summary>
public enum BattleGainsTextType
{
    Victory = 0,
    Combatant = 1,
    LevelUp = 2,
}
