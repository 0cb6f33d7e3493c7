using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>A grid orientation command: the owner turns to a direction it chooses. Only offered in a battle on a grid.</summary>
public class GridOrientationBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the battle texts' command text instead of <see cref="button"/>.</summary>
    public bool useActionInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.GridOrientation;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (Halvex.Battle.Grid != null)
        {
            list.Add(new BaseBMItem(Content(menu, useActionInfo ? Halvex.BattleTexts?.gridOrientationCommandText : button), BMItemType.GridOrientation));
        }
    }
}
