/*
 * Checks the integer and float number rows: clamping, step size, snapping, reachable bounds and
 * the layout of their controls. The first tests create a row alone and change it through
 * HorizontalChange or CheckChange, whose results need no box. The later ones pass rows to Open,
 * since the slider, the buttons and the value columns exist only after a box has laid them out.
 */
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Interface.ValueInputs;

public sealed class NumberInputTests : ValueInputFixture
{
    /// <summary>
    /// A range of 100 gives a step of 10. A range of 5 would give 0.5 and is raised to 1, while the
    /// value 7 is clamped to 5. Bounds given as 10 and 0 are put in order, so 3 stays valid.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 100, 7, 10)]
    [InlineData(7, 0, 5, 5, 1)]
    [InlineData(3, 10, 0, 3, 1)]
    public void AnIntegerRowClampsItsValueAndStepsByATenthOfItsRangeAtLeastOne(int value, int min, int max, int held, int step)
    {
        var row = new IntValueInput(value, min, max, "N", null);
        Assert.Equal(held, row.value);
        Assert.Equal(step, row.Change);
        Assert.True(row.Min <= row.Max);
    }

    [Fact]
    public void AFloatRowClampsItsValueAndStepsByATenthOfItsRange()
    {
        var row = new FloatValueInput(2.5f, 0, 2, "F", null);
        Assert.Equal(2f, row.value);
        Assert.Equal(0.2f, row.Change, 5);
        // The value already sits at the maximum of 2, so a step up is refused with false; a step
        // down of 0.2 gives 1.8.
        Assert.False(row.HorizontalChange(1));
        Assert.True(row.HorizontalChange(-1));
        Assert.Equal(1.8f, row.value, 5);
    }

    /// <summary>
    /// With a step of 5, going from 40 to 47 is a change of 7, which holds one whole step and gives
    /// 45. Going to 33 gives 35 in the same way.
    /// </summary>
    [Theory]
    [InlineData(47, 40, 45)]
    [InlineData(33, 40, 35)]
    [InlineData(45, 40, 45)]
    public void AChangeLandsOnAWholeNumberOfStepsFromTheOldValue(int newValue, int oldValue, int expected) =>
        Assert.Equal(expected, new IntValueInput(40, 0, 100, 5, "N", null).CheckChange(newValue, oldValue));

    [Fact]
    public void TheStepsTakenAreCountedOnceEach()
    {
        var row = new IntValueInput(40, 0, 100, 5, "N", null);
        row.HorizontalChange(1);
        row.HorizontalChange(1);
        Assert.Equal(50, row.value);
        // From 40 to 50 are two steps of 5. Reading the count resets it, so the second read gives
        // 0 and the later step down reads as -1 alone.
        Assert.Equal(2, row.GetChangeInPoints());
        Assert.Equal(0, row.GetChangeInPoints());
        row.HorizontalChange(-1);
        Assert.Equal(-1, row.GetChangeInPoints());
    }

    [Fact]
    public void ReachableBoundsHoldAgainstKeysAndSwitchesStopTheirDirection()
    {
        var row = new IntValueInput(25, 0, 100, 5, "N", null);
        // The range stays 0 to 100 but only 20 to 30 can be reached: 25 steps to 30 and then
        // stops. The second call turns decreasing off, so 30 stays although 20 is still below it.
        row.SetMinMax(0, 20, true, 100, 30, true);
        Assert.True(row.HorizontalChange(1));
        Assert.False(row.HorizontalChange(1));
        Assert.Equal(30, row.value);
        row.SetMinMax(0, 20, false, 100, 30, true);
        Assert.False(row.HorizontalChange(-1));
        Assert.Equal(30, row.value);
    }

    [Fact]
    public void TheRetainedSliderSnapsToStepsKeepsTheReachableBoundsAndHonoursCanIncrease()
    {
        Start(newUI: true);
        var template = new GameObject("Slider Template");
        template.AddComponent<RectTransform>();
        template.AddComponent<Slider>();
        template.SetActive(false);
        // The template must be in the skin settings before Open, because the row's slider is made
        // from it.
        Halvex.GUI.Settings.skins.sliderInputPrefab = template;
        var row = new IntValueInput(40, 0, 100, 5, "N", null);
        Open(string.Empty, row);
        Frames(2);
        Slider slider = row.Slider!;
        Assert.NotNull(slider);
        Assert.Equal((0f, 100f), (slider.minValue, slider.maxValue));

        slider.value = 47;
        Assert.Equal(45, row.value);
        // From 45 to 33 is -12, two whole steps of 5, so the row holds 35 and the slider is moved
        // back from 33 to match.
        slider.value = 33;
        Assert.Equal(35, row.value);
        Assert.Equal(35f, slider.value);

        row.SetMinMax(0, 20, true, 100, 30, true);
        // The reachable maximum of 30 limits the row, while the slider keeps its full scale of 0
        // to 100. With increasing turned off below, a drag to 60 leaves 30.
        slider.value = 80;
        Assert.Equal(30, row.value);
        Assert.Equal((0f, 100f), (slider.minValue, slider.maxValue));

        row.SetMinMax(0, 0, true, 100, 100, false);
        slider.value = 60;
        Assert.Equal(30, row.value);
    }

    [Fact]
    public void ButtonsShowTheStepAndTheDecreaseIsInactiveAtTheMinimum()
    {
        var settings = new NumberInputSettings
        {
            type = NumberInputType.HorizontalButtons,
            decrease = new LanguageContentButton("%"),
            increase = new LanguageContentButton("+%"),
        };
        var row = new IntValueInput(0, 0, 100, 10, "N", settings);
        Open(string.Empty, row);

        // The percent mark is replaced by the step, and the minus sign comes with the value, since
        // the decrease text has only the mark.
        Assert.Equal(["-10", "+10"], row.Buttons!.Select(b => b.Content.text));
        Assert.False(row.Buttons![0].Active);
        Assert.True(row.Buttons[1].Active);
        Assert.False(row.HorizontalChange(-1));
        Assert.Equal(0, row.value);
        Assert.True(row.HorizontalChange(1));
        Assert.True(row.Buttons[0].Active);
        Assert.True(row.Buttons[0].buttonBounds.x < row.ValueRect.center.x && row.ValueRect.center.x < row.Buttons[1].buttonBounds.x);
    }

    [Fact]
    public void AlignedSliderRowsGetValueColumnsOfTheWidestMaximum()
    {
        var small = new IntValueInput(1, 0, 5, "Small", null);
        var wide = new IntValueInput(1, 0, 100000, "A wider name", null);
        Open(string.Empty, small, wide);

        // Both rows share the column width needed for 100000, although the first row's own maximum
        // is 5; otherwise their values and fields would not line up.
        Assert.Equal(wide.ValueRect.width, small.ValueRect.width);
        Assert.Equal(wide.ValueRect.x, small.ValueRect.x);
        Assert.Equal(small.ValueLabel!.bounds.width, small.ValueRect.width);
        Assert.Equal(580, small.ValueRect.xMax, 3);
        Assert.Equal(small.FieldRect.x, wide.FieldRect.x);
    }
}
