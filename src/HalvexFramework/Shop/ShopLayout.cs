using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;

namespace HalvexFramework.Shop;

/// <summary>
/// One entry of "shopLayouts": which boxes a shop shows and how, its close and user keys, how quantities are chosen
/// and asked. A part is used only when its show flag is set; the item list always.
/// </summary>
public class ShopLayout : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>An input key closes the shop from any of its controllable boxes.</summary>
    public bool useCloseKey;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int closeKeyID;

    public GUIBoxAudioType closeAudioType = GUIBoxAudioType.Cancel;

    /// <summary>How the type and item lists are arranged.</summary>
    public MenuBoxDisplay display = MenuBoxDisplay.Multi;

    /// <summary>The Buy button stays active with an empty stock.</summary>
    public bool buyWithoutItems;

    /// <summary>The item selection closes once nothing is left to buy.</summary>
    public bool buyAutoClose = true;

    /// <summary>The Sell button stays active when the user has nothing the shop buys.</summary>
    public bool sellWithoutItems;

    public bool sellAutoClose = true;

    public QuantityCall buyQuantity = new();
    public QuantityCall sellQuantity = new();

    /// <summary>The previous and next keys change the user.</summary>
    public bool allowComChange;

    /// <summary>Users change among the active group's battle members only.</summary>
    public bool changeOnlyBattle = true;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int prevKeyID;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int nextKeyID;

    public bool ownBG;
    public BackgroundImage[]? background;

    public bool showName;
    public ShopNamePart? namePart;

    /// <summary>Without the mode box the shop opens in buy mode.</summary>
    public bool showBuySell;
    public ShopBuySellPart? buySellPart;

    public bool showType;

    /// <summary>The type list's box, unless types and items share one.</summary>
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int typeBoxID;

    public ShopTypePart? typePart;

    public ShopListPart listPart = new();

    public bool showDesc;
    public ShopDescriptionPart? descPart;

    public bool showInfo;
    public InformationDisplay? infoPart;

    public bool showComInfo;
    public CombatantInformationDisplay? comInfoPart;

    public bool showBuyCombatantInfo;
    public ShopBuyCombatantInfo? buyCombatantInfo;

    public bool showBuyQuestion;
    public QuantityQuestionChoice? buyQuestion;

    public bool showSellQuestion;
    public QuantityQuestionChoice? sellQuestion;

    public ShopLayout()
    {
    }

    public ShopLayout(string name)
    {
        this.name = name;
    }
}
