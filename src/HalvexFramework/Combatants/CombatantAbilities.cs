using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// Every ability a combatant can use: its base attacks and counter attack (own or a weapon's), the class ability
/// of each class it had, learned, equipment, temporary and group abilities merged into the lists by where they
/// can be used, the learned ability trees, and the new marks the menus show.
/// </summary>
public partial class CombatantAbilities : ISaveData, IAutoEffectHolder
{
    private const float NoTimeout = -10;

    private readonly Combatant owner;
    private AbilityShortcut[] attack;
    private AbilityShortcut counter;
    private readonly List<AbilityShortcut> equipAttack = [];
    private AbilityShortcut? equipCounter;
    private readonly Dictionary<int, AbilityShortcut> classAbility = [];
    private readonly List<AbilityShortcut> learned = [];
    private readonly List<EquipAbilityShortcut> equip = [];
    private readonly List<AbilityShortcut> temporary = [];
    private readonly List<AbilityShortcut> passive = [];
    private readonly List<AbilityShortcut> both = [];
    private readonly List<AbilityShortcut> field = [];
    private readonly List<AbilityShortcut> battle = [];
    private readonly List<int> abilityTree = [];
    // Only the stale mark of the new-type list: the abilities tell their changes at once.
    private readonly ChangeBatch changes = new();
    private bool treeDataChanged;
    private readonly List<int> addedAbilities = [];
    private readonly List<int> newAbilityTypes = [];
    private readonly List<int> addedAbilityTrees = [];
    private readonly List<int> newAbilityTrees = [];
    private int attackIndex;
    private float attackTimeout = NoTimeout;
    private Group? subscribedGroup;

    // Scratch of the merge and the type queries, reused so that they allocate nothing in steady state.
    private readonly Dictionary<int, int> recorded = [];
    private readonly List<int> notSubTypes = [];

    public CombatantAbilities(Combatant owner)
    {
        this.owner = owner;
        ActiveAbilitySelection[] own = owner.Setting.baseAttack;
        attack = new AbilityShortcut[own.Length];
        for (int i = 0; i < own.Length; i++)
        {
            attack[i] = own[i].CreateShortcut(AbilityActionType.BaseAttack);
            attack[i].RegisterStatusChanges(owner);
        }
        counter = owner.Setting.counterAttack.CreateShortcut(AbilityActionType.CounterAttack);
        counter.RegisterStatusChanges(owner);
    }

    /// <summary>The lists or the learned trees changed.</summary>
    public event CombatantChanged? AbilitiesChanged;

    public Combatant Owner => owner;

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

    /// <summary>The new marks of the trees changed.</summary>
    public bool TreeDataChanged
    {
        get => treeDataChanged;
        set => treeDataChanged = value;
    }

    /// <summary>The ability of the combatant's last action; -1 after any other action and at death.</summary>
    public int LastAbilityID { get; set; } = -1;

    /// <summary>The place in the base-attack chain.</summary>
    public int AttackIndex
    {
        get => attackIndex;
        set => attackIndex = value;
    }

    /// <summary>Seconds left before the chain falls back to its first attack; -10 while none runs.</summary>
    public float AttackTimeout => attackTimeout;

    /// <summary>The learned tree IDs, in learning order.</summary>
    public IReadOnlyList<int> AbilityTrees => abilityTree;

    /// <summary>The tree IDs marked new.</summary>
    public IReadOnlyList<int> NewAbilityTrees => newAbilityTrees;

    /// <summary>The IDs of every ability ever added.</summary>
    public IReadOnlyList<int> AddedAbilities => addedAbilities;

    /// <summary>The ability type IDs holding an ability marked new, as last counted.</summary>
    public IReadOnlyList<int> NewAbilityTypes => newAbilityTypes;

    public void FireChanged() => AbilitiesChanged?.Invoke(owner);

    // Building the lists.

    /// <summary>Rebuilds the lists by where their abilities can be used, then puts the passive abilities' effects on.</summary>
    public virtual void CreateAbilities()
    {
        SubscribeGroup();
        List<AbilityShortcut>? group = owner.HasGroup ? owner.Group.Abilities.GetAbilities() : null;
        Merge(both, UseableIn.Both, group);
        Merge(field, UseableIn.Field, group);
        Merge(battle, UseableIn.Battle, group);
        Merge(passive, UseableIn.None, group);
        SetStartEffects();
        changes.MarkStale();
        FireChanged();
        owner.FireChanged();
    }

