using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>An escape command in the base list.</summary>
public class EscapeBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the battle texts' command text instead of <see cref="button"/>.</summary>
    public bool useActionInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Escape;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(new BaseBMItem(Content(menu, useActionInfo ? Halvex.BattleTexts?.escapeCommandText : button), BMItemType.Escape));
}
