/*
 * Swaps a fighting member for a reserve one in two stages. ActionStartSetup announces the
 * exchange, starts battle for the incoming member and gathers both animations; Calculate then
 * hands over spot, turn state and group place, and ends battle for the leaving member. User and
 * newUser trade roles at that point, so code reading them must know which side of the exchange it
 * is on.
 */
using HalvexFramework.Events;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A battle member is exchanged for a reserve member of its group; after the exchange the new member is the user.</summary>
public class ChangeMemberAction : BaseAction
{
    public ChangeMemberAction(Combatant user, Combatant newUser)
        : base(user)
    {
        this.newUser = newUser;
        // The action targets its own user, the member about to leave.
        target = [user];
        actionCost = Halvex.Battle.GetChangeMemberActionCost(user);
        CheckActionAffiliation();
    }

    /// <summary>The member that comes in; the one that left after the exchange.</summary>
    public Combatant? newUser;

    /// <summary>The exchange was done; it happens once however many calculations run.</summary>
    public bool membersChanged;

    public override bool IsType(ActionType type) => type == ActionType.ChangeMember;

    /// <summary>
    /// Both members must be alive and free of effects that block all actions. The test is
    /// symmetric, so it still covers the same pair after the exchange.
    /// </summary>
    public override bool CanUse() => User is { } user && newUser != null && CanAct(user) && CanAct(newUser);

    private static bool CanAct(Combatant combatant) => !combatant.Status.IsDead && !combatant.Status.Effects.BlockAllActions;

    public override bool CanTarget(Combatant combatant) => combatant == User || combatant == newUser;

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddChangeMember, user.Setting.consoleAddChangeMember, console.actionAddChangeMember)?.Print(user, newUser);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        Combatant user = User!;
        ShowInfo(Halvex.BattleTexts?.changeMemberInfo, newUser?.GetName() ?? string.Empty);
        if (ActionConsole is { } console)
        {
            ConsoleText(user.Setting.ownConsoleChangeMember, user.Setting.consoleChangeMember, console.actionChangeMember)?.Print(user, newUser);
        }
        // The incoming member starts battle before the exchange, while the leaving one ends it
        // only in Calculate.
        newUser?.Battle.StartBattle();
        user.GetBattleAnimation(BattleAnimationType.Retreat, ref events);
        if (newUser != null)
        {
            newUser.GetBattleAnimation(BattleAnimationType.EnterBattle, ref events);
        }
    }

    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        // A repeated run must stop here: the roles are reversed by then, and going on would swap
        // the members back.
        if (membersChanged || newUser is not { } incoming || User is not { } old)
        {
            return;
        }
        Halvex.Battle.BattleArena?.SetSpot(old, incoming);
        incoming.Object.BattleSpot = old.Object.BattleSpot;
        // The incoming member continues from the same turn state: an action bar at 40 stays at 40.
        // The values are copied before EndBattle is called on the leaving member.
        incoming.Battle.ActionBar = old.Battle.ActionBar;
        incoming.Battle.UsedActionBar = old.Battle.UsedActionBar;
        incoming.Battle.TurnValue = old.Battle.TurnValue;
        incoming.Battle.TurnValueDummy = old.Battle.TurnValueDummy;
        old.Group.ChangeBattle(old, incoming);
        old.Battle.EndBattle();
        Halvex.Battle.CombatantChanged(old, incoming);
        membersChanged = true;
        // The locals still hold both members, so overwriting User loses nothing.
        User = incoming;
        newUser = old;
    }
}
