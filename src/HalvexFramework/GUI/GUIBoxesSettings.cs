namespace HalvexFramework.GUI;

/// <summary>The project's list of <see cref="GUIBoxSetting"/> entries.</summary>
public class GUIBoxesSettings : BaseListSettings<GUIBoxSetting>
{
    public GUIBoxesSettings(HalvexProjectAsset project)
    {
        data = [new GUIBoxSetting()];
        Load(project);
    }

    public override string FILENAME => "guiBoxes";

    protected override string EntryWord => "GUIBoxSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(GUIBoxSetting entry) => string.Empty;
}
