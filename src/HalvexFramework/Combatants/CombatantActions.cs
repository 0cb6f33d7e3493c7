using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's side of the battle flow: whether it may choose, its choice by menu, AI or forced action, the
/// charging of each chosen action to its actions per turn or time bar, its own small queue in active-time
/// battles, its action state, its cast, and its automatic attacks in dynamic battles.
/// </summary>
public class CombatantActions : RetainedCombatantPart
{
    private readonly Queue<BaseAction> actionQueue = new();
    private BaseAction? castingAction;
    private bool actionFired;
    private bool finishAttackQueue;
    private bool blockActionUse;
    private bool isPreChoosing;
    private bool isChoosingAction;
    private bool finishedChoosing;
    private bool firstAction;
    private CombatantActionState actionState = CombatantActionState.Available;
    private bool waitForAction;
    private bool selectingCellHighlight;
    private readonly List<BaseAction> nextAction = [];
    private readonly List<int> knownActionCombos = [];
    private readonly List<ActionCombo> actionCombos = [];

    // Kept for each choice: the allies and enemies it is made among.
    private readonly List<Combatant> choiceAllies = [];
    private readonly List<Combatant> choiceEnemies = [];
    private bool autoAttacking;
    private float autoAttackTime;

    // The choices that follow a turn start, made once: a turn start allocates none.
    private readonly Notify chooseWithMenu;
    private readonly Notify chooseWithoutMenu;
    private readonly Notify chooseAuto;

    public CombatantActions(Combatant owner)
        : base(owner)
    {
        chooseWithMenu = () => Choose(false, true);
        chooseWithoutMenu = () => Choose(false, false);
        chooseAuto = () => ChooseAuto(false);
    }

    public event CombatantChanged? ActionStateChanged;

    public event CombatantChanged? CastingStateChanged;

    public event CombatantChanged? ChoosingStateChanged;

    private static Battle Battle => Halvex.Battle;

    /// <summary>Where the combatant's action stands; a change ends a running automatic attack or the wait.</summary>
    public virtual CombatantActionState ActionState
    {
        get => actionState;
        set
        {
            if (value == actionState)
            {
                return;
            }
            actionState = value;
            if (value is CombatantActionState.EndingAction or CombatantActionState.Available)
            {
                if (autoAttacking)
                {
                    autoAttacking = false;
                    autoAttackTime = Owner.Setting.autoAttack.Interval;
                }
                else
                {
                    waitForAction = false;
                }
            }
            FireActionStateChanged();
        }
    }

    /// <summary>The combatant is choosing; a change hands player control for the choice and shows the choice's highlights.</summary>
    public virtual bool IsChoosing
    {
        get => isChoosingAction;
        set
        {
            if (value == isChoosingAction)
            {
                return;
            }
            if (isChoosingAction)
            {
                Battle.AllowPlayerTurnControl(1, Owner, AllowTurnControl.WhileChoosing);
            }
            isChoosingAction = value;
            isPreChoosing = false;
            if (value)
            {
                Battle.AllowPlayerTurnControl(-1, Owner, AllowTurnControl.WhileChoosing);
            }
            SelectingGridHighlight(true);
            FireChoosingStateChanged();
            if (value)
            {
                Owner.Battle.ActionTimeRunning = true;
                if (Owner.IsAIControlled)
                {
                    Battle.SetDecisionTime(Owner);
                }
                Halvex.Control.Cursor?.ShowAttackRange(Owner);
            }
            else
            {
                Halvex.Control.Cursor?.RemoveAttackRange(Owner);
                Halvex.Control.Cursor?.RemoveAttackRangeCursorOver(Owner);
                Battle.RemoveChoosingCombatant(Owner);
            }
        }
    }

    /// <summary>A choice was asked for and waits for the turn start.</summary>
    public bool IsPreChoosing => isPreChoosing;

    /// <summary>The combatant waits for one of its actions.</summary>
    public virtual bool IsWaiting
    {
        get => waitForAction;
        set => waitForAction = value;
    }

    /// <summary>The combatant ended its choosing for this turn.</summary>
    public virtual bool FinishedChoosing
    {
        get => finishedChoosing;
        set => finishedChoosing = value;
    }

    /// <summary>Active time with all actions used: the queued actions follow without waiting for the bar.</summary>
    public bool FinishAttackQueue
    {
        get => finishAttackQueue;
        set => finishAttackQueue = value;
    }

    /// <summary>An action was handed to the battle and its turn handling is not over.</summary>
    public virtual bool Fired => actionFired;

