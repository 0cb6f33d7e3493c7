using HalvexFramework.UI;

namespace HalvexFramework.InventorySystem;

/// <summary>The project's single "shortcutSettings" record: list count, default slot content and the automatic slot rules.</summary>
public class ShortcutSettings : DataRecordSettings
{
    public int shortcutListCount = 1;
    public bool keepUnavailableShortcuts = true;
    public bool deactivateOn2ndCall;
    public ShortcutSlotAssignment[] defaultShortcut = [];
    public AutoShortcutSlots[] autoAddShortcuts = [];
    public AutoShortcutSlots[] autoArrangeShortcuts = [];
    public ShortcutSlotLayout defaultSlotLayouts = new();

    public ShortcutSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "shortcutSettings";
}
