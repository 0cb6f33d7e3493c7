namespace HalvexFramework.Combatants;

/// <summary>
/// Who belongs to a group and in which state: the members in order, the battle members with the battle
/// leader's place among them, and the locked, inactive and hidden members, with the order menus show. It keeps
/// the lists consistent and writes them as the members' save data; what a change means for the scene, the
/// battle and the displays is the group's to do.
/// </summary>
internal sealed class GroupRoster
{
    public List<Combatant> Members { get; } = [];

    public List<Combatant> Battle { get; } = [];

    public List<Combatant> Locked { get; } = [];

    public List<Combatant> Inactive { get; } = [];

    public List<Combatant> Hidden { get; } = [];

    public GroupVisualSorting VisualSorting { get; } = new();

    /// <summary>The battle leader's place in the battle members; it may be none (-1) or past the end.</summary>
    public int BattleLeaderIndex { get; set; }

    /// <summary>Member 0, or none for an empty group.</summary>
    public Combatant? FieldLeader => Members.Count > 0 ? Members[0] : null;

    public bool HasValidBattleLeader => ValidBattleIndex(BattleLeaderIndex);

    /// <summary>The battle member at the battle leader's place; the field leader when the place is none.</summary>
    public Combatant? CurrentBattleLeader => HasValidBattleLeader ? Battle[BattleLeaderIndex] : FieldLeader;

    /// <summary>The battle leader the next look-up gives, found without moving the battle leader's place.</summary>
    public Combatant? PeekBattleLeader()
    {
        if (HasValidBattleLeader)
        {
            return Battle[BattleLeaderIndex];
        }
        int found = MemberLists.FirstAliveInBattle(Battle);
        return found >= 0 ? Battle[found] : FieldLeader;
    }

    /// <summary>When the battle leader's place is none or its member is dead: the first living battle member in battle leads, else none does.</summary>
    public void FindNewBattleLeader()
    {
        if (!HasValidBattleLeader || Battle[BattleLeaderIndex].Status.IsDead)
        {
            BattleLeaderIndex = MemberLists.FirstAliveInBattle(Battle);
        }
    }

    /// <summary>Appends the members that neither fight nor are hidden and that the list does not hold yet.</summary>
    public void GetNonBattle(List<Combatant> list)
    {
        foreach (Combatant member in Members)
        {
            if (!list.Contains(member) && !Battle.Contains(member) && !Hidden.Contains(member))
            {
                list.Add(member);
            }
        }
    }

    /// <summary>The first living battle member, else the first living member; none when all are dead.</summary>
    public Combatant? FirstAlive()
    {
        foreach (Combatant member in Battle)
        {
            if (!member.Status.IsDead)
            {
                return member;
            }
        }
        foreach (Combatant member in Members)
        {
            if (!member.Status.IsDead)
            {
                return member;
            }
        }
        return null;
    }

    /// <summary>The first living battle member in battle that is in the scene.</summary>
    public Combatant? FirstSpawnedInBattle()
    {
        foreach (Combatant member in Battle)
        {
            if (!member.Status.IsDead && member.Battle.InBattle && member.GameObject != null)
            {
                return member;
            }
        }
        return null;
    }

    public Combatant? FirstNonHidden()
    {
        foreach (Combatant member in Members)
        {
            if (!Hidden.Contains(member))
            {
                return member;
            }
        }
        return null;
    }

    /// <summary>
    /// Makes the combatant the first member; with <paramref name="moveOldBack"/> the old first member goes to the
    /// end, else it moves one place back. The battle leader follows when the new leader fights.
    /// </summary>
    public void MakeFirst(Combatant newLeader, bool moveOldBack)
    {
        if (moveOldBack && Members.Count > 0)
        {
            Combatant first = Members[0];
            Members.RemoveAt(0);
            Members.Add(first);
        }
        Members.Remove(newLeader);
        Members.Insert(0, newLeader);
        if (Battle.Contains(newLeader))
        {
            BattleLeaderIndex = Battle.IndexOf(newLeader);
        }
    }

    /// <summary>Takes the combatant out of the battle members; the given battle leader keeps leading while it stays one.</summary>
    public void RemoveFromBattle(Combatant combatant, Combatant? leader)
    {
        Battle.Remove(combatant);
        if (leader != null && Battle.Contains(leader))
        {
            BattleLeaderIndex = Battle.IndexOf(leader);
        }
    }

    /// <summary>Takes a member out of the battle members, unlocked, into the hidden members, once.</summary>
    public void Hide(Combatant combatant, Combatant? leader)
    {
        Locked.Remove(combatant);
        RemoveFromBattle(combatant, leader);
        if (!Hidden.Contains(combatant))
        {
            Hidden.Add(combatant);
        }
    }

    /// <summary>
    /// Writes "members" and "inactiveMembers" as the combatants' save data, then the battle, locked, hidden and
    /// (when it exists) visual-sorting entries as member places.
    /// </summary>
    public void SaveGame(DataObject data)
    {
        data.Set("members", MemberLists.SaveAll(Members));
        data.Set("inactiveMembers", MemberLists.SaveAll(Inactive));
        data.Set("battleMembers", MemberLists.Positions(Members, Battle));
        data.Set("lockedBattleMembers", MemberLists.Positions(Members, Locked));
        data.Set("hiddenMembers", MemberLists.Positions(Members, Hidden));
        if (VisualSorting.Entries is { } sorting)
        {
            data.Set("visualSorting", MemberLists.Positions(Members, sorting));
        }
    }

    /// <summary>Members and inactive members made from their data, then the lists of places read; places outside the members and repeated ones are skipped.</summary>
    public void LoadGame(DataObject data, Func<DataObject, Combatant> create)
    {
        foreach (DataObject? entry in data.GetFileArray("members") ?? [])
        {
            if (entry != null)
            {
                Members.Add(create(entry));
            }
        }
        foreach (DataObject? entry in data.GetFileArray("inactiveMembers") ?? [])
        {
            if (entry != null)
            {
                Inactive.Add(create(entry));
            }
        }
        MemberLists.LoadPositions(data, "battleMembers", Members, Battle);
        MemberLists.LoadPositions(data, "lockedBattleMembers", Members, Locked);
        MemberLists.LoadPositions(data, "hiddenMembers", Members, Hidden);
        if (data.Get("visualSorting", out int[] sorting) && sorting.Length > 0)
        {
            VisualSorting.Load(sorting, Members);
        }
    }

    /// <summary>Marks the status of every member and inactive member for a reset.</summary>
    public void MarkResetStatus()
    {
        foreach (Combatant member in Members)
        {
            member.Status.MarkResetStatus();
        }
        foreach (Combatant member in Inactive)
        {
            member.Status.MarkResetStatus();
        }
    }

    private bool ValidBattleIndex(int index) => index >= 0 && index < Battle.Count;
}
