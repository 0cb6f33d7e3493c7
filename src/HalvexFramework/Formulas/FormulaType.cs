namespace HalvexFramework.Formulas;

/// <summary>One entry of the formulaTypes list.</summary>
public class FormulaType : BaseIndexData
{
    public string name = string.Empty;

    public FormulaType()
    {
    }

    public FormulaType(string name)
    {
        this.name = name;
    }
}
