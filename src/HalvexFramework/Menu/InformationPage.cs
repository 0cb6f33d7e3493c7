using HalvexFramework.Attributes;
using HalvexFramework.HUD;

namespace HalvexFramework.Menu;

/// <summary>One page of an information display: a title and text elements, its own or an information HUD's.</summary>
public class InformationPage : BaseData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    /// <summary>The page's texts are renewed every <see cref="updateInterval"/> seconds.</summary>
    public bool autoUpdate;
    public float updateInterval = 1;

    /// <summary>The text elements come from the information HUD <see cref="hudID"/> instead.</summary>
    public bool useHUD;

    [HalvexEditorInfo(HalvexDataType.HUD)]
    public int hudID;

    /// <summary>(0, 0) is the box's top left corner.</summary>
    public HUDText[]? informationElement;

    /// <summary>The page's text elements: its own, or those of the information HUD it names (none for a HUD of another type).</summary>
    public HUDText[] GetHUDElements()
    {
        if (!useHUD)
        {
            return informationElement ?? [];
        }
        return Halvex.HUDs is { } huds && hudID >= 0 && hudID < huds.Count && huds.Get(hudID) is { settings: InformationHUDSetting information }
            ? information.element
            : [];
    }

    /// <summary>The page as box content: its text elements under its title, renewed every interval when set to.</summary>
    public InformationHUDContent GetContent(GUISystem.IChoice parent)
    {
        var content = new InformationHUDContent(GetHUDElements()) { ControlInterface = parent };
        content.SetName(useTitle ? TextSystem.LanguageTexts.Text(title) : string.Empty);
        if (autoUpdate)
        {
            content.SetAutoUpdate(updateInterval);
        }
        return content;
    }
}
