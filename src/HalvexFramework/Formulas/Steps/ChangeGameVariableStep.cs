/*
 * Writes to variables in the middle of a formula and leaves the result itself alone. Calculate has
 * FormulaVariables find the stores for the origin, then runs the same setter on each.
 */
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Applies variable changes to the stores of one origin, with the call's variables and selected data as sources.</summary>
public class ChangeGameVariableStep : BaseFormulaStep
{
    public VariableOrigin variableOrigin = VariableOrigin.Global;

    public FormulaStatusOrigin? origin;

    public StringValue? selectedKey;

    public VariableSetter change = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Needs the origin already read, since without the older flag it is returned unchanged.
        variableOrigin = FormulaVariables.OlderOrigin(data, variableOrigin);
    }

    public override int Calculate(FormulaCall call)
    {
        // With no store found, nothing changes and the formula still goes on to next.
        foreach (VariableHandler handler in FormulaVariables.GetHandlers(call, variableOrigin, origin, selectedKey))
        {
            change.SetVariables(handler, call.Variables, call.SelectedData);
        }
        return next;
    }

    public override string GetNodeDetails() => FormulaVariables.Details(variableOrigin, origin);
}
