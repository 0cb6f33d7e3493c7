/*
 * Holds a float within two bounds and supplies the number-specific steps for the row's buttons,
 * slider and text. Menu steps go through HorizontalChange, which clamps the result. The legacy
 * slider writes value directly, while the retained slider only reports a change and is read in
 * UpdateObjectInput. FormatValue and ValueEquals share shownValue to tell whether the text is out
 * of date.
 */
using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A number row with a float value, shown with one decimal.</summary>
public class FloatValueInput : NumberValueInput
{
    public float value;

    protected float min;
    protected float max;
    protected float change;
    protected Action<float>? listener;

    private float remembered;
    /// <summary>
    /// NaN equals nothing, itself included, so the first ValueEquals is false whatever the value.
    /// </summary>
    private float shownValue = float.NaN;

    public FloatValueInput(float value, float minValue, float maxValue, string fieldName, NumberInputSettings? numberInput)
        : base(fieldName, numberInput)
    {
        // Bounds given the wrong way round are put in order.
        min = MathF.Min(minValue, maxValue);
        max = MathF.Max(minValue, maxValue);
        // Relies on the ordered bounds above, as Math.Clamp throws when the minimum exceeds the
        // maximum.
        this.value = Math.Clamp(value, min, max);
        // A step is a tenth of the range: bounds 0 and 5 give 0.5, equal bounds give 0.
        change = (max - min) / 10;
    }

    public float Min => min;

    public float Max => max;

    public float Change => change;

    protected override string MaximumText => max.ToString("0.00", CultureInfo.InvariantCulture);

    protected override string EmptyText => "0.0";

    /// <summary>New bounds; the value is not clamped until the next step.</summary>
    public void SetMinMax(float min, float max)
    {
        this.min = MathF.Min(min, max);
        this.max = MathF.Max(min, max);
        if (IsButtons && button != null)
        {
            SetButtonStates();
        }
        else if (slider != null)
        {
            slider.minValue = this.min;
            slider.maxValue = this.max;
        }
    }

    protected override ChoiceContent[]? CreateButtons(GUIBox box, Rect rect, out Vector2 size)
    {
        size = Vector2.zero;
        return numberInput?.CreateButtons(change, box, rect, out size);
    }

    protected override void SetButtonStates() => SetButtonActive(value > min, value < max);

    /// <summary>
    /// Returns whether a step was possible in that direction. With bounds 0 and 1, a step of 0.1
    /// from 0.95 reaches 1.05, is clamped to 1 and returns true; the next step up returns false.
    /// The clamp also runs without a step, which brings back a value that SetMinMax left outside.
    /// </summary>
    public override bool HorizontalChange(int add)
    {
        bool step = (add < 0 && value > min) || (add > 0 && value < max);
        if (step)
        {
            value += add * change;
        }
        value = Math.Clamp(value, min, max);
        AfterStep();
        return step;
    }

    /// <summary>
    /// Compares numbers and ignores the text: 1.01 and 1.04 both read "1.0" but count as different.
    /// </summary>
    protected override bool ValueEquals(string shown) => shownValue == value;

    /// <summary>
    /// Also records the number behind the text, so a call without showing the result would mislead
    /// ValueEquals.
    /// </summary>
    protected override string FormatValue()
    {
        shownValue = value;
        return value.ToString("0.0", CultureInfo.InvariantCulture);
    }

    protected override void RememberValue() => remembered = value;

    protected override bool ValueChangedSinceRemembered() => remembered != value;

    protected override void ShowSlider() => value = GUI.HorizontalSlider(fieldRect, value, min, max);

    /// <summary>
    /// Call only once the slider exists.
    /// </summary>
    protected override void SetSliderValue() => slider!.value = value;

    /// <summary>
    /// The bounds go first because a slider clamps its value to its range, and the listener last so
    /// the prefilled value is not reported as a change.
    /// </summary>
    protected override void SetUpSlider(Slider slider)
    {
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = value;
        listener ??= SliderChanged;
        slider.onValueChanged.AddListener(listener);
    }

    /// <summary>
    /// The new number is not stored here; the callback gets only the row index, and
    /// UpdateObjectInput reads the slider.
    /// </summary>
    private void SliderChanged(float sliderValue) => callback?.Invoke(inputIndex);

    protected override void RemoveSliderListener(Slider slider)
    {
        if (listener != null)
        {
            slider.onValueChanged.RemoveListener(listener);
        }
    }

    public override void UpdateObjectInput()
    {
        if (slider != null && !Engine.Objects.EngineObject.IsMissing(slider))
        {
            // Read before the base call, so the base class works with the slider's current number.
            value = slider.value;
        }
        base.UpdateObjectInput();
    }
}
