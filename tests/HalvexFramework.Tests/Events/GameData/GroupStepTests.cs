/*
 * Runs the group steps on the sample party and checks who ends up active, inactive, in battle,
 * locked or hidden. Tests arrange the active group directly, pass steps to Run, where null means
 * that no combatant is chosen, and read the result from the group or from Exits; check steps go
 * through Holds. Party, taken by the base class at the start, still holds the three after they
 * leave the group. Further tests cover the battle group's size, older data keys and how a teleport
 * ends an event.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Membership, player groups, battle group size and the player, on the sample's party: Aria a locked battle member,
// Bren inactive, Cato hidden (so out of the battle group). Combatant IDs: Aria 0, Bren 1, Cato 2, Wolf 5.
public sealed class GroupStepTests : GameDataStepProject
{
    private const int Wolf = 5;

    private Group Active => Halvex.Game.ActiveGroup;

    /// <summary>
    /// Calls the group directly rather than through steps, so the test of one step does not rest on
    /// another. The closing assertion proves the line-up before a test builds on it.
    /// </summary>
    private void Sorted()
    {
        Active.LockBattleMember(Aria);
        Active.Leave(Bren, false, false, false);
        Active.HideMember(Cato);
        Assert.Equal(["Aria"], Active.GetBattle().Select(c => c.GetName()));
    }

    /// <summary>
    /// Member, inactive and out exclude one another and are tried in that order. The three
    /// additions are independent but come in a fixed order, so texts can be compared whole: after
    /// Sorted, Aria reads "member, battle, locked" and Cato "member, hidden".
    /// </summary>
    private static string State(Group group, Combatant who) =>
        (group.IsMember(who) ? "member" : group.IsInactive(who) ? "inactive" : "out")
        + (group.IsBattleMember(who) ? ", battle" : string.Empty)
        + (group.IsLockedBattleMember(who) ? ", locked" : string.Empty)
        + (group.IsHiddenMember(who) ? ", hidden" : string.Empty);

    /// <summary>
    /// Kind of check, combatant ID and expected answer, all after Sorted. Bren (1) counts as
    /// inactive but not as a member, while the hidden Cato (2) still is one. The Wolf is in neither
    /// list.
    /// </summary>
    public static TheoryData<string, int, bool> Checks => new()
    {
        { "member", 0, true },
        { "member", 1, false },
        { "member", 2, true },
        { "inactive", 1, true },
        { "inactive", 0, false },
        { "battle", 0, true },
        { "battle", 2, false },
        { "locked", 0, true },
        { "locked", 2, false },
        { "hidden", 2, true },
        { "hidden", 0, false },
        { "member", Wolf, false },
        { "inactive", Wolf, false },
    };

    /// <summary>
    /// IsMemberStep serves two kinds: isActive = false turns it to the inactive members. The last
    /// arm takes "hidden" and also any kind not listed, so a new kind needs an arm of its own.
    /// </summary>
    private static BaseEventCheckStep Check(string kind, bool actor, int id) => kind switch
    {
        "member" => new IsMemberStep { actor = actor, usedObject = Chosen(), id = id },
        "inactive" => new IsMemberStep { actor = actor, usedObject = Chosen(), id = id, isActive = false },
        "battle" => new IsBattleMemberStep { actor = actor, usedObject = Chosen(), id = id },
        "locked" => new IsLockedBattleMemberStep { actor = actor, usedObject = Chosen(), id = id },
        _ => new IsHiddenMemberStep { actor = actor, usedObject = Chosen(), id = id },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheChecksTestTheMembersListByIDAndByObjectAlike(string kind, int id, bool holds)
    {
        Sorted();
        Assert.Equal(holds, Holds(null, Check(kind, false, id)));

        // Party still holds the inactive Bren, so he is found here. For the Wolf the result is
        // null, and a check with no combatant must fail.
        Combatant? who = Party.FirstOrDefault(c => c.ID == id);
        // The id is 0, Aria's, whoever is chosen. A step that used it anyway would miss Bren in
        // the row ("inactive", 1, true).
        Assert.Equal(holds, Holds(who, Check(kind, true, 0)));
    }

    [Fact]
    public void ActionStepsWithoutCombatantsGoOnAndChangeNothing()
    {
        Sorted();
        // The first two steps get an empty selection, the other two the ID of a combatant outside
        // the group. Each has to hand on to the next, so the whole run leaves a single "passed".
        Run(null,
            new LeaveActiveGroupStep { actor = true, usedObject = Chosen() },
            new HideMemberStep { actor = true, usedObject = Chosen(), doHide = true },
            new LeaveActiveGroupStep { id = Wolf, delete = true },
            new LeaveBattleGroupStep { id = Wolf });

        Assert.Equal(["passed"], Exits);
        Assert.Equal(["member, battle, locked", "inactive", "member, hidden"], Party.Select(c => State(Active, c)));
    }

    [Fact]
    public void LeavingTheBattleGroupSparesALockedMemberWhileHidingTakesItOutAndDeletingByIDSparesAnInactiveOne()
    {
        Sorted();
        Run(Aria, new LeaveBattleGroupStep { actor = true, usedObject = Chosen() });
        Assert.Equal("member, battle, locked", State(Active, Aria));

        // Hiding also ends the lock, as "locked" is gone from the text. Deleting by ID leaves the
        // inactive Bren alone.
        Run(Aria, new HideMemberStep { actor = true, usedObject = Chosen(), doHide = true }, new LeaveActiveGroupStep { id = 1, delete = true });
        Assert.Equal(("member, hidden", "inactive"), (State(Active, Aria), State(Active, Bren)));

        // Chosen as an object, the same inactive Bren is deleted: he is out of both lists and his
        // Group is no longer the active one.
        Run(Bren, new LeaveActiveGroupStep { actor = true, usedObject = Chosen(), delete = true });
        Assert.Equal("out", State(Active, Bren));
        Assert.NotSame(Active, Bren.Group);
    }

    [Fact]
    public void JoiningAFullBattleGroupKeepsEveryoneWhereTheyStandAndANewCombatantJoinsOutsideIt()
    {
        Halvex.Battle.PlayerMaxBattleGroupSize = 2;
        Active.Leave(Cato, false, false, false);
        Assert.Equal(["Aria", "Bren"], Active.GetBattle().Select(c => c.GetName()));

        // The battle group is full with two, and each join is a different case. Cato is inactive
        // and stays so, Aria is in battle already, and the Wolf, in no list yet, joins the group
        // but not the battle. Once the maximum is 4, Cato goes from inactive straight into battle.
        Run(null, new JoinBattleGroupStep { id = 2 }, new JoinBattleGroupStep { id = 0 }, new JoinBattleGroupStep { id = Wolf });

        Assert.Equal(["Aria", "Bren"], Active.GetBattle().Select(c => c.GetName()));
        Assert.Equal("inactive", State(Active, Cato));
        Combatant wolf = Assert.Single(Active.GetGroup(), c => c.ID == Wolf);
        Assert.Equal("member", State(Active, wolf));

        Halvex.Battle.PlayerMaxBattleGroupSize = 4;
        Run(null, new JoinBattleGroupStep { id = 2 });
        Assert.Equal("member, battle", State(Active, Cato));
    }

    [Fact]
    public void JoiningByIDTakesTheOtherGroupsOrTheInactiveMemberAsAskedAndElseMakesOne()
    {
        Active.Leave(Bren, false, false, false);
        Group other = Halvex.Game.PlayerHandler.GetGroup(2);
        Combatant elsewhere = Halvex.Combatants!.Create(Wolf, other)!;

        // Another group without Bren: a new Bren, not the inactive one.
        Run(null, new JoinActiveGroupStep { id = 1, otherGroup = true, useInactive = true });
        Assert.Equal("inactive", State(Active, Bren));
        // Two combatants with ID 1 now exist, the inactive one and the new one: with both flags
        // set, otherGroup is followed and useInactive does not bring Bren back.
        Assert.Equal(2, Active.GetGroup().Count(c => c.ID == 1) + Active.GetInactiveGroup().Count(c => c.ID == 1));

        Run(null, new JoinActiveGroupStep { id = 1, useInactive = true }, new JoinActiveGroupStep { id = Wolf, otherGroup = true });
        // Only the text before the comma counts: "member, battle" and "member" both pass, so room
        // in the battle group plays no part.
        Assert.Equal("member", State(Active, Bren).Split(',')[0]);
        Assert.Same(Active, elsewhere.Group);
        Assert.False(other.IsMember(elsewhere));
    }

    [Fact]
    public void ANewCombatantStartsAtTheStepsLevelsAndAnOlderFixedLevelReadsAsOne()
    {
        // The fixed level 4 becomes a random range with both ends at 4, so the draw can only give
        // 4; the class level likewise becomes 2 to 2. As "id" is the combatant to add, the actor
        // comes from "id2".
        var data = new DataObject();
        data.Set("id", Wolf);
        data.Set("setLevel", true);
        data.Set("level", 4);
        data.Set("setCLevel", true);
        data.Set("cLevel", 2);
        data.Set("id2", 3);
        var join = new JoinActiveGroupStep();
        join.SetData(data);
        Assert.Equal((CombatantLevelInitType.Random, 4, 4), (join.level.type, join.level.minRandom, join.level.maxRandom));
        Assert.Equal((2, 2), (join.classLevel.minRandom, join.classLevel.maxRandom));
        Assert.Equal(3, join.usedObject.aID);

        Run(null, join);

        Combatant wolf = Assert.Single(Active.GetGroup(), c => c.ID == Wolf);
        Assert.Equal((4, 2), (wolf.Status.Level, wolf.Class.Level));
    }

    [Fact]
    public void PlayerGroupsAreCreatedOnceRemovedBesidesGroupZeroAndRemovalMakesGroupZeroActive()
    {
        PlayerHandler players = Halvex.Game.PlayerHandler;
        Combatant wolf = TestCombatants.Make(players.GetGroup(1), Halvex.Combatants!.Get(Wolf));

        // Group 3 is created and made active before the removals. Afterwards group 1 is gone and
        // group 3 still exists, but group 0, which the last step does not remove, is the active
        // one again.
        Run(null, new CreateGroupStep { id = 1 }, new CreateGroupStep { id = 3 }, new ChangeActiveGroupStep { id = 3 },
            new CheckGroupStep { id = 3, isActive = true }, new RemoveGroupStep { id = 1 }, new RemoveGroupStep { id = 0 });

        Assert.Equal(["passed"], Exits);
        Assert.Equal((false, true, true), (players.GroupExists(1), players.GroupExists(3), players.IsActiveGroup(0)));
        Assert.NotSame(players.GetGroup(1), wolf.Group);
        Assert.True(Holds(null, new CheckGroupStep { id = 3 }));
        Assert.False(Holds(null, new CheckGroupStep { id = 3, isActive = true }));
        Assert.False(Holds(null, new CheckGroupStep { id = 7 }));
    }

    public static TheoryData<SimpleOperator, float, int> Sizes => new()
    {
        { SimpleOperator.Sub, 5, 1 },
        { SimpleOperator.Set, 2.9f, 2 },
        { SimpleOperator.Set, -4, 1 },
        { SimpleOperator.Add, 1, 4 },
        // A sum past the int range stays at its top instead of wrapping to a size of 1.
        { SimpleOperator.Add, 3e9f, int.MaxValue },
        { SimpleOperator.Sub, -3e9f, int.MaxValue },
        { SimpleOperator.Add, float.PositiveInfinity, int.MaxValue },
    };

    /// <summary>
    /// The size starts at 3. Subtracting 5 gives -2, raised to 1; setting 2.9 drops the fraction
    /// and gives 2; adding 1 gives 4. The battle group follows at once but has only three members
    /// to offer, hence the Math.Min.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheBattleGroupSizeChangesByTheOperatorToAtLeastOneAndSaturates(SimpleOperator op, float value, int size)
    {
        Run(null, new ChangeMaxBattleGroupStep { simpleOperator = op, value = new EventFloat(value) });

        Assert.Equal(size, Halvex.Battle.PlayerMaxBattleGroupSize);
        Assert.Equal(Math.Min(size, 3), Active.GetBattle().Count);
    }

    [Fact]
    public void LoweringTheSizeTrimsTheBattleGroupLockedMembersIncludedAndRaisingItAddsNoOne()
    {
        // Cato stands last, so trimming to 1 reaches him in spite of the lock, which he loses with
        // his place.
        Active.LockBattleMember(Cato);

        Run(null, new ChangeMaxBattleGroupStep { simpleOperator = SimpleOperator.Set, value = new EventFloat(1) });
        Assert.Equal(["Aria"], Active.GetBattle().Select(c => c.GetName()));
        Assert.False(Active.IsLockedBattleMember(Cato));

        Run(null, new ChangeMaxBattleGroupStep { reset = true });
        Assert.Equal((3, 1), (Halvex.Battle.PlayerMaxBattleGroupSize, Active.GetBattle().Count));
    }

    public static TheoryData<VariableValueCheck, float, float?, bool> SizeChecks => new()
    {
        { VariableValueCheck.IsEqual, 3, null, true },
        { VariableValueCheck.IsLess, 4, null, true },
        { VariableValueCheck.RangeInclusive, 3, 5, true },
        { VariableValueCheck.RangeExclusive, 3, 5, false },
        // Without an upper bound the range ends at 0.
        { VariableValueCheck.RangeInclusive, 2, null, false },
    };

    /// <summary>
    /// The maximum is 3 here, so the inclusive range 3 to 5 holds and the exclusive one does not.
    /// With null the range 2 to 0 cannot contain 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeChecks))]
    public void TheSizeCheckComparesTheMaximumAndAMissingUpperBoundReadsZero(VariableValueCheck check, float value, float? second, bool holds) =>
        Assert.Equal(holds, Holds(null, new CheckMaxBattleGroupStep
        {
            check = check,
            checkValue = new EventFloat(value),
            checkValue2 = second is { } bound ? new EventFloat(bound) : null,
        }));

    [Fact]
    public void TheGroupSizeCountsActiveOrBattleMembersNeverInactiveOnes()
    {
        // Two Wolves join and leave at once and Cato follows, so three are inactive while Aria and
        // Bren are active and in battle. Counting the inactive ones would give 5 instead of 2.
        for (int i = 0; i < 2; i++)
        {
            Active.Leave(TestCombatants.Make(Active, Halvex.Combatants!.Get(Wolf)), false, false, false);
        }
        Active.Leave(Cato, false, false, false);

        Assert.True(Holds(null, new CheckGroupSizeStep { value = new EventFloat(2) }));
        Assert.True(Holds(null, new CheckGroupSizeStep { onlyBattle = true, check = ValueCheck.IsLess, value = new EventFloat(3) }));
        Assert.False(Holds(null, new CheckGroupSizeStep { check = ValueCheck.IsGreater, value = new EventFloat(2) }));
    }

    [Fact]
    public void SpawningMembersWithoutASpawnedLeaderSpawnsNobody()
    {
        Run(null, new SpawnGroupMembersStep { battleGroup = false, respawnCreated = true }, new DestroyGroupMembersStep());

        Assert.Equal(["passed"], Exits);
        Assert.All(Party, c => Assert.Null(c.GameObject));
    }

    [Fact]
    public void TheNewPlayerIsTheLastCombatantOnTheObjectsOrTheMemberOfTheIDAndTheCheckFollowsIt()
    {
        Run(new List<Combatant> { Bren, Cato }, new SetPlayerStep { actor = true, usedObject = Chosen() });
        Assert.Same(Cato, Active.Leader);
        Assert.True(Holds(null, new CheckPlayerStep { id = 2 }));
        Assert.True(Holds(new List<Combatant> { Aria, Cato }, new CheckPlayerStep { checkObject = true, useObject = Chosen() }));
        Assert.False(Holds(Aria, new CheckPlayerStep { checkObject = true, useObject = Chosen() }));

        Run(null, new SetPlayerStep { combatantID = 1 });
        string[] order = [.. Active.GetGroup().Select(c => c.GetName())];
        Assert.Equal("Bren", order[0]);
        // Naming the present player again and naming someone outside the group must both leave the
        // order alone.
        Run(null, new SetPlayerStep { combatantID = 1 }, new SetPlayerStep { combatantID = Wolf });
        Assert.Equal(order, Active.GetGroup().Select(c => c.GetName()));

        // The check asks the active group, and group 4 was given no members here, so Aria's ID no
        // longer matches.
        Halvex.Game.PlayerHandler.SetActiveGroup(4);
        Assert.False(Holds(null, new CheckPlayerStep { id = 0 }));
    }

    [Fact]
    public void AnOlderSetPlayerReadsTheCombatantFromIdAndTheActorFromId2()
    {
        var data = new DataObject();
        data.Set("id", 2);
        data.Set("id2", 4);
        var step = new SetPlayerStep();
        step.SetData(data);

        Assert.Equal((2, 4, StepObjectType.Actor), (step.combatantID, step.usedObject.aID, step.usedObject.type));
    }

    [Fact]
    public void StepsAfterATeleportNeverRunAndOnlyAGameEventTeleportsWhenItEnds()
    {
        var log = new List<string>();
        using ExpectedLog errors = ExpectErrors();
        // LogStep would put "after" in the list if it ran. SetNext tries to link it behind the
        // teleport, yet the teleport reports no next steps and the event ends there.
        var run = new GameEvent { startIndex = 0, step = [new TeleportToStep { id = 0 }, new LogStep(log, "after")] };
        run.step[0]!.SetNext(0, 1);
        run.StartEvent(null, null);

        Assert.Empty(log);
        Assert.False(run.Executing);
        Assert.Equal("teleport 01_Village", EventFixture.FollowUp());
        Assert.Equal(0, run.step[0]!.GetNextCount());

        // Removes what the first run left in the scene, so that FollowUp cannot report it for the
        // MoveEvent, for which null is expected.
        EngineObject.DestroyImmediate(GameObject.Find("_TeleportSceneChanger"));
        var move = new MoveEvent { startIndex = 0, step = [new TeleportToStep(), new LogStep(log, "after")] };
        move.StartEvent(null, null);
        Assert.Empty(log);
        Assert.Null(EventFixture.FollowUp());
        // The written project has no scene files: the village cannot load.
        Assert.Contains("01_Village", Assert.Single(errors.Errors));
    }
}
