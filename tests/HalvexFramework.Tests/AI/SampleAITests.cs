/*
 * Checks on the loaded sample that the ruleset in Bren's slot decides which abilities his AI may
 * use. The constructor initializes Halvex from the sample with the engine not started. The test
 * then creates Bren, confirms his ruleset and its type, and asks about the same actions again as
 * his MP changes.
 */
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.AI;

// The sample's "Tactics" type and Bren's "Careful" ruleset: no Fire while his MP is below 10.
public sealed class SampleAITests : HeadlessFixture
{
    private const int MP = 1;
    private const int Fire = 1;

    private readonly ExpectedLog log;

    public SampleAITests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void BrensCarefulRulesetBlocksFireOnlyWhileHisMPIsLow()
    {
        Assert.Equal(["Tactics"], Halvex.AITypes!.GetNames(false));
        Assert.Equal(["Careful", "Skittish"], Halvex.AIRulesets!.GetNames(false));
        Combatant bren = Halvex.Combatants!.Create(1, Halvex.Game.ActiveGroup)!;
        bren.Init();
        AIRulesetShortcut careful = Assert.Single(bren.AI.AIRulesetSlot).AIRuleset!;
        Assert.Equal(("Careful", "Tactics"), (careful.GetName(), careful.GetTypeContent()!.GetName()));
        Assert.True(bren.AI.IsAITypeEquipped(0, false));
        var fire = new AbilityAction(bren, new AbilityShortcut(Fire, 1, AbilityActionType.Ability));
        var attack = new AbilityAction(bren, bren.Abilities.GetCurrentBaseAttack()!);

        // Exactly 10 MP still allows Fire, since the ruleset blocks it only below that value.
        bren.Status[MP]!.SetValue(10, false, false, false, false, false, false);
        Assert.True(bren.AI.CanUseAction(fire));

        bren.Status[MP]!.SetValue(9, false, false, false, false, false, false);
        Assert.False(bren.AI.CanUseAction(fire));
        // At 9 MP the block hits Fire but not the base attack, so Bren keeps something to do.
        Assert.True(bren.AI.CanUseAction(attack));
        Assert.Empty(log.Warnings);
    }
}
