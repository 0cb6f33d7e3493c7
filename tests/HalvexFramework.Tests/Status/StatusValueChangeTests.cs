/*
 * Follows a change to a status value through its stages: the owner's consent, barriers, bounds,
 * notices, flying and console texts, and the counting display. Tests set up values on the
 * fixture's Owner, call AddValue or SetValue, and then compare the numbers with what Owner.Log and
 * Output.Lines recorded. The trailing flags of both calls choose what happens: the fourth argument
 * asks for a level-up check, the fifth ignores barriers, the sixth asks for flying text and the
 * seventh for a console line. Display numbers may trail the real ones until Tick moves them.
 */
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValueChangeTests : StatusValueFixture
{
    // HP at 50 of 100 (ID 1) shielded by a barrier (ID 3) at 10 of 20 (ID 2): the barrier can still lose 10.
    private (StatusValue HP, StatusValue Shield) Shielded(float percent, bool fullConsume)
    {
        // HitPoints adds its maximum first, as ID 0, and then HP as 1. The barrier below names 3,
        // so the order of these calls must stay.
        StatusValue hp = HitPoints(100, 50);
        Owner.Add(Normal(), 20);
        StatusValue shield = Owner.Add(Consumable(2), 10);
        hp.Setting.barrier = [Barrier(3, percent, fullConsume)];
        return (hp, shield);
    }

    /// <summary>
    /// Half of a loss of 30 is 15, but the shield has only 10. The missing 5 falls back on HP,
    /// which ends at 30, unless fullConsume lets it vanish, which leaves 35. A share of 150 percent
    /// of 8 is capped at the 8 lost. Gains pass the barrier by.
    /// </summary>
    [Theory]
    [InlineData(50, false, -30, 30, 0)]
    [InlineData(50, true, -30, 35, 0)]
    [InlineData(50, false, -10, 45, 5)]
    [InlineData(150, false, -8, 50, 2)]
    [InlineData(0, false, -30, 20, 10)]
    [InlineData(50, false, 30, 80, 10)]
    public void BarriersTakeTheirShareOfLosses(float percent, bool fullConsume, int change, int hp, int shield)
    {
        (StatusValue hpValue, StatusValue shieldValue) = Shielded(percent, fullConsume);

        hpValue.AddValue(change, false, true, false, false, false, false);

        Assert.Equal((hp, shield), (hpValue.RealValue, shieldValue.RealValue));
    }

    [Fact]
    public void IgnoringBarriersLeavesThemWhole()
    {
        (StatusValue hp, StatusValue shield) = Shielded(50, false);

        // The fifth argument is true here, so HP bears the whole 30.
        hp.AddValue(-30, false, true, false, true, false, false);

        Assert.Equal((20, 10), (hp.RealValue, shield.RealValue));
    }

    [Fact]
    public void ABarrierBeyondTheStatusValuesIsSkipped()
    {
        StatusValue hp = HitPoints(100, 50);
        hp.Setting.barrier = [Barrier(9), null!, Barrier(-1)];

        // Entries that are null or name no status value add nothing, so only the 50 of HP can be
        // consumed.
        Assert.Equal(50, hp.GetConsumePotential());
        hp.AddValue(-30, false, true, false, false, false, false);

        Assert.Equal(20, hp.RealValue);
    }

    [Fact]
    public void BarriersThatLeadBackNeitherHangNorLoseTheLoss()
    {
        // HP shields itself, and HP and Shield shield each other.
        (StatusValue hp, StatusValue shield) = Shielded(50, false);
        hp.Setting.barrier = [Barrier(1), Barrier(3, 50)];
        shield.Setting.barrier = [Barrier(1, 50), Barrier(3)];

        // Each value counts once however often the barriers lead to it: 50 of HP and 10 of the
        // shield.
        Assert.Equal(60, hp.GetConsumePotential());
        int[] values = new int[] { 100, 50, 20, 10 };
        // The preview works on this array, indexed by ID, and leaves the real values alone. Half
        // of 20 empties the shield and HP drops to 40, which the real change must then match.
        hp.AddValuePreview(-20, values, false);
        hp.AddValue(-20, false, true, false, false, false, false);

        Assert.Equal(new[] { 100, 40, 20, 0 }, values);
        Assert.Equal((40, 0), (hp.RealValue, shield.RealValue));
    }

    [Fact]
    public void ARefusedChangeShowsOnlyTheBlockText()
    {
        (StatusValue hp, StatusValue shield) = Shielded(50, false);
        hp.Setting.flyingText = [new FlyingTextGroup<StatusValueFlyingTextSettings>(new StatusValueFlyingTextSettings
        {
            useSubFlyingText = true, subText = new NamedText("damage"), ownBlockFlyingText = true, blockTextSettings = new NamedText("block"),
        })];
        hp.Setting.ownConsoleDecrease = true;
        hp.Setting.consoleDecrease = new NamedConsoleText("Decrease", "hit");
        // Refuses exactly a loss of 7 on HP. The consent is therefore asked about the whole
        // change, before a barrier takes its share.
        Owner.Consent = (id, change) => !(id == 1 && change == -7);
        int notices = 0;
        hp.Changed += (_, _, _) => notices++;

        hp.AddValue(-7, false, true, true, false, true, true);
        // Setting 43 from 50 is a change of -7 too, so it meets the same refusal.
        hp.SetValue(43, false, true, true, false, true, true);

        Assert.Equal((50, 10, 0), (hp.RealValue, shield.RealValue, notices));
        Assert.Equal(["block ''", "block ''"], Output.Lines);
        // A refused change must not reach the owner's death check or its change notice either.
        Assert.Empty(Owner.Log);
    }

    [Fact]
    public void ARefusedChangeWithoutAnEntryOfItsOwnShowsTheDefaultBlockText()
    {
        StatusValue hp = HitPoints(100, 50);
        Owner.Consent = (_, _) => false;

        hp.AddValue(-7, false, true, true, false, true, true);
        // Without the flying text flag a refusal stays silent, as it does below once the owner
        // blocks such texts. Only the first of the three calls leaves a line.
        hp.AddValue(-7, false, true, true, false, false, true);
        Owner.BlockBlockingTexts = true;
        hp.AddValue(-7, false, true, true, false, true, true);

        Assert.Equal(["default block"], Output.Lines);
    }

    [Fact]
    public void OneNoticePerChangeInOrderAndNoneOnARepeat()
    {
        StatusValue hp = HitPoints(100, 30);
        // Writing into Owner.Log places this notice among the owner's own calls. It also records
        // the displayed number, still 30 here, which shows that the notice comes before the
        // display moves.
        hp.Changed += (combatant, id, change) => Owner.Log.Add("Changed " + id + " " + change + " shown " + hp.GetDisplayValue());

        hp.SetValue(80, false, true, false, false, false, false);
        hp.CheckBounds(true, false);
        hp.SetValue(80, false, true, false, false, false, false);

        // The three calls leave three death checks but one notice, since only the first changes
        // the value.
        Assert.Equal(["CheckDeath", "Changed 1 50 shown 30", "FireChanged", "CheckDeath", "CheckDeath"], Owner.Log);
        Assert.Equal(80, hp.GetDisplayValue());
    }

    [Fact]
    public void ExperienceChecksForLevelUpsOnlyWhenAsked()
    {
        StatusValue exp = Owner.Add(Experience(ExperienceType.Level), 100);
        StatusValue plain = Owner.Add(Experience(ExperienceType.None));

        exp.AddValue(50, false, true, false, false, false, false);
        exp.AddValue(50, false, true, true, false, false, false);
        plain.AddValue(50, false, true, true, false, false, false);

        // Of the three additions only the second counts: the first does not ask for the check, and
        // the last is experience that drives no level.
        Assert.Equal(1, Owner.Count("CheckLevelUp"));
        Assert.Equal(0, Owner.Count("CheckDeath"));
    }

    [Fact]
    public void NormalBaseValueChangesMarkTheStatusForAReset()
    {
        StatusValue normal = Owner.Add(Normal(), 10);
        StatusValue hp = HitPoints(100, 10);

        normal.AddBaseValue(5);
        normal.SetBaseValue(3);
        hp.AddBaseValue(5);

        // The two base changes on the normal value mark a reset. The one on the consumable does
        // not.
        Assert.Equal(2, Owner.Count("MarkResetStatus"));
        Assert.Equal(3, normal.GetBaseValue());
    }

    /// <summary>
    /// The line gives the size of the change without its sign. A change of 0 prints as a decrease
    /// unless consoleIgnoreZeroDamage is set.
    /// </summary>
    [Theory]
    [InlineData(20, false, false, "console Increase default 20")]
    [InlineData(-20, false, false, "console Decrease default 20")]
    [InlineData(0, false, false, "console Decrease default 0")]
    [InlineData(0, true, false, "")]
    [InlineData(20, false, true, "console Increase up 20")]
    [InlineData(-20, false, true, "console Decrease down 20")]
    public void ChangesPrintTheirConsoleLine(int change, bool ignoreZero, bool own, string line)
    {
        StatusValue hp = HitPoints(100, 50);
        hp.Setting.consoleIgnoreZeroDamage = ignoreZero;
        hp.Setting.ownConsoleIncrease = own;
        hp.Setting.consoleIncrease = new NamedConsoleText("Increase", "up");
        hp.Setting.ownConsoleDecrease = own;
        hp.Setting.consoleDecrease = new NamedConsoleText("Decrease", "down");

        hp.AddValue(change, false, false, false, false, false, true);
        // The same change with the console flag off must add no second line.
        hp.AddValue(change, false, false, false, false, false, false);

        Assert.Equal(line.Length == 0 ? [] : [line], Output.Lines);
    }

    [Fact]
    public void SettingPrintsTheValueReachedBeforeItsBounds()
    {
        StatusValue hp = HitPoints(100, 50);

        // The line says 120 although the bounds then cut the value to 100.
        hp.SetValue(120, false, false, false, false, false, true);
        hp.Setting.ownConsoleSet = true;
        // Its own text is switched on but not yet given, so this call prints nothing instead of
        // the default.
        hp.SetValue(70, false, false, false, false, false, true);
        hp.Setting.consoleSet = new NamedConsoleText("Set", "set");
        hp.SetValue(60, false, false, false, false, false, true);
        // With the status output off, the last call is silent but still sets the value to 50.
        Output.DisplayStatus = false;
        hp.SetValue(50, false, false, false, false, false, true);

        Assert.Equal(["console Set default 120", "console Set set 60"], Output.Lines);
        Assert.Equal(50, hp.RealValue);
    }

    [Theory]
    // HP at 20 of 100 or full; the change asked: the flying text, which agrees with the change line.
    [InlineData(20, -50, "damage 20")]
    [InlineData(20, -5, "damage 5")]
    [InlineData(90, 50, "heal 10")]
    [InlineData(100, 50, "heal 0")]
    [InlineData(100, 5, "heal 0")]
    public void TheFlyingTextShowsTheChangeTheBoundsLeaveAsTheChangeLineDoes(int start, int change, string shown)
    {
        StatusValue hp = HitPoints(100, start);
        hp.Setting.flyingText = [new FlyingTextGroup<StatusValueFlyingTextSettings>(new StatusValueFlyingTextSettings
        {
            useAddFlyingText = true, addText = new NamedText("heal"), useSubFlyingText = true, subText = new NamedText("damage"),
        })];

        // Only what fits within 0 and 100 is shown: 20 - 50 loses 20, and 90 + 50 gains 10. A full
        // value still shows its text, with 0.
        hp.AddValue(change, false, true, false, false, true, false);

        Assert.Equal([shown], Output.Lines);
        Assert.Equal(Math.Clamp(start + change, 0, 100), hp.RealValue);
    }

    [Fact]
    public void ACountingDisplayMovesOverItsTimeAndMarksTheDisplays()
    {
        StatusValue hp = HitPoints(100, 0);
        hp.Setting.countToValue = true;
        hp.Setting.countTime = 1;

        hp.AddValue(10, false, false, false, false, false, false);
        Assert.Equal(0, hp.GetDisplayValue());
        // A quarter of the one second covers 2.5 of the 10 points, displayed as 2.
        hp.Tick(0.25f);
        Assert.Equal((2, 1), (hp.GetDisplayValue(), Owner.Count("MarkUIChange")));
        hp.Tick(0.05f);
        hp.Tick(0.7f);
        hp.Tick(1);

        // Four ticks leave three marks, so a tick that does not move the displayed number marks
        // nothing.
        Assert.Equal((10, 10, 3), (hp.GetDisplayValue(), hp.GetValue(), Owner.Count("MarkUIChange")));
    }

    [Fact]
    public void ARealCountingValueNotifiesAsItsDisplayMoves()
    {
        // Without a death bound the display may rest at 0. The next test shows it lifted to 1
        // where there is one.
        StatusValue hp = HitPoints(100, 0, StatusValueDeathType.None);
        hp.Setting.countToValue = true;
        hp.Setting.realValueCount = true;
        hp.Setting.countTime = 1;
        var changes = new List<int>();
        hp.Changed += (_, _, change) => changes.Add(change);

        hp.AddValue(10, false, false, false, false, false, false);
        Assert.Equal(0, hp.GetValue());
        hp.Tick(0.5f);

        // With realValueCount, GetValue follows the display while RealValue jumps at once. The
        // change itself gives the notice of 10, and the later move of the display gives one of 0.
        Assert.Equal([10, 0], changes);
        Assert.Equal((5, 10), (hp.GetValue(), hp.RealValue));
        Assert.Equal(2, Owner.Count("FireChanged"));
    }

    [Fact]
    public void ACountingValueHealedFromItsMinimumIsNotDead()
    {
        StatusValue hp = HitPoints(100, 0);
        hp.Setting.countToValue = true;
        hp.Setting.realValueCount = true;

        hp.AddValue(5, false, true, false, false, false, false);

        // A display left at 0 would make the healed value read as dead until the count moved on,
        // so it starts at 1.
        Assert.Equal((1, 5), (hp.GetDisplayValue(), hp.RealValue));
        Assert.False(hp.IsDead());
    }

    [Theory]
    [InlineData(StatusValueDeathType.OnMinimum, 0, 5, 1)]
    [InlineData(StatusValueDeathType.OnMinimum, 0, 0, 0)]
    [InlineData(StatusValueDeathType.OnMaximum, 100, 95, 99)]
    [InlineData(StatusValueDeathType.OnMaximum, 100, 100, 100)]
    public void DeathSafetyKeepsACountingDisplayOffTheDeathBound(StatusValueDeathType deathOn, int display, int current, int shown)
    {
        StatusValue hp = HitPoints(100, display, deathOn);
        hp.Setting.realValueCount = true;
        // Moves the real value only, so the display stays behind at the bound.
        hp.ResetValue(current - display, false);

        hp.RealValueCountDeathSafety();

        // The display steps one off the bound only if the real value has left it: 0 with 5 becomes
        // 1, while 0 with 0 stays 0.
        Assert.Equal(shown, hp.GetDisplayValue());
    }

    [Theory]
    [InlineData(0, 37)]
    [InlineData(50, 55)]
    [InlineData(-50, 19)]
    [InlineData(1000, 60)]
    public void ACombinedValueIsItsFormulaPlusThePercentWithinItsBounds(float percent, int expected)
    {
        StartFramework();
        Tests.Formulas.FormulaFixture.UseFormulas(Tests.Formulas.FormulaFixture.Chain(
            Tests.Formulas.FormulaFixture.Value(FormulaOperator.Add, 30)));
        StatusValue value = Owner.Add(new StatusValueSetting { combined = true, initialValueCombined = 7.9f, maxValue = 60 }, 5);

        // 30 from the formula and the initial 7.9 make 37 once cut. The percent is cut on its own
        // and then added: half of 37 is 18, giving 55 or 19. At 1000 percent the maximum of 60
        // holds. The starting 5 plays no part.
        value.FinalValue(percent);

        Assert.Equal((expected, expected), (value.RealValue, value.GetDisplayValue()));
        // The recalculation runs quietly, with no notice and no death check.
        Assert.Empty(Owner.Log);
    }

    [Fact]
    public void OnlyCombinedNormalValuesTakeTheirFormula()
    {
        StatusValue value = Owner.Add(Normal(), 5);
        StatusValue hp = HitPoints(100, 50);
        // Being marked as combined is not enough for a consumable, and the normal value above
        // lacks the mark, so neither takes the formula or the 50 percent.
        hp.Setting.combined = true;

        value.FinalValue(50);
        hp.FinalValue(50);

        Assert.Equal((5, 50), (value.RealValue, hp.RealValue));
    }
}
