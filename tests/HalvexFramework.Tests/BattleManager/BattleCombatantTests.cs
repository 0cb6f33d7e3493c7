/*
 * Checks how a battle entry becomes a group: from a group template, or as a group around a single
 * combatant. The constructor starts the project and then sets one template, "Imps", with two
 * members, so template id 0 is valid and others are not. The tests read the result through the
 * group's size, faction and spawner, and through a copy made from the entry's data.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleCombatantTests : BattleProject
{
    public BattleCombatantTests()
    {
        Start();
        Halvex.CombatantGroups!.data =
        [
            new CombatantGroup("Imps") { member = [new() { combatant = new CombatantInit { id = 1 } }, new() { combatant = new CombatantInit { id = 1 } }] },
        ];
    }

    private static CombatantGroupMemberRequirement Failing() => new()
    {
        variableCondition = new VariableCondition { gameVariable = [new CheckGameVariable { conditionType = (GameVariableCheckType)9 }] },
    };

    /// <summary>
    /// Template 0 gives its two members and definition 2 a group of one. The unknown ids 99 and 5
    /// give no group, which the rows write as -1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2)]
    [InlineData(false, 2, 1)]
    [InlineData(false, 99, -1)]
    [InlineData(true, 5, -1)]
    public void AGroupComesFromItsTemplateOrHoldsTheSingleCombatant(bool useGroup, int id, int size)
    {
        var entry = new BattleCombatant { factionID = FactionProject.Enemies, useGroup = useGroup, id = 0, member = new CombatantInit { id = id } };
        // For a single combatant the entry's own id stays 0, a valid template, so the row with 99
        // shows that the member's id decides.
        if (useGroup)
        {
            entry.id = id;
        }

        Group? group = entry.GetGroup();

        Assert.Equal(size, group?.Size ?? -1);
        if (group != null)
        {
            Assert.Equal(FactionProject.Enemies, group.FactionID);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailingRequirementCreatesNothing(bool useGroup)
    {
        var entry = new BattleCombatant { useGroup = useGroup, requirement = Failing() };

        Assert.False(entry.CheckRequirements());
        Assert.Null(entry.GetGroup(new RecordingSpawner(), 1, true));
        // An entry with no requirement at all passes the check.
        Assert.True(new BattleCombatant { requirement = null }.CheckRequirements());
    }

    [Fact]
    public void AGroupMadeForASpawnerKnowsItsSpawnerAndIndex()
    {
        var spawner = new RecordingSpawner();

        Group group = new BattleCombatant().GetGroup(spawner, 3, true)!;

        Assert.Equal((spawner, 3), (group.Spawner, group.SpawnerIndex));
    }

    [Fact]
    public void TheInfoTextIsTheTemplatesOrTheCombatantsName()
    {
        Assert.Equal("Imps", new BattleCombatant().GetInfoText());
        Assert.Equal(Halvex.Combatants!.GetName(2), new BattleCombatant { useGroup = false, member = new CombatantInit { id = 2 } }.GetInfoText());
    }

    [Fact]
    public void TheDataKeepsTheRequirementAndTheMember()
    {
        // The requirement that fails serves as a marker: the copy's check could not turn false
        // unless the requirement was carried over.
        var entry = new BattleCombatant { factionID = 2, useGroup = false, member = new CombatantInit { id = 2, levelMinOffset = -1 }, requirement = Failing() };
        var copy = new BattleCombatant();

        copy.SetData(entry.GetData());

        Assert.Equal((2, false, 2, -1), (copy.factionID, copy.useGroup, copy.member!.id, copy.member.levelMinOffset));
        Assert.False(copy.CheckRequirements());
    }
}
