using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>A check of a measured value against the result so far or against one or two values of its own.</summary>
public abstract class BaseValueCheckStep : BaseFormulaCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public bool useCurrent = true;

    // Present only when the data holds them.
    public FormulaFloat? value;

    public bool useCurrent2 = true;

    public FormulaFloat? value2;

    /// <summary>The value checked against: the result so far, or the first value.</summary>
    protected float First(FormulaCall call) => DistanceStep.CheckValue(call, useCurrent, value);

    /// <summary>The second value of a range check: the result so far, or the second value.</summary>
    protected float Second(FormulaCall call) => DistanceStep.CheckValue(call, useCurrent2, value2);

    public override string GetNodeDetails() => DistanceStep.CheckDetails(check, useCurrent, value);
}
