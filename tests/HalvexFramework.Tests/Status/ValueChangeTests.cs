/*
 * Checks how a ValueChange works out its amount and what applying it does to the target and the
 * user. GetChange computes the amount: its origin, percent, attributes, the change modifier,
 * defending and the factors. ChangeValue computes and applies it, and adds blocking, provoking,
 * cast cancelling and absorbing. The tests share a scripted user and target whose Answers stand in
 * for effects and states, random draws that are queued in advance, and a log and output that
 * record warnings and texts. The constructor has to start the project before the attributes and
 * combatants are touched.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class ValueChangeTests : HeadlessFixture
{
    private readonly ExpectedLog log;
    private readonly ChangeDraws draws;
    private readonly RecordingOutput output = new();

    public ValueChangeTests()
    {
        log = ExpectErrors();
        // Combatant 0 is the target's definition, and this setting lets damage make it aggressive,
        // which the provoking test relies on.
        Start(combatants => combatants[0].aggressionType = AggressionType.OnDamage);
        // Both attributes get a maximum of 500 so that the tests can set values above 100 percent,
        // such as 200.
        Halvex.AttackAttributes!.Get(0)!.maxValue = 500;
        Halvex.AttackAttributes.Get(0)!.immunityFlyingText = [new FlyingTextGroup<FlyingTextSettings>(new NamedText("immune"))];
        Halvex.DefenceAttributes!.Get(0)!.maxValue = 500;
        // Replaces the random source: tests queue the numbers to be drawn and can read back the
        // bounds that were asked for.
        draws = ChangeDraws.Install();
        output.Install();
        NamedText.InstallDefaults();
        User = new ScriptedCombatant(1);
        Target = new ScriptedCombatant(0);
    }

    private ScriptedCombatant User { get; }

    private ScriptedCombatant Target { get; }

    /// <summary>
    /// The returned amount keeps the sign of its operator, so recovery by Sub returns -15 while HP
    /// rises from 20 to 35. Whether the negative or the positive modifier counts depends on the
    /// effect on the value, not on the operator. Recovery rows start at 20 to leave room below the
    /// maximum, and they show that defending does not reduce recovery.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 100, 80, 100, false, false, 100, 40, 60)] // 100 x 80 % x defend rate 50 %
    [InlineData(SimpleOperator.Add, -100, 80, 100, false, false, 100, -40, 60)] // Add below 0 is damage as well
    [InlineData(SimpleOperator.Add, 100, 80, 50, false, false, 20, 50, 70)] // recovery: only the positive modifier
    [InlineData(SimpleOperator.Sub, -30, 80, 50, false, false, 20, -15, 35)] // Sub below 0 is recovery
    [InlineData(SimpleOperator.Sub, 100, 80, 100, true, false, 100, 80, 20)] // the full change despite defending
    [InlineData(SimpleOperator.Sub, 100, 80, 100, false, true, 100, 50, 50)] // no change modifier, but defending
    public void DamageAndRecoveryPassTheChangeModifierAndDefendingInTheirOrder(SimpleOperator op, int amount, float negative, float positive,
        bool ignoreDefend, bool ignoreModifier, int startHP, int applied, int endHP)
    {
        // The modifiers come first because installing them resets the target's status, after which
        // the starting HP can be set.
        Modifiers(negative, positive);
        Target.Status[HP]!.SetValue(startHP, false, false, false, true, false, false);
        Target.Answers.Defending = true;
        var change = new ValueChange { simpleOperator = op, value = amount, ignoreDefend = ignoreDefend, ignoreStatusChangeModifier = ignoreModifier };

        Assert.Equal(applied, change.ChangeValue(User, Target, 1, 1, null, false, null, null, null));
        Assert.Equal(endHP, Target.Status[HP]!.GetValue());
    }

    /// <summary>
    /// The third row runs 10 x 10 % x 0.5 x 3 = 1.5 and ends at 1. Truncating earlier, after 10 x
    /// 10 % x 0.5 = 0.5, would give 0.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 79, 1, 1, 7)] // 7.9 truncated toward 0
    [InlineData(SimpleOperator.Add, -79, 1, 1, -7)]
    [InlineData(SimpleOperator.Sub, 10, 0.5f, 3, 1)] // efficiency, damage factor and multiplier, with the 10 % modifier
    [InlineData(SimpleOperator.Set, 30, 1, 1, 60)] // efficiency 2 only: no modifier, no defending
    public void EfficiencyAndTheFactorsComeLastAndTheAmountIsTruncated(SimpleOperator op, int amount, float factor, float multiplier, int expected)
    {
        Modifiers(10, 10);
        // Defending is switched on for Set alone: its result of 30 x 2 = 60 shows that neither the
        // halving nor the 10 % modifier reached it.
        Target.Answers.Defending = op == SimpleOperator.Set;
        var change = new ValueChange { simpleOperator = op, value = amount, efficiency = op == SimpleOperator.Set ? 2 : 1 };

        Assert.Equal(expected, change.GetChange(User, Target, factor, multiplier, null, null));
    }

    [Fact]
    public void ChangesOfANormalValueMoveItsBaseValue()
    {
        new ValueChange { statusID = ATK, simpleOperator = SimpleOperator.Sub, value = 4 }.ChangeValue(User, Target, 1, 1, null, false, null, null, null);
        new ValueChange { statusID = MaxHP, simpleOperator = SimpleOperator.Set, value = 80 }.ChangeValue(User, Target, 1, 1, null, false, null, null, null);
        // The reset rebuilds current values from base values, so a change made to the current
        // value alone would be lost here. ATK goes from 10 to 6, and HP follows its lowered
        // maximum to 80.
        Target.Status.ResetStatus(false);

        Assert.Equal((6, 80, 80), (Target.Status[ATK]!.GetBaseValue(), Target.Status[MaxHP]!.GetValue(), Target.Status[HP]!.GetValue()));
    }

    [Theory]
    [InlineData(ValueOrigin.Value, 12, 0, 0f, 12)]
    [InlineData(ValueOrigin.Status, 0, ATK, 0f, 10)] // the target's ATK
    [InlineData(ValueOrigin.Formula, 0, 1, 0f, 50)] // formula 1 sets 50
    [InlineData(ValueOrigin.Formula, 0, 0, 10f, 12)] // formula 0 adds 2.9 to the start value 10: 12.9
    public void TheAmountComesFromAConstantAnotherValueOrAFormula(ValueOrigin origin, int value, int id, float initial, int expected)
    {
        // The same id goes into valID and formulaID, as the origin decides which of them is read.
        // The start value counts when the formula adds to it and is lost when the formula sets its
        // result.
        var change = new ValueChange { valueOrigin = origin, value = value, valID = id, formulaID = id, initialValue = initial };

        Assert.Equal(expected, change.GetChange(User, Target, 1, 1, null, null));
    }

    [Fact]
    public void ARandomAmountIsDrawnWithTheUpperBoundExcludedAndPreviewsShowItsRange()
    {
        var change = new ValueChange { valueOrigin = ValueOrigin.Random, randomMin = 5, randomMax = 10 };
        // A single number is queued for the one real change. The previews further down must manage
        // without a draw, which the final check on the recorded bounds confirms.
        draws.Ints.Enqueue(7);

        Assert.Equal(7, change.GetChange(User, Target, 1, 1, null, null));
        Assert.Equal([(5, 10)], draws.IntBounds);
        // The upper bound 10 can't be drawn, so the largest previewed amount is 9. For the same
        // reason a range from 5 to 6 can give just 5 and does not count as random.
        Assert.Equal((5, 9), (change.GetDisplayChangeMin(User, Target, 1, 1, null, null), change.GetDisplayChangeMax(User, Target, 1, 1, null, null)));
        Assert.True(change.HasRandomDisplay);
        Assert.False(new ValueChange { valueOrigin = ValueOrigin.Random, randomMin = 5, randomMax = 6 }.HasRandomDisplay);
        Assert.True(new ValueChange { valueOrigin = ValueOrigin.Formula, formulaMinMaxDisplay = true }.HasRandomDisplay);
        Assert.Single(draws.IntBounds);
    }

    [Fact]
    public void FormulaPreviewsUseTheirOwnFormulasForTheSmallestAndLargestChange()
    {
        // The smallest change runs formula 0 from the start value 1: 1 + 2.9 = 3.9, truncated to
        // 3. The largest runs formula 1, which sets 50. The real change keeps using formulaID and
        // its own start value.
        var change = new ValueChange
        {
            valueOrigin = ValueOrigin.Formula,
            formulaID = 1,
            formulaMinMaxDisplay = true,
            minFormulaID = 0,
            minInitialValue = 1,
            maxFormulaID = 1,
        };

        Assert.Equal((3, 50, 50), (change.GetDisplayChangeMin(User, Target, 1, 1, null, null), change.GetDisplayChangeMax(User, Target, 1, 1, null, null),
            change.GetChange(User, Target, 1, 1, null, null)));
    }

    [Theory]
    [InlineData(255, 10, 25)] // 25.5 truncated before the chain
    [InlineData(0, 10, 0)] // a maximum of 0 gives 0
    public void APercentIsTakenOfTheTargetsMaximum(int maximum, int percent, int expected)
    {
        Target.Status[MaxHP]!.SetBaseValue(maximum);
        // The reset carries the new base value over into the current maximum, which the percentage
        // is taken from.
        Target.Status.ResetStatus(false);
        var change = new ValueChange { simpleOperator = SimpleOperator.Sub, value = percent, changeIn = ValueSetter.Percent };

        Assert.Equal(expected, change.GetChange(User, Target, 1, 1, null, null));
    }

    /// <summary>
    /// The two percentages multiply: 10 x 200 % x 100 % is 20, and 10 x 150 % x 150 % is 22.5,
    /// truncated to 22.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, true)] // immune: nothing, and the immunity text
    [InlineData(200, 100, 20, false)]
    [InlineData(150, 150, 22, false)] // 2.25 times
    public void AttackAndDefenceAttributesScaleDamageToAConsumable(float fire, float cloth, int expected, bool immune)
    {
        // The attack attribute is read from the target and the defence attribute from the user, so
        // swapping the two combatants would leave both at their starting values.
        User.Status.GetDefenceAttribute(0)!.SetValue(0, cloth);
        Target.Status.GetAttackAttribute(0)!.SetValue(0, fire);
        var change = new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, useAttributeChanges = true, attributeChanges = Attributes(0) };

        Assert.Equal(expected, change.GetChange(User, Target, 1, 1, null, null));
        // The immunity text comes with an amount scaled to 0 and must be missing in the other
        // rows.
        Assert.Equal(immune, output.Lines.Contains("immune 'Fire'"));
        // Recovery and normal values are not scaled.
        Assert.Equal(10, new ValueChange { value = 10, useAttributeChanges = true, attributeChanges = Attributes(0) }.GetChange(User, Target, 1, 1, null, null));
        Assert.Equal(10, new ValueChange { statusID = ATK, simpleOperator = SimpleOperator.Sub, value = 10, useAttributeChanges = true, attributeChanges = Attributes(0) }
            .GetChange(User, Target, 1, 1, null, null));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AnEffectsChoiceReplacesTheSettersSubAttributeWhenAsked()
    {
        // Sub-attribute 1 is at 50 percent and the setter names sub-attribute 0. The effect's
        // answer of 1 for attack attribute 0 therefore shows as 5 instead of 10, once
        // useEffectAttributes is on.
        Target.Status.GetAttackAttribute(0)!.SetValue(1, 50);
        User.Answers.EffectAttackAttributes[0] = 1;
        var change = new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, useAttributeChanges = true, attributeChanges = Attributes(0) };

        Assert.Equal(10, change.GetChange(User, Target, 1, 1, null, null));
        change.attributeChanges!.useEffectAttributes = true;
        Assert.Equal(5, change.GetChange(User, Target, 1, 1, null, null));
    }

    [Fact]
    public void AttributesAndSubAttributesTheProjectLacksCountAsAHundredPercentWithOneWarning()
    {
        // Sub-attribute 0 is lowered so that falling back to it for the unknown 7 would give 5.
        // The expected 10 shows that an unknown one leaves the damage as it is.
        Target.Status.GetAttackAttribute(0)!.SetValue(0, 50);
        var attributes = new StatusValueAttributeChange
        {
            attackAttribute = [new AttributeSetter { setAttribute = true, attribute = 7 }, new AttributeSetter { setAttribute = true }],
            ignoreDefenceAttribute = [false, false],
        };
        var change = new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, useAttributeChanges = true, attributeChanges = attributes };

        Assert.Equal(10, change.GetChange(User, Target, 1, 1, null, null));
        // Repeated on purpose: the same bad reference must not be reported a second time.
        Assert.Equal(10, change.GetChange(User, Target, 1, 1, null, null));

        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"attribute\" 7", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void AChangeOfAStatusValueTheProjectLacksIsSkippedWithOneWarning()
    {
        var results = new ActionResults();
        // One change names a target value that does not exist, the other reads its amount from
        // one. Both come out as 0 and neither counts as a hit.
        var change = new ValueChange { statusID = 42, simpleOperator = SimpleOperator.Sub, value = 10 };
        var read = new ValueChange { simpleOperator = SimpleOperator.Sub, valueOrigin = ValueOrigin.Status, valID = -1 };

        Assert.Equal(0, change.ChangeValue(User, Target, 1, 1, results, false, null, null, null));
        Assert.Equal(0, change.ChangeValue(User, Target, 1, 1, results, false, null, null, null));
        Assert.Equal(0, read.ChangeValue(User, Target, 1, 1, results, false, null, null, null));

        Assert.Equal((0, 100), (results.hit, Target.Status[HP]!.GetValue()));
        // Three calls give two warnings, as the repeated call with ID 42 adds none.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("\"statusID\" 42 is outside \"statusValues\"", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("\"valID\" -1", StringComparison.Ordinal));
    }

    [Fact]
    public void ABlockedChangeCountsOneBlockShowsTheValuesBlockTextAndChangesNothing()
    {
        // The chance is 50: the queued draw of 10 falls below it and blocks, while 90 does not.
        Halvex.BattleSettings!.blockChance = new FloatValue(50);
        var results = new ActionResults();
        var blocked = new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, blockable = true };
        draws.Floats.Enqueue(10);
        var block = new DamageType("Hit") { useBlock = true, blockAnimationTypeID = 4 };

        Assert.Equal(0, blocked.ChangeValue(User, Target, 1, 1, results, true, block, null, null));
        draws.Floats.Enqueue(90);
        Assert.Equal(10, blocked.ChangeValue(User, Target, 1, 1, results, true, block, null, null));

        // The blocked change counts as a block and not as a critical, though it was passed as one.
        // The change that went through counts under critical and not under hit as well.
        Assert.Equal((1, 1, 0), (results.block, results.critical, results.hit));
        Assert.Equal(90, Target.Status[HP]!.GetValue());
        Assert.Equal(["play 4"], Target.Log.Where(l => l.StartsWith("play", StringComparison.Ordinal)));
        Assert.Contains("default block", output.Lines);
    }

    /// <summary>
    /// A loss of 0 on HP is enough, since the test is whether the consumable rose. A lowered ATK
    /// does not provoke, as it is a normal value.
    /// </summary>
    [Theory]
    [InlineData(HP, 0, true)] // a consumable that ends unchanged provokes too
    [InlineData(HP, 5, true)]
    [InlineData(ATK, 5, false)]
    public void OnlyAConsumableThatDidNotRiseProvokesTheTarget(int statusID, int damage, bool provoked)
    {
        new ValueChange { statusID = statusID, simpleOperator = SimpleOperator.Sub, value = damage }.ChangeValue(User, Target, 1, 1, null, false, null, null, null);

        Assert.Equal(provoked, Target.IsAggressive);
        Assert.Equal(provoked, Target.Log.Contains("attacked by Imp True"));
    }

    [Fact]
    public void AValueChangeMarksABoundsCheckAndCancelsTheCastWhenAsked()
    {
        // 200 is more than the target's 100 HP, yet it isn't dead on return: the change marks the
        // check and the next Tick carries it out. The cast is cancelled at once.
        new ValueChange { simpleOperator = SimpleOperator.Sub, value = 200, cancelCasts = true }.ChangeValue(User, Target, 1, 1, null, false, null, null, null);

        Assert.False(Target.Status.IsDead);
        Assert.Contains("cancel cast", Target.Log);
        Target.Status.Tick(0);
        Assert.True(Target.Status.IsDead);
    }

    /// <summary>
    /// Half of the target's loss goes to the user, who starts at 10: a loss of 20 gives 10 + 10 =
    /// 20. A gain counts as a negative loss, so a recovery of 10 costs the user 5 unless
    /// absorbPositive is set. For Set the loss is the difference between the old and the new value.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 20, true, 20)] // damage heals the user by half
    [InlineData(SimpleOperator.Sub, 20, false, 20)]
    [InlineData(SimpleOperator.Add, -20, true, 20)] // damage by Add heals the user as well
    [InlineData(SimpleOperator.Add, -20, false, 20)]
    [InlineData(SimpleOperator.Add, 20, true, 10)] // a recovery of the target: positive-only takes nothing
    [InlineData(SimpleOperator.Add, 10, false, 5)] // otherwise it costs the user half of it
    [InlineData(SimpleOperator.Set, 30, true, 20)] // set from 50 to 30: a loss of 20
    [InlineData(SimpleOperator.Set, 70, false, 0)] // set from 50 to 70: a gain of 20 costs the user 10, and it dies
    public void AbsorbFollowsTheTargetsLoss(SimpleOperator op, int amount, bool positiveOnly, int userHP)
    {
        // The target starts at 50 so that it has room to gain as well as lose.
        Target.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        User.Status[HP]!.SetValue(10, false, false, false, true, false, false);
        var change = new ValueChange { simpleOperator = op, value = amount, absorb = true, absorbPositive = positiveOnly, absorbePercent = 50 };

        change.ChangeValue(User, Target, 1, 1, null, false, null, null, null);

        Assert.Equal(userHP, User.Status[HP]!.GetValue());
        // The user's death shows without a Tick, unlike the target's death from the change itself.
        Assert.Equal(userHP == 0, User.Status.IsDead);
    }

    /// <summary>
    /// The effects are asked with the signed loss, whichever operator caused it: Add -20 asks with
    /// 20, Sub -20 with -20. At 50 percent the recovery costs the user 10 and leaves 0. An answer
    /// of 0 is still asked for but moves nothing.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Add, -20, 50f, 20, 20)]
    [InlineData(SimpleOperator.Sub, -20, 50f, -20, 0)]
    [InlineData(SimpleOperator.Sub, 20, 0f, 20, 10)] // no absorb from the effects
    public void EffectAbsorbIsAskedWithTheLoss(SimpleOperator op, int amount, float percent, int loss, int userHP)
    {
        Target.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        User.Status[HP]!.SetValue(10, false, false, false, true, false, false);
        User.Answers.Absorb = percent;

        new ValueChange { simpleOperator = op, value = amount, useAbsorbEffect = true }.ChangeValue(User, Target, 1, 1, null, false, null, null, null);

        Assert.Equal(["absorb asked 0 " + loss], User.Log.Where(l => l.StartsWith("absorb", StringComparison.Ordinal)));
        Assert.Equal(userHP, User.Status[HP]!.GetValue());
    }

    [Fact]
    public void ARequirementOnTheUserOrTheTargetDecidesWhetherTheChangeApplies()
    {
        var level2 = new SimpleCombatantRequirement { req = [StatusRequirementTests.Level(ValueCheck.IsGreater, 1)] };
        // The forced level-up puts the target above level 1 while the user stays there, so the
        // same requirement passes for one and fails for the other. The last check has no
        // requirement set and passes.
        Target.Status.ForceLevelUp();

        Assert.True(new ValueChange { requirementType = RequirementTargetType.Target, requirement = level2 }.CheckRequirements(User, Target));
        Assert.False(new ValueChange { requirementType = RequirementTargetType.User, requirement = level2 }.CheckRequirements(User, Target));
        Assert.True(new ValueChange { requirementType = RequirementTargetType.User }.CheckRequirements(User, Target));
    }

    [Fact]
    public void OlderDataKeepsItsAttributesInTheChangeAndNamesTheFlyingTextNotification()
    {
        var data = new DataObject();
        // Older data keeps the attribute keys directly on the change. Finding them there must move
        // them into attributeChanges and also switch on useAttributeChanges, or they would have no
        // effect.
        data.Set("useEffectAttributes", true);
        data.Set("showNotification", false);
        data.Set("ignoreDefenceAttribute", new[] { true });
        var change = new ValueChange();

        change.SetData(data);

        Assert.True(change.useAttributeChanges);
        Assert.True(change.attributeChanges!.useEffectAttributes);
        Assert.Equal([true], change.attributeChanges.ignoreDefenceAttribute);
        Assert.False(change.showFlyingText);
    }

    /// <summary>
    /// Takes the percentages of a loss and of a gain in HP that remain, where 100 means no change.
    /// The bonuses are stored as the difference from 100, so 80 becomes -20. The closing reset
    /// makes the target take up the new bonus, and it also resets values set earlier, so call this
    /// first.
    /// </summary>
    private void Modifiers(float negative, float positive)
    {
        Target.Setting.bonus = new BonusSettings
        {
            useCustomBonus = true,
            custom = new StatusBonusSetting
            {
                statusChangeModifier =
                [
                    new StatusChangeModifier { statusID = HP, bonusPercent = negative - 100, changeType = ChangeBlock.Negative },
                    new StatusChangeModifier { statusID = HP, bonusPercent = positive - 100, changeType = ChangeBlock.Positive },
                ],
            },
        };
        Target.Status.ResetStatus(false);
    }

    /// <summary>
    /// The position in both arrays is the attribute and "sub" selects the sub-attribute. Each holds
    /// one entry, so attack attribute 0 is set and defence attribute 0 is taken into account.
    /// </summary>
    private static StatusValueAttributeChange Attributes(int sub) => new()
    {
        attackAttribute = [new AttributeSetter { setAttribute = true, attribute = sub }],
        ignoreDefenceAttribute = [false],
    };
}
