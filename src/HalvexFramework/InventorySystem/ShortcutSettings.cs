namespace HalvexFramework.InventorySystem;

/// <summary>The project's single "shortcutSettings" record.</summary>
public class ShortcutSettings : DataRecordSettings
{
    public ShortcutSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "shortcutSettings";
}
