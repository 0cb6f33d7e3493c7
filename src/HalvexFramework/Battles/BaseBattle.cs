using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>
/// A battle system: the settings every system shares and the operations through which the battle, its queue, the
/// actions, the combatants and the controls consult and drive it. The system objects live for the whole run and
/// keep their state between battles. Keys of the data that no field reads are written back as they were read.
/// </summary>
public abstract class BaseBattle : BaseRetainedData
{
    public BattleControlBlock playerControl = BattleControlBlock.None;
    public AllowTurnControl playerControlAllowTurn = AllowTurnControl.None;
    public bool playerBattleMenu;
    public bool transferPlayerControl;

    public BattleControlBlock cameraControl = BattleControlBlock.None;
    public AllowTurnControl cameraControlAllowTurn = AllowTurnControl.None;
    public bool cameraBattleMenu;

    public AIDecisionTime aiDecisionTime = new();

    public bool allowMoveAI;
    public bool blockInBattleMoveAI;
    public bool allowInTurnMoveAI;
    public bool useMoveAIRange = true;
    public Utilities.Range moveAIRange = new(50);

    public HalvexBattleStartEvent? startEvent;
    public HalvexBattleEndEvent? victoryEvent;
    public HalvexBattleEndEvent? escapeEvent;
    public HalvexBattleEndEvent? defeatEvent;
    public HalvexBattleEndEvent? leaveArenaEvent;

    public bool useLeaveArena;
    public Utilities.Range leaveArenaRange = new(20);

    public bool gainsUseInventoryAddType = true;
    public bool gainsCollectImmediately;
    public CollectBattleGainsSettings? collectGains;
    public bool gainsDropItems;
    public bool gainsDropAI;
    public bool gainsDropRecipes;
    public bool gainsDropMoney;

    public AutoGridMoveType playerAutoGridMove = AutoGridMoveType.None;
    public bool gridTurnEndOrientation;

    public BattleBonuses bonuses = new();

    /// <summary>The other battle members of a group whose player chose auto; each chooses by AI once.</summary>
    protected List<Combatant>? groupAuto;

    // Finish reports that dynamic combat holds back, each with the game time it is due at.
    private readonly List<(BaseAction Action, double Due)> delayedFinishes = [];

    /// <summary>The system's kind.</summary>
    public abstract BattleSystemType Type { get; }

    public virtual bool IsDynamicCombat => true;

    public virtual bool CanChoose(Combatant combatant) => true;

    public virtual bool CanDecreaseActionTime(Combatant combatant) => false;

    /// <summary>The system's own rules; none for a system that keeps the defaults.</summary>
    protected virtual BattleSystemRules? Rules => null;

    public virtual bool CanCounter => Rules?.canCounter ?? true;

    public virtual bool DeathImmediately => Rules?.deathImmediately ?? false;

    public virtual bool EndImmediately => Rules?.endImmediately ?? false;

    public virtual bool IsMenuBackAllowed => false;

    public virtual bool MenuBlockAutoAttack => true;

    public virtual bool CanAutoAttack => false;

    public virtual bool DefeatOnPlayerDeath => Rules?.defeatPlayerDead ?? false;

    public virtual bool DefendFirst => Rules?.defendFirst ?? false;

    public virtual bool IsCastTimeTick => true;

    /// <summary>The combatant whose choice is current.</summary>
    public virtual Combatant? SelectingCombatant
    {
        get => null;
        set
        {
        }
    }

    /// <summary>Sets an AI-controlled combatant's decision time from its own settings or the system's.</summary>
    public virtual void SetDecisionTime(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        AIDecisionTime time = combatant.Setting is { ownAIDecisionTime: true, aiDecisionTime: { } own } ? own : aiDecisionTime;
        combatant.AI.DecisionTime = time.GetTime(combatant);
    }

    public virtual float GetDefendActionCost(Combatant user) => 0;

    public virtual float GetEscapeActionCost(Combatant user) => 0;

    public virtual float GetNoneActionCost(Combatant user) => 0;

    public virtual float GetChangeMemberActionCost(Combatant user) => 0;

    public virtual float GetGridMoveActionCost(Combatant user) => 0;

    /// <summary>What one use of the ability level costs in this system; 0 for a system without action costs.</summary>
    public virtual float GetAbilityActionCost(Combatant user, Abilities.ActiveAbility level, Game.VariableHandler? localVariables,
        Game.SelectedDataHandler? selectedData) => 0;

    public virtual void BattleMenuCanceled(Combatant user)
    {
    }

    public virtual bool CombatantClicked(Combatant combatant) => false;

    public virtual bool UseControlMap() => false;

