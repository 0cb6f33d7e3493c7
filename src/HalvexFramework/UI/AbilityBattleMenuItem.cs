using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>The owner's battle abilities in the base list: one ability, all of them, one entry per type, or one button.</summary>
public class AbilityBattleMenuItem : BaseBattleMenuItem
{
    public bool singleAbility;
    public int abilityID;
    public bool limitAbilityType;
    public int abilityTypeID;
    public BMTypeDisplay typeDisplay = BMTypeDisplay.Combined;
    public bool showEmptyTypes;
    public bool onlyCombatantTypes;
    public bool subMenu;
    public IncludeCheckType addTemporaryAbilities = IncludeCheckType.Yes;
    public TypeSorter typeSorter = new();
    public ContentSorter contentSorter = new();
    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Ability;

    // The ability, type and target entries come with the ability entries.
    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
    }
}
