using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// One entry of the combatantGroups list: a ready-made group of members, each made at its level when its
/// requirement holds, and the money and items the group drops when defeated.
/// </summary>
public class CombatantGroup : BaseIndexData
{
    public string name = string.Empty;

    public CombatantGroupMember[] member = [new()];

    /// <summary>Money per currency added to the group's loot.</summary>
    [HalvexEditorArray(HalvexDataType.Currency)]
    public int[] money = new int[Halvex.Currencies?.Count ?? 0];

    public ItemGain[] itemDrop = [];

    public CombatantGroup()
    {
    }

    public CombatantGroup(string name)
    {
        this.name = name;
    }

    /// <summary>A new group of the faction with the template's members.</summary>
    public Group CreateGroup(int factionID)
    {
        var group = new Group(factionID);
        Join(group);
        return group;
    }

    /// <summary>
    /// Makes every member whose requirement holds into the group, in list order, then appends the template's money
    /// and the item drops whose chance passes to the group's loot: the rolls happen now, not when the loot is handed out.
    /// </summary>
    public void Join(Group group)
    {
        foreach (CombatantGroupMember? entry in member)
        {
            entry?.Create(group);
        }
        ShortcutHelper.AddMoney(group.Loot, money, useAddType: false);
        ShortcutHelper.AddDrops(group.Loot, itemDrop, useAddType: false);
    }
}
