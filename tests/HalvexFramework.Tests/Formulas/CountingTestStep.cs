using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.Tests.Formulas;

// Runs a real step and counts how often it ran, so tests measure work without the budget's own counter.
public sealed class CountingTestStep : BaseFormulaStep
{
    public CountingTestStep(BaseFormulaStep inner, StepCounter counter)
    {
        Inner = inner;
        Counter = counter;
    }

    public BaseFormulaStep Inner { get; }

    public StepCounter Counter { get; }

    public override bool IsEnabled => Inner.IsEnabled;

    public override int GetNext(int index) => Inner.GetNext(index);

    public override int Calculate(FormulaCall call)
    {
        Counter.Calls++;
        return Inner.Calculate(call);
    }
}
