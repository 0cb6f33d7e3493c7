using HalvexFramework.Attributes;

namespace HalvexFramework.Formulas;

/// <summary>One entry of the formulas list.</summary>
public class Formula : BaseNode
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.FormulaType)]
    public int typeID;

    public Formula()
    {
    }

    public Formula(string name)
    {
        this.name = name;
    }
}
