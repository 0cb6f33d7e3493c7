using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The owner's current base attack in the base list.</summary>
public class AttackBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the ability's own content instead of <see cref="button"/>.</summary>
    public bool useAbilityInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.Attack;

    // The ability entry and its target lists come with the ability entries.
    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
    }
}
