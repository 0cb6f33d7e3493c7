using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.Tests.Formulas;

// Stands in for the variable steps: stores the current result in a local variable of the run.
public sealed class SetLocalTestStep : BaseFormulaStep
{
    public string key = "";

    public override int Calculate(FormulaCall call)
    {
        call.Variables.Set(key, call.result);
        return next;
    }
}
