using System.Diagnostics.CodeAnalysis;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's battle bookkeeping: membership, attackers and killer, last targets, thefts, defending, reuse
/// blocks and temporary-ability timers, its battle command menu, its turn (state, count, order value, action
/// bar, delay, action time) and its grid move budget, and the sequences that begin and end its turn. Nothing
/// of it is saved: a battle is cleared whenever a combatant joins or leaves one.
/// </summary>
public class CombatantBattle
{
    private readonly Combatant owner;
    private readonly CombatantUseBlocks useBlocks = new();
    private readonly CombatantAttackers attackers = new();
    private readonly GridOrientationChoice orientation = new();
    private readonly CombatantBattleMenu commandMenu;
    private readonly List<Combatant> lastTargets = [];
    private bool inBattle;
    private bool isDefending;
    private bool enableAutoAttack = true;
    private bool itemStolen;
    private bool moneyStolen;
    private GridMoveState gridMoveState = GridMoveState.Available;
    private CombatantTurnState turnState = CombatantTurnState.BeforeTurn;
    private int currentTurn;
    private float turnValue;
    private float turnValueDummy;
    private int lastTurnIndex = -1;
    private bool receiveActionsPerTurn;
    private AllowTurnControl turnControlAllowed;
    private AllowTurnControl turnCameraControlAllowed;
    private bool timeBarRunning = true;
    private float actionBar;
    private float usedActionBar;
    private float maxActionBar;
    private float delayTime;
    private float delayTimeMax;
    private bool actionTimeRunning;
    private float actionTime;
    private float actionTimeMax;
    private float gridMoveRange;
    private float gridMoveRangeMax;
    private Combatant? killedByCombatant;

    public CombatantBattle(Combatant owner)
    {
        this.owner = owner;
        commandMenu = new CombatantBattleMenu(CreateBattleMenu);
    }

    public event CombatantChanged? BattleStateChanged;

    public event CombatantChanged? TurnStateChanged;

    public event CombatantChanged? GridMoveRangeChanged;

    public event CombatantChanged? ActionBarChanged;

    public Combatant Owner => owner;

    public virtual bool InBattle => inBattle;

    /// <summary>A defending combatant takes only the battle settings' defend rate of damage.</summary>
    public virtual bool Defending
    {
        get => isDefending;
        set => isDefending = value;
    }

    public bool EnableAutoAttack
    {
        get => enableAutoAttack;
        set => enableAutoAttack = value;
    }

    public bool ItemStolen
    {
        get => itemStolen;
        set => itemStolen = value;
    }

    public bool MoneyStolen
    {
        get => moneyStolen;
        set => moneyStolen = value;
    }

    /// <summary>The combatant that killed this one; none when none is known.</summary>
    public Combatant? KilledBy
    {
        get => killedByCombatant;
        set => killedByCombatant = value;
    }

    /// <summary>The combatants that attacked this one, each once.</summary>
    public List<Combatant> AttackedBy => attackers.Combatants;

    /// <summary>The targets of the last performed action; writing copies the list given (none empties it).</summary>
    [AllowNull]
    public List<Combatant> LastTargets
    {
        get => lastTargets;
        set
        {
            lastTargets.Clear();
            if (value != null)
            {
                lastTargets.AddRange(value);
            }
        }
    }

    // Turns and battle time.

    /// <summary>Where the combatant stands in its turn; a change recolours its cells on a running grid battle.</summary>
    public virtual CombatantTurnState TurnState
    {
        get => turnState;
        set
        {
            if (value == turnState)
            {
                return;
            }
            GridHighlightType before = OnGrid() ? BattleGridHelper.GetCombatantCellHighlight(owner) : GridHighlightType.None;
            turnState = value;
            TurnStateChanged?.Invoke(owner);
            if (!OnGrid())
            {
                return;
            }
            GridHighlightType after = BattleGridHelper.GetCombatantCellHighlight(owner);
            if (after != before)
            {
                CombatantGrid grid = owner.Grid;
                grid.StopHighlightCells(before);
                grid.HighlightCells(after);
            }
        }
    }

