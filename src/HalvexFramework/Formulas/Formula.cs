namespace HalvexFramework.Formulas;

/// <summary>One entry of the formulas list.</summary>
public class Formula : BaseIndexData
{
}
