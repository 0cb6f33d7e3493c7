using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// A group of combatants of one faction: its members in order (the first leads it in the field), the battle
/// members that fight with their battle leader, locked, inactive and hidden members, and the parts all members
/// share: learned group abilities, shortcut lists and loot. It spawns its members around its leader, is tied to
/// the spawner that made it and writes its own save data. Its members share its inventory unless every combatant
/// owns its own. The grid formation comes with its subsystem.
/// </summary>
public class Group : ISaveData
{
    private int factionID;
    private SelectedTargets? selectedTargets;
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
        set => factionID = value;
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
        // Followers' move AI comes with the move AI.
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
        // The grid formation comes with the grid.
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

    // Orderings.

    /// <summary>Puts the list's combatants that the visual sorting holds first, in that order; the others keep theirs behind them.</summary>
    public void SortVisual(List<Combatant>? list)
    {
        if (list == null || list.Count == 0 || visualSorting == null || visualSorting.Count == 0)
        {
            return;
        }
        int front = 0;
        foreach (Combatant combatant in visualSorting)
        {
            int index = list.IndexOf(combatant);
            if (index >= 0)
            {
                list.RemoveAt(index);
                list.Insert(front++, combatant);
            }
        }
    }

    /// <summary>Moves the combatant to the other's place in the visual sorting.</summary>
    public void ChangeVisualSorting(Combatant? combatant, Combatant? otherCombatant)
    {
        List<Combatant> sorting = visualSorting ??= [.. members];
        if (combatant == null || otherCombatant == null || !sorting.Contains(combatant) || !sorting.Contains(otherCombatant))
        {
            return;
        }
        int index = sorting.IndexOf(otherCombatant);
        sorting.Remove(combatant);
        sorting.Insert(index, combatant);
    }

    /// <summary>Moves the entry at the index to the new index, held within the list.</summary>
    public void ChangeVisualSorting(int index, int newIndex)
    {
        List<Combatant> sorting = visualSorting ??= [.. members];
        if (index < 0 || index >= sorting.Count)
        {
            return;
        }
        Combatant combatant = sorting[index];
        sorting.RemoveAt(index);
        sorting.Insert(Math.Clamp(newIndex, 0, sorting.Count), combatant);
    }

    /// <summary>Moves the battle member to the other's place in the battle order; whoever then stands at the battle leader's position leads.</summary>
    public void ChangeBattleSort(Combatant? combatant, Combatant? otherCombatant)
    {
        if (MoveTo(battleMembers, combatant, otherCombatant))
        {
            PlayerChangeCheck(otherCombatant!);
            abilities.FollowLeader(PeekBattleLeader());
        }
    }

    /// <summary>Moves the member to the other's place in the member order.</summary>
    public void ChangeMemberSort(Combatant? combatant, Combatant? otherCombatant)
    {
        if (MoveTo(members, combatant, otherCombatant))
        {
            PlayerChangeCheck(otherCombatant!);
            abilities.FollowLeader(PeekBattleLeader());
        }
    }

    /// <summary>
    /// The combatant <paramref name="offset"/> places on in the battle members or the members (one that is not
    /// listed counts as place -1); a step past either end lands on the opposite end. None for an empty list.
    /// </summary>
    public Combatant? GetOffset(Combatant? combatant, int offset, bool battleGroup)
    {
        List<Combatant> list = battleGroup ? battleMembers : members;
        if (list.Count == 0)
        {
            return null;
        }
        return list[Step(list, combatant, offset, out _)];
    }

