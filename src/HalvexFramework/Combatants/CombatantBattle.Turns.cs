using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

public partial class CombatantBattle
{
    // Turns.

    /// <summary>Starts a new action time; with <paramref name="keepUnusedTime"/> what was left is added.</summary>
    public void InitActionTime(float time, bool keepUnusedTime)
    {
        if (keepUnusedTime)
        {
            time += actionTime;
        }
        actionTime = MathF.Max(time, 0);
        actionTimeMax = actionTime;
        owner.UI.MarkChange();
    }

    /// <summary>Whether the combatant can still afford an action of the cost in the battle running.</summary>
    public bool CanUse(float actionCost)
    {
        if (Halvex.Battle.IsTurnBased || Halvex.Battle.IsPhase)
        {
            return owner.Actions.IsChoosing && usedActionBar + actionCost <= actionBar;
        }
        if (Halvex.Battle.IsActiveTime)
        {
            return usedActionBar + actionCost <= Halvex.Battle.MaxTimebar;
        }
        return true;
    }

    /// <summary>Runs the action time down by the frame's real time while the battle lets it; at its end the turn ends silently when the combatant is choosing.</summary>
    public virtual void TickActionTime()
    {
        if (!Halvex.Battle.CanDecreaseActionTime(owner))
        {
            return;
        }
        actionTime -= HalvexCore.Instance.GUITimeDelta;
        if (actionTime < 0)
        {
            actionTime = 0;
            actionTimeRunning = false;
            receiveActionsPerTurn = true;
            if (owner.Actions.IsChoosing)
            {
                EndTurnCommand(true);
            }
        }
        owner.UI.MarkChange();
    }

    /// <summary>
    /// Begins a turn: the cell's turn-start events, the turn-start event of the combatant's side, then the new
    /// turn itself; <paramref name="callback"/> runs once at the end, later when an event finishes later.
    /// </summary>
    public void StartTurn(bool canPerform, Notify? callback)
    {
        if (OnGrid() && owner.Grid.Cell is { HasEvents: true } cell)
        {
            var events = new GridCellEventHandler(cell, GridCellEventStartType.StartTurn);
            if (events.HasEvents)
            {
                events.Start(owner, ThenStartTurnEvents(canPerform, callback));
                return;
            }
        }
        StartTurnEvents(canPerform, callback);
    }