    /// <summary>The turns the combatant has begun in this battle.</summary>
    public int Turn => currentTurn;

    /// <summary>The combatant's place value in the turn order.</summary>
    public float TurnValue
    {
        get => turnValue;
        set
        {
            if (value != turnValue)
            {
                turnValue = value;
                owner.UI.MarkChange();
            }
        }
    }

    /// <summary>A second turn value that only forecasts the turn order.</summary>
    public float TurnValueDummy
    {
        get => turnValueDummy;
        set => turnValueDummy = value;
    }

    /// <summary>Index of the last turn in the battle's turn order; -1 for none.</summary>
    public int LastTurnIndex
    {
        get => lastTurnIndex;
        set => lastTurnIndex = value;
    }

    /// <summary>The combatant is due to receive its actions per turn and action time again.</summary>
    public bool ReceiveActionsPerTurn
    {
        get => receiveActionsPerTurn;
        set => receiveActionsPerTurn = value;
    }

    /// <summary>Under which setting the battle lifted the control block for this turn; none while it is not lifted.</summary>
    public AllowTurnControl TurnControlAllowed
    {
        get => turnControlAllowed;
        set => turnControlAllowed = value;
    }

    public AllowTurnControl TurnCameraControlAllowed
    {
        get => turnCameraControlAllowed;
        set => turnCameraControlAllowed = value;
    }

    /// <summary>The time bar may fill (active-time battles).</summary>
    public bool TimeBarRunning
    {
        get => timeBarRunning;
        set => timeBarRunning = value;
    }

    /// <summary>Actions per turn, or the time bar in active-time battles; never below 0.</summary>
    public virtual float ActionBar
    {
        get => actionBar;
        set => SetBar(ref actionBar, value);
    }

    /// <summary>The part of the action bar spent on chosen actions; never below 0.</summary>
    public virtual float UsedActionBar
    {
        get => usedActionBar;
        set => SetBar(ref usedActionBar, value);
    }

    /// <summary>The actions received at the turn start; never below 0.</summary>
    public float MaxActionBar
    {
        get => maxActionBar;
        set => SetBar(ref maxActionBar, value);
    }

    /// <summary>Seconds before abilities and items may be used again; setting it starts a new wait of that length.</summary>
    public float DelayTime
    {
        get => delayTime;
        set
        {
            if (value == delayTime)
            {
                return;
            }
            delayTime = MathF.Max(value, 0);
            delayTimeMax = delayTime;
            owner.UI.MarkChange();
        }
    }

    /// <summary>The length of the current wait; 0 once it has run out.</summary>
    public float DelayTimeMax => delayTimeMax;

    /// <summary>The action time may run down.</summary>
    public bool ActionTimeRunning
    {
        get => actionTimeRunning;
        set => actionTimeRunning = value;
    }

    /// <summary>Seconds left of the turn's action time; never below 0, and never above the turn's maximum, which grows with it.</summary>
    public float ActionTime
    {
        get => actionTime;
        set
        {
            actionTime = MathF.Max(value, 0);
            if (actionTimeMax < actionTime)
            {
                actionTimeMax = actionTime;
            }
            owner.UI.MarkChange();
        }
    }

    /// <summary>The action time the turn began with.</summary>
    public float ActionTimeMax => actionTimeMax;

    // Grid move budget.

    /// <summary>Whether a grid move is still available this turn.</summary>
    public GridMoveState GridMoveState
    {
        get => gridMoveState;
        set => gridMoveState = value;
    }

    /// <summary>The grid move range left in this turn: never above the turn's range, but a path may leave it below 0.</summary>
    public virtual float GridMoveRange
    {
        get => gridMoveRange;
        set
        {
            if (value == gridMoveRange)
            {
                return;
            }
            gridMoveRange = MathF.Min(value, gridMoveRangeMax);
            owner.UI.MarkChange();
            GridMoveRangeChanged?.Invoke(owner);
        }
    }

