using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>Commanding another battle member of the group: it chooses through its own battle menu for the owner.</summary>
public class CommandBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Only members under AI control may be commanded.</summary>
    public bool onlyAICombatants;

    public LanguageInfo[] button = LanguageTexts.Of(() => new LanguageInfo());

    public override bool IsType(BMItemType type) => type == BMItemType.Command;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(new CommandBMItem(Content(menu, button), null, parent));
}
