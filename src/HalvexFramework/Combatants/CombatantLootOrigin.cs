namespace HalvexFramework.Combatants;

/// <summary>What a defeated combatant drops: its start money and items, its loot tables, or both.</summary>
public enum CombatantLootOrigin
{
    StartInventory = 0,
    Loot = 1,
    Both = 2,
}
