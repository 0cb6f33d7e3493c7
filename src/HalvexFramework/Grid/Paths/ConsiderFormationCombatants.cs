namespace HalvexFramework.Grid;

/// <summary>Which combatants the formation check lets stand on position cells.</summary>
public enum ConsiderFormationCombatants
{
    None = 0,
    All = 1,
    IgnoreFormation = 2,
}
