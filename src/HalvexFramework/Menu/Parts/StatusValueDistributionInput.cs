using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// One line of a distribution box: a number input over a status value, limited by the points left, or an accept or
/// cancel button.
/// </summary>
public class StatusValueDistributionInput : BaseData
{
    private static readonly string[] NameCodes = ["%n", "%d", "%i"];

    public StatusValueInputType type = StatusValueInputType.StatusValue;

    /// <summary>"%n", "%d" and "%i" are the status value's name, description and icon; buttons drop them.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] name = ["%n"];

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;

    public bool canDecreaseStatus;
    public bool useMinimum;
    public FloatValue? minValue;
    public bool useMaximum;
    public FloatValue? maxValue;
    public FloatValue changeValue = new(1);
    public bool ownNumberInput;
    public NumberInputSettings? numberInput;

    /// <summary>The user's normal status value of the line; none for a button, another kind or an id outside the values.</summary>
    public StatusValue? Value(Combatant user) => type == StatusValueInputType.StatusValue && user.Status[statusID] is { IsNormal: true } value ? value : null;

    /// <summary>The line's input; none for a status value the user lacks.</summary>
    public BaseValueInput? GetValueInput(Combatant user, bool canDecrease, bool canIncrease, int points, bool canAccept, bool canCancel)
    {
        switch (type)
        {
            case StatusValueInputType.StatusValue:
                if (Value(user) is not { } value)
                {
                    return null;
                }
                Limits(user, value, out int minimum, out int maximum, out int step);
                string field = LanguageTexts.Text(name).Replace("%n", value.Setting.GetName(), StringComparison.Ordinal)
                    .Replace("%d", value.Setting.GetDescription(), StringComparison.Ordinal)
                    .Replace("%i", value.Setting.GetIconTextCode(), StringComparison.Ordinal);
                var input = new IntValueInput(value.GetBaseValue(), minimum, maximum, Math.Max(1, step), field, ownNumberInput ? numberInput : null);
                SetLimits(input, value.GetBaseValue(), minimum, maximum, step, canDecrease, canIncrease, points);
                return input;
            case StatusValueInputType.Accept:
                return Button(canAccept);
            case StatusValueInputType.Cancel:
                return Button(canCancel);
            default:
                return null;
        }
    }

    /// <summary>Sets the line's limits again for the points now left, or a button's active state.</summary>
    public void UpdateValueInput(BaseValueInput? input, Combatant user, bool canDecrease, bool canIncrease, int points, bool canAccept, bool canCancel)
    {
        switch (input)
        {
            case IntValueInput number when Value(user) is { } value:
                Limits(user, value, out int minimum, out int maximum, out int step);
                number.SetChange(step);
                SetLimits(number, value.GetBaseValue(), minimum, maximum, step, canDecrease, canIncrease, points);
                break;
            case ButtonValueInput button when type == StatusValueInputType.Accept:
                button.SetActive(canAccept);
                break;
            case ButtonValueInput button when type == StatusValueInputType.Cancel:
                button.SetActive(canCancel);
                break;
        }
    }

    /// <summary>Writes the line's value to the user's status value as its base value.</summary>
    public void SetNewValue(BaseValueInput? input, Combatant user)
    {
        if (input is IntValueInput number && Value(user) is { } value)
        {
            value.SetBaseValue(number.value);
        }
    }

    private ButtonValueInput Button(bool active)
    {
        string field = LanguageTexts.Text(name);
        foreach (string code in NameCodes)
        {
            field = field.Replace(code, string.Empty, StringComparison.Ordinal);
        }
        var button = new ButtonValueInput(field);
        button.SetActive(active);
        return button;
    }

    private void Limits(Combatant user, StatusValue value, out int minimum, out int maximum, out int step)
    {
        minimum = value.GetMinValue();
        if (useMinimum && minValue != null)
        {
            minimum = Math.Max(minimum, (int)minValue.GetValue(user, user));
        }
        maximum = value.GetMaxValue();
        if (useMaximum && maxValue != null)
        {
            maximum = Math.Min(maximum, (int)maxValue.GetValue(user, user));
        }
        step = (int)changeValue.GetValue(user, user);
    }

    private void SetLimits(IntValueInput input, int baseValue, int minimum, int maximum, int step, bool canDecrease, bool canIncrease, int points)
    {
        int lowest = canDecreaseStatus ? minimum : baseValue;
        long highest = Math.Min(maximum, (long)input.value + ((long)points * step));
        input.SetMinMax(minimum, lowest, canDecreaseStatus || canDecrease, maximum, (int)highest, canIncrease);
    }
}
