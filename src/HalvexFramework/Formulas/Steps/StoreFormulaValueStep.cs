/*
 * Writes call.result into variables under one key, on every handler that GetHandlers gives for the
 * chosen origin. The result is only read, so the steps after this one continue with the same
 * number. An object origin whose combatant is missing or has no game object ends the step without
 * a write.
 */
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the running result into a number variable; the result itself stays as it is.</summary>
public class StoreFormulaValueStep : BaseFormulaStep
{
    public VariableOrigin variableOrigin = VariableOrigin.Global;

    public FormulaStatusOrigin? origin;

    public StringValue? selectedKey;

    public StringValue key = new();

    public FormulaOperator floatOperator = FormulaOperator.Set;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after base.SetData because it takes the origin as loaded so far as its second
        // argument.
        variableOrigin = FormulaVariables.OlderOrigin(data, variableOrigin);
    }

    public override int Calculate(FormulaCall call)
    {
        // A combatant without a spawned object keeps no object variables for the result.
        if (variableOrigin == VariableOrigin.Object && FormulaVariables.Combatant(call, origin) is not { GameObject: not null })
        {
            return next;
        }
        foreach (VariableHandler handler in FormulaVariables.GetHandlers(call, variableOrigin, origin, selectedKey))
        {
            // With several handlers, each is given the same result and operator.
            handler.ChangeFloat(key.GetValue(), call.result, floatOperator);
        }
        return next;
    }

    public override string GetNodeDetails()
    {
        string change = key.GetInfoText() + " " + floatOperator;
        return variableOrigin switch
        {
            VariableOrigin.Object => "Object Variables (" + (origin?.GetInfoText() ?? string.Empty) + "): " + change,
            _ => FormulaVariables.Details(variableOrigin, origin) + ": " + change,
        };
    }
}
