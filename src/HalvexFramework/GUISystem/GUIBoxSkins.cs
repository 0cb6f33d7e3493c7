using Engine.Content;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>The look of a box on both drawing paths: legacy skins, and the template objects of the retained path.</summary>
public class GUIBoxSkins : BaseData
{
    public GUISkin? skin;

    /// <summary>The skin of the selected choice.</summary>
    public GUISkin? selectSkin;

    /// <summary>The skin of the OK and Cancel buttons.</summary>
    public GUISkin? okSkin;
    public GUISkin? nameSkin;
    public GUISkin? tabsSkin;
    public GUISkin? tabsSelectSkin;

    /// <summary>The box's background object on the retained path, used when the template shows a box.</summary>
    public GameObject? contentBoxPrefab;

    /// <summary>The child of the box object that takes the content panel; empty for the box object itself.</summary>
    public string contentBoxChild = string.Empty;
    public Texture? contentMask;

    /// <summary>The name box object, used when the template shows a name box.</summary>
    public GameObject? nameBoxPrefab;

    /// <summary>The child of the name box object that takes the name's labels; empty for the name box itself.</summary>
    public string nameBoxChild = string.Empty;

    public NewUIButtonSettings button = new();
    public NewUIButtonSettings okButton = new();
    public NewUIButtonSettings cancelButton = new();
    public NewUIButtonSettings tabButton = new();
    public Texture? tabMask;

    /// <summary>The vertical scrollbar; its width narrows a scrolling content.</summary>
    public GameObject? scrollbarPrefab;

    /// <summary>A scrolling content moves only by its scrollbar, not by dragging it.</summary>
    public bool limitToScrollbar;

    public GameObject? textInputPrefab;
    public GameObject? toggleInputPrefab;
    public GameObject? sliderInputPrefab;
    public bool keepTextInputHeight;
    public bool keepToggleInputHeight;
    public bool keepSliderInputHeight;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older files kept each button's template and fade mode as flat keys.
        Upgrade(data, button, "buttonPrefab", "buttonFadeMode");
        Upgrade(data, okButton, "okPrefab", "okFadeMode");
        Upgrade(data, cancelButton, "cancelPrefab", "cancelFadeMode");
        Upgrade(data, tabButton, "tabPrefab", "tabFadeMode");
    }

    private static void Upgrade(DataObject data, NewUIButtonSettings settings, string prefabName, string fadeName)
    {
        if (data.Contains<int>(fadeName))
        {
            settings.SetData(data, prefabName, fadeName);
        }
    }
}
