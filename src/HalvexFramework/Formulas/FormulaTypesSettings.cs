using System.Globalization;

namespace HalvexFramework.Formulas;

/// <summary>The project's list of <see cref="FormulaType"/> entries.</summary>
public class FormulaTypesSettings : BaseListSettings<FormulaType>
{
    public FormulaTypesSettings(HalvexProjectAsset project)
    {
        data = [new FormulaType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "formulaTypes";

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length
            ? GetEntryName(data[index])
            : "Formula Type(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }

    protected override string EntryWord => "FormulaType";

    protected override string GetEntryName(FormulaType entry) => entry.name;

    protected override FormulaType CreateEntry() => new("New");
}
