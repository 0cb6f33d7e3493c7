using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A group's shared shortcut lists: each slot holds a battle member's content with that member, so one display
/// can offer several members' abilities, items and commands side by side; and the queue of new content waiting
/// for the group rules.
/// </summary>
public class GroupShortcuts : ISaveData
{
    private readonly Group owner;
    private GroupShortcutList[]? shortcutList;
    private int shortcutIndex;
    private readonly List<GroupShortcutSlot> autoAdd = [];

    public GroupShortcuts(Group owner)
    {
        this.owner = owner;
    }

    public Group Owner => owner;

    public int ListCount
    {
        get
        {
            InitLists();
            return shortcutList!.Length;
        }
    }

    /// <summary>The current list's index as set; <see cref="Current"/> falls back to the first list when it lies outside.</summary>
    public int ListIndex => shortcutIndex;

    /// <summary>The entries still waiting in the queue.</summary>
    public int QueueCount => autoAdd.Count;

    /// <summary>Makes the game's number of group lists when there are none yet.</summary>
    public void InitLists()
    {
        if (shortcutList == null)
        {
            shortcutList = NewLists();
        }
    }

    private GroupShortcutList[] NewLists()
    {
        var lists = new GroupShortcutList[Math.Max(0, Halvex.GameSettings?.groupShortcutListCount ?? 1)];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = new GroupShortcutList(owner);
        }
        return lists;
    }

    /// <summary>The list at the current index, else the first; none without lists.</summary>
    public GroupShortcutList? Current
    {
        get
        {
            InitLists();
            if (shortcutList!.Length == 0)
            {
                return null;
            }
            return shortcutIndex >= 0 && shortcutIndex < shortcutList.Length ? shortcutList[shortcutIndex] : shortcutList[0];
        }
    }

    /// <summary>The list; -1 or an index outside the lists is the current one.</summary>
    public GroupShortcutList? GetList(int index)
    {
        InitLists();
        return index >= 0 && index < shortcutList!.Length ? shortcutList[index] : Current;
    }

    /// <summary>Moves the current list; a step past an end lands on the other end with looping, else stays at the end.</summary>
    public void ChangeList(int change, bool loop)
    {
        int count = ListCount;
        shortcutIndex = ShortcutListIndex.Changed(shortcutIndex, change, count, loop);
        owner.MarkHUDUpdate();
    }

    public void SetList(int index)
    {
        shortcutIndex = ShortcutListIndex.Clamped(index, ListCount);
        owner.MarkHUDUpdate();
    }

    /// <summary>Queues the member's new content for the group rules; content of a combatant of another group is ignored.</summary>
    public virtual void AutoAdd(Combatant combatant, IShortcut? shortcut)
    {
        if (shortcut != null && combatant.HasGroup && combatant.Group == owner)
        {
            autoAdd.Add(new GroupShortcutSlot(combatant, shortcut));
        }
    }

    /// <summary>At most one placement per call; a placed entry stays queued for the other lists, and the queue empties once nothing is placed.</summary>
    public virtual void CheckAutoAdd()
    {
        if (autoAdd.Count == 0)
        {
            return;
        }
        ShortcutSettings? settings = Halvex.ShortcutSettings;
        foreach (GroupShortcutSlot entry in autoAdd)
        {
            if (entry.Owner is not { } member)
            {
                continue;
            }
            CombatantShortcuts.GetRuleSource(member, arrange: false, out bool replace, out AutoShortcutSlots[] own);
            if ((!replace && settings != null && Place(settings.autoAddShortcuts, entry)) || Place(own, entry))
            {
                return;
            }
        }
        autoAdd.Clear();
    }

    private static bool Place(AutoShortcutSlots[] rules, GroupShortcutSlot entry)
    {
        foreach (AutoShortcutSlots rule in rules)
        {
            if (rule.AutoAddGroup(entry))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs every battle member's arrange rules that work on group lists.</summary>
    public void AutoArrange()
    {
        ShortcutSettings? settings = Halvex.ShortcutSettings;
        foreach (Combatant? member in owner.GetBattle())
        {
            if (member == null)
            {
                continue;
            }
            CombatantShortcuts.GetRuleSource(member, arrange: true, out bool replace, out AutoShortcutSlots[] own);
            if (!replace && settings != null)
            {
                foreach (AutoShortcutSlots rule in settings.autoArrangeShortcuts)
                {
                    rule.AutoArrangeGroup(member);
                }
            }
            foreach (AutoShortcutSlots rule in own)
            {
                rule.AutoArrangeGroup(member);
            }
        }
    }

    /// <summary>Takes every slot the combatant owns out of the group's lists.</summary>
    public virtual void RemoveCombatant(Combatant combatant)
    {
        if (shortcutList == null)
        {
            return;
        }
        foreach (GroupShortcutList list in shortcutList)
        {
            list.RemoveCombatant(combatant);
        }
    }

    /// <summary>Renews every list's slots.</summary>
    public void UpdateShortcuts()
    {
        if (shortcutList == null)
        {
            return;
        }
        foreach (GroupShortcutList list in shortcutList)
        {
            list.UpdateShortcuts();
        }
    }

    /// <summary>"shortcutList" once the lists exist; the current index and the queue are not saved.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        if (shortcutList != null)
        {
            data.Set("shortcutList", Array.ConvertAll(shortcutList, list => list.SaveGame()));
        }
        return data;
    }

    /// <summary>Fresh lists of the game's count, each from its saved entry; surplus saved lists are ignored.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data?.GetFileArray("shortcutList") is not { } saved)
        {
            return;
        }
        shortcutList = NewLists();
        for (int i = 0; i < shortcutList.Length && i < saved.Length; i++)
        {
            shortcutList[i].LoadGame(saved[i]);
        }
    }
}