    // Learned entries come first and once; a higher equipment, temporary or group level takes the learned place.
    private void Merge(List<AbilityShortcut> list, UseableIn useIn, List<AbilityShortcut>? group)
    {
        list.Clear();
        recorded.Clear();
        foreach (AbilityShortcut entry in learned)
        {
            if (entry.IsUseable(useIn))
            {
                recorded.TryAdd(entry.ID, list.Count);
                list.Add(entry);
            }
        }
        foreach (EquipAbilityShortcut entry in equip)
        {
            MergeEntry(list, useIn, entry, false);
        }
        foreach (AbilityShortcut entry in temporary)
        {
            MergeEntry(list, useIn, entry, false);
        }
        if (group != null)
        {
            foreach (AbilityShortcut entry in group)
            {
                MergeEntry(list, useIn, entry, true);
            }
        }
    }

    private void MergeEntry(List<AbilityShortcut> list, UseableIn useIn, AbilityShortcut entry, bool record)
    {
        if (!entry.IsUseable(useIn))
        {
            return;
        }
        if (recorded.TryGetValue(entry.ID, out int at))
        {
            if (list[at].Level < entry.Level)
            {
                list[at] = entry;
            }
            return;
        }
        if (record)
        {
            recorded.Add(entry.ID, list.Count);
        }
        list.Add(entry);
    }

    /// <summary>The handler of the group's ability changes: the own group rebuilds the lists, any other is left.</summary>
    public virtual void GroupAbilitiesChanged(Group? group)
    {
        if (group == null || (owner.HasGroup && group == owner.Group))
        {
            CreateAbilities();
        }
        else
        {
            group.Abilities.Changed -= GroupAbilitiesChanged;
            if (subscribedGroup == group)
            {
                subscribedGroup = null;
            }
        }
    }

    // Listens to the abilities of the group the combatant is in now, and to no other group's.
    private void SubscribeGroup()
    {
        Group? current = owner.HasGroup ? owner.Group : null;
        if (current == subscribedGroup)
        {
            return;
        }
        if (subscribedGroup != null)
        {
            subscribedGroup.Abilities.Changed -= GroupAbilitiesChanged;
        }
        subscribedGroup = current;
        if (current != null)
        {
            current.Abilities.Changed += GroupAbilitiesChanged;
        }
    }

    /// <summary>Offers a newly added ability to the combatant's and then the group's automatic slots.</summary>
    public void AutoAddShortcut(AbilityShortcut ability)
    {
        owner.Shortcuts.AutoAdd(ability);
        if (owner.HasGroup)
        {
            owner.Group.Shortcuts.AutoAdd(owner, ability);
        }
    }

    /// <summary>The first add of an ID marks by the first-add rule, each later one by the each-add rule.</summary>
    public void CheckAddNew(AbilityShortcut ability)
    {
        if (addedAbilities.Contains(ability.ID))
        {
            MarkNewContent.Ability?.MarkEachAdd(ability);
        }
        else
        {
            addedAbilities.Add(ability.ID);
            MarkNewContent.Ability?.MarkFirstAdd(ability);
        }
    }

    // Learning and forgetting.

    /// <summary>Learns the ability at the level, or raises a lower learned level to it; false when known at that level.</summary>
    public virtual bool Learn(int abilityID, int level, bool showNotification, bool showConsole) =>
        Learn(abilityID, level, null, showNotification, showConsole);

    /// <summary>Learns a copy of the shortcut, or raises a lower learned level to its level.</summary>
    public virtual bool Learn(AbilityShortcut ability, bool showNotification, bool showConsole) =>
        Learn(ability.ID, ability.Level, ability, showNotification, showConsole);

    private bool Learn(int abilityID, int level, AbilityShortcut? given, bool showNotification, bool showConsole)
    {
        if (HasLearned(abilityID, level))
        {
            return false;
        }
        AbilityShortcut? entry = GetLearned(abilityID);
        if (entry != null)
        {
            PassiveAbility? old = entry.GetPassive();
            entry.Level = level;
            entry.SetUseLevel(level);
            MarkNewContent.Ability?.MarkEachChange(entry);
            old?.autoEffects.RemoveEffects(owner, entry);
        }
        else
        {
            entry = given?.GetCopy() ?? new AbilityShortcut(abilityID, level, AbilityActionType.Ability);
            learned.Add(entry);
            CheckAddNew(entry);
            entry.RegisterStatusChanges(owner);
        }
        Output(entry, true, showNotification, showConsole);
        CreateAbilities();
        owner.Status.MarkResetStatus();
        AutoAddShortcut(entry);
        return true;
    }