    /// <summary>The grid move range of the turn; a change leaves the range left as it is.</summary>
    public virtual float GridMoveRangeMax
    {
        get => gridMoveRangeMax;
        set
        {
            if (value == gridMoveRangeMax)
            {
                return;
            }
            gridMoveRangeMax = value;
            owner.UI.MarkChange();
            GridMoveRangeChanged?.Invoke(owner);
        }
    }

    /// <summary>Whether effects keep the combatant from acting or moving at all.</summary>
    internal bool IsMoveBlocked => owner.Status.Effects.BlockAllActions || owner.Status.Effects.StopMovement;

    /// <summary>Membership: a battle joined with everything of an earlier one cleared.</summary>
    public void StartBattle() => ClearBattle(true);

    /// <summary>Puts the part into the state of a fresh battle (<paramref name="start"/>) or of no battle.</summary>
    public void ClearBattle(bool start)
    {
        ClearAttackedBy();
        lastTargets.Clear();
        killedByCombatant = null;
        EndBattleMenu(true);
        owner.Actions.Clear(start);
        TurnState = CombatantTurnState.BeforeTurn;
        actionTimeRunning = false;
        itemStolen = false;
        moneyStolen = false;
        gridMoveState = GridMoveState.Available;
        currentTurn = 0;
        receiveActionsPerTurn = true;
        lastTurnIndex = -1;
        TurnValue = 0;
        ActionBar = 0;
        UsedActionBar = 0;
        DelayTime = 0;
        inBattle = start;
        CombatantHandler.MarkSidesChanged();
        owner.Status.MarkResetStatus();
        MoveAIComponent? moveAI = owner.Object.MoveAI;
        moveAI?.ClearTarget(false);
        if (start)
        {
            InitGridMoveRange();
        }
        else if (owner.HasGrid)
        {
            owner.Grid.Cell = null;
        }
        if (moveAI != null && owner.Setting is { useMoveAI: true, useBattleMoveAI: true } setting)
        {
            moveAI.ChangeMoveAI(start ? setting.battleMoveID : moveAI.OriginalMoveID);
        }
        owner.UI.MarkChange();
        BattleStateChanged?.Invoke(owner);
        owner.Status.Effects.SetStartEffects();
    }

    /// <summary>Takes the combatant out of its battle: blocks and timers that count turns go, those that count seconds keep running.</summary>
    public void EndBattle()
    {
        owner.Object.BattleSpot = null;
        owner.Status.Effects.EndBattle();
        bool blockRemoved = useBlocks.EndBattle(owner);
        ClearBattle(false);
        // Out of battle the equipped AI content may switch the move AI (a hurt monster that now runs).
        owner.AI.ChangeMoveAI();
        if (blockRemoved)
        {
            owner.FireChanged();
        }
        else
        {
            owner.UI.MarkChange();
        }
    }

    /// <summary>
    /// The battle state's share of a death: turn values and grid movement reset, and each faction that attacked
    /// the combatant killed a member of its group's faction. The attacker lists stay until the death is complete.
    /// </summary>
    public virtual void Death()
    {
        TurnValue = 0;
        ActionBar = 0;
        UsedActionBar = 0;
        DelayTime = 0;
        gridMoveState = GridMoveState.Available;
        IReadOnlyList<int> attackerFactions = attackers.Factions;
        if (attackerFactions.Count == 0)
        {
            return;
        }
        FactionHandler factions = Halvex.Game.Faction;
        int own = owner.Group.FactionID;
        for (int i = 0; i < attackerFactions.Count; i++)
        {
            factions.MemberKilled(own, attackerFactions[i], owner.Setting.sympathyChange);
        }
    }

    /// <summary>A player combatant's escape escapes the whole battle; any other combatant only leaves it.</summary>
    public void Escape()
    {
        Battle battle = Halvex.Battle;
        if (owner.IsPlayerControlled)
        {
            battle.BattleEscaped();
        }
        else
        {
            battle.RemoveCombatant(owner, false);
        }
    }

