using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A group of combatants of one faction: its members in order (the first leads it in the field), the battle
/// members that fight with their battle leader, locked, inactive and hidden members, and the parts all members
/// share: learned group abilities, shortcut lists, loot and the grid formation. It spawns its members around its leader, is tied to
/// the spawner that made it and writes its own save data. Its members share its inventory unless every combatant
/// owns its own.
/// </summary>
public class Group : ISaveData
{
    private int factionID;
    private SelectedTargets? selectedTargets;
    private GroupGridFormation? gridFormation;
    private readonly GroupAbilities abilities;
    private GroupShortcuts shortcuts;
    private readonly GroupSharedInventory inventory;

    private readonly GroupRoster roster = new();
    private readonly GroupSpawnerLink spawnerLink = new();
    private readonly GroupLoot loot = new();
    private BattleSystemType battleType = BattleSystemType.TurnBased;

    public Group()
        : this(0)
    {
    }

    public Group(int factionID)
    {
        this.factionID = factionID;
        abilities = CreateAbilities();
        inventory = new GroupSharedInventory(CreateInventory);
        shortcuts = new GroupShortcuts(this);
    }

    /// <summary>The first phase of loading: the faction, the battle leader's position and the loot; <see cref="LoadMembers"/> follows once every group exists.</summary>
    public Group(DataObject? data)
        : this(0)
    {
        if (data == null)
        {
            return;
        }
        LoadGroupData(data);
    }

    /// <summary>The group or its membership changed.</summary>
    public event GroupChanged? Changed;

    public int FactionID
    {
        get => factionID;
        set
        {
            factionID = value;
            CombatantHandler.MarkSidesChanged();
        }
    }

    public GroupAbilities Abilities => abilities;

    public GroupShortcuts Shortcuts => shortcuts;

    /// <summary>
    /// The inventory the members share, made on first use; when every combatant owns its own, the leader's.
    /// </summary>
    public HalvexFramework.InventorySystem.Inventory Inventory =>
        Halvex.InventorySettings is { } settings && settings.IsIndividual() && Leader is { } leader
            ? leader.Inventory
            : inventory.Get();

    /// <summary>The inventory <see cref="Inventory"/> gives when it is already made; none, and nothing made, otherwise.</summary>
    internal HalvexFramework.InventorySystem.Inventory? MadeInventory =>
        Halvex.InventorySettings is { } settings && settings.IsIndividual() && Leader is { } leader
            ? leader.MadeInventory
            : inventory.Made;

    /// <summary>Extra loot the group hands out once all its battle members are dead; made on first use.</summary>
    public List<IShortcut> Loot => loot.Entries;

    public bool HasLoot => loot.Any;

    /// <summary>The battle system type the group fights with when it starts or joins a battle from the field.</summary>
    public BattleSystemType BattleType
    {
        get => battleType;
        set => battleType = value;
    }

    public ICombatantSpawner? Spawner => spawnerLink.Spawner;

    public int SpawnerIndex => spawnerLink.Index;

    public bool SpawnerRespawn => spawnerLink.Respawn;

    // Look-ups.
    public int Size => roster.Members.Count;

    public int BattleSize => roster.Battle.Count;

    /// <summary>Members minus battle members; hidden members count as not fighting.</summary>
    public int NonBattleSize => roster.Members.Count - roster.Battle.Count;

    public bool HasLockedBattleMembers => roster.Locked.Count > 0;

    /// <summary>The member list itself, not a copy.</summary>
    public List<Combatant> GetGroup() => roster.Members;

    /// <summary>The battle member list itself, not a copy.</summary>
    public List<Combatant> GetBattle() => roster.Battle;

    public List<Combatant> GetLockedBattle() => roster.Locked;

    public List<Combatant> GetInactiveGroup() => roster.Inactive;

    public List<Combatant> GetHiddenGroup() => roster.Hidden;

    /// <summary>Appends the members the list does not hold yet.</summary>
    public void GetGroup(List<Combatant> list) => MemberLists.AddMissing(roster.Members, list);

    public void GetBattle(List<Combatant> list) => MemberLists.AddMissing(roster.Battle, list);

    public void GetLockedBattle(List<Combatant> list) => MemberLists.AddMissing(roster.Locked, list);

    public void GetInactiveGroup(List<Combatant> list) => MemberLists.AddMissing(roster.Inactive, list);

