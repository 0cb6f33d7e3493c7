using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One entry of a variable condition: a variable check, a nested list of simple checks, or a template.</summary>
public class CheckGameVariable : CheckVariableBase, IVariableCheck
{
    public GameVariableCheckType conditionType = GameVariableCheckType.Variable;

    // Marked as a whole: the text this value holds is the variable's name.
    [HalvexEditorInfo(isVariableField = true)]
    public StringValue key = new();

    public SimpleVariableCondition? condition;

    public int templateID;

    public bool Check(VariableHandler handler)
    {
        switch (conditionType)
        {
            case GameVariableCheckType.Variable:
                return CheckVariable(key.GetValue(), handler);
            case GameVariableCheckType.Conditions:
                // A missing nested list checks nothing, as an empty one.
                return condition == null || condition.CheckVariables(handler);
            case GameVariableCheckType.Template:
                return CheckTemplate(handler);
            default:
                return false;
        }
    }

    public bool CheckVariable(string name, VariableHandler handler) => Check(name, handler);

    // A missing list checks as a missing template: the entry fails.
    private bool CheckTemplate(VariableHandler handler) =>
        Halvex.VariableConditionTemplates?.Get(templateID)?.Check(handler) ?? false;
}
