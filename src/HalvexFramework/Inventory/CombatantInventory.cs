namespace HalvexFramework.Inventory;

/// <summary>The inventories that item use reaches; none: a combatant holds nothing, so nothing is taken from or given to it.</summary>
public static class CombatantInventory
{
    public static ICombatantInventory? Current { get; set; }

    internal static void Reset() => Current = null;
}