    /// <summary>
    /// Steps on from the combatant until a member the player can control (and, with <paramref name="notDead"/>,
    /// that lives) is found; after passing an end of the list twice it gives up and answers the combatant.
    /// </summary>
    public Combatant? GetOffsetControllable(Combatant? combatant, int offset, bool battleGroup, bool notDead)
    {
        List<Combatant> list = battleGroup ? battleMembers : members;
        if (list.Count == 0 || offset == 0)
        {
            return combatant;
        }
        int passes = 0;
        Combatant? current = combatant;
        while (true)
        {
            Combatant candidate = list[Step(list, current, offset, out bool passed)];
            if (passed && ++passes >= 2)
            {
                return combatant;
            }
            if ((!notDead || !candidate.Status.IsDead) && (!candidate.IsAIControlled || !candidate.Setting.notControllable))
            {
                return candidate;
            }
            current = candidate;
        }
    }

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
        bool unlocked = false;
        bool removedFromBattle = false;
        CombatantHandler? registry = Halvex.Game.Combatants;
        foreach (Combatant member in battleMembers.ToArray())
        {
            if (list.Contains(member))
            {
                kept.Add(member);
                continue;
            }
            PlayerChangeCheck(member);
            shortcuts.RemoveCombatant(member);
            if (registry != null && registry.Unlock(member))
            {
                unlocked = true;
            }
            if (member.Battle.InBattle)
            {
                Halvex.Battle.RemoveCombatant(member, false);
                removedFromBattle = true;
            }
        }
        battleMembers.Clear();
        foreach (Combatant? entry in list)
        {
            if (entry == null || battleMembers.Contains(entry))
            {
                continue;
            }
            if (kept.Contains(entry))
            {
                battleMembers.Add(entry);
                continue;
            }
            if (!members.Contains(entry))
            {
                inactiveMembers.Remove(entry);
                members.Add(entry);
                entry.SetGroup(this);
                if (visualSorting != null && !visualSorting.Contains(entry))
                {
                    visualSorting.Add(entry);
                }
            }
            battleMembers.Add(entry);
            if (unlocked)
            {
                registry!.Lock(entry);
            }
            if (removedFromBattle)
            {
                Halvex.Battle.Join(entry);
            }
        }
        battleLeaderIndex = leader != null && battleMembers.Contains(leader) ? battleMembers.IndexOf(leader) : 0;
        FireChanged();
    }

    /// <summary>
    /// Swaps a battle member for a member that does not fight: the new one takes the old one's place in the
    /// battle order and in the scene. Nothing for a locked or non-fighting old member or a new one that fights.
    /// </summary>
    public void ChangeBattle(Combatant? oldCombatant, Combatant? newCombatant)
    {
        if (oldCombatant == null || newCombatant == null || !battleMembers.Contains(oldCombatant)
            || lockedBattleMembers.Contains(oldCombatant) || battleMembers.Contains(newCombatant))
        {
            return;
        }
        battleMembers[battleMembers.IndexOf(oldCombatant)] = newCombatant;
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
            if (Leader is { GameObject: not null } && (!IsPlayerControlled || SpawnsGroup))
            {
                SpawnGroup(true, true);
            }
        }
        PlayerChangeCheck(oldCombatant);
        FireChanged();
    }

    /// <summary>Trims the player's battle group to the battle's current maximum, from the last battle member on; their objects go, their locks are released.</summary>
    public void CheckMaxBattleGroup()
    {
        int max = PlayerMaxBattleGroupSize;
        if (!IsPlayerControlled || battleMembers.Count < max)
        {
            return;
        }
        for (int i = battleMembers.Count - 1; i >= max; i--)
        {
            Combatant member = battleMembers[i];
            lockedBattleMembers.Remove(member);
            DoLeaveBattle(member, true);
        }
        if (ValidBattleIndex(battleLeaderIndex))
        {
            battleLeaderIndex = 0;
        }
        FireChanged();
    }

    // Spawning.

    /// <summary>Spawns the battle members (or all members) around the leader; with <paramref name="onlyNonCreated"/> only those not in the scene.</summary>
    public void SpawnGroup(bool onlyBattle, bool onlyNonCreated) => SpawnGroup(null, onlyBattle, onlyNonCreated);

    public void SpawnGroup(Combatant? leader, bool onlyBattle, bool onlyNonCreated)
    {
        List<Combatant?> list = [.. onlyBattle ? battleMembers : members];
        if (onlyNonCreated)
        {
            list.RemoveAll(static c => c?.GameObject != null);
        }
        SpawnGroup(leader, list);
    }

    /// <summary>
    /// Places each entry of the list behind the leader and turns it around the leader by the angle of its place
    /// among the list's entries (empty entries and the leader's own count), then gives it the leader's rotation.
    /// Dead members are placed only in the player's group.
    /// </summary>
    public void SpawnGroup(Combatant? leader, List<Combatant?> list)
    {
        Combatant? chosen = SpawnedLeader(leader);
        if (chosen?.GameObject is not { } center)
        {
            return;
        }
        Transform around = center.transform;
        GameSettings? settings = Halvex.GameSettings;
        float distance = settings?.spawnDistance ?? 3;
        bool xy = settings?.horizontalPlane == HorizontalPlaneType.XY;
        Vector3 axis = xy ? Vector3.forward : Vector3.up;
        Vector3 basePoint = around.TransformPoint(xy ? new Vector3(0, -distance, 0) : new Vector3(0, 1, -distance));
        bool player = IsPlayerControlled;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Combatant? entry = list[i];
            if (entry == null || entry == chosen || (!player && entry.Status.IsDead))
            {
                continue;
            }
            if (entry.GameObject == null)
            {
                entry.Object.Spawn(basePoint, true, 0, false, Vector3.one);
            }
            else
            {
                entry.Object.PlaceAt(basePoint, true, 0, false, Vector3.one);
            }
            if (entry.GameObject is { } placed)
            {
                entry.Object.RespawnFlag = false;
                if (count >= 2)
                {
                    placed.transform.RotateAround(around.position, axis, SpawnAngle(i, count));
                }
                placed.transform.rotation = around.rotation;
            }
        }
    }

    /// <summary>
    /// The turn of place <paramref name="index"/> among <paramref name="count"/> entries around the leader, in
    /// degrees: alternating sides, each side further round.
    /// </summary>
    public static float SpawnAngle(int index, int count)
    {
        if (count < 2)
        {
            return 0;
        }
        if (count == 2)
        {
            return 45f - 90f * index;
        }
        if (count <= 6)
        {
            float angle = index * 180f / count;
            return index % 2 == 1 ? -angle : angle;
        }
        float step = 300f / (count + 1);
        return index % 2 == 0 ? (index - 1) * step : -(index * step);
    }

    /// <summary>Spawns again the battle members flagged for it, each at the place it has among all battle members.</summary>
    public void RespawnGroup()
    {
        List<Combatant?> list = new(battleMembers.Count);
        foreach (Combatant member in battleMembers)
        {
            list.Add(member.Object.RespawnFlag ? member : null);
        }
        SpawnGroup(null, list);
    }

    /// <summary>Destroys the objects of every member but the leader.</summary>
    public void DestroySpawnedGroup()
    {
        Combatant? leader = Leader;
        foreach (Combatant member in members.ToArray())
        {
            if (member != leader)
            {
                member.Object.DestroyPrefab();
            }
        }
    }

    /// <summary>Destroys the objects of all members and inactive members.</summary>
    public void DestroyInstances()
    {
        foreach (Combatant member in members.ToArray())
        {
            member.Object.DestroyPrefab();
        }
        foreach (Combatant member in inactiveMembers.ToArray())
        {
            member.Object.DestroyPrefab();
        }
    }

    // The spawner link, regeneration and aggression.

    public void SetSpawner(ICombatantSpawner? spawner, int spawnerIndex, bool respawn)
    {
        this.spawner = spawner;
        this.spawnerIndex = spawnerIndex;
        spawnerRespawn = respawn;
    }

    /// <summary>Tells a respawning spawner that the group is gone once every battle member is dead, or at once with <paramref name="force"/>.</summary>
    public void CheckSpawner(bool force)
    {
        if (spawner == null || !spawnerRespawn)
        {
            return;
        }
        if (!force)
        {
            foreach (Combatant member in battleMembers)
            {
                if (member.Status.DeathState != CombatantDeathState.Dead)
                {
                    return;
                }
            }
        }
        spawner.CheckRespawn(spawnerIndex, this);
    }

    /// <summary>Regenerates the battle members (or all members); with <paramref name="revive"/> the dead live again.</summary>
    public void Regenerate(bool onlyBattle, bool revive)
    {
        foreach (Combatant member in (onlyBattle ? battleMembers : members).ToArray())
        {
            member.Status.Regenerate(revive);
        }
    }

    /// <summary>The other battle members that react to group aggression and stand within the combatant's notify range take on its aggression.</summary>
    public void AggressionChangeGroup(Combatant combatant)
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            Combatant member = battleMembers[i];
            if (member != combatant && member.Setting.aggressionReactGroup
                && combatant.Setting.aggressionNotifyRangeGroup.InRange(combatant, member))
            {
                member.IsAggressive = combatant.IsAggressive;
            }
        }
    }

    /// <summary>The same for the members that react to faction aggression, within the faction notify range.</summary>
    public void AggressionChangeFaction(Combatant combatant)
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            Combatant member = battleMembers[i];
            if (member != combatant && member.Setting.aggressionReactFaction
                && combatant.Setting.aggressionNotifyRangeFaction.InRange(combatant, member))
            {
                member.IsAggressive = combatant.IsAggressive;
            }
        }
    }

    // Shared parts.

    /// <summary>The targets chosen for the whole group, made on first use.</summary>
    public SelectedTargets SelectedTargets => selectedTargets ??= new SelectedTargets(this);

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

    // Saving and loading.

    /// <summary>
    /// The group's save data. Battle, locked, hidden and visual-sorting entries are stored as member positions;
    /// an entry that is no member (an inactive one still in the visual sorting) is stored as -1.
    /// </summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("factionID", factionID);
        data.Set("battleLeaderIndex", battleLeaderIndex);
        if (inventory != null && Halvex.InventorySettings is { } settings && settings.IsGroup())
        {
            data.Set("inventory", inventory.SaveGame());
        }
        data.Set("members", SaveAll(members));
        data.Set("inactiveMembers", SaveAll(inactiveMembers));
        data.Set("battleMembers", Positions(battleMembers));
        data.Set("lockedBattleMembers", Positions(lockedBattleMembers));
        data.Set("hiddenMembers", Positions(hiddenMembers));
        if (visualSorting != null)
        {
            data.Set("visualSorting", Positions(visualSorting));
        }
        data.Set("abilities", abilities.SaveGame());
        data.Set("shortcuts", shortcuts.SaveGame());
        if (HasLoot)
        {
            List<DataObject?> saved = [];
            foreach (IShortcut entry in loot!)
            {
                if (entry is ISaveData saveable)
                {
                    saved.Add(saveable.SaveGame());
                }
            }
            data.Set("loot", saved.ToArray());
        }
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
        foreach (DataObject? entry in data.GetFileArray("members") ?? [])
        {
            if (entry != null)
            {
                members.Add(new Combatant(entry, loadPositions, this));
            }
        }
        foreach (DataObject? entry in data.GetFileArray("inactiveMembers") ?? [])
        {
            if (entry != null)
            {
                inactiveMembers.Add(new Combatant(entry, loadPositions, this));
            }
        }
        LoadPositions(data, "battleMembers", battleMembers);
        LoadPositions(data, "lockedBattleMembers", lockedBattleMembers);
        LoadPositions(data, "hiddenMembers", hiddenMembers);
        if (data.Get("visualSorting", out int[] sorting) && sorting.Length > 0)
        {
            visualSorting = [];
            LoadPositions(sorting, visualSorting);
        }
        abilities.LoadGame(data.GetFile("abilities"));
        foreach (Combatant member in members)
        {
            member.Status.MarkResetStatus();
        }
        foreach (Combatant member in inactiveMembers)
        {
            member.Status.MarkResetStatus();
        }
        if (Halvex.InventorySettings is { } settings && settings.IsGroup() && data.GetFile("inventory") is { } savedInventory)
        {
            inventory = CreateInventory();
            inventory.LoadGame(savedInventory);
            inventory.CheckSpace(0, false);
        }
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
    internal Combatant? PeekBattleLeader()
    {
        if (ValidBattleIndex(battleLeaderIndex))
        {
            return battleMembers[battleLeaderIndex];
        }
        int found = FirstAliveInBattle();
        return found >= 0 ? battleMembers[found] : FieldLeader;
    }

    // Loot that no known kind of content can be made from is dropped.
    private void LoadGroupData(DataObject data)
    {
        data.Get("factionID", ref factionID);
        data.Get("battleLeaderIndex", ref battleLeaderIndex);
        if (data.GetFileArray("loot") is { } saved)
        {
            loot = [];
            foreach (DataObject? entry in saved)
            {
                if (ShortcutHelper.Load(entry) is { } shortcut)
                {
                    loot.Add(shortcut);
                }
            }
        }
    }

    /// <summary>The group's abilities; a derived group may bring its own.</summary>
    protected virtual GroupAbilities CreateAbilities() => new(this);

    protected virtual HalvexFramework.InventorySystem.Inventory CreateInventory() => new(this);

    private static int PlayerMaxBattleGroupSize => Halvex.Battle?.PlayerMaxBattleGroupSize ?? Halvex.GameSettings?.maxBattleGroup ?? 3;

    private static bool SpawnsGroup => Halvex.GameSettings?.spawnGroup ?? false;

    private bool ValidBattleIndex(int index) => index >= 0 && index < battleMembers.Count;

    private int FirstAliveInBattle()
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            if (!battleMembers[i].Status.IsDead && battleMembers[i].Battle.InBattle)
            {
                return i;
            }
        }
        return -1;
    }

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
