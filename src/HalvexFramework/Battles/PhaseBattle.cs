using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The phase system: in each battle turn the factions act one after the other in phases, ordered by a formula
/// value or a sort; within a phase the members act in their order, or the player picks who acts next. A classic
/// phase lets every member choose before the actions run; with an active command each action runs at once.
/// </summary>
public partial class PhaseBattle : ActionsPerTurnBattle, IEventStarter
{
    public bool activeCommand;
    public bool dynamicCombat;

    /// <summary>In dynamic combat: seconds between two action starts.</summary>
    public float minTimeBetween;

    public PhaseTurnStartType autoStartTurn = PhaseTurnStartType.PhaseEnd;

    /// <summary>Order the phases by a formula value per faction; else by the sorter.</summary>
    public bool calculatePhase;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int phaseFormulaID;

    public float initialValuePhase;

    /// <summary>A faction's value is the sum of its members' values; else the largest.</summary>
    public bool sumValues;

    public TypeSorter sorter = new(TypeSorting.Name);

    public bool calculateCombatantOrder;

    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int combatantOrderFormulaID;

    public float initialValueCombatantOrder;

    public TypeSorter combatantSorter = new(TypeSorting.None);

    public bool groupLeadersFirst;

    [StoredInline]
    public BattleMenuCall menuCall = new();

    /// <summary>Closing the menu with the keys cancels the member's choice.</summary>
    public bool battleMenuKeyBack;

    [StoredInline]
    public ChoosingBattleRules choosing = new();

    public ActionsPerTurnSettings actionsPerTurn = new();
    public ActionTimeSettings actionTime = new();
    public PhaseCombatantChoice combatantChoice = new();

    // The phases of this turn, the current one first, and the members of the current phase not yet picked.
    private readonly List<(int FactionID, List<Combatant> Members)> phaseOrder = [];
    private readonly List<Combatant> currentFaction = [];
    private bool hasCurrentFaction;
    private readonly List<Combatant> performedOrder = [];
    private readonly List<Combatant> playerControlled = [];
    private bool inPlayerSelection;
    private IPhaseChangeEvent? phaseEvent;
    private int phaseEventFlag;
    private Combatant? selectingCombatant;
    private int selectingCombatantIndex = -1;
    private int firstPhaseRounds = 1;
    private bool turnHasPhases;

    // Frames in which something was asked for, each answered one frame later, in order.
    private readonly PhaseBattleWaits waits = new();

    private readonly PhaseTurnOrder order = new();
    private readonly Func<List<Combatant>, float> factionValue;
    private readonly Notify turnEnd;
    private readonly Notify turnStart;
    private readonly Notify getNextAction;
    private readonly Notify startTurn;
    private readonly Notify endStartedTurn;
    private Combatant? startEndMember;

    public PhaseBattle()
    {
        endStartedTurn = EndStartedTurn;
        turnEnd = TurnEnd;
        turnStart = TurnStart;
        getNextAction = GetNextAction;
        startTurn = StartTurn;
        factionValue = GetFactionValue;
    }

    public override BattleSystemType Type => BattleSystemType.Phase;

    public override bool IsDynamicCombat => dynamicCombat;

    protected override ActionsPerTurnSettings ActionsPerTurn => actionsPerTurn;

    protected override ActionTimeSettings ActionTime => actionTime;

    protected override float MinTimeBetween => minTimeBetween;

    protected override bool ChoosesWhenQueueEmpty => activeCommand;

    protected override BattleSystemRules Rules => choosing.rules;

    public override Combatant? SelectingCombatant
    {
        get => selectingCombatant;
        set => selectingCombatant = value;
    }

    /// <summary>The faction of the current phase; -1 without one.</summary>
    public int CurrentFactionID => phaseOrder.Count > 0 ? phaseOrder[0].FactionID : -1;

    /// <summary>A phase-start or phase-end event is held.</summary>
    public bool PhaseEventRunning => phaseEvent != null;

    /// <summary>The player picks a member, or a player-controlled member chooses.</summary>
    public bool InPlayerSelection => inPlayerSelection;

    /// <summary>The members of the current phase not picked yet.</summary>
    public IReadOnlyList<Combatant> CurrentFaction => currentFaction;

