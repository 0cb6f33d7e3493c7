namespace HalvexFramework.Combatants;

/// <summary>
/// A group's shared shortcut lists. The slots come with the shortcuts; until then the lists write back the
/// "shortcutList" they loaded, as it was read.
/// </summary>
public class GroupShortcuts : ISaveData
{
    private readonly Group owner;
    private readonly BaseRetainedData saved = new();

    public GroupShortcuts(Group owner)
    {
        this.owner = owner;
    }

    public Group Owner => owner;

    /// <summary>Queues the shortcut for the automatic placement in the group's slots when the combatant belongs to the group.</summary>
    public virtual void AutoAdd(Combatant combatant, IShortcut shortcut)
    {
    }

    /// <summary>Takes every slot the combatant owns out of the group's lists.</summary>
    public virtual void RemoveCombatant(Combatant combatant)
    {
    }

    public virtual DataObject SaveGame() => saved.GetData();

    /// <summary>Keeps the "shortcutList" of the data; other keys of it are not the lists'.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        var lists = new DataObject();
        if (data?.GetFileArray("shortcutList") is { } list)
        {
            lists.Set("shortcutList", list);
        }
        saved.SetData(lists);
    }
}
