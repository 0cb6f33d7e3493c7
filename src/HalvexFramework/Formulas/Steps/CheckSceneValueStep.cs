using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when a value measured between user and target passes the check against the result or the values.</summary>
public abstract class CheckSceneValueStep : BaseValueCheckStep
{
    public override int Calculate(FormulaCall call)
    {
        float measured = Measure(call);
        float first = First(call);
        float second = Second(call);
        return Outlet(ValueHelper.CheckVariableValue(measured, first, second, check));
    }

    protected abstract float Measure(FormulaCall call);
}
