using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>A grid examine command: the player looks at the grid's cells. Only offered in a battle on a grid.</summary>
public class GridExamineBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the battle texts' command text instead of <see cref="button"/>.</summary>
    public bool useActionInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.GridExamine;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (Halvex.Battle.Grid != null)
        {
            list.Add(new BaseBMItem(Content(menu, useActionInfo ? Halvex.BattleTexts?.gridExamineCommandText : button), BMItemType.GridExamine));
        }
    }
}
