/*
 * Lays out, draws and updates a row holding one number, while the number's type, limits and text
 * come from subclasses through the abstract members. CreateField has to run first, since it sets
 * the rectangles, label and buttons that the other methods work on; AlignField then shifts them to
 * the position and column width it is given. From there the row is either drawn pass by pass in
 * ShowField, or built as objects by CreateObject and refreshed by UpdateObjectInput. Both ways
 * take their text from ValueString, and a button click in either ends in HorizontalChange.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>
/// What the float and integer rows share: a slider across the row with the value in a column at the right edge, or
/// decrease and increase buttons with the value between them; the horizontal axis steps it on both.
/// </summary>
public abstract class NumberValueInput : BaseValueInput
{
    protected Rect valueRect;
    protected TextLabel? valueLabel;
    protected NumberInputSettings? numberInput;
    protected ChoiceContent[]? button;
    /// <summary>
    /// One slot per button, handed to ShowButtons on each drawing pass and zeroed whenever
    /// CreateField lays out buttons.
    /// </summary>
    protected float[] timeout = new float[2];
    protected Slider? slider;
    protected Text? valueText;

    protected ButtonClick? callback;
    protected int inputIndex;
    private ButtonClick? buttonClicked;

    // The shown text, formatted again only when the value changes, so a pass makes no string.
    private string shownText = string.Empty;
    private bool hasShown;

    protected NumberValueInput(string fieldName, NumberInputSettings? numberInput)
    {
        this.fieldName = fieldName ?? string.Empty;
        this.numberInput = numberInput;
    }

    public NumberInputSettings? NumberInput => numberInput;

    public IReadOnlyList<ChoiceContent>? Buttons => button;

    public Rect ValueRect => valueRect;

    public TextLabel? ValueLabel => valueLabel;

    public Slider? Slider => slider;

    public Text? ValueText => valueText;

    protected bool IsButtons => numberInput?.IsButtons ?? false;

    /// <summary>The maximum written with two decimals: the value column is measured on it.</summary>
    protected abstract string MaximumText { get; }

    /// <summary>The text of the value label before it shows a value: "0.0" or "0".</summary>
    protected abstract string EmptyText { get; }

    /// <summary>
    /// Index 0 of the result must be the decrease button and index 1 the increase button, as the
    /// click handling relies on that order. The height in size can make the row taller than its
    /// text.
    /// </summary>
    protected abstract ChoiceContent[]? CreateButtons(GUIBox box, Rect rect, out Vector2 size);

    /// <summary>The buttons' active states: each active exactly while its step would be taken.</summary>
    protected abstract void SetButtonStates();

    /// <summary>
    /// Must be true only while the given text still stands for the current value: ValueString then
    /// returns that text without calling FormatValue.
    /// </summary>
    protected abstract bool ValueEquals(string shown);

    protected abstract string FormatValue();

    /// <summary>The legacy slider pass: the slider's result applied by the kind's rules.</summary>
    protected abstract void ShowSlider();

    protected abstract void SetSliderValue();

    protected abstract void SetUpSlider(Slider slider);

    protected abstract void RemoveSliderListener(Slider slider);

    /// <summary>The formatted value, cached while the value stays.</summary>
    protected string ValueString()
    {
        // The flag covers the time before the first formatting and after ForgetShown, when
        // shownText must not be compared or returned.
        if (!hasShown || !ValueEquals(shownText))
        {
            shownText = FormatValue();
            hasShown = true;
        }
        return shownText;
    }

    protected void ForgetShown() => hasShown = false;

    public override void CreateField(GUIBox box, ref Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        GUIBoxSetting s = box.settings;
        // Settings given to the constructor win; otherwise the box's are taken at the first layout
        // and stay for later ones.
        numberInput ??= s.numberInput;
        float h = LineHeight(box, "Field");
        Vector2 max = MeasureText(box, MaximumText);
        float w = max.x;
        float vh = max.y;
        AddSpacing(box, h, ref textBounds, ref contentHeight);

        float nameH = LayOutNameContent(box, textBounds, out float nameWidth);
        float left = 0;
        if (fieldNameContent != null)
        {
            left = nameWidth + s.inputFieldSpacing;
            nameH = MathF.Max(0, nameH);
        }
        else
        {
            nameH = 0;
        }
        // The slider gets what the name and value column leave: with 300 in width, a name part of
        // 100 and a value of 40, it is 160 wide and the column starts at 260.
        fieldRect = new Rect(left, contentHeight, textBounds.width - left - w, vh);
        float rowH = MathF.Max(nameH, vh);
        if (IsButtons)
        {
            // Buttons need no separate value column, so the field runs to the right edge and the
            // value label spans the same rectangle between them.
            fieldRect = new Rect(left, contentHeight, textBounds.width - left, vh);
            button = CreateButtons(box, fieldRect, out Vector2 size);
            SetButtonStates();
            timeout[0] = timeout[1] = 0;
            rowH = MathF.Max(rowH, size.y);
            valueRect = new Rect(fieldRect.x, fieldRect.y, fieldRect.width, rowH);
        }
        else
        {
            button = null;
            // Only slider rows raise the shared column width; button rows leave it as it was.
            if (w > maxValueWidth)
            {
                maxValueWidth = w;
            }
            valueRect = new Rect(textBounds.width - w, contentHeight, w, rowH);
        }
        // Centres the name on a row made taller than its text: a row of 30 with a text height of
        // 20 moves it down by 5.
        fieldNameContent?.ChangePosition(0, (rowH - vh) * 0.5f);
        fieldRect.height = rowH;
        contentHeight += rowH;
        valueLabel = new TextLabel(EmptyText, valueRect, s.textFormat);
        ForgetShown();
        if (!IsButtons)
        {
            GUIBoxSkins skins = box.Skins;
            KeepPrefabHeight(skins.sliderInputPrefab, skins.keepSliderInputHeight, ref contentHeight);
        }
        bounds.height = fieldRect.height;
        if (fieldRect.x > maxXPos)
        {
            maxXPos = fieldRect.x;
        }
    }

    public override void AlignField(GUIBox box, float newX, float newValueWidth)
    {
        if (IsButtons)
        {
            // The left edge moves while the right edge stays: from x 80 and width 220 to a newX of
            // 100, d is -20 and the width becomes 200. Only the decrease button is moved, because
            // the increase button sits at the unmoved right side.
            float d = fieldRect.x - newX;
            if (d == 0)
            {
                return;
            }
            fieldRect.x = newX;
            fieldRect.width += d;
            valueRect.x = newX;
            valueRect.width += d;
            button?[0].MoveX(-d);
            if (valueLabel != null)
            {
                valueLabel.ChangeX(-d);
                valueLabel.bounds.width += d;
                valueLabel.shadowBounds.width += d;
            }
            return;
        }
        base.AlignField(box, newX, newValueWidth);
        // The value column grows to the left: going from 40 to 55 wide takes 15 off the slider's
        // width and moves the column 15 left, so its right edge stays put.
        float change = newValueWidth - valueRect.width;
        fieldRect.width -= change;
        valueRect.x -= change;
        valueRect.width = newValueWidth;
        if (valueLabel != null)
        {
            valueLabel.ChangeX(-change);
            valueLabel.bounds.width = newValueWidth;
            valueLabel.shadowBounds.width = newValueWidth;
        }
    }

    public override bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        GUIStyle style = NameStyle(box, textStyle);
        ShowName(style);
        bool changed = ShowControl(box, style);
        // Set only after the name and control are drawn, so that the centring applies to the value
        // label alone.
        style.alignment = TextAnchor.MiddleCenter;
        if (valueLabel != null)
        {
            // Read after ShowControl, so a step made in this pass is already in the label.
            valueLabel.text = ValueString();
            valueLabel.Show(style);
        }
        return changed;
    }

    // The kinds keep the old value in a field of their own type, so the pass boxes nothing.
    private bool ShowControl(GUIBox box, GUIStyle style)
    {
        // Has to come before any click or slider result is applied, since the return value
        // compares against what is remembered here.
        RememberValue();
        if (IsButtons && button != null && numberInput != null)
        {
            // The result is the index of the button to act on, 1 for up and 0 for down; other
            // results leave the value alone.
            int clicked = numberInput.ShowButtons(box, button, timeout, style, RealTime());
            if (clicked == 1)
            {
                HorizontalChange(1);
            }
            else if (clicked == 0)
            {
                HorizontalChange(-1);
            }
        }
        else if (!IsButtons)
        {
            ShowSlider();
        }
        return ValueChangedSinceRemembered();
    }

    protected abstract void RememberValue();

    protected abstract bool ValueChangedSinceRemembered();

    public override void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        base.CreateObject(index, box, parent, callback);
        this.callback = callback;
        inputIndex = index;
        // Forgets the slider of an earlier build, so a row that gets buttons or finds no slider
        // leaves AfterStep and ToPool nothing to touch.
        slider = null;
        GUIBoxSetting s = box.settings;
        valueText = UIHelper.CreateText(ValueString(), valueRect, s.textFormat, parent);
        valueText.alignment = TextAnchor.MiddleCenter;
        box.uiComponent?.AddTextLabel(valueText);
        GUIBoxSkins skins = box.Skins;
        if (IsButtons)
        {
            if (button != null)
            {
                buttonClicked ??= ButtonClicked;
                GameObject? prefab = s.buttonSettings.showButton ? skins.button.prefab : null;
                // The indexes 0 and 1 passed here come back in ButtonClicked, which tells the
                // direction from them.
                button[0].CreateObject("Decrease", box, 0, false, prefab, skins.button, parent, buttonClicked);
                button[1].CreateObject("Increase", box, 1, false, prefab, skins.button, parent, buttonClicked);
            }
            return;
        }
        if (InstantiatePrefab(box, skins.sliderInputPrefab, "Slider", parent) is { } instance && instance.GetComponentInChildren<Slider>(true) is { } found)
        {
            slider = found;
            SetUpSlider(found);
        }
    }

    private void ButtonClicked(int buttonIndex)
    {
        // The value is stepped before the callback runs, so the receiver already finds the new
        // one; it is given the row's index, not the button's.
        HorizontalChange(buttonIndex == 1 ? 1 : -1);
        callback?.Invoke(inputIndex);
    }

    public override void ToPool()
    {
        // A slider object may be gone by the time the row is pooled, and its listener is removed
        // only while it still exists.
        if (slider != null && !EngineObject.IsMissing(slider))
        {
            RemoveSliderListener(slider);
        }
    }

    public override void UpdateObjectInput()
    {
        if (valueText != null && !EngineObject.IsMissing(valueText))
        {
            valueText.text = ValueString();
        }
    }

    /// <summary>After a key step: the buttons' states, or the slider's value.</summary>
    protected void AfterStep()
    {
        if (IsButtons)
        {
            SetButtonStates();
        }
        else if (slider != null && !EngineObject.IsMissing(slider))
        {
            SetSliderValue();
        }
    }

    protected void SetButtonActive(bool decrease, bool increase)
    {
        // Does nothing before the buttons are made or when there are not exactly two, so
        // subclasses can call it on slider rows too.
        if (button is { Length: 2 })
        {
            button[0].Active = decrease;
            button[1].Active = increase;
        }
    }
}
