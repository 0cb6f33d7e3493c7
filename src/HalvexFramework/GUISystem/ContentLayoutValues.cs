/*
 * Gathers the texts of one entry so that they can be handed together, in one fixed order, to a
 * ContentLayout, which returns the finished string. Construction sets the name, description and
 * icon, SetType adds the type's texts, and the other fields are assigned directly before GetText
 * or GetInfo is called. Being a mutable struct, it is copied on assignment, and later changes
 * reach only that copy.
 */
namespace HalvexFramework.GUISystem;

/// <summary>The fourteen values a kind of data gives a layout's texts; empty where the kind has none.</summary>
internal struct ContentLayoutValues
{
    public string name;
    public string desc;
    public string icon;
    public string typeName;
    public string typeDesc;
    public string typeIcon;
    public string quantity;
    public string buyPrice;
    public string sellPrice;
    public string totalBuyPrice;
    public string totalSellPrice;
    public string level;
    public string levelInfo;
    public string info;

    /// <summary>
    /// The other eleven become empty here; a default instance skips this and holds null in all
    /// fourteen.
    /// </summary>
    public ContentLayoutValues(string name, string desc, string icon)
    {
        this.name = name;
        this.desc = desc;
        this.icon = icon;
        typeName = typeDesc = typeIcon = quantity = buyPrice = sellPrice = totalBuyPrice = totalSellPrice = level = levelInfo = info = string.Empty;
    }

    /// <summary>
    /// Reads the texts once, so later changes to the data don't show; data must not be null.
    /// </summary>
    public ContentLayoutValues(IContentSimple data)
        : this(data.GetName(), data.GetDescription(), data.GetIconTextCode())
    {
    }

    /// <summary>
    /// Null keeps the current type texts, which are empty unless set before.
    /// </summary>
    public void SetType(IContentSimple? type)
    {
        if (type != null)
        {
            typeName = type.GetName();
            typeDesc = type.GetDescription();
            typeIcon = type.GetIconTextCode();
        }
    }

    /// <summary>
    /// All arguments are strings matched by position, so a swapped pair would still compile.
    /// </summary>
    public readonly string GetText(ContentLayout layout) =>
        layout.GetText(name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice, level,
            levelInfo, info);

    /// <summary>A given text, not the layout's own, filled with the values.</summary>
    public readonly string GetText(string text) =>
        ContentLayout.GetText(text, name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice,
            level, levelInfo, info);

    /// <summary>
    /// Unlike GetText with a text, this goes through the layout instance.
    /// </summary>
    public readonly string GetInfo(ContentLayout layout, string text) =>
        layout.GetInfo(text, name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice, level,
            levelInfo, info);

    public readonly string GetInfo(ContentLayout layout) =>
        layout.GetInfo(name, desc, icon, typeName, typeDesc, typeIcon, quantity, buyPrice, sellPrice, totalBuyPrice, totalSellPrice, level,
            levelInfo, info);
}
