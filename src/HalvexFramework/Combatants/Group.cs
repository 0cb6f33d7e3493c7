using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Grid;

namespace HalvexFramework.Combatants;

/// <summary>
/// A group of combatants of one faction: its members in order (the first leads it in the field), the battle
/// members that fight with their battle leader, locked, inactive and hidden members, and the parts all members
/// share: learned group abilities, shortcut lists, loot and the grid formation. It spawns its members around its leader, is tied to
/// the spawner that made it and writes its own save data. Its members share its inventory unless every combatant
/// owns its own.
/// </summary>
public partial class Group : ISaveData
{
    private int factionID;
    private SelectedTargets? selectedTargets;
    private GroupGridFormation? gridFormation;
    private List<IShortcut>? loot;
    private readonly GroupAbilities abilities;
    private GroupShortcuts shortcuts;
    private HalvexFramework.InventorySystem.Inventory? inventory;

    private readonly List<Combatant> members = [];
    private readonly List<Combatant> battleMembers = [];
    private readonly List<Combatant> lockedBattleMembers = [];
    private readonly List<Combatant> inactiveMembers = [];
    private readonly List<Combatant> hiddenMembers = [];
    private int battleLeaderIndex;
    private List<Combatant>? visualSorting;

    private ICombatantSpawner? spawner;
    private int spawnerIndex = -1;
    private bool spawnerRespawn;
    private BattleSystemType battleType = BattleSystemType.TurnBased;

    public Group()
        : this(0)
    {
    }

