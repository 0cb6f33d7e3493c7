/*
 * Checks the steps through which events and battle AIs read and change move AIs. For an event step
 * a test stores objects under a key with Select, names the key in the step through Found, and
 * starts the shared event with Run; a NoteStep at each branch writes into Log which way the event
 * went. Battle AI steps are executed directly with a BattleAICall and leave the index of the
 * following step in a ref variable. The slime and the goblin get a component only when a test
 * gives them one, so the other can stand for a combatant without a move AI.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Tests.Grid;
using HalvexFramework.Utilities;
using AISteps = HalvexFramework.AI.Steps;

namespace HalvexFramework.Tests.AI.MoveAI;

public sealed class MoveAIStepTests : MoveAIProject
{
    private readonly ArenaCombatant slime;
    private readonly ArenaCombatant goblin;
    /// <summary>
    /// Found objects are not cleared, because Select fills them before Run starts the event and the
    /// steps still have to find them.
    /// </summary>
    private readonly GameEvent running = new() { startIndex = 0, clearFoundObjects = false };

    public MoveAIStepTests()
    {
        // The slime at 5 and the goblin at -5 differ in x, so a position read from the wrong one
        // would show.
        slime = Monster("Slime", new Vector3(5, 0, 0));
        goblin = Monster("Goblin", new Vector3(-5, 0, 0));
    }

    /// <summary>
    /// Makes a step look up its objects by key when it runs. A key that Select never filled gives
    /// no objects, which some tests use on purpose.
    /// </summary>
    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    /// <summary>
    /// Replaces what the key held before instead of adding to it.
    /// </summary>
    private void Select(string key, params GameObject[] objects) => running.ChangeFoundObjects(key, objects, ListChangeType.Set);

    /// <summary>
    /// Steps refer to each other by their index in this list, starting at 0: next = 1 is the second
    /// argument, and -1 ends the event.
    /// </summary>
    private void Run(params BaseEventStep[] steps)
    {
        running.step = steps;
        running.StartEvent(null, null);
    }

    [Theory]
    // An unblock the event does not hold lifts nobody's block; what the event holds comes back at its end.
    [InlineData(new[] { true, true, false }, 1)]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { false, true }, 1)]
    public void AnEventCountsItsOwnMoveAIBlocksAndGivesThemBackAtItsEnd(bool[] blocks, int during)
    {
        // One block from elsewhere is in place before the event starts. It must survive all cases,
        // so the total is 1 plus what the event holds itself.
        Halvex.Control.SetBlockMoveAI(1);
        var steps = new List<BaseEventStep>();
        foreach (bool block in blocks)
        {
            // The count is read before the step is added, so the first step, at index 0, gets next
            // = 1. The last block thereby points to the wait step added below.
            steps.Add(new BlockMoveAIStep { block = block, next = steps.Count + 1 });
        }
        // The wait keeps the event running so that its blocks can be counted; without it they
        // would be given back before the check.
        steps.Add(new WaitStep { time = new EventFloat(1), next = -1 });
        Run([.. steps]);

        // For true, true, false the event holds 2 - 1 = 1 and the total is 2. A lone false holds 0
        // and leaves the total at 1.
        Assert.Equal((during, 1 + during), (running.MoveAIBlocks, Halvex.Control.MoveAIBlocks));
        // One second finishes the wait and with it the event, which returns just its own blocks.
        running.Tick(1);
        Assert.Equal(1, Halvex.Control.MoveAIBlocks);
    }

    [Fact]
    public void BlockingByObjectSetsTheFlagOfTheMoveAIsFound()
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        // The second object has no move AI and must be passed over without stopping the step.
        Select("them", slime.GameObject!, new GameObject("nobody"));

        Run(new BlockMoveAIStep { block = true, useObject = true, onObject = Found("them"), next = -1 });

        Assert.True(moveAI.Blocked);
        Assert.False(moveAI.CanUse());
        // Blocking by object sets a flag on the component and leaves the global count untouched.
        Assert.Equal(0, Halvex.Control.MoveAIBlocks);
    }

    [Fact]
    public void TheTargetIsTheFirstCombatantSelected()
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        Select("mover", slime.GameObject!);
        // The rock carries no combatant and is skipped. The goblin comes next and wins over Aria,
        // although it belongs to the slime's own faction: the order decides, not who is an enemy.
        Select("target", new GameObject("rock"), goblin.GameObject!, Aria.GameObject!);

        Run(new SetMoveAITargetStep { movingObject = Found("mover"), targetObject = Found("target"), moveAIMode = MoveAIMode.Follow, next = -1 });

        Assert.Equal((MoveAIMode.Follow, goblin), (moveAI.Mode, moveAI.TargetCombatant));
    }

    [Fact]
    public void WaypointEntriesFollowOneAnotherInOrder()
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        Select("mover", slime.GameObject!);
        Select("a", Point(1), Point(2));
        Select("b", Point(3), Point(4), Point(5));

        // Each entry may find several objects. All points of a come before those of b, giving one
        // list of five.
        Run(new SetMoveAIWaypointsStep { movingObject = Found("mover"), waypoint = [Found("a"), Found("b")], next = -1 });

        Assert.Equal([1, 2, 3, 4, 5], moveAI.Waypoints.Select(point => point.x));
        // The same mover again, now with clear and no entries, which empties the list.
        Run(new SetMoveAIWaypointsStep { movingObject = Found("mover"), clear = true, next = -1 });
        Assert.Empty(moveAI.Waypoints);
    }

    private static GameObject Point(float x)
    {
        var point = new GameObject("Point");
        point.transform.position = new Vector3(x, 0, 0);
        return point;
    }

    [Theory]
    [InlineData(Needed.All, "", true)]
    [InlineData(Needed.One, "", false)]
    [InlineData(Needed.All, "hunter,idler", false)]
    [InlineData(Needed.One, "hunter,idler", true)]
    [InlineData(Needed.One, "idler", false)]
    public void HuntingChecksNeedOneOrAllUsersThatHunt(Needed needed, string users, bool passed)
    {
        // Both monsters see Aria, but only the slime has hunting on, so the goblin stands for a
        // user that does not hunt.
        Give(slime, Seeing(setting => setting.hunting.enabled = true));
        Give(goblin, Seeing());
        // Turns the words into objects. Empty entries are removed, so an empty string selects no
        // users at all and not one unknown user.
        Select("users", [.. users.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(name => name == "hunter" ? slime.GameObject! : goblin.GameObject!)]);
        Select("targets", Aria.GameObject!);

        // Passing goes to index 1 and failing to 2. NoteStep ends the event, so exactly one word
        // is logged.
        Run(new CheckMoveAIHuntingStep { needed = needed, userObject = Found("users"), targetObject = Found("targets"), next = 1, nextFail = 2 },
            new NoteStep(Log, "passed"), new NoteStep(Log, "failed"));

        Assert.Equal([passed ? "passed" : "failed"], Log);
    }

    [Fact]
    public void ChangingTheMoveAIOfACombatantWithoutOneGoesOn()
    {
        Halvex.MoveAIs!.data = [new MoveAISetting("Roamer"), new MoveAISetting("Runner")];
        MoveAIComponent moveAI = Halvex.MoveAIs.data[0].AddAIMover(slime)!;
        // The goblin has no move AI. The step must change the slime, pass over the goblin and
        // still go on to the note.
        Select("all", slime.GameObject!, goblin.GameObject!);

        Run(new ChangeMoveAIStep { moveID = 1, usedObject = Found("all"), next = 1 }, new NoteStep(Log, "on"));
        Assert.Equal(("Runner", "on"), (moveAI.Settings.name, Log.Single()));
        // Restoring needs no id: the component remembers that it was first given Roamer.
        Run(new ChangeMoveAIStep { restore = true, usedObject = Found("all"), next = -1 });
        Assert.Equal("Roamer", moveAI.Settings.name);
    }

    [Fact]
    public void AIChecksPassOnlyWithAMoveAIThatHasTheFeature()
    {
        var call = new BattleAICall(slime, [slime, goblin], [Aria]);
        var hunting = new AISteps.CheckMoveAIHuntingStep { targetType = BattleAITargetType.Enemy, next = 1, nextFail = 2 };
        var target = new AISteps.CheckMoveAITargetStep { targetType = BattleAITargetType.Enemy, next = 1, nextFail = 2 };
        // The expected values run 2, 1, 2, 1 from a start of 0, so a step that left the variable
        // alone would fail at each check.
        int step = 0;
        // The slime has no move AI yet, so the check fails whatever the targets are.
        hunting.Execute(ref step, call);
        Assert.Equal(2, step);

        MoveAIComponent moveAI = Give(slime, Walker(setting => setting.hunting.enabled = true));
        hunting.Execute(ref step, call);
        Assert.Equal((1, Aria), (step, call.foundTargets.Single()));

        // A target alone is not enough: with detection off the target check fails, and it passes
        // once the flag is set on the live settings below.
        moveAI.SetTarget(Aria, MoveAIMode.Hunt);
        target.Execute(ref step, call);
        Assert.Equal(2, step);
        moveAI.Settings.useDetection = true;
        target.Execute(ref step, call);
        Assert.Equal(1, step);
    }

    [Fact]
    public void TriggerChecksFailOutsideGridBattlesWithoutTouchingTheFoundTargets()
    {
        var call = new BattleAICall(slime, [slime], [Aria]);
        // A target found earlier shows whether a check touches the list, since the steps ask for
        // it to be cleared.
        call.foundTargets.Add(goblin);
        AISteps.BaseAICheckStep[] steps =
        [
            new AISteps.HasCombatantTriggerStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
            new AISteps.InCombatantTriggerStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
            new AISteps.CombatantTriggerTimeStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
        ];
        // There is no grid yet, so each check fails before it gets to the clearing and the goblin
        // stays.
        foreach (AISteps.BaseAICheckStep check in steps)
        {
            int step = 0;
            check.Execute(ref step, call);
            Assert.Equal(2, step);
        }
        Assert.Equal([goblin], call.foundTargets);

        // Set only after the loop. With a grid the check runs in full: it still fails for want of
        // a trigger, but now the list is cleared first.
        Battle.Grid = TestGrid.Build(1, 1);
        int next = 0;
        steps[0].Execute(ref next, call);
        Assert.Equal(2, next);
        Assert.Empty(call.foundTargets);
    }

    [Fact]
    public void TheUseModeIsSetOrRestoredForTheChosenWithAMoveAIAlsoWhileTheEventStops()
    {
        MoveAIComponent moveAI = Give(slime, Walker(setting => setting.useMode = MoveAIUseMode.Hunt));
        Select("all", slime.GameObject!, goblin.GameObject!);

        Run(new ChangeMoveAIModeStep { useMode = MoveAIUseMode.Flee, usedObject = Found("all"), next = 1 }, new NoteStep(Log, "on"));
        Assert.Equal((MoveAIUseMode.Flee, "on"), (moveAI.UseMode, Log.Single()));
        // Restoring goes back to Hunt, the use mode of the setting the slime was given, and not to
        // a fixed default.
        Run(new ChangeMoveAIModeStep { restore = true, usedObject = Found("all"), next = -1 });
        Assert.Equal(MoveAIUseMode.Hunt, moveAI.UseMode);
        Assert.True(new ChangeMoveAIModeStep().ExecuteOnStop);

        var call = new BattleAICall(slime, [slime], [Aria]);
        int step = 0;
        // For a battle AI the change applies to the user of the call, here the slime, so no
        // objects have to be selected.
        new AISteps.ChangeMoveAIModeStep { useMode = MoveAIUseMode.Caution, next = 3 }.Execute(ref step, call);
        Assert.Equal((MoveAIUseMode.Caution, 3), (moveAI.UseMode, step));
        new AISteps.ChangeMoveAIModeStep { restore = true, next = 4 }.Execute(ref step, call);
        Assert.Equal(MoveAIUseMode.Hunt, moveAI.UseMode);
        // The goblin has no move AI to change, yet the step still leads on to its next.
        new AISteps.ChangeMoveAIModeStep { useMode = MoveAIUseMode.Idle, next = 5 }.Execute(ref step, new BattleAICall(goblin, [goblin], [Aria]));
        Assert.Equal(5, step);
    }

    [Fact]
    public void StoppingHaltsOnlyTheMoveAIsOfTheObjectsFound()
    {
        MoveAIComponent slimes = Give(slime, Walker());
        MoveAIComponent goblins = Give(goblin, Walker());
        // Both have to be moving first, or the goblin's state at the end would prove nothing.
        slimes.SetMovePosition(new Vector3(9, 0, 0));
        goblins.SetMovePosition(new Vector3(-9, 0, 0));
        // Aria has no move AI and must not keep the step from going on. The goblin is left out and
        // has to keep moving.
        Select("mover", slime.GameObject!, Aria.GameObject!);

        Run(new StopMoveAIStep { movingObject = Found("mover"), next = 1 }, new NoteStep(Log, "on"));

        Assert.Equal((false, true, "on"), (slimes.IsMoving, goblins.IsMoving, Log.Single()));
    }

    [Theory]
    [InlineData(true, false, 5)]
    [InlineData(false, true, 7)]
    // Neither the current position nor a value: the start stays.
    [InlineData(false, false, 0)]
    public void TheStartPositionBecomesTheCurrentOneOrTheValueGiven(bool current, bool value, float x)
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        // The start is put at the origin so that an unchanged start, x 0, can be told from the
        // slime's current position, x 5, and from the given value, x 7.
        moveAI.StartPosition = Vector3.zero;
        Select("all", slime.GameObject!, goblin.GameObject!);

        Run(new MoveAIStartPositionModeStep
        {
            useCurrentPosition = current,
            position = value ? new EventVector3 { value = new Vector3(7, 0, 1) } : null,
            usedObject = Found("all"),
            next = 1,
        }, new NoteStep(Log, "on"));

        Assert.Equal(x, moveAI.StartPosition.x);
        Assert.Equal("on", Log.Single());
        Assert.True(new MoveAIStartPositionModeStep().ExecuteOnStop);
    }

    /// <summary>
    /// Each row holds the check, a change to the setting, whether the user is aggressive, and
    /// whether the check passes. The change runs after Seeing has switched detection on, so an
    /// empty change leaves detection as the one feature available.
    /// </summary>
    public static TheoryData<BaseMoveAIDecisionStep, Action<MoveAISetting>, bool, bool> Decisions => new()
    {
        // Each feature passes only when it is on; a non-aggressive user still flees but is never cautious.
        { new CheckMoveAIDetectionStep(), _ => { }, true, true },
        { new CheckMoveAIDetectionStep(), setting => setting.useDetection = false, true, false },
        { new CheckMoveAIFleeStep(), setting => setting.flee.enabled = true, true, true },
        { new CheckMoveAIFleeStep(), setting => setting.flee.enabled = true, false, true },
        { new CheckMoveAIFleeStep(), _ => { }, true, false },
        { new CheckMoveAICautionStep(), setting => setting.caution.enabled = true, true, true },
        { new CheckMoveAICautionStep(), setting => setting.caution.enabled = true, false, false },
        { new CheckMoveAICautionStep(), _ => { }, true, false },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void DecisionChecksPassOnlyForAUserWhoseMoveAIHasTheFeatureOn(BaseMoveAIDecisionStep check, Action<MoveAISetting> feature, bool aggressive, bool passed)
    {
        Give(slime, Seeing(feature));
        // Overrides the aggression that Monster gave the slime, so it has to come after the
        // constructor and before the event runs.
        slime.IsAggressive = aggressive;
        Select("users", slime.GameObject!);
        Select("targets", Aria.GameObject!);
        (check.userObject, check.targetObject, check.next, check.nextFail) = (Found("users"), Found("targets"), 1, 2);

        Run(check, new NoteStep(Log, "passed"), new NoteStep(Log, "failed"));

        Assert.Equal([passed ? "passed" : "failed"], Log);
    }

    [Theory]
    [InlineData(Needed.All, true)]
    [InlineData(Needed.One, false)]
    public void ADecisionCheckWithoutUsersPassesOnlyWhenAllAreNeeded(Needed needed, bool passed)
    {
        // Only the targets are selected; the key nobody is never filled, so the check has no
        // users. As with an empty list elsewhere, All passes and One fails.
        Select("targets", Aria.GameObject!);

        Run(new CheckMoveAIDetectionStep { needed = needed, userObject = Found("nobody"), targetObject = Found("targets"), next = 1, nextFail = 2 },
            new NoteStep(Log, "passed"), new NoteStep(Log, "failed"));

        Assert.Equal([passed ? "passed" : "failed"], Log);
    }

    /// <summary>
    /// Each row pairs a check with the switch that turns its feature on, so the test can run it
    /// first without and then with the feature.
    /// </summary>
    public static TheoryData<AISteps.BaseAICheckStep, Action<MoveAISetting>> AIDecisions => new()
    {
        { new AISteps.CheckMoveAIDetectionStep(), setting => setting.useDetection = true },
        { new AISteps.CheckMoveAIFleeStep(), setting => setting.flee.enabled = true },
        { new AISteps.CheckMoveAICautionStep(), setting => setting.caution.enabled = true },
    };

    [Theory]
    [MemberData(nameof(AIDecisions))]
    public void AIDecisionChecksFindTheEnemiesOnlyWithAMoveAIThatHasTheFeatureOn(AISteps.BaseAICheckStep check, Action<MoveAISetting> feature)
    {
        var call = new BattleAICall(slime, [slime, goblin], [Aria]);
        ((AISteps.BaseAITargetCheckStep)check).targetType = BattleAITargetType.Enemy;
        (check.next, check.nextFail) = (1, 2);
        int step = 0;
        // First failure: the slime has no component at all.
        check.Execute(ref step, call);
        Assert.Equal(2, step);

        // Second failure: the component exists but the feature is off. The detection entry is
        // given in all rows because the detection flag alone would not be enough with an empty
        // list.
        MoveAIComponent moveAI = Give(slime, Walker(setting => setting.detection = [new MoveDetection()]));
        check.Execute(ref step, call);
        Assert.Equal(2, step);
        // Changes the settings the component already uses, so the check has to read them when it
        // executes and not remember its earlier answer.
        feature(moveAI.Settings);
        check.Execute(ref step, call);
        Assert.Equal((1, Aria), (step, call.foundTargets.Single()));
    }

    /// <summary>Notes its name in the log and ends the event.</summary>
    private sealed class NoteStep(List<string> log, string name) : BaseEventStep
    {
        /// <summary>
        /// Ending with -1 also keeps the two notes apart: the passed note at index 1 does not run
        /// on into the failed note at index 2.
        /// </summary>
        public override void Execute(BaseEvent baseEvent)
        {
            log.Add(name);
            baseEvent.StepFinished(-1);
        }
    }
}
