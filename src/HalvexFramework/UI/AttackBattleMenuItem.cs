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

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (owner.Abilities.GetCurrentBaseAttack() is { } attack)
        {
            list.Add(new AbilityBMItem(attack, useAbilityInfo ? Content(menu, attack, owner) : Content(menu, button)));
        }
    }
}
