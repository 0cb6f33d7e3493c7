/*
 * Checks how a selection rule picks a member from the whole group and from its battle group. The
 * constructor gives the two lists different orders, so a pick from the wrong list shows up.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupMemberSelectionTests : HeadlessFixture
{
    private readonly Combatant[] made;

    public GroupMemberSelectionTests()
    {
        CombatantProject.Start();
        var group = new Group(1);
        made = [CombatantProject.Made(0, group), CombatantProject.Made(1, group), CombatantProject.Made(2, group), CombatantProject.Made(1, group)];
        // Members: Hero, Imp, Guard, Imp; battle members: Guard, Imp (the second), Imp (the first).
        group.LeaveBattle(made[0], false);
        // Without Hero the order is Imp, Guard, Imp. The first swap gives Guard, first Imp, second
        // Imp, and the next one exchanges the two Imps.
        group.ChangeBattleSort(made[2], made[1]);
        group.ChangeBattleSort(made[3], made[1]);
    }

    /// <summary>
    /// The last two values are positions in made, with -1 for nobody. Index 9 is out of range and
    /// gives the first entry, offset 1 wraps from the last entry to the first, and an undefined
    /// type picks nobody. Combatant 1 matches the first Imp in each order: 1 in the group, 3 in
    /// battle.
    /// </summary>
    [Theory]
    [InlineData(GroupMemberSelectionType.Combatant, 1, 0, 0, 1, 3)]
    [InlineData(GroupMemberSelectionType.Combatant, 0, 0, 0, 0, -1)]
    [InlineData(GroupMemberSelectionType.Leader, 0, 0, 0, 0, 2)]
    [InlineData(GroupMemberSelectionType.Index, 0, 2, 0, 2, 1)]
    [InlineData(GroupMemberSelectionType.Index, 0, 9, 0, 0, 2)]
    [InlineData(GroupMemberSelectionType.Offset, 0, 0, 1, 0, 2)]
    [InlineData(GroupMemberSelectionType.Offset, 0, 0, -1, 2, 3)]
    [InlineData((GroupMemberSelectionType)9, 0, 0, 0, -1, -1)]
    public void AMemberIsPickedInTheGroupAndInTheBattleGroup(GroupMemberSelectionType type, int combatantID, int index, int offset, int member, int battleMember)
    {
        var selection = new GroupMemberSelection { type = type, combatantID = combatantID, index = index, offset = offset };

        // Offsets step from the last member (the second Imp) and from the last battle member (the first Imp).
        Assert.Equal(member < 0 ? null : made[member], selection.GetGroupMember(made[3]));
        Assert.Equal(battleMember < 0 ? null : made[battleMember], selection.GetBattleGroupMember(made[1]));
        Assert.Null(selection.GetGroupMember(null));
    }
}
