using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>A command for one ability of the owner, shown with the ability's own content or with a button of its own.</summary>
public abstract class SingleAbilityBattleMenuItem : BaseBattleMenuItem
{
    /// <summary>Show the ability's own content instead of <see cref="button"/>.</summary>
    public bool useAbilityInfo;

    public LanguageInfo[]? button;

    /// <summary>The ability the command stands for; none adds no entry.</summary>
    protected abstract AbilityShortcut? Ability(Combatant owner);

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent)
    {
        if (Ability(owner) is { } ability)
        {
            list.Add(new AbilityBMItem(ability, useAbilityInfo ? Content(menu, ability, owner) : Content(menu, button)));
        }
    }
}
