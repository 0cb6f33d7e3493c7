/*
 * Resolves one variable store from the origin settings and turns the condition's verdict on it
 * into the step's exit.
 */
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Tests a variable condition on one store; a store that cannot be found fails.</summary>
public class CheckGameVariableStep : BaseFormulaCheckStep
{
    public VariableOrigin variableOrigin = VariableOrigin.Global;

    public FormulaStatusOrigin? origin;

    public StringValue? selectedKey;

    public VariableCondition condition = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Must follow the base read, because the origin loaded there is the value handed to
        // OlderOrigin, whose answer then replaces it.
        variableOrigin = FormulaVariables.OlderOrigin(data, variableOrigin);
    }

    public override int Calculate(FormulaCall call) =>
        Outlet(FormulaVariables.GetHandler(call, variableOrigin, origin, selectedKey) is { } handler && condition.CheckVariables(handler));

    public override string GetNodeDetails() => FormulaVariables.Details(variableOrigin, origin);
}
