using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>The shop's item list, always shown: its box, look (the info column shows the price), back button, order, clicks and drags.</summary>
public class ShopListPart : BaseData
{
    /// <summary>Also the type list's box when types and items share one box.</summary>
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool showPortraits;

    [HalvexEditorInfo(HalvexDataType.PortraitType)]
    public int portraitTypeID;

    public bool useTitle;

    /// <summary>"%n" stands for the selected type's text.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);

    public HeaderTexts headerTexts = new();

    public AddBackButton backButton = new();

    /// <summary>A newly built list skips its back button.</summary>
    public bool autoSelectItem;

    public bool ownBackLayout;
    public ContentLayout? backLayout;

    public ContentSorter contentSorter = new();

    /// <summary>Buy entries can be dragged.</summary>
    public bool enableDrag;

    /// <summary>Buy entries accept clicks, <see cref="clickCount"/> of them.</summary>
    public bool enableClick;
    public int clickCount = 2;

    public bool enableTooltip;

    /// <summary>
    /// Added on a line of its own to the description of a buy entry the user has not the money for, so the dimmed
    /// entry says why it can't be bought; empty adds nothing.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] notEnoughMoneyText = LanguageTexts.Of(string.Empty);

    /// <summary>The description of a buy entry the user can't pay for: its own, then <see cref="notEnoughMoneyText"/>.</summary>
    public string NotEnoughMoneyDescription(string description)
    {
        string text = LanguageTexts.Text(notEnoughMoneyText);
        return text.Length == 0 ? description : description.Length == 0 ? text : description + "\n" + text;
    }

    /// <summary>Combatants for hire are drawn as combatant choices.</summary>
    public bool useCombatantLayout;
    public bool ownCombatantChoice;
    public CombatantChoiceLayout? combatantChoice;

    /// <summary>Reads the fields; older data named the click flag "enableDoubleClick" and kept the back button as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("enableDoubleClick"))
        {
            data.Get("enableDoubleClick", ref enableClick);
        }
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }
}
