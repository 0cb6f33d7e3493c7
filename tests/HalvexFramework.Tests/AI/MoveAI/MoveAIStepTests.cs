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
    private readonly GameEvent running = new() { startIndex = 0, clearFoundObjects = false };

    public MoveAIStepTests()
    {
        slime = Monster("Slime", new Vector3(5, 0, 0));
        goblin = Monster("Goblin", new Vector3(-5, 0, 0));
    }

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private void Select(string key, params GameObject[] objects) => running.ChangeFoundObjects(key, objects, ListChangeType.Set);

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
        Halvex.Control.SetBlockMoveAI(1);
        var steps = new List<BaseEventStep>();
        foreach (bool block in blocks)
        {
            steps.Add(new BlockMoveAIStep { block = block, next = steps.Count + 1 });
        }
        steps.Add(new WaitStep { time = new EventFloat(1), next = -1 });
        Run([.. steps]);

        Assert.Equal((during, 1 + during), (running.MoveAIBlocks, Halvex.Control.MoveAIBlocks));
        running.Tick(1);
        Assert.Equal(1, Halvex.Control.MoveAIBlocks);
    }

    [Fact]
    public void BlockingByObjectSetsTheFlagOfTheMoveAIsFound()
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        Select("them", slime.GameObject!, new GameObject("nobody"));

        Run(new BlockMoveAIStep { block = true, useObject = true, onObject = Found("them"), next = -1 });

        Assert.True(moveAI.Blocked);
        Assert.False(moveAI.CanUse());
        Assert.Equal(0, Halvex.Control.MoveAIBlocks);
    }

    [Fact]
    public void TheTargetIsTheFirstCombatantSelected()
    {
        MoveAIComponent moveAI = Give(slime, Walker());
        Select("mover", slime.GameObject!);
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

        Run(new SetMoveAIWaypointsStep { movingObject = Found("mover"), waypoint = [Found("a"), Found("b")], next = -1 });

        Assert.Equal([1, 2, 3, 4, 5], moveAI.Waypoints.Select(point => point.x));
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
        Give(slime, Seeing(setting => setting.hunting.enabled = true));
        Give(goblin, Seeing());
        Select("users", [.. users.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(name => name == "hunter" ? slime.GameObject! : goblin.GameObject!)]);
        Select("targets", Aria.GameObject!);

        Run(new CheckMoveAIHuntingStep { needed = needed, userObject = Found("users"), targetObject = Found("targets"), next = 1, nextFail = 2 },
            new NoteStep(Log, "passed"), new NoteStep(Log, "failed"));

        Assert.Equal([passed ? "passed" : "failed"], Log);
    }

    [Fact]
    public void ChangingTheMoveAIOfACombatantWithoutOneGoesOn()
    {
        Halvex.MoveAIs!.data = [new MoveAISetting("Roamer"), new MoveAISetting("Runner")];
        MoveAIComponent moveAI = Halvex.MoveAIs.data[0].AddAIMover(slime)!;
        Select("all", slime.GameObject!, goblin.GameObject!);

        Run(new ChangeMoveAIStep { moveID = 1, usedObject = Found("all"), next = 1 }, new NoteStep(Log, "on"));
        Assert.Equal(("Runner", "on"), (moveAI.Settings.name, Log.Single()));
        Run(new ChangeMoveAIStep { restore = true, usedObject = Found("all"), next = -1 });
        Assert.Equal("Roamer", moveAI.Settings.name);
    }

    [Fact]
    public void AIChecksPassOnlyWithAMoveAIThatHasTheFeature()
    {
        var call = new BattleAICall(slime, [slime, goblin], [Aria]);
        var hunting = new AISteps.CheckMoveAIHuntingStep { targetType = BattleAITargetType.Enemy, next = 1, nextFail = 2 };
        var target = new AISteps.CheckMoveAITargetStep { targetType = BattleAITargetType.Enemy, next = 1, nextFail = 2 };
        int step = 0;
        hunting.Execute(ref step, call);
        Assert.Equal(2, step);

        MoveAIComponent moveAI = Give(slime, Walker(setting => setting.hunting.enabled = true));
        hunting.Execute(ref step, call);
        Assert.Equal((1, Aria), (step, call.foundTargets.Single()));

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
        call.foundTargets.Add(goblin);
        AISteps.BaseAICheckStep[] steps =
        [
            new AISteps.HasCombatantTriggerStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
            new AISteps.InCombatantTriggerStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
            new AISteps.CombatantTriggerTimeStep { foundType = FoundTargets.Clear, next = 1, nextFail = 2 },
        ];
        foreach (AISteps.BaseAICheckStep check in steps)
        {
            int step = 0;
            check.Execute(ref step, call);
            Assert.Equal(2, step);
        }
        Assert.Equal([goblin], call.foundTargets);

        Battle.Grid = TestGrid.Build(1, 1);
        int next = 0;
        steps[0].Execute(ref next, call);
        Assert.Equal(2, next);
        Assert.Empty(call.foundTargets);
    }

    /// <summary>Notes its name in the log and ends the event.</summary>
    private sealed class NoteStep(List<string> log, string name) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            log.Add(name);
            baseEvent.StepFinished(-1);
        }
    }
}
