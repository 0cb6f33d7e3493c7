using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The turn-based system: each battle turn gives every combatant a turn value, sorts them into a turn order and
/// lets them choose one after the other; the mode says when the chosen actions are performed.
/// </summary>
public partial class TurnBasedBattle : ActionsPerTurnBattle
{
    public TurnBasedMode mode = TurnBasedMode.Classic;

    /// <summary>Actions may overlap.</summary>
    public bool dynamicCombat;

    /// <summary>In dynamic combat: seconds between an action's start and the report of its finish.</summary>
    public float minTimeBetween;

    /// <summary>The formula that gives a combatant's turn value.</summary>
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int turnFormulaID;

    public float initialValueTurn;

    /// <summary>Lower turn values act first; in multi-turn mode turn values count down.</summary>
    public bool invertTurnOrder;

    /// <summary>In first-move rounds each side's group leaders come before the rest of that side.</summary>
    public bool groupLeadersFirst;

    [StoredInline]
    public TurnMenuCall menuCall = new();

    [StoredInline]
    public ChoosingBattleRules choosing = new();

    public bool canAutoAttack = true;
    public bool blockAutoAttackMenu;

    public ActionsPerTurnSettings actionsPerTurn = new();
    public ActionTimeSettings actionTime = new();

    /// <summary>How a position in the turn order is written.</summary>
    public EnemyCounting turnOrderCounter = EnemyCounting.None;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] turnOrderSelectingInfo = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] turnOrderNoneInfo = LanguageTexts.Of(string.Empty);

    private readonly List<Combatant> turnOrder = [];
    private readonly List<Combatant> performedOrder = [];
    private Combatant? selectingCombatant;
    private int firstMoveRounds = 1;
    private bool isFirstTurn;

    // Frames in which the next chooser was asked for, with how often; each ask is answered one frame later.
    private readonly List<(int Frame, int Count)> nextActionRequests = [];

    // Kept lists and comparers, so a turn allocates nothing.
    private readonly List<Combatant> live = [];
    private readonly List<Combatant> playerSide = [];
    private readonly List<Combatant> enemySide = [];
    private readonly List<Combatant> forecast = [];
    private readonly List<Combatant> seen = [];
    private readonly List<Combatant> infoOrder = [];
    private readonly TurnSorter[] sorters = [new(false), new(true), new(false, true), new(true, true)];
    private readonly DummyTurnSorter[] dummySorters = [new(false), new(true)];
    private readonly Notify getNextAction;
    private readonly Notify startTurn;
    private readonly Notify turnEnd;

    public TurnBasedBattle()
    {
        getNextAction = GetNextAction;
        startTurn = StartTurn;
        turnEnd = TurnEnd;
    }

    /// <summary>Raised when the turn order changed.</summary>
    public event Notify? UpdateHUD;

    public override BattleSystemType Type => BattleSystemType.TurnBased;

    public override bool IsDynamicCombat => dynamicCombat;

    protected override ActionsPerTurnSettings ActionsPerTurn => actionsPerTurn;

    protected override ActionTimeSettings ActionTime => actionTime;

    protected override float MinTimeBetween => minTimeBetween;

    protected override bool ChoosesWhenQueueEmpty => mode != TurnBasedMode.Classic;

    /// <summary>The combatants still to come in this battle turn, next first.</summary>
    public IReadOnlyList<Combatant> TurnOrder => turnOrder;

    /// <summary>The combatants selected in this battle turn, in the order they were selected.</summary>
    public IReadOnlyList<Combatant> PerformedOrder => performedOrder;

    protected override BattleSystemRules Rules => choosing.rules;

    public override bool CanAutoAttack => canAutoAttack;

    public override bool MenuBlockAutoAttack => blockAutoAttackMenu;

    public override Combatant? SelectingCombatant
    {
        get => selectingCombatant;
        set => selectingCombatant = value;
    }

    /// <summary>The level's own turn cost when it has one, else the actions-per-turn cost of abilities.</summary>
    public override float GetAbilityActionCost(Combatant user, Abilities.ActiveAbility level, Game.VariableHandler? localVariables,
        Game.SelectedDataHandler? selectedData) =>
        level is { ownTurnActionCost: true, turnActionCostSetting: { } own }
            ? own.GetCost(user, localVariables, selectedData)
            : actionsPerTurn.GetAbilityCost(user, localVariables, selectedData);

    /// <summary>The user's turn value after an action that used its time: 0, or a fresh turn value in an inverted multi-turn order.</summary>
    public virtual float TurnValueAfterAction(Combatant user) =>
        mode == TurnBasedMode.MultiTurns && invertTurnOrder ? GetTurnCalculation(user) : 0;

    /// <summary>The selecting combatant gave up choosing: the turn moves on without an action from it.</summary>
    public override void BattleMenuCanceled(Combatant user)
    {
        if (user == selectingCombatant)
        {
            selectingCombatant = null;
            Halvex.Battle.Actions.Add(null);
        }
    }

    /// <summary>With its own control maps, the selecting player combatant's are ticked in place of the player's.</summary>
    public override bool UseControlMap() => TickSelectingControlMap(selectingControlMap, selectingCombatant);

    public override void CombatantChanged(Combatant oldCombatant, Combatant newCombatant)
    {
        if (ChangeSelecting(ref selectingCombatant, performedOrder, oldCombatant, newCombatant))
        {
            return;
        }
        for (int i = 0; i < turnOrder.Count; i++)
        {
            if (turnOrder[i] == oldCombatant)
            {
                turnOrder[i] = newCombatant;
            }
        }
    }

    public override void StartBattle(bool changed)
    {
        base.StartBattle(changed);
        // Routines of an earlier battle must not act in this one.
        nextActionRequests.Clear();
        ClearDelayedFinishes();
        selectingCombatant = null;
        turnOrder.Clear();
        performedOrder.Clear();
        PerformingActions = false;
        FireHUDUpdate();
        if (!changed)
        {
            firstMoveRounds = 0;
            isFirstTurn = true;
            if (AdvantageCondition(static condition => condition.firstMove) is { } condition)
            {
                firstMoveRounds = condition.firstMoveRounds;
            }
        }
        StartTurn();
    }

    /// <summary>Builds and starts one battle turn: turn values, sides, sorting and the new turn order.</summary>
    public void StartTurn()
    {
        Battle battle = Halvex.Battle;
        if (!OpenTurn(battle, dynamicCombat))
        {
            return;
        }
        selectingCombatant = null;
        bool firstMove = battle.Advantage != GroupAdvantageType.None && firstMoveRounds > 0;

        live.Clear();
        Halvex.Game.Combatants?.Get(live, true, Consider.Ignore, Consider.Yes);
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        playerSide.Clear();
        enemySide.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            (leader != null && leader.IsEnemy(live[i]) ? enemySide : playerSide).Add(live[i]);
        }
        live.Clear();
        GroupTurnInit(playerSide, live);
        playerSide.Clear();
        GroupTurnInit(enemySide, firstMove ? playerSide : live);
        enemySide.Clear();

        // live now holds the player side (or everybody), playerSide the enemy side of a first-move round.
        if (firstMove)
        {
            TurnSorter sorter = Sorter(mode != TurnBasedMode.MultiTurns && groupLeadersFirst);
            TurnSorter.Sort(live, sorter);
            TurnSorter.Sort(playerSide, sorter);
            if (battle.Advantage == GroupAdvantageType.Enemy)
            {
                live.InsertRange(0, playerSide);
            }
            else
            {
                live.AddRange(playerSide);
            }
            playerSide.Clear();
            firstMoveRounds--;
        }
        else
        {
            TurnSorter.Sort(live, Sorter(false));
        }
        isFirstTurn = false;
        turnOrder.Clear();
        performedOrder.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            live[i].Battle.LastTurnIndex = i;
            turnOrder.Add(live[i]);
        }
        live.Clear();
        FireHUDUpdate();
        GetNextAction();
    }

    // Gives the living combatants of one side their turn values for this battle turn.
    private void GroupTurnInit(List<Combatant> side, List<Combatant> order)
    {
        for (int i = 0; i < side.Count; i++)
        {
            Combatant combatant = side[i];
            if (combatant.Status.IsDead)
            {
                continue;
            }
            CombatantBattle state = combatant.Battle;
            if (mode == TurnBasedMode.MultiTurns)
            {
                if (!invertTurnOrder || isFirstTurn)
                {
                    state.TurnValue += GetTurnCalculation(combatant);
                }
                state.TurnState = CombatantTurnState.BeforeTurn;
            }
            else if (state.TurnState == CombatantTurnState.InTurn)
            {
                // Its turn of the previous battle turn has not ended: it keeps its place relative to those still to come.
                state.TurnValue = state.LastTurnIndex - turnOrder.Count;
            }
            else
            {
                state.TurnValue += GetTurnCalculation(combatant);
                state.TurnState = CombatantTurnState.BeforeTurn;
            }
            order.Add(combatant);
        }
    }

    private TurnSorter Sorter(bool leadersFirst) => sorters[(invertTurnOrder ? 1 : 0) + (leadersFirst ? 2 : 0)];

    /// <summary>The next combatant chooses one frame from now; every call makes a run of its own.</summary>
    public override void GetNextAction()
    {
        int frame = Time.frameCount;
        int last = nextActionRequests.Count - 1;
        if (last >= 0 && nextActionRequests[last].Frame == frame)
        {
            nextActionRequests[last] = (frame, nextActionRequests[last].Count + 1);
        }
        else
        {
            nextActionRequests.Add((frame, 1));
        }
    }

    private void GetNextAction2()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning || battle.WaitForLastAction)
        {
            return;
        }
        if (selectingCombatant != null && selectingCombatant.Actions.CanChoose)
        {
            Choose(selectingCombatant, false, autoCallBattleMenu);
            return;
        }
        if (turnOrder.Count > 0)
        {
            selectingCombatant = GetNextSelectingCombatant();
            FireHUDUpdate();
            if (selectingCombatant is { } selected)
            {
                if (mode == TurnBasedMode.MultiTurns && invertTurnOrder)
                {
                    float value = selected.Battle.TurnValue;
                    for (int i = 0; i < turnOrder.Count; i++)
                    {
                        turnOrder[i].Battle.TurnValue -= value;
                    }
                    selected.Battle.TurnValue = 0;
                }
                if (!performedOrder.Contains(selected))
                {
                    performedOrder.Add(selected);
                }
                Choose(selected, true, autoCallBattleMenu);
                return;
            }
        }
        if (battle.Actions.Has)
        {
            PerformNextAction();
        }
        else
        {
            StartTurn();
        }
    }

    /// <summary>Takes combatants off the front of the order until one can choose; those that cannot lose their turn.</summary>
    public Combatant? GetNextSelectingCombatant()
    {
        while (turnOrder.Count > 0)
        {
            Combatant? combatant = turnOrder[0];
            turnOrder.RemoveAt(0);
            if (combatant == null)
            {
                continue;
            }
            if (combatant.Battle.ReceiveActionsPerTurn)
            {
                actionTime.SetActionTime(combatant);
                actionsPerTurn.SetActionsPerTurn(combatant);
            }
            if (combatant.Actions.CanChoose)
            {
                return combatant;
            }
            if (combatant.Actions.ActionState == CombatantActionState.Available)
            {
                combatant.Battle.InitNewTurn(false);
            }
        }
        return null;
    }

    /// <summary>Nobody is left to choose in this battle turn.</summary>
    public bool TurnOrderFinished =>
        turnOrder.Count == 0
        && (selectingCombatant == null || (!selectingCombatant.Actions.IsChoosing && !selectingCombatant.Actions.CanChoose));

    public override void ActionAdded(BaseAction? action)
    {
        if (mode == TurnBasedMode.Classic && (PerformingActions || !TurnOrderFinished))
        {
            GetNextAction();
            return;
        }
        PerformingActions = true;
        PerformNextAction();
    }

    public override void ActionFinished(BaseAction? action)
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning || (action is { notifiedFinished: true } && !battle.WaitForLastAction))
        {
            return;
        }
        if (battle.Actions.Has)
        {
            Mark(action);
            PerformNextAction();
            return;
        }
        Combatant? selecting = selectingCombatant;
        switch (mode)
        {
            case TurnBasedMode.Active:
                Mark(action);
                if (selecting != null && selecting.Battle.CanEndTurn)
                {
                    selecting.Battle.EndTurn(getNextAction);
                }
                else
                {
                    GetNextAction();
                }
                break;
            case TurnBasedMode.MultiTurns:
                Mark(action);
                if (selecting == null)
                {
                    StartTurn();
                }
                else if (selecting.Actions.CanChoose)
                {
                    GetNextAction();
                }
                else if (selecting.Battle.CanEndTurn)
                {
                    selecting.Battle.EndTurn(startTurn);
                }
                else
                {
                    StartTurn();
                }
                break;
            default:
                if (dynamicCombat && !TurnOrderFinished)
                {
                    return;
                }
                Mark(action);
                TurnEnd();
                break;
        }
    }

    /// <summary>Ends the turns of this battle turn's performers one after the other, then starts the next battle turn.</summary>
    public void TurnEnd()
    {
        while (performedOrder.Count > 0)
        {
            Combatant combatant = performedOrder[0];
            performedOrder.RemoveAt(0);
            if (combatant.Battle.CanEndTurn)
            {
                combatant.Battle.EndTurn(turnEnd);
                return;
            }
        }
        StartTurn();
    }

    /// <summary>The battle menu keys, then the routines that wait for this frame.</summary>
    public override void Tick()
    {
        MenuKeys();
        RunNextActionRequests();
        RunDelayedFinishes();
    }

    private void MenuKeys() =>
        BattleMenuKeys(autoCallBattleMenu ? null : selectingCombatant, battleMenuKey, battleMenuKeyCloses, battleMenuCancelCloses, battleMenuKeyEndsTurn);

    // Requests come in frame order; those of earlier frames run, those made while running wait for the next frame.
    private void RunNextActionRequests()
    {
        int frame = Time.frameCount;
        int ready = 0;
        int runs = 0;
        while (ready < nextActionRequests.Count && nextActionRequests[ready].Frame < frame)
        {
            runs += nextActionRequests[ready].Count;
            ready++;
        }
        if (ready == 0)
        {
            return;
        }
        nextActionRequests.RemoveRange(0, ready);
        for (int i = 0; i < runs; i++)
        {
            GetNextAction2();
        }
    }

    // Turn order changes and forecast.

    /// <summary>The turn value formula for the combatant.</summary>
    public float GetTurnCalculation(Combatant combatant) => CalculateFormula(turnFormulaID, initialValueTurn, combatant);

    /// <summary>Takes the combatant out of this battle turn, unless an effect forbids it.</summary>
    public override void RemoveFromOrder(Combatant combatant)
    {
        if (combatant.Status.Effects.NoTurnRemove)
        {
            return;
        }
        if (mode == TurnBasedMode.MultiTurns)
        {
            combatant.Battle.TurnValue = 0;
            TurnSorter.Sort(turnOrder, Sorter(false));
        }
        else if (!turnOrder.Remove(combatant))
        {
            // It already chose: its waiting actions go and its turn is reset.
            Halvex.Battle.Actions.RemoveFromUser(combatant);
        }
        FireHUDUpdate();
    }

    /// <summary>Moves the combatant in the order by the change (positive is later), unless an effect forbids it.</summary>
    public override void OrderChange(Combatant combatant, int change)
    {
        if (combatant.Status.Effects.NoTurnOrderChange)
        {
            return;
        }
        if (mode == TurnBasedMode.MultiTurns)
        {
            combatant.Battle.TurnValue -= change;
            TurnSorter.Sort(turnOrder, Sorter(false));
        }
        else
        {
            int at = turnOrder.IndexOf(combatant);
            if (at >= 0)
            {
                int count = turnOrder.Count;
                turnOrder.RemoveAt(at);
                turnOrder.Insert(Math.Min(Math.Max(at + change, 0), count - 1), combatant);
            }
            else
            {
                Halvex.Battle.Actions.ChangeOrderFromUser(combatant, change);
            }
        }
        FireHUDUpdate();
    }

    /// <summary>Turn values were changed from outside: in multi-turn mode the order is sorted again.</summary>
    public void TurnValuesUpdated()
    {
        if (mode != TurnBasedMode.MultiTurns)
        {
            return;
        }
        TurnSorter.Sort(turnOrder, Sorter(false));
        FireHUDUpdate();
    }

    public void FireHUDUpdate() => UpdateHUD?.Invoke();

    /// <summary>One simulated turn on the scratch turn values, the one acting now first in the list.</summary>
    public void MultiTurnsOrderForecast(List<Combatant> list)
    {
        if (!invertTurnOrder)
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i].Battle.TurnValueDummy += GetTurnCalculation(list[i]);
            }
        }
        else if (list.Count > 0)
        {
            float value = list[0].Battle.TurnValueDummy;
            for (int i = 1; i < list.Count; i++)
            {
                list[i].Battle.TurnValueDummy -= value;
            }
            list[0].Battle.TurnValueDummy = GetTurnCalculation(list[0]);
        }
        TurnSorter.Sort(list, dummySorters[invertTurnOrder ? 1 : 0]);
    }

    /// <summary>The coming order, at most the length (-1: until everybody has come up once); a new list.</summary>
    public List<Combatant> GetTurnOrder(int maximumLength)
    {
        List<Combatant> result = [];
        GetTurnOrder(maximumLength, result);
        return result;
    }

    /// <summary>Fills the list with the coming order; only the scratch turn values change.</summary>
    public void GetTurnOrder(int maximumLength, List<Combatant> result)
    {
        result.Clear();
        Combatant? selecting = selectingCombatant is { } s && !s.Status.IsDead ? s : null;
        if (selecting != null)
        {
            result.Add(selecting);
        }
        if (mode != TurnBasedMode.MultiTurns)
        {
            int count = maximumLength < 0 || turnOrder.Count < maximumLength ? turnOrder.Count : maximumLength - 1;
            for (int i = 0; i < count; i++)
            {
                if (!turnOrder[i].Status.IsDead)
                {
                    result.Add(turnOrder[i]);
                }
            }
            return;
        }
        forecast.Clear();
        if (selecting != null)
        {
            // The one acting now starts the forecast from its own turn value, like everybody else.
            selecting.Battle.TurnValueDummy = selecting.Battle.TurnValue;
            forecast.Add(selecting);
        }
        else if (turnOrder.Count > 0)
        {
            result.Add(turnOrder[0]);
        }
        for (int i = 0; i < turnOrder.Count; i++)
        {
            Combatant entry = turnOrder[i];
            if (!entry.Status.IsDead)
            {
                entry.Battle.TurnValueDummy = entry.Battle.TurnValue;
                forecast.Add(entry);
            }
        }
        if (forecast.Count == 0)
        {
            return;
        }
        if (!invertTurnOrder)
        {
            forecast[0].Battle.TurnValueDummy = 0;
        }
        if (maximumLength < 0)
        {
            seen.Clear();
            seen.Add(forecast[0]);
            int distinct = Distinct(forecast);
            // A combatant whose value never brings it to the front would keep the walk going for ever.
            int bound = (forecast.Count * forecast.Count) + forecast.Count;
            for (int step = 0; seen.Count < distinct && step < bound; step++)
            {
                ForecastStep(result);
                if (!seen.Contains(forecast[0]))
                {
                    seen.Add(forecast[0]);
                }
            }
            seen.Clear();
        }
        else
        {
            while (result.Count < maximumLength)
            {
                ForecastStep(result);
            }
        }
        forecast.Clear();
    }

    private void ForecastStep(List<Combatant> result)
    {
        MultiTurnsOrderForecast(forecast);
        result.Add(forecast[0]);
        if (!invertTurnOrder)
        {
            forecast[0].Battle.TurnValueDummy = 0;
        }
    }

    private static int Distinct(List<Combatant> list)
    {
        int distinct = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list.IndexOf(list[i]) == i)
            {
                distinct++;
            }
        }
        return distinct;
    }

    /// <summary>The combatant's place in the coming order as text in the current language.</summary>
    public string GetTurnOrderInfo(Combatant combatant)
    {
        if (combatant == selectingCombatant)
        {
            return LanguageTexts.Text(turnOrderSelectingInfo);
        }
        if (mode == TurnBasedMode.MultiTurns)
        {
            GetTurnOrder(-1, infoOrder);
            int at = infoOrder.IndexOf(combatant);
            infoOrder.Clear();
            if (at >= 0)
            {
                return TextHelper.GetCounter(turnOrderCounter, at - 1);
            }
        }
        else
        {
            int at = turnOrder.IndexOf(combatant);
            if (at >= 0 && !turnOrder[at].Status.IsDead)
            {
                return TextHelper.GetCounter(turnOrderCounter, at);
            }
        }
        return LanguageTexts.Text(turnOrderNoneInfo);
    }

    /// <summary>Reads the fields, then the older mode keys and the older actions-per-turn layout.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("activeCommand"))
        {
            bool activeCommand = false;
            bool useMultiTurns = false;
            data.Get("activeCommand", ref activeCommand);
            data.Get("useMultiTurns", ref useMultiTurns);
            mode = activeCommand && useMultiTurns ? TurnBasedMode.MultiTurns
                : activeCommand ? TurnBasedMode.Active : TurnBasedMode.Classic;
        }
        actionsPerTurn.UpgradeOlder(data);
    }
}
