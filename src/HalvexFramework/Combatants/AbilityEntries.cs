/*
 * Finds abilities by scanning a list up to the first match, and turns ability lists and lists of
 * marked IDs into saved data and back. Save writes a whole list, while Load restores one entry per
 * call. SetIfAny and AddMissing are the pair for ID lists and need the same key.
 */
using HalvexFramework.Abilities;

namespace HalvexFramework.Combatants;

/// <summary>Look-ups, saving and loading over lists of ability shortcuts and of marked IDs.</summary>
internal static class AbilityEntries
{
    public static AbilityShortcut? Find(List<AbilityShortcut> list, int abilityID)
    {
        foreach (AbilityShortcut entry in list)
        {
            if (entry.ID == abilityID)
            {
                return entry;
            }
        }
        return null;
    }

    public static AbilityShortcut? Find(List<AbilityShortcut> list, int abilityID, int level)
    {
        foreach (AbilityShortcut entry in list)
        {
            // A higher level matches too: asking for level 2 accepts an entry at level 3, but
            // passes over one at level 1 and scans on.
            if (entry.ID == abilityID && entry.Level >= level)
            {
                return entry;
            }
        }
        return null;
    }

    public static DataObject?[] Save(IReadOnlyList<AbilityShortcut> list)
    {
        var entries = new DataObject?[list.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = list[i].SaveGame();
        }
        return entries;
    }

    public static AbilityShortcut Load(DataObject? data, AbilityActionType type)
    {
        var entry = new AbilityShortcut(0, 1, type);
        entry.LoadGame(data);
        return entry;
    }

    public static void SetIfAny(DataObject data, string key, List<int> list)
    {
        // An empty list writes no key, and AddMissing returns early when the key is absent.
        if (list.Count > 0)
        {
            data.Set(key, list.ToArray());
        }
    }

    /// <summary>A loaded mark list adds only the IDs it does not hold yet.</summary>
    public static void AddMissing(DataObject data, string key, List<int> list)
    {
        if (!data.Get(key, out int[] saved))
        {
            return;
        }
        foreach (int id in saved)
        {
            if (!list.Contains(id))
            {
                list.Add(id);
            }
        }
    }
}
