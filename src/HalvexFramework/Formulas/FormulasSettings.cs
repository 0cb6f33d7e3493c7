namespace HalvexFramework.Formulas;

/// <summary>The project's list of <see cref="Formula"/> entries.</summary>
public class FormulasSettings : BaseListSettings<Formula>, ITypedNames
{
    public FormulasSettings(HalvexProjectAsset project)
    {
        data = [new Formula("Default Formula")];
        Load(project);
    }

    public override string FILENAME => "formulas";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.FormulaTypes, static entry => entry.typeID);

    protected override string EntryWord => "Formula";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(Formula entry) => entry.name;

    protected override Formula CreateEntry() => new("New");
}
