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
public class CombatantAbilities : ISaveData, IAutoEffectHolder
{
    private readonly Combatant owner;
    private readonly CombatantBaseAttacks attacks;
    private readonly CombatantClassAbilities classes = new();
    private readonly List<AbilityShortcut> learned = [];
    private readonly List<EquipAbilityShortcut> equip = [];
    private readonly List<AbilityShortcut> temporary = [];
    private readonly CombatantAbilityLists lists;
    private readonly CombatantAbilityTrees trees;
    private readonly CombatantAbilityTypes typeQueries;
    private readonly List<int> addedAbilities = [];
    private Group? subscribedGroup;

    public CombatantAbilities(Combatant owner)
    {
        this.owner = owner;
        attacks = new CombatantBaseAttacks(owner);
        lists = new CombatantAbilityLists(owner);
        trees = new CombatantAbilityTrees(owner);
        typeQueries = new CombatantAbilityTypes(owner, lists, attacks, classes, trees);
    }

    /// <summary>The lists or the learned trees changed.</summary>
    public event CombatantChanged? AbilitiesChanged;

    public Combatant Owner => owner;

    /// <summary>The lists changed since the new types were last counted.</summary>
    public bool DataChanged
    {
        get => typeQueries.DataChanged;
        set => typeQueries.DataChanged = value;
    }

    /// <summary>The new marks of the trees changed.</summary>
    public bool TreeDataChanged
    {
        get => trees.DataChanged;
        set => trees.DataChanged = value;
    }

    /// <summary>The ability of the combatant's last action; -1 after any other action and at death.</summary>
    public int LastAbilityID { get; set; } = -1;

    /// <summary>The place in the base-attack chain.</summary>
    public int AttackIndex
    {
        get => attacks.Index;
        set => attacks.Index = value;
    }

    /// <summary>Seconds left before the chain falls back to its first attack; -10 while none runs.</summary>
    public float AttackTimeout => attacks.Timeout;

    /// <summary>The learned tree IDs, in learning order.</summary>
    public IReadOnlyList<int> AbilityTrees => trees.Learned;

    /// <summary>The tree IDs marked new.</summary>
    public IReadOnlyList<int> NewAbilityTrees => trees.MarkedNew;

    /// <summary>The IDs of every ability ever added.</summary>
    public IReadOnlyList<int> AddedAbilities => addedAbilities;

    /// <summary>The ability type IDs holding an ability marked new, as last counted.</summary>
    public IReadOnlyList<int> NewAbilityTypes => typeQueries.NewTypes;

    public void FireChanged() => AbilitiesChanged?.Invoke(owner);

    // Building the lists.

    /// <summary>Rebuilds the lists by where their abilities can be used, then puts the passive abilities' effects on.</summary>
    public virtual void CreateAbilities()
    {
        SubscribeGroup();
        List<AbilityShortcut>? group = owner.HasGroup ? owner.Group.Abilities.GetAbilities() : null;
        lists.Merge(learned, equip, temporary, group);
        SetStartEffects();
        typeQueries.MarkStale();
        FireChanged();
        owner.FireChanged();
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
    public void CheckAddNew(AbilityShortcut ability) => AbilityAddMarks.Check(addedAbilities, ability);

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

    public virtual bool HasLearned(int abilityID, int level) => AbilityEntries.Find(learned, abilityID) is { } found && found.Level >= level;

    public AbilityShortcut? GetLearned(int abilityID) => AbilityEntries.Find(learned, abilityID);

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
        AbilityShortcut? entry = AbilityEntries.Find(temporary, abilityID);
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
        AbilityShortcut? entry = AbilityEntries.Find(temporary, abilityID);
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

    public virtual bool HasTemporary(int abilityID, int level) => AbilityEntries.Find(temporary, abilityID) is { } found && found.Level >= level;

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
        if (classes.Update(owner.Class.ID, owner.Class.Current) is { } entry)
        {
            CheckAddNew(entry);
        }
    }

    public AbilityShortcut? GetClassAbility() => classes.Get(owner.Class.ID);

    public bool HasClassAbility() => GetClassAbility() != null;

    // Look-ups.

    /// <summary>An own base attack, the own counter attack, or an active ability of the ID; none when absent.</summary>
    public AbilityShortcut? GetUseable(int abilityID) => attacks.FindUseable(abilityID) ?? AbilityEntries.Find(lists.Both, abilityID);

    public AbilityShortcut? Get(int abilityID) => AbilityEntries.Find(lists.Both, abilityID) ?? AbilityEntries.Find(lists.Passive, abilityID);

