namespace HalvexFramework.Combatants;

/// <summary>How a new combatant's level or class level is found.</summary>
public enum CombatantLevelInitType
{
    Default = 0,
    Player = 1,
    Random = 2,
    Variable = 3,
    Formula = 4,
}
