namespace HalvexFramework.Formulas.Steps;

/// <summary>The root of the formula steps.</summary>
public class CoreFormulaStep : BaseNode
{
}
