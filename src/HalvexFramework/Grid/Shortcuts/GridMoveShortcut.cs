using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Grid;

/// <summary>The grid move command as run-time content: it opens the player's move selection or lets its move settings choose a move.</summary>
public class GridMoveShortcut : CastCommandShortcut
{
    public GridMoveSettings gridMove;

    public GridMoveShortcut(GridMoveSettings gridMove)
    {
        this.gridMove = gridMove;
    }

    /// <summary>A copy shares the move settings.</summary>
    public override IShortcut GetCopy(int quantity) => new GridMoveShortcut(gridMove);

    /// <summary>Equal to another grid move command whose settings move the same way.</summary>
    public override bool IsEqual(IShortcut? other) => other is GridMoveShortcut move && move.gridMove.moveType == gridMove.moveType;

    /// <summary>
    /// Whether the user can move now: able to act and to move on the grid, not already in the menu's move mode, and
    /// with <paramref name="checkTime"/> able to pay the grid move's action cost unless a menu waits for its choice.
    /// </summary>
    public override bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts)
    {
        if (!BattleCommandShortcut.IsFreeToAct(combatant) || !combatant.Grid.CanMove)
        {
            return false;
        }
        if (combatant.Battle.BattleMenu is { } menu)
        {
            if (menu.Mode == BattleMenuMode.GridMove)
            {
                return false;
            }
            if (!checkTime)
            {
                return true;
            }
        }
        else if (!checkTime)
        {
            return true;
        }
        return combatant.Battle.CanUse(Halvex.Battle.GetGridMoveActionCost(combatant));
    }

    /// <summary>
    /// For a player-controlled user on itself the move selection opens through its battle menu; otherwise the move
    /// settings choose a move, which joins the user's actions. False when nothing started and no move was found.
    /// </summary>
    public override bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || !CanUse(user, true, false))
        {
            return false;
        }
        if (user.IsPlayerControlled && !user.IsAIControlled && user.Battle.BattleMenu is { } menu && GridCommandChecks.IsUserOnly(user, targets))
        {
            menu.ExternalStoreCurrent(BattleMenuMode.GridMove);
            menu.StartGridMoveSelection(this, menu.IsOpen);
            return GridCommandChecks.Runs(GridSelectionType.Move, user);
        }
        gridMove.GetMoveAction(user, targets, null, null, out GridMoveAction? action, this);
        if (action == null)
        {
            return false;
        }
        user.Actions.Add(action, false);
        return true;
    }

    public override List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => GridCommandChecks.PossibleTargets(this, user, available);

    /// <summary>Any combatant in battle on a grid cell; the user is not looked at.</summary>
    public override bool CanTarget(Combatant? user, Combatant? target) => target != null && target.Battle.InBattle && target.Grid.Cell != null;

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridMoveCommandText);

    public override DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("gridMove", gridMove.GetData());
        data.Set(DataSerializer.TYPE, nameof(GridMoveShortcut));
        return data;
    }

    public override void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        gridMove = new GridMoveSettings();
        if (data.GetFile("gridMove") is { } settings)
        {
            gridMove.SetData(settings);
        }
    }

    /// <summary>The battle settings' grid move cast time.</summary>
    public override CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.gridMoveCastTime;
}
