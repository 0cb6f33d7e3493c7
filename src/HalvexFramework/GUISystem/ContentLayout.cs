using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// How one piece of data becomes an entry of a box: its name, icon, both, a custom text or nothing, and what its
/// info shows. Custom texts are filled in one pass over the template, so a name holding "%" stays as typed.
/// </summary>
public class ContentLayout : BaseData
{
    /// <summary>The codes a custom text knows, longer ones before those they begin with; a bare "%" is the info.</summary>
    private static readonly string[] Codes = ["lvl", "tbp", "tsp", "tn", "td", "ti", "bp", "sp", "n", "d", "i", "q", "l"];

    // The place of each code's value in the fourteen values, in the order of Codes.
    private static readonly int[] CodeValue = [Level, TotalBuy, TotalSell, TypeName, TypeDesc, TypeIcon, Buy, Sell, Name, Desc, Icon, Quantity, LevelInfo];

    private const int Name = 0;
    private const int Desc = 1;
    private const int Icon = 2;
    private const int TypeName = 3;
    private const int TypeDesc = 4;
    private const int TypeIcon = 5;
    private const int Quantity = 6;
    private const int Buy = 7;
    private const int Sell = 8;
    private const int TotalBuy = 9;
    private const int TotalSell = 10;
    private const int Level = 11;
    private const int LevelInfo = 12;
    private const int Info = 13;

    public ContentLayoutType type = ContentLayoutType.Both;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of(string.Empty);

    public ContentLayoutInfoType infoType = ContentLayoutInfoType.Info;

    /// <summary>With the custom info text: an info that would show an empty value is empty as a whole.</summary>
    public bool hideEmptyInfo;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    public CustomChoiceSkin customSkin = new();

    public ContentLayout()
    {
    }

    public ContentLayout(ContentLayoutType type, ContentLayoutInfoType infoType)
    {
        this.type = type;
        this.infoType = infoType;
    }

    /// <summary>The current language's custom text with the values filled in.</summary>
    public string GetText(string name, string desc, string icon, string typeName, string typeDesc, string typeIcon, string quantity,
        string buyPrice, string sellPrice, string totalBuyPrice, string totalSellPrice, string level, string lvlInfo, string info) =>
        GetText(LanguageTexts.Text(text), name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice,
            totalSellPrice, level, lvlInfo, info);