    public void GetHiddenGroup(List<Combatant> list) => MemberLists.AddMissing(roster.Hidden, list);

    /// <summary>A new list of the members that neither fight nor are hidden, in member order.</summary>
    public List<Combatant> GetNonBattle()
    {
        List<Combatant> list = [];
        GetNonBattle(list);
        return list;
    }

    /// <summary>Appends the members that neither fight nor are hidden and that the list does not hold yet.</summary>
    public void GetNonBattle(List<Combatant> list) => roster.GetNonBattle(list);

    /// <summary>Appends the battle members (<see cref="MenuCombatantScope.Battle"/>) or all members (<see cref="MenuCombatantScope.Group"/>) the list does not hold yet.</summary>
    public void GetMembers(MenuCombatantScope scope, List<Combatant> list)
    {
        if (scope == MenuCombatantScope.Battle)
        {
            MemberLists.AddMissing(roster.Battle, list);
        }
        else if (scope == MenuCombatantScope.Group)
        {
            MemberLists.AddMissing(roster.Members, list);
        }
    }

    public int MemberCount(int id) => MemberLists.Count(roster.Members, id);

    public bool IsMember(int id) => MemberLists.Find(roster.Members, id) != null;

    public bool IsBattleMember(int id) => MemberLists.Find(roster.Battle, id) != null;

    public bool IsInactive(int id) => MemberLists.Find(roster.Inactive, id) != null;

    public bool IsMember(Combatant? combatant) => combatant != null && roster.Members.Contains(combatant);

    public bool IsBattleMember(Combatant? combatant) => combatant != null && roster.Battle.Contains(combatant);

    public bool IsInactive(Combatant? combatant) => combatant != null && roster.Inactive.Contains(combatant);

    public bool IsLockedBattleMember(Combatant? combatant) => combatant != null && roster.Locked.Contains(combatant);

    public bool IsHiddenMember(Combatant? combatant) => combatant != null && roster.Hidden.Contains(combatant);

    /// <summary>The first member of the combatant definition; none when no member has it.</summary>
    public Combatant? Get(int id) => MemberLists.Find(roster.Members, id);

    public Combatant? GetBattle(int id) => MemberLists.Find(roster.Battle, id);

    public Combatant? GetInactive(int id) => MemberLists.Find(roster.Inactive, id);

    /// <summary>A member of the definition, else an inactive one.</summary>
    public Combatant? GetMember(int id) => Get(id) ?? GetInactive(id);

    /// <summary>The member at the index; the first for an index outside the list, none for an empty group.</summary>
    public Combatant? MemberAt(int index) => MemberLists.At(roster.Members, index);

    public Combatant? BattleMemberAt(int index) => MemberLists.At(roster.Battle, index);

    public Combatant? NonBattleMemberAt(int index) => MemberLists.At(GetNonBattle(), index);

    /// <summary>How many members have the shortcut's ability at its level.</summary>
    public int GetAbilityCount(AbilityShortcut shortcut) => GetAbilityOwners(shortcut).Count;

    /// <summary>A new list of the members that have the shortcut's ability at its level.</summary>
    public List<Combatant> GetAbilityOwners(AbilityShortcut shortcut) => roster.Members.FindAll(member => member.Abilities.Has(shortcut));

    public int GetMemberIndex(Combatant? combatant) => combatant != null ? roster.Members.IndexOf(combatant) : -1;

    public int GetBattleMemberIndex(Combatant? combatant) => combatant != null ? roster.Battle.IndexOf(combatant) : -1;

    // Tests.

    /// <summary>The group is the game's active player group.</summary>
    public bool IsPlayerControlled => this == Halvex.Game.ActiveGroup;

    /// <summary>Whether this group's faction regards the faction of the combatant's group as an enemy; false without a combatant and for one without a group, which gets none by asking.</summary>
    public bool IsEnemy(Combatant? combatant) => combatant != null && combatant.HasGroup && IsEnemy(combatant.Group.FactionID);

    public bool IsEnemy(int factionID) => Halvex.Game.Faction.IsEnemy(this.factionID, factionID);

    /// <summary>Every member is dead; false for an empty group.</summary>
    public bool AllDead => MemberLists.AllDead(roster.Members);

    /// <summary>Every battle member is dead; false without battle members.</summary>
    public bool AllDeadBattle => MemberLists.AllDead(roster.Battle);

