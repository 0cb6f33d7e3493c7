namespace HalvexFramework.GUISystem;

/// <summary>The project's list of <see cref="PortraitType"/> entries.</summary>
public class PortraitTypesSettings : BaseListSettings<PortraitType>
{
    public PortraitTypesSettings(HalvexProjectAsset project)
    {
        data = [new PortraitType()];
        Load(project);
    }

    public override string FILENAME => "portraitTypes";

    protected override string EntryWord => "PortraitType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(PortraitType entry) => string.Empty;
}
