namespace HalvexFramework.InventorySystem;

/// <summary>Data that names one kind of content by its <see cref="ItemDropType"/>: the kind tests every such entry answers.</summary>
public abstract class ItemDropEntry : BaseData
{
    /// <summary>The kind of content the entry names; the subclass keeps it in its own stored field.</summary>
    protected abstract ItemDropType DropType { get; }

    public bool IsItem() => DropType == ItemDropType.Item;

    public bool IsWeapon() => DropType == ItemDropType.Weapon;

    public bool IsArmor() => DropType == ItemDropType.Armor;

    public bool IsCurrency() => DropType == ItemDropType.Currency;

    public bool IsAIBehaviour() => DropType == ItemDropType.AIBehaviour;

    public bool IsAIRuleset() => DropType == ItemDropType.AIRuleset;

    public bool IsCraftingRecipe() => DropType == ItemDropType.CraftingRecipe;
}