    // Leaders.

    /// <summary>Member 0, or none for an empty group.</summary>
    public Combatant? FieldLeader => roster.FieldLeader;

    /// <summary>The battle member at the battle leader's position, looked for again when the position is none; the field leader when no battle member leads.</summary>
    public Combatant? BattleLeader
    {
        get
        {
            if (!roster.HasValidBattleLeader)
            {
                FindNewBattleLeader();
            }
            return roster.CurrentBattleLeader;
        }
    }

    /// <summary>The battle leader while a battle holds the control, else the field leader.</summary>
    public Combatant? Leader => Halvex.Control.InBattle ? BattleLeader : FieldLeader;

    /// <summary>The battle leader's position; it may be none (-1) or past the end until the battle leader is next looked for.</summary>
    public int BattleLeaderIndex => roster.BattleLeaderIndex;

    /// <summary>When the battle leader's position is none or its member is dead: the first living battle member in battle leads, else none does.</summary>
    public void FindNewBattleLeader()
    {
        roster.FindNewBattleLeader();
        abilities.FollowLeader(roster.PeekBattleLeader());
    }

    /// <summary>
    /// Makes the combatant the first member; with <paramref name="moveOldBack"/> the old first member goes to the
    /// end, else it moves one place back. The battle leader follows when the new leader fights.
    /// </summary>
    public void SetLeader(Combatant? newLeader, bool moveOldBack)
    {
        if (newLeader == null)
        {
            return;
        }
        if (roster.Members.Count > 0 && roster.Members[0] == newLeader)
        {
            FireChanged();
            return;
        }
        Combatant? oldLeader = FieldLeader;
        roster.MakeFirst(newLeader, moveOldBack);
        // Notifications follow the player: the active group's leader.
        if (IsPlayerControlled)
        {
            if (oldLeader != null)
            {
                oldLeader.Inventory.ShowNotifications = false;
            }
            newLeader.Inventory.ShowNotifications = true;
        }
        foreach (Combatant member in roster.Members)
        {
            member.Object.MoveAI?.LeaderChanged(oldLeader, newLeader);
        }
        FireChanged();
    }

    /// <summary>The battle leader when it is in the scene; else the first living battle member in battle that is; else none.</summary>
    public Combatant? GetSpawnedBattleLeader() =>
        BattleLeader is { GameObject: not null } leader ? leader : roster.FirstSpawnedInBattle();

    /// <summary>The first living battle member, else the first living member, else the leader.</summary>
    public Combatant? GetFirstAlive() => roster.FirstAlive() ?? Leader;

    public Combatant? GetFirstNonHiddenMember() => roster.FirstNonHidden();

    // Membership.

    /// <summary>Adds the combatant as a member (and a battle member while there is room), taking it out of its old group; an inactive member returns.</summary>
    public void Join(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (combatant == null || roster.Members.Contains(combatant))
        {
            return;
        }
        ShowMemberChange(combatant, showNotification, showConsole, true);
        roster.Inactive.Remove(combatant);
        roster.Members.Add(combatant);
        combatant.SetGroup(this);
        JoinBattle(combatant);
        roster.VisualSorting.Add(combatant);
        if (IsPlayerControlled && Leader == combatant)
        {
            combatant.Inventory.ShowNotifications = true;
        }
        FireChanged();
    }

    /// <summary>
    /// Adds a member to the battle members, while the player's group has room; a combatant that is no member
    /// joins the group instead. New battle members are spawned around a leader that is in the scene.
    /// </summary>
    public void JoinBattle(Combatant? combatant)
    {
        if (combatant == null || roster.Battle.Contains(combatant))
        {
            return;
        }
        if (IsPlayerControlled && roster.Battle.Count >= PlayerMaxBattleGroupSize)
        {
            return;
        }
        if (!roster.Members.Contains(combatant))
        {
            Join(combatant, false, false);
            return;
        }
        roster.Battle.Add(combatant);
        SpawnNewBattleMembers();
        FireChanged();
    }

    /// <summary>The first member of the combatant definition leaves the group; nothing when no member has it.</summary>
    public void Leave(int id, bool destroyPrefab, bool showNotification, bool showConsole) =>
        Leave(Get(id), destroyPrefab, showNotification, showConsole);

