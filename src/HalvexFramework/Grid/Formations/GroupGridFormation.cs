using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// A group's active grid formation in a grid battle: the definition in force, its leader and which battle member
/// holds which position. Positions follow the leader's cell; members come and go as they die, leave or trade
/// places, and the formation's status effects go to the leader and the positioned members.
/// </summary>
public partial class GroupGridFormation
{
    private readonly Group owner;
    private BattleGridFormation? formation;
    private bool finishedEffectsUsed;
    private Combatant? leader;
    private readonly List<GroupGridFormationPosition> position = [];
    private readonly List<Combatant> unpositioned = [];

    public GroupGridFormation(Group owner)
    {
        this.owner = owner;
    }

    public Group Owner => owner;

    /// <summary>The active definition; none without a formation.</summary>
    public BattleGridFormation? Formation => formation;

    public Combatant? Leader => leader;

    public bool InFormation => formation != null;

    /// <summary>The positions in their fixed order; empty without a formation.</summary>
    public IReadOnlyList<GroupGridFormationPosition> Positions => position;

    /// <summary>The finished effects were applied and not ended since.</summary>
    public bool FinishedEffectsUsed => finishedEffectsUsed;

    public bool IsFormation(int formationID) => formation != null && formation.RealID == formationID;

    /// <summary>
    /// Starts the formation (the first one for an index outside the list) led by the combatant, or by the group's
    /// battle leader when the definition says so or the combatant is no member. An active formation ends first,
    /// with its effects, so no effect of it outlasts it. Without a leader on a cell no formation starts.
    /// </summary>
    public void InitFormation(int formationID, Combatant? leader)
    {
        EndFormation(-1);
        formation = Halvex.BattleGridFormations?.Get(formationID);
        finishedEffectsUsed = false;
        if (formation == null)
        {
            return;
        }
        this.leader = leader == null || formation.leader.isGroupLeader || !owner.IsMember(leader) ? owner.BattleLeader : leader;
        if (this.leader?.Grid.Cell == null)
        {
            formation = null;
            this.leader = null;
            return;
        }
        position.Clear();
        BattleGridFormationPosition[] places = formation.position;
        for (int i = 0; i < places.Length; i++)
        {
            if (places[i] != null)
            {
                position.Add(new GroupGridFormationPosition(i, places[i]));
            }
        }
        position.Sort(new GroupGridFormationSorter());
        UpdatePositionCoords();
        FindPositionCombatants();
        ForLeaderAndMembers(formation.UseCallStatusEffects);
        CheckFinishedEffects();
    }

    /// <summary>
    /// Starts the formation once for each group of the combatants (none skipped), led by the group's last one in the
    /// list: a start per combatant would call, and break, the formation again for each. <paramref name="scratch"/> is emptied.
    /// </summary>
    public static void InitFormations(int formationID, IReadOnlyList<Combatant?> combatants, List<Combatant> scratch)
    {
        scratch.Clear();
        for (int i = 0; i < combatants.Count; i++)
        {
            if (combatants[i] is not { } combatant)
            {
                continue;
            }
            int index = scratch.FindIndex(known => known.Group == combatant.Group);
            if (index < 0)
            {
                scratch.Add(combatant);
            }
            else
            {
                scratch[index] = combatant;
            }
        }
        foreach (Combatant leader in scratch)
        {
            leader.Group.GridFormation.InitFormation(formationID, leader);
        }
        scratch.Clear();
    }

    /// <summary>
    /// Ends the active formation (-1) or only the one of that ID: a finished formation's end-of-finished effects,
    /// then the break effects, go to the leader and the positioned members.
    /// </summary>
    public void EndFormation(int formationID)
    {
        if (formation == null || (formationID != -1 && formationID != formation.RealID))
        {
            return;
        }
        BattleGridFormation ended = formation;
        if (finishedEffectsUsed)
        {
            finishedEffectsUsed = false;
            ForLeaderAndMembers(ended.UseEndFinishedStatusEffects);
        }
        ForLeaderAndMembers(ended.UseBreakStatusEffects);
        formation = null;
        finishedEffectsUsed = false;
        leader = null;
        position.Clear();
    }