    /// <summary>An automatic attack of the combatant is under way.</summary>
    public bool AutoAttacking => autoAttacking;

    /// <summary>Seconds until the next automatic attack may start.</summary>
    public float AutoAttackTime => autoAttackTime;

    /// <summary>The number of actions waiting in the combatant's own queue.</summary>
    public virtual int Count => actionQueue.Count;

    /// <summary>The forced next actions, first used first.</summary>
    public IReadOnlyList<BaseAction> NextActions => nextAction;

    public virtual bool IsSelectingCellHighlight => selectingCellHighlight;

    /// <summary>The combatant may use no actions now, while a grid command runs; a change shows in its HUDs.</summary>
    public bool BlockActionUse
    {
        get => blockActionUse;
        set
        {
            if (value != blockActionUse)
            {
                blockActionUse = value;
                Owner.UI.MarkChange();
            }
        }
    }

    /// <summary>Whether the combatant may begin choosing now: alive, not choosing or chosen, free to act; the battle decides the rest.</summary>
    public virtual bool CanChoose =>
        !Owner.Status.IsDead && !finishedChoosing && !isPreChoosing && !isChoosingAction
        && (actionState == CombatantActionState.Available || autoAttacking) && !Owner.Status.Effects.BlockAllActions
        && Battle.CanChoose(Owner);

    // Choosing.

    /// <summary>Starts a choice: with <paramref name="newTurn"/> after the turn start, then by forced attack, forced next action, AI or the player.</summary>
    public virtual void Choose(bool newTurn, bool autoCallMenu)
    {
        Battle.AddChoosingCombatant(Owner);
        isPreChoosing = true;
        // While another's battle menu is shown the turn displays go on naming its user; this one is named when its own menu shows.
        if (Battle.GetMenuUser() is not { } shown || shown == Owner)
        {
            Battle.FireLatestTurn(Owner);
        }
        if (newTurn)
        {
            firstAction = true;
            Owner.Battle.StartTurn(true, autoCallMenu ? chooseWithMenu : chooseWithoutMenu);
            return;
        }
        if (EndsForDeath())
        {
            return;
        }
        IsChoosing = true;
        if (Owner.IsAIControlled && Owner.AI.DecisionTime > 0)
        {
            return;
        }
        if (AutoGridMove(autoCallMenu))
        {
            return;
        }
        List<Combatant> allies = choiceAllies;
        List<Combatant> enemies = choiceEnemies;
        Collect(allies, enemies, Consider.Yes);
        Status.CombatantEffects effects = Owner.Status.Effects;
        if (effects.AttackAllies)
        {
            enemies = allies;
        }
        if (effects.BlockAllActions || ((effects.AutoAttack || effects.AttackAllies) && (effects.BlockAttack || enemies.Count == 0)))
        {
            Add(NoneShortcut.CreateAction(Owner, false), false);
        }
        else if (effects.AutoAttack || effects.AttackAllies)
        {
            ForcedAttack(allies, enemies, effects.AttackAllies);
        }
        else if (nextAction.Count > 0)
        {
            BaseAction next = nextAction[0];
            nextAction.RemoveAt(0);
            Add(next, false);
        }
        else if (Owner.IsAIControlled)
        {
            Add(Owner.AI.GetAction(allies, enemies), false);
        }
        else if (!Owner.IsPlayerControlled)
        {
            Owner.Battle.EndTurnCommand(false);
        }
        else
        {
            Battle.ResetCursorOverCombatant();
            if (autoCallMenu)
            {
                Owner.Battle.ShowBattleMenu();
            }
            else if (Battle.Camera is { } camera && Owner.GameObject is GameObject user)
            {
                camera.SetMenuUser(user);
            }
        }
    }

    /// <summary>Starts a choice by the combatant's AI, whoever controls it.</summary>
    public virtual void ChooseAuto(bool newTurn)
    {
        Battle.AddChoosingCombatant(Owner);
        isPreChoosing = true;
        if (newTurn)
        {
            Owner.Battle.StartTurn(true, chooseAuto);
            return;
        }
        if (EndsForDeath())
        {
            return;
        }
        IsChoosing = true;
        List<Combatant> allies = choiceAllies;
        List<Combatant> enemies = choiceEnemies;
        // Only the combatants of the battle: a monster roaming beside it is no target.
        Collect(allies, enemies, Consider.Yes);
        Add(Owner.AI.GetAction(allies, enemies), false);
    }

