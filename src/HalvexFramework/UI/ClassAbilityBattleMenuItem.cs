using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The ability of the owner's current class, when the class has one.</summary>
public class ClassAbilityBattleMenuItem : SingleAbilityBattleMenuItem
{
    public override bool IsType(BMItemType type) => type == BMItemType.ClassAbility;

    protected override AbilityShortcut? Ability(Combatant owner) => owner.Abilities.GetClassAbility();
}
