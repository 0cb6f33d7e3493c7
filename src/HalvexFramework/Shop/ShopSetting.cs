using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.AI;
using HalvexFramework.Attributes;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>
/// One entry of "shops": what the shop offers (typed entries and loot tables), whether it keeps its stock, its
/// currency, rate and price rules, and what it blocks, pauses and plays while open.
/// </summary>
public class ShopSetting : BaseLanguageData, IContentSimple
{
    private static readonly string[] TextCodes = ["%n", "%d", "%i"];

    public bool useInventoryExchangeMenu;

    [HalvexEditorInfo(HalvexDataType.MenuScreen)]
    public int menuScreenID;

    [HalvexEditorInfo(HalvexDataType.ShopLayout)]
    public int layoutID;

    public bool blockControl = true;
    public bool blockMoveAI;
    public bool blockOwnerMoveAI;
    public bool blockControlMaps;
    public bool pauseNotifications;
    public bool pauseGame;
    public bool pauseTime;
    public bool freezePause;
    public bool setTimeScale;
    public bool setHalvexScale;
    public float timeScale = 1;

    /// <summary>The stock is kept under the shop's scene id and used again on the next visit.</summary>
    public bool saveShop;

    /// <summary>What the player sells joins the stock.</summary>
    public bool saveSold;

    public bool ownBG;
    public BackgroundImage[]? background;

    public bool sellAllItemTypes = true;

    [HalvexEditorInfo(HalvexDataType.ItemType)]
    public int[]? sellItemTypeID;

    [HalvexEditorInfo(HalvexDataType.Currency)]
    public int currencyID;

    public bool setExchangeRate;

    /// <summary>The shop's own rate against currency 0.</summary>
    public float exchangeRate = 1;

    public Rounding buyPriceRounding = Rounding.None;
    public Rounding sellPriceRounding = Rounding.None;

    public bool useBuyPriceModifier;
    public FloatValue? buyPriceModifier;
    public bool useSellPriceModifier;
    public FloatValue? sellPriceModifier;

    public bool ownMusic;
    public int musicStoreID = 1;
    public PlayMusic? playMusic;
    public PlayMusicStored? playStored;

    /// <summary>One of <see cref="lootID"/>, drawn at random, adds stock instead of all of them.</summary>
    public bool lootRandom;

    [HalvexEditorInfo(HalvexDataType.Loot)]
    public int[] lootID = [];

    public ShopItem[] item = [];
    public ShopWeapon[] weapon = [];
    public ShopArmor[] armor = [];
    public ShopAbility[] ability = [];
    public ShopCombatant[] combatant = [];
    public ShopAIBehaviour[] aiBehaviour = [];
    public ShopAIRuleset[] aiRuleset = [];
    public ShopCraftingRecipe[] craftingRecipe = [];

    public ShopSetting()
    {
    }

    public ShopSetting(string name)
        : base(name)
    {
    }

    public int ID => realID;

    /// <summary>Whether an own rate is set that cannot convert: 0 or less, or not a finite number.</summary>
    public bool HasRefusedRate => setExchangeRate && !CurrenciesSettings.IsUsableRate(exchangeRate);

    /// <summary>Reads the fields; older data named the sell-all flag "sellAllTypes".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("sellAllTypes"))
        {
            data.Get("sellAllTypes", ref sellAllItemTypes);
        }
    }

    public string GetIconTextCode() => TextCode.ShopIcon + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The text with "%n", "%d" and "%i" standing for the shop's name, description and icon code.</summary>
    public string FillTexts(string text) => PlaceholderText.Fill(text, TextCodes, static (code, shop) => code switch
    {
        "%n" => shop.GetName(),
        "%d" => shop.GetDescription(),
        _ => shop.GetIconTextCode(),
    }, this);

    /// <summary>
    /// Appends a fresh stock: the loot tables' items and equipment at their own price (one table drawn at random with
    /// <see cref="lootRandom"/>), then the typed entries that pass their checks, kind by kind. The list is never cleared.
    /// </summary>
    public void GetItemList(List<ShopWrapperShortcut> list)
    {
        AddLoot(list, lootRandom, lootID, false);
        AddEntries(list, item, weapon, armor, ability, combatant, aiBehaviour, aiRuleset, craftingRecipe);
    }

    /// <summary>
    /// Draws the loot of the tables for the active group's leader and appends it as stock at the content's own price:
    /// items and equipment, and with <paramref name="keepAIAndRecipes"/> AI content and recipes too; the rest is dropped.
    /// </summary>
    internal static void AddLoot(List<ShopWrapperShortcut> list, bool random, int[]? ids, bool keepAIAndRecipes)
    {
        if (ids is not { Length: > 0 } || Halvex.Loot is not { } loot || Halvex.Game.ActiveGroup.Leader is not { } leader)
        {
            return;
        }
        var drawn = new List<IShortcut>();
        if (random)
        {
            loot.Get(ids[EngineWrapper.Range(0, ids.Length)])?.Get(drawn, leader, true);
        }
        else
        {
            foreach (int id in ids)
            {
                loot.Get(id)?.Get(drawn, leader, true);
            }
        }
        foreach (IShortcut shortcut in drawn)
        {
            if (shortcut is ItemShortcut or EquipShortcut
                || (keepAIAndRecipes && shortcut is AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut))
            {
                list.Add(new ShopWrapperShortcut(shortcut, -1));
            }
        }
    }

    /// <summary>The entries of every kind, in the kinds' fixed order and within a kind in array order.</summary>
    internal static void AddEntries(List<ShopWrapperShortcut> list, ShopItem[]? items, ShopWeapon[]? weapons, ShopArmor[]? armors,
        ShopAbility[]? abilities, ShopCombatant[]? combatants, ShopAIBehaviour[]? aiBehaviours, ShopAIRuleset[]? aiRulesets,
        ShopCraftingRecipe[]? recipes)
    {
        Add(list, items);
        Add(list, weapons);
        Add(list, armors);
        Add(list, abilities);
        Add(list, combatants);
        Add(list, aiBehaviours);
        Add(list, aiRulesets);
        Add(list, recipes);
    }

    /// <summary>
    /// A price in currency 0 in the shop's currency: with an own rate divided by currency 0's rate and multiplied by it
    /// (not truncated), else the game's conversion (a whole number). A rate that cannot convert (0 or less) leaves the
    /// amount as it is.
    /// </summary>
    public float ExchangeCurrency(float money)
    {
        GameHandler game = Halvex.Game;
        float baseRate = game.GetExchangeRate(0);
        if (setExchangeRate)
        {
            return CurrenciesSettings.IsUsableRate(exchangeRate) && CurrenciesSettings.IsUsableRate(baseRate) ? money / baseRate * exchangeRate : money;
        }
        return currencyID == 0 || (CurrenciesSettings.IsUsableRate(baseRate) && CurrenciesSettings.IsUsableRate(game.GetExchangeRate(currencyID)))
            ? game.ExchangeCurrency(0, money, currencyID)
            : money;
    }


    private static void Add<T>(List<ShopWrapperShortcut> list, T[]? entries)
        where T : ShopBaseItem
    {
        if (entries == null)
        {
            return;
        }
        foreach (T entry in entries)
        {
            entry?.AddShortcut(list);
        }
    }
}
