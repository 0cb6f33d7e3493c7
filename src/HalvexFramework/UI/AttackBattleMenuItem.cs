using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The owner's current base attack in the base list.</summary>
public class AttackBattleMenuItem : SingleAbilityBattleMenuItem
{
    public override bool IsType(BMItemType type) => type == BMItemType.Attack;

    protected override AbilityShortcut? Ability(Combatant owner) => owner.Abilities.GetCurrentBaseAttack();
}
