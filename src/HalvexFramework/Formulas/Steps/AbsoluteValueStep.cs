namespace HalvexFramework.Formulas.Steps;

/// <summary>Makes the result its absolute value.</summary>
public class AbsoluteValueStep : BaseFormulaStep
{
    public override int Calculate(FormulaCall call)
    {
        call.result = MathF.Abs(call.result);
        return next;
    }
}
