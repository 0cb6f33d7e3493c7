namespace HalvexFramework.Formulas;

/// <summary>The project's list of <see cref="FormulaType"/> entries.</summary>
public class FormulaTypesSettings : BaseListSettings<FormulaType>
{
    public FormulaTypesSettings(HalvexProjectAsset project)
    {
        data = [new FormulaType()];
        Load(project);
    }

    public override string FILENAME => "formulaTypes";

    protected override string EntryWord => "FormulaType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(FormulaType entry) => string.Empty;
}
