using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.InventorySystem;

/// <summary>An ability's settings for stealing an item and money from each target it hits.</summary>
public class StealChance : BaseData
{
    public bool stealItem;
    public FloatValue? itemChance;
    public float itemBonus;

    /// <summary>Steal the item named here instead of what the target offers.</summary>
    public bool fixItem;
    public ItemDropTypeSimple itemType = ItemDropTypeSimple.Item;
    public int itemID;

    public bool stealMoney;
    public FloatValue? moneyChance;
    public float moneyBonus;
    public int currencyID;

    /// <summary>Steal <see cref="money"/> instead of the target's steal amount.</summary>
    public bool fixMoney;
    public int money;

    // The target's stealable content while one entry is picked; thefts never nest.
    private readonly List<IShortcut> offered = [];

    /// <summary>
    /// The item theft, then the money theft, then their info texts (one failure line when both took nothing); the
    /// variables and selected data only feed the chances.
    /// </summary>
    public void Steal(Combatant user, Combatant target, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (!stealItem && !stealMoney)
        {
            return;
        }
        string? taken = null;
        if (stealItem)
        {
            taken = StealItem(user, target, localVariables, selectedData);
        }
        int amount = 0;
        if (stealMoney)
        {
            amount = StealMoney(user, target, localVariables, selectedData);
        }
        if (Halvex.BattleTexts is not { showInfo: true } texts)
        {
            return;
        }
        if (taken != null)
        {
            texts.stealItemInfo.Show(user, taken);
        }
        else if (stealItem)
        {
            texts.stealItemFailInfo.Show(user, string.Empty);
        }
        if (amount > 0)
        {
            texts.stealMoneyInfo.Show(user, amount.ToString(CultureInfo.InvariantCulture));
        }
        // One theft that took nothing at all tells it once: the item's failure stands for the money's too.
        else if (stealMoney && (taken != null || !stealItem))
        {
            texts.stealMoneyFailInfo.Show(user, string.Empty);
        }
    }

    // The name of what was taken; none when nothing was.
    private string? StealItem(Combatant user, Combatant target, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        CombatantSetting from = target.Setting;
        if (!from.stealItem || target.Battle.ItemStolen)
        {
            return null;
        }
        float chance = ((itemChance?.GetValue(user, target, localVariables, selectedData) ?? 0) + user.Status.GetItemStealBonus() + itemBonus)
            * from.stealItemFactor;
        if (Halvex.GameSettings is not { } game || !game.CheckRandom(chance))
        {
            return null;
        }
        Inventory inventory = target.Inventory;
        EquipShortcut? piece = null;
        ItemDropTypeSimple kind;
        int id;
        if (fixItem)
        {
            kind = itemType;
            id = itemID;
        }
        else if (from.stealFixItem)
        {
            kind = from.stealItemType;
            id = from.stealItemID;
        }
        else
        {
            IShortcut? chosen = ChooseStealable(inventory);
            switch (chosen)
            {
                case ItemShortcut stack:
                    kind = ItemDropTypeSimple.Item;
                    id = stack.ID;
                    break;
                case EquipShortcut equip:
                    kind = equip.IsType(EquipSet.Weapon) ? ItemDropTypeSimple.Weapon : ItemDropTypeSimple.Armor;
                    id = equip.ID;
                    piece = equip;
                    break;
                default:
                    return null;
            }
        }
        if (piece == null && kind is ItemDropTypeSimple.Weapon or ItemDropTypeSimple.Armor)
        {
            piece = inventory.GetEquipment(id, kind == ItemDropTypeSimple.Weapon ? ItemDropType.Weapon : ItemDropType.Armor);
            if (piece == null)
            {
                return null;
            }
        }
        if (piece != null)
        {
            return TakePiece(user, target, piece);
        }
        if (kind != ItemDropTypeSimple.Item || id < 0 || !inventory.Items.Has(id, 1))
        {
            return null;
        }
        inventory.Items.Remove(id, 1, true, true);
        var item = new ItemShortcut(id, 1);
        ShortcutHelper.TakeFromFaction(item, target.Group.FactionID, user.Group.FactionID);
        user.Inventory.Items.Add(item, showNotification: true, showConsole: true, markNewContent: true);
        MarkItemStolen(target);
        return item.GetName();
    }

    // One unit is split off first, so the two inventories never share an object or a unit.
    private static string TakePiece(Combatant user, Combatant target, EquipShortcut piece)
    {
        var unit = (EquipShortcut)piece.GetCopy(1);
        target.Inventory.RemoveEquipment(piece, 1, true, true);
        ShortcutHelper.TakeFromFaction(unit, target.Group.FactionID, user.Group.FactionID);
        user.Inventory.AddEquipment(unit, showNotification: true, showConsole: true, markNewContent: true);
        MarkItemStolen(target);
        return unit.GetName();
    }

    private static void MarkItemStolen(Combatant target)
    {
        if (target.Setting.stealItemOnce)
        {
            target.Battle.ItemStolen = true;
        }
    }

    // Item stacks, then weapons, then armours, each stack once; none when nothing may be stolen.
    private IShortcut? ChooseStealable(Inventory inventory)
    {
        offered.Clear();
        inventory.Items.GetStealable(offered);
        inventory.Weapons.GetStealable(offered);
        inventory.Armors.GetStealable(offered);
        IShortcut? chosen = offered.Count == 0 ? null : offered[EngineWrapper.Range(0, offered.Count)];
        offered.Clear();
        return chosen;
    }

    // The amount taken; 0 when nothing was.
    private int StealMoney(Combatant user, Combatant target, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        CombatantSetting from = target.Setting;
        if (!from.stealMoney || target.Battle.MoneyStolen)
        {
            return 0;
        }
        float chance = ((moneyChance?.GetValue(user, target, localVariables, selectedData) ?? 0) + user.Status.GetMoneyStealBonus() + moneyBonus)
            * from.stealMoneyFactor;
        if (Halvex.GameSettings is not { } game || !game.CheckRandom(chance))
        {
            return 0;
        }
        int amount = fixMoney ? money : from.stealMoneyAmount;
        // A negative amount would hand money the other way.
        if (amount <= 0)
        {
            return 0;
        }
        amount = Math.Min(amount, target.Inventory.GetMoney(currencyID));
        target.Inventory.SubMoney(currencyID, amount, true, true);
        Halvex.Game.Faction.MoneyTaken(target.Group.FactionID, user.Group.FactionID);
        user.Inventory.AddMoney(currencyID, amount, true, true);
        if (from.stealMoneyOnce)
        {
            target.Battle.MoneyStolen = true;
        }
        return amount;
    }
}
