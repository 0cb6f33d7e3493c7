using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>One of a combatant's shortcut lists: any int is a slot index; a slot without an entry is empty.</summary>
public class CombatantShortcutList
{
    private readonly Combatant owner;
    private readonly Dictionary<int, IShortcut?> slots = [];

    // Reused by the update so walking the slots while replacing them allocates nothing.
    private readonly List<int> indices = [];

    public CombatantShortcutList(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The slot's content renewed to what the combatant owns now; a read of a gone content leaves an entry of none.</summary>
    public IShortcut? this[int index]
    {
        get
        {
            if (!slots.TryGetValue(index, out IShortcut? shortcut))
            {
                return null;
            }
            IShortcut? renewed = GetRenewedShortcut(shortcut);
            if (!ReferenceEquals(renewed, shortcut))
            {
                slots[index] = renewed;
            }
            return renewed;
        }
        set
        {
            if (value == null)
            {
                slots.Remove(index);
            }
            else
            {
                slots[index] = value;
            }
            owner.UI.MarkChange();
        }
    }

    public bool HasShortcut(int index) => slots.TryGetValue(index, out IShortcut? shortcut) && shortcut != null && CheckShortcut(shortcut);

    /// <summary>Whether the combatant still has the content: money always, abilities learned at that level, items and equipment held.</summary>
    public bool CheckShortcut(IShortcut? shortcut) => IsAvailable(owner, shortcut);

    /// <summary>The availability test of combatant and group lists alike.</summary>
    public static bool IsAvailable(Combatant owner, IShortcut? shortcut) => shortcut switch
    {
        null => false,
        MoneyShortcut => true,
        AbilityShortcut ability => owner.Abilities.Has(ability),
        ItemShortcut or EquipShortcut => owner.Inventory.Has(shortcut, shortcut.Quantity),
        AbilityLinkShortcut or DefendShortcut or EscapeShortcut or NoneShortcut
            or GridMoveShortcut or GridOrientationShortcut or GridExamineShortcut => true,
        _ => false,
    };

    /// <summary>The instance the combatant owns for the content, a fresh money amount, or none when it is gone.</summary>
    public IShortcut? GetRenewedShortcut(IShortcut? shortcut)
    {
        switch (shortcut)
        {
            case null:
                return null;
            case AbilityLinkShortcut link:
                link.UpdateAbility(owner);
                return link;
            case AbilityShortcut ability:
                return owner.Abilities.Get(ability);
            case ItemShortcut item:
                return RenewItem(owner.Inventory, item);
            case EquipShortcut equip:
                return RenewEquipment(owner.Inventory, equip);
            case MoneyShortcut money:
                return owner.Inventory.Has(money, money.Quantity) ? owner.Inventory.GetMoneyShortcut(money.ID) : null;
            case DefendShortcut or EscapeShortcut or NoneShortcut or GridMoveShortcut or GridOrientationShortcut or GridExamineShortcut:
                return shortcut;
            default:
                return null;
        }
    }

    private static ItemShortcut? RenewItem(Inventory inventory, ItemShortcut item)
    {
        if (inventory.Items.Contains(item))
        {
            return item;
        }
        return inventory.Has(item, item.Quantity) ? inventory.GetItem(item.ID) : null;
    }

    private static EquipShortcut? RenewEquipment(Inventory inventory, EquipShortcut equip)
    {
        if ((equip.IsType(EquipSet.Weapon) && inventory.Weapons.Contains(equip)) || (equip.IsType(EquipSet.Armor) && inventory.Armors.Contains(equip)))
        {
            return equip;
        }
        return inventory.Has(equip, equip.Quantity) ? inventory.GetEquipment(equip) : null;
    }

    /// <summary>Renews every slot; with unavailable content kept, a gone content stays, else its slot is emptied.</summary>
    public void UpdateShortcuts()
    {
        bool keep = Halvex.ShortcutSettings?.keepUnavailableShortcuts ?? true;
        indices.Clear();
        indices.AddRange(slots.Keys);
        foreach (int index in indices)
        {
            IShortcut? renewed = GetRenewedShortcut(slots[index]);
            if (renewed != null)
            {
                slots[index] = renewed;
            }
            else if (!keep)
            {
                slots.Remove(index);
            }
        }
    }

    /// <summary>This very object, or content of its class (or a base class of it) with the same ID.</summary>
    public bool Contains(IShortcut shortcut)
    {
        Type type = shortcut.GetType();
        foreach (IShortcut? held in slots.Values)
        {
            if (ReferenceEquals(held, shortcut))
            {
                return true;
            }
        }
        foreach (IShortcut? held in slots.Values)
        {
            if (held != null && held.GetType().IsAssignableFrom(type) && held.ID == shortcut.ID)
            {
                return true;
            }
        }
        return false;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        foreach (KeyValuePair<int, IShortcut?> slot in slots)
        {
            if (slot.Value != null)
            {
                data.Set(slot.Key.ToString(CultureInfo.InvariantCulture), slot.Value.SaveGame());
            }
        }
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        slots.Clear();
        if (data?.GetData<DataObject?>() is not { } entries)
        {
            return;
        }
        foreach (KeyValuePair<string, DataObject?> entry in entries)
        {
            if (!int.TryParse(entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                Log.Warning("Saved shortcut list: slot key \"" + entry.Key + "\" is no decimal number; the slot is skipped.");
                continue;
            }
            if (ShortcutHelper.Load(entry.Value) is not { } shortcut)
            {
                continue;
            }
            if (shortcut is AbilityLinkShortcut link)
            {
                link.UpdateAbility(owner);
            }
            slots[index] = shortcut;
        }
    }
}
