namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Area"/> entries.</summary>
public class AreasSettings : BaseListSettings<Area>, ITypedNames
{
    public AreasSettings(HalvexProjectAsset project)
    {
        data = [new Area("Default Area")];
        Load(project);
    }

    public override string FILENAME => "areas";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.AreaTypes, static entry => entry.typeID);

    protected override string EntryWord => "Area";

    protected override string GetEntryName(Area entry) => entry.GetName();

    protected override Area CreateEntry() => new("New");
}
