namespace HalvexFramework.Battles;

/// <summary>Whose variables a defeated combatant's variable changes apply to.</summary>
public enum LootVariableOrigin
{
    Global = 0,
    Combatant = 1,
    Spawner = 2,
}
