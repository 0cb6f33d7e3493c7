using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// One entry of the value-input dialog: a field that edits a game variable, or an accept or cancel button.
/// Only its data is kept yet; the field and the write-back come with the value-input dialog.
/// </summary>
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
        if (data.Contains<string>("fieldName"))
        {
            string label = string.Empty;
            data.Get("fieldName", ref label);
            if (name.Length == 0)
            {
                name = [label];
            }
            else
            {
                name[0] = label;
            }
        }
    }

    public string GetInfoText() => type == ValueInputType.Variable ? inputType + ": " + variableKey.GetInfoText() : type.ToString();

    private static string[] NewNames()
    {
        string[] names = new string[Math.Max(1, Halvex.Languages?.Count ?? 1)];
        Array.Fill(names, string.Empty);
        return names;
    }
}
