/*
 * Remembers a slot index together with the list it belongs to, comparing lists by reference rather
 * than by content. Both Set overloads null the opposite list, so at most one is ever held, and
 * Clear returns to index -1 with no list. SetHighlighted copies this state into the tooltip's
 * shared instance, and equality then tells whether two origins name the same slot.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>Which slot a shortcut shown on screen sits in: a slot index in a combatant's or a group's list (at most one of them).</summary>
public sealed class ShortcutSlotOrigin : IEquatable<ShortcutSlotOrigin>
{
    private int index = -1;
    private CombatantShortcutList? combatantList;
    private GroupShortcutList? groupList;

    public int Index => index;

    public CombatantShortcutList? CombatantShortcutList => combatantList;

    public GroupShortcutList? GroupShortcutList => groupList;

    public void Set(int slot, CombatantShortcutList? list)
    {
        index = slot;
        combatantList = list;
        groupList = null;
    }

    public void Set(int slot, GroupShortcutList? list)
    {
        index = slot;
        groupList = list;
        combatantList = null;
    }

    /// <summary>
    /// Only the combatant list is compared, so after Clear a call with -1 and null matches.
    /// </summary>
    public bool Is(int slot, CombatantShortcutList? list) => index == slot && ReferenceEquals(combatantList, list);

    public bool Is(int slot, GroupShortcutList? list) => index == slot && ReferenceEquals(groupList, list);

    public void Clear()
    {
        index = -1;
        combatantList = null;
        groupList = null;
    }

    /// <summary>Marks this slot as the one under the tooltip; an origin without a list marks nothing.</summary>
    public void SetHighlighted()
    {
        if (combatantList == null && groupList == null)
        {
            return;
        }
        // The fields are copied into the existing tooltip object, so a later Set or Clear here
        // leaves the highlight unchanged.
        ShortcutSlotOrigin highlighted = Halvex.GUI.Tooltip.HighlightedSlot;
        highlighted.index = index;
        highlighted.combatantList = combatantList;
        highlighted.groupList = groupList;
    }

    public bool Equals(ShortcutSlotOrigin? other) =>
        other is not null && index == other.index && ReferenceEquals(combatantList, other.combatantList) &&
        ReferenceEquals(groupList, other.groupList);

    public override bool Equals(object? obj) => Equals(obj as ShortcutSlotOrigin);

    public override int GetHashCode()
    {
        // Index 2 gives 391 + 2 = 393, returned as is without a list. Set and Clear change the
        // result, so leave an instance alone while it is a key in a hash-based collection.
        int hash = 17 * 23 + index;
        if (combatantList != null)
        {
            return hash * 23 + combatantList.GetHashCode();
        }
        return groupList != null ? hash * 23 + groupList.GetHashCode() : hash;
    }

    public static bool operator ==(ShortcutSlotOrigin? a, ShortcutSlotOrigin? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(ShortcutSlotOrigin? a, ShortcutSlotOrigin? b) => !(a == b);
}
