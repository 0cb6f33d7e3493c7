/*
 * Checks how a status condition works out its change, writes it to a combatant, and blocks or
 * absorbs changes to a value. The constructor starts the project and prepares one bearer with 10
 * of 95 HP. From there a test either drives a StatusCondition directly through GetChange and
 * SetChange, or puts a setting on live definition 0 and lets the bearer's effects apply it. xUnit
 * builds a new instance for each case, so the constructor runs again before every one.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.Status.Effects;

public sealed class StatusConditionTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public StatusConditionTests()
    {
        log = ExpectErrors();
        Start();
        Bearer = new EffectCombatant(1);
        // The order matters: the maximum is raised and reset first, and only then is HP set to 10,
        // which leaves room for small gains and losses before 0 or 95 would cut them.
        Bearer.Status[MaxHP]!.SetBaseValue(95);
        Bearer.Status.ResetStatus(false);
        Bearer.Status[HP]!.SetValue(10, false, false, false, true, false, false);
    }

    private EffectCombatant Bearer { get; }

    [Theory]
    [InlineData(false, new[] { 9, 9, 9, 9 })]
    [InlineData(true, new[] { 9, 10, 9, 10 })] // half a point carried over
    public void APercentOfAConsumablesMaximumDropsOrKeepsItsFractions(bool keepOverflow, int[] changes)
    {
        // Ten percent of the maximum 95 is 9.5 per call; of the current 10 HP it would be 1. With
        // keepOverflow the first call gives 9 and keeps 0.5, the second makes 10 out of 0.5 + 9.5,
        // and the pattern repeats.
        StatusConditionSetting setting = Condition(SimpleOperator.Add, 10, StatusConditionSetOn.TurnStart, ValueSetter.Percent);
        setting.keepOverflow = keepOverflow;
        // One instance serves all four calls, because the carried fraction has to last from one
        // GetChange to the next.
        var condition = new StatusCondition(setting);

        Assert.Equal(changes, Enumerable.Range(0, 4).Select(_ => condition.GetChange(Bearer, Bearer)));
    }

    [Fact]
    public void APercentOfAnotherValueIsOfItsValueInUse()
    {
        // No setter is given, so the expected 9 relies on percent being what a new setting uses,
        // whereas the Condition helper passes Value by default.
        var condition = new StatusCondition(new StatusConditionSetting { statusID = MaxHP, value = new FloatValue(10) });

        Assert.Equal(9, condition.GetChange(Bearer, Bearer)); // 9.5 of 95 cut toward zero
    }

    /// <summary>
    /// Each row starts from 50 HP. ChangeDone is the signed difference for Add and Sub, but the
    /// target itself for Set: 30, not -20. The animation follows the real loss, so Set to 30 plays
    /// it although its recorded change is positive.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Add, 7, 57, 7, "")]
    [InlineData(SimpleOperator.Add, -7, 43, -7, "play 7")]
    [InlineData(SimpleOperator.Sub, 7, 43, -7, "play 7")]
    [InlineData(SimpleOperator.Sub, -7, 57, 7, "")]
    [InlineData(SimpleOperator.Set, 30, 30, 30, "play 7")]
    [InlineData(SimpleOperator.Set, 60, 60, 60, "")]
    public void EachOperatorChangesTheValueRecordsItAndAnimatesALoss(SimpleOperator op, int amount, int hp, int done, string played)
    {
        Bearer.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        StatusConditionSetting setting = Condition(op, amount, StatusConditionSetOn.TurnEnd);
        // The 7 in "play 7" is the damage animation of the project's damage type, not the amount
        // of the change.
        setting.animateDamage = true;
        var condition = new StatusCondition(setting);

        condition.SetChange(Bearer, Bearer);

        Assert.Equal((hp, done, played), (Bearer.Status[HP]!.GetValue(), condition.ChangeDone, string.Join(",", Bearer.Log)));
    }

    [Theory]
    [InlineData(SimpleOperator.Add, 12, 19)]
    [InlineData(SimpleOperator.Sub, 3, 4)]
    [InlineData(SimpleOperator.Set, 30, 30)]
    [InlineData(SimpleOperator.Set, 2, 2)]
    public void ANormalValueKeepsTheEffectsChangeThroughResetsAndLosesItOnceTheEffectIsGone(SimpleOperator op, int amount, int changed)
    {
        StatusConditionSetting setting = Condition(op, amount, StatusConditionSetOn.Apply);
        setting.statusID = ATK;
        StatusEffectSetting strong = Definition(0);
        // The condition must be on the definition before Add, since an instance gets its
        // conditions when it is created.
        strong.condition = [setting];
        CombatantEffects effects = Bearer.Status.Effects;
        Assert.Equal(7, Bearer.Status[ATK]!.GetValue());

        effects.Add(0, Bearer, null, false, false, null);
        Assert.Equal(changed, Bearer.Status[ATK]!.GetValue());
        // Two resets catch both possible errors: a change lost in a reset would show 7, and one
        // added again each time would show 31 instead of 19 for Add 12.
        Bearer.Status.ResetStatus(false);
        Bearer.Status.ResetStatus(false);
        Assert.Equal(changed, Bearer.Status[ATK]!.GetValue());

        effects.Remove(0, false, false, null);
        Bearer.Status.ResetStatus(false);
        Assert.Equal(7, Bearer.Status[ATK]!.GetValue());
    }

    [Fact]
    public void AConsumableKeepsItsCurrentValueThroughResets()
    {
        Definition(0).condition = [Condition(SimpleOperator.Sub, 4, StatusConditionSetOn.Apply)];

        Bearer.Status.Effects.Add(0, Bearer, null, false, false, null);
        Bearer.Status.ResetStatus(false);

        Assert.Equal(6, Bearer.Status[HP]!.GetValue());
    }

    [Fact]
    public void AConditionOnAStatusValueOutsideTheListChangesNothingAndWarnsOnce()
    {
        StatusConditionSetting setting = Condition(SimpleOperator.Sub, 4, StatusConditionSetOn.TurnEnd);
        // The project's status values have the IDs 0 to 4, so 9 matches none.
        setting.statusID = 9;
        var condition = new StatusCondition(setting);

        condition.SetChange(Bearer, Bearer);
        condition.SetChange(Bearer, Bearer);

        Assert.Equal((10, 0), (Bearer.Status[HP]!.GetValue(), condition.ChangeDone));
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"statusID\" 9", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Zero counts as neither negative nor positive, so only a block on all changes stops it.
    /// </summary>
    [Theory]
    [InlineData(ChangeBlock.Negative, -5, false)]
    [InlineData(ChangeBlock.Negative, 5, true)]
    [InlineData(ChangeBlock.Positive, 5, false)]
    [InlineData(ChangeBlock.Positive, 0, true)]
    [InlineData(ChangeBlock.All, 0, false)]
    public void ABlockStopsTheChangesOfItsKindOnItsValueOnly(ChangeBlock block, int change, bool allowed)
    {
        var setting = new StatusConditionSetting { statusID = HP, changeBlock = block };

        Assert.Equal((allowed, true), (setting.CanChange(HP, change), setting.CanChange(ATK, change)));
        Assert.False(setting.IsChangeStatus);
    }

    [Theory]
    [InlineData(false, -8, true)]
    [InlineData(false, 8, true)]
    [InlineData(true, -8, false)]
    [InlineData(true, 8, true)]
    [InlineData(false, 0, false)]
    public void AnAbsorbTakesChangesOfItsValueOnlyPositiveOnesWhenAsked(bool onlyPositive, int change, bool absorbs)
    {
        var setting = new StatusConditionSetting { statusID = HP, absorb = true, absorbPositive = onlyPositive };

        Assert.Equal((absorbs, false), (setting.Absorbs(HP, change), setting.Absorbs(ATK, change)));
    }
}
