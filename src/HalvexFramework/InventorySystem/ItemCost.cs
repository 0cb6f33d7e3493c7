using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// An amount of one kind of content whose quantity and chance are computed for a user and a target: the item
/// consumption of abilities and learn costs. The quantity is cut toward zero and never below 0.
/// </summary>
public class ItemCost : ItemDropEntry
{
    public ItemDropType type = ItemDropType.Item;

    // The kind of the id comes from the type field, so the maintenance renumbers it with the matching list.
    [HalvexEditorInfo(HalvexDataType.Item, itemFieldName = "type")]
    public int id;

    /// <summary>The equipment level; only weapons and armours use it.</summary>
    public int level = 1;

    public FloatValue quantityValue = new(1);

    public FloatValue chanceValue = new(100);

    protected override ItemDropType DropType => type;

    public string GetName() => ItemGain.GetName(type, id, level);

    public string GetDescription() => ItemGain.GetDescription(type, id);

    public string GetIconTextCode() => ItemGain.GetIconTextCode(type, id);

    /// <summary>Reads the fields; an older record's int "quantity" and float "chance" become fixed values (a missing chance 100).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("quantity"))
        {
            int quantity = 0;
            data.Get("quantity", ref quantity);
            float chance = 100;
            data.Get("chance", ref chance);
            quantityValue = new FloatValue(quantity);
            chanceValue = new FloatValue(chance);
        }
    }

    /// <summary>The quantity for the user and the target, computed anew, cut toward zero and at least 0.</summary>
    public int GetQuantity(Combatant? user, Combatant? target)
    {
        float value = quantityValue.GetValue(user, target);
        if (value >= int.MaxValue)
        {
            return int.MaxValue;
        }
        return value >= 1 ? (int)value : 0;
    }

    /// <summary>A new shortcut of the content with the quantity computed for the user and the target; none for an unknown kind.</summary>
    public IShortcut? CreateShortcut(Combatant? user, Combatant? target) => ItemGain.CreateShortcut(type, id, level, GetQuantity(user, target));

    /// <summary>Whether the chance computed for the user and the target passes a draw of the game's random range.</summary>
    public bool CheckChance(Combatant? user, Combatant? target) => Halvex.GameSettings?.CheckRandom(chanceValue.GetValue(user, target)) ?? false;

    /// <summary>Gives the content unless the chance is used and fails; whether the inventory gained anything.</summary>
    public bool Add(Inventory? inventory, Combatant? user, Combatant? target, bool useChance, bool showNotification, bool showConsole)
    {
        if (inventory == null || (useChance && !CheckChance(user, target)) || CreateShortcut(user, target) is not { } shortcut)
        {
            return false;
        }
        int added = 0;
        inventory.Add(shortcut, ref added, showNotification, showConsole, true);
        return added > 0;
    }

    /// <summary>Takes the content unless the chance is used and fails; whether anything was taken, so a refund gives back only what went.</summary>
    public bool Remove(Inventory? inventory, Combatant? user, Combatant? target, bool useChance, bool showNotification, bool showConsole)
    {
        if (inventory == null || (useChance && !CheckChance(user, target)) || CreateShortcut(user, target) is not { } shortcut)
        {
            return false;
        }
        return inventory.RemoveCount(shortcut, shortcut.Quantity, showNotification, showConsole) > 0;
    }

    /// <summary>Whether the inventory holds the quantity computed for the user and the target; the chance is not rolled.</summary>
    public bool Has(Inventory? inventory, Combatant? user, Combatant? target) =>
        inventory != null && CreateShortcut(user, target) is { } shortcut && inventory.Has(shortcut);
}