    /// <summary>
    /// Makes a member inactive: it leaves the battle group, stays with the group and keeps its place in the
    /// visual sorting for when it joins again. A combatant that is no member is ignored.
    /// </summary>
    public void Leave(Combatant? combatant, bool destroyPrefab, bool showNotification, bool showConsole)
    {
        if (combatant == null || !roster.Members.Contains(combatant))
        {
            return;
        }
        ShowMemberChange(combatant, showNotification, showConsole, false);
        UnlockBattleMember(combatant);
        LeaveBattle(combatant, destroyPrefab);
        roster.Members.Remove(combatant);
        roster.Inactive.Add(combatant);
        shortcuts.RemoveCombatant(combatant);
        FireChanged();
    }

    public void Remove(int id, bool setGroup, bool destroyPrefab, bool showNotification, bool showConsole) =>
        Remove(Get(id), setGroup, destroyPrefab, showNotification, showConsole);

    /// <summary>
    /// Takes a member or inactive member out of the group; with <paramref name="setGroup"/> the combatant is
    /// left in a group of its own. A combatant of another group is ignored, so its own group keeps it.
    /// </summary>
    public void Remove(Combatant? combatant, bool setGroup, bool destroyPrefab, bool showNotification, bool showConsole)
    {
        if (combatant == null || (!roster.Members.Contains(combatant) && !roster.Inactive.Contains(combatant)))
        {
            return;
        }
        ShowMemberChange(combatant, showNotification, showConsole, false);
        if (setGroup)
        {
            combatant.ClearGroup();
        }
        UnlockBattleMember(combatant);
        LeaveBattle(combatant, destroyPrefab);
        roster.Members.Remove(combatant);
        roster.Inactive.Remove(combatant);
        shortcuts.RemoveCombatant(combatant);
        roster.VisualSorting.Remove(combatant);
        FireChanged();
    }

    /// <summary>Takes the combatant out of the battle group; a locked battle member stays.</summary>
    public void LeaveBattle(Combatant? combatant, bool destroyPrefab)
    {
        if (combatant == null || roster.Locked.Contains(combatant))
        {
            return;
        }
        DoLeaveBattle(combatant, destroyPrefab);
        FireChanged();
    }

    /// <summary>The player role moves on when the player leaves; the battle leader keeps leading while it stays a battle member.</summary>
    public void DoLeaveBattle(Combatant combatant, bool destroyPrefab)
    {
        PlayerChangeCheck(combatant);
        roster.RemoveFromBattle(combatant, BattleLeader);
        if (destroyPrefab)
        {
            combatant.Object.DestroyPrefab();
        }
        shortcuts.RemoveCombatant(combatant);
        gridFormation?.CombatantRemoved(combatant);
    }

    /// <summary>
    /// When the player (the first member of the player's group) is moved or leaves the battle group, the first
    /// battle member (the second, when the player stands first) becomes the player; an only battle member stays.
    /// </summary>
    public void PlayerChangeCheck(Combatant combatant)
    {
        if (!IsPlayerControlled || roster.Members.Count == 0 || roster.Battle.Count == 0 || roster.Members[0] != combatant)
        {
            return;
        }
        Combatant? newPlayer = roster.Battle[0] != combatant ? roster.Battle[0] : roster.Battle.Count > 1 ? roster.Battle[1] : null;
        if (newPlayer != null)
        {
            Halvex.Game.PlayerHandler.SetPlayer(newPlayer, false);
        }
    }

    public void LockBattleMember(Combatant? combatant)
    {
        if (combatant != null && roster.Battle.Contains(combatant) && !roster.Locked.Contains(combatant))
        {
            roster.Locked.Add(combatant);
            FireChanged();
        }
    }

    public void UnlockBattleMember(Combatant? combatant)
    {
        if (combatant != null && roster.Locked.Remove(combatant))
        {
            FireChanged();
        }
    }

    /// <summary>Takes a member out of the battle group and out of member choices; it keeps its place and its object. Hiding twice hides once.</summary>
    public void HideMember(Combatant? combatant)
    {
        if (combatant == null || !roster.Members.Contains(combatant))
        {
            return;
        }
        roster.Locked.Remove(combatant);
        roster.Hide(combatant, BattleLeader);
        shortcuts.RemoveCombatant(combatant);
        gridFormation?.CombatantRemoved(combatant);
        FireChanged();
    }

