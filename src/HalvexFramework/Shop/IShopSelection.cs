using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Shop;

/// <summary>What an open shop's boxes and trades read from it when they run: its mode, its user and the selected entry.</summary>
public interface IShopSelection
{
    /// <summary>What the lists show: the stock or what the user sells.</summary>
    ShopMode Mode { get; }

    /// <summary>The buyer and seller.</summary>
    Combatant? User { get; }

    /// <summary>The item list's selected entry; none for the back button.</summary>
    ShopWrapperShortcut? SelectedEntry { get; }
}