    /// <summary>The player-controlled members of the current phase offered to the player.</summary>
    public IReadOnlyList<Combatant> PlayerControlled => playerControlled;

    /// <summary>The factions of the phases still to come in this turn, the current one first.</summary>
    public int PhaseCount => phaseOrder.Count;

    public int PhaseFactionID(int index) => phaseOrder[index].FactionID;

    /// <summary>The level's own phase cost when it has one, else the actions-per-turn cost of abilities.</summary>
    public override float GetAbilityActionCost(Combatant user, Abilities.ActiveAbility level, Game.VariableHandler? localVariables,
        Game.SelectedDataHandler? selectedData) =>
        level is { ownPhaseActionCost: true, phaseActionCostSetting: { } own }
            ? own.GetCost(user, localVariables, selectedData)
            : actionsPerTurn.GetAbilityCost(user, localVariables, selectedData);

    public override bool IsMenuBackAllowed =>
        combatantChoice.useCombatantChoice && !combatantChoice.autoSelect
        && (!combatantChoice.autoSelectOne || combatantChoice.HasEndPhase || currentFaction.Count > 0);

    /// <summary>No member of the current phase is left to pick; the flow then ends the phase.</summary>
    public void ClearCurrentFaction()
    {
        if (hasCurrentFaction)
        {
            currentFaction.Clear();
        }
    }

    public override bool UseControlMap() => TickSelectingControlMap(selectingControlMap, selectingCombatant);

    // Battle and turn start.

    public override void StartBattle(bool changed)
    {
        base.StartBattle(changed);
        // Waits of an earlier battle must not act in this one.
        waits.Clear();
        ClearDelayedFinishes();
        selectingCombatant = null;
        phaseEvent = null;
        phaseEventFlag = 0;
        inPlayerSelection = false;
        if (!changed)
        {
            firstPhaseRounds = AdvantageCondition(static condition => condition.firstPhase)?.firstPhaseRounds ?? 0;
        }
        StartTurn();
    }

