using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>
/// A number row with an integer value that moves in whole steps, with reachable bounds inside the slider's range and
/// switches that forbid decreasing or increasing; it counts the steps taken for its owner.
/// </summary>
public class IntValueInput : NumberValueInput
{
    public int initialValue;
    public int value;

    protected int min;
    protected int realMinimum;
    protected int max;
    protected int realMaximum;
    protected int change;
    protected bool canIncrease = true;
    protected bool canDecrease = true;
    protected int lastChangeValue;
    protected Action<float>? listener;

    private int remembered;
    private int shownValue;
    private bool shownOnce;

    public IntValueInput(int value, int minValue, int maxValue, string fieldName, NumberInputSettings? numberInput)
        : this(value, minValue, maxValue, (Math.Max(minValue, maxValue) - Math.Min(minValue, maxValue)) / 10, fieldName, numberInput)
    {
    }

    public IntValueInput(int value, int minValue, int maxValue, int change, string fieldName, NumberInputSettings? numberInput)
        : base(fieldName, numberInput)
    {
        // Bounds given the wrong way round are put in order.
        int low = Math.Min(minValue, maxValue);
        int high = Math.Max(minValue, maxValue);
        initialValue = value;
        min = realMinimum = low;
        max = realMaximum = high;
        this.value = Math.Clamp(value, low, high);
        this.change = Math.Max(1, change);
        lastChangeValue = this.value;
    }

    public int Min => min;

    public int Max => max;

    public int RealMinimum => realMinimum;

    public int RealMaximum => realMaximum;

    public int Change => change;

    public bool CanIncrease => canIncrease;

    public bool CanDecrease => canDecrease;

    protected override string MaximumText => max.ToString("0.00", CultureInfo.InvariantCulture);

    protected override string EmptyText => "0";

    /// <summary>New slider ends, reachable bounds and switches; the value is not clamped until the next step.</summary>
    public void SetMinMax(int min, int realMin, bool canDecrease, int max, int realMax, bool canIncrease)
    {
        this.min = Math.Min(min, max);
        this.max = Math.Max(min, max);
        realMinimum = Math.Min(realMin, realMax);
        realMaximum = Math.Max(realMin, realMax);
        this.canDecrease = canDecrease;
        this.canIncrease = canIncrease;
        if (numberInput != null && IsButtons && button != null)
        {
            SetButtonStates();
        }
        else if (slider != null)
        {
            slider.minValue = this.min;
            slider.maxValue = this.max;
        }
    }

    public void SetChange(int change) => this.change = Math.Max(1, change);

    /// <summary>
    /// The steps added (positive) or taken back (negative) since the last call; a step cut short by a bound counts
    /// as a whole one, so reaching a maximum inside a step is never free.
    /// </summary>
    public int GetChangeInPoints()
    {
        int moved = value - lastChangeValue;
        int points = moved / change;
        if (moved % change != 0)
        {
            points += Math.Sign(moved);
        }
        lastChangeValue = value;
        return points;
    }

    /// <summary>The new value moved toward the old one onto a whole number of steps from it.</summary>
    public int CheckChange(int newValue, int oldValue) => newValue - (newValue - oldValue) % change;

    protected override ChoiceContent[]? CreateButtons(GUIBox box, Rect rect, out Vector2 size)
    {
        size = Vector2.zero;
        return numberInput?.CreateButtons(change, box, rect, out size);
    }

    protected override void SetButtonStates() => SetButtonActive(canDecrease && realMinimum < value, canIncrease && value < realMaximum);

    public override bool HorizontalChange(int add)
    {
        bool step = (add < 0 && canDecrease && realMinimum < value) || (add > 0 && canIncrease && value < realMaximum);
        if (step)
        {
            value += add * change;
        }
        value = Math.Clamp(value, realMinimum, realMaximum);
        AfterStep();
        return step;
    }

    protected override bool ValueEquals(string shown) => shownOnce && shownValue == value;

    protected override string FormatValue()
    {
        shownValue = value;
        shownOnce = true;
        return value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void RememberValue() => remembered = value;

    protected override bool ValueChangedSinceRemembered() => remembered != value;

    protected override void ShowSlider()
    {
        int old = value;
        int n = (int)GUI.HorizontalSlider(fieldRect, value, min, max);
        if (n == old)
        {
            return;
        }
        n = Math.Clamp(n, realMinimum, realMaximum);
        if ((!canDecrease && n < old) || (!canIncrease && n > old))
        {
            n = old;
        }
        value = CheckChange(n, old);
    }

    protected override void SetSliderValue() => slider!.value = value;

    protected override void SetUpSlider(Slider slider)
    {
        slider.wholeNumbers = true;
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = value;
        listener ??= SliderChanged;
        slider.onValueChanged.AddListener(listener);
    }

    // Setting the slider here notifies again; a value already in range and on a step is left alone, so the nesting ends.
    private void SliderChanged(float sliderValue)
    {
        if (slider == null)
        {
            return;
        }
        if (slider.value < realMinimum)
        {
            slider.value = realMinimum;
        }
        else if (slider.value > realMaximum)
        {
            slider.value = realMaximum;
        }
        if ((!canDecrease && slider.value < value) || (!canIncrease && slider.value > value))
        {
            slider.value = value;
        }
        int n = (int)slider.value;
        value = CheckChange(n, value);
        slider.value = value;
        callback?.Invoke(inputIndex);
    }

    protected override void RemoveSliderListener(Slider slider)
    {
        if (listener != null)
        {
            slider.onValueChanged.RemoveListener(listener);
        }
    }
}
