/*
 * Plays the battle-join animation of a combatant, who is both user and only target of the action.
 * ActionAdded prints the console line for queuing, and ActionStartSetup later shows the info text,
 * prints the starting line and collects the animation events.
 */
using HalvexFramework.Events;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A late joiner animates into the battle; it runs beside the turn logic.</summary>
public class JoinBattleAction : BaseAction
{
    public JoinBattleAction(Combatant user)
        : base(user)
    {
        target = [user];
        CheckActionAffiliation();
    }

    public override bool IsType(ActionType type) => type == ActionType.Join;

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddJoinBattle, user.Setting.consoleAddJoinBattle, console.actionAddJoinBattle)?.Print(user);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        ShowInfo(Halvex.BattleTexts?.joinBattleInfo, string.Empty);
        if (ActionConsole is { } startConsole)
        {
            // The combatant's own console text replaces the general one only when its switch is
            // on.
            ConsoleText(User!.Setting.ownConsoleJoinBattle, User.Setting.consoleJoinBattle, startConsole.actionJoinBattle)?.Print(User);
        }
        User!.GetBattleAnimation(BattleAnimationType.JoinBattle, ref events);
    }
}