    /// <summary>Counts blocks, timers, the delay and the action time down by the battle time; whether a reuse block ended.</summary>
    public virtual bool Tick(float battleTime)
    {
        bool blockEnded = useBlocks.TickTime(battleTime, owner);
        if (delayTime > 0)
        {
            delayTime -= battleTime;
            if (delayTime < 0)
            {
                delayTime = 0;
                delayTimeMax = 0;
            }
            owner.UI.MarkChange();
        }
        TickActionTime();
        return blockEnded;
    }

    // Attackers.

    /// <summary>Remembers the attacker and, when asked, the faction of its group, each once.</summary>
    public virtual void SetAttackedBy(Combatant attacker, bool addFaction) => attackers.Add(attacker, addFaction);

    /// <summary>Forgets the attacker; with <paramref name="removeFaction"/> a faction stays listed only while another attacker of it remains.</summary>
    public virtual void RemoveAttackedBy(Combatant attacker, bool removeFaction) => attackers.Remove(attacker, removeFaction);

    /// <summary>Whether a combatant of the faction attacked this one.</summary>
    public virtual bool CheckAttackedByFaction(int factionID) => attackers.HasFaction(factionID);

    public virtual void ClearAttackedBy() => attackers.Clear();

    // Reuse blocks and temporary-ability timers.

    public void AddUseBlock(UseBlock block) => useBlocks.Add(block);

    /// <summary>Removes every block of the type and id; the combatant changed when one went.</summary>
    public void RemoveUseBlock(UseBlockType type, int id)
    {
        if (useBlocks.Remove(type, id))
        {
            owner.FireChanged();
        }
    }

    /// <summary>Empties the blocks without notice.</summary>
    public void ClearUseBlock() => useBlocks.Clear();

    /// <summary>Removes every block of the type; the combatant changed when one went.</summary>
    public void ClearUseBlock(UseBlockType type)
    {
        if (useBlocks.Clear(type))
        {
            owner.FireChanged();
        }
    }

    public bool IsReuseBlocked(UseBlockType type, int id) => useBlocks.IsBlocked(type, id);

    /// <summary>The time text of the first block that forbids the type and id; empty when none does.</summary>
    public string GetReuseTimeText(UseBlockType type, int id, int decimals) => useBlocks.GetReuseTimeText(type, id, decimals);

    /// <summary>Registers the timer, in place of one for the same ability: at most one timer per ability.</summary>
    public void AddAutoRemoveTemporaryAbility(RemoveTemporaryAbility remove) => useBlocks.AddTimer(remove);

    /// <summary>Drops the first timer of the ability.</summary>
    public void RemoveAutoRemoveTemporaryAbility(int abilityID) => useBlocks.RemoveTimer(abilityID);

    public void ClearAutoRemoveTemporaryAbility() => useBlocks.ClearTimers();

    /// <summary>The reuse blocks, in the order they were added.</summary>
    public IReadOnlyList<UseBlock> ReuseBlocks => useBlocks.Blocks;

    /// <summary>The temporary-ability timers.</summary>
    public IReadOnlyList<RemoveTemporaryAbility> TemporaryAbilityTimers => useBlocks.Timers;

    // Battle menu.

    /// <summary>The battle menu for the battle system in force: the definition's own, else the class's, else the battle settings'.</summary>
    public int BattleMenuID => CombatantBattleMenu.MenuID(owner.Setting, owner.Class.Current);

    /// <summary>
    /// The combatant's battle menu, made anew when the menu in force changed; none outside the player's group.
    /// A menu that is replaced or dropped is closed, so its boxes do not stay open for a menu nobody holds.
    /// </summary>
    public ActiveBattleMenu? BattleMenu
    {
        get
        {
            if (!owner.IsPlayerControlled)
            {
                commandMenu.Drop();
                return null;
            }
            return commandMenu.For(BattleMenuID);
        }
    }

    /// <summary>Starts the combatant choosing through its menu; the menu shows unless another combatant's is shown.</summary>
    public void ShowBattleMenu()
    {
        ActiveBattleMenu? menu = BattleMenu;
        if (menu == null)
        {
            return;
        }
        owner.Actions.IsChoosing = true;
        Battle battle = Halvex.Battle;
        if (!battle.MenuActive)
        {
            menu.Show();
        }
        battle.AddMenuUser(owner);
    }

