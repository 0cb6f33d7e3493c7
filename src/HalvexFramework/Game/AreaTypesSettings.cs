/*
 * Starts the tree with one default type, then loads the project's data, and looks for cycles only
 * after that, when the parents are known.
 */
namespace HalvexFramework.Game;

/// <summary>The project's tree of <see cref="AreaType"/> entries, "areaTypes".</summary>
public class AreaTypesSettings : TypeTreeSettings<AreaType>
{
    public AreaTypesSettings(HalvexProjectAsset project)
    {
        data = [new AreaType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "areaTypes";

    protected override string EntryWord => "AreaType";

    protected override AreaType CreateEntry() => new("New");
}
