using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a HUD type this build does not show yet: kept as read and written back unchanged, so a
/// definition loses nothing; it makes no box.
/// </summary>
public sealed class StoredHUDSetting : BaseHUDSetting
{
    private readonly HUDType type;
    private readonly string className;
    private DataObject data = new();

    public StoredHUDSetting(HUDType type, string className)
    {
        this.type = type;
        this.className = className;
    }

    public HUDType Type => type;

    public override bool IsType(HUDType type) => type == this.type;

    public override string GetTitle(IContentSimple? content) => string.Empty;

    public override bool IsVisible(HUDInstance instance) => false;

    public override GUIBoxContent? CreateContent(HUDSetting hud) => null;

    public override bool ShowsBox => false;

    public override DataObject GetData()
    {
        DataObject copy = BaseRetainedData.Copy(data);
        copy.Set(DataSerializer.TYPE, "UI." + className);
        return copy;
    }

    public override void SetData(DataObject data) => this.data = data;
}
