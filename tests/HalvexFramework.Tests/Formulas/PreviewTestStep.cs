using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.Tests.Formulas;

// Stands in for the status steps, which read previews in a preview run.
public sealed class PreviewTestStep : BaseFormulaStep
{
    public override int Calculate(FormulaCall call)
    {
        call.result = 1;
        return next;
    }

    public override int CalculatePreview(FormulaCall call)
    {
        call.result = 2;
        return next;
    }
}
