using HalvexFramework.Attributes;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>One entry of a crafting list box, in display order, optionally used by an input key.</summary>
public class CraftingListMenuItem : BaseData
{
    public CraftingListMenuItemType type = CraftingListMenuItemType.Back;
    public bool useKey;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int keyID;

    /// <summary>A Back or Cancel entry shows <see cref="button"/> instead of the menu's default button.</summary>
    public bool ownContent;

    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageInfo[]? button;

    /// <summary>Items: the list's content is shown as buttons.</summary>
    public bool isButtonList = true;

    public TitleContentLayout contentLayout = new(ContentLayoutType.None, ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public CustomChoiceSkin customSkin = new();

    public bool KeyPressed => useKey && InputKeysSettings.Key(keyID).GetButton();

    /// <summary>The choice of a Back, Cancel, Create or Clear entry, laid out by the part's layout and skinned.</summary>
    public ChoiceContent GetChoice(ContentLayout layout)
    {
        ChoiceContent choice;
        if (type is CraftingListMenuItemType.Back or CraftingListMenuItemType.Cancel && !ownContent)
        {
            DefaultButtonSettings defaults = Halvex.GUI.Settings.defaultButtons;
            choice = layout.GetChoiceContent(type == CraftingListMenuItemType.Back ? defaults.backButton : defaults.cancelButton) ?? new ChoiceContent();
        }
        else
        {
            choice = (button != null ? layout.GetChoiceContent(button) : null) ?? new ChoiceContent();
        }
        customSkin.SetSkin(choice);
        return choice;
    }
}
