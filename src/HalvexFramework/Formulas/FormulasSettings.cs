namespace HalvexFramework.Formulas;

/// <summary>The project's list of <see cref="Formula"/> entries.</summary>
public class FormulasSettings : BaseListSettings<Formula>
{
    public FormulasSettings(HalvexProjectAsset project)
    {
        data = [new Formula()];
        Load(project);
    }

    public override string FILENAME => "formulas";

    protected override string EntryWord => "Formula";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Formula entry) => string.Empty;
}