    /// <summary>Counts a new turn and prepares it; false when the combatant died at this turn start.</summary>
    public bool InitNewTurn(bool canPerform)
    {
        gridMoveState = GridMoveState.Available;
        currentTurn++;
        owner.UI.MarkChange();
        bool blockEnded = false;
        for (int i = 0; i < reuseBlock.Count;)
        {
            if (reuseBlock[i].ReduceTurn(owner))
            {
                reuseBlock.RemoveAt(i);
                blockEnded = true;
            }
            else
            {
                i++;
            }
        }
        for (int i = 0; i < removeTemporaryAbility.Count;)
        {
            RemoveTemporaryAbility timer = removeTemporaryAbility[i];
            if (timer.ReduceTurn())
            {
                timer.Remove(owner);
                removeTemporaryAbility.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        owner.Status.Effects.CheckTurn(true);
        if (canPerform)
        {
            TurnState = CombatantTurnState.InTurn;
            owner.Actions.IsWaiting = true;
            isDefending = false;
            Battle battle = Halvex.Battle;
            battle.TransferPlayerControl(owner, false);
            battle.AllowPlayerTurnControl(-1, owner, AllowTurnControl.Always);
            battle.TurnBonus(owner);
            InitGridMoveRange();
            if (Halvex.MenuSettings is { useTurnFlash: true, hudTurnFlash: { } flash })
            {
                owner.UI.StartFade(flash, false);
            }
        }
        else
        {
            TurnState = CombatantTurnState.BeforeTurn;
        }
        if (blockEnded)
        {
            owner.FireChanged();
        }
        return !owner.Status.CheckDeath();
    }

    /// <summary>A turn that begins and ends at once, for a combatant that may not act.</summary>
    public void StartEndTurn(Notify? callback) => StartTurn(false, () => EndTurn(callback));

    /// <summary>
    /// Ends the turn: effects, control, the turn-end event of the combatant's side, on a grid the facing choice
    /// and the cell's turn-end events; <paramref name="callback"/> runs once at the end, later when one of them
    /// finishes later.
    /// </summary>
    public void EndTurn(Notify? callback)
    {
        actionTimeRunning = false;
        timeBarRunning = false;
        owner.Actions.FinishedChoosing = false;
        owner.Status.Effects.CheckTurn(false);
        Battle battle = Halvex.Battle;
        battle.AllowPlayerTurnControl(1, owner, AllowTurnControl.Always);
        battle.TransferPlayerControl(owner, true);
        if (owner.TurnEndEvents is { } events && events.HasEvent(owner))
        {
            events.StartEvent(owner, ThenEndTurnOnGrid(callback));
            return;
        }
        EndTurnOnGrid(callback);
    }

    /// <summary>The combatant stops choosing; the action time runs on (<paramref name="stopActionTime"/>) or stops.</summary>
    public void InitTurnEnd(bool stopActionTime)
    {
        owner.Actions.IsChoosing = false;
        actionTimeRunning = stopActionTime;
        if (Halvex.Battle.IsTurnBased || Halvex.Battle.IsPhase || Halvex.Battle.IsActiveTime)
        {
            owner.Actions.FinishedChoosing = true;
        }
    }

    /// <summary>Gives up the rest of the turn, as the battle system running wants it given up.</summary>
    public void EndTurnCommand(bool isSilent)
    {
        EndBattleMenu(false);
        InitTurnEnd(true);
        if (Halvex.Battle.Grid != null)
        {
            BattleGridSettings.Current?.CloseSelections(owner);
        }
        CombatantActions actions = owner.Actions;
        if (Halvex.Battle.IsTurnBased || Halvex.Battle.IsPhase)
        {
            actions.Add(NoneShortcut.CreateAction(owner, isSilent), false);
            UsedActionBar = ActionBar;
        }
        else if (Halvex.Battle.IsActiveTime)
        {
            if (actions.Count == 0 && !actions.Fired)
            {
                actions.Add(NoneShortcut.CreateAction(owner, isSilent), false);
            }
            else if (!actions.Fired)
            {
                actions.DequeueNextAction();
            }
        }
        else if (Halvex.Battle.IsRealTime)
        {
            actions.Add(NoneShortcut.CreateAction(owner, isSilent), false);
        }
    }

    /// <summary>False while the combatant still has business in its turn; otherwise whether nothing is queued.</summary>
    public bool CanEndTurn
    {
        get
        {
            CombatantActions actions = owner.Actions;
            if (!Halvex.Battle.IsRealTime && actions.CanChoose)
            {
                return false;
            }
            if (actions.IsChoosing || actions.IsWaiting
                || actions.ActionState is not (CombatantActionState.Available or CombatantActionState.EndingAction))
            {
                return false;
            }
            return actions.Count == 0;
        }
    }

    // Grid move budget.

    /// <summary>The turn's grid move range: the definition's own or the grid move command's, plus the combatant's bonus.</summary>
    public void InitGridMoveRange()
    {
        CombatantSetting definition = owner.Setting;
        FloatValue? range = definition.ownGridMoveRange ? definition.gridMoveRange : BattleGridSettings.Current?.moveCommand.moveRange;
        float value = range?.GetValue(owner, owner) ?? 0;
        GridMoveRangeMax = value + owner.Status.GetGridMoveRangeBonus();
        GridMoveRange = GridMoveRangeMax;
        owner.UI.MarkChange();
    }

    /// <summary>
    /// Lets the combatant pick its facing: at once for one that cannot act or move; an AI combatant turns to a
    /// target; a player combatant through the orientation selection, and <paramref name="callback"/> runs when
    /// that closes. The callback runs once either way.
    /// </summary>
    public void ChooseGridOrientation(Notify? callback, bool canCancel)
    {
        if (owner.Status.DeathState != CombatantDeathState.Alive || IsMoveBlocked)
        {
            callback?.Invoke();
            return;
        }
        if (owner.IsAIControlled)
        {
            if (FindOrientationTarget()?.GameObject is { } target)
            {
                bool blockDiagonal = BattleGridSettings.Current?.orientationSelection.blockDiagonalRotation ?? false;
                BattleGridHelper.RotateToPosition(owner, target.transform.position, !blockDiagonal);
            }
            callback?.Invoke();
            return;
        }
        if (owner.IsPlayerControlled && BattleGridSettings.Current?.orientationSelection is { } selection
            && selection.StartWaited(owner, callback == null ? NothingBool : _ => callback(), canCancel))
        {
            return;
        }
        callback?.Invoke();
    }

    public void FireBattleStateChanged() => BattleStateChanged?.Invoke(owner);

    public void FireTurnStateChanged() => TurnStateChanged?.Invoke(owner);

    public void FireGridMoveRangeChanged() => GridMoveRangeChanged?.Invoke(owner);

    public void FireActionBarChanged() => ActionBarChanged?.Invoke(owner);

    /// <summary>Makes the battle menu with the id; the battle menu subsystem gives it its boxes.</summary>
    protected virtual ActiveBattleMenu CreateBattleMenu(int menuID) => new(owner, menuID);

    private static int PickMenu(int menuID, bool useTurnBased, int turnBasedID, bool useActiveTime, int activeTimeID, bool useRealTime,
        int realTimeID, bool usePhase, int phaseID)
    {
        if (useTurnBased && Halvex.Battle.IsTurnBased)
        {
            return turnBasedID;
        }
        if (useActiveTime && Halvex.Battle.IsActiveTime)
        {
            return activeTimeID;
        }
        if (useRealTime && Halvex.Battle.IsRealTime)
        {
            return realTimeID;
        }
        return usePhase && Halvex.Battle.IsPhase ? phaseID : menuID;
    }

    private void DropMenu()
    {
        ActiveBattleMenu? old = battleMenu;
        battleMenu = null;
        old?.Close();
    }

    private void SetBar(ref float field, float value)
    {
        // Compared before clamping: writing below 0 over 0 still announces a change.
        if (value == field)
        {
            return;
        }
        field = MathF.Max(value, 0);
        owner.UI.MarkChange();
        ActionBarChanged?.Invoke(owner);
    }
}
