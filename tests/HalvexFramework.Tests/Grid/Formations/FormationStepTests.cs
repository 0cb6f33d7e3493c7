/*
 * Tests the event steps and AI steps that start, end, update and check grid formations. The
 * constructor builds one group with a leader and two members, plus an outsider, and stores two
 * formations that steps name by ID. Event steps go through Run, which puts the chosen combatants
 * into selected data, plays a short event and reports which way it went on. AI steps are executed
 * directly on a battle call, and their result is read from the step index and the list of found
 * targets. Cells are row, then column, and a formation has to be running before the checks can
 * pass.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Events;
using AISteps = HalvexFramework.AI.Steps;

namespace HalvexFramework.Tests.Grid.Formations;

public sealed class FormationStepTests : FormationFixture
{
    private readonly FormationMember leader;
    private readonly FormationMember b;
    private readonly FormationMember c;
    private readonly FormationMember outsider;

    // L leads at row 1, column 0; B stands 3 cells off its place, C on its place; the outsider is in no formation.
    public FormationStepTests()
    {
        leader = Member("L", 1, 0);
        b = Member("B", 3, 2);
        c = Member("C", 1, 2);
        outsider = new FormationMember(new Group(1), "O", Log);
        outsider.Grid.Cell = Cell(2, 3);
        BattleGridFormation pack = Of(Place(0, 1), Place(0, 2));
        // With this off a member other than the group's leader can lead, which the tests below
        // rely on when C ends up leading.
        pack.leader.isGroupLeader = false;
        // The second formation has ID 1 and is not started by these tests. It gives the break and
        // check steps a valid ID that differs from the running formation's 0.
        Halvex.BattleGridFormations!.data = [pack, Of(Place(0, 9))];
        Halvex.BattleGridFormations.SetRealIDs();
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Reads the combatants stored under the key that Run fills, so both have to use the same word.
    /// </summary>
    private static EventObjectSetting Chosen => new() { type = StepObjectType.SelectedData, objectKey = new("chosen") };

    // Runs the step on the chosen combatants: "next" or "fail" as the event went on.
    private string Run(BaseEventStep step, params Combatant[] chosen)
    {
        // The tested step is at index 0 of the event, so 1 leads to the "next" log step and 2 to
        // the "fail" one. Both of these end the event with -1.
        step.next = 1;
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 2;
        }
        // Effects of earlier setup go to the same log, so it is emptied to leave just what this
        // run writes.
        Log.Clear();
        GameEvent running = EventFixture.Event(step, new LogStep(Log, "next") { next = -1 }, new LogStep(Log, "fail") { next = -1 });
        // Has to be filled before the event starts, because the step looks up its combatants while
        // it runs.
        running.SelectedData.Change("chosen", new List<Combatant>(chosen), ListChangeType.Set);
        running.StartEvent(null, null);
        // Single throws when neither or both of the words were logged, so a run that stops early
        // or takes both ways fails the test.
        return Log.Single(line => line is "next" or "fail");
    }

    [Fact]
    public void TheUseStepStartsEachGroupOnceLedByItsLastChosenMemberAndOnlyOnAGrid()
    {
        var use = new UseGridFormationStep { usedObject = Chosen };

        Assert.Equal("next", Run(use, b, leader, c, outsider));
        // Once per group: the pack led by C with L and B placed, the outsider alone (and so finished at once).
        Assert.Equal(c, Formation.Leader);
        Assert.Equal(["C call", "L call", "B call", "O call", "O finished"], Effects());
        Assert.Equal("Test: SelectedData chosen", use.GetNodeDetails());

        // The formation is ended first, so that the last check shows that the step without a grid
        // started nothing. The event still goes on to its next step.
        Formation.EndFormation(-1);
        Battle.Grid = null;
        Assert.Equal("next", Run(use, leader));
        Assert.False(Pack.InFormation);
    }

    [Fact]
    public void TheBreakStepEndsOnlyTheNamedFormationAndTheOthersActOnFormationsOnly()
    {
        Formation.InitFormation(0, leader);

        // The running formation has ID 0, so naming 1 leaves it alone even though its leader is
        // chosen.
        Run(new BreakGridFormationStep { any = false, formationID = 1, usedObject = Chosen }, leader);
        Assert.True(Pack.InFormation);
        leader.GameObject = new Engine.Objects.GameObject("L");
        // A half turn moves the first place from the leader's right, (1,1), to its left, (1,-1).
        // The outsider is chosen first and has no formation, which must not keep B's from being
        // updated.
        leader.GameObject.transform.eulerAngles = new Engine.Mathematics.Vector3(0, 180, 0);
        Run(new UpdateGridFormationStep { usedObject = Chosen }, outsider, b);
        Assert.Equal(new CubeCoord(1, -1, 0), Formation.Positions[0].coord);
        // Naming the right ID ends the formation for the whole group, although the chosen B is
        // only a member.
        Run(new BreakGridFormationStep { any = false, formationID = 0, usedObject = Chosen }, b);
        Assert.False(Pack.InFormation);
    }

    // Each check step with One and All over the chosen: B is off its place, C on it, the outsider in no formation.
    public static TheoryData<string, Needed, string, string> Checks => new()
    {
        { "in formation", Needed.All, "L O", "fail" },
        { "in formation", Needed.One, "O L", "next" },
        { "in position", Needed.One, "L B", "next" },
        { "in position", Needed.All, "L B", "fail" },
        { "in position", Needed.All, "L C", "next" },
        { "leader", Needed.One, "B L", "next" },
        { "leader", Needed.All, "B L", "fail" },
        // B is 3 away from its place: with 2.7 cut to 2 that is far enough to pass.
        { "finished 2.7", Needed.All, "L", "next" },
        { "finished 3.5", Needed.All, "L", "fail" },
        { "possible current", Needed.All, "L O", "fail" },
        { "possible named", Needed.All, "L O", "next" },
        { "in formation", Needed.One, "", "fail" },
        { "in position", Needed.One, "", "fail" },
        { "leader", Needed.One, "", "fail" },
        { "finished 2.7", Needed.One, "", "fail" },
        { "possible named", Needed.One, "", "fail" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void CheckStepsTestTheChosenCombatants(string kind, Needed needed, string chosen, string outcome)
    {
        Formation.InitFormation(0, leader);
        // The first word picks the step. "in" stands for two of them, so the guarded arm has to
        // come first. For "finished 2.7" the nine characters up to the number are cut off, and it
        // is parsed with a point in any culture.
        BaseGridFormationCheckStep step = kind.Split(' ')[0] switch
        {
            "in" when kind == "in formation" => new InGridFormationStep(),
            "in" => new InGridFormationPositionStep(),
            "leader" => new IsGridFormationLeaderStep(),
            "finished" => new GridFormationFinishedStep { checkGridDistance = true, distance = new EventFloat { value = float.Parse(kind[9..], System.Globalization.CultureInfo.InvariantCulture) } },
            _ => new GridFormationPossibleStep { useCurrentFormation = kind.EndsWith("current", StringComparison.Ordinal) },
        };
        step.usedObject = Chosen;
        step.needed = needed;
        Dictionary<string, Combatant> named = new() { ["L"] = leader, ["B"] = b, ["C"] = c, ["O"] = outsider };

        // An empty text gives no names at all, so the step runs on nobody and has to take the fail
        // way, even when one match would be enough.
        Assert.Equal(outcome, Run(step, [.. chosen.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => named[n])]));
    }

    [Fact]
    public void AIStepsActOnTheUsersFormationOrTheTargetsGroupsInGridBattlesOnly()
    {
        var call = new BattleAICall(b, [leader, b, c], [outsider]);
        // C appears twice and all three targets share one group, so the formation must start once:
        // one call effect for each of the three members.
        call.foundTargets.AddRange([c, leader, c]);
        int step = 0;

        Assert.Null(new AISteps.UseGridFormationStep { useOnTarget = true, next = 4 }.Execute(ref step, call));
        Assert.Equal((4, c, 3), (step, Formation.Leader, Effects().Count));
        // Without checking combatants only the user's group counts, and the found targets stay as they were.
        var inFormation = new AISteps.InGridFormationStep { anyFormation = false, formationID = 1, next = 1, nextFail = 2 };
        // The running formation is 0 and the step names 1, so it fails and sets the index to 2.
        inFormation.Execute(ref step, call);
        Assert.Equal((2, 3), (step, call.foundTargets.Count));
        // C now leads, which counts as being in position, while L and B are still away from their
        // places. Clear drops the three earlier targets, which leaves C alone.
        new AISteps.InGridFormationPositionStep { foundType = FoundTargets.Clear, targetType = BattleAITargetType.Ally, next = 1, nextFail = 2 }.Execute(ref step, call);
        Assert.Equal(1, step);
        Assert.Equal([c], call.foundTargets);
        // L and B are both at least 3 cells from the places beside C. The distance 2.7 is cut to
        // 2, so both count as far enough and the check passes.
        var finished = new AISteps.GridFormationFinishedStep { targetType = BattleAITargetType.Self, checkGridDistance = true, distance = new AIFloat(2.7f), next = 1, nextFail = 2 };
        finished.Execute(ref step, call);
        Assert.Equal(1, step);

        // B gives its place to nobody better and takes the first free one again.
        new AISteps.ReassignGridFormationPositionStep().Execute(ref step, call);
        Assert.Contains(Formation.Positions, p => p.combatant == b);
        // ID 1 is not the running formation, so nothing ends; the default step after it takes any
        // formation and ends this one.
        new AISteps.BreakGridFormationStep { any = false, formationID = 1 }.Execute(ref step, call);
        Assert.True(Pack.InFormation);
        new AISteps.BreakGridFormationStep().Execute(ref step, call);
        Assert.False(Pack.InFormation);

        // No formation is running at this point, so the check after the step shows that it starts
        // none without a grid.
        Battle.Grid = null;
        new AISteps.UseGridFormationStep().Execute(ref step, call);
        Assert.False(Pack.InFormation);
        new AISteps.IsGridFormationLeaderStep { targetType = BattleAITargetType.Self, next = 1, nextFail = 2 }.Execute(ref step, call);
        Assert.Equal(2, step);
        Assert.Equal(("Test on targets", "Any", "Whole Formation"), (new AISteps.UseGridFormationStep { useOnTarget = true }.GetNodeDetails(),
            new AISteps.BreakGridFormationStep().GetNodeDetails(), new AISteps.UseGridFormationRotationStep().GetNodeDetails()));
    }

    // B asks about the outsider at (2,3): 2 from B's own cell (3,2), 4 from the leader (1,0), 3 from B's place (1,1),
    // which B stands off, and 2 from C's place (1,2), which C holds.
    [Theory]
    [InlineData(false, true, false, 2, true)]
    [InlineData(false, true, false, 4, false)]
    [InlineData(true, true, false, 4, true)]
    [InlineData(true, true, false, 3, true)]
    [InlineData(true, true, true, 3, false)]
    // Without a formation the group keeps, the user's own cell counts.
    [InlineData(true, false, false, 4, false)]
    public void TheAIsGridDistanceIsMeasuredFromTheFormationWhenAsked(bool checkFormation, bool inFormation, bool onlyOnPosition, int distance, bool passes)
    {
        if (inFormation)
        {
            Formation.InitFormation(0, leader);
        }
        var call = new BattleAICall(b, [leader, b, c], [outsider]);
        // In these cases the distance has to match exactly. A value of 3 is met by B's place (1,1)
        // alone, so it fails once places count only while their members stand on them.
        var step = new AISteps.CheckGridDistanceStep
        {
            targetType = BattleAITargetType.Enemy,
            checkFormation = checkFormation,
            formationOnlyOnPosition = onlyOnPosition,
            value = new AIFloat(distance),
            next = 1,
            nextFail = 2,
        };
        int current = 0;

        step.Execute(ref current, call);

        Assert.Equal(passes ? 1 : 2, current);
        // The outsider becomes a found target only when the check passes, so the list and the
        // chosen way have to agree.
        Assert.Equal(passes, call.foundTargets.Contains(outsider));
    }
}
