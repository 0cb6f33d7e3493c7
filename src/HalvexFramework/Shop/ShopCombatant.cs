using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>A stock entry definition: a combatant for hire, made anew in a group of its own for every fresh stock.</summary>
public class ShopCombatant : ShopBaseItem
{
    public CombatantInit combatant = new();

    protected override IShortcut? CreateContent(int stockQuantity) =>
        combatant.Create(null) is { } hired ? new CombatantShortcut(hired, stockQuantity) : null;
}
