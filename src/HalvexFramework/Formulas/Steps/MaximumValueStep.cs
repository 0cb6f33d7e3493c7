namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the larger of two values into the result.</summary>
public class MaximumValueStep : BaseMinMaxValueStep
{
    protected override string PickName => "max";

    protected override float Pick(float a, float b) => MathF.Max(a, b);
}