    private bool EndsForDeath()
    {
        if (!Owner.Status.CheckDeath() && !Owner.Status.IsDead && Owner.Battle.InBattle)
        {
            return false;
        }
        isPreChoosing = false;
        Owner.Battle.EndTurnCommand(false);
        return true;
    }

    // A player combatant on a grid may start its choice with a move.
    private bool AutoGridMove(bool autoCallMenu)
    {
        AutoGridMoveType type = Battle.IsBattleRunning && Battle.Grid != null ? Battle.System?.playerAutoGridMove ?? AutoGridMoveType.None : AutoGridMoveType.None;
        bool first = firstAction;
        firstAction = false;
        if ((type == AutoGridMoveType.Always || (type == AutoGridMoveType.FirstAction && first))
            && Owner.IsPlayerControlled && !Owner.IsAIControlled && Owner.Grid.CanMove)
        {
            Owner.Battle.BattleMenu?.StartGridMoveSelection(null, autoCallMenu);
            return true;
        }
        return false;
    }

    // Allies and enemies within the battle range, dead or alive, in battle or as asked.
    /// <summary>The allies and enemies within battle range a choice of the owner may aim at: those of its battle while it fights.</summary>
    public void CollectChoiceTargets(List<Combatant> allies, List<Combatant> enemies) =>
        Collect(allies, enemies, Owner.Battle.InBattle ? Consider.Yes : Consider.Ignore);