    /// <summary>
    /// Forgets the ability whatever its level; its start effects go with it, as nothing else would take off an
    /// effect whose holder is gone. False when it was not learned.
    /// </summary>
    public virtual bool Forget(int abilityID, bool showNotification, bool showConsole)
    {
        AbilityShortcut? entry = GetLearned(abilityID);
        if (entry == null)
        {
            return false;
        }
        learned.Remove(entry);
        entry.UnregisterStatusChanges(owner);
        // Off the lists first, so that its passive level no longer holds its own effects on.
        CreateAbilities();
        entry.RemoveStartEffects(owner);
        owner.Status.MarkResetStatus();
        Output(entry, false, showNotification, showConsole);
        return true;
    }

    private void Output(AbilityShortcut ability, bool learnedNow, bool showNotification, bool showConsole)
    {
        Ability? setting = ability.Setting;
        if (showNotification)
        {
            Ability.GetNotification(setting, learnedNow)?.Show(owner, ability);
        }
        if (!showConsole || Halvex.ConsoleSettings is not { } console)
        {
            return;
        }
        if (learnedNow && console.displayLearning)
        {
            (setting is { ownConsoleLearning: true } ? setting.consoleLearning : console.learnAbility)?.PrintLearnRange(owner, ability);
        }
        else if (!learnedNow && console.displayForgetting)
        {
            (setting is { ownConsoleForgetting: true } ? setting.consoleForgetting : console.forgetAbility)?.PrintForgetRange(owner, ability);
        }
    }

    public virtual bool HasLearned(int abilityID, int level) => Find(learned, abilityID) is { } found && found.Level >= level;

    public AbilityShortcut? GetLearned(int abilityID) => Find(learned, abilityID);

    /// <summary>Whether the very shortcut is a learned one.</summary>
    public bool IsLearned(AbilityShortcut ability) => learned.Contains(ability);

    /// <summary>A new list of the learned and temporary shortcuts.</summary>
    public List<AbilityShortcut> GetAbilities() => [.. learned, .. temporary];

    // Temporary abilities.

    /// <summary>
    /// Adds a temporary ability or raises the level of the one there; with an end type and a time above 0 its
    /// battle state removes it after that many turns or seconds.
    /// </summary>
    public void AddTemporaryAbility(int abilityID, int level, EndAfter removeAfter, float time) =>
        AddTemporary(abilityID, level, null, removeAfter, time);

    /// <summary>Adds a copy of the shortcut as temporary ability; a new one is not offered to the shortcut slots.</summary>
    public void AddTemporaryAbility(AbilityShortcut ability, EndAfter removeAfter, float time) =>
        AddTemporary(ability.ID, ability.Level, ability, removeAfter, time);

    private void AddTemporary(int abilityID, int level, AbilityShortcut? given, EndAfter removeAfter, float time)
    {
        AbilityShortcut? entry = Find(temporary, abilityID);
        if (entry != null)
        {
            if (entry.Level < level)
            {
                entry.Level = level;
                MarkNewContent.Ability?.MarkEachChange(entry);
            }
        }
        else
        {
            entry = given?.GetCopy() ?? new AbilityShortcut(abilityID, level, AbilityActionType.Ability);
            entry.IsTemporary = true;
            temporary.Add(entry);
            // A timer left by an earlier entry of the ID would take this one away.
            owner.Battle.RemoveAutoRemoveTemporaryAbility(abilityID);
            CheckAddNew(entry);
            CreateAbilities();
            owner.Status.MarkResetStatus();
            if (given == null)
            {
                AutoAddShortcut(entry);
            }
        }
        if (removeAfter != EndAfter.None && time > 0)
        {
            owner.Battle.AddAutoRemoveTemporaryAbility(new RemoveTemporaryAbility(abilityID, time, removeAfter));
        }
    }

