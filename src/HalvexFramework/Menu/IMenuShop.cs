using HalvexFramework.Combatants;

namespace HalvexFramework.Menu;

/// <summary>An open shop as the menu handler keeps it: which shop it shows, who uses it, and how it closes.</summary>
public interface IMenuShop
{
    /// <summary>The real id of the shop's definition.</summary>
    int ShopID { get; }

    Combatant? User { get; set; }

    void Close();
}
