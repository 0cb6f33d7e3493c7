/*
 * Checks what a status value reports while a preview is held and how a previewed change is worked
 * out without touching the real value. Outcomes live in two places: the owner's PreviewMin and
 * PreviewMax, read while InPreview is set, and an int array that AddValuePreview changes in place.
 * Both are indexed by status ID, and the IDs follow the order of the Owner.Add calls, so
 * reordering those calls changes what the numbers refer to.
 */
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

public sealed class StatusValuePreviewTests : StatusValueFixture
{
    [Fact]
    public void WithoutAPreviewThePreviewValuesAreTheValuesThemselves()
    {
        StatusValue hp = HitPoints(80, 0);
        // Counting makes the displayed value lag: after the change it is still 0 while the real
        // value is 40. The bool passed to the preview getters picks between the two. The
        // percentage uses the real value: 40 of 80 is 50.
        hp.Setting.countToValue = true;
        hp.AddValue(40, false, false, false, false, false, false);

        Assert.Equal((0, 40), (hp.GetPreviewValue(true), hp.GetPreviewValue(false)));
        Assert.Equal((0, 40), (hp.GetPreviewValueMax(true), hp.GetPreviewValueMax(false)));
        Assert.Equal((0, 80), (hp.GetPreviewMinValue(), hp.GetPreviewMaxValue()));
        Assert.Equal(50, hp.PercentPreview());
    }

    [Fact]
    public void APreviewGivesTheOutcomesAndTheBoundsItImplies()
    {
        Owner.Add(Normal(), 80);
        StatusValue hp = Owner.Add(Consumable(0), 40);
        Owner.InPreview = true;
        // ID 0 is the maximum of the consumable, so its previewed 120 replaces the real 80 as the
        // bound. The percentage is taken from the smaller outcome: 30 of 120 is 25.
        Owner.PreviewMin[0] = 120;
        Owner.PreviewMin[1] = 30;
        Owner.PreviewMax[1] = 60;

        Assert.Equal((30, 60), (hp.GetPreviewValue(false), hp.GetPreviewValueMax(false)));
        Assert.Equal(120, hp.GetPreviewMaxValue());
        Assert.Equal(25, hp.PercentPreview());
        Assert.True(hp.CompareToPreview(25, ValueCheck.IsEqual, ValueSetter.Percent));
        Assert.True(hp.CompareToPreview(30, ValueCheck.IsEqual, ValueSetter.Value));
        Assert.Equal(30, hp.GetTypeValue(StatusValueGetValue.PreviewValue));
    }

    [Fact]
    public void PreviewBoundsOfOtherValuesReadTheirPreviews()
    {
        Owner.Add(Normal(), 10);
        Owner.Add(Normal(), 90);
        StatusValue bounded = Owner.Add(new StatusValueSetting { useOtherMinMax = true, otherMinID = 0, otherMaxID = 1 }, 50);
        Owner.InPreview = true;
        Owner.PreviewMin[0] = 20;
        Owner.PreviewMin[1] = 70;

        Assert.Equal((20, 70), (bounded.GetPreviewMinValue(), bounded.GetPreviewMaxValue()));
        // The plain bounds still read the real 10 and 90 while the preview is held.
        Assert.Equal((10, 90), (bounded.GetMinValue(), bounded.GetMaxValue()));
    }

