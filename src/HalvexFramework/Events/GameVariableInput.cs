using Engine.Collections;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>One entry of the value-input dialog: a field that edits a game variable, or an accept or cancel button.</summary>
public class GameVariableInput : BaseData
{
    public ValueInputType type = ValueInputType.Variable;

    /// <summary>The label, per language.</summary>
    public string[] name = NewNames();

    public StringValue variableKey = new();

    public GameVariableInputType inputType = GameVariableInputType.String;

    public bool isPassword;

    public FormulaOperator floatOperator = FormulaOperator.Set;

    public bool asInt;

    public EventFloat? minValue;

    public EventFloat? maxValue;

    public bool ownNumberInput;

    public NumberInputSettings? numberInput;

    /// <summary>Older data held one label under "fieldName": it becomes the first language's.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        name = LanguageTexts.ReadOlderFirst(name, data, "fieldName");
    }

    /// <summary>The row of this entry, prefilled from the handler's variable; none for an unknown kind.</summary>
    public BaseValueInput? GetValueInput(BaseEvent? baseEvent, VariableHandler variableHandler)
    {
        string label = LanguageTexts.Text(name);
        if (type is ValueInputType.Accept or ValueInputType.Cancel)
        {
            return new ButtonValueInput(label);
        }
        if (type != ValueInputType.Variable)
        {
            return null;
        }
        string key = variableKey.GetValue();
        switch (inputType)
        {
            case GameVariableInputType.String:
                return new StringValueInput(TextHelper.UnshieldCodes(variableHandler.GetString(key)), label, isPassword);
            case GameVariableInputType.Bool:
                return new BoolValueInput(variableHandler.GetBool(key), label);
            case GameVariableInputType.Float:
                float value = variableHandler.GetFloat(key);
                float min = Evaluate(minValue, baseEvent);
                float max = Evaluate(maxValue, baseEvent);
                NumberInputSettings? settings = ownNumberInput ? numberInput : null;
                return asInt
                    ? new IntValueInput((int)value, (int)min, (int)max, label, settings)
                    : new FloatValueInput(value, min, max, label, settings);
            default:
                return null;
        }
    }

    private static float Evaluate(EventFloat? value, BaseEvent? baseEvent) =>
        value == null || baseEvent == null ? 0 : value.GetValue(baseEvent);

    /// <summary>Writes the row's value back to the variable; a row of another kind than the entry's writes nothing.</summary>
    public void SetNewValue(VariableHandler? variableHandler, BaseValueInput? input)
    {
        if (variableHandler == null || input == null || type != ValueInputType.Variable)
        {
            return;
        }
        string key = variableKey.GetValue();
        switch (inputType)
        {
            case GameVariableInputType.Float when asInt && input is IntValueInput whole:
                variableHandler.ChangeFloat(key, whole.value, floatOperator);
                break;
            case GameVariableInputType.Float when !asInt && input is FloatValueInput number:
                variableHandler.ChangeFloat(key, number.value, floatOperator);
                break;
            case GameVariableInputType.Bool when input is BoolValueInput toggle:
                variableHandler.Set(key, toggle.value);
                break;
            case GameVariableInputType.String when input is StringValueInput text:
                // What the player typed shows as typed: its '#' never starts a code.
                variableHandler.Set(key, TextHelper.ShieldCodes(text.value));
                break;
        }
    }

    public string GetInfoText() => type == ValueInputType.Variable ? inputType + ": " + variableKey.GetInfoText() : type.ToString();

    private static string[] NewNames()
    {
        string[] names = new string[Math.Max(1, Halvex.Languages?.Count ?? 1)];
        ArrayFill.All(names, string.Empty);
        return names;
    }
}
