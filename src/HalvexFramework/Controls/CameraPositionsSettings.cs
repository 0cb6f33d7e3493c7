
namespace HalvexFramework.Controls;

/// <summary>The project's list of <see cref="CameraPosition"/> entries.</summary>
public class CameraPositionsSettings : BaseListSettings<CameraPosition>
{
    public CameraPositionsSettings(HalvexProjectAsset project)
    {
        data = [new CameraPosition { name = "Default Position" }];
        Load(project);
    }

    public override string FILENAME => "cameraPositions";

    protected override string EntryWord => "CameraPosition";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(CameraPosition entry) => entry.name;

    protected override CameraPosition CreateEntry() => new() { name = "New" };

    /// <summary>A deep copy of the entry; a new default entry for an index outside the list.</summary>
    public CameraPosition GetCopy(int index) => SettingsList.CopyOf(data, index) ?? new CameraPosition();
}
