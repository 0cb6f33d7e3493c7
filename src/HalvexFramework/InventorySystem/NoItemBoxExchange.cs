using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>No exchange screens: item boxes open their dialog. The run's default until a subsystem installs its own.</summary>
internal sealed class NoItemBoxExchange : IItemBoxExchange
{
    internal static readonly NoItemBoxExchange Instance = new();

    public bool Show(int menuScreenID, ItemCollector collector, Combatant? leader) => false;
}
