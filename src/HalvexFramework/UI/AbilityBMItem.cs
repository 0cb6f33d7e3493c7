/*
 * Wraps one ability shortcut as a menu entry, with display, use level, targeting and acceptance
 * all working on that same shortcut. ActiveCheck decides whether the entry can be chosen, and
 * Selected highlights its targets. Accepting passes the shortcut on to ShortcutTargets, whose
 * result tells whether anything happened.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>An ability in a battle menu list; accepting it adds its action or shows its targets.</summary>
public class AbilityBMItem : BMItem
{
    private readonly AbilityShortcut ability;
    private readonly bool blockBattleCamera;

    public AbilityBMItem(AbilityShortcut ability, ChoiceContent? content)
        : this(ability, content, false)
    {
    }

    public AbilityBMItem(AbilityShortcut ability, ChoiceContent? content, bool blockBattleCamera)
        : base(content)
    {
        this.ability = ability;
        this.blockBattleCamera = blockBattleCamera;
    }

    public AbilityShortcut Ability => ability;

    public override void CreateDrag(Combatant owner)
    {
        if (content == null)
        {
            return;
        }
        // Existing drag data is kept, so a repeated call attaches nothing new; the drag itself is
        // only created when the callback runs.
        if (content.Data == null)
        {
            ShortcutDrag.Attach(content, () => ability.GetDrag(owner));
        }
        // The portrait is filled in only where the layout left none and the open menu shows
        // ability portraits.
        if (content.portrait == null && owner.Battle.BattleMenu?.Settings is { showAbilityPortraits: true } menu)
        {
            content.portrait = ability.GetPortrait(menu.abilityPortraitTypeID);
        }
    }

    // Possible targets are those in the use range.
    public override bool ActiveCheck(Combatant owner) =>
        SetActive(ability.CanUse(owner, ability.Type != AbilityActionType.CounterAttack, true)
            && (ability.IsNoneTarget() || (Battles.TargetSettings.Get(ability)?.HasTargetInUseRange(owner) ?? false)));

    public override void Selected(Combatant owner) => owner.Battle.BattleMenu?.TargetHighlight.SelectAction(ability);

    public override bool ChangeUseLevel(int change, Combatant owner)
    {
        // Looping past the last level follows the game controls and is off when there are none.
        if (!ability.ChangeUseLevel(change, Halvex.GameControls?.loopAbilityLevels ?? false))
        {
            return false;
        }
        if (owner.Battle.BattleMenu is { } menu)
        {
            menu.Box?.Audio.PlayAbilityLevel();
            // The shown content was built for the old level, so it is rebuilt; the old one stays
            // if the layout gives none.
            content = menu.Settings.contentLayout.GetChoiceContent(ability, owner) ?? content;
        }
        return true;
    }

    public override bool Accepted(Combatant owner) => ShortcutTargets.Accept(owner, ability, blockBattleCamera);
}
