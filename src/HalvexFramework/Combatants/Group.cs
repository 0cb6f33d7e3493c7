namespace HalvexFramework.Combatants;

/// <summary>
/// A group of combatants of one faction: its members in order (the first leads it in the field) and the
/// battle members that fight. Inactive and hidden members, locks, spawning, inventories and group
/// abilities come with their subsystems.
/// </summary>
public class Group
{
    private readonly List<Combatant> members = [];
    private readonly List<Combatant> battleMembers = [];
    private int factionID;

    public Group()
    {
    }

    public Group(int factionID)
    {
        this.factionID = factionID;
    }

    /// <summary>The group or its membership changed.</summary>
    public event GroupChanged? Changed;

    public int FactionID
    {
        get => factionID;
        set => factionID = value;
    }

    public int Size => members.Count;

    public int BattleSize => battleMembers.Count;

    /// <summary>The member list itself, not a copy.</summary>
    public List<Combatant> GetGroup() => members;

    /// <summary>The battle member list itself, not a copy.</summary>
    public List<Combatant> GetBattle() => battleMembers;

    public bool IsMember(Combatant? combatant) => combatant != null && members.Contains(combatant);

    public bool IsBattleMember(Combatant? combatant) => combatant != null && battleMembers.Contains(combatant);

    /// <summary>Whether a member is of the combatant definition with the ID.</summary>
    public bool IsMember(int id) => Find(members, id) != null;

    public bool IsBattleMember(int id) => Find(battleMembers, id) != null;

    /// <summary>The first member of the combatant definition with the ID; none when no member has it.</summary>
    public Combatant? GetMember(int id) => Find(members, id);

    /// <summary>Every member is dead; false for an empty group.</summary>
    public bool AllDead => AllDeadIn(members);

    /// <summary>Every battle member is dead; false without battle members.</summary>
    public bool AllDeadBattle => AllDeadIn(battleMembers);

    /// <summary>Member 0, or none for an empty group.</summary>
    public Combatant? FieldLeader => members.Count > 0 ? members[0] : null;

    // The battle leader takes over once battles give the control handler a battle mode.
    public Combatant? Leader => FieldLeader;

    /// <summary>The group is the game's active player group.</summary>
    public bool IsPlayerControlled => this == Halvex.Game.ActiveGroup;

    public int AverageLevel => Average(members, static c => c.Status.Level);

    public int AverageBattleLevel => Average(battleMembers, static c => c.Status.Level);

    public int AverageMaxLevel => Average(members, static c => c.Status.MaxLevel);

    public int AverageBattleMaxLevel => Average(battleMembers, static c => c.Status.MaxLevel);

    public int AverageClassLevel => Average(members, static c => c.Class.Level);

    public int AverageBattleClassLevel => Average(battleMembers, static c => c.Class.Level);

    public int AverageMaxClassLevel => Average(members, static c => c.Class.MaxLevel);

    public int AverageBattleMaxClassLevel => Average(battleMembers, static c => c.Class.MaxLevel);

    /// <summary>Adds the combatant as a member and battle member, taking it out of its old group.</summary>
    public void Join(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (combatant == null || members.Contains(combatant))
        {
            return;
        }
        members.Add(combatant);
        combatant.SetGroup(this);
        JoinBattle(combatant);
        FireChanged();
    }

    /// <summary>Adds a member to the battle members; a combatant that is no member joins the group instead.</summary>
    public void JoinBattle(Combatant? combatant)
    {
        if (combatant == null || battleMembers.Contains(combatant))
        {
            return;
        }
        if (!members.Contains(combatant))
        {
            Join(combatant, false, false);
            return;
        }
        battleMembers.Add(combatant);
        FireChanged();
    }

    /// <summary>Takes the combatant out of the group; with setGroup the combatant is left without it.</summary>
    public void Remove(Combatant? combatant, bool setGroup, bool destroyPrefab, bool showNotification, bool showConsole)
    {
        if (combatant == null)
        {
            return;
        }
        if (setGroup)
        {
            combatant.ClearGroup();
        }
        battleMembers.Remove(combatant);
        members.Remove(combatant);
        FireChanged();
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

    /// <summary>Raises <see cref="Changed"/>, then tells every member.</summary>
    public void FireChanged()
    {
        Changed?.Invoke(this);
        for (int i = 0; i < members.Count; i++)
        {
            members[i].FireGroupChanged();
        }
    }

    private static Combatant? Find(List<Combatant> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } combatant && combatant.RealID == id)
            {
                return combatant;
            }
        }
        return null;
    }

    private static bool AllDeadIn(List<Combatant> list)
    {
        if (list.Count == 0)
        {
            return false;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } combatant && !combatant.Status.IsDead)
            {
                return false;
            }
        }
        return true;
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
