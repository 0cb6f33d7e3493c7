using HalvexFramework.Abilities;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// The menus' queries of a combatant's abilities by ability type, over its attacks, class ability and merged
/// lists, with the types its developments and learned trees can still bring; and which types hold an ability
/// marked new, counted again once the lists changed.
/// </summary>
internal sealed class CombatantAbilityTypes
{
    private readonly Combatant owner;
    private readonly CombatantAbilityLists lists;
    private readonly CombatantBaseAttacks attacks;
    private readonly CombatantClassAbilities classes;
    private readonly CombatantAbilityTrees trees;
    private readonly List<int> newAbilityTypes = [];
    // Only the stale mark of the new-type list: the abilities tell their changes at once.
    private readonly ChangeBatch changes = new();
    // Scratch of the type queries, reused so that they allocate nothing in steady state.
    private readonly List<int> notSubTypes = [];

    public CombatantAbilityTypes(Combatant owner, CombatantAbilityLists lists, CombatantBaseAttacks attacks,
        CombatantClassAbilities classes, CombatantAbilityTrees trees)
    {
        this.owner = owner;
        this.lists = lists;
        this.attacks = attacks;
        this.classes = classes;
        this.trees = trees;
    }

    public List<int> NewTypes => newAbilityTypes;

    /// <summary>The lists changed since the new types were last counted.</summary>
    public bool DataChanged
    {
        get => changes.IsStale;
        set
        {
            if (value)
            {
                changes.MarkStale();
            }
            else
            {
                changes.Rebuilt();
            }
        }
    }

    public void MarkStale() => changes.MarkStale();

    /// <summary>Counts again which types hold an ability marked new.</summary>
    public void UpdateLists()
    {
        newAbilityTypes.Clear();
        AddNewTypes(lists.Both);
        AddNewTypes(lists.Field);
        AddNewTypes(lists.Battle);
        AddNewTypes(lists.Passive);
        changes.Rebuilt();
    }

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

