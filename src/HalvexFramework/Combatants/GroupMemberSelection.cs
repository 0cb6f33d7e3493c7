namespace HalvexFramework.Combatants;

/// <summary>Picks one member of a combatant's group: by definition, the leader, a position or an offset from the combatant.</summary>
public class GroupMemberSelection : BaseData
{
    public GroupMemberSelectionType type = GroupMemberSelectionType.Combatant;

    /// <summary>For <see cref="GroupMemberSelectionType.Combatant"/>: the combatant definition looked for.</summary>
    public int combatantID;

    /// <summary>For <see cref="GroupMemberSelectionType.Index"/>: the position in the members or battle members.</summary>
    public int index;

    /// <summary>For <see cref="GroupMemberSelectionType.Offset"/>: the step from the combatant.</summary>
    public int offset;

    /// <summary>The member of the combatant's group; none without a combatant or for an unknown type.</summary>
    public Combatant? GetGroupMember(Combatant? combatant) => Member(combatant, battle: false);

    /// <summary>The same among the battle members of the combatant's group.</summary>
    public Combatant? GetBattleGroupMember(Combatant? combatant) => Member(combatant, battle: true);

    private Combatant? Member(Combatant? combatant, bool battle)
    {
        if (combatant == null)
        {
            return null;
        }
        Group group = combatant.Group;
        return type switch
        {
            GroupMemberSelectionType.Combatant => battle ? group.GetBattle(combatantID) : group.Get(combatantID),
            GroupMemberSelectionType.Leader => battle ? group.BattleLeader : group.Leader,
            GroupMemberSelectionType.Index => battle ? group.BattleMemberAt(index) : group.MemberAt(index),
            GroupMemberSelectionType.Offset => group.GetOffset(combatant, offset, battle),
            _ => null,
        };
    }
}
