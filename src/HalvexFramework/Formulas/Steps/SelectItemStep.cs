using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects content into the selected data: new content from the gains, all of an inventory by kind, or what it holds of the gains.</summary>
public partial class SelectItemStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    /// <summary>New content, all of an inventory by kind, or what it holds of the entries.</summary>
    [StoredInline]
    public InventoryContentChoice contentChoice = new();

    public ItemGain?[] item = [new ItemGain()];

    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType))
        {
            return next;
        }
        if (createItem)
        {
            call.SelectedData.Change(key, InventoryContentChoice.Created(item, static gain => gain), changeType);
            return next;
        }
        if (origin.GetCombatant(call) is not { } combatant)
        {
            return next;
        }
        var list = new List<IShortcut>();
        if (!contentChoice.AddAll(combatant.Inventory, list))
        {
            foreach (ItemGain? gain in item)
            {
                gain?.GetFromInventory(combatant.Inventory, true, list);
            }
        }
        call.SelectedData.Change(key, list, changeType);
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, createItem ? "Create" : origin.GetInfoText() + (allItems ? " all items" : string.Empty));
}