    /// <summary>The active ability of the ID, set to use the level, else the passive one as it is.</summary>
    public AbilityShortcut? Get(int abilityID, int level)
    {
        if (AbilityEntries.Find(lists.Both, abilityID) is { } active)
        {
            active.SetUseLevel(level);
            return active;
        }
        return AbilityEntries.Find(lists.Passive, abilityID);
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
        (AbilityEntries.Find(lists.Both, abilityID, level) ?? AbilityEntries.Find(lists.Passive, abilityID, level)) != null;

    public bool HasAbilities => lists.Any;

    private AbilityShortcut? Find(AbilityShortcut ability, bool withPassive)
    {
        switch (ability.Type)
        {
            case AbilityActionType.BaseAttack or AbilityActionType.CounterAttack:
                return attacks.Find(ability);
            case AbilityActionType.Ability:
                return AbilityEntries.Find(lists.Both, ability.ID, ability.Level)
                    ?? (withPassive ? AbilityEntries.Find(lists.Passive, ability.ID, ability.Level) : null);
            default:
                return null;
        }
    }

    // Lists by where they can be used.

    /// <summary>A new list of the abilities usable in <paramref name="useIn"/> that pass the temporary filter.</summary>
    public List<AbilityShortcut> GetAbilities(UseableIn useIn, IncludeCheckType addTemporary) => typeQueries.GetAbilities(useIn, addTemporary);

    /// <summary>The abilities of <see cref="GetAbilities(UseableIn, IncludeCheckType)"/> of the type (or below it with <paramref name="checkParent"/>); every one for a negative type.</summary>
    public List<AbilityShortcut> GetByType(int typeID, UseableIn useIn, IncludeCheckType addTemporary, bool checkParent) =>
        typeQueries.GetByType(typeID, useIn, addTemporary, checkParent);

    /// <summary>Whether an ability usable in <paramref name="useIn"/> has the type or one below it; any ability for -1.</summary>
    public bool HasType(int typeID, UseableIn useIn, IncludeCheckType addTemporary) => typeQueries.HasType(typeID, useIn, addTemporary);

    // Base attacks and counter attack.

    /// <summary>The own base attacks; a weapon's are used in their place while one is worn.</summary>
    public IReadOnlyList<AbilityShortcut> OwnAttacks => attacks.Own;

    public IReadOnlyList<AbilityShortcut> EquipmentAttacks => attacks.Equipment;

    /// <summary>Takes the worn weapons' base attacks and counter attack again; the chain keeps its place.</summary>
    public virtual void ResetEquipmentAttacks() => attacks.ResetEquipment();

    /// <summary>The base attack at the index of the list in use; an index past the end is set to 0, a negative one gives none.</summary>
    public AbilityShortcut? GetBaseAttack(ref int index) => attacks.Get(ref index);

    /// <summary>The base attack at the index, leaving the caller's index as it is.</summary>
    public AbilityShortcut? GetBaseAttack(int index) => GetBaseAttack(ref index);

    public AbilityShortcut? GetCurrentBaseAttack() => attacks.Current();

    /// <summary>Appends the base attacks in use that the list does not hold yet.</summary>
    public void GetBaseAttacks(List<AbilityShortcut> list) => attacks.GetInUse(list);

    /// <summary>Moves the chain on; the next attack's available time starts the timeout.</summary>
    public void NextBaseAttack() => attacks.Next();

    public void ResetBaseAttack() => attacks.Reset();

    /// <summary>Counts the chain's timeout down while the combatant is free to act; at 0 the chain starts over.</summary>
    public virtual void TickBaseAttackTimeout(float battleTime) => attacks.Tick(battleTime);

    /// <summary>Whether the target is within the use range of the current base attack's level in use.</summary>
    public bool InAttackRange(Combatant target) =>
        GetCurrentBaseAttack()?.GetActiveLevel()?.targetSettings.InUseRange(owner, target) ?? false;

    public AbilityShortcut GetCounterAttack() => attacks.CounterInUse;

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
        attacks.IsOwn(ability) || learned.Contains(ability)
        || (ability is EquipAbilityShortcut equipped && equip.Contains(equipped));

    // Passive abilities.

    public void SetStartEffects() => lists.SetStartEffects();

    public void RemoveStartEffects() => lists.RemoveStartEffects();

    public bool CanApplyEffect(int effectID) => lists.CanApplyEffect(effectID);

    public bool CanRemoveEffect(int effectID) => lists.CanRemoveEffect(effectID);

    public void UseAttackEffects(Combatant target) => lists.UseAttackEffects(target);

    public void UseDefenceEffects(Combatant target) => lists.UseDefenceEffects(target);

    /// <summary>Sets (or with <paramref name="add"/> false clears) the parts the passive abilities add (or block).</summary>
    public void GetEquipmentParts(bool[] flags, bool add) => lists.GetEquipmentParts(flags, add);

    /// <summary>Adds the passive abilities' bonuses to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum) => lists.GetStatusChanges(sum);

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

    // Ability trees.

    /// <summary>Learns the tree; marked new by the first-add rule the first time, by the each-add rule later. False when known.</summary>
    public virtual bool LearnTree(int abilityTreeID, bool showConsole) => TreesChanged(trees.Learn(abilityTreeID, showConsole));

    public virtual bool ForgetTree(int abilityTreeID, bool showConsole) => TreesChanged(trees.Forget(abilityTreeID, showConsole));

    public bool HasTrees => trees.Learned.Count > 0;

    /// <summary>Whether the tree (or with <paramref name="checkParent"/> one below it) is learned, or with <paramref name="checkNewContent"/> marked new.</summary>
    public bool HasTree(bool checkParent, int abilityTreeID, bool checkNewContent) => trees.Has(checkParent, abilityTreeID, checkNewContent);

    public static bool CheckTree(bool checkParent, int abilityTreeID, List<int> list) => CombatantAbilityTrees.Check(checkParent, abilityTreeID, list);

    /// <summary>A new list of the learned trees as seen below <paramref name="parentTree"/>, in learning order.</summary>
    public List<int> GetTrees(int parentTree) => trees.GetTrees(parentTree);

    public bool UnmarkNewTree(int treeID) => trees.UnmarkNew(treeID);

    // Type queries of the menus.

    /// <summary>Counts again which types hold an ability marked new.</summary>
    public void UpdateLists() => typeQueries.UpdateLists();

    /// <summary>The ability types as seen below <paramref name="parentType"/> of the chosen groups, with what the developments and learned trees can still bring.</summary>
    public List<int> GetTypes(int parentType, bool addDevelopmentTypes, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary) =>
        typeQueries.GetTypes(parentType, addDevelopmentTypes, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary);

    /// <summary>The types of the abilities usable in <paramref name="useIn"/>, with the developments' and learned trees' types.</summary>
    public List<int> GetTypes(UseableIn useIn, IncludeCheckType addTemporary, int parentType, bool addDevelopmentTypes) =>
        typeQueries.GetTypes(useIn, addTemporary, parentType, addDevelopmentTypes);

    /// <summary>A new list of the chosen groups' abilities of the type (or below it with <paramref name="checkParent"/>); every one for a negative type.</summary>
    public List<AbilityShortcut> GetByType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary) =>
        typeQueries.GetByType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary);

    /// <summary>Appends the chosen groups' abilities of the type, in group order, without testing for duplicates.</summary>
    public void GetByType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary, List<AbilityShortcut> list) =>
        typeQueries.GetByType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary, list);

    /// <summary>Whether one of the chosen groups' abilities passes <see cref="CheckType"/>.</summary>
    public bool HasType(bool checkParent, int typeID, bool addAttacks, bool addCounters, bool addClass, bool addActive, bool addPassive,
        IncludeCheckType addTemporary, bool checkNewContent) =>
        typeQueries.HasType(checkParent, typeID, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary, checkNewContent);

    /// <summary>
    /// The test of one ability in a type query: new when asked, through the temporary filter, then -2 for any type,
    /// the type itself, or with <paramref name="checkParent"/> a type below it. <paramref name="types"/> gathers the
    /// types found not to lie below during one query.
    /// </summary>
    public bool CheckType(bool checkParent, int typeID, AbilityShortcut ability, List<int> types, IncludeCheckType addTemporary,
        bool checkNewContent) =>
        typeQueries.CheckType(checkParent, typeID, ability, types, addTemporary, checkNewContent);

    /// <summary>Whether one of the types (0 or more) holds an ability marked new; false at once when none is marked.</summary>
    public bool HasNewTypes(bool checkParent, IReadOnlyList<int> types, bool addAttacks, bool addCounters, bool addClass, bool addActive,
        bool addPassive, IncludeCheckType addTemporary) =>
        typeQueries.HasNewTypes(checkParent, types, addAttacks, addCounters, addClass, addActive, addPassive, addTemporary);

    // Saving.

    /// <summary>The "abilities" sub-tree: own attacks, class abilities, learned and temporary abilities, trees and marks.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        attacks.SaveGame(data);
        data.Set("cab", classes.SaveGame());
        data.Set("learned", AbilityEntries.Save(learned));
        data.Set("temporary", AbilityEntries.Save(temporary));
        trees.SaveLearned(data);
        AbilityEntries.SetIfAny(data, "addedAbilities", addedAbilities);
        trees.SaveMarks(data);
        return data;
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
        AbilityEntries.AddMissing(data, "addedAbilities", addedAbilities);
        trees.LoadMarks(data);
        attacks.LoadGame(data);
        classes.LoadGame(data.GetFile("cab"));
        int count = Halvex.Abilities?.Count ?? 0;
        foreach (AbilityShortcut entry in learned)
        {
            entry.UnregisterStatusChanges(owner);
        }
        learned.Clear();
        foreach (DataObject? saved in data.GetFileArray("learned") ?? [])
        {
            if (saved != null && AbilityEntries.Load(saved, AbilityActionType.Ability) is { } entry && entry.ID >= 0 && entry.ID < count)
            {
                learned.Add(entry);
                entry.RegisterStatusChanges(owner);
            }
        }
        temporary.Clear();
        foreach (DataObject? saved in data.GetFileArray("temporary") ?? [])
        {
            if (saved != null && AbilityEntries.Load(saved, AbilityActionType.Ability) is { } entry && entry.ID >= 0 && entry.ID < count)
            {
                entry.IsTemporary = true;
                temporary.Add(entry);
            }
        }
        trees.LoadLearned(data);
        typeQueries.MarkStale();
    }

    // Tree changes are told like list changes.
    private bool TreesChanged(bool changed)
    {
        if (changed)
        {
            FireChanged();
            owner.FireChanged();
        }
        return changed;
    }
}
