/*
 * Loads the sample project without starting the engine and checks its first action combo twice: as
 * settings read from the data, and as the running combo on a newly created Aria. The constructor
 * loads the project, so each test begins with fresh data.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The sample's Flurry, known by Aria: a base attack, then within 10 s a second one that becomes Slash.
public sealed class SampleActionComboTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public SampleActionComboTests()
        : base(startEngine: false)
    {
        // Listening must begin before the load, or the test's last check could not see warnings
        // about the action combos.
        log = ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void FlurrysSecondStageReplacesAnAttackWithSlashWithinTenSeconds()
    {
        Combatant aria = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        aria.Init();

        Assert.Equal("Flurry", Halvex.ActionCombos!.GetName(0));
        ActionCombo flurry = Assert.Single(aria.Actions.ActionCombos);
        Assert.Equal(0, flurry.ID);
        ActionComboSettings settings = Halvex.ActionCombos.Get(0)!;
        Assert.Equal((2, 10f, true), (settings.action.Length, settings.action[1].availableTime, settings.action[1].useReplacementAction));
        Assert.Equal((ActionSelectType.Ability, 0), (settings.action[1].replacementAction!.type, settings.action[1].replacementAction!.abilityID));
        Assert.All(settings.action, stage => Assert.True(Assert.Single(stage.requirementAction).anyAttack));

        // Any attack meets the first stage's requirement, so the base attack moves Flurry from
        // stage 0 to stage 1 and opens the second stage's 10 s.
        aria.Actions.CheckActionCombos(new AbilityAction(aria, aria.Abilities.GetCurrentBaseAttack()!));
        Assert.Equal((1, 10f), (flurry.Stage, flurry.AvailableTime));
        Assert.DoesNotContain(log.Warnings, w => w.Contains("\"actionCombos\"", StringComparison.Ordinal));
    }
}
