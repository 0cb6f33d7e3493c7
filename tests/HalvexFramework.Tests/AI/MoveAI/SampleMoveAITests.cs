/*
 * Checks that the sample project's move AIs, and the ruleset that switches to one of them, load
 * with the values the sample relies on. The constructor initializes Halvex from the sample without
 * starting the engine, and each test then reads the loaded definitions. The first test covers the
 * two move AI settings; the second ties the Wolf's ruleset to the fleeing one by its index and
 * checks when that ruleset applies.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.AI.MoveAI;

// The sample's move AIs: the meadow's "Roamer" patrols and hunts what it sees, the hurt Wolf's "Runner" only flees.
public sealed class SampleMoveAITests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public SampleMoveAITests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheRoamerPatrolsAndHuntsAndTheRunnerOnlyFlees()
    {
        Assert.Equal(["Roamer", "Runner"], Halvex.MoveAIs!.GetNames(false));
        MoveAISetting roamer = Halvex.MoveAIs.Get(0)!;
        MoveAISetting runner = Halvex.MoveAIs.Get(1)!;

        Assert.True(roamer is { randomPatrol: true, compAdd: true, useMode: MoveAIUseMode.Auto, hunting.enabled: true, flee.enabled: false });
        Assert.Equal((7f, 1.5f), (roamer.detectionRange.range, roamer.targetPositionCheck.targetLostInterval));
        Assert.True(roamer.IsDetectionEnabled());
        Assert.Equal(MoveDetectionType.Sight, Assert.Single(roamer.detection!).type);
        Assert.True(runner is { useMode: MoveAIUseMode.Flee, hunting.enabled: false, flee: { enabled: true, preventCornered: true } });
        Assert.True(runner.IsDetectionEnabled());
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheWolfIsSkittishBelowHalfItsHP()
    {
        Combatant wolf = Halvex.Combatants!.Create(5, new Group(1))!;
        wolf.Init();
        AIRulesetShortcut skittish = Assert.Single(wolf.AI.AIRulesetSlot).AIRuleset!;
        Assert.Equal("Skittish", skittish.GetName());
        MoveAIChange change = skittish.Setting!.moveAIChange;
        // Move ID 1 is Runner's index in the name list the other test pins, so reordering the
        // sample's move AIs would send the Wolf elsewhere.
        Assert.True(change is { changeMoveAI: true, moveID: 1 });

        Assert.False(skittish.Setting.CheckRequirements(wolf));
        // One below half the maximum meets the requirement: with a maximum of 40 the HP becomes
        // 19.
        wolf.Status[0]!.SetValue(wolf.Status[0]!.GetMaxValue() / 2 - 1, false, false, false, false, false, false);
        Assert.True(skittish.Setting.CheckRequirements(wolf));
    }
}