    /// <summary>Removes the first temporary ability of the ID; its start effects go with it.</summary>
    public virtual void RemoveTemporaryAbility(int abilityID)
    {
        AbilityShortcut? entry = Find(temporary, abilityID);
        if (entry == null)
        {
            return;
        }
        temporary.Remove(entry);
        CreateAbilities();
        entry.RemoveStartEffects(owner);
        owner.Status.MarkResetStatus();
    }

    public void ClearTemporaryAbilities()
    {
        AbilityShortcut[] removed = [.. temporary];
        temporary.Clear();
        owner.Battle.ClearAutoRemoveTemporaryAbility();
        CreateAbilities();
        foreach (AbilityShortcut entry in removed)
        {
            entry.RemoveStartEffects(owner);
        }
        owner.Status.MarkResetStatus();
    }

    /// <summary>Whether the combatant's group knows the ability at the level or higher.</summary>
    public virtual bool HasGroupAbility(int abilityID, int level) => owner.HasGroup && owner.Group.Abilities.HasLearned(abilityID, level);

    public virtual bool HasTemporary(int abilityID, int level) => Find(temporary, abilityID) is { } found && found.Level >= level;

    // Equipment abilities.

    public EquipAbilityShortcut? GetEquipmentAbility(EquipShortcut equipment, EquipmentAbility equipAbility)
    {
        foreach (EquipAbilityShortcut entry in equip)
        {
            if (entry.Equipment == equipment && entry.EquipAbility == equipAbility)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The abilities the worn pieces grant now.</summary>
    public int EquipmentAbilityCount => equip.Count;

    public void AddEquipmentAbility(EquipShortcut equipment, EquipmentAbility equipAbility, int index)
    {
        if (GetEquipmentAbility(equipment, equipAbility) != null)
        {
            return;
        }
        EquipAbilityShortcut entry = CreateEquipmentAbility(equipment, equipAbility, index);
        equip.Add(entry);
        CheckAddNew(entry);
        entry.RegisterStatusChanges(owner);
        CreateAbilities();
        owner.Status.MarkResetStatus();
        AutoAddShortcut(entry);
    }

    /// <summary>The shortcut of the piece's entry, with the entry's ability and level.</summary>
    protected virtual EquipAbilityShortcut CreateEquipmentAbility(EquipShortcut equipment, EquipmentAbility equipAbility, int index) =>
        new(equipment, equipAbility, index);

    /// <summary>Drops the piece's entry; a passive one takes its start effects along.</summary>
    public void RemoveEquipmentAbility(EquipShortcut equipment, EquipmentAbility equipAbility)
    {
        EquipAbilityShortcut? entry = GetEquipmentAbility(equipment, equipAbility);
        if (entry == null)
        {
            return;
        }
        entry.UnregisterStatusChanges(owner);
        equip.Remove(entry);
        CreateAbilities();
        if (entry.Setting is { useableIn: UseableIn.None })
        {
            entry.RemoveStartEffects(owner);
        }
        owner.Status.MarkResetStatus();
    }

    /// <summary>Takes the equipment abilities from the worn pieces again.</summary>
    public virtual void ResetEquipmentAbilities()
    {
        foreach (EquipAbilityShortcut entry in equip)
        {
            entry.UnregisterStatusChanges(owner);
        }
        equip.Clear();
        owner.Equipment.CheckAbilities();
        CreateAbilities();
    }

    // Class abilities.

    /// <summary>Makes the current class's class ability once; a class returned to keeps the one it had.</summary>
    public virtual void UpdateClassAbility()
    {
        int classID = owner.Class.ID;
        if (classAbility.ContainsKey(classID) || owner.Class.Current is not { useClassAbility: true, classAbility: { } selection })
        {
            return;
        }
        AbilityShortcut entry = selection.CreateShortcut(AbilityActionType.Ability);
        classAbility[classID] = entry;
        CheckAddNew(entry);
    }

    public AbilityShortcut? GetClassAbility() => classAbility.GetValueOrDefault(owner.Class.ID);

    public bool HasClassAbility() => GetClassAbility() != null;

    // Look-ups.

    /// <summary>An own base attack, the own counter attack, or an active ability of the ID; none when absent.</summary>
    public AbilityShortcut? GetUseable(int abilityID)
    {
        foreach (AbilityShortcut entry in attack)
        {
            if (entry.ID == abilityID)
            {
                return entry;
            }
        }
        return counter.ID == abilityID ? counter : Find(both, abilityID);
    }

    public AbilityShortcut? Get(int abilityID) => Find(both, abilityID) ?? Find(passive, abilityID);

    /// <summary>The active ability of the ID, set to use the level, else the passive one as it is.</summary>
    public AbilityShortcut? Get(int abilityID, int level)
    {
        if (Find(both, abilityID) is { } active)
        {
            active.SetUseLevel(level);
            return active;
        }
        return Find(passive, abilityID);
    }

    /// <summary>The combatant's shortcut of the same kind and ID at the shortcut's level or higher, set to use that level.</summary>
    public AbilityShortcut? Get(AbilityShortcut ability)
    {
        AbilityShortcut? found = Find(ability, true);
        found?.SetUseLevel(ability.Level);
        return found;
    }

    public bool Has(AbilityShortcut ability) => Find(ability, false) != null;

    /// <summary>An active or passive ability of the ID at the level or higher.</summary>
    public virtual bool Has(int abilityID, int level) =>
        (Find(both, abilityID, level) ?? Find(passive, abilityID, level)) != null;

    public bool HasAbilities => both.Count > 0 || passive.Count > 0;

    private AbilityShortcut? Find(AbilityShortcut ability, bool withPassive)
    {
        switch (ability.Type)
        {
            case AbilityActionType.BaseAttack:
                foreach (AbilityShortcut entry in attack)
                {
                    if (entry.ID == ability.ID && entry.Level >= ability.Level)
                    {
                        return entry;
                    }
                }
                return null;
            case AbilityActionType.CounterAttack:
                return counter.ID == ability.ID && counter.Level >= ability.Level ? counter : null;
            case AbilityActionType.Ability:
                return Find(both, ability.ID, ability.Level) ?? (withPassive ? Find(passive, ability.ID, ability.Level) : null);
            default:
                return null;
        }
    }

    // Lists by where they can be used.

    /// <summary>A new list of the abilities usable in <paramref name="useIn"/> that pass the temporary filter.</summary>
    public List<AbilityShortcut> GetAbilities(UseableIn useIn, IncludeCheckType addTemporary)
    {
        List<AbilityShortcut> result = [];
        if (ListOf(useIn) is { } list)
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
        if (ListOf(useIn) is not { } list)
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

    private List<AbilityShortcut>? ListOf(UseableIn useIn) => useIn switch
    {
        UseableIn.Field => field,
        UseableIn.Battle => battle,
        UseableIn.Both => both,
        UseableIn.None => passive,
        _ => null,
    };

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

    // Base attacks and counter attack.

    /// <summary>The own base attacks; a weapon's are used in their place while one is worn.</summary>
    public IReadOnlyList<AbilityShortcut> OwnAttacks => attack;

    public IReadOnlyList<AbilityShortcut> EquipmentAttacks => equipAttack;

    /// <summary>Takes the worn weapons' base attacks and counter attack again; the chain keeps its place.</summary>
    public virtual void ResetEquipmentAttacks()
    {
        equipAttack.Clear();
        equipCounter = null;
        owner.Equipment.GetBaseAttacks(equipAttack);
        equipCounter = owner.Equipment.GetCounterAttack();
    }

    /// <summary>The base attack at the index of the list in use; an index past the end is set to 0, a negative one gives none.</summary>
    public AbilityShortcut? GetBaseAttack(ref int index)
    {
        if (equipAttack.Count > 0)
        {
            if (index >= equipAttack.Count)
            {
                index = 0;
                return equipAttack[0];
            }
            return index >= 0 ? equipAttack[index] : null;
        }
        if (index >= attack.Length)
        {
            index = 0;
        }
        return index >= 0 && index < attack.Length ? attack[index] : null;
    }

    /// <summary>The base attack at the index, leaving the caller's index as it is.</summary>
    public AbilityShortcut? GetBaseAttack(int index) => GetBaseAttack(ref index);

    public AbilityShortcut? GetCurrentBaseAttack() => GetBaseAttack(ref attackIndex);

    /// <summary>Appends the base attacks in use that the list does not hold yet.</summary>
    public void GetBaseAttacks(List<AbilityShortcut> list)
    {
        IReadOnlyList<AbilityShortcut> inUse = equipAttack.Count > 0 ? equipAttack : attack;
        foreach (AbilityShortcut entry in inUse)
        {
            if (!list.Contains(entry))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>Moves the chain on; the next attack's available time starts the timeout.</summary>
    public void NextBaseAttack()
    {
        attackIndex++;
        if (GetBaseAttack(ref attackIndex) is { } next)
        {
            float time = next.GetActiveLevel()?.availableTime ?? 0;
            attackTimeout = time > 0 ? time : NoTimeout;
        }
    }

    public void ResetBaseAttack()
    {
        attackIndex = 0;
        attackTimeout = NoTimeout;
    }

    /// <summary>Counts the chain's timeout down while the combatant is free to act; at 0 the chain starts over.</summary>
    public virtual void TickBaseAttackTimeout(float battleTime)
    {
        if (attackTimeout == NoTimeout || owner.Actions.ActionState != CombatantActionState.Available)
        {
            return;
        }
        attackTimeout -= battleTime;
        if (attackTimeout <= 0)
        {
            ResetBaseAttack();
        }
    }

    /// <summary>Whether the target is within the use range of the current base attack's level in use.</summary>
    public bool InAttackRange(Combatant target) =>
        GetCurrentBaseAttack()?.GetActiveLevel()?.targetSettings.InUseRange(owner, target) ?? false;

    public AbilityShortcut GetCounterAttack() => equipCounter ?? counter;

    /// <summary>
    /// Rolls the counter chance against the attacker; true when the combatant counters now. In a real-time battle
    /// a success makes the AI counter on its next tick instead.
    /// </summary>
    public virtual bool UseCounter(Combatant target)
    {
        Battle battle = Halvex.Battle;
        if (owner.Status.IsDead || !battle.CanCounter || Halvex.GameSettings is not { } game
            || !game.CheckRandom(owner.Status.GetCounterChance(target)))
        {
            return false;
        }
        if (battle.IsRealTime)
        {
            owner.AI.RealTimeCounterTarget = target;
            return false;
        }
        return true;
    }

    /// <summary>Whether using the shortcut earns use experience: own attacks and counter, learned and equipment abilities.</summary>
    public bool CanGetUseExperience(AbilityShortcut ability) =>
        ability == counter || Array.IndexOf(attack, ability) >= 0 || learned.Contains(ability)
        || (ability is EquipAbilityShortcut equipped && equip.Contains(equipped));

    // Passive abilities.

    public void SetStartEffects()
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.SetStartEffects(owner);
        }
    }

    public void RemoveStartEffects()
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.RemoveStartEffects(owner);
        }
    }

    public bool CanApplyEffect(int effectID)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level && !level.autoEffects.CanApplyEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanRemoveEffect(int effectID)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level && !level.autoEffects.CanRemoveEffect(owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public void UseAttackEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.autoEffects.UseAttackEffects(owner, target);
        }
    }