    /// <summary>Recomputes every position's coordinate from the leader's cell, turned with its facing in local space.</summary>
    public void UpdatePositionCoords()
    {
        if (formation == null || leader?.Grid.Cell is not { } cell)
        {
            return;
        }
        int turns = formation.leader.isLocalSpace ? BattleGridHelper.GetCombatantDirection(leader, false) : 0;
        foreach (GroupGridFormationPosition place in position)
        {
            place.coord = cell.CubeCoord + place.settings.Offset.Rotate(turns);
        }
    }

    // Notifications.

    /// <summary>After a combatant's death: the leader's rule, or a member's position freed when it says so.</summary>
    public void CombatantDied(Combatant? combatant)
    {
        if (formation == null || combatant == null || !combatant.Status.IsDead)
        {
            return;
        }
        if (combatant == leader)
        {
            switch (formation.leader.onDeath)
            {
                case BattleGridFormationLeaderDeath.Break:
                    EndFormation(-1);
                    break;
                case BattleGridFormationLeaderDeath.Select:
                    leader = null;
                    FindNewLeader();
                    break;
            }
            return;
        }
        if (PositionOf(combatant) is { settings.freeOnDeath: true } place)
        {
            place.combatant = null;
            FindPositionCombatants();
        }
    }

    /// <summary>After a combatant left the battle, was swapped out or hidden: the leader's rule, or its position freed and filled again.</summary>
    public void CombatantRemoved(Combatant? combatant)
    {
        if (formation == null || combatant == null)
        {
            return;
        }
        if (combatant == leader)
        {
            if (formation.leader.onDeath == BattleGridFormationLeaderDeath.Select)
            {
                leader = null;
                FindNewLeader();
            }
            else
            {
                EndFormation(-1);
            }
            return;
        }
        if (PositionOf(combatant) is { } place)
        {
            place.combatant = null;
            FindPositionCombatants();
        }
    }

    /// <summary>After a combatant took a new cell: the positions follow the leader; a member reaching its position turns as it says.</summary>
    public void CombatantCellChanged(Combatant? combatant)
    {
        if (combatant?.Grid.Cell is not { } cell || formation == null)
        {
            return;
        }
        if (combatant == leader)
        {
            UpdatePositionCoords();
        }
        else if (PositionOf(combatant) is { } place && place.coord == cell.CubeCoord)
        {
            place.settings.UseRotation(combatant, this);
        }
        CheckFinishedEffects();
    }

    /// <summary>Turns every member standing on its position as the position says.</summary>
    public void UsePositionRotations()
    {
        if (formation == null)
        {
            return;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.OnPosition)
            {
                place.settings.UseRotation(place.combatant, this);
            }
        }
        RotationsChanged();
    }

    /// <summary>Turns the combatant when it stands on its position.</summary>
    public void UsePositionRotations(Combatant? combatant)
    {
        if (formation == null || combatant == null)
        {
            return;
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant == combatant && place.OnPosition)
            {
                place.settings.UseRotation(combatant, this);
                break;
            }
        }
        RotationsChanged();
    }

    private void RotationsChanged()
    {
        if (formation is { finishedEffectCheckRotation: true })
        {
            CheckFinishedEffects();
        }
    }

    /// <summary>Applies the finished effects when the formation became finished, the end-of-finished effects when it stopped being so.</summary>
    public void CheckFinishedEffects()
    {
        if (formation == null)
        {
            return;
        }
        bool finished = formation.CheckFinishStatusEffects(this);
        if (finished && !finishedEffectsUsed)
        {
            finishedEffectsUsed = true;
            ForLeaderAndMembers(formation.UseFinishedStatusEffects);
        }
        else if (!finished && finishedEffectsUsed)
        {
            finishedEffectsUsed = false;
            ForLeaderAndMembers(formation.UseEndFinishedStatusEffects);
        }
    }

    // The leader first, then every position's member in order; the formation is the effects' source.
    private void ForLeaderAndMembers(Action<Combatant?, object?> use)
    {
        if (leader != null)
        {
            use(leader, this);
        }
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant != null)
            {
                use(place.combatant, this);
            }
        }
    }

    private GroupGridFormationPosition? PositionOf(Combatant combatant)
    {
        foreach (GroupGridFormationPosition place in position)
        {
            if (place.combatant == combatant)
            {
                return place;
            }
        }
        return null;
    }
}