    /// <summary>
    /// Fills "%n", "%d", "%i", "%tn", "%td", "%ti", "%lvl", "%q", "%tbp", "%bp", "%tsp", "%sp", "%l" and, for any other
    /// "%", the info, in one pass over the text; a text without "%" is returned as it is.
    /// </summary>
    public static string GetText(string text, string name, string desc, string icon, string typeName, string typeDesc, string typeIcon,
        string quantity, string buyPrice, string sellPrice, string totalBuyPrice, string totalSellPrice, string level, string lvlInfo,
        string info)
    {
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return text;
        }
        string[] values = [name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice, level,
            lvlInfo, info];
        return Fill(text, values);
    }

    /// <summary>The current language's custom info text with the values filled in.</summary>
    public string GetInfo(string name, string desc, string icon, string typeName, string typeDesc, string typeIcon, string quantity,
        string buyPrice, string sellPrice, string totalBuyPrice, string totalSellPrice, string level, string lvlInfo, string info) =>
        GetInfo(LanguageTexts.Text(infoText), name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice,
            totalSellPrice, level, lvlInfo, info);

    /// <summary>
    /// The info text filled like <see cref="GetText(string, string, string, string, string, string, string, string, string, string, string, string, string, string, string)"/>;
    /// with <see cref="hideEmptyInfo"/>, a level, level-up cost, quantity, price or info code whose value is empty
    /// makes the whole info empty.
    /// </summary>
    public string GetInfo(string text, string name, string desc, string icon, string typeName, string typeDesc, string typeIcon,
        string quantity, string buyPrice, string sellPrice, string totalBuyPrice, string totalSellPrice, string level, string lvlInfo,
        string info)
    {
        string[] values = [name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice, level,
            lvlInfo, info];
        if (hideEmptyInfo && HoldsEmptyInfoCode(text, values))
        {
            return string.Empty;
        }
        return Fill(text, values);
    }

    private static string Fill(string text, string[] values)
    {
        string[] ordered = new string[Codes.Length];
        for (int i = 0; i < Codes.Length; i++)
        {
            ordered[i] = values[CodeValue[i]];
        }
        return InventoryText.Replace(text, Codes, ordered, values[Info]);
    }

    // Reads the text's codes as the fill does and finds one of the info codes with nothing to show.
    private static bool HoldsEmptyInfoCode(string text, string[] values)
    {
        for (int at = text.IndexOf('%', StringComparison.Ordinal); at >= 0; at = text.IndexOf('%', at + 1))
        {
            int value = Info;
            int length = 0;
            for (int i = 0; i < Codes.Length; i++)
            {
                if (text.AsSpan(at + 1).StartsWith(Codes[i], StringComparison.Ordinal))
                {
                    value = CodeValue[i];
                    length = Codes[i].Length;
                    break;
                }
            }
            if (value >= Quantity && values[value].Length == 0)
            {
                return true;
            }
            at += length;
        }
        return false;
    }

    /// <summary>A button of the settings: the layout's entry for its texts, then the button's own skin.</summary>
    public ChoiceContent? GetChoiceContent(LanguageInfoButton button)
    {
        ChoiceContent? content = GetChoiceContent(button.button);
        if (content != null)
        {
            button.customSkin.SetSkin(content);
        }
        return content;
    }

    /// <summary>A per-language name, description and icon; its custom text shows the icon through "#content.icon".</summary>
    public ChoiceContent? GetChoiceContent(LanguageInfo[] texts)
    {
        LanguageInfo info = LanguageTexts.Current(texts) ?? new LanguageInfo();
        var values = new ContentLayoutValues(info.GetName(), info.GetDescription(), "#content.icon");
        ChoiceContent? content = Create(values, info.GetIcon(), () => info.GetContent());
        if (content != null)
        {
            if (type == ContentLayoutType.Custom)
            {
                content.ContentIcon = info.GetIcon();
            }
            Finish(content, values, string.Empty, string.Empty);
        }
        return content;
    }

    /// <summary>Any simple content: types, teleports, difficulties, languages, areas.</summary>
    public ChoiceContent? GetChoiceContent(IContentSimple data)
    {
        var values = new ContentLayoutValues(data);
        ChoiceContent? content = Create(values, data.GetIcon(), data.GetContent);
        if (content != null)
        {
            Finish(content, values, string.Empty, string.Empty);
        }
        return content;
    }

    /// <summary>A content with its type and its own info for a combatant.</summary>
    public ChoiceContent? GetChoiceContent(IContent data, Combatant? combatant)
    {
        var values = new ContentLayoutValues(data) { info = data.GetInfo(combatant) };
        values.SetType(data.GetTypeContent());
        ChoiceContent? content = Create(values, data.GetIcon(), data.GetContent);
        if (content != null)
        {
            Finish(content, values, values.info, string.Empty);
        }
        return content;
    }

    /// <summary>A shortcut for its user: item, equipment, ability, AI data, recipe, shop entry.</summary>
    public ChoiceContent? GetChoiceContent(IShortcut shortcut, Combatant? combatant)
    {
        ContentLayoutValues values = ShortcutValues(shortcut, combatant, shortcut.GetInfo(combatant));
        ChoiceContent? content = Create(values, shortcut.GetIcon(), shortcut.GetContent);
        if (content != null)
        {
            Finish(content, values, values.info, values.levelInfo);
        }
        return content;
    }

    /// <summary>A combatant: "%" and the info are its level, "%l" and the level-up cost its class level.</summary>
    public ChoiceContent? GetChoiceContent(Combatant combatant) =>
        Leveled(combatant, combatant.Status.Level, combatant.Class.Level, combatant.GetTypeContent(), combatant.GetIcon(), combatant.GetContent);

    /// <summary>A bestiary entry as its combatant: its class as the type, "%" and the info its level, "%l" and the level-up cost its class level.</summary>
    public ChoiceContent? GetChoiceContent(Bestiary.BestiaryEntry entry) =>
        Leveled(entry, entry.Level, entry.ClassLevel, entry.GetTypeContent(), entry.GetIcon(), entry.GetContent);

    private ChoiceContent? Leveled(IContentSimple data, int level, int classLevel, IContentSimple? kind, Engine.Content.Texture? icon,
        Func<GUIContent> pair)
    {
        var values = new ContentLayoutValues(data)
        {
            info = Number(level),
            levelInfo = Number(classLevel),
        };
        values.SetType(kind);
        ChoiceContent? content = Create(values, icon, pair);
        if (content != null)
        {
            Finish(content, values, values.info, values.levelInfo);
        }
        return content;
    }

    /// <summary>
    /// A research item for its researcher; custom texts first fill the item's duration, progress, limit and count
    /// ("%pm2", "%pm1", "%pm", "%p2", "%p1", "%p", "%cm", "%c").
    /// </summary>
    public ChoiceContent? GetChoiceContent(ResearchItem item, Combatant? combatant)
    {
        var values = new ContentLayoutValues(item) { info = item.GetInfo(combatant) };
        values.SetType(item.GetTypeContent());
        ChoiceContent? content = type == ContentLayoutType.Custom
            ? new ChoiceContent(new GUIContent(values.GetText(ResearchText.FillProgress(LanguageTexts.Text(text), item))))
            : Create(values, item.GetIcon(), item.GetContent);
        if (content == null)
        {
            return null;
        }
        content.description = values.desc;
        content.Info = infoType switch
        {
            ContentLayoutInfoType.Info => values.info,
            ContentLayoutInfoType.Custom => values.GetInfo(this, ResearchText.FillProgress(LanguageTexts.Text(infoText), item)),
            _ => string.Empty,
        };
        customSkin.SetSkin(content);
        return content;
    }

    /// <summary>Only the info of a shortcut's entry, with an info the caller worked out (shop and exchange lists).</summary>
    public string GetInfoContent(IShortcut shortcut, string info, Combatant? combatant) => infoType switch
    {
        ContentLayoutInfoType.Info => info,
        ContentLayoutInfoType.LevelUpCost => shortcut.GetLevelUpCostString(combatant),
        ContentLayoutInfoType.Custom => ShortcutValues(shortcut, combatant, info).GetInfo(this),
        _ => string.Empty,
    };

    private static ContentLayoutValues ShortcutValues(IShortcut shortcut, Combatant? combatant, string info)
    {
        int buy = shortcut.BuyPrice(combatant);
        int sell = shortcut.SellPrice(combatant);
        int count = shortcut.Quantity < 1 ? 1 : shortcut.Quantity;
        var values = new ContentLayoutValues(shortcut)
        {
            quantity = Halvex.InventorySettings?.quantityText.GetText(shortcut) ?? Number(shortcut.Quantity),
            buyPrice = Number(buy),
            sellPrice = Number(sell),
            totalBuyPrice = Number((long)count * buy),
            totalSellPrice = Number((long)count * sell),
            level = ShortcutLevel(shortcut),
            levelInfo = shortcut.GetLevelUpCostString(combatant),
            info = info,
        };
        values.SetType(shortcut.GetTypeContent());
        return values;
    }

    // The level an ability, equipment, ability-tree leaf or combatant shortcut has; a shop entry's is its ware's.
    private static string ShortcutLevel(IShortcut shortcut) => shortcut switch
    {
        ShopWrapperShortcut { Shortcut: { } ware } => ShortcutLevel(ware),
        AbilityShortcut ability => Number(ability.Level),
        EquipShortcut equipment => Number(equipment.Level),
        AbilityLeafShortcut leaf => Number(leaf.Shortcut.Level),
        CombatantShortcut { Combatant: { } combatant } => Number(combatant.Status.Level),
        _ => string.Empty,
    };

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    // The entry by type: the name, the icon, the data's own pair, the custom text or an empty entry; none outside the types.
    private ChoiceContent? Create(ContentLayoutValues values, Engine.Content.Texture? icon, Func<GUIContent> pair) => type switch
    {
        ContentLayoutType.Text => new ChoiceContent(new GUIContent(values.name)),
        ContentLayoutType.Icon => new ChoiceContent(new GUIContent(icon)),
        ContentLayoutType.Both => new ChoiceContent(pair()),
        ContentLayoutType.Custom => new ChoiceContent(new GUIContent(values.GetText(this))),
        ContentLayoutType.None => new ChoiceContent(new GUIContent()),
        _ => null,
    };

    // Description, info by the info type, and the layout's skin.
    private void Finish(ChoiceContent content, ContentLayoutValues values, string info, string levelUpCost)
    {
        content.description = values.desc;
        content.Info = infoType switch
        {
            ContentLayoutInfoType.Info => info,
            ContentLayoutInfoType.LevelUpCost => levelUpCost,
            ContentLayoutInfoType.Custom => values.GetInfo(this),
            _ => string.Empty,
        };
        customSkin.SetSkin(content);
    }
}
