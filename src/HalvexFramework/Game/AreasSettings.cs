namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Area"/> entries.</summary>
public class AreasSettings : BaseListSettings<Area>
{
    public AreasSettings(HalvexProjectAsset project)
    {
        data = [new Area()];
        Load(project);
    }

    public override string FILENAME => "areas";

    protected override string EntryWord => "Area";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Area entry) => string.Empty;
}