    public Group(int factionID)
    {
        this.factionID = factionID;
        abilities = CreateAbilities();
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
            : inventory ??= CreateInventory();

    /// <summary>The inventory <see cref="Inventory"/> gives when it is already made; none, and nothing made, otherwise.</summary>
    internal HalvexFramework.InventorySystem.Inventory? MadeInventory =>
        Halvex.InventorySettings is { } settings && settings.IsIndividual() && Leader is { } leader
            ? leader.MadeInventory
            : inventory;

    /// <summary>Extra loot the group hands out once all its battle members are dead; made on first use.</summary>
    public List<IShortcut> Loot => loot ??= [];

    public bool HasLoot => loot is { Count: > 0 };

    /// <summary>The battle system type the group fights with when it starts or joins a battle from the field.</summary>
    public BattleSystemType BattleType
    {
        get => battleType;
        set => battleType = value;
    }

    public ICombatantSpawner? Spawner => spawner;

    public int SpawnerIndex => spawnerIndex;

    public bool SpawnerRespawn => spawnerRespawn;

    // Look-ups.
    public int Size => members.Count;

    public int BattleSize => battleMembers.Count;

    /// <summary>Members minus battle members; hidden members count as not fighting.</summary>
    public int NonBattleSize => members.Count - battleMembers.Count;

    public bool HasLockedBattleMembers => lockedBattleMembers.Count > 0;

    /// <summary>The member list itself, not a copy.</summary>
    public List<Combatant> GetGroup() => members;

    /// <summary>The battle member list itself, not a copy.</summary>
    public List<Combatant> GetBattle() => battleMembers;

    public List<Combatant> GetLockedBattle() => lockedBattleMembers;

    public List<Combatant> GetInactiveGroup() => inactiveMembers;

    public List<Combatant> GetHiddenGroup() => hiddenMembers;

    /// <summary>Appends the members the list does not hold yet.</summary>
    public void GetGroup(List<Combatant> list) => AddMissing(members, list);

    public void GetBattle(List<Combatant> list) => AddMissing(battleMembers, list);

    public void GetLockedBattle(List<Combatant> list) => AddMissing(lockedBattleMembers, list);

    public void GetInactiveGroup(List<Combatant> list) => AddMissing(inactiveMembers, list);

    public void GetHiddenGroup(List<Combatant> list) => AddMissing(hiddenMembers, list);

    /// <summary>A new list of the members that neither fight nor are hidden, in member order.</summary>
    public List<Combatant> GetNonBattle()
    {
        List<Combatant> list = [];
        GetNonBattle(list);
        return list;
    }

    /// <summary>Appends the members that neither fight nor are hidden and that the list does not hold yet.</summary>
    public void GetNonBattle(List<Combatant> list)
    {
        foreach (Combatant member in members)
        {
            if (!list.Contains(member) && !battleMembers.Contains(member) && !hiddenMembers.Contains(member))
            {
                list.Add(member);
            }
        }
    }

    /// <summary>Appends the battle members (<see cref="MenuCombatantScope.Battle"/>) or all members (<see cref="MenuCombatantScope.Group"/>) the list does not hold yet.</summary>
    public void GetMembers(MenuCombatantScope scope, List<Combatant> list)
    {
        if (scope == MenuCombatantScope.Battle)
        {
            AddMissing(battleMembers, list);
        }
        else if (scope == MenuCombatantScope.Group)
        {
            AddMissing(members, list);
        }
    }

    public int MemberCount(int id)
    {
        int count = 0;
        foreach (Combatant member in members)
        {
            if (member.RealID == id)
            {
                count++;
            }
        }
        return count;
    }

    public bool IsMember(int id) => Find(members, id) != null;

    public bool IsBattleMember(int id) => Find(battleMembers, id) != null;

    public bool IsInactive(int id) => Find(inactiveMembers, id) != null;

    public bool IsMember(Combatant? combatant) => combatant != null && members.Contains(combatant);

    public bool IsBattleMember(Combatant? combatant) => combatant != null && battleMembers.Contains(combatant);

    public bool IsInactive(Combatant? combatant) => combatant != null && inactiveMembers.Contains(combatant);

    public bool IsLockedBattleMember(Combatant? combatant) => combatant != null && lockedBattleMembers.Contains(combatant);

    public bool IsHiddenMember(Combatant? combatant) => combatant != null && hiddenMembers.Contains(combatant);

    /// <summary>The first member of the combatant definition; none when no member has it.</summary>
    public Combatant? Get(int id) => Find(members, id);

    public Combatant? GetBattle(int id) => Find(battleMembers, id);

    public Combatant? GetInactive(int id) => Find(inactiveMembers, id);

    /// <summary>A member of the definition, else an inactive one.</summary>
    public Combatant? GetMember(int id) => Get(id) ?? GetInactive(id);

    /// <summary>The member at the index; the first for an index outside the list, none for an empty group.</summary>
    public Combatant? MemberAt(int index) => At(members, index);

    public Combatant? BattleMemberAt(int index) => At(battleMembers, index);

    public Combatant? NonBattleMemberAt(int index) => At(GetNonBattle(), index);

    /// <summary>How many members have the shortcut's ability at its level.</summary>
    public int GetAbilityCount(AbilityShortcut shortcut) => GetAbilityOwners(shortcut).Count;

    /// <summary>A new list of the members that have the shortcut's ability at its level.</summary>
    public List<Combatant> GetAbilityOwners(AbilityShortcut shortcut) => members.FindAll(member => member.Abilities.Has(shortcut));

    public int GetMemberIndex(Combatant? combatant) => combatant != null ? members.IndexOf(combatant) : -1;

    public int GetBattleMemberIndex(Combatant? combatant) => combatant != null ? battleMembers.IndexOf(combatant) : -1;

    // Tests.

    /// <summary>The group is the game's active player group.</summary>
    public bool IsPlayerControlled => this == Halvex.Game.ActiveGroup;

    /// <summary>Whether this group's faction regards the faction of the combatant's group as an enemy; false without a combatant and for one without a group, which gets none by asking.</summary>
    public bool IsEnemy(Combatant? combatant) => combatant != null && combatant.HasGroup && IsEnemy(combatant.Group.FactionID);

    public bool IsEnemy(int factionID) => Halvex.Game.Faction.IsEnemy(this.factionID, factionID);

    /// <summary>Every member is dead; false for an empty group.</summary>
    public bool AllDead => AllDeadIn(members);

    /// <summary>Every battle member is dead; false without battle members.</summary>
    public bool AllDeadBattle => AllDeadIn(battleMembers);

    // Leaders.

    /// <summary>Member 0, or none for an empty group.</summary>
    public Combatant? FieldLeader => members.Count > 0 ? members[0] : null;

    /// <summary>The battle member at the battle leader's position, looked for again when the position is none; the field leader when no battle member leads.</summary>
    public Combatant? BattleLeader
    {
        get
        {
            if (!ValidBattleIndex(battleLeaderIndex))
            {
                FindNewBattleLeader();
            }
            return ValidBattleIndex(battleLeaderIndex) ? battleMembers[battleLeaderIndex] : FieldLeader;
        }
    }

    /// <summary>The battle leader while a battle holds the control, else the field leader.</summary>
    public Combatant? Leader => Halvex.Control.InBattle ? BattleLeader : FieldLeader;

    /// <summary>The battle leader's position; it may be none (-1) or past the end until the battle leader is next looked for.</summary>
    public int BattleLeaderIndex => battleLeaderIndex;

    /// <summary>When the battle leader's position is none or its member is dead: the first living battle member in battle leads, else none does.</summary>
    public void FindNewBattleLeader()
    {
        if (!ValidBattleIndex(battleLeaderIndex) || battleMembers[battleLeaderIndex].Status.IsDead)
        {
            battleLeaderIndex = FirstAliveInBattle();
        }
        abilities.FollowLeader(PeekBattleLeader());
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
        if (members.Count > 0 && members[0] == newLeader)
        {
            FireChanged();
            return;
        }
        Combatant? oldLeader = FieldLeader;
        if (moveOldBack && members.Count > 0)
        {
            Combatant first = members[0];
            members.RemoveAt(0);
            members.Add(first);
        }
        members.Remove(newLeader);
        members.Insert(0, newLeader);
        if (battleMembers.Contains(newLeader))
        {
            battleLeaderIndex = battleMembers.IndexOf(newLeader);
        }
        // Notifications follow the player: the active group's leader.
        if (IsPlayerControlled)
        {
            if (oldLeader != null)
            {
                oldLeader.Inventory.ShowNotifications = false;
            }
            newLeader.Inventory.ShowNotifications = true;
        }
        foreach (Combatant member in members)
        {
            member.Object.MoveAI?.LeaderChanged(oldLeader, newLeader);
        }
        FireChanged();
    }

    /// <summary>The battle leader when it is in the scene; else the first living battle member in battle that is; else none.</summary>
    public Combatant? GetSpawnedBattleLeader()
    {
        if (BattleLeader is { GameObject: not null } leader)
        {
            return leader;
        }
        foreach (Combatant member in battleMembers)
        {
            if (!member.Status.IsDead && member.Battle.InBattle && member.GameObject != null)
            {
                return member;
            }
        }
        return null;
    }

    /// <summary>The first living battle member, else the first living member, else the leader.</summary>
    public Combatant? GetFirstAlive()
    {
        foreach (Combatant member in battleMembers)
        {
            if (!member.Status.IsDead)
            {
                return member;
            }
        }
        foreach (Combatant member in members)
        {
            if (!member.Status.IsDead)
            {
                return member;
            }
        }
        return Leader;
    }

    public Combatant? GetFirstNonHiddenMember()
    {
        foreach (Combatant member in members)
        {
            if (!hiddenMembers.Contains(member))
            {
                return member;
            }
        }
        return null;
    }

    // Membership.

    /// <summary>Adds the combatant as a member (and a battle member while there is room), taking it out of its old group; an inactive member returns.</summary>
    public void Join(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (combatant == null || members.Contains(combatant))
        {
            return;
        }
        ShowMemberChange(combatant, showNotification, showConsole, true);
        inactiveMembers.Remove(combatant);
        members.Add(combatant);
        combatant.SetGroup(this);
        JoinBattle(combatant);
        if (visualSorting != null && !visualSorting.Contains(combatant))
        {
            visualSorting.Add(combatant);
        }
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
        if (combatant == null || battleMembers.Contains(combatant))
        {
            return;
        }
        if (IsPlayerControlled && battleMembers.Count >= PlayerMaxBattleGroupSize)
        {
            return;
        }
        if (!members.Contains(combatant))
        {
            Join(combatant, false, false);
            return;
        }
        battleMembers.Add(combatant);
        if (Leader is { GameObject: not null } && (!IsPlayerControlled || SpawnsGroup))
        {
            SpawnGroup(true, true);
        }
        FireChanged();
    }

    /// <summary>The first member of the combatant definition leaves the group; nothing when no member has it.</summary>
    public void Leave(int id, bool destroyPrefab, bool showNotification, bool showConsole)
    {
        if (Get(id) is { } member)
        {
            Leave(member, destroyPrefab, showNotification, showConsole);
        }
    }

    /// <summary>
    /// Makes a member inactive: it leaves the battle group, stays with the group and keeps its place in the
    /// visual sorting for when it joins again. A combatant that is no member is ignored.
    /// </summary>
    public void Leave(Combatant? combatant, bool destroyPrefab, bool showNotification, bool showConsole)
    {
        if (combatant == null || !members.Contains(combatant))
        {
            return;
        }
        ShowMemberChange(combatant, showNotification, showConsole, false);
        UnlockBattleMember(combatant);
        LeaveBattle(combatant, destroyPrefab);
        members.Remove(combatant);
        inactiveMembers.Add(combatant);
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
        if (combatant == null || (!members.Contains(combatant) && !inactiveMembers.Contains(combatant)))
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
        members.Remove(combatant);
        inactiveMembers.Remove(combatant);
        shortcuts.RemoveCombatant(combatant);
        visualSorting?.Remove(combatant);
        FireChanged();
    }

    /// <summary>Takes the combatant out of the battle group; a locked battle member stays.</summary>
    public void LeaveBattle(Combatant? combatant, bool destroyPrefab)
    {
        if (combatant == null || lockedBattleMembers.Contains(combatant))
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
        Combatant? leader = BattleLeader;
        battleMembers.Remove(combatant);
        if (leader != null && battleMembers.Contains(leader))
        {
            battleLeaderIndex = battleMembers.IndexOf(leader);
        }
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
        if (!IsPlayerControlled || members.Count == 0 || battleMembers.Count == 0 || members[0] != combatant)
        {
            return;
        }
        Combatant? newPlayer = battleMembers[0] != combatant ? battleMembers[0] : battleMembers.Count > 1 ? battleMembers[1] : null;
        if (newPlayer != null)
        {
            Halvex.Game.PlayerHandler.SetPlayer(newPlayer, false);
        }
    }

    public void LockBattleMember(Combatant? combatant)
    {
        if (combatant != null && battleMembers.Contains(combatant) && !lockedBattleMembers.Contains(combatant))
        {
            lockedBattleMembers.Add(combatant);
            FireChanged();
        }
    }

    public void UnlockBattleMember(Combatant? combatant)
    {
        if (combatant != null && lockedBattleMembers.Remove(combatant))
        {
            FireChanged();
        }
    }

    /// <summary>Takes a member out of the battle group and out of member choices; it keeps its place and its object. Hiding twice hides once.</summary>
    public void HideMember(Combatant? combatant)
    {
        if (combatant == null || !members.Contains(combatant))
        {
            return;
        }
        lockedBattleMembers.Remove(combatant);
        Combatant? leader = BattleLeader;
        battleMembers.Remove(combatant);
        if (leader != null && battleMembers.Contains(leader))
        {
            battleLeaderIndex = battleMembers.IndexOf(leader);
        }
        if (!hiddenMembers.Contains(combatant))
        {
            hiddenMembers.Add(combatant);
        }
        shortcuts.RemoveCombatant(combatant);
        gridFormation?.CombatantRemoved(combatant);
        FireChanged();
    }

    /// <summary>Ends the hiding; the member does not rejoin the battle group.</summary>
    public void UnhideMember(Combatant? combatant)
    {
        if (combatant != null && members.Contains(combatant))
        {
            hiddenMembers.Remove(combatant);
            FireChanged();
        }
    }

    /// <summary>Ticks every member that has no object in the scene; the active player group's members tick so.</summary>
    public void Tick(float time, float battleTime)
    {
        // A member may leave during its tick; counting down keeps the others in step.
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (i < members.Count && members[i] is { GameObject: null } member)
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
        foreach (Combatant member in members)
        {
            member.SelectedTargets.Clear();
        }
    }

    /// <summary>Marks every member's displays as changed.</summary>
    public void MarkHUDUpdate()
    {
        foreach (Combatant member in members)
        {
            member.UI.MarkChange();
        }
    }

    /// <summary>Raises <see cref="Changed"/>, then tells every member; the group abilities follow the battle leader.</summary>
    public void FireChanged()
    {
        abilities.FollowLeader(PeekBattleLeader());
        Changed?.Invoke(this);
        for (int i = 0; i < members.Count; i++)
        {
            members[i].FireGroupChanged();
        }
    }

    public int AverageLevel => Average(members, static c => c.Status.Level);

    public int AverageBattleLevel => Average(battleMembers, static c => c.Status.Level);

    public int AverageMaxLevel => Average(members, static c => c.Status.MaxLevel);

    public int AverageBattleMaxLevel => Average(battleMembers, static c => c.Status.MaxLevel);

    public int AverageClassLevel => Average(members, static c => c.Class.Level);

    public int AverageBattleClassLevel => Average(battleMembers, static c => c.Class.Level);

    public int AverageMaxClassLevel => Average(members, static c => c.Class.MaxLevel);

    public int AverageBattleMaxClassLevel => Average(battleMembers, static c => c.Class.MaxLevel);

    /// <summary>The mean turn number of the members, truncated; 0 without members.</summary>
    public int AverageTurn => members.Count == 0 ? 0 : Average(members, static c => c.Battle.Turn);

    public int AverageBattleTurn => battleMembers.Count == 0 ? 0 : Average(battleMembers, static c => c.Battle.Turn);

    public float AverageTurnValue => Mean(members, static c => c.Battle.TurnValue);

    public float AverageBattleTurnValue => Mean(battleMembers, static c => c.Battle.TurnValue);

    public float AverageActionBar => Mean(members, static c => c.Battle.ActionBar);

    public float AverageBattleActionBar => Mean(battleMembers, static c => c.Battle.ActionBar);

    public float AverageUsedActionBar => Mean(members, static c => c.Battle.UsedActionBar);

    public float AverageBattleUsedActionBar => Mean(battleMembers, static c => c.Battle.UsedActionBar);

    public float AverageActionTime => Mean(members, static c => c.Battle.ActionTime);

    public float AverageBattleActionTime => Mean(battleMembers, static c => c.Battle.ActionTime);

    public float AverageActionTimeMax => Mean(members, static c => c.Battle.ActionTimeMax);

    public float AverageBattleActionTimeMax => Mean(battleMembers, static c => c.Battle.ActionTimeMax);

    // The given leader, else the leader, the battle leader or the field leader, the first of them in the scene.
    private Combatant? SpawnedLeader(Combatant? leader)
    {
        foreach (Combatant? candidate in (ReadOnlySpan<Combatant?>)[leader, Leader, BattleLeader, FieldLeader])
        {
            if (candidate?.GameObject != null)
            {
                return candidate;
            }
        }
        return null;
    }

    private void ShowMemberChange(Combatant combatant, bool showNotification, bool showConsole, bool join)
    {
        if ((!showNotification && !showConsole) || !IsPlayerControlled)
        {
            return;
        }
        CombatantSetting setting = combatant.Setting;
        if (showNotification)
        {
            PlayerGroupNotifications? notifications = setting.ownPlayerGroupNotifications ? setting.playerGroupNotifications : null;
            notifications ??= Halvex.GameSettings?.playerGroupNotifications ?? new PlayerGroupNotifications();
            (join ? notifications.joinGroup : notifications.leaveGroup).Show(combatant);
        }
        if (showConsole && Halvex.ConsoleSettings is { displayPlayerGroup: true } console)
        {
            ConsoleTextCombatant? text = join
                ? setting.ownConsoleJoinGroup ? setting.consoleJoinGroup : console.joinGroup
                : setting.ownConsoleLeaveGroup ? setting.consoleLeaveGroup : console.leaveGroup;
            text?.Print(combatant);
        }
    }

    private static Combatant? Find(List<Combatant> list, int id)
    {
        foreach (Combatant combatant in list)
        {
            if (combatant.RealID == id)
            {
                return combatant;
            }
        }
        return null;
    }

    private static Combatant? At(List<Combatant> list, int index) =>
        list.Count == 0 ? null : index >= 0 && index < list.Count ? list[index] : list[0];

    private static void AddMissing(List<Combatant> from, List<Combatant> to)
    {
        foreach (Combatant combatant in from)
        {
            if (!to.Contains(combatant))
            {
                to.Add(combatant);
            }
        }
    }

    // The place `offset` steps on from the combatant's place (-1 when it is not listed); past an end, the other end.
    private static int Step(List<Combatant> list, Combatant? from, int offset, out bool passedEnd)
    {
        long index = (from != null ? list.IndexOf(from) : -1) + (long)offset;
        passedEnd = index < 0 || index >= list.Count;
        return index < 0 ? list.Count - 1 : index >= list.Count ? 0 : (int)index;
    }

    private static bool MoveTo(List<Combatant> list, Combatant? combatant, Combatant? otherCombatant)
    {
        if (combatant == null || otherCombatant == null || !list.Contains(combatant) || !list.Contains(otherCombatant))
        {
            return false;
        }
        int index = list.IndexOf(otherCombatant);
        list.Remove(combatant);
        list.Insert(index, combatant);
        return true;
    }

    private static DataObject?[] SaveAll(List<Combatant> list)
    {
        var saved = new DataObject?[list.Count];
        for (int i = 0; i < saved.Length; i++)
        {
            saved[i] = list[i].SaveGame();
        }
        return saved;
    }

    private int[] Positions(List<Combatant> list)
    {
        int[] positions = new int[list.Count];
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = members.IndexOf(list[i]);
        }
        return positions;
    }

