/*
 * Lets the owner choose actions for another battle member of its group. With a null combatant the
 * item is the opening entry, and accepting it lists the members that may be commanded. Accepting a
 * member closes the owner's menu and opens the member's own, with CommandedBy pointing back to the
 * owner.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The command button of the base list, or one member of the list it opens.</summary>
public class CommandBMItem : BMItem
{
    private readonly Combatant? combatant;
    private readonly BattleMenuItem parent;

    public CommandBMItem(ChoiceContent? content, Combatant? combatant, BattleMenuItem parent)
        : base(content)
    {
        this.combatant = combatant;
        this.parent = parent;
    }

    public Combatant? Combatant => combatant;

    /// <summary>
    /// False as well when the parent's settings are of another type, in which case members are not
    /// filtered by AI control.
    /// </summary>
    private bool OnlyAI => parent.settings is CommandBattleMenuItem { onlyAICombatants: true };

    public override void CreateDrag(Combatant owner)
    {
        if (combatant != null && content is { portrait: null } && owner.Battle.BattleMenu?.Settings is { showCommandPortraits: true } menu)
        {
            content.portrait = combatant.Setting.GetPortrait(menu.commandPortraitTypeID);
        }
    }

    public override bool ActiveCheck(Combatant owner)
    {
        if (combatant != null)
        {
            return SetActive(!combatant.Status.Effects.BlockAllActions);
        }
        // A menu that was itself opened by a command cannot command further, so commands do not
        // chain. The group test also guards the Group access below.
        if (owner.Battle.BattleMenu?.CommandedBy != null || owner.Status.Effects.BlockCommand || !owner.HasGroup)
        {
            return SetActive(false);
        }
        List<Combatant> members = owner.Group.GetBattle();
        for (int i = 0; i < members.Count; i++)
        {
            // The same filter as in Accepted; keep the two in step, or the button could be active
            // and open a list without members.
            if (members[i] != owner && (!OnlyAI || members[i].IsAIControlled))
            {
                return SetActive(true);
            }
        }
        return SetActive(false);
    }

    public override void Selected(Combatant owner) => owner.Battle.BattleMenu?.TargetHighlight.SelectTarget(combatant, null);

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        if (combatant != null)
        {
            // Order matters: the owner's menu ends first, and CommandedBy is set before the
            // member's menu is shown, because ActiveCheck reads it to disable the command entry
            // there.
            owner.Battle.EndBattleMenu(true);
            if (combatant.Battle.BattleMenu is { } commanded)
            {
                commanded.CommandedBy = owner;
            }
            combatant.Battle.ShowBattleMenu();
            return true;
        }
        var list = new List<BMItem>();
        foreach (Combatant member in owner.Group.GetBattle())
        {
            if (member != owner && (!OnlyAI || member.IsAIControlled))
            {
                list.Add(new CommandBMItem(menu.GetCombatantChoice(member), member, parent));
            }
        }
        menu.Settings.AddBack(list);
        menu.Show(list, 0, BattleMenuMode.Command);
        return true;
    }

    /// <summary>
    /// The opening entry holds null and so matches no actual target.
    /// </summary>
    public override bool Contains(Combatant owner, Combatant target) => combatant == target;
}
