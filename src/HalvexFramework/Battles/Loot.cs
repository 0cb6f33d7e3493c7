using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>One entry of the loot list: tables of money and item drops, tried in order for a combatant.</summary>
public class Loot : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>The first table that applies ends the walk, whether or not it dropped anything.</summary>
    public bool useFirstFoundTable = true;

    public LootTable[] table = [];

    /// <summary>Adds the loot of the tables that apply to the combatant; nothing without one.</summary>
    public void Get(List<IShortcut> list, Combatant? combatant, bool useAddType)
    {
        if (combatant == null)
        {
            return;
        }
        foreach (LootTable? entry in table)
        {
            if (entry != null && entry.Get(list, combatant, useAddType) && useFirstFoundTable)
            {
                return;
            }
        }
    }
}
