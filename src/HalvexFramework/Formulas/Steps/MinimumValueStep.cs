namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the smaller of two values into the result.</summary>
public class MinimumValueStep : BaseMinMaxValueStep
{
    protected override string PickName => "min";

    protected override float Pick(float a, float b) => MathF.Min(a, b);
}
