namespace HalvexFramework.Controls;

/// <summary>The project's list of <see cref="CameraPosition"/> entries.</summary>
public class CameraPositionsSettings : BaseListSettings<CameraPosition>
{
    public CameraPositionsSettings(HalvexProjectAsset project)
    {
        data = [new CameraPosition()];
        Load(project);
    }

    public override string FILENAME => "cameraPositions";

    protected override string EntryWord => "CameraPosition";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CameraPosition entry) => string.Empty;
}
