/*
 * Checks how a status change alters a combatant's values, counts hits and blocks, plays animations
 * and applies effects, and also covers costs, change previews, value setters and damage types. The
 * constructor builds the small project through Start, then puts scripted draws and recorded output
 * in place and makes the two combatants, so that a test decides the random outcomes it depends on.
 * A test usually builds a change with the Change helper, uses it from User on Target, and reads
 * back the status values, the ActionResults counts and the combatants' logs. Draws have to be
 * queued before the call that takes them.
 */
using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class StatusChangeTests : HeadlessFixture
{
    private readonly ExpectedLog log;
    /// <summary>
    /// Tests queue Floats for block rolls and Ints for random amounts. IntBounds records the bounds
    /// that were asked for, so an empty IntBounds shows that no integer was drawn.
    /// </summary>
    private readonly ChangeDraws draws;
    private readonly RecordingOutput output = new();

    public StatusChangeTests()
    {
        // Taken before Start, so that the log is already in place while the project is
        // initialised.
        log = ExpectErrors();
        Start();
        // Start resets and initialises Halvex, so the scripted draws, the output and the names are
        // installed after it, and the combatants are made last from the definitions it loaded.
        draws = ChangeDraws.Install();
        output.Install();
        NamedText.InstallDefaults();
        // User is the Imp, whose MaxMP of 10 leaves room for the MP amounts in the cost tests.
        // Target is the Hero, who has 100 HP and 20 MP at level 1.
        User = new ScriptedCombatant(1);
        Target = new ScriptedCombatant(0);
    }

    private ScriptedCombatant User { get; }

    private ScriptedCombatant Target { get; }

    /// <summary>
    /// HP starts at 50 so that there is room on both sides: Set 30 is a loss of 20 and Set 80 a
    /// gain of 30. What counts is the direction of the change, not the operator, so Add -10 plays
    /// the damage animation just as Sub 10 does.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 10, false, true, true, "play 7")]
    [InlineData(SimpleOperator.Sub, 10, true, true, true, "play 9")] // the critical damage animation
    [InlineData(SimpleOperator.Sub, 10, true, false, true, "play 7")] // without its own, the damage animation
    [InlineData(SimpleOperator.Add, -10, false, true, true, "play 7")]
    [InlineData(SimpleOperator.Add, 10, false, true, true, "")] // recovery plays nothing
    [InlineData(SimpleOperator.Set, 30, false, true, true, "play 7")] // set below the value before
    [InlineData(SimpleOperator.Set, 80, false, true, true, "")]
    [InlineData(SimpleOperator.Sub, 10, false, true, false, "")] // the damage animation is off
    public void ADamagingChangePlaysTheDamageTypesAnimation(SimpleOperator op, int amount, bool critical, bool useCritical, bool useDamage, string played)
    {
        Target.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        var damageType = new DamageType("Hit", 7, 9, 8) { useCriticalDamage = useCritical, useDamage = useDamage };
        StatusChange change = Change(new ValueChange { simpleOperator = op, value = amount });

        change.Use(User, Target, 1, 1, new ActionResults(), critical, damageType, null, null);
        // The same change without a damage type must add no animation, because the expected text
        // covers the log of both calls.
        change.Use(User, Target, 1, 1, new ActionResults(), critical, null, null, null);

        Assert.Equal(played, string.Join(",", Target.Log.Where(l => l.StartsWith("play", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The block chance is 50 and the roll is compared inclusively: a draw of 50 blocks the whole
    /// change, a draw of 51 lets it through.
    /// </summary>
    [Fact]
    public void AWholeBlockCountsOnceAndSkipsTheValuesTheEffectsAndTheDeathCheck()
    {
        Halvex.BattleSettings!.blockChance = new FloatValue(50);
        // HP is put at 0 without marking the combatant dead, so IsDead shows whether Use reached
        // its death check.
        Target.Status[HP]!.SetValue(0, false, false, false, true, false, false);
        var results = new ActionResults();
        StatusChange change = Change(new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10 }, new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Sub, value = 5 });
        change.blockable = true;
        change.cancelCasts = true;
        change.effect = [new StatusEffectCast { effectCast = EffectCast.Add }];
        draws.Floats.Enqueue(50);

        change.Use(User, Target, 1, 1, results, false, new DamageType("Hit") { useBlock = true, blockAnimationTypeID = 3 }, null, null);

        // One block is counted although the change holds two value changes. The exact log also
        // shows that no cast was cancelled and no effect was added.
        Assert.Equal((1, 0), (results.block, results.hit));
        Assert.Equal(["play 3"], Target.Log);
        Assert.Equal(20, Target.Status[MP]!.GetValue());
        Assert.False(Target.Status.IsDead);
        Assert.Contains("default block", output.Lines);

        draws.Floats.Enqueue(51);
        change.Use(User, Target, 1, 1, results, false, null, null, null);

        // The same results object keeps counting: the block from the first use stays at 1, and the
        // two value changes that now go through add one hit each.
        Assert.Equal((1, 2), (results.block, results.hit));
        Assert.Equal(["play 3", "cancel cast", "add 0 from Imp"], Target.Log.Where(l => !l.StartsWith("attacked", StringComparison.Ordinal)));
        Assert.True(Target.Status.IsDead);
    }

    /// <summary>
    /// The draw of 1 is well under the chance of 50, so the change is blocked and HP stays at 100,
    /// but the target's setting keeps the block text out of the output. The null results also show
    /// that a block needs no counter to write to.
    /// </summary>
    [Fact]
    public void AWholeBlockShowsNoTextForADefinitionThatBlocksThem()
    {
        Halvex.BattleSettings!.blockChance = new FloatValue(50);
        Target.Setting.blockFlyingTextsBlocking = true;
        StatusChange change = Change(new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10 });
        change.blockable = true;
        draws.Floats.Enqueue(1);

        change.Use(User, Target, 1, 1, null, false, null, null, null);

        Assert.Empty(output.Lines);
        Assert.Equal(100, Target.Status[HP]!.GetValue());
    }

    /// <summary>
    /// Here the value changes are blockable and the change as a whole is not, so each takes its own
    /// draw in list order. HP takes 20 and is blocked, MP takes 70 and falls from 20 to 15.
    /// </summary>
    [Fact]
    public void ABlockedValueChangeLetsTheNextOneGoOn()
    {
        Halvex.BattleSettings!.blockChance = new FloatValue(50);
        var results = new ActionResults();
        StatusChange change = Change(
            new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, blockable = true },
            new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Sub, value = 5, blockable = true });
        draws.Floats.Enqueue(20);
        draws.Floats.Enqueue(70);

        change.Use(User, Target, 1, 1, results, true, null, null, null);

        // The use is critical, so the MP change that lands counts under critical and leaves hit at
        // 0.
        Assert.Equal((1, 1, 0), (results.block, results.critical, results.hit));
        Assert.Equal((100, 15), (Target.Status[HP]!.GetValue(), Target.Status[MP]!.GetValue()));
    }

    /// <summary>
    /// The target is at level 1 and the requirement asks for more than 3, so the HP change is
    /// passed over without counting a hit. The MP change after it still runs and gives the single
    /// hit.
    /// </summary>
    [Fact]
    public void AValueChangeWhoseRequirementFailsIsSkipped()
    {
        var onlyHigh = new SimpleCombatantRequirement { req = [StatusRequirementTests.Level(ValueCheck.IsGreater, 3)] };
        var results = new ActionResults();
        StatusChange change = Change(
            new ValueChange { simpleOperator = SimpleOperator.Sub, value = 10, requirementType = RequirementTargetType.Target, requirement = onlyHigh },
            new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Sub, value = 5 });

        change.Use(User, Target, 1, 1, results, false, null, null, null);

        Assert.Equal((1, 100, 15), (results.hit, Target.Status[HP]!.GetValue(), Target.Status[MP]!.GetValue()));
    }

    /// <summary>
    /// The user's log names the target and the target's log names the user. In the target's log the
    /// defence effects stand ahead of both casts, and Toggle on an effect that is not applied shows
    /// up as an add.
    /// </summary>
    [Fact]
    public void EffectsRunTheUsersAttackEffectsTheTargetsDefenceEffectsThenTheCasts()
    {
        var change = new StatusChange
        {
            useAttackEffects = true,
            useDefenceEffects = true,
            effect = [new StatusEffectCast { effectCast = EffectCast.Add }, new StatusEffectCast { effectCast = EffectCast.Toggle, effectID = 0 }],
        };

        change.ApplyEffects(User, Target);

        Assert.Equal(["attack effects on Hero"], User.Log);
        Assert.Equal(["defence effects on Imp", "add 0 from Imp", "add 0 from Imp"], Target.Log);
    }

    /// <summary>
    /// The boundary is inclusive: 10 MP pays a cost of 10 and 9 MP does not, even though paying
    /// would leave MP at its deadly 0. Setting MP to 50 from 0 is a rise, so it is payable with
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 10, 9, false)]
    [InlineData(SimpleOperator.Sub, 10, 10, true)]
    [InlineData(SimpleOperator.Add, -10, 9, false)]
    [InlineData(SimpleOperator.Add, -10, 10, true)]
    [InlineData(SimpleOperator.Add, 10, 0, true)] // a gain costs nothing
    [InlineData(SimpleOperator.Set, 50, 0, true)]
    public void ACostCanBePaidWhenTheUserHasEnough(SimpleOperator op, int cost, int mp, bool payable)
    {
        User.Status[MP]!.SetValue(mp, false, false, false, true, false, false);
        StatusChange change = Change(new ValueChange { statusID = MP, simpleOperator = op, value = cost });

        Assert.Equal(payable, change.CanUse(User, null, null));
    }

    /// <summary>
    /// The upper bound of a random amount is exclusive and the lower one inclusive. Sub 3 to 9 can
    /// therefore take 8 at most, and Add -8 to -2 can also take 8, so 8 MP is enough for both and 7
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 3, 9, 8, true)] // at most 8
    [InlineData(SimpleOperator.Sub, 3, 9, 7, false)]
    [InlineData(SimpleOperator.Add, -8, -2, 8, true)] // at most 8 taken
    [InlineData(SimpleOperator.Add, -8, -2, 7, false)]
    public void ARandomCostIsCheckedAtItsCostliestAmountAndTheChargeDrawsOnce(SimpleOperator op, int min, int max, int mp, bool payable)
    {
        User.Status[MP]!.SetValue(mp, false, false, false, true, false, false);
        StatusChange change = Change(new ValueChange { statusID = MP, simpleOperator = op, valueOrigin = ValueOrigin.Random, randomMin = min, randomMax = max });

        Assert.Equal(payable, change.CanUse(User, null, null));
        // Checking the cost must not use up a draw, or the later charge would get a different
        // number from the sequence.
        Assert.Empty(draws.IntBounds);

        if (payable)
        {
            // Both scripted draws lie inside their bounds and take 5, so 8 MP becomes 3, which is
            // above the deadly minimum.
            draws.Ints.Enqueue(op == SimpleOperator.Sub ? 5 : -5);
            change.Use(User, User, 1, 1, null, false, null, null, null);
            Assert.Equal([(min, max)], draws.IntBounds);
            Assert.Equal((3, false), (User.Status[MP]!.GetValue(), User.Status.IsDead));
        }
    }

    /// <summary>
    /// Sub 5 to 10 takes 5 to 9, so 50 HP becomes 45 for the smallest change and 41 for the
    /// largest. The minimum and maximum go by the size of the change, which is why minValue is the
    /// higher number for a loss. Set 8 on 20 MP adds -12 to both sides.
    /// </summary>
    [Fact]
    public void TheChangeInformationAddsTheSmallestAndLargestChangeSetAsADifference()
    {
        Target.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        var info = new StatusValueChangeInformation();
        info.minValue[HP] = info.maxValue[HP] = 50;
        info.minValue[MP] = info.maxValue[MP] = 20;
        StatusChange change = Change(
            new ValueChange { simpleOperator = SimpleOperator.Sub, valueOrigin = ValueOrigin.Random, randomMin = 5, randomMax = 10 },
            new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Set, value = 8 });

        Assert.True(change.GetChangeInfo(info, User, Target, null, null));

        Assert.Equal((45, 41), (info.minValue[HP], info.maxValue[HP]));
        Assert.Equal((8, 8), (info.minValue[MP], info.maxValue[MP]));
        // The same information is passed again with its MP already at 8, so neither adding 0 HP
        // nor setting MP to 8 moves anything, and the answer is false.
        Assert.False(Change(new ValueChange { value = 0 }, new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Set, value = 8 })
            .GetChangeInfo(info, User, Target, null, null));
        Assert.Empty(draws.IntBounds);
    }

    [Fact]
    public void TheCostTextJoinsTheCostsOfEveryValueChange()
    {
        StatusChange change = Change(new ValueChange { statusID = MP, simpleOperator = SimpleOperator.Sub, value = 4 }, new ValueChange { value = 2 });

        // A Sub cost is written without its sign, a gain with its plus.
        Assert.Equal("MP 4 HP +2", change.GetCostString(User, null, null));
    }

    /// <summary>
    /// Older data has the sound keys beside the other keys of the change. SetData has to carry them
    /// into audioSetting, and reading them raises no warning.
    /// </summary>
    [Fact]
    public void OlderDataKeepsTheSoundInTheStatusChangeItself()
    {
        var data = new DataObject();
        data.Set("useSoundType", true);
        data.Set("soundTypeID", 3);
        data.Set("volume", 0.5f);
        var change = new StatusChange();

        change.SetData(data);

        Assert.Equal((true, 3, 0.5f), (change.audioSetting.useSoundType, change.audioSetting.soundTypeID, change.audioSetting.volume));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The modifier of -50 percent on HP changes would distort the results if it counted, but a
    /// loss of 50 percent from 100 still ends at exactly 50. Adding 30 to a full 100 stays at the
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, ValueSetter.Percent, 50, HP, 50)]
    [InlineData(SimpleOperator.Set, ValueSetter.Value, 30, HP, 30)]
    [InlineData(SimpleOperator.Add, ValueSetter.Value, 30, HP, 100)]
    [InlineData(SimpleOperator.Sub, ValueSetter.Value, 5, ATK, 10)] // not a consumable: left alone
    public void AStatusValueSetterChangesAConsumableWithoutModifiers(SimpleOperator op, ValueSetter setIn, int value, int statusID, int expected)
    {
        Target.Setting.bonus = new BonusSettings
        {
            useCustomBonus = true,
            custom = new StatusBonusSetting { statusChangeModifier = [new StatusChangeModifier { statusID = HP, bonusPercent = -50, changeType = ChangeBlock.All }] },
        };
        // The reset comes after the custom bonus, so the modifier is in place when the status is
        // rebuilt.
        Target.Status.ResetStatus(false);

        new StatusValueSetter { statusID = statusID, simpleOperator = op, setIn = setIn, value = value }.Change(Target);

        Assert.Equal(expected, Target.Status[statusID]!.GetValue());
    }

    /// <summary>
    /// The project's status values end at 7, so 12 is missing. Both calls return without throwing,
    /// and the second adds no further warning.
    /// </summary>
    [Fact]
    public void AStatusValueSetterOfAStatusValueTheProjectLacksWarnsOnce()
    {
        var setter = new StatusValueSetter { statusID = 12, value = 5 };

        setter.Change(Target);
        setter.Change(Target);

        Assert.Contains("\"statusID\" 12", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void DamageTypesStartWithTheDefaultAndNameNewAndMissingEntries()
    {
        DamageTypesSettings types = Halvex.DamageTypes!;
        DamageType standard = types.Get(0)!;

        Assert.Equal(("Default", 7, 7, 8, 0), (standard.name, standard.damageAnimationTypeID, standard.criticalDamageAnimationTypeID, standard.evadeAnimationTypeID, standard.blockAnimationTypeID));
        Assert.Equal((true, true, true, false), (standard.useDamage, standard.useCriticalDamage, standard.useEvade, standard.useBlock));
        Assert.Equal(1, types.Add());
        Assert.Equal(["0: Default", "1: New"], types.GetNames(true));
        Assert.Equal("DamageType(5) not found", types.GetName(5));
        // A bad index falls back to the entry at 0, while GetName reports the index as not found.
        Assert.Same(standard, types.Get(-1));
        DamageType copy = types.GetCopy(0);
        Assert.Equal(("Default", 8), (copy.name, copy.evadeAnimationTypeID));
    }

    /// <summary>
    /// The order of the arguments is the order in which Use works through them, which matters when
    /// draws are queued for several value changes.
    /// </summary>
    private static StatusChange Change(params ValueChange[] changes) => new() { consume = changes };
}