    /// <summary>Ends the hiding; the member does not rejoin the battle group.</summary>
    public void UnhideMember(Combatant? combatant)
    {
        if (combatant != null && roster.Members.Contains(combatant))
        {
            roster.Hidden.Remove(combatant);
            FireChanged();
        }
    }

    /// <summary>Ticks every member that has no object in the scene; the active player group's members tick so.</summary>
    public void Tick(float time, float battleTime)
    {
        // A member may leave during its tick; counting down keeps the others in step.
        for (int i = roster.Members.Count - 1; i >= 0; i--)
        {
            if (i < roster.Members.Count && roster.Members[i] is { GameObject: null } member)
            {
                member.Tick(time, battleTime);
            }
        }
    }

    // Shared parts.

    /// <summary>The targets chosen for the whole group, made on first use.</summary>
    public SelectedTargets SelectedTargets => selectedTargets ??= new SelectedTargets(this);

    /// <summary>The group's grid formation, made on first use.</summary>
    public GroupGridFormation GridFormation => gridFormation ??= new GroupGridFormation(this);

    /// <summary>The group keeps an active grid formation.</summary>
    public bool InFormation => gridFormation is { InFormation: true };

    /// <summary>Clears the group's selected targets, then every member's.</summary>
    public void ClearTargets()
    {
        SelectedTargets.Clear();
        foreach (Combatant member in roster.Members)
        {
            member.SelectedTargets.Clear();
        }
    }

    /// <summary>Marks every member's displays as changed.</summary>
    public void MarkHUDUpdate()
    {
        foreach (Combatant member in roster.Members)
        {
            member.UI.MarkChange();
        }
    }

    /// <summary>Raises <see cref="Changed"/>, then tells every member; the group abilities follow the battle leader.</summary>
    public void FireChanged()
    {
        abilities.FollowLeader(PeekBattleLeader());
        Changed?.Invoke(this);
        for (int i = 0; i < roster.Members.Count; i++)
        {
            roster.Members[i].FireGroupChanged();
        }
    }

    public int AverageLevel => MemberLists.Average(roster.Members, static c => c.Status.Level);

    public int AverageBattleLevel => MemberLists.Average(roster.Battle, static c => c.Status.Level);

    public int AverageMaxLevel => MemberLists.Average(roster.Members, static c => c.Status.MaxLevel);

    public int AverageBattleMaxLevel => MemberLists.Average(roster.Battle, static c => c.Status.MaxLevel);

    public int AverageClassLevel => MemberLists.Average(roster.Members, static c => c.Class.Level);

    public int AverageBattleClassLevel => MemberLists.Average(roster.Battle, static c => c.Class.Level);

    public int AverageMaxClassLevel => MemberLists.Average(roster.Members, static c => c.Class.MaxLevel);

    public int AverageBattleMaxClassLevel => MemberLists.Average(roster.Battle, static c => c.Class.MaxLevel);

    /// <summary>The mean turn number of the members, truncated; 0 without members.</summary>
    public int AverageTurn => roster.Members.Count == 0 ? 0 : MemberLists.Average(roster.Members, static c => c.Battle.Turn);

    public int AverageBattleTurn => roster.Battle.Count == 0 ? 0 : MemberLists.Average(roster.Battle, static c => c.Battle.Turn);

    public float AverageTurnValue => MemberLists.Mean(roster.Members, static c => c.Battle.TurnValue);

    public float AverageBattleTurnValue => MemberLists.Mean(roster.Battle, static c => c.Battle.TurnValue);

    public float AverageActionBar => MemberLists.Mean(roster.Members, static c => c.Battle.ActionBar);

    public float AverageBattleActionBar => MemberLists.Mean(roster.Battle, static c => c.Battle.ActionBar);

    public float AverageUsedActionBar => MemberLists.Mean(roster.Members, static c => c.Battle.UsedActionBar);

    public float AverageBattleUsedActionBar => MemberLists.Mean(roster.Battle, static c => c.Battle.UsedActionBar);

    public float AverageActionTime => MemberLists.Mean(roster.Members, static c => c.Battle.ActionTime);

    public float AverageBattleActionTime => MemberLists.Mean(roster.Battle, static c => c.Battle.ActionTime);

    public float AverageActionTimeMax => MemberLists.Mean(roster.Members, static c => c.Battle.ActionTimeMax);

    public float AverageBattleActionTimeMax => MemberLists.Mean(roster.Battle, static c => c.Battle.ActionTimeMax);

