/*
 * Pins down the limits of a status value: where its minimum and maximum come from, when it is held
 * to them, and how sums, percents and death checks behave at the edges. Values are added to the
 * fixture's Owner, and the order of the Add calls gives them their IDs from 0, which maxStatusID,
 * otherMinID and otherMaxID refer to. Most tests then call CheckBounds, which pulls the real value
 * into its limits, and read GetMinValue, GetMaxValue and RealValue. A consumable is limited by the
 * current value of another status value, so its maximum moves with that one.
 */
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValueBoundsTests : StatusValueFixture
{
    // The owner's value at a level is 100 per level; the class development, when there is one, gives 10 per class level plus 5.
    [Theory]
    // kind               exp type               none max                   fromMin classDev level maxLvl clvl clvlMax value  min  max  bounded
    [InlineData(StatusValueType.Normal, ExperienceType.None, NoneExperienceMaxType.NextLevel, false, false, 2, 10, 1, 10, 600, 0, 500, 500)]
    [InlineData(StatusValueType.Normal, ExperienceType.None, NoneExperienceMaxType.NextLevel, false, false, 2, 10, 1, 10, -5, 0, 500, 0)]
    // Below the max level, experience may pass the next threshold; at it, it stops there.
    [InlineData(StatusValueType.Experience, ExperienceType.Level, NoneExperienceMaxType.NextLevel, false, false, 2, 10, 1, 10, 450, 200, 300, 450)]
    [InlineData(StatusValueType.Experience, ExperienceType.Level, NoneExperienceMaxType.NextLevel, false, false, 10, 10, 1, 10, 1500, 1000, 1100, 1100)]
    [InlineData(StatusValueType.Experience, ExperienceType.Level, NoneExperienceMaxType.NextLevel, false, false, 2, 10, 1, 10, 100, 200, 300, 200)]
    [InlineData(StatusValueType.Experience, ExperienceType.Level, NoneExperienceMaxType.NextLevel, true, false, 2, 10, 1, 10, 100, 0, 300, 100)]
    [InlineData(StatusValueType.Experience, ExperienceType.ClassLevel, NoneExperienceMaxType.NextLevel, false, true, 2, 10, 3, 10, 100, 35, 45, 100)]
    [InlineData(StatusValueType.Experience, ExperienceType.ClassLevel, NoneExperienceMaxType.NextLevel, false, true, 2, 10, 3, 3, 100, 35, 45, 45)]
    [InlineData(StatusValueType.Experience, ExperienceType.ClassLevel, NoneExperienceMaxType.NextLevel, false, false, 2, 10, 3, 10, 100, 200, 300, 200)]
    // Experience that drives no level is always held to its maximum.
    [InlineData(StatusValueType.Experience, ExperienceType.None, NoneExperienceMaxType.NextLevel, false, false, 2, 2, 1, 10, 400, 0, 300, 300)]
    [InlineData(StatusValueType.Experience, ExperienceType.None, NoneExperienceMaxType.NextLevel, false, true, 2, 10, 3, 10, 400, 0, 300, 300)]
    [InlineData(StatusValueType.Experience, ExperienceType.None, NoneExperienceMaxType.CurrentLevel, false, false, 2, 10, 1, 10, 400, 0, 200, 200)]
    [InlineData(StatusValueType.Experience, ExperienceType.None, NoneExperienceMaxType.MaxValue, false, false, 2, 10, 1, 10, 400, 0, 500, 400)]
    public void BoundsFollowTheKindOfValue(StatusValueType type, ExperienceType expType, NoneExperienceMaxType noneMax, bool fromMinimum,
        bool classDevelopment, int level, int maxLevel, int classLevel, int classMaxLevel, int value, int min, int max, int bounded)
    {
        // For level experience the bounds are the curve at the current and at the next level:
        // level 2 gives 200 and 300, and the last level, 10, still gives 1000 and 1100.
        Owner.Level = level;
        Owner.MaxLevel = maxLevel;
        Owner.ClassLevel = classLevel;
        Owner.ClassMaxLevel = classMaxLevel;
        if (classDevelopment)
        {
            // Class level 3 gives 3 * 10 + 5 = 35 and, for the next level, 45. Where this is not
            // set, class experience falls back to the owner's own level and gets 200 and 300.
            Owner.ClassValueAtLevel = (_, l) => l * 10 + 5;
        }
        StatusValue status = Owner.Add(new StatusValueSetting
        {
            type = type,
            expType = expType,
            expNoneMaxType = noneMax,
            expFromMinimum = fromMinimum,
            maxValue = 500,
        }, value);

        // The minimum holds at each level, so 100 rises to 200 at level 2, unless expFromMinimum
        // puts the setting's minimum of 0 in its place. The upper bound is left open while a level
        // can still be gained: class experience of 100 stays above 45 at class level 3 of 10, but
        // is cut to 45 at 3 of 3.
        status.CheckBounds(false, false);

        Assert.Equal((min, max, bounded), (status.GetMinValue(), status.GetMaxValue(), status.RealValue));
    }

    [Fact]
    public void NoneLevelExperienceOfTheClassDevelopmentReadsTheClassLevel()
    {
        Owner.ClassLevel = 3;
        Owner.ClassValueAtLevel = (_, l) => l * 10 + 5;
        // expNoneClassDev turns experience without a level type to the class curve. Without the
        // flag, the test above gets the owner's 300 even though a class curve exists.
        StatusValue status = Owner.Add(new StatusValueSetting
        {
            type = StatusValueType.Experience,
            expNoneClassDev = true,
            expNoneMaxType = NoneExperienceMaxType.CurrentLevel,
        });

        Assert.Equal(35, status.GetMaxValue());
        // The setting is changed after the value was added, so the maximum has to be worked out
        // when it is asked for.
        status.Setting.expNoneMaxType = NoneExperienceMaxType.NextLevel;
        Assert.Equal(45, status.GetMaxValue());
    }

    [Fact]
    public void AConsumableIsHeldByItsMaximumsValueAndTakesItsBounds()
    {
        // This becomes ID 0, the maximum of the consumable below: its current value is 80 and its
        // own bounds are 5 and 999.
        Owner.Add(Normal(5, 999), 80);
        StatusValueSetting hp = Consumable(0);
        StatusValue status = Owner.Add(hp, 100);

        status.CheckBounds(false, false);

        // The definition takes over the bounds 5 and 999, but the consumable itself is held to the
        // current 80, which cuts its 100.
        Assert.Equal((5, 999), (hp.minValue, hp.maxValue));
        Assert.Equal((5, 80, 80), (status.GetMinValue(), status.GetMaxValue(), status.RealValue));
        Assert.True(status.MaxReached());
    }

    [Fact]
    public void ANormalValueMayBeBoundByTwoOtherValues()
    {
        Owner.Add(Normal(), 10);
        Owner.Add(Normal(), 20);
        // The bounds are the current values of 0 and 1, here 10 and 20, so 50 is cut to 20.
        StatusValue status = Owner.Add(new StatusValueSetting { useOtherMinMax = true, otherMinID = 0, otherMaxID = 1 }, 50);

        status.CheckBounds(false, false);

        Assert.Equal((10, 20, 20), (status.GetMinValue(), status.GetMaxValue(), status.RealValue));
    }

    [Fact]
    public void BoundsOutsideTheStatusValuesFallBackToTheDefinitionsOwnNumbers()
    {
        // Only IDs 0 and 1 exist here, so 9, -1 and 42 name no status value and the minValue and
        // maxValue of each definition apply.
        StatusValue normal = Owner.Add(new StatusValueSetting { useOtherMinMax = true, otherMinID = 9, otherMaxID = -1, minValue = 3, maxValue = 7 }, 50);
        StatusValue consumable = Owner.Add(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = 42, minValue = 1, maxValue = 30 }, 50);

        normal.CheckBounds(false, false);
        consumable.CheckBounds(false, false);

        Assert.Equal((3, 7, 7), (normal.GetMinValue(), normal.GetMaxValue(), normal.RealValue));
        Assert.Equal((1, 30, 30), (consumable.GetMinValue(), consumable.GetMaxValue(), consumable.RealValue));
    }

    [Fact]
    public void MaximumChainsThatComeRoundEndAtTheValuesOwnMinimum()
    {
        // 0 and 1 are each other's maximum, 2 is its own.
        StatusValue first = Owner.Add(Consumable(1), 10);
        StatusValue second = Owner.Add(Consumable(0), 20);
        StatusValue self = Owner.Add(Consumable(2), 30);
        (first.Setting.minValue, second.Setting.minValue, self.Setting.minValue) = (4, 6, 8);

        // The maximum looks one step along and finds the 20 of the second value. The minimum
        // follows the chain 0, 1, 0 and, on coming round, ends at the value it set out from, with
        // 4.
        Assert.Equal((4, 20), (first.GetMinValue(), first.GetMaxValue()));
        Assert.Equal(6, second.GetMinValue());
        // A value that is its own maximum is limited by its own 30, so checking the bounds must
        // return and leave it unchanged.
        Assert.Equal((8, 30), (self.GetMinValue(), self.GetMaxValue()));
        self.CheckBounds(true, true);
        Assert.Equal(30, self.RealValue);
    }

    [Fact]
    public void AConsumableTakesTheMinimumAtTheEndOfAChainOfConsumables()
    {
        Owner.Add(Normal(min: 12), 100);
        Owner.Add(Consumable(0), 50);
        StatusValue status = Owner.Add(Consumable(1), 10);

        // The minimum is sought along the chain 2, 1, 0 and comes from the normal value at its
        // end. The maximum is only the next value's current 50.
        Assert.Equal((12, 50), (status.GetMinValue(), status.GetMaxValue()));
    }

    [Theory]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(-2_000_000_000, -2_000_000_000, int.MinValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void SumsSaturateAtTheIntLimits(int start, int change, int expected)
    {
        // The lowest possible minimum keeps the lower bound out of the way, so the negative case
        // is stopped by the int range alone.
        StatusValue status = Owner.Add(Normal(int.MinValue), start);

        // Three sums are tried in turn: the change on the current value, the change on the base,
        // and the already limited base plus the change once more. 2,000,000,000 twice is
        // 4,000,000,000, far above int.MaxValue.
        status.AddValue(change, false, false, false, false, true, true);
        status.AddBaseValue(change);
        status.ResetValue(change, false);

        Assert.Equal((expected, expected), (status.RealValue, status.GetBaseValue()));
    }

    [Fact]
    public void SettingAValueFarFromTheCurrentOneSaturatesTheChange()
    {
        StatusValue status = Owner.Add(Normal(int.MinValue), -5);

        // The change from -5 to int.MaxValue is 2,147,483,652, five more than an int can hold, yet
        // the value has to arrive exactly.
        status.SetValue(int.MaxValue, false, false, false, false, false, false);

        Assert.Equal(int.MaxValue, status.RealValue);
    }

    [Theory]
    [InlineData(45, 90, 50)]
    [InlineData(30, 60, 50)]
    [InlineData(1, 3, 33)]
    [InlineData(45, 0, 0)]
    [InlineData(45, -10, 0)]
    public void PercentsOfTheMaximumAreExactAndZeroForNoMaximum(int value, int max, int percent)
    {
        StatusValue status = Owner.Add(Normal(int.MinValue, max), value);
        status.Setting.maxValue = max;

        Assert.Equal(percent, (int)status.Percent());
        // For 1 of 3 the share is 33.3, and comparing it with the whole number 33 must still count
        // as equal.
        Assert.True(status.CompareTo(StatusValueGetValue.CurrentValue, percent, ValueCheck.IsEqual, ValueSetter.Percent));
        // A maximum of 0 would make a plain float division infinite, and a cast to int could hide
        // that.
        Assert.True(float.IsFinite(status.Percent()));
    }

    [Theory]
    [InlineData(StatusValueGetValue.CurrentValue, 30)]
    [InlineData(StatusValueGetValue.BaseValue, 40)]
    [InlineData(StatusValueGetValue.MinValue, 5)]
    [InlineData(StatusValueGetValue.MaxValue, 80)]
    [InlineData(StatusValueGetValue.DisplayValue, 30)]
    [InlineData(StatusValueGetValue.PreviewValue, 30)]
    [InlineData(StatusValueGetValue.PreviewMaxValue, 80)]
    [InlineData(StatusValueGetValue.PreviewMinValue, 5)]
    [InlineData((StatusValueGetValue)9, 0)]
    public void TypeValuesPickTheirNumber(StatusValueGetValue getType, int expected)
    {
        StatusValue status = Owner.Add(Normal(5, 80), 40);
        // Lowers the current value to 30 and leaves the base at 40, so the two can be told apart.
        status.ResetValue(-10, false);
        // Brings the displayed number up to the current value before it is read.
        status.UpdateDisplay();

        // With no preview pending, the preview types give the real numbers. A type outside the
        // enum, here 9, gives 0.
        Assert.Equal(expected, status.GetTypeValue(getType));
        Assert.True(status.CompareTo(getType, expected, ValueCheck.IsEqual, ValueSetter.Value));
        Assert.False(status.CompareTo(getType, expected, ValueCheck.IsGreater, ValueSetter.Value));
    }

    [Theory]
    [InlineData(StatusValueDeathType.OnMinimum, 0, true)]
    [InlineData(StatusValueDeathType.OnMinimum, 1, false)]
    [InlineData(StatusValueDeathType.OnMaximum, 80, true)]
    [InlineData(StatusValueDeathType.OnMaximum, 79, false)]
    [InlineData(StatusValueDeathType.None, 0, false)]
    public void OnlyAConsumableAtItsDeathBoundIsDead(StatusValueDeathType deathOn, int hp, bool dead)
    {
        // The maximum is 80, so 1 and 79 lie one step off the death bounds. With None, even 0 is
        // not dead.
        StatusValue status = HitPoints(80, hp, deathOn);

        Assert.Equal(dead, status.IsDead());
    }
}
