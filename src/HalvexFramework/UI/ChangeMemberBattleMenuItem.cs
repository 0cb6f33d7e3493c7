using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>Swapping the owner out of the battle for a reserve member of its group.</summary>
public class ChangeMemberBattleMenuItem : BaseBattleMenuItem
{
    public LanguageInfo[] button = LanguageTexts.Of(() => new LanguageInfo());

    public override bool IsType(BMItemType type) => type == BMItemType.ChangeMember;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(new ChangeMemberBMItem(Content(menu, button), null));
}
