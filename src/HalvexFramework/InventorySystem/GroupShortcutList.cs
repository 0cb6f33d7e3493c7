using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>One of a group's shared shortcut lists: slot index to a member's content; a missing key is an empty slot.</summary>
public class GroupShortcutList : ISaveData
{
    private readonly Group group;
    private readonly Dictionary<int, GroupShortcutSlot> slots = [];

    // Reused so refreshing and removing while walking the slots allocate nothing.
    private readonly List<int> indices = [];

    public GroupShortcutList(Group group)
    {
        this.group = group;
    }

    public Group Group => group;

    public int Count => slots.Count;

    /// <summary>The slot; none empties it. A slot of a member not fighting for the group is dropped silently.</summary>
    public GroupShortcutSlot? this[int index]
    {
        get => slots.TryGetValue(index, out GroupShortcutSlot? slot) ? slot : null;
        set
        {
            if (value == null)
            {
                slots.Remove(index);
            }
            else if (group.IsBattleMember(value.Owner))
            {
                slots[index] = value;
            }
            group.MarkHUDUpdate();
        }
    }

    public bool HasShortcut(int index) => slots.TryGetValue(index, out GroupShortcutSlot? slot) && slot.CheckShortcut();

    /// <summary>Whether a slot of the combatant holds this object, or content of its class (or a base class) with the same ID.</summary>
    public bool Contains(Combatant combatant, IShortcut shortcut)
    {
        Type type = shortcut.GetType();
        foreach (GroupShortcutSlot slot in slots.Values)
        {
            if (slot.Owner != combatant || slot.Shortcut is not { } held)
            {
                continue;
            }
            if (ReferenceEquals(held, shortcut) || (held.GetType().IsAssignableFrom(type) && held.ID == shortcut.ID))
            {
                return true;
            }
        }
        return false;
    }

    public void RemoveCombatant(Combatant combatant)
    {
        indices.Clear();
        foreach (KeyValuePair<int, GroupShortcutSlot> slot in slots)
        {
            if (slot.Value.Owner == combatant)
            {
                indices.Add(slot.Key);
            }
        }
        foreach (int index in indices)
        {
            slots.Remove(index);
        }
        if (indices.Count > 0)
        {
            group.MarkHUDUpdate();
        }
    }

    /// <summary>Renews every slot; without unavailable content kept, a slot whose content is gone is removed.</summary>
    public void UpdateShortcuts()
    {
        bool keep = Halvex.ShortcutSettings?.keepUnavailableShortcuts ?? true;
        indices.Clear();
        indices.AddRange(slots.Keys);
        foreach (int index in indices)
        {
            GroupShortcutSlot slot = slots[index];
            slot.RenewShortcut();
            if (!keep && slot.Shortcut == null)
            {
                slots.Remove(index);
            }
        }
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        foreach (KeyValuePair<int, GroupShortcutSlot> slot in slots)
        {
            data.Set(slot.Key.ToString(CultureInfo.InvariantCulture), slot.Value.SaveGame(group));
        }
        return data;
    }

    /// <summary>Restores the saved slots directly (they were battle members' when saved); content that can't be had again is left out.</summary>
    public void LoadGame(DataObject? data)
    {
        slots.Clear();
        if (data?.GetData<DataObject?>() is not { } entries)
        {
            return;
        }
        foreach (KeyValuePair<string, DataObject?> entry in entries)
        {
            if (entry.Value == null)
            {
                continue;
            }
            if (!int.TryParse(entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                Log.Warning("Saved group shortcut list: slot key \"" + entry.Key + "\" is no decimal number; the slot is skipped.");
                continue;
            }
            var slot = new GroupShortcutSlot(group, entry.Value);
            if (slot.Owner != null && slot.Shortcut != null)
            {
                slots[index] = slot;
            }
        }
    }
}
