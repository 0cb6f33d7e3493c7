/*
 * Answers which ability types a combatant has, which abilities belong to a type, and whether a
 * type holds something new. The queries walk the chosen groups and differ in the test: GetTypes
 * hands each entry to its ability type, GetByType relies on MatchesType, and HasType on CheckType.
 * Two fields are shared between calls: newAbilityTypes, recounted by CheckUpdate when the lists
 * are stale, and notSubTypes, emptied by each HasType. HasNewTypes uses the first for a quick
 * exit, then runs HasType for each type.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

public partial class CombatantAbilities
{
    // Type queries of the menus.

    /// <summary>Counts again which types hold an ability marked new.</summary>
    public void UpdateLists()
    {
        // Cleared first, because AddNewTypes only adds: a type whose last new ability was unmarked
        // would otherwise stay listed.
        newAbilityTypes.Clear();
        AddNewTypes(both);
        AddNewTypes(field);
        AddNewTypes(battle);
        AddNewTypes(passive);
        changes.Rebuilt();
    }

    /// <summary>
    /// Each type is listed once, however many of its abilities are new, and the Contains test also
    /// holds across the four lists.
    /// </summary>
    private void AddNewTypes(List<AbilityShortcut> list)
    {
        foreach (AbilityShortcut entry in list)
        {
            if (entry.IsNewContent && !newAbilityTypes.Contains(entry.TypeID))
            {
                newAbilityTypes.Add(entry.TypeID);
            }
        }
    }

    /// <summary>
    /// Queries that depend on the new marks call this first; the recount runs only while the
    /// tracker reports stale, so repeated menu queries stay cheap.
    /// </summary>
    private void CheckUpdate()
    {
        if (changes.IsStale)
        {
            UpdateLists();
        }
    }

    /// <summary>The ability types as seen below <paramref name="parentType"/> of the chosen groups, with what the developments and learned trees can still bring.</summary>
    public List<int> GetTypes(int parentType, bool addDevelopmentTypes, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary)
    {
        CheckUpdate();
        List<int> list = [];
        if (addAttacks)
        {
            foreach (AbilityShortcut entry in attack)
            {
                AddType(entry, parentType, list);
            }
        }
        if (addCounters)
        {
            AddType(counter, parentType, list);
        }
        // GetClassAbility may give null, in which case the group adds nothing.
        if (addClass && GetClassAbility() is { } current)
        {
            AddType(current, parentType, list);
        }
        if (addActive)
        {
            // addTemporary filters only the active and passive lists here; attacks, the counter
            // and the class ability are added without it.
            AddTypes(both, addTemporary, parentType, list);
            if (addDevelopmentTypes)
            {
                AddDevelopmentTypes(parentType, list, UseableIn.Both);
            }
        }
        if (addPassive)
        {
            AddTypes(passive, addTemporary, parentType, list);
            if (addDevelopmentTypes)
            {
                // UseableIn.None is how the passive types are asked for, as UseableIn.Both is for
                // the active ones above.
                AddDevelopmentTypes(parentType, list, UseableIn.None);
            }
        }
        return list;
    }

    /// <summary>The types of the abilities usable in <paramref name="useIn"/>, with the developments' and learned trees' types.</summary>
    public List<int> GetTypes(UseableIn useIn, IncludeCheckType addTemporary, int parentType, bool addDevelopmentTypes)
    {
        List<int> list = [];
        foreach (AbilityShortcut entry in GetAbilities(useIn, addTemporary))
        {
            // Skips the registry lookup when the entry's own type is already listed. The list can
            // hold other IDs than the entries' own, since AddTypeToList picks what is seen below
            // parentType.
            if (!list.Contains(entry.TypeID))
            {
                AddType(entry, parentType, list);
            }
        }
        if (addDevelopmentTypes)
        {
            AddDevelopmentTypes(parentType, list, useIn);
        }
        return list;
    }

    private void AddTypes(List<AbilityShortcut> source, IncludeCheckType addTemporary, int parentType, List<int> list)
    {
        foreach (AbilityShortcut entry in source)
        {
            if (PassesTemporary(entry, addTemporary))
            {
                AddType(entry, parentType, list);
            }
        }
    }

    /// <summary>
    /// A missing registry or an unknown type adds nothing.
    /// </summary>
    private static void AddType(AbilityShortcut entry, int parentType, List<int> list) =>
        Halvex.AbilityTypes?.Get(entry.TypeID)?.AddTypeToList(parentType, list);

    /// <summary>
    /// Adds to the caller's list the types that the combatant's own development, then the current
    /// class's, can bring. Without a current class that step is skipped.
    /// </summary>
    private void AddDevelopmentTypes(int parentType, List<int> list, UseableIn useIn)
    {
        owner.Setting.abilityDevelopment.GetAbilityTypes(parentType, list, useIn);
        owner.Class.Current?.abilityDevelopment.GetAbilityTypes(parentType, list, useIn);
        // The switch is read from the combatant's setting alone, and it governs all learned trees.
        // IDs outside the registry are skipped.
        if (owner.Setting.abilityDevelopment.findTypesAbilityTree && Halvex.AbilityTrees is { } trees)
        {
            foreach (int treeID in abilityTree)
            {
                if (treeID >= 0 && treeID < trees.Count)
                {
                    trees.Get(treeID)?.GetAbilityTypes(parentType, list, useIn);
                }
            }
        }
    }

    /// <summary>A new list of the chosen groups' abilities of the type (or below it with <paramref name="checkParent"/>); every one for a negative type.</summary>
    public List<AbilityShortcut> GetByType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary)
    {
        List<AbilityShortcut> list = [];
        // The appending overload does the work; calling that one directly lets a caller gather
        // several queries in one list.
        GetByType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary, list);
        return list;
    }

    /// <summary>Appends the chosen groups' abilities of the type, in group order, without testing for duplicates.</summary>
    public void GetByType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary, List<AbilityShortcut> list)
    {
        CheckUpdate();
        if (addAttacks)
        {
            foreach (AbilityShortcut entry in attack)
            {
                AddIfType(entry, typeID, checkParent, list);
            }
        }
        if (addCounters)
        {
            AddIfType(counter, typeID, checkParent, list);
        }
        if (addClass && GetClassAbility() is { } current)
        {
            AddIfType(current, typeID, checkParent, list);
        }
        if (addActive)
        {
            AddIfType(both, typeID, checkParent, addTemporary, list);
        }
        if (addPassive)
        {
            AddIfType(passive, typeID, checkParent, addTemporary, list);
        }
    }

    /// <summary>
    /// Any negative type takes every entry, so -1 and -2 act alike here, whereas CheckType gives
    /// only -2 that meaning.
    /// </summary>
    private static void AddIfType(AbilityShortcut entry, int typeID, bool checkParent, List<AbilityShortcut> list)
    {
        if (typeID < 0 || MatchesType(entry, typeID, checkParent))
        {
            list.Add(entry);
        }
    }

    /// <summary>
    /// The temporary filter comes first, so a negative type still leaves out entries the filter
    /// rejects.
    /// </summary>
    private static void AddIfType(List<AbilityShortcut> source, int typeID, bool checkParent, IncludeCheckType addTemporary,
        List<AbilityShortcut> list)
    {
        foreach (AbilityShortcut entry in source)
        {
            if (PassesTemporary(entry, addTemporary))
            {
                AddIfType(entry, typeID, checkParent, list);
            }
        }
    }

    /// <summary>Whether one of the chosen groups' abilities passes <see cref="CheckType"/>.</summary>
    public bool HasType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive, bool addPassive,
        IncludeCheckType addTemporary, bool checkNewContent)
    {
        if (checkNewContent)
        {
            CheckUpdate();
        }
        // The list holds types found not to be below one particular typeID, so it must start empty
        // for each query. If type 7 is not below 3 but is below 5, a 7 left over from asking about
        // 3 would make the query for 5 answer false.
        notSubTypes.Clear();
        if (addAttacks)
        {
            foreach (AbilityShortcut entry in attack)
            {
                if (CheckType(checkParent, typeID, entry, notSubTypes, addTemporary, checkNewContent))
                {
                    return true;
                }
            }
        }
        // The counter and class ability are tested with a fixed IncludeCheckType.Yes, so the
        // caller's addTemporary does not reach them.
        if ((addCounters && CheckType(checkParent, typeID, counter, notSubTypes, IncludeCheckType.Yes, checkNewContent))
            || (addClass && GetClassAbility() is { } current && CheckType(checkParent, typeID, current, notSubTypes, IncludeCheckType.Yes, checkNewContent)))
        {
            return true;
        }
        return (addActive && AnyOfType(both, checkParent, typeID, addTemporary, checkNewContent))
            || (addPassive && AnyOfType(passive, checkParent, typeID, addTemporary, checkNewContent));
    }

    /// <summary>
    /// Shares notSubTypes with the rest of the running HasType, so a type ruled out among the
    /// attacks is not looked up again here.
    /// </summary>
    private bool AnyOfType(List<AbilityShortcut> list, bool checkParent, int typeID, IncludeCheckType addTemporary, bool checkNewContent)
    {
        foreach (AbilityShortcut entry in list)
        {
            if (CheckType(checkParent, typeID, entry, notSubTypes, addTemporary, checkNewContent))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The test of one ability in a type query: new when asked, through the temporary filter, then -2 for any type,
    /// the type itself, or with <paramref name="checkParent"/> a type below it. <paramref name="types"/> gathers the
    /// types found not to lie below during one query.
    /// </summary>
    public bool CheckType(bool checkParent, int typeID, AbilityShortcut ability, List<int> types, IncludeCheckType addTemporary,
        bool checkNewContent)
    {
        // The cheap filters run before any type comparison, so even -2 does not let through an
        // entry that is not new when new content is asked for.
        if ((checkNewContent && !ability.IsNewContent) || !PassesTemporary(ability, addTemporary))
        {
            return false;
        }
        if (typeID == -2)
        {
            return true;
        }
        int own = ability.TypeID;
        if (own == typeID)
        {
            return true;
        }
        // Without checkParent only an exact match counts. With it, a type already ruled out is
        // refused without walking its parents again.
        if (!checkParent || types.Contains(own))
        {
            return false;
        }
        if (IsBelow(own, typeID))
        {
            return true;
        }
        // Example for typeID 3: the first entry of type 7 fails IsBelow and stores 7; the next
        // entry of type 7 stops at the Contains test above.
        types.Add(own);
        return false;
    }

    /// <summary>Whether one of the types (0 or more) holds an ability marked new; false at once when none is marked.</summary>
    public bool HasNewTypes(bool checkParent, IReadOnlyList<int> types, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary)
    {
        // The count must be current before it is read, or the early exit could miss a mark set
        // since the last recount.
        CheckUpdate();
        if (newAbilityTypes.Count == 0)
        {
            return false;
        }
        foreach (int typeID in types)
        {
            // Negative IDs are skipped, so -2 does not mean any type in this list. Each HasType
            // call empties notSubTypes, which keeps one type's results from affecting the next.
            if (typeID >= 0 && HasType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary, true))
            {
                return true;
            }
        }
        return false;
    }
}