    /// <summary>Closes the menu while the combatant chooses; with <paramref name="cancel"/> the choice is cancelled too.</summary>
    public virtual void EndBattleMenu(bool cancel)
    {
        if (commandMenu.Current is not { } battleMenu || !owner.Actions.IsChoosing)
        {
            return;
        }
        battleMenu.Close();
        if (cancel)
        {
            owner.Actions.IsWaiting = false;
            owner.Actions.IsChoosing = false;
            Halvex.Battle.BattleMenuCanceled(owner);
        }
    }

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
        bool blockEnded = useBlocks.TickTurn(owner);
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
        orientation.Choose(owner, lastTargets, callback, canCancel);
    }

    public void FireBattleStateChanged() => BattleStateChanged?.Invoke(owner);

    public void FireTurnStateChanged() => TurnStateChanged?.Invoke(owner);

    public void FireGridMoveRangeChanged() => GridMoveRangeChanged?.Invoke(owner);

    public void FireActionBarChanged() => ActionBarChanged?.Invoke(owner);

    // A running grid battle with the combatant on a cell: the condition of every cell event and cell colour of a turn.
    private bool OnGrid() => Halvex.Battle.IsBattleRunning && Halvex.Battle.Grid != null && owner.HasGrid && owner.Grid.Cell != null;

    private void StartTurnEvents(bool canPerform, Notify? callback)
    {
        if (Halvex.Battle.IsBattleRunning && owner.TurnStartEvents is { } events && events.HasEvent(owner))
        {
            events.StartEvent(owner, ThenBeginTurn(canPerform, callback));
            return;
        }
        BeginTurn(canPerform, callback);
    }

    private void BeginTurn(bool canPerform, Notify? callback)
    {
        InitNewTurn(canPerform);
        isDefending = false;
        InitGridMoveRange();
        // A combatant that can act had its turn bonus from the new turn already; one that cannot gets it here, once.
        if (!canPerform)
        {
            Halvex.Battle.TurnBonus(owner);
        }
        callback?.Invoke();
    }

    private void EndTurnOnGrid(Notify? callback)
    {
        if (!OnGrid())
        {
            FinishTurn(callback);
            return;
        }
        if (Halvex.Battle.GridTurnEndOrientation)
        {
            ChooseGridOrientation(ThenEndTurnCellEvents(callback), true);
        }
        else
        {
            EndTurnCellEvents(callback);
        }
    }

    // The cell asked is the one the combatant stands on once the facing is chosen.
    private void EndTurnCellEvents(Notify? callback)
    {
        if (owner.HasGrid && owner.Grid.Cell is { HasEvents: true } cell)
        {
            var events = new GridCellEventHandler(cell, GridCellEventStartType.EndTurn);
            if (events.HasEvents)
            {
                events.Start(owner, ThenFinishTurn(callback));
                return;
            }
        }
        FinishTurn(callback);
    }

    private void FinishTurn(Notify? callback)
    {
        timeBarRunning = true;
        TurnState = CombatantTurnState.AfterTurn;
        callback?.Invoke();
    }

    // The continuations of the turn sequences are made only when something finishes later, so a turn that
    // runs straight through allocates none of them.
    private Notify ThenStartTurnEvents(bool canPerform, Notify? callback) => () => StartTurnEvents(canPerform, callback);

    private Notify ThenBeginTurn(bool canPerform, Notify? callback) => () => BeginTurn(canPerform, callback);

    private Notify ThenEndTurnOnGrid(Notify? callback) => () => EndTurnOnGrid(callback);

    private Notify ThenEndTurnCellEvents(Notify? callback) => () => EndTurnCellEvents(callback);

    private Notify ThenFinishTurn(Notify? callback) => () => FinishTurn(callback);

    /// <summary>Makes the battle menu with the id; the battle menu subsystem gives it its boxes.</summary>
    protected virtual ActiveBattleMenu CreateBattleMenu(int menuID) => new(owner, menuID);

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