    /// <summary>Builds the phases of a new battle turn and begins the first.</summary>
    public void StartTurn()
    {
        Battle battle = Halvex.Battle;
        if (!OpenTurn(battle, dynamicCombat))
        {
            return;
        }
        phaseOrder.Clear();
        currentFaction.Clear();
        hasCurrentFaction = false;
        order.Gather();
        order.OrderFactions(calculatePhase ? factionValue : null, sorter);

        GroupAdvantageType advantage = battle.Advantage;
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < order.Count; i++)
        {
            int factionID = order.FactionID(i);
            List<Combatant> members = order.Members(i);
            for (int j = 0; j < members.Count; j++)
            {
                CombatantBattle state = members[j].Battle;
                state.TurnState = CombatantTurnState.BeforeTurn;
                if (state.ReceiveActionsPerTurn)
                {
                    actionTime.SetActionTime(members[j]);
                    actionsPerTurn.SetActionsPerTurn(members[j]);
                }
            }
            bool first = firstPhaseRounds > 0
                && ((advantage == GroupAdvantageType.Player && factionID == active.FactionID)
                    || (advantage == GroupAdvantageType.Enemy && active.IsEnemy(factionID)));
            if (first)
            {
                phaseOrder.Insert(0, (factionID, members));
            }
            else
            {
                phaseOrder.Add((factionID, members));
            }
        }
        order.Clear();
        turnHasPhases = phaseOrder.Count > 0;
        if (firstPhaseRounds > 0)
        {
            firstPhaseRounds--;
        }
        NextPhase();
    }

    /// <summary>The faction's value: the sum or the largest of its living members' values, from 0.</summary>
    public float GetFactionValue(List<Combatant> members)
    {
        float value = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Combatant? member = members[i];
            if (member == null || member.Status.IsDead)
            {
                continue;
            }
            float memberValue = CalculateFormula(phaseFormulaID, initialValuePhase, member);
            value = sumValues ? value + memberValue : MathF.Max(value, memberValue);
        }
        return value;
    }

    /// <summary>Drops missing and dead members from the current phase and puts the rest in member order.</summary>
    public void CheckPhaseCombatants()
    {
        for (int i = currentFaction.Count - 1; i >= 0; i--)
        {
            if (currentFaction[i] == null || currentFaction[i].Status.IsDead)
            {
                currentFaction.RemoveAt(i);
            }
        }
        if (calculateCombatantOrder)
        {
            for (int i = 0; i < currentFaction.Count; i++)
            {
                currentFaction[i].Battle.TurnValue = CalculateFormula(combatantOrderFormulaID, initialValueCombatantOrder, currentFaction[i]);
            }
        }
        order.OrderMembers(currentFaction, calculateCombatantOrder, combatantSorter, groupLeadersFirst);
    }

    // Phase end and the phase change events.

    /// <summary>Ends the current phase: its members' turns, its end event, then the next phase or turn.</summary>
    public void NextPhase()
    {
        ClearPlayerChoice(true);
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning)
        {
            return;
        }
        if (hasCurrentFaction)
        {
            for (int i = 0; i < currentFaction.Count; i++)
            {
                Combatant member = currentFaction[i];
                CombatantTurnState state = member.Battle.TurnState;
                if (state == CombatantTurnState.InTurn)
                {
                    member.Actions.FinishedChoosing = true;
                    member.Actions.IsWaiting = false;
                    member.Battle.ReceiveActionsPerTurn = true;
                    AddPerformed(member);
                }
                else if (state == CombatantTurnState.BeforeTurn && autoStartTurn == PhaseTurnStartType.PhaseEnd)
                {
                    AddPerformed(member);
                }
            }
            currentFaction.Clear();
        }
        if (battle.Actions.Has)
        {
            PerformNextAction();
            return;
        }
        if (selectingCombatant is { Actions.IsChoosing: true } || battle.Actions.HasCasting || battle.Actions.HasActive)
        {
            Wait(PhaseBattleWait.NextPhase);
            return;
        }
        PerformingActions = false;
        phaseEventFlag = 2;
        if (hasCurrentFaction)
        {
            TurnEnd();
        }
        else
        {
            EventEnded();
        }
    }

    private void AddPerformed(Combatant combatant)
    {
        if (!performedOrder.Contains(combatant))
        {
            performedOrder.Add(combatant);
        }
    }

    // Ends the turns of the phase's members one after the other, then runs the phase-end event.
    private void TurnEnd()
    {
        while (performedOrder.Count > 0)
        {
            Combatant member = performedOrder[0];
            performedOrder.RemoveAt(0);
            if (member.Battle.TurnState == CombatantTurnState.BeforeTurn)
            {
                // A turn started without performing and ended, as the combatant's own start-end does, with a kept callback.
                startEndMember = member;
                member.Battle.StartTurn(false, endStartedTurn);
                return;
            }
            if (member.Battle.CanEndTurn)
            {
                member.Battle.EndTurn(turnEnd);
                return;
            }
        }
        PhaseEndEvent();
    }

    private void EndStartedTurn()
    {
        Combatant? member = startEndMember;
        startEndMember = null;
        if (member != null)
        {
            member.Battle.EndTurn(turnEnd);
        }
        else
        {
            TurnEnd();
        }
    }

    private void PhaseEndEvent()
    {
        if (phaseOrder.Count == 0)
        {
            EventEnded();
            return;
        }
        (int factionID, List<Combatant> members) = phaseOrder[0];
        phaseOrder.RemoveAt(0);
        StartPhaseEvent(Halvex.Factions?.Get(factionID)?.phaseEndAsset, members);
    }

    private void StartPhaseEvent(HalvexPhaseChangeEvent? asset, List<Combatant> members)
    {
        if (asset != null && FrameworkRun.Current.PhaseChangeEvents.Create(asset, members) is { } created)
        {
            phaseEvent = created;
            created.StartEvent(this);
            return;
        }
        EventEnded();
    }

    /// <summary>A phase change event ended: a beginning phase begins, an ended one leads to the next phase or turn.</summary>
    public void EventEnded()
    {
        int flag = phaseEventFlag;
        phaseEvent = null;
        if (flag == 1)
        {
            phaseEventFlag = 0;
            if (autoStartTurn == PhaseTurnStartType.PhaseStart)
            {
                for (int i = 0; i < currentFaction.Count; i++)
                {
                    AddPerformed(currentFaction[i]);
                }
                TurnStart();
            }
            else
            {
                GetNextAction();
            }
        }
        else if (flag == 2)
        {
            performedOrder.Clear();
            if (phaseOrder.Count == 0)
            {
                phaseEventFlag = 0;
                if (turnHasPhases)
                {
                    StartTurn();
                }
                else
                {
                    // Nobody to act while the battle goes on: the next turn is looked at next frame, not in this call.
                    Wait(PhaseBattleWait.StartTurn);
                }
                return;
            }
            phaseEventFlag = 1;
            List<Combatant> members = phaseOrder[0].Members;
            currentFaction.Clear();
            currentFaction.AddRange(members);
            hasCurrentFaction = true;
            CheckPhaseCombatants();
            StartPhaseEvent(Halvex.Factions?.Get(phaseOrder[0].FactionID)?.phaseStartAsset, members);
        }
    }

    // Starts the turns of the members in the performed order one after the other, then looks for the next member.
    private void TurnStart()
    {
        if (performedOrder.Count == 0)
        {
            GetNextAction();
            return;
        }
        Combatant member = performedOrder[0];
        performedOrder.RemoveAt(0);
        member.Battle.StartTurn(true, turnStart);
    }

    GameObject? IEventStarter.GameObject => Halvex.Battle.BattleArena?.GameObject;

    void IEventStarter.DontDestroy()
    {
        if (Halvex.Battle.BattleArena is IEventStarter arena)
        {
            arena.DontDestroy();
        }
    }

    void IEventStarter.OnSceneLoaded()
    {
        if (Halvex.Battle.BattleArena is IEventStarter arena)
        {
            arena.OnSceneLoaded();
        }
    }

    // Actions.

    public override void ActionAdded(BaseAction? action)
    {
        if (action?.User is { } user)
        {
            currentFaction.Remove(user);
        }
        inPlayerSelection = false;
        if (!activeCommand
            && (PerformingActions || !hasCurrentFaction || currentFaction.Count > 0
                || (selectingCombatant is { } selecting && (selecting.Actions.IsChoosing || selecting.Actions.CanChoose))))
        {
            GetNextAction();
            return;
        }
        ClearPlayerChoice(true);
        PerformingActions = true;
        PerformNextAction();
    }

    public override void ActionFinished(BaseAction? action)
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning)
        {
            return;
        }
        if (action == null || !action.notifiedFinished || battle.WaitForLastAction)
        {
            if (battle.Actions.Has)
            {
                Mark(action);
                PerformNextAction();
            }
            else if (activeCommand || phaseOrder.Count > 0)
            {
                Mark(action);
                if (!activeCommand)
                {
                    GetNextAction();
                }
                else if (selectingCombatant is { Battle.CanEndTurn: true } selecting)
                {
                    performedOrder.Remove(selecting);
                    selecting.Battle.EndTurn(getNextAction);
                }
                else
                {
                    GetNextAction();
                }
            }
            else if (!dynamicCombat || !(battle.Actions.HasCasting || battle.Actions.HasActive))
            {
                Mark(action);
                if (selectingCombatant is { Battle.CanEndTurn: true } selecting)
                {
                    performedOrder.Remove(selecting);
                    selecting.Battle.EndTurn(startTurn);
                }
                else
                {
                    StartTurn();
                }
            }
            return;
        }
        if (activeCommand && dynamicCombat && battle.Actions.Has)
        {
            Mark(action);
            PerformNextPerformable(battle, dynamicCombat, markFinished: true);
        }
    }

    public override void EndBattle() => combatantChoice.Close();

    // The frame.

    /// <summary>The battle menu keys, the choice keys, the phase change event, then the waits due this frame.</summary>
    public override void Tick()
    {
        MenuKeys();
        ChoiceKeys();
        if (phaseEvent is { Executing: true } running)
        {
            running.Tick(Time.deltaTime);
        }
        RunWaits();
        RunDelayedFinishes();
    }

    private void MenuKeys() =>
        BattleMenuKeys(autoCallBattleMenu ? null : selectingCombatant, battleMenuKey, battleMenuKeyCloses, battleMenuCancelCloses, battleMenuKeyBack);

    private void ChoiceKeys()
    {
        PhaseCombatantChoice choice = combatantChoice;
        if (!choice.useCombatantChoice || !choice.useKeys || !inPlayerSelection || !hasCurrentFaction
            || !(selectingCombatant is { IsPlayerControlled: true } || playerControlled.Count > 0))
        {
            return;
        }
        if (InputKeysSettings.Key(choice.endPhaseKeyID).GetButton())
        {
            choice.PlayEndPhaseClip();
            CombatantSelected(null);
        }
        else if (currentFaction.Count > 0 && InputKeysSettings.Key(choice.nextCombatantKeyID).GetButton())
        {
            choice.PlayChangeCombatantClip();
            int at = selectingCombatantIndex;
            CombatantSelected(at >= 0 && at < currentFaction.Count ? currentFaction[at] : currentFaction[0]);
        }
        else if (currentFaction.Count > 0 && InputKeysSettings.Key(choice.previousCombatantKeyID).GetButton())
        {
            choice.PlayChangeCombatantClip();
            int at = selectingCombatantIndex - 1;
            CombatantSelected(at >= 0 && at < currentFaction.Count ? currentFaction[at] : currentFaction[^1]);
        }
    }

    private void RunWaits()
    {
        int due = waits.CountDue();
        for (int i = 0; i < due && waits.TakeFirst(out PhaseBattleWait wait); i++)
        {
            switch (wait)
            {
                case PhaseBattleWait.NextAction:
                    GetNextAction2();
                    break;
                case PhaseBattleWait.NextPhase:
                    NextPhase();
                    break;
                default:
                    StartTurn();
                    break;
            }
        }
    }

    // Picking the next member.

    /// <summary>The next member is looked for one frame from now; every call makes a run of its own.</summary>
    public override void GetNextAction() => Wait(PhaseBattleWait.NextAction);

    private void Wait(PhaseBattleWait wait) => waits.Add(wait);

    private void GetNextAction2()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning || battle.WaitForLastAction)
        {
            return;
        }
        CheckPhaseCombatants();
        if (phaseOrder.Count == 0)
        {
            StartTurn();
            return;
        }
        if (selectingCombatant is { } selecting && selecting.Actions.CanChoose)
        {
            if (selecting.IsPlayerControlled)
            {
                inPlayerSelection = true;
            }
            SelectAction(selecting);
            return;
        }
        selectingCombatant = null;
        if (currentFaction.Count == 0)
        {
            NextPhase();
            return;
        }
        playerControlled.Clear();
        int canChoose = 0;
        bool offeredCanChoose = false;
        Combatant? forced = null;
        bool force = combatantChoice.useCombatantChoice && combatantChoice.forceAICombatants;
        for (int i = 0; i < currentFaction.Count; i++)
        {
            Combatant member = currentFaction[i];
            bool can = member.Actions.CanChoose;
            if (can)
            {
                canChoose++;
            }
            if (member.IsPlayerControlled)
            {
                playerControlled.Add(member);
                offeredCanChoose |= can;
                if (force && forced == null && member.IsAIControlled)
                {
                    forced = member;
                }
            }
        }
        if (canChoose == 0)
        {
            NextPhase();
            return;
        }
        Combatant next;
        if (forced != null)
        {
            currentFaction.Remove(forced);
            next = forced;
        }
        else if (playerControlled.Count > 0 && (groupAuto == null || groupAuto.Count == 0) && combatantChoice.useCombatantChoice
            // A dialog that offers nobody able to choose and no way to end the phase would wait for ever.
            && (offeredCanChoose || combatantChoice.HasEndPhase))
        {
            inPlayerSelection = true;
            combatantChoice.Show(playerControlled);
            return;
        }
        else
        {
            next = currentFaction[0];
            currentFaction.RemoveAt(0);
        }
        selectingCombatant = next;
        SelectAction(next);
    }

    private void SelectAction(Combatant? combatant)
    {
        if (combatant == null || !combatant.Actions.CanChoose)
        {
            Halvex.Battle.Actions.Add(null);
            return;
        }
        AddPerformed(combatant);
        Choose(combatant, combatant.Battle.TurnState != CombatantTurnState.InTurn, autoCallBattleMenu);
    }

    /// <summary>The member the player picked, or none to end the phase.</summary>
    public void CombatantSelected(Combatant? combatant)
    {
        if (selectingCombatant is { } selecting)
        {
            selecting.Battle.BattleMenu?.Close();
            selecting.Actions.IsWaiting = false;
            selecting.Actions.IsChoosing = false;
            CombatantCanceled(selecting, combatant == null);
        }
        ClearPlayerChoice(!combatantChoice.keepOpen || combatant == null);
        if (combatant != null)
        {
            int at = currentFaction.IndexOf(combatant);
            if (at < 0)
            {
                Halvex.Battle.Actions.Add(null);
                return;
            }
            selectingCombatant = combatant;
            selectingCombatantIndex = at;
            currentFaction.RemoveAt(at);
            SelectAction(combatant);
            return;
        }
        selectingCombatant = null;
        NextPhase();
    }

    private void ClearPlayerChoice(bool close)
    {
        playerControlled.Clear();
        if (close)
        {
            combatantChoice.Close();
        }
        selectingCombatantIndex = -1;
    }

    private void CombatantCanceled(Combatant user, bool unsetLatestTurn)
    {
        user.Battle.ActionTimeRunning = false;
        if (hasCurrentFaction && !currentFaction.Contains(user))
        {
            if (selectingCombatantIndex < 0 || selectingCombatantIndex > currentFaction.Count)
            {
                currentFaction.Add(user);
            }
            else
            {
                currentFaction.Insert(selectingCombatantIndex, user);
            }
        }
        if (user == selectingCombatant)
        {
            performedOrder.Remove(user);
            selectingCombatant = null;
            if (unsetLatestTurn)
            {
                Halvex.Battle.FireLatestTurn(null);
            }
        }
    }

    /// <summary>The player backed out of the member's battle menu: the member goes back and the choice is offered again.</summary>
    public override void BattleMenuCanceled(Combatant user)
    {
        inPlayerSelection = false;
        CombatantCanceled(user, true);
        GetNextAction();
    }

    public override bool CombatantClicked(Combatant combatant)
    {
        // A click while the list closes on a pick would choose a second member, whose menu the pick then closes.
        if (!inPlayerSelection || !combatantChoice.useCombatantChoice || !combatantChoice.allowClicking || combatant == null
            || !combatant.Actions.CanChoose || !currentFaction.Contains(combatant) || combatantChoice.ClosingOnPick)
        {
            return false;
        }
        if (!playerControlled.Contains(combatant)
            && (!combatantChoice.allowClickingWhileSelected || selectingCombatant is not { IsPlayerControlled: true } selecting
                || selecting == combatant || selecting.Battle.BattleMenu is not { } menu
                || menu.Mode is BattleMenuMode.Target or BattleMenuMode.Command))
        {
            return false;
        }
        CombatantSelected(combatant);
        return true;
    }

    public override void CombatantChanged(Combatant oldCombatant, Combatant newCombatant)
    {
        ChangeSelecting(ref selectingCombatant, performedOrder, oldCombatant, newCombatant);
        int offered = playerControlled.IndexOf(oldCombatant);
        if (offered >= 0)
        {
            if (newCombatant.IsPlayerControlled)
            {
                playerControlled[offered] = newCombatant;
            }
            else
            {
                playerControlled.RemoveAt(offered);
            }
        }
        Replace(currentFaction, oldCombatant, newCombatant);
        for (int i = 0; i < phaseOrder.Count; i++)
        {
            Replace(phaseOrder[i].Members, oldCombatant, newCombatant);
        }
    }

    private static void Replace(List<Combatant> list, Combatant oldCombatant, Combatant newCombatant)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == oldCombatant)
            {
                list[i] = newCombatant;
            }
        }
    }

    /// <summary>Reads the fields, then the older actions-per-turn layout and the older turn start flag.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        actionsPerTurn.UpgradeOlder(data);
        if (data.Contains<bool>("autoUseTurns"))
        {
            bool autoUseTurns = false;
            data.Get("autoUseTurns", ref autoUseTurns);
            autoStartTurn = autoUseTurns ? PhaseTurnStartType.PhaseEnd : PhaseTurnStartType.None;
        }
    }
}
