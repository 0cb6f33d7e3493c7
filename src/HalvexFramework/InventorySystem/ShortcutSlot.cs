using System.Globalization;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>One slot of a combatant's own shortcut lists or of its group's lists.</summary>
public class ShortcutSlot : BaseData
{
    public bool isGroupShortcut;

    /// <summary>-1 or any index outside the lists is the current list.</summary>
    public int listIndex = -1;

    public int index;

    /// <summary>The slot's content; <paramref name="owner"/> is whoever owns it (the combatant for its own lists).</summary>
    public IShortcut? GetShortcut(Combatant combatant, out Combatant owner)
    {
        owner = combatant;
        if (isGroupShortcut)
        {
            if (GroupList(combatant)?[index] is { } slot)
            {
                owner = slot.Owner ?? combatant;
                return slot.Shortcut;
            }
            return null;
        }
        return combatant.Shortcuts.GetList(listIndex)?[index];
    }

    private GroupShortcutList? GroupList(Combatant combatant) => combatant.HasGroup ? combatant.Group.Shortcuts.GetList(listIndex) : null;

    /// <summary>Puts the content into the slot; none clears it. A missing list takes nothing; a group list only a battle member's.</summary>
    public void SetShortcut(Combatant combatant, IShortcut? shortcut)
    {
        if (isGroupShortcut)
        {
            if (GroupList(combatant) is { } shared)
            {
                shared[index] = shortcut == null ? null : new GroupShortcutSlot(combatant, shortcut);
            }
        }
        else if (combatant.Shortcuts.GetList(listIndex) is { } list)
        {
            list[index] = shortcut;
        }
    }

    /// <summary>Whether the slot holds exactly this object.</summary>
    public bool IsShortcut(Combatant combatant, IShortcut? shortcut)
    {
        if (isGroupShortcut)
        {
            return GroupList(combatant) is { } shared && shared.HasShortcut(index) && ReferenceEquals(shared[index]!.Shortcut, shortcut);
        }
        return combatant.Shortcuts.GetList(listIndex) is { } list && list.HasShortcut(index) && ReferenceEquals(list[index], shortcut);
    }

    public void AutoArrange(Combatant combatant)
    {
        if (!isGroupShortcut)
        {
            combatant.Shortcuts.AutoArrange();
        }
        else if (combatant.HasGroup)
        {
            combatant.Group.Shortcuts.AutoArrange();
        }
    }

    public string GetInfoText() =>
        (isGroupShortcut ? "Group " : string.Empty) + "Shortcut(" + listIndex.ToString(CultureInfo.InvariantCulture) + ") " + index.ToString(CultureInfo.InvariantCulture);
}