    private void SpreadAggression(Combatant combatant, Utilities.Range range, bool faction)
    {
        for (int i = 0; i < roster.Battle.Count; i++)
        {
            Combatant member = roster.Battle[i];
            if (member != combatant && (faction ? member.Setting.aggressionReactFaction : member.Setting.aggressionReactGroup)
                && range.InRange(combatant, member))
            {
                member.IsAggressive = combatant.IsAggressive;
            }
        }
    }

    // Only the player's group tells of its members coming and going.
    private void ShowMemberChange(Combatant combatant, bool showNotification, bool showConsole, bool join)
    {
        if ((showNotification || showConsole) && IsPlayerControlled)
        {
            GroupMemberNotice.Show(combatant, showNotification, showConsole, join);
        }
    }

    // Orderings.

    /// <summary>Puts the list's combatants that the visual sorting holds first, in that order; the others keep theirs behind them.</summary>
    public void SortVisual(List<Combatant>? list) => roster.VisualSorting.Sort(list);

    /// <summary>Moves the combatant to the other's place in the visual sorting.</summary>
    public void ChangeVisualSorting(Combatant? combatant, Combatant? otherCombatant) => roster.VisualSorting.Move(combatant, otherCombatant, roster.Members);

    /// <summary>Moves the entry at the index to the new index, held within the list.</summary>
    public void ChangeVisualSorting(int index, int newIndex) => roster.VisualSorting.Move(index, newIndex, roster.Members);

    /// <summary>Moves the battle member to the other's place in the battle order; whoever then stands at the battle leader's position leads.</summary>
    public void ChangeBattleSort(Combatant? combatant, Combatant? otherCombatant) => MoveTo(roster.Battle, combatant, otherCombatant);

    /// <summary>Moves the member to the other's place in the member order.</summary>
    public void ChangeMemberSort(Combatant? combatant, Combatant? otherCombatant) => MoveTo(roster.Members, combatant, otherCombatant);

    /// <summary>
    /// The combatant <paramref name="offset"/> places on in the battle members or the members (one that is not
    /// listed counts as place -1); a step past either end lands on the opposite end. None for an empty list.
    /// </summary>
    public Combatant? GetOffset(Combatant? combatant, int offset, bool battleGroup) =>
        MemberLists.Offset(battleGroup ? roster.Battle : roster.Members, combatant, offset);

    /// <summary>
    /// Steps on from the combatant until a member the player can control (and, with <paramref name="notDead"/>,
    /// that lives) is found; after passing an end of the list twice it gives up and answers the combatant.
    /// </summary>
    public Combatant? GetOffsetControllable(Combatant? combatant, int offset, bool battleGroup, bool notDead) =>
        MemberLists.OffsetControllable(battleGroup ? roster.Battle : roster.Members, combatant, offset, notDead);

    // Reshaping the battle group.

    /// <summary>
    /// Makes the list the battle group: left-out battle members leave the running battle and the live
    /// registry's locks, new ones take their place there. The battle leader keeps leading while it stays;
    /// otherwise the first entry leads. The group's own locks are left as they are.
    /// </summary>
    public void SetBattleGroup(List<Combatant?> list)
    {
        Combatant? leader = BattleLeader;
        List<Combatant> kept = [];
        var handover = new GroupBattleHandover();
        foreach (Combatant member in roster.Battle.ToArray())
        {
            if (list.Contains(member))
            {
                kept.Add(member);
                continue;
            }
            PlayerChangeCheck(member);
            shortcuts.RemoveCombatant(member);
            handover.Release(member);
        }
        roster.Battle.Clear();
        foreach (Combatant? entry in list)
        {
            if (entry == null || roster.Battle.Contains(entry))
            {
                continue;
            }
            if (kept.Contains(entry))
            {
                roster.Battle.Add(entry);
                continue;
            }
            if (!roster.Members.Contains(entry))
            {
                roster.Inactive.Remove(entry);
                roster.Members.Add(entry);
                entry.SetGroup(this);
                roster.VisualSorting.Add(entry);
            }
            roster.Battle.Add(entry);
            handover.TakeOver(entry);
        }
        roster.BattleLeaderIndex = leader != null && roster.Battle.Contains(leader) ? roster.Battle.IndexOf(leader) : 0;
        FireChanged();
    }

