using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One entry of a variable condition: a variable check, a nested list of simple checks, or a template.</summary>
public class CheckGameVariable : CheckVariableBase
{
    /// <summary>How deep templates may name further templates before the chain counts as a loop.</summary>
    public const int MaxTemplateDepth = 64;

    // Checks run on the main thread only; the depth guards against templates that name themselves.
    private static int templateDepth;

    public GameVariableCheckType conditionType = GameVariableCheckType.Variable;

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

    private bool CheckTemplate(VariableHandler handler)
    {
        VariableConditionTemplatesSettings? templates = Halvex.VariableConditionTemplates;
        VariableConditionTemplate? template = templates?.Get(templateID);
        if (template == null)
        {
            return false;
        }
        if (templateDepth >= MaxTemplateDepth)
        {
            Log.Error("variableConditionTemplates: templateID " + templateID.ToString(CultureInfo.InvariantCulture) +
                      " leads back to itself through its conditions; the check fails.");
            return false;
        }
        templateDepth++;
        try
        {
            return template.Check(handler);
        }
        finally
        {
            templateDepth--;
        }
    }
}
