using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>The ability of the owner's current class, when the class has one.</summary>
public class ClassAbilityBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the ability's own content instead of <see cref="button"/>.</summary>
    public bool useAbilityInfo;

    public LanguageInfo[]? button;

    public override bool IsType(BMItemType type) => type == BMItemType.ClassAbility;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (owner.Abilities.GetClassAbility() is { } ability)
        {
            list.Add(new AbilityBMItem(ability, useAbilityInfo ? Content(menu, ability, owner) : Content(menu, button)));
        }
    }
}
