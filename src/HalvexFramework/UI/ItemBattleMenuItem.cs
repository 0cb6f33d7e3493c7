using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>The owner's usable items in the base list: one item, all of them, one entry per type, or one button.</summary>
public class ItemBattleMenuItem : BaseBattleMenuItem
{
    public bool singleItem;
    public int itemID;
    public bool limitItemType;
    public int itemTypeID;
    public BMTypeDisplay typeDisplay = BMTypeDisplay.Combined;
    public bool showEmptyTypes;
    public bool subMenu;
    public TypeSorter typeSorter = new();
    public ContentSorter contentSorter = new();
    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Item;

    // The item, type and target entries come with the item entries.
    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
    }
}
