/*
 * Seeds the list with one default entry, then loads the project's data through the base class,
 * which takes the file name, wording and new entries from the overrides.
 */
namespace HalvexFramework.Formulas;

/// <summary>The project's list of <see cref="FormulaType"/> entries.</summary>
public class FormulaTypesSettings : BaseListSettings<FormulaType>
{
    public FormulaTypesSettings(HalvexProjectAsset project)
    {
        // Must precede Load, or it would replace what Load put there.
        data = [new FormulaType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "formulaTypes";

    protected override string EntryWord => "Formula Type";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(FormulaType entry) => entry.name;

    protected override FormulaType CreateEntry() => new("New");
}
