using System.Diagnostics.CodeAnalysis;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's battle bookkeeping: membership, attackers and killer, last targets, thefts, defending, reuse
/// blocks and temporary-ability timers, its battle command menu, its turn (state, count, order value, action
/// bar, delay, action time) and its grid move budget, and the sequences that begin and end its turn. Nothing
/// of it is saved: a battle is cleared whenever a combatant joins or leaves one.
/// </summary>
public partial class CombatantBattle
{
    private static readonly NotifyBool NothingBool = static _ => { };

    private readonly Combatant owner;
    private readonly List<UseBlock> reuseBlock = [];
    private readonly List<RemoveTemporaryAbility> removeTemporaryAbility = [];
    private readonly List<Combatant> lastTargets = [];
    private readonly List<Combatant> attackedByCombatant = [];
    private readonly List<int> attackedByFaction = [];
    private readonly List<Combatant> orientationEnemies = [];
    private ActiveBattleMenu? battleMenu;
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
    public List<Combatant> AttackedBy => attackedByCombatant;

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
        bool blockRemoved = reuseBlock.RemoveAll(static block => block.IsRemoveOnBattleEnd) > 0;
        for (int i = 0; i < removeTemporaryAbility.Count;)
        {
            RemoveTemporaryAbility timer = removeTemporaryAbility[i];
            if (timer.IsRemoveOnBattleEnd)
            {
                timer.Remove(owner);
                removeTemporaryAbility.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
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
        if (attackedByFaction.Count == 0)
        {
            return;
        }
        FactionHandler factions = Halvex.Game.Faction;
        int own = owner.Group.FactionID;
        foreach (int attacker in attackedByFaction)
        {
            factions.MemberKilled(own, attacker, owner.Setting.sympathyChange);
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
        bool blockEnded = false;
        for (int i = 0; i < reuseBlock.Count;)
        {
            if (reuseBlock[i].ReduceTime(battleTime, owner))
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
            if (timer.ReduceTime(battleTime))
            {
                timer.Remove(owner);
                removeTemporaryAbility.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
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
    public virtual void SetAttackedBy(Combatant attacker, bool addFaction)
    {
        if (!attackedByCombatant.Contains(attacker))
        {
            attackedByCombatant.Add(attacker);
        }
        if (addFaction && !attackedByFaction.Contains(attacker.Group.FactionID))
        {
            attackedByFaction.Add(attacker.Group.FactionID);
        }
    }

    /// <summary>Forgets the attacker; with <paramref name="removeFaction"/> a faction stays listed only while another attacker of it remains.</summary>
    public virtual void RemoveAttackedBy(Combatant attacker, bool removeFaction)
    {
        attackedByCombatant.Remove(attacker);
        if (removeFaction)
        {
            attackedByFaction.Clear();
            foreach (Combatant remaining in attackedByCombatant)
            {
                if (!attackedByFaction.Contains(remaining.Group.FactionID))
                {
                    attackedByFaction.Add(remaining.Group.FactionID);
                }
            }
        }
    }

    /// <summary>Whether a combatant of the faction attacked this one.</summary>
    public virtual bool CheckAttackedByFaction(int factionID) => attackedByFaction.Contains(factionID);

    public virtual void ClearAttackedBy()
    {
        attackedByCombatant.Clear();
        attackedByFaction.Clear();
    }

    // Reuse blocks and temporary-ability timers.

    public void AddUseBlock(UseBlock block) => reuseBlock.Add(block);

    /// <summary>Removes every block of the type and id; the combatant changed when one went.</summary>
    public void RemoveUseBlock(UseBlockType type, int id)
    {
        if (reuseBlock.RemoveAll(block => block.type == type && block.id == id) > 0)
        {
            owner.FireChanged();
        }
    }

    /// <summary>Empties the blocks without notice.</summary>
    public void ClearUseBlock() => reuseBlock.Clear();

    /// <summary>Removes every block of the type; the combatant changed when one went.</summary>
    public void ClearUseBlock(UseBlockType type)
    {
        if (reuseBlock.RemoveAll(block => block.type == type) > 0)
        {
            owner.FireChanged();
        }
    }

    public bool IsReuseBlocked(UseBlockType type, int id)
    {
        for (int i = 0; i < reuseBlock.Count; i++)
        {
            if (reuseBlock[i].IsBlocked(type, id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The time text of the first block that forbids the type and id; empty when none does.</summary>
    public string GetReuseTimeText(UseBlockType type, int id, int decimals)
    {
        for (int i = 0; i < reuseBlock.Count; i++)
        {
            if (reuseBlock[i].IsBlocked(type, id))
            {
                return reuseBlock[i].GetReuseTimeText(decimals);
            }
        }
        return string.Empty;
    }

    /// <summary>Registers the timer, in place of one for the same ability: at most one timer per ability.</summary>
    public void AddAutoRemoveTemporaryAbility(RemoveTemporaryAbility remove)
    {
        int index = removeTemporaryAbility.FindIndex(timer => timer.id == remove.id);
        if (index >= 0)
        {
            removeTemporaryAbility[index] = remove;
        }
        else
        {
            removeTemporaryAbility.Add(remove);
        }
    }

    /// <summary>Drops the first timer of the ability.</summary>
    public void RemoveAutoRemoveTemporaryAbility(int abilityID)
    {
        int index = removeTemporaryAbility.FindIndex(timer => timer.id == abilityID);
        if (index >= 0)
        {
            removeTemporaryAbility.RemoveAt(index);
        }
    }

    public void ClearAutoRemoveTemporaryAbility() => removeTemporaryAbility.Clear();

    /// <summary>The reuse blocks, in the order they were added.</summary>
    public IReadOnlyList<UseBlock> ReuseBlocks => reuseBlock;

    /// <summary>The temporary-ability timers.</summary>
    public IReadOnlyList<RemoveTemporaryAbility> TemporaryAbilityTimers => removeTemporaryAbility;

    // Battle menu.

    /// <summary>The battle menu for the battle system in force: the definition's own, else the class's, else the battle settings'.</summary>
    public int BattleMenuID
    {
        get
        {
            CombatantSetting definition = owner.Setting;
            if (definition.ownBM)
            {
                return PickMenu(definition.menuID, definition.useTurnBasedMenu, definition.turnBasedMenuID, definition.useActiveTimeMenu,
                    definition.activeTimeMenuID, definition.useRealTimeMenu, definition.realTimeMenuID, definition.usePhaseMenu, definition.phaseMenuID);
            }
            if (owner.Class.Current is { ownBM: true } current)
            {
                return PickMenu(current.menuID, current.useTurnBasedMenu, current.turnBasedMenuID, current.useActiveTimeMenu,
                    current.activeTimeMenuID, current.useRealTimeMenu, current.realTimeMenuID, current.usePhaseMenu, current.phaseMenuID);
            }
            return Halvex.BattleSettings?.GetMenuID(Halvex.Battle.RunningSystemType) ?? 0;
        }
    }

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
                DropMenu();
                return null;
            }
            int id = BattleMenuID;
            if (battleMenu != null && battleMenu.MenuID == id)
            {
                return battleMenu;
            }
            DropMenu();
            battleMenu = CreateBattleMenu(id);
            return battleMenu;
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
        if (battleMenu == null || !owner.Actions.IsChoosing)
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

    // A running grid battle with the combatant on a cell: the condition of every cell event and cell colour of a turn.
    private bool OnGrid() => Halvex.Battle.IsRunning && Halvex.Battle.Grid != null && owner.HasGrid && owner.Grid.Cell != null;

    private void StartTurnEvents(bool canPerform, Notify? callback)
    {
        if (Halvex.Battle.IsRunning && owner.TurnStartEvents is { } events && events.HasEvent(owner))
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

    // The nearest living last target when the definition attacks its last target, else an enemy in battle
    // range: the nearest when the definition asks, else (or when that finds none) a random one.
    private Combatant? FindOrientationTarget()
    {
        CombatantSetting definition = owner.Setting;
        if (definition.attackLastTarget && lastTargets.Count > 0)
        {
            return Nearest(lastTargets);
        }
        List<Combatant> enemies = OrientationEnemies();
        Combatant? target = definition.aiNearestTarget ? Nearest(enemies) : null;
        return target ?? RandomLiving(enemies);
    }

    private Combatant? Nearest(List<Combatant> list)
    {
        HorizontalPlaneType plane = Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;
        Combatant? nearest = null;
        float best = float.PositiveInfinity;
        foreach (Combatant candidate in list)
        {
            if (candidate.Status.IsDead)
            {
                continue;
            }
            float distance = owner.Object.DistanceTo(candidate, false, false, plane);
            if (nearest == null || distance < best)
            {
                nearest = candidate;
                best = distance;
            }
        }
        return nearest;
    }

    private static Combatant? RandomLiving(List<Combatant> list)
    {
        int living = 0;
        foreach (Combatant candidate in list)
        {
            living += candidate.Status.IsDead ? 0 : 1;
        }
        if (living == 0)
        {
            return null;
        }
        int pick = EngineWrapper.Range(0, living);
        foreach (Combatant candidate in list)
        {
            if (!candidate.Status.IsDead && pick-- == 0)
            {
                return candidate;
            }
        }
        return null;
    }

    // The living enemies in battle within the battle range; none without the live registry.
    private List<Combatant> OrientationEnemies()
    {
        orientationEnemies.Clear();
        Halvex.Game.Combatants?.Get(orientationEnemies, owner, true, Utilities.Range.Battle, Consider.Yes, Consider.No, Consider.Yes, null);
        return orientationEnemies;
    }
}