    /// <summary>
    /// Of the battle's advantage, its player group condition when that gives the system's first turns, else its
    /// enemy group condition when that does; none without an advantage.
    /// </summary>
    protected static GroupAdvantage? AdvantageCondition(Func<GroupAdvantage, bool> givesFirst)
    {
        BattleAdvantage? advantage = Halvex.Battle.Advantage switch
        {
            GroupAdvantageType.Player => Halvex.BattleSettings?.playerAdvantage,
            GroupAdvantageType.Enemy => Halvex.BattleSettings?.enemyAdvantage,
            _ => null,
        };
        if (advantage == null)
        {
            return null;
        }
        if (givesFirst(advantage.playerGroupCondition))
        {
            return advantage.playerGroupCondition;
        }
        return givesFirst(advantage.enemyGroupCondition) ? advantage.enemyGroupCondition : null;
    }

    /// <summary>Marks the action's end as handled by the system.</summary>
    protected static void Mark(BaseAction? action)
    {
        if (action != null)
        {
            action.notifiedFinished = true;
        }
    }

    /// <summary>
    /// A death waits in the queue. One that comes at a turn's end, after the turn's actions (a poison's tick, found by
    /// the end check at the next turn's start), is performed before that turn starts or clears the queue: an outcome
    /// decided meanwhile waits for it, and nothing else would perform it.
    /// </summary>
    protected static bool HasQueuedDeath(Battle battle)
    {
        IReadOnlyList<BaseAction> queued = battle.Actions.Queued;
        for (int i = 0; i < queued.Count; i++)
        {
            if (queued[i].IsType(ActionType.Death))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The opening of a battle turn of a turn-taking system: the battle checks for its end; a queued death is
    /// performed first, with nobody selecting; an ended battle or one waiting for its last action opens no turn.
    /// Otherwise the turn counter goes up and, outside dynamic combat, the waiting actions are dropped.
    /// </summary>
    protected bool OpenTurn(Battle battle, bool dynamicCombat)
    {
        battle.CheckBattleEnd();
        if (battle.IsBattleRunning && HasQueuedDeath(battle))
        {
            // Nobody selects meanwhile, so the death's finish comes back here and not to a second end of someone's turn.
            SelectingCombatant = null;
            PerformingActions = true;
            PerformNextAction();
            return false;
        }
        if (battle.BattleEnd || battle.WaitForLastAction)
        {
            return false;
        }
        battle.Turn += 1;
        PerformingActions = false;
        if (!dynamicCombat)
        {
            battle.Actions.ClearStack();
        }
        return true;
    }

    /// <summary>The queued actions are being performed, not chosen.</summary>
    protected bool PerformingActions { get; set; }

    /// <summary>
    /// Performs the next performable action of the queue: one not casting at once, a casting one only reported as
    /// performing in dynamic combat; none reports that nothing was performed. Marked, the action's finish counts as handled.
    /// </summary>
    protected void PerformNextPerformable(Battle battle, bool dynamicCombat, bool markFinished)
    {
        BaseAction? action = battle.Actions.NextPerformable();
        if (action == null)
        {
            ActionFinished(null);
            return;
        }
        if (markFinished)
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

    /// <summary>The combatant starts choosing: by AI when its group chose auto, else itself, its battle menu called as set.</summary>
    protected void Choose(Combatant combatant, bool newTurn, bool callBattleMenu)
    {
        if (IsGroupAuto(combatant))
        {
            combatant.Actions.ChooseAuto(newTurn);
        }
        else
        {
            combatant.Actions.Choose(newTurn, callBattleMenu);
        }
    }

    /// <summary>A system formula for the combatant as user and target.</summary>
    protected static float CalculateFormula(int formulaID, float initialValue, Combatant combatant)
    {
        var call = FormulaCall.Rent(initialValue, combatant, combatant, null, null);
        try
        {
            return FloatValue.CalculateFormula(formulaID, call);
        }
        finally
        {
            FormulaCall.Return(call);
        }
    }

    /// <summary>The menu controls' cancel key fired this frame.</summary>
    protected static bool MenuCancel() => Halvex.GameControls?.menuControls.CancelKey.GetButton() ?? false;

    /// <summary>With <paramref name="use"/>, the selecting player combatant's control maps are ticked in place of the player's.</summary>
    protected static bool TickSelectingControlMap(bool use, Combatant? selecting)
    {
        if (!use)
        {
            return false;
        }
        if (selecting is { IsPlayerControlled: true, IsAIControlled: false })
        {
            selecting.ControlMapTick();
        }
        return true;
    }

    /// <summary>
    /// The battle menu keys of a system whose menu is not called by itself (none given when it is): the menu key
    /// opens the choosing player's closed menu, or closes an open one as set; the cancel key closes it at its top
    /// list as set. Closing cancels the choice when <paramref name="cancelChoice"/> is set.
    /// </summary>
    protected static void BattleMenuKeys(Combatant? selecting, int battleMenuKey, bool keyCloses, bool cancelCloses, bool cancelChoice)
    {
        if (selecting == null)
        {
            return;
        }
        if (Controls.InputKeysSettings.Key(battleMenuKey).GetButton())
        {
            if (!IsMenuChooser(selecting))
            {
                return;
            }
            if (selecting.Battle.BattleMenu is not { IsOpen: true })
            {
                selecting.Actions.Choose(false, true);
            }
            else if (keyCloses)
            {
                selecting.Battle.EndBattleMenu(cancelChoice);
            }
        }
        else if (cancelCloses && MenuCancel() && IsMenuChooser(selecting)
            && selecting.Battle.BattleMenu is { IsOpen: true, Mode: BattleMenuMode.List })
        {
            selecting.Battle.EndBattleMenu(cancelChoice);
        }
    }

    private static bool IsMenuChooser(Combatant combatant) =>
        !combatant.Status.IsDead && combatant.Actions.IsChoosing && combatant.IsPlayerControlled && !combatant.IsAIControlled;

    /// <summary>Starts the battle, or with <paramref name="changed"/> takes over a running one; the group-auto list is emptied.</summary>
    public virtual void StartBattle(bool changed) => groupAuto = null;

    public virtual void RemoveFromOrder(Combatant combatant)
    {
    }

    public virtual void OrderChange(Combatant combatant, int change)
    {
    }

    public virtual void CombatantChanged(Combatant oldCombatant, Combatant newCombatant)
    {
    }

    public virtual void Tick()
    {
    }

    public virtual bool DoCombatantTick() => true;

    public virtual void ActionAdded(BaseAction? action)
    {
    }

    public virtual void ActionUnshifted(BaseAction action)
    {
    }

    /// <summary>Performs the next performable action, or advances the system when there is none.</summary>
    protected internal abstract void PerformNextAction3();

    public virtual void PerformingAction(BaseAction action)
    {
    }

    public virtual void ActionFinished(BaseAction? action)
    {
    }

    public virtual void EndBattle()
    {
    }

    /// <summary>Performs the next action one frame from now; every call makes a run of its own.</summary>
    public void PerformNextAction() => Halvex.Battle.RequestPerformNext(this);

    /// <summary>Starts the action and reports it performing; without one, reports that nothing was performed.</summary>
    public void PerformAction(BaseAction? action)
    {
        if (action != null)
        {
            action.PerformAction();
            PerformingAction(action);
        }
        else
        {
            ActionFinished(null);
        }
    }

    /// <summary>
    /// The dynamic-combat finish of a performing action: at once without a delay, else reported once the seconds
    /// of game time have passed (<see cref="RunDelayedFinishes"/>). An action already marked performing is ignored.
    /// </summary>
    protected void ReportPerforming(BaseAction action, float minTimeBetween)
    {
        if (action.isPerforming)
        {
            return;
        }
        action.isPerforming = true;
        if (minTimeBetween > 0)
        {
            delayedFinishes.Add((action, Time.timeAsDouble + minTimeBetween));
        }
        else
        {
            ActionFinished(action);
        }
    }

    /// <summary>Reports the held-back finishes that are due; a finish added while they run waits for its own time.</summary>
    protected void RunDelayedFinishes()
    {
        double now = Time.timeAsDouble;
        for (int i = 0; i < delayedFinishes.Count;)
        {
            (BaseAction action, double due) = delayedFinishes[i];
            if (due <= now)
            {
                delayedFinishes.RemoveAt(i);
                ActionFinished(action);
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Drops the held-back finishes of an earlier battle.</summary>
    protected void ClearDelayedFinishes() => delayedFinishes.Clear();

    /// <summary>Whether a held-back finish of the action is still to be reported.</summary>
    internal bool HoldsFinish(BaseAction action)
    {
        for (int i = 0; i < delayedFinishes.Count; i++)
        {
            if (delayedFinishes[i].Action == action)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The other battle members of the combatant's group choose by AI once each.</summary>
    public void SetGroupAuto(Combatant combatant)
    {
        groupAuto = new List<Combatant>(combatant.Group.GetBattle());
        groupAuto.Remove(combatant);
    }

    /// <summary>Whether the combatant still chooses by AI for the group; asking takes it off the list.</summary>
    public bool IsGroupAuto(Combatant combatant) => groupAuto != null && groupAuto.Remove(combatant);

    /// <summary>Reads the fields, then the older gains keys.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("gainsStack"))
        {
            data.Get("gainsStack", ref gainsUseInventoryAddType);
        }
        if (gainsCollectImmediately && data.Contains<bool>("gainsShowText"))
        {
            var old = new DataObject();
            CopyBool(data, old, "gainsShowText", "display");
            CopyBool(data, old, "gainsAutoClose", "autoClose");
            if (data.Contains<float>("gainsAutoCloseTime"))
            {
                float time = 0;
                data.Get("gainsAutoCloseTime", ref time);
                old.Set("closeTime", time);
            }
            CopyBool(data, old, "gainsAutoCloseBlockAccept", "blockAccept");
            collectGains = new CollectBattleGainsSettings();
            collectGains.SetData(old);
        }
    }

    private static void CopyBool(DataObject from, DataObject to, string oldKey, string key)
    {
        if (from.Contains<bool>(oldKey))
        {
            bool value = false;
            from.Get(oldKey, ref value);
            to.Set(key, value);
        }
    }
}
