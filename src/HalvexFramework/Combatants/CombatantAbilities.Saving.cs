/*
 * Converts the ability lists to a DataObject tree and back, each entry writing and reading itself
 * through AbilityShortcut. SaveGame and LoadGame share string keys, so a key changed in one must
 * change in the other. LoadGame works on an instance that already holds a counter and attacks: it
 * takes status registrations off the old counter, attacks and learned abilities before replacing
 * them, and ends by marking the derived data stale. A missing key is handled by group: counter,
 * attacks and class abilities stay as they were, learned and temporary abilities end empty, and
 * the mark lists are only ever merged.
 */
using System.Globalization;
using HalvexFramework.Abilities;

namespace HalvexFramework.Combatants;

public partial class CombatantAbilities
{
    // Saving.

    /// <summary>The "abilities" sub-tree: own attacks, class abilities, learned and temporary abilities, trees and marks.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("counter", counter.SaveGame());
        data.Set("attack", Save(attack));
        var classes = new DataObject();
        // The class ID becomes the key text. Invariant culture keeps it plain digits on every
        // machine, the form LoadClassAbilities parses.
        foreach ((int classID, AbilityShortcut entry) in classAbility)
        {
            classes.Set(classID.ToString(CultureInfo.InvariantCulture), entry.SaveGame());
        }
        data.Set("cab", classes);
        data.Set("learned", Save(learned));
        data.Set("temporary", Save(temporary));
        data.Set("abilityTree", abilityTree.ToArray());
        SetIfAny(data, "addedAbilities", addedAbilities);
        SetIfAny(data, "addedAbilityTrees", addedAbilityTrees);
        SetIfAny(data, "newAbilityTrees", newAbilityTrees);
        return data;
    }

    /// <summary>
    /// Entry i of the array comes from list[i], so attacks return to the same slots on load.
    /// </summary>
    private static DataObject?[] Save(IReadOnlyList<AbilityShortcut> list)
    {
        var entries = new DataObject?[list.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = list[i].SaveGame();
        }
        return entries;
    }

    /// <summary>
    /// An empty list leaves its key out; AddMissing takes a missing key as nothing to add.
    /// </summary>
    private static void SetIfAny(DataObject data, string key, List<int> list)
    {
        if (list.Count > 0)
        {
            data.Set(key, list.ToArray());
        }
    }

    /// <summary>
    /// Replaces what initialisation made with the saved abilities and trees; saved IDs outside their lists are
    /// dropped. The lists are rebuilt when the combatant's load takes the equipment abilities again.
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        // The marks are merged, not replaced, so IDs already noted before the load stay noted.
        AddMissing(data, "addedAbilities", addedAbilities);
        AddMissing(data, "addedAbilityTrees", addedAbilityTrees);
        AddMissing(data, "newAbilityTrees", newAbilityTrees);
        if (data.GetFile("counter") is { } savedCounter)
        {
            // The old counter must be unregistered while the field still points at it; after the
            // assignment its registration could no longer be reached from here.
            counter.UnregisterStatusChanges(owner);
            counter = Load(savedCounter, AbilityActionType.CounterAttack);
            counter.RegisterStatusChanges(owner);
        }
        if (data.GetFileArray("attack") is { } savedAttack)
        {
            foreach (AbilityShortcut entry in attack)
            {
                entry.UnregisterStatusChanges(owner);
            }
            // The saved length wins over the current one. Each slot gets an entry, even where the
            // saved element is null, because Load always returns one.
            attack = new AbilityShortcut[savedAttack.Length];
            for (int i = 0; i < attack.Length; i++)
            {
                attack[i] = Load(savedAttack[i], AbilityActionType.BaseAttack);
                attack[i].RegisterStatusChanges(owner);
            }
        }
        LoadClassAbilities(data.GetFile("cab"));
        // Without an ability registry the count is 0, so every saved learned and temporary ability
        // is dropped.
        int count = Halvex.Abilities?.Count ?? 0;
        foreach (AbilityShortcut entry in learned)
        {
            entry.UnregisterStatusChanges(owner);
        }
        learned.Clear();
        foreach (DataObject? saved in data.GetFileArray("learned") ?? [])
        {
            // The range test needs the loaded entry's ID. With 50 abilities, IDs 0 to 49 pass and
            // 50 is dropped before it is listed or registered.
            if (saved != null && Load(saved, AbilityActionType.Ability) is { } entry && entry.ID >= 0 && entry.ID < count)
            {
                learned.Add(entry);
                entry.RegisterStatusChanges(owner);
            }
        }
        temporary.Clear();
        foreach (DataObject? saved in data.GetFileArray("temporary") ?? [])
        {
            if (saved != null && Load(saved, AbilityActionType.Ability) is { } entry && entry.ID >= 0 && entry.ID < count)
            {
                // Set on every loaded entry, so the flag does not depend on what the save held.
                entry.IsTemporary = true;
                temporary.Add(entry);
            }
        }
        // Emptied before the keys are looked up, so a save with neither key leaves no learned
        // trees.
        abilityTree.Clear();
        int trees = Halvex.AbilityTrees?.Count ?? 0;
        // Older saves kept the learned trees under "trees".
        if (data.Get("abilityTree", out int[] savedTrees) || data.Get("trees", out savedTrees))
        {
            foreach (int treeID in savedTrees)
            {
                if (treeID >= 0 && treeID < trees)
                {
                    abilityTree.Add(treeID);
                }
            }
        }
        // Makes the next CheckUpdate recount the types marked new from the lists as they then
        // stand.
        changes.MarkStale();
    }

    // Each saved class ability replaces the one initialisation made for its class, with its level and experience.
    private void LoadClassAbilities(DataObject? data)
    {
        if (data?.GetData<DataObject>() is not { } saved)
        {
            return;
        }
        int classes = Halvex.Classes?.Count ?? 0;
        foreach ((string key, DataObject entry) in saved)
        {
            // NumberStyles.None accepts digits only, so "-1" or " 3" fails to parse and no lower
            // bound is needed. With 10 classes, "9" is taken and "10" is skipped.
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int classID) && classID < classes && entry != null)
            {
                classAbility[classID] = Load(entry, AbilityActionType.Ability);
            }
        }
    }

    /// <summary>
    /// ID 0 and level 1 are only starting values for LoadGame to work on; the type comes from the
    /// caller, not from the key.
    /// </summary>
    private static AbilityShortcut Load(DataObject? data, AbilityActionType type)
    {
        var entry = new AbilityShortcut(0, 1, type);
        entry.LoadGame(data);
        return entry;
    }

    // A loaded mark list adds only the IDs it does not hold yet.
    private static void AddMissing(DataObject data, string key, List<int> list)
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

    private static AbilityShortcut? Find(List<AbilityShortcut> list, int abilityID)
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

    /// <summary>
    /// The level is a minimum: an entry at level 3 answers a request for level 2 but not for 4. An
    /// entry that is too low does not end the search, so a later one with the same ID can still
    /// match.
    /// </summary>
    private static AbilityShortcut? Find(List<AbilityShortcut> list, int abilityID, int level)
    {
        foreach (AbilityShortcut entry in list)
        {
            if (entry.ID == abilityID && entry.Level >= level)
            {
                return entry;
            }
        }
        return null;
    }
}
