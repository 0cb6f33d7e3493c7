using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Compares the result with one value, or with a range of two.</summary>
public class CheckFormulaValueStep : BaseFormulaCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public FormulaFloat value = new();

    // Present only when the data holds it; an absent second value is 0.
    public FormulaFloat? value2;

    public override int Calculate(FormulaCall call)
    {
        float x = call.result;
        float a = value.GetValue(call);
        float b = value2 != null ? value2.GetValue(call) : 0;
        return Outlet(ValueHelper.CheckVariableValue(x, a, b, check));
    }

    public override string GetNodeDetails() => check + " " + value.GetInfoText();
}
