/*
 * Checks how groups of combatants are built from templates in the project data, and how changes to
 * other data carry over to the combatant definitions. The constructor writes three templates into
 * the data and starts the game with them; the tests then set the difficulty or a variable, create
 * or join a template, and compare the members. The last two tests leave templates aside and change
 * definitions directly. Definitions 0, 1 and 2 are Hero, Imp and Guard.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantGroupTemplateTests : HeadlessFixture
{
    /// <summary>
    /// Template 0 has an unconditional member and two conditional ones, template 1 only a
    /// conditional one, and template 2 is in the older form. Tests address them by this index.
    /// </summary>
    public CombatantGroupTemplateTests()
    {
        // Imp, let in only when the difficulty check holds, which is at difficulty 1 and not at 0.
        var hardOnly = new CombatantGroupMember
        {
            combatant = new CombatantInit { id = 1 },
            requirement = new CombatantGroupMemberRequirement { checkDifficulty = true, difficultyCheck = new DifficultyCheck { id = 1 } },
        };
        // Guard, let in only while the variable "open" is true.
        var whenOpen = new CombatantGroupMember
        {
            combatant = new CombatantInit { id = 2 },
            requirement = new CombatantGroupMemberRequirement
            {
                variableCondition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool }] },
            },
        };
        // The older form kept the member's combatant settings in the member itself.
        var older = new DataObject();
        older.Set("id", 2);
        older.Set("levelInit", (int)CombatantLevelInitType.Random);
        // Equal limits make the random level certain, so the test can expect exactly 8.
        older.Set("levelMinRandom", 8);
        older.Set("levelMaxRandom", 8);
        var olderTemplate = new DataObject();
        olderTemplate.Set("name", "Old");
        olderTemplate.Set("member", new DataObject?[] { older });

        (string, DataObject) groups = List("combatantGroups",
            new CombatantGroup("Patrol") { member = [new CombatantGroupMember(), hardOnly, whenOpen] },
            new CombatantGroup("Empty") { member = [hardOnly] });
        // The older layout cannot be produced from today's classes, so it is added as raw data.
        // This has to happen before Start, which reads the groups.
        DataObject?[] entries = [.. groups.Item2.GetFileArray("data")!, olderTemplate];
        groups.Item2.Set("data", entries);
        Start(more: groups);
    }

    /// <summary>
    /// Covers the four combinations of the two conditions; members keep the template's order.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Hero")]
    [InlineData(1, false, "Hero,Imp")]
    [InlineData(0, true, "Hero,Guard")]
    [InlineData(1, true, "Hero,Imp,Guard")]
    public void MembersAreMadeWhenTheirRequirementsHold(int difficulty, bool open, string members)
    {
        // Requirements are tested while the group is being made, so difficulty and variable must
        // be set before Create.
        Halvex.Game.Difficulty = difficulty;
        Halvex.Game.Variables.Set("open", open);

        Group group = Halvex.CombatantGroups!.Create(0, 3)!;

        Assert.Equal(3, group.FactionID);
        Assert.Equal(members.Split(','), group.GetGroup().Select(c => c.GetName()));
        Assert.All(group.GetGroup(), c => Assert.True(c.IsInitialized && c.Group == group));
    }

    /// <summary>
    /// Join adds fresh members to a group that already exists. With neither condition met only Hero
    /// comes in, once per call.
    /// </summary>
    [Fact]
    public void JoiningATemplateTwiceMakesItsMembersTwiceAndAFailingTemplateStillGivesAGroup()
    {
        Group player = Halvex.Game.ActiveGroup;
        CombatantGroup patrol = Halvex.CombatantGroups!.Get(0)!;

        patrol.Join(player);
        patrol.Join(player);

        Assert.Equal(["Hero", "Hero"], player.GetGroup().Select(c => c.GetName()));
        // The only member fails its requirement, and the result is an empty group and not null.
        Assert.Empty(Halvex.CombatantGroups.Create(1, 0)!.GetGroup());
        // A difficulty test asked for but missing from the data lets the member through.
        Assert.True(new CombatantGroupMemberRequirement { checkDifficulty = true }.Check());
    }

    [Fact]
    public void TheOlderMemberFormReadsItsCombatantFromTheMember()
    {
        Combatant guard = Assert.Single(Halvex.CombatantGroups!.Create(2, 0)!.GetGroup());

        Assert.Equal((2, 8), (guard.ID, guard.Status.Level));
    }

    /// <summary>
    /// The valid indexes are 0 to 2, so -1 and 3 test just outside both ends.
    /// </summary>
    [Fact]
    public void ATemplateOutsideTheListGivesNoGroupAndANamedNotFoundText()
    {
        CombatantGroupsSettings templates = Halvex.CombatantGroups!;

        Assert.Null(templates.Create(-1, 0));
        Assert.Null(templates.Create(3, 0));
        Assert.Equal("CombatantGroup(-1) not found", templates.GetName(-1));
        Assert.Equal(["0: Patrol", "1: Empty", "2: Old"], templates.GetNames(true));
    }

    [Fact]
    public void AStatusDevelopmentsLevelsKeepTheStartLevelsOfItsCombatants()
    {
        CombatantSetting[] combatants = Halvex.Combatants!.data;
        // The first two definitions use development 0 and are limited to its levels: 9 drops to 5
        // and 0 rises to 1. The third is switched to development 3, so its 9 must stay.
        combatants[0].startLevel = 9;
        combatants[1].startLevel = 0;
        combatants[2].statusDevelopmentID = 3;
        combatants[2].startLevel = 9;

        DataHelper.StatusDevelopmentLevels(0);

        Assert.Equal([5, 1, 9], combatants.Select(c => c.startLevel));
    }

    /// <summary>
    /// Entries pointing at status value 4 must go once its kind changes, while those for other
    /// values stay.
    /// </summary>
    [Fact]
    public void AStatusValueOfANewKindLeavesNoRewardsOrTimeChangesOfIt()
    {
        CombatantSetting imp = Halvex.Combatants!.data[1];
        imp.expReward = [Reward<ExperienceReward>(2), Reward<ExperienceReward>(4)];
        imp.fieldStatusChange = [Reward<StatusTimeChange>(4), Reward<StatusTimeChange>(0)];
        imp.battleStatusChange = [Reward<StatusTimeChange>(4)];

        Halvex.Combatants.SetStatusValueType(4, StatusValueType.Normal);

        Assert.Equal([2], imp.expReward.Select(r => StatusID(r)));
        Assert.Equal([0], imp.fieldStatusChange.Select(r => StatusID(r)));
        Assert.Empty(imp.battleStatusChange);
        // The start value keeps its place in the array and is set to 0, so the indexes of the
        // others do not shift.
        Assert.Equal(0, imp.startValue![4]);
    }

    /// <summary>
    /// Fills the record through its saved form, so one helper serves any record type that stores a
    /// statusID.
    /// </summary>
    private static T Reward<T>(int statusID)
        where T : BaseData, new()
    {
        var data = new DataObject();
        data.Set("statusID", statusID);
        var record = new T();
        record.SetData(data);
        return record;
    }

    /// <summary>
    /// Reads the ID back through the same saved form that Reward writes.
    /// </summary>
    private static int StatusID(BaseData record)
    {
        int id = -1;
        record.GetData().Get("statusID", ref id);
        return id;
    }
}
