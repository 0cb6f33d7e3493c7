/*
 * Picks an item shortcut from one of three sources, checks that the user can use it and turns it
 * into the action that Finish completes. The current step is set to next beforehand, so when no
 * usable item turns up the method returns null with the walk pointing there.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses an item: a random usable battle item (of a type) of the user's inventory, the user's own stack, or a new one.</summary>
public class ItemStep : BaseAIActionStep
{
    public bool useRandom;
    public bool limitType;
    [Attributes.HalvexEditorInfo(HalvexDataType.ItemType)]
    public int typeID;
    [Attributes.HalvexEditorInfo(HalvexDataType.Item)]
    public int id;
    public bool inInventory;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        Combatant user = call.user;
        ItemShortcut? item;
        if (useRandom)
        {
            List<IShortcut> usable = limitType
                ? user.Inventory.Items.GetUseableItemsByType(typeID, UseableIn.Battle, true)
                : user.Inventory.Items.GetUseableItems(UseableIn.Battle);
            // An empty list, or a picked shortcut that is not an ItemShortcut, leaves item null
            // and is caught by the check below.
            item = usable.Count > 0 ? usable[EngineWrapper.Range(0, usable.Count)] as ItemShortcut : null;
        }
        else
        {
            // The new shortcut is built from the ID with a quantity of 1, without looking into the
            // inventory.
            item = inInventory ? user.Inventory.GetItem(id) : new ItemShortcut(id, 1);
        }
        if (item == null || !item.CanUse(user, true, true))
        {
            return null;
        }
        return Finish(item.CreateAction(user), call);
    }

    public override string GetNodeDetails() => (useRandom ? "Random" : Halvex.Items?.GetName(id) ?? string.Empty)
        + (inInventory ? ", Inventory" : string.Empty) + EndsPhaseText;
}
