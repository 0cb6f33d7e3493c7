using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: an ability the buyer, or with <see cref="isGroupAbility"/> the buyer's group, learns at a level.</summary>
public class ShopAbility : ShopBaseItem
{
    public AbilitySelection ability = new();

    public bool isGroupAbility;

    /// <summary>Reads the fields; older data held the ability's id and level on the entry itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability = new AbilitySelection();
            ability.SetData(data);
        }
    }

    protected override IShortcut? CreateContent(int stockQuantity) =>
        new ShopAbilityShortcut(ability.abilityID, ability.level, isGroupAbility, stockQuantity);
}
