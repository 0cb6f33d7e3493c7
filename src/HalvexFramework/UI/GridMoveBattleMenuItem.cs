using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>A grid move command: the owner walks to a cell it chooses. Only offered in a battle on a grid.</summary>
public class GridMoveBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the battle texts' command text instead of <see cref="button"/>.</summary>
    public bool useActionInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.GridMove;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (Halvex.Battle.Grid != null)
        {
            list.Add(new BaseBMItem(Content(menu, useActionInfo ? Halvex.BattleTexts?.gridMoveCommandText : button), BMItemType.GridMove));
        }
    }
}