    /// <summary>
    /// Level 2 looks up level 3, which gives 300 here; class level 3 looks up class level 4, which
    /// gives 4 x 10 + 5 = 45. Without a class development the class level falls back to 300.
    /// </summary>
    [Theory]
    [InlineData(ExperienceType.Level, false, 300)]
    [InlineData(ExperienceType.ClassLevel, true, 45)]
    [InlineData(ExperienceType.ClassLevel, false, 300)]
    [InlineData(ExperienceType.None, true, 300)]
    public void ThePreviewMaximumOfExperienceIsTheNextLevelsValue(ExperienceType expType, bool classDevelopment, int expected)
    {
        Owner.Level = 2;
        Owner.ClassLevel = 3;
        if (classDevelopment)
        {
            Owner.ClassValueAtLevel = (_, l) => l * 10 + 5;
        }
        StatusValue exp = Owner.Add(new StatusValueSetting { type = StatusValueType.Experience, expType = expType, expNoneMaxType = NoneExperienceMaxType.MaxValue });

        Assert.Equal(expected, exp.GetPreviewMaxValue());
        // This changes the outcome for the None row alone, from 300 to 45: rows without a class
        // development have no class value to read, and the other row uses it already.
        exp.Setting.expNoneClassDev = true;
        Assert.Equal(classDevelopment ? 45 : 300, exp.GetPreviewMaxValue());
    }

    /// <summary>
    /// The barrier takes 50 % of a loss, as far as the shield lasts. Of -30, a shield of 20 takes
    /// 15 and leaves 60 - 15 = 45; a shield of 5 takes just 5 and leaves 60 - 25 = 35. Gains stop
    /// at 120 and losses at 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 30)]
    [InlineData(80, 0, 120)]
    [InlineData(-200, 0, 0)]
    [InlineData(-30, 20, 45)]
    [InlineData(-30, 5, 35)]
    public void APreviewedChangeGoesThroughBarriersAndStaysWithinThePreviewBounds(int change, int shield, int hp)
    {
        Owner.Add(Normal(), 120);
        StatusValue hpValue = Owner.Add(Consumable(0), 60);
        StatusValue shieldValue = Owner.Add(Consumable(0), shield);
        hpValue.Setting.barrier = [Barrier(2, 50)];
        int[] values = new int[] { 120, 60, shield };

        hpValue.AddValuePreview(change, values, false);

        Assert.Equal(hp, values[1]);
        Assert.Equal((60, shield), (hpValue.RealValue, shieldValue.RealValue));
    }

    [Fact]
    public void ARefusedPreviewedChangeLeavesThePreviewValues()
    {
        StatusValue hp = HitPoints(100, 60);
        // Consent is the owner's veto on a change, and previews ask for it too.
        Owner.Consent = (_, _) => false;
        int[] values = new int[] { 100, 60 };

        hp.AddValuePreview(-30, values, false);

        Assert.Equal(new[] { 100, 60 }, values);
    }

    [Fact]
    public void PreviewedExperienceBelowTheMaxLevelMayPassTheNextThreshold()
    {
        Owner.Level = 2;
        StatusValue exp = Owner.Add(Experience(ExperienceType.Level), 250);
        int[] values = new int[] { 250 };

        // The next threshold at level 2 is 300. Below the maximum level 250 + 100 may pass it;
        // once MaxLevel is 2 as well, 350 + 100 is cut back to 300.
        exp.AddValuePreview(100, values, false);
        Assert.Equal(350, values[0]);
        Owner.MaxLevel = 2;
        exp.AddValuePreview(100, values, false);

        Assert.Equal(300, values[0]);
    }

    [Fact]
    public void ACombinedValueTakesItsFormulasPreviewOnlyWhileAPreviewIsHeld()
    {
        StartFramework();
        Formulas.FormulaFixture.UseFormulas(Formulas.FormulaFixture.Chain(new Formulas.PreviewTestStep()));
        StatusValue value = Owner.Add(new StatusValueSetting { combined = true, initialValueCombined = 10 }, 5);

        // Outside a preview the call must leave no outcome behind, hence the empty PreviewMin
        // before the same call is repeated with InPreview set.
        value.FinalPreviewValue(50);
        Assert.Empty(Owner.PreviewMin);
        Owner.InPreview = true;
        value.FinalPreviewValue(50);

        // The preview run of the step gives 2, then half again, truncated.
        Assert.Equal(3, Owner.PreviewMin[0]);
    }
}
