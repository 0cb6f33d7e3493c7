namespace HalvexFramework.InventorySystem;

/// <summary>How items placed on a crafting list must match a recipe.</summary>
public enum CraftingListCreationType
{
    /// <summary>One recipe's ingredients use the placed items up entirely.</summary>
    Exact = 0,

    /// <summary>The placed items hold the ingredients; one creation at most.</summary>
    One = 1,

    /// <summary>As <see cref="One"/>, searching again after each creation until nothing matches.</summary>
    Multi = 2,
}
