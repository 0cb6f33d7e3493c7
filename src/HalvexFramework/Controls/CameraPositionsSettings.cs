using System.Globalization;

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

    protected override string GetEntryName(CameraPosition entry) => entry.name;

    public override string GetName(int index) =>
        index >= 0 && index < data.Length ? data[index].name : "CameraPosition(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    protected override CameraPosition CreateEntry() => new() { name = "New" };

    /// <summary>A deep copy of the entry; a new default entry for an index outside the list.</summary>
    public CameraPosition GetCopy(int index) => SettingsList.CopyOf(data, index) ?? new CameraPosition();
}
