using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>A rule that places new content into a slot range of a list, or closes the gaps in that range.</summary>
public class AutoShortcutSlots : BaseRetainedData
{
    /// <summary>The rule acts only on the group's lists, else only on the combatant's own.</summary>
    public bool isGroupShortcut;

    /// <summary>-1 or any index outside the lists is the current list.</summary>
    public int listIndex;

    public int startIndex;

    /// <summary>The last slot of the range, inclusive.</summary>
    public int endIndex;

    public bool inverseOrder;

    public bool useActiveAbilities = true;
    public bool usePassiveAbilities;
    public bool useUseableItems = true;
    public bool useUnuseableItems;
    public bool useWeapons;
    public bool useArmors;
    public bool useCurrency;

    public bool limitAbilityType;
    public int[]? abilityType;
    public bool limitItemType;
    public int[]? itemType;

    /// <summary>Whether the rule takes this content.</summary>
    public bool CheckShortcut(IShortcut? shortcut)
    {
        switch (shortcut)
        {
            case AbilityShortcut ability:
                return (ability.IsUseable(UseableIn.None) ? usePassiveAbilities : useActiveAbilities)
                    && (!limitAbilityType || CheckAbilityType(ability.TypeID));
            case ItemShortcut item:
                return (item.IsUseable(UseableIn.None) ? useUnuseableItems : useUseableItems) && CheckItemLimit(item.TypeID);
            case EquipShortcut equip:
                return (equip.IsType(EquipSet.Weapon) ? useWeapons : equip.IsType(EquipSet.Armor) && useArmors) && CheckItemLimit(equip.TypeID);
            case MoneyShortcut money:
                return useCurrency && CheckItemLimit(money.TypeID);
            default:
                return false;
        }
    }

    private bool CheckItemLimit(int typeID) => !limitItemType || CheckItemType(typeID);

    /// <summary>The type or one of its parents is listed; no list accepts nothing.</summary>
    public bool CheckAbilityType(int typeID)
    {
        if (abilityType == null)
        {
            return false;
        }
        AbilityType? type = Halvex.AbilityTypes?.Get(typeID);
        foreach (int entry in abilityType)
        {
            if (entry == typeID || (type != null && type.IsSubTypeOf(entry)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The type or one of its parents is listed; no list accepts nothing.</summary>
    public bool CheckItemType(int typeID)
    {
        if (itemType == null)
        {
            return false;
        }
        ItemType? type = Halvex.ItemTypes?.Get(typeID);
        foreach (int entry in itemType)
        {
            if (entry == typeID || (type != null && type.IsSubTypeOf(entry)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Puts the content into the first empty slot of the range, unless the list holds it already.</summary>
    public bool AutoAdd(Combatant combatant, IShortcut? shortcut)
    {
        if (isGroupShortcut || !CheckShortcut(shortcut) || combatant.Shortcuts.GetList(listIndex) is not { } list || list.Contains(shortcut!))
        {
            return false;
        }
        int slot = FindEmpty(list, null);
        if (slot == int.MinValue)
        {
            return false;
        }
        list[slot] = shortcut;
        return true;
    }

    /// <summary>Stores the group slot itself into the owner's group list; placed only when the list took it (battle members only).</summary>
    public bool AutoAddGroup(GroupShortcutSlot? entry)
    {
        if (!isGroupShortcut || entry?.Owner is not { HasGroup: true } owner || entry.Shortcut is not { } shortcut || !CheckShortcut(shortcut)
            || owner.Group.Shortcuts.GetList(listIndex) is not { } list || list.Contains(owner, shortcut))
        {
            return false;
        }
        int slot = FindEmpty(null, list);
        if (slot == int.MinValue)
        {
            return false;
        }
        list[slot] = entry;
        return ReferenceEquals(list[slot], entry);
    }

    // Exactly one of the two lists is given.
    private int FindEmpty(CombatantShortcutList? own, GroupShortcutList? shared)
    {
        if (endIndex < startIndex)
        {
            return int.MinValue;
        }
        for (int i = 0; i <= endIndex - startIndex; i++)
        {
            int slot = inverseOrder ? endIndex - i : startIndex + i;
            if (Content(own, shared, slot) == null)
            {
                return slot;
            }
        }
        return int.MinValue;
    }

    private static IShortcut? Content(CombatantShortcutList? own, GroupShortcutList? shared, int slot) =>
        own != null ? own[slot] : shared![slot]?.Shortcut;

    /// <summary>Moves accepted content to the start of the range (its end in inverse order); other content stays put.</summary>
    public void AutoArrange(Combatant combatant)
    {
        if (!isGroupShortcut && combatant.Shortcuts.GetList(listIndex) is { } list)
        {
            Arrange(list, null);
        }
    }

    /// <summary>The same on the list of the combatant's group, for group rules.</summary>
    public void AutoArrangeGroup(Combatant combatant)
    {
        if (isGroupShortcut && combatant.HasGroup && combatant.Group.Shortcuts.GetList(listIndex) is { } list)
        {
            Arrange(null, list);
        }
    }

    private void Arrange(CombatantShortcutList? own, GroupShortcutList? shared)
    {
        if (endIndex < startIndex)
        {
            return;
        }
        int step = inverseOrder ? -1 : 1;
        int first = inverseOrder ? endIndex : startIndex;
        int last = inverseOrder ? startIndex : endIndex;
        for (int slot = first; slot != last + step; slot += step)
        {
            if (Content(own, shared, slot) != null)
            {
                continue;
            }
            for (int next = slot + step; next != last + step; next += step)
            {
                if (Content(own, shared, next) is { } content && CheckShortcut(content))
                {
                    Move(own, shared, next, slot, content);
                    break;
                }
            }
        }
    }

    // A group slot moves as the same object, owner and all.
    private static void Move(CombatantShortcutList? own, GroupShortcutList? shared, int from, int to, IShortcut content)
    {
        if (own != null)
        {
            own[to] = content;
            own[from] = null;
        }
        else
        {
            shared![to] = shared[from];
            shared[from] = null;
        }
    }
}
