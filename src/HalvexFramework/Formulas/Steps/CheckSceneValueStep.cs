using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a value measured between user and target passes the check against the result or the values.</summary>
public abstract class CheckSceneValueStep : BaseFormulaCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public bool useCurrent = true;

    // Present only when the data holds them.
    public FormulaFloat? value;

    public bool useCurrent2 = true;

    public FormulaFloat? value2;

    public override int Calculate(FormulaCall call)
    {
        float measured = Measure(call);
        float first = DistanceStep.CheckValue(call, useCurrent, value);
        float second = DistanceStep.CheckValue(call, useCurrent2, value2);
        return Outlet(ValueHelper.CheckVariableValue(measured, first, second, check));
    }

    public override string GetNodeDetails() => DistanceStep.CheckDetails(check, useCurrent, value);

    protected abstract float Measure(FormulaCall call);
}