    /// <summary>
    /// Swaps a battle member for a member that does not fight: the new one takes the old one's place in the
    /// battle order and in the scene. Nothing for a locked or non-fighting old member or a new one that fights.
    /// </summary>
    public void ChangeBattle(Combatant? oldCombatant, Combatant? newCombatant)
    {
        if (oldCombatant == null || newCombatant == null || !roster.Battle.Contains(oldCombatant)
            || roster.Locked.Contains(oldCombatant) || roster.Battle.Contains(newCombatant))
        {
            return;
        }
        roster.Battle[roster.Battle.IndexOf(oldCombatant)] = newCombatant;
        if (oldCombatant.GameObject is { } old && newCombatant.GameObject == null)
        {
            Vector3 position = old.transform.position;
            float yRotation = old.transform.eulerAngles.y;
            oldCombatant.Object.DestroyPrefab();
            newCombatant.Object.Spawn(position, true, yRotation, false, Vector3.one);
        }
        else
        {
            oldCombatant.Object.DestroyPrefab();
            SpawnNewBattleMembers();
        }
        PlayerChangeCheck(oldCombatant);
        gridFormation?.CombatantRemoved(oldCombatant);
        FireChanged();
    }

    /// <summary>Trims the player's battle group to the battle's current maximum, from the last battle member on; their objects go, their locks are released.</summary>
    public void CheckMaxBattleGroup()
    {
        int max = PlayerMaxBattleGroupSize;
        if (!IsPlayerControlled || roster.Battle.Count < max)
        {
            return;
        }
        for (int i = roster.Battle.Count - 1; i >= max; i--)
        {
            Combatant member = roster.Battle[i];
            roster.Locked.Remove(member);
            DoLeaveBattle(member, true);
        }
        if (roster.HasValidBattleLeader)
        {
            roster.BattleLeaderIndex = 0;
        }
        FireChanged();
    }

    // Spawning.

    /// <summary>Spawns the battle members (or all members) around the leader; with <paramref name="onlyNonCreated"/> only those not in the scene.</summary>
    public void SpawnGroup(bool onlyBattle, bool onlyNonCreated) => SpawnGroup(null, onlyBattle, onlyNonCreated);

    public void SpawnGroup(Combatant? leader, bool onlyBattle, bool onlyNonCreated) =>
        SpawnGroup(leader, GroupSpawnPlacement.Entries(onlyBattle ? roster.Battle : roster.Members, onlyNonCreated));

    /// <summary>
    /// Places each entry of the list behind the leader and turns it around the leader by the angle of its place
    /// among the list's entries (empty entries and the leader's own count), then gives it the leader's rotation.
    /// Dead members are placed only in the player's group.
    /// </summary>
    public void SpawnGroup(Combatant? leader, List<Combatant?> list)
    {
        // The given leader, else the leader, the battle leader or the field leader, the first of them in the scene.
        if (GroupSpawnPlacement.FirstSpawned([leader, Leader, BattleLeader, FieldLeader]) is { GameObject: { } center } chosen)
        {
            GroupSpawnPlacement.Place(chosen, center, list, IsPlayerControlled);
        }
    }

    /// <summary>
    /// The turn of place <paramref name="index"/> among <paramref name="count"/> entries around the leader, in
    /// degrees: alternating sides, each side further round.
    /// </summary>
    public static float SpawnAngle(int index, int count) => GroupSpawnPlacement.SpawnAngle(index, count);

    /// <summary>Spawns again the battle members flagged for it, each at the place it has among all battle members.</summary>
    public void RespawnGroup() => SpawnGroup(null, GroupSpawnPlacement.RespawnEntries(roster.Battle));

    /// <summary>Destroys the objects of every member but the leader.</summary>
    public void DestroySpawnedGroup() => GroupSpawnPlacement.Destroy(roster.Members, Leader);

    /// <summary>Destroys the objects of all members and inactive members.</summary>
    public void DestroyInstances()
    {
        GroupSpawnPlacement.Destroy(roster.Members, null);
        GroupSpawnPlacement.Destroy(roster.Inactive, null);
    }

    // The spawner link, regeneration and aggression.

    public void SetSpawner(ICombatantSpawner? spawner, int spawnerIndex, bool respawn) => spawnerLink.Set(spawner, spawnerIndex, respawn);

    /// <summary>Tells a respawning spawner that the group is gone once every battle member is dead, or at once with <paramref name="force"/>.</summary>
    public void CheckSpawner(bool force) => spawnerLink.Check(force, roster.Battle, this);

