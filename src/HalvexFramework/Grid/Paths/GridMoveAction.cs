using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>
/// Moves a combatant over the battle grid along a path. The grid move battle events may walk the path step by
/// step; the action's end puts the combatant on the end cell if they have not, and charges the move cost once.
/// </summary>
public class GridMoveAction : BaseAction
{
    private readonly GridMoveShortcut? gridMoveShortcut;

    /// <summary>A move along the path finder's route (first step first); no target means the user.</summary>
    public GridMoveAction(Combatant user, Combatant? target, List<BattleGridCellComponent>? path, float moveCost, float actionCost,
        GridMoveShortcut? gridMoveShortcut)
        : base(user)
    {
        this.target = [target ?? user];
        this.gridMoveShortcut = gridMoveShortcut ?? user.Shortcuts.GridMoveShortcut;
        GridPath = new GridPath(user, path, moveCost);
        this.actionCost = actionCost;
        CheckActionAffiliation();
    }

    public override bool IsType(ActionType type) => type == ActionType.GridMove;

    public override IShortcut? Shortcut => gridMoveShortcut;

    public override bool CanUse() => User is { } user && !user.Status.IsDead && !user.Status.Effects.BlockAllActions
        && !user.Status.Effects.StopMovement && user.Battle.GridMoveState != GridMoveState.Performed;

    public override void ActionAdded()
    {
        if (ActionConsole is { } console && User is { } user)
        {
            ConsoleText(user.Setting.ownConsoleAddGridMove, user.Setting.consoleAddGridMove, console.actionAddGridMove)?.Print(user);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        ShowInfo(Halvex.BattleTexts?.gridMoveInfo, string.Empty);
        if (ActionConsole is { } console)
        {
            ConsoleText(User!.Setting.ownConsoleGridMove, User.Setting.consoleGridMove, console.actionGridMove)?.Print(User);
        }
        User!.GetBattleAnimation(BattleAnimationType.GridMove, ref events);
    }

    /// <summary>A grid move changes no status values.</summary>
    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
    }

    protected override void ActionEndSetup()
    {
        if (User is not { } user)
        {
            return;
        }
        bool once = BattleGridSettings.Current?.moveCommand.UseOnlyOnce(ActionAffiliation) ?? false;
        user.Battle.GridMoveState = once ? GridMoveState.Performed : GridMoveState.Available;
        if (GridPath is { } path)
        {
            if (user.Status.IsDead)
            {
                path.Clear();
            }
            else
            {
                path.End();
            }
            ForgetGridPath();
        }
    }
}
