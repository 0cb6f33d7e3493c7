namespace HalvexFramework.InventorySystem;

/// <summary>Whether a group's members share one inventory or each combatant has its own.</summary>
public enum CombatantScope
{
    Group = 0,
    Individual = 1,
}
