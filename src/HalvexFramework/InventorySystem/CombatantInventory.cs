namespace HalvexFramework.InventorySystem;

/// <summary>The inventories that item use reaches: the combatants' own (their group's, when shared), unless another is put in.</summary>
public static class CombatantInventory
{
    private static readonly ICombatantInventory Held = new CombatantItems();
    private static ICombatantInventory? current;

    public static ICombatantInventory Current
    {
        get => current ?? Held;
        set => current = value;
    }

    internal static void Reset() => current = null;
}
