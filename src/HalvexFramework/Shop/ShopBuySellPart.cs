using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

/// <summary>The shop's mode box: one button per mode, Buy and Sell active only with something to trade unless the layout says otherwise.</summary>
public class ShopBuySellPart : BaseData
{
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    /// <summary>The shop's backgrounds stay while the mode box is open.</summary>
    public bool showBackgrounds = true;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public HeaderTexts headerTexts = new();

    public ShopModeButton[] button = [new(ShopMode.Buy), new(ShopMode.Sell), new(ShopMode.Exit)];

    /// <summary>A new box showing <see cref="GetContent"/> under the header texts.</summary>
    public GUIBox GetBox(IShopModeOwner parent, int shopID, int selection)
    {
        GUIBox box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        DialogueContent content = GetContent(parent, shopID, selection);
        content.Header = headerTexts.GetContent();
        box.Content = content;
        return box;
    }

    /// <summary>
    /// One choice per button in order; Buy is active with something to buy or the layout's <c>buyWithoutItems</c>,
    /// Sell likewise, every other button always (the layout is the shop's). The title fills in the shop's name,
    /// description and icon.
    /// </summary>
    public DialogueContent GetContent(IShopModeOwner parent, int shopID, int selection)
    {
        ShopSetting? shop = Halvex.Shops?.Get(shopID);
        ShopLayout? layout = Halvex.ShopLayouts?.Get(shop?.layoutID ?? 0);
        var choices = new ChoiceContent[button.Length];
        for (int i = 0; i < button.Length; i++)
        {
            ShopModeButton? entry = button[i];
            ChoiceContent choice = (entry != null ? contentLayout.GetChoiceContent(entry.button) : null) ?? new ChoiceContent();
            choice.Active = entry?.type switch
            {
                ShopMode.Buy => (layout?.buyWithoutItems ?? false) || parent.HasBuyable(),
                ShopMode.Sell => (layout?.sellWithoutItems ?? false) || parent.HasSellable(),
                _ => true,
            };
            choices[i] = choice;
        }
        string shownTitle = useTitle && shop != null ? shop.FillTexts(LanguageTexts.Text(title)) : string.Empty;
        return new DialogueContent(string.Empty, shownTitle, choices, parent, selection);
    }

    /// <summary>The current language's name of the first button of the mode; empty when none has it.</summary>
    public string GetName(ShopMode mode)
    {
        foreach (ShopModeButton? entry in button)
        {
            if (entry != null && entry.type == mode)
            {
                return LanguageTexts.Current(entry.button.button)?.name ?? string.Empty;
            }
        }
        return string.Empty;
    }
}
