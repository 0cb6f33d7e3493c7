namespace HalvexFramework.HUD;

/// <summary>The project's list of <see cref="HUDSetting"/> entries.</summary>
public class HUDsSettings : BaseListSettings<HUDSetting>
{
    public HUDsSettings(HalvexProjectAsset project)
    {
        data = [new HUDSetting()];
        Load(project);
    }

    public override string FILENAME => "huds";

    protected override string EntryWord => "HUDSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(HUDSetting entry) => string.Empty;
}