    private void LoadPositions(DataObject data, string key, List<Combatant> list)
    {
        if (data.Get(key, out int[] positions))
        {
            LoadPositions(positions, list);
        }
    }

    private void LoadPositions(int[] positions, List<Combatant> list)
    {
        foreach (int position in positions)
        {
            if (position >= 0 && position < members.Count && !list.Contains(members[position]))
            {
                list.Add(members[position]);
            }
        }
    }

    private static bool AllDeadIn(List<Combatant> list)
    {
        if (list.Count == 0)
        {
            return false;
        }
        foreach (Combatant member in list)
        {
            if (!member.Status.IsDead)
            {
                return false;
            }
        }
        return true;
    }

    // The mean of a battle figure; an empty list gives 0.
    private static float Mean(List<Combatant> list, Func<Combatant, float> figure)
    {
        if (list.Count == 0)
        {
            return 0;
        }
        double sum = 0;
        foreach (Combatant combatant in list)
        {
            sum += figure(combatant);
        }
        return (float)(sum / list.Count);
    }

    // Whole numbers, the division truncating; an empty list gives 1.
    private static int Average(List<Combatant> list, Func<Combatant, int> level)
    {
        if (list.Count == 0)
        {
            return 1;
        }
        long sum = 0;
        foreach (Combatant combatant in list)
        {
            sum += level(combatant);
        }
        return (int)(sum / list.Count);
    }
}