    /// <summary>Regenerates the battle members (or all members); with <paramref name="revive"/> the dead live again.</summary>
    public void Regenerate(bool onlyBattle, bool revive)
    {
        foreach (Combatant member in (onlyBattle ? roster.Battle : roster.Members).ToArray())
        {
            member.Status.Regenerate(revive);
        }
    }

    /// <summary>The other battle members that react to group aggression and stand within the combatant's notify range take on its aggression.</summary>
    public void AggressionChangeGroup(Combatant combatant) =>
        SpreadAggression(combatant, combatant.Setting.aggressionNotifyRangeGroup, faction: false);

    /// <summary>The same for the members that react to faction aggression, within the faction notify range.</summary>
    public void AggressionChangeFaction(Combatant combatant) =>
        SpreadAggression(combatant, combatant.Setting.aggressionNotifyRangeFaction, faction: true);

    // Saving and loading.

    /// <summary>
    /// The group's save data. Battle, locked, hidden and visual-sorting entries are stored as member positions;
    /// an entry that is no member (an inactive one still in the visual sorting) is stored as -1.
    /// </summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("factionID", factionID);
        data.Set("battleLeaderIndex", roster.BattleLeaderIndex);
        inventory.SaveGame(data);
        roster.SaveGame(data);
        data.Set("abilities", abilities.SaveGame());
        data.Set("shortcuts", shortcuts.SaveGame());
        loot.SaveGame(data);
        return data;
    }

    /// <summary>The whole group from its save data: the first phase, then the members. Groups that refer to each other load with the two phases apart.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        LoadGroupData(data);
        LoadMembers(data, false);
    }

    /// <summary>
    /// The second phase of loading: members and inactive members are made from their data for this group, then
    /// the battle, locked, hidden and visual-sorting positions, the group abilities and the shortcut lists are
    /// read. Positions outside the members and repeated ones are skipped.
    /// </summary>
    public void LoadMembers(DataObject? data, bool loadPositions)
    {
        if (data == null)
        {
            return;
        }
        roster.LoadGame(data, entry => new Combatant(entry, loadPositions, this));
        abilities.LoadGame(data.GetFile("abilities"));
        roster.MarkResetStatus();
        inventory.LoadGame(data);
        if (data.ContainsArray<DataObject>("shortcutList"))
        {
            shortcuts = new GroupShortcuts(this);
            shortcuts.LoadGame(data);
        }
        else if (data.GetFile("shortcuts") is { } saved)
        {
            shortcuts = new GroupShortcuts(this);
            shortcuts.LoadGame(saved);
        }
    }

    /// <summary>
    /// What the group abilities listen to: the battle leader the next read of <see cref="BattleLeader"/> gives,
    /// found without moving the battle leader's position.
    /// </summary>
    internal Combatant? PeekBattleLeader() => roster.PeekBattleLeader();

    private void LoadGroupData(DataObject data)
    {
        data.Get("factionID", ref factionID);
        CombatantHandler.MarkSidesChanged();
        int leaderIndex = roster.BattleLeaderIndex;
        data.Get("battleLeaderIndex", ref leaderIndex);
        roster.BattleLeaderIndex = leaderIndex;
        loot.LoadGame(data);
    }

    /// <summary>The group's abilities; a derived group may bring its own.</summary>
    protected virtual GroupAbilities CreateAbilities() => new(this);

    protected virtual HalvexFramework.InventorySystem.Inventory CreateInventory() => new(this);

    private void MoveTo(List<Combatant> list, Combatant? combatant, Combatant? otherCombatant)
    {
        if (MemberLists.MoveTo(list, combatant, otherCombatant))
        {
            PlayerChangeCheck(otherCombatant!);
            abilities.FollowLeader(PeekBattleLeader());
        }
    }

    // New battle members join the leader in the scene; the player's group only where the settings spawn it.
    private void SpawnNewBattleMembers()
    {
        if (Leader is { GameObject: not null } && (!IsPlayerControlled || SpawnsGroup))
        {
            SpawnGroup(true, true);
        }
    }

    private static int PlayerMaxBattleGroupSize => Halvex.Battle.PlayerMaxBattleGroupSize;

    private static bool SpawnsGroup => Halvex.GameSettings?.spawnGroup ?? false;

}
