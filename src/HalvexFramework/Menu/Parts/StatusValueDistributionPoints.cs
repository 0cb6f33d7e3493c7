using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The pool of a status value distribution: a number, the value of an experience status value or the quantity of a
/// piece of content; the points spent are taken from it on accept, and points the pool grew by are given back where
/// the source takes them.
/// </summary>
public class StatusValueDistributionPoints : BaseData
{
    public StatusValueDistributionPointsType type = StatusValueDistributionPointsType.Experience;
    public bool consume = true;
    public bool useAllPoints;
    public FloatValue value = new(0);
    public int statusID;
    public ItemDropType itemType = ItemDropType.Item;
    public int itemID;
    public int itemLevel = 1;
    public bool showFlyingText;
    public bool showConsole;

    /// <summary>Reads the fields; older data named the flying text flag "showNotification".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("showNotification", ref showFlyingText);
    }

    public bool IsItem => itemType == ItemDropType.Item;

    public bool IsWeapon => itemType == ItemDropType.Weapon;

    public bool IsArmor => itemType == ItemDropType.Armor;

    public bool IsCurrency => itemType == ItemDropType.Currency;

    public bool IsAIBehaviour => itemType == ItemDropType.AIBehaviour;

    public bool IsAIRuleset => itemType == ItemDropType.AIRuleset;

    public bool IsCraftingRecipe => itemType == ItemDropType.CraftingRecipe;

    /// <summary>The points the user has to distribute.</summary>
    public int GetAvailablePoints(Combatant user)
    {
        switch (type)
        {
            case StatusValueDistributionPointsType.Value:
                return (int)value.GetValue(user, user);
            case StatusValueDistributionPointsType.Experience:
                return user.Status[statusID]?.GetValue() ?? 0;
            case StatusValueDistributionPointsType.Item:
                Inventory inventory = user.Inventory;
                return itemType switch
                {
                    ItemDropType.Weapon => inventory.Weapons.GetEquipCount(itemID, itemLevel),
                    ItemDropType.Armor => inventory.Armors.GetEquipCount(itemID, itemLevel),
                    _ => inventory.GetCount(itemType, itemID),
                };
            default:
                return 0;
        }
    }

    /// <summary>
    /// Takes the spent points from the source; a negative amount (the pool grew by lowered values) is given back
    /// where the source can take it: experience, money, recipes and AI content. Items and equipment stay.
    /// </summary>
    public void ConsumePoints(int points, Combatant user)
    {
        if (points == 0 || !consume)
        {
            return;
        }
        switch (type)
        {
            case StatusValueDistributionPointsType.Experience:
                user.Status[statusID]?.AddValue(-points, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: true, showFlyingText: showFlyingText, showConsole: showConsole);
                break;
            case StatusValueDistributionPointsType.Item:
                ConsumeContent(points, user.Inventory);
                break;
        }
    }

    private void ConsumeContent(int points, Inventory inventory)
    {
        int amount = Math.Abs(points);
        if (points < 0)
        {
            // Money always takes it back; a recipe or AI content only while some of it is still held.
            if (itemType == ItemDropType.Currency)
            {
                inventory.AddMoney(itemID, amount, showFlyingText, showConsole);
            }
            else if (itemType is ItemDropType.AIBehaviour or ItemDropType.AIRuleset or ItemDropType.CraftingRecipe
                && inventory.GetCount(itemType, itemID) > 0)
            {
                Add(inventory, amount);
            }
            return;
        }
        switch (itemType)
        {
            case ItemDropType.Item:
                inventory.Remove(new ItemShortcut(itemID, amount), amount, showFlyingText, showConsole);
                break;
            case ItemDropType.Weapon:
                inventory.RemoveEquipment(new EquipShortcut(EquipSet.Weapon, itemID, itemLevel, 1), amount, showFlyingText, showConsole);
                break;
            case ItemDropType.Armor:
                inventory.RemoveEquipment(new EquipShortcut(EquipSet.Armor, itemID, itemLevel, 1), amount, showFlyingText, showConsole);
                break;
            case ItemDropType.Currency:
                inventory.SubMoney(itemID, amount, showFlyingText, showConsole);
                break;
            case ItemDropType.AIBehaviour:
                inventory.AICollection.RemoveAIBehaviour(itemID, amount, showFlyingText, showConsole);
                break;
            case ItemDropType.AIRuleset:
                inventory.AICollection.RemoveAIRuleset(itemID, amount, showFlyingText, showConsole);
                break;
            case ItemDropType.CraftingRecipe:
                inventory.Crafting.RemoveRecipe(itemID, amount, showFlyingText, showConsole);
                break;
        }
    }

    private void Add(Inventory inventory, int amount)
    {
        switch (itemType)
        {
            case ItemDropType.AIBehaviour:
                inventory.AICollection.AddAIBehaviour(itemID, amount, showFlyingText, showConsole, false);
                break;
            case ItemDropType.AIRuleset:
                inventory.AICollection.AddAIRuleset(itemID, amount, showFlyingText, showConsole, false);
                break;
            default:
                inventory.Crafting.AddRecipe(itemID, amount, showFlyingText, showConsole);
                break;
        }
    }
}
