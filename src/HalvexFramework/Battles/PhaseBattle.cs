using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The phase system: in each battle turn the factions act one after the other in phases, ordered by a formula
/// value or a sort; within a phase the members act in their order, or the player picks who acts next. A classic
/// phase lets every member choose before the actions run; with an active command each action runs at once.
/// </summary>
public partial class PhaseBattle : BaseBattle, IEventStarter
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

    public bool autoCallBattleMenu = true;

    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int battleMenuKey;

    public bool battleMenuCancelCloses;
    public bool battleMenuKeyCloses;

    /// <summary>Closing the menu with the keys cancels the member's choice.</summary>
    public bool battleMenuKeyBack;

    public bool canCounter = true;
    public bool defeatPlayerDead;
    public bool deathImmediately;
    public bool endImmediately;
    public bool defendFirst;

    /// <summary>During a battle the selecting member's control maps are used instead of the player's.</summary>
    public bool selectingControlMap;

    public ActionsPerTurnSettings actionsPerTurn = new();
    public ActionTimeSettings actionTime = new();
    public PhaseCombatantChoice combatantChoice = new();

    // The phases of this turn, the current one first, and the members of the current phase not yet picked.
    private readonly List<(int FactionID, List<Combatant> Members)> phaseOrder = [];
    private readonly List<Combatant> currentFaction = [];
    private bool hasCurrentFaction;
    private readonly List<Combatant> performedOrder = [];
    private readonly List<Combatant> playerControlled = [];
    private bool performingActions;
    private bool inPlayerSelection;
    private IPhaseChangeEvent? phaseEvent;
    private int phaseEventFlag;
    private Combatant? selectingCombatant;
    private int selectingCombatantIndex = -1;
    private int firstPhaseRounds = 1;
    private bool turnHasPhases;

    // Frames in which something was asked for, each answered one frame later, in order.
    private readonly List<(int Frame, PhaseBattleWait Wait)> waits = [];

    // Kept lists and comparers, so a turn allocates nothing once they have grown.
    private readonly List<Combatant> live = [];
    private readonly List<List<Combatant>> memberLists = [];
    private int usedMemberLists;
    private readonly List<(int FactionID, List<Combatant> Members, float Value)> factions = [];
    private readonly TurnSorter[] turnSorters = [new(false), new(false, true)];
    private readonly IComparer<Combatant>[] combatantSorters =
        [new NameCombatantSorter(false), new NameCombatantSorter(true), new IDCombatantSorter(false), new IDCombatantSorter(true)];
    private readonly LeadersFirstSorter leadersFirst = new();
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
    }

    public override BattleSystemType Type => BattleSystemType.Phase;

    public override bool IsDynamicCombat => dynamicCombat;

    public override bool CanChoose(Combatant combatant) => HasActionsLeft(combatant, actionTime);

    public override bool CanDecreaseActionTime(Combatant combatant) => actionTime.CanDecrease(combatant);

    public override bool CanCounter => canCounter;

    public override bool DeathImmediately => deathImmediately;

    public override bool EndImmediately => endImmediately;

    public override bool DefeatOnPlayerDeath => defeatPlayerDead;

    public override bool DefendFirst => defendFirst;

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

    public override float GetDefendActionCost(Combatant user) => actionsPerTurn.GetDefendCost(user);

    public override float GetEscapeActionCost(Combatant user) => actionsPerTurn.GetEscapeCost(user);

    public override float GetNoneActionCost(Combatant user) => actionsPerTurn.GetNoneCost(user);

    public override float GetChangeMemberActionCost(Combatant user) => actionsPerTurn.GetChangeMemberCost(user);

    public override float GetGridMoveActionCost(Combatant user) => actionsPerTurn.GetGridMoveCost(user);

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
        battle.CheckBattleEnd();
        if (battle.IsRunning && HasQueuedDeath(battle))
        {
            // Nobody selects meanwhile, so the death's finish comes back here and not to a second end of someone's turn.
            selectingCombatant = null;
            performingActions = true;
            PerformNextAction();
            return;
        }
        if (battle.BattleEnd || battle.WaitForLastAction)
        {
            return;
        }
        battle.Turn += 1;
        performingActions = false;
        phaseOrder.Clear();
        currentFaction.Clear();
        hasCurrentFaction = false;
        if (!dynamicCombat)
        {
            battle.Actions.ClearStack();
        }

        live.Clear();
        Halvex.Game.Combatants?.Get(live, true, Consider.No, Consider.Yes);
        usedMemberLists = 0;
        factions.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            Combatant combatant = live[i];
            int factionID = combatant.HasGroup ? combatant.Group.FactionID : 0;
            int at = FactionIndex(factionID);
            if (at < 0)
            {
                at = factions.Count;
                factions.Add((factionID, NextMemberList(), 0));
            }
            factions[at].Members.Add(combatant);
        }
        live.Clear();
        OrderFactions();

        GroupAdvantageType advantage = battle.Advantage;
        Group active = Halvex.Game.ActiveGroup;
        for (int i = 0; i < factions.Count; i++)
        {
            (int factionID, List<Combatant> members, _) = factions[i];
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
        factions.Clear();
        turnHasPhases = phaseOrder.Count > 0;
        if (firstPhaseRounds > 0)
        {
            firstPhaseRounds--;
        }
        NextPhase();
    }

    private int FactionIndex(int factionID)
    {
        for (int i = 0; i < factions.Count; i++)
        {
            if (factions[i].FactionID == factionID)
            {
                return i;
            }
        }
        return -1;
    }

    private List<Combatant> NextMemberList()
    {
        if (usedMemberLists == memberLists.Count)
        {
            memberLists.Add([]);
        }
        List<Combatant> list = memberLists[usedMemberLists++];
        list.Clear();
        return list;
    }

    // Factions by value, higher first, or by the sorter; ties keep the order of the registry.
    private void OrderFactions()
    {
        if (calculatePhase)
        {
            for (int i = 0; i < factions.Count; i++)
            {
                factions[i] = (factions[i].FactionID, factions[i].Members, GetFactionValue(factions[i].Members));
            }
            SortFactions(static (a, b) => b.Value.CompareTo(a.Value));
            return;
        }
        switch (sorter.sorting)
        {
            case TypeSorting.Name:
                SortFactions(sorter.invert ? static (a, b) => CompareNames(b.FactionID, a.FactionID) : static (a, b) => CompareNames(a.FactionID, b.FactionID));
                break;
            case TypeSorting.ID:
                SortFactions(sorter.invert ? static (a, b) => b.FactionID.CompareTo(a.FactionID) : static (a, b) => a.FactionID.CompareTo(b.FactionID));
                break;
            default:
                if (sorter.invert)
                {
                    factions.Reverse();
                }
                break;
        }
    }

    private static int CompareNames(int a, int b) =>
        string.Compare(Halvex.Factions?.GetName(a), Halvex.Factions?.GetName(b), StringComparison.CurrentCulture);

    private void SortFactions(Func<(int FactionID, List<Combatant> Members, float Value), (int FactionID, List<Combatant> Members, float Value), int> compare)
    {
        for (int i = 1; i < factions.Count; i++)
        {
            (int FactionID, List<Combatant> Members, float Value) entry = factions[i];
            int j = i - 1;
            while (j >= 0 && compare(factions[j], entry) > 0)
            {
                factions[j + 1] = factions[j];
                j--;
            }
            factions[j + 1] = entry;
        }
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
            float memberValue = Calculate(phaseFormulaID, initialValuePhase, member);
            value = sumValues ? value + memberValue : MathF.Max(value, memberValue);
        }
        return value;
    }

    private static float Calculate(int formulaID, float initial, Combatant combatant)
    {
        var call = FormulaCall.Rent(initial, combatant, combatant, null, null);
        try
        {
            return FloatValue.CalculateFormula(formulaID, call);
        }
        finally
        {
            FormulaCall.Return(call);
        }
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
                currentFaction[i].Battle.TurnValue = Calculate(combatantOrderFormulaID, initialValueCombatantOrder, currentFaction[i]);
            }
            TurnSorter.Sort(currentFaction, turnSorters[groupLeadersFirst ? 1 : 0]);
            return;
        }
        switch (combatantSorter.sorting)
        {
            case TypeSorting.Name:
                TurnSorter.Sort(currentFaction, combatantSorters[combatantSorter.invert ? 1 : 0]);
                break;
            case TypeSorting.ID:
                TurnSorter.Sort(currentFaction, combatantSorters[combatantSorter.invert ? 3 : 2]);
                break;
            default:
                if (combatantSorter.invert)
                {
                    currentFaction.Reverse();
                }
                break;
        }
        if (groupLeadersFirst)
        {
            TurnSorter.Sort(currentFaction, leadersFirst);
        }
    }

    // Phase end and the phase change events.

    /// <summary>Ends the current phase: its members' turns, its end event, then the next phase or turn.</summary>
    public void NextPhase()
    {
        ClearPlayerChoice(true);
        Battle battle = Halvex.Battle;
        if (!battle.IsRunning)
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
        performingActions = false;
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
            && (performingActions || !hasCurrentFaction || currentFaction.Count > 0
                || (selectingCombatant is { } selecting && (selecting.Actions.IsChoosing || selecting.Actions.CanChoose))))
        {
            GetNextAction();
            return;
        }
        ClearPlayerChoice(true);
        performingActions = true;
        PerformNextAction();
    }

    protected internal override void PerformNextAction3()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsRunning)
        {
            return;
        }
        if (battle.Actions.Has)
        {
            PerformNext(battle, false);
        }
        else if (activeCommand)
        {
            GetNextAction();
        }
    }

    // Takes the next performable action: performs it, hands a casting one on in dynamic combat, or reports none.
    private void PerformNext(Battle battle, bool mark)
    {
        BaseAction? action = battle.Actions.NextPerformable();
        if (action == null)
        {
            ActionFinished(null);
            return;
        }
        if (mark)
        {
            action.notifiedFinished = true;
        }
        if (!action.IsCasting())
        {
            PerformAction(action);
        }
        else if (dynamicCombat)
        {
            PerformingAction(action);
        }
    }

    public override void PerformingAction(BaseAction action)
    {
        if (dynamicCombat)
        {
            ReportPerforming(action, minTimeBetween);
        }
    }

    public override void ActionFinished(BaseAction? action)
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsRunning)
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
            PerformNext(battle, true);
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

    // Waits of earlier frames run in order; those made while running wait for the next frame.
    private void RunWaits()
    {
        int frame = Time.frameCount;
        int ready = 0;
        while (ready < waits.Count && waits[ready].Frame < frame)
        {
            ready++;
        }
        for (int i = 0; i < ready; i++)
        {
            // Taken off first, so a wait that ends the battle leaves no stale entry behind.
            PhaseBattleWait wait = waits[0].Wait;
            waits.RemoveAt(0);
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
