using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects content into the selected data: new content from the gains, all of an inventory by kind, or what it holds of the gains.</summary>
public class SelectItemStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public bool createItem;

    public bool allItems;

    public bool addMoney;

    public bool addItems = true;

    public bool addWeapons = true;

    public bool addArmors = true;

    // Spelled so in the data.
    public bool addAIBehavoiurs = true;

    public bool addAIRulesets = true;

    public bool addCraftingRecipes = true;

    public bool limitItemType;

    public int itemTypeID;

    public ItemGain?[] item = [new ItemGain()];

    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType))
        {
            return next;
        }
        var list = new List<IShortcut>();
        if (createItem)
        {
            foreach (ItemGain? gain in item)
            {
                if (gain?.CreateShortcut() is { } created)
                {
                    list.Add(created);
                }
            }
            call.SelectedData.Change(key, list, changeType);
            return next;
        }
        if (origin.GetCombatant(call) is not { } combatant)
        {
            return next;
        }
        Inventory inventory = combatant.Inventory;
        if (allItems)
        {
            inventory.GetAll(addMoney, addItems, addWeapons, addArmors, addAIBehavoiurs, addAIRulesets, addCraftingRecipes,
                limitItemType ? itemTypeID : -1, true, list);
        }
        else
        {
            foreach (ItemGain? gain in item)
            {
                gain?.GetFromInventory(inventory, true, list);
            }
        }
        call.SelectedData.Change(key, list, changeType);
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, createItem ? "Create" : origin.GetInfoText() + (allItems ? " all items" : string.Empty));
}