    public void CheckUpdate()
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
            foreach (AbilityShortcut entry in attacks.Own)
            {
                AddType(entry, parentType, list);
            }
        }
        if (addCounters)
        {
            AddType(attacks.Counter, parentType, list);
        }
        if (addClass && ClassAbility is { } current)
        {
            AddType(current, parentType, list);
        }
        if (addActive)
        {
            AddTypes(lists.Both, addTemporary, parentType, list);
            if (addDevelopmentTypes)
            {
                AddDevelopmentTypes(parentType, list, UseableIn.Both);
            }
        }
        if (addPassive)
        {
            AddTypes(lists.Passive, addTemporary, parentType, list);
            if (addDevelopmentTypes)
            {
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

    private static void AddType(AbilityShortcut entry, int parentType, List<int> list) =>
        Halvex.AbilityTypes?.Get(entry.TypeID)?.AddTypeToList(parentType, list);

    private void AddDevelopmentTypes(int parentType, List<int> list, UseableIn useIn)
    {
        owner.Setting.abilityDevelopment.GetAbilityTypes(parentType, list, useIn);
        owner.Class.Current?.abilityDevelopment.GetAbilityTypes(parentType, list, useIn);
        if (owner.Setting.abilityDevelopment.findTypesAbilityTree)
        {
            trees.GetAbilityTypes(parentType, list, useIn);
        }
    }

    /// <summary>A new list of the chosen groups' abilities of the type (or below it with <paramref name="checkParent"/>); every one for a negative type.</summary>
    public List<AbilityShortcut> GetByType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary)
    {
        List<AbilityShortcut> list = [];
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
            foreach (AbilityShortcut entry in attacks.Own)
            {
                AddIfType(entry, typeID, checkParent, list);
            }
        }
        if (addCounters)
        {
            AddIfType(attacks.Counter, typeID, checkParent, list);
        }
        if (addClass && ClassAbility is { } current)
        {
            AddIfType(current, typeID, checkParent, list);
        }
        if (addActive)
        {
            AddIfType(lists.Both, typeID, checkParent, addTemporary, list);
        }
        if (addPassive)
        {
            AddIfType(lists.Passive, typeID, checkParent, addTemporary, list);
        }
    }

    private static void AddIfType(AbilityShortcut entry, int typeID, bool checkParent, List<AbilityShortcut> list)
    {
        if (typeID < 0 || MatchesType(entry, typeID, checkParent))
        {
            list.Add(entry);
        }
    }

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
        notSubTypes.Clear();
        if (addAttacks)
        {
            foreach (AbilityShortcut entry in attacks.Own)
            {
                if (CheckType(checkParent, typeID, entry, notSubTypes, addTemporary, checkNewContent))
                {
                    return true;
                }
            }
        }
        if ((addCounters && CheckType(checkParent, typeID, attacks.Counter, notSubTypes, IncludeCheckType.Yes, checkNewContent))
            || (addClass && ClassAbility is { } current && CheckType(checkParent, typeID, current, notSubTypes, IncludeCheckType.Yes, checkNewContent)))
        {
            return true;
        }
        return (addActive && AnyOfType(lists.Both, checkParent, typeID, addTemporary, checkNewContent))
            || (addPassive && AnyOfType(lists.Passive, checkParent, typeID, addTemporary, checkNewContent));
    }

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
        if (!checkParent || types.Contains(own))
        {
            return false;
        }
        if (IsBelow(own, typeID))
        {
            return true;
        }
        types.Add(own);
        return false;
    }

    /// <summary>Whether one of the types (0 or more) holds an ability marked new; false at once when none is marked.</summary>
    public bool HasNewTypes(bool checkParent, IReadOnlyList<int> types, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary)
    {
        CheckUpdate();
        if (newAbilityTypes.Count == 0)
        {
            return false;
        }
        foreach (int typeID in types)
        {
            if (typeID >= 0 && HasType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary, true))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the abilities usable in <paramref name="useIn"/> that pass the temporary filter.</summary>
    public List<AbilityShortcut> GetAbilities(UseableIn useIn, IncludeCheckType addTemporary)
    {
        List<AbilityShortcut> result = [];
        if (lists.Of(useIn) is { } list)
        {
            foreach (AbilityShortcut entry in list)
            {
                if (PassesTemporary(entry, addTemporary))
                {
                    result.Add(entry);
                }
            }
        }
        return result;
    }

    /// <summary>The abilities of <see cref="GetAbilities(UseableIn, IncludeCheckType)"/> of the type (or below it with <paramref name="checkParent"/>); every one for a negative type.</summary>
    public List<AbilityShortcut> GetByType(int typeID, UseableIn useIn, IncludeCheckType addTemporary, bool checkParent)
    {
        List<AbilityShortcut> list = GetAbilities(useIn, addTemporary);
        if (typeID >= 0)
        {
            list.RemoveAll(entry => !MatchesType(entry, typeID, checkParent));
        }
        return list;
    }

    /// <summary>Whether an ability usable in <paramref name="useIn"/> has the type or one below it; any ability for -1.</summary>
    public bool HasType(int typeID, UseableIn useIn, IncludeCheckType addTemporary)
    {
        if (lists.Of(useIn) is not { } list)
        {
            return false;
        }
        foreach (AbilityShortcut entry in list)
        {
            if (PassesTemporary(entry, addTemporary) && (typeID == -1 || MatchesType(entry, typeID, true)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool PassesTemporary(AbilityShortcut entry, IncludeCheckType addTemporary) => addTemporary switch
    {
        IncludeCheckType.Yes => true,
        IncludeCheckType.No => !entry.IsTemporary,
        IncludeCheckType.Only => entry.IsTemporary,
        _ => false,
    };

    private static bool MatchesType(AbilityShortcut entry, int typeID, bool checkParent)
    {
        int own = entry.TypeID;
        return own == typeID || (checkParent && IsBelow(own, typeID));
    }

    // Walks up the type's parents without building its path; as many steps as there are types ends a loop of parents.
    private static bool IsBelow(int typeID, int parentID)
    {
        if (Halvex.AbilityTypes is not { } types || types.Get(typeID) is not { } start)
        {
            return false;
        }
        AbilityType current = start;
        for (int steps = types.Count; steps > 0 && !current.IsRoot; steps--)
        {
            if (types.Get(current.ParentType) is not { } parent || parent.ID == start.ID)
            {
                return false;
            }
            if (parent.ID == parentID)
            {
                return true;
            }
            current = parent;
        }
        return false;
    }

    private AbilityShortcut? ClassAbility => classes.Get(owner.Class.ID);
}