    public void UseDefenceEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.autoEffects.UseDefenceEffects(owner, target);
        }
    }

    /// <summary>Sets (or with <paramref name="add"/> false clears) the parts the passive abilities add (or block).</summary>
    public void GetEquipmentParts(bool[] flags, bool add)
    {
        foreach (AbilityShortcut entry in passive)
        {
            if (entry.GetPassive() is { } level)
            {
                CombatantEquipment.Mark(flags, add ? level.addEquipmentPart : level.blockedEquipmentPart, add);
            }
        }
    }

    /// <summary>Adds the passive abilities' bonuses to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum)
    {
        foreach (AbilityShortcut entry in passive)
        {
            entry.GetPassive()?.bonus.GetBonus(sum);
        }
    }

    // Ability developments.

    /// <summary>Learns what an ability development gives at the combatant's levels.</summary>
    public virtual void InitDevelopment(LearnAbilitySetting development) => development.Init(owner);

    /// <summary>Learns what an ability development teaches at exactly the levels reached now; the lines of what was learned.</summary>
    public virtual string LearnDevelopment(LearnAbilitySetting development) => development.Learn(owner);

    /// <summary>
    /// Forgets what an ability development taught, except what the combatant's own definition teaches at its
    /// levels, which a class change leaves known.
    /// </summary>
    public virtual void ForgetDevelopment(LearnAbilitySetting development)
    {
        LearnAbilitySetting own = owner.Setting.abilityDevelopment;
        development.Forget(owner, ReferenceEquals(development, own) ? null : own);
    }
}
