using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

/// <summary>The box naming the shop: a message and an optional title, "%n", "%d" and "%i" the shop's name, description and icon.</summary>
public class ShopNamePart : BaseData
{
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of("%n");

    /// <summary>A new box that takes no input, showing the shop's message and title.</summary>
    public GUIBox GetBox(IChoice parent, ShopSetting shop)
    {
        GUIBox box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.controlable = false;
        string shownTitle = useTitle ? shop.FillTexts(LanguageTexts.Text(title)) : string.Empty;
        box.Content = new DialogueContent(shop.FillTexts(LanguageTexts.Text(message)), shownTitle, null, parent);
        return box;
    }
}
