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

    /// <summary>The page as box content under its title; its text elements wait for the information HUD.</summary>
    public GUISystem.DialogueContent GetContent(GUISystem.IChoice parent) =>
        new(string.Empty, useTitle ? TextSystem.LanguageTexts.Text(title) : string.Empty, null, parent);
}
