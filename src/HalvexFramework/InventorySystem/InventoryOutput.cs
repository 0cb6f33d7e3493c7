namespace HalvexFramework.InventorySystem;

/// <summary>The output that inventories and crafting show their notifications and console lines through; none shows nothing.</summary>
public static class InventoryOutput
{
    public static IInventoryOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
