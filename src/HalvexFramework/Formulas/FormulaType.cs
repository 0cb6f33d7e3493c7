namespace HalvexFramework.Formulas;

/// <summary>One entry of the formulaTypes list.</summary>
public class FormulaType : BaseIndexData
{
}
