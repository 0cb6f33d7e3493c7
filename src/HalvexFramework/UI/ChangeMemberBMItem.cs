/*
 * Serves two menu levels, told apart by combatant: null is the entry that opens the list, anything
 * else is the reserve member to bring in. Accepting the opening entry builds one item per
 * non-battle member and shows them in ChangeMember mode. Accepting a member hands the menu a
 * ChangeMemberAction for the swap. Both need the owner's battle menu and return false without it.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The change member button of the base list, or one reserve member of the list it opens.</summary>
public class ChangeMemberBMItem : BMItem
{
    private readonly Combatant? combatant;

    public ChangeMemberBMItem(ChoiceContent? content, Combatant? combatant)
        : base(content)
    {
        this.combatant = combatant;
    }

    public Combatant? Combatant => combatant;

    public override void CreateDrag(Combatant owner)
    {
        // Looked up only while the portrait is null, so one already set on the content is kept.
        if (combatant != null && content is { portrait: null } && owner.Battle.BattleMenu?.Settings is { showChangePortraits: true } menu)
        {
            content.portrait = combatant.Setting.GetPortrait(menu.changePortraitTypeID);
        }
    }

    public override bool ActiveCheck(Combatant owner)
    {
        if (combatant != null)
        {
            // A member only has to be alive; the group and the action cost are checked on the
            // opening entry.
            return SetActive(!combatant.Status.IsDead);
        }
        return SetActive(owner.HasGroup && owner.Group.NonBattleSize >= 1
            && owner.Battle.CanUse(Halvex.Battle.GetChangeMemberActionCost(owner)));
    }

    public override void Selected(Combatant owner)
    {
        owner.Battle.BattleMenu?.TargetHighlight.SelectTarget(combatant, null);
        // Unlike the other commands, no preview here also takes away one an earlier entry forced.
        Halvex.GUI.Tooltip.ForcedPreview = Halvex.GUI.Settings.preview.changeMemberActionCost
            ? CostPreview(owner, Halvex.Battle.GetChangeMemberActionCost(owner))
            : null;
    }

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        if (combatant != null)
        {
            menu.AddAction(new ChangeMemberAction(owner, combatant));
            return true;
        }
        // Without a group the list still opens, holding only what AddBack contributes.
        var list = new List<BMItem>();
        if (owner.HasGroup)
        {
            foreach (Combatant member in owner.Group.GetNonBattle())
            {
                if (member != owner)
                {
                    list.Add(new ChangeMemberBMItem(menu.GetCombatantChoice(member), member));
                }
            }
        }
        menu.Settings.AddBack(list);
        menu.Show(list, 0, BattleMenuMode.ChangeMember);
        return true;
    }
}