    private void Collect(List<Combatant> allies, List<Combatant> enemies, Consider inBattle)
    {
        allies.Clear();
        enemies.Clear();
        if (Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        combatants.GetAlliesAndEnemies(allies, enemies, Owner, true, Utilities.Range.Battle, Consider.Ignore, inBattle);
    }

    // The current base attack at the targets; a combatant with nothing to attack with does nothing instead.
    private void ForcedAttack(List<Combatant> allies, List<Combatant> enemies, bool attackAllies)
    {
        if (Owner.IsAIControlled)
        {
            Owner.AI.RealTimeTimeout = Owner.Setting.aiTimeout;
        }
        if (Owner.Abilities.GetCurrentBaseAttack() is not { } attack || CreateAttackAction(attack) is not { } action)
        {
            Add(NoneShortcut.CreateAction(Owner, false), false);
            return;
        }
        action.AutoTarget(attackAllies ? allies : Owner.Battle.LastTargets, allies, enemies);
        Add(action, false);
    }

    /// <summary>The action of using the base attack; none when it cannot be used.</summary>
    protected virtual BaseAction? CreateAttackAction(AbilityShortcut attack) => BaseAction.CreateAbility(Owner, attack, -2);

    /// <summary>The replacement an action combo puts in for the chosen action; none keeps the action.</summary>
    protected virtual BaseAction? GetReplacementAction(BaseAction action)
    {
        foreach (ActionCombo combo in actionCombos)
        {
            if (combo.GetReplacementAction(action) is { } replacement)
            {
                return replacement;
            }
        }
        return null;
    }

    // Adding.

    /// <summary>
    /// Takes a chosen action: with <paramref name="newTurn"/> as the first of a new turn; charged as the battle
    /// kind wants, then handed to the battle's queue or, in active time, kept in the own queue until the bar is ready.
    /// </summary>
    public virtual void Add(BaseAction? action, bool newTurn)
    {
        BattleActionHandler queue = Battle.Actions;
        if (newTurn && !Owner.Battle.InitNewTurn(true))
        {
            queue.Add(null);
            return;
        }
        if (action != null && GetReplacementAction(action) is { } replacement)
        {
            action = replacement;
        }
        Owner.Battle.EndBattleMenu(false);
        IsChoosing = false;
        CombatantBattle part = Owner.Battle;
        if (action != null && action.IsType(ActionType.GridMove) && part.GridMoveState != GridMoveState.Available)
        {
            action = null;
        }
        if (action == null)
        {
            actionFired = true;
            queue.Add(null);
            return;
        }
        bool charge = !Owner.Status.IsDead && !action.IsType(ActionType.CounterAttack) && !action.autoAttackFlag;
        float cost = action.ActionCost;
        if (Battle.IsActiveTime && Battle.System is ActiveTimeBattle activeTime)
        {
            if (charge)
            {
                if (activeTime.multiChoice ? part.UsedActionBar + cost > activeTime.maxTimebar : part.UsedActionBar != 0)
                {
                    queue.Add(null);
                    return;
                }
                part.UsedActionBar += cost;
            }
            SelectGridMove(action);
            if (part.ActionBar < activeTime.actionBorder || actionQueue.Count > 0 || actionFired)
            {
                actionQueue.Enqueue(action);
                return;
            }
        }
        else if (Battle.IsTurnBased || Battle.IsPhase)
        {
            if (charge)
            {
                if (part.ActionBar < part.UsedActionBar + cost)
                {
                    queue.Add(null);
                    return;
                }
                part.UsedActionBar += cost;
            }
            SelectGridMove(action);
        }
        else
        {
            SelectGridMove(action);
        }
        actionFired = true;
        queue.Add(action);
    }

    private void SelectGridMove(BaseAction action)
    {
        if (action.IsType(ActionType.GridMove))
        {
            Owner.Battle.GridMoveState = GridMoveState.Selected;
        }
    }

    /// <summary>A forced next action: First goes in front, Set replaces all, Add goes last.</summary>
    public void AddNextAction(BaseAction? action, NextBattleActionChange actionChange)
    {
        if (action == null)
        {
            return;
        }
        switch (actionChange)
        {
            case NextBattleActionChange.First:
                nextAction.Insert(0, action);
                break;
            case NextBattleActionChange.Set:
                nextAction.Clear();
                nextAction.Add(action);
                break;
            case NextBattleActionChange.Add:
                nextAction.Add(action);
                break;
        }
    }

    /// <summary>Hands the first queued action to the battle; otherwise ends the turn's use of the bar when choosing is over. Whether one was handed over.</summary>
    public virtual bool DequeueNextAction()
    {
        CombatantBattle part = Owner.Battle;
        if (actionQueue.Count > 0)
        {
            actionFired = true;
            waitForAction = true;
            part.Defending = false;
            Battle.Actions.Add(actionQueue.Dequeue());
            return true;
        }
        actionFired = false;
        finishAttackQueue = false;
        if (!finishedChoosing && part.UsedActionBar < part.ActionBar)
        {
            waitForAction = false;
            return false;
        }
        part.UsedActionBar = part.ActionBar;
        part.ReceiveActionsPerTurn = true;
        finishedChoosing = false;
        waitForAction = false;
        return false;
    }

    /// <summary>Whether a waiting action of the combatant may be performed or start casting now.</summary>
    public virtual bool AllowPerformingAction(bool isAutoAttack)
    {
        if (actionState != CombatantActionState.Available)
        {
            return false;
        }
        if (!Battle.IsActiveTime || Battle.System is not ActiveTimeBattle activeTime)
        {
            return true;
        }
        CombatantBattle part = Owner.Battle;
        if (part.ActionBar < part.UsedActionBar)
        {
            return false;
        }
        if (finishAttackQueue || isAutoAttack)
        {
            return true;
        }
        return activeTime.useTimebarAction switch
        {
            UseTimebarAction.ActionBorder => part.ActionBar >= activeTime.actionBorder,
            UseTimebarAction.MaxTimebar => part.ActionBar >= activeTime.maxTimebar,
            UseTimebarAction.EndTurn => finishedChoosing,
            _ => false,
        };
    }

    /// <summary>Drops what was chosen and queued, and the cast, for a battle's start (<paramref name="start"/>), its end or the combatant's death.</summary>
    public virtual void Clear(bool start)
    {
        ActionPool pool = Battle.ActionPool;
        while (actionQueue.TryDequeue(out BaseAction? queued))
        {
            pool.Return(queued);
        }
        // A choice asked for and waiting for its turn start would keep the combatant from choosing again.
        isPreChoosing = false;
        finishedChoosing = false;
        actionFired = false;
        finishAttackQueue = false;
        IsChoosing = false;
        waitForAction = false;
        if (IsCasting)
        {
            Battle.Actions.RemoveCasting(castingAction!);
            if (!castingAction!.CastMove)
            {
                Owner.Status.Effects.ChangeStopMovement(-1);
            }
        }
        castingAction = null;
        autoAttacking = false;
        ActionState = CombatantActionState.Available;
        Owner.AI.Clear();
        for (int i = 0; i < nextAction.Count; i++)
        {
            pool.Return(nextAction[i]);
        }
        nextAction.Clear();
        if (start)
        {
            // Combatants that start together do not all attack automatically at once.
            autoAttackTime = EngineWrapper.Range(0f, Owner.Setting.autoAttack.Interval);
        }
        FireCastingStateChanged();
    }

    /// <summary>The battle's queue dropped the combatant's waiting actions: its turn starts over.</summary>
    public virtual void Removed()
    {
        actionFired = false;
        finishAttackQueue = false;
        finishedChoosing = false;
        waitForAction = false;
        CombatantBattle part = Owner.Battle;
        part.TurnState = CombatantTurnState.BeforeTurn;
        part.ReceiveActionsPerTurn = true;
        part.TurnValue = 0;
        part.ActionBar = 0;
        part.UsedActionBar = 0;
    }

    /// <summary>Makes the combatant available for actions again.</summary>
    public virtual void SetAvailable() => ActionState = CombatantActionState.Available;

    /// <summary>Marks the combatant as not finished choosing its actions.</summary>
    public virtual void ClearFinishedChoosing() => FinishedChoosing = false;

    /// <summary>Shows (while choosing) or removes the selecting highlight on the combatant's cells, by its side.</summary>
    public virtual void SelectingGridHighlight(bool doHighlight)
    {
        if (Battle.Grid == null || !Owner.HasGrid || Owner.Grid.Cell == null)
        {
            return;
        }
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        Grid.GridHighlightType type = Owner.IsPlayerControlled ? Grid.GridHighlightType.SelectingPlayer
            : leader != null && leader.IsEnemy(Owner) ? Grid.GridHighlightType.SelectingEnemy
            : Grid.GridHighlightType.SelectingAlly;
        if (doHighlight && isChoosingAction)
        {
            if (!selectingCellHighlight)
            {
                Owner.Grid.HighlightCells(type);
                selectingCellHighlight = true;
            }
        }
        else if (selectingCellHighlight)
        {
            selectingCellHighlight = false;
            Owner.Grid.StopHighlightCells(type);
        }
    }

    // Casting.

    /// <summary>A cast runs.</summary>
    public virtual bool IsCasting => actionState == CombatantActionState.Casting && castingAction != null;

    public float CastTime => IsCasting ? castingAction!.CastTime : -1;

    public float CastTimeMax => IsCasting ? castingAction!.CastTimeMax : -1;

    public BaseAction? GetCastingAction() => IsCasting ? castingAction : null;

    /// <summary>Whether the combatant may move while it casts; false while it does not cast.</summary>
    public bool CanCastMove => IsCasting && castingAction!.CastMove;

    public bool CanCancelCast => IsCasting && castingAction!.CanCancelCasting();

    /// <summary>The action began its cast: it becomes the casting action; a cast that forbids moving holds the combatant.</summary>
    public void CastAction(BaseAction action)
    {
        castingAction = action;
        if (actionState != CombatantActionState.Casting)
        {
            actionState = CombatantActionState.Casting;
            FireActionStateChanged();
        }
        if (!action.CastMove)
        {
            Owner.Status.Effects.ChangeStopMovement(1);
        }
        FireCastingStateChanged();
    }

    /// <summary>Cancels the cast when the action agrees; the cancelled action stays spent, its charge is released.</summary>
    public virtual void CancelCast()
    {
        if (!IsCasting || !castingAction!.CancelCasting())
        {
            return;
        }
        BaseAction action = castingAction;
        if (!Owner.Setting.blockFlyingTextsCastCancel && action.Shortcut is { } shortcut)
        {
            Halvex.BattleTexts?.ShowCastCancelFlyingText(shortcut.GetName(), Owner);
        }
        if (Owner.IsAIControlled)
        {
            Owner.AI.RealTimeTimeout = Owner.Setting.aiTimeout;
        }
        ActionState = CombatantActionState.Available;
        if (!action.CastMove)
        {
            Owner.Status.Effects.ChangeStopMovement(-1);
        }
        waitForAction = false;
        if (!action.autoAttackFlag && (Battle.IsActiveTime || Battle.IsTurnBased || Battle.IsPhase))
        {
            CombatantBattle part = Owner.Battle;
            part.ActionBar -= action.ActionCost;
            part.UsedActionBar -= action.ActionCost;
        }
        castingAction = null;
        FireCastingStateChanged();
        DequeueNextAction();
    }

    /// <summary>The battle settings' default combos (unless the definition replaces them), then the definition's, each once.</summary>
    public virtual void InitActionCombos()
    {
        knownActionCombos.Clear();
        actionCombos.Clear();
        CombatantSetting definition = Owner.Setting;
        if (!definition.replaceDefaultActionCombos && Halvex.BattleSettings is { } settings)
        {
            foreach (int id in settings.defaultActionCombo)
            {
                AddActionCombo(id);
            }
        }
        foreach (int id in definition.actionCombo)
        {
            AddActionCombo(id);
        }
    }

    /// <summary>The combos the combatant runs, in the order they were added.</summary>
    public IReadOnlyList<ActionCombo> ActionCombos => actionCombos;

    public void AddActionCombo(int comboID)
    {
        if (!knownActionCombos.Contains(comboID))
        {
            knownActionCombos.Add(comboID);
            actionCombos.Add(new ActionCombo(comboID));
        }
    }

    public void RemoveActionCombo(int comboID)
    {
        if (knownActionCombos.Remove(comboID))
        {
            actionCombos.RemoveAt(actionCombos.FindIndex(combo => combo.ID == comboID));
        }
    }

    public bool HasActionCombo(int comboID) => knownActionCombos.Contains(comboID);

    public void ResetActionCombos()
    {
        foreach (ActionCombo combo in actionCombos)
        {
            combo.Reset();
        }
    }

    /// <summary>Every combo follows the action that was performed: it advances or goes back to its start.</summary>
    public virtual void CheckActionCombos(BaseAction performedAction)
    {
        foreach (ActionCombo combo in actionCombos)
        {
            combo.CheckStageIncrease(performedAction);
        }
    }

    /// <summary>Every frame: the combos' time, the cast, then an automatic attack when its time has come.</summary>
    public virtual void Tick(float battleTime)
    {
        foreach (ActionCombo combo in actionCombos)
        {
            combo.Tick(Owner);
        }
        TickCast(battleTime);
        TickAutoAttack(battleTime);
    }

    private void TickCast(float battleTime)
    {
        if (!IsCasting || autoAttacking || !Battle.IsCastTimeTick)
        {
            return;
        }
        BaseAction action = castingAction!;
        action.CastTime += battleTime;
        if (action.CastTime >= action.CastTimeMax)
        {
            action.IsCasted = true;
            castingAction = null;
            ActionState = CombatantActionState.InAction;
            waitForAction = false;
            if (!action.CastMove)
            {
                Owner.Status.Effects.ChangeStopMovement(-1);
            }
            FireCastingStateChanged();
            Battle.Actions.ActionCasted(action);
        }
        Owner.UI.MarkChange();
    }

    private void TickAutoAttack(float battleTime)
    {
        CombatantBattle part = Owner.Battle;
        AutoAttack auto = Owner.Setting.autoAttack;
        if (!part.InBattle || !part.EnableAutoAttack || autoAttacking || part.Defending || !auto.active
            || actionState != CombatantActionState.Available || !Battle.IsDynamicCombat || !Battle.CanAutoAttack
            || (isChoosingAction && Battle.MenuBlockAutoAttack))
        {
            return;
        }
        if (autoAttackTime > 0)
        {
            autoAttackTime -= battleTime;
        }
        else if (!Owner.Status.Effects.BlockAllActions && auto.GetAction(Owner) is { } action)
        {
            autoAttacking = true;
            Add(action, false);
        }
    }

    public void FireActionStateChanged() => ActionStateChanged?.Invoke(Owner);

    public void FireCastingStateChanged() => CastingStateChanged?.Invoke(Owner);

    public void FireChoosingStateChanged() => ChoosingStateChanged?.Invoke(Owner);

    /// <summary>"actionCombos": each combo's ID, stage and time left; nothing else of the part is saved.</summary>
    public override DataObject SaveGame()
    {
        var data = new DataObject();
        if (actionCombos.Count > 0)
        {
            data.Set("actionCombos", actionCombos.ConvertAll(combo => combo.SaveGame()).ToArray());
        }
        return data;
    }

    /// <summary>
    /// Takes the saved combos over the ones the initialisation set up: a saved combo replaces the running one of its
    /// ID, a new ID is added, each ID once; a combo no longer in the project's list is dropped.
    /// </summary>
    public override void LoadGame(DataObject? data)
    {
        if (data?.GetFileArray("actionCombos") is not { } saved)
        {
            return;
        }
        int count = Halvex.ActionCombos?.Count ?? 0;
        foreach (DataObject? entry in saved)
        {
            if (entry == null)
            {
                continue;
            }
            var combo = new ActionCombo(entry);
            if (combo.ID < 0 || combo.ID >= count)
            {
                continue;
            }
            int index = knownActionCombos.IndexOf(combo.ID);
            if (index < 0)
            {
                knownActionCombos.Add(combo.ID);
                actionCombos.Add(combo);
            }
            else
            {
                actionCombos[actionCombos.FindIndex(known => known.ID == combo.ID)] = combo;
            }
        }
    }
}
