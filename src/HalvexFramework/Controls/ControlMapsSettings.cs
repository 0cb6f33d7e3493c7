namespace HalvexFramework.Controls;

/// <summary>The project's list of <see cref="ControlMap"/> entries.</summary>
public class ControlMapsSettings : BaseListSettings<ControlMap>
{
    public ControlMapsSettings(HalvexProjectAsset project)
    {
        data = [new ControlMap()];
        Load(project);
    }

    public override string FILENAME => "controlMaps";

    protected override string EntryWord => "ControlMap";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ControlMap entry) => string.Empty;
}
