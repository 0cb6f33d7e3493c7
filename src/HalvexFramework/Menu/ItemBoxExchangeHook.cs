using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu;

/// <summary>An item box opens a menu screen's inventory exchange between the leader and the box.</summary>
internal sealed class ItemBoxExchangeHook : IItemBoxExchange
{
    public bool Show(int menuScreenID, ItemCollector collector, Combatant? leader)
    {
        if (Screen(menuScreenID) is not { ExchangePart: not null } screen)
        {
            return false;
        }
        var boxInventory = new ItemBoxInventory(collector, true);
        screen.ShowInventoryExchange(boxInventory, leader?.Inventory, boxInventory.Inventory);
        return true;
    }

    // An id outside the list names the first screen.
    private static MenuScreen? Screen(int id) =>
        Halvex.MenuScreens is { Count: > 0 } screens ? screens.Get(id >= 0 && id < screens.Count ? id : 0) : null;
}
