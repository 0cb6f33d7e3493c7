using System.Collections;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Stores inventory content: new content made from the entries, all of the chosen combatants' inventories by kind,
/// or what they hold of the entries. An inventory the group shares is read once.
/// </summary>
public partial class SelectItemStep : BaseAISelectStep
{
    /// <summary>New content, all of an inventory by kind, or what it holds of the entries.</summary>
    [StoredInline]
    public InventoryContentChoice contentChoice = new();
    public ItemGain?[] item = [new ItemGain()];
    public bool useFilter;
    public VariableCondition? condition;

    protected override object? Created(BattleAICall call)
    {
        if (!createItem)
        {
            return null;
        }
        return InventoryContentChoice.Created(item, static gain => gain);
    }

    protected override void Select(BattleAICall call, string key, List<Combatant> chosen)
    {
        if (!allCombatants)
        {
            base.Select(call, key, chosen);
            return;
        }
        // Members of one group may share one inventory: each inventory is read once, in the order found.
        var inventories = new List<Inventory>();
        foreach (Combatant? combatant in chosen)
        {
            if (combatant != null && !inventories.Contains(combatant.Inventory))
            {
                inventories.Add(combatant.Inventory);
            }
        }
        var list = new List<IShortcut>();
        foreach (Inventory inventory in inventories)
        {
            Take(inventory, list);
        }
        call.SelectedData.Change(key, Filtered(list), changeType);
    }

    protected override IList NewList() => new List<IShortcut>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list) => AddAllNew(list, Content(call, combatant) as IList ?? Array.Empty<IShortcut>());

    // A combatant yields content only when something is left.
    protected override object? Content(BattleAICall call, Combatant combatant)
    {
        var list = new List<IShortcut>();
        Take(combatant.Inventory, list);
        return Filtered(list).Count > 0 ? list : null;
    }

    private void Take(Inventory inventory, List<IShortcut> list)
    {
        if (contentChoice.AddAll(inventory, list))
        {
            return;
        }
        foreach (ItemGain? entry in item)
        {
            entry?.GetFromInventory(inventory, true, list);
        }
    }

    // The filter keeps only items and equipment whose own variables pass: money, AI content and recipes always go.
    private List<IShortcut> Filtered(List<IShortcut> list)
    {
        if (useFilter && condition != null)
        {
            list.RemoveAll(shortcut => shortcut switch
            {
                ItemShortcut stack => !(stack.HasVariables && condition.CheckVariables(stack.Variables)),
                EquipShortcut piece => !(piece.HasVariables && condition.CheckVariables(piece.Variables)),
                _ => true,
            });
        }
        return list;
    }

    protected internal override string? DataFault() => useFilter && condition == null
        ? "\"condition\" is missing from the data; the content is not filtered"
        : null;

    public override string GetNodeDetails() => Details(createItem ? "Create" : allItems ? "all items" : "items");
}
