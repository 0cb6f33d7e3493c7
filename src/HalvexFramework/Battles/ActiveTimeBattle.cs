using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The active-time system: time bars fill in battle time by a formula; a combatant whose bar reaches its border
/// chooses, and its actions are performed when its bar allows. Time advances in ticks that alternate between
/// filling the bars and starting actions, and may pause while menus are open, someone chooses or actions run.
/// </summary>
public partial class ActiveTimeBattle : BaseBattle
{
    /// <summary>Actions may overlap.</summary>
    public bool dynamicCombat;

    /// <summary>In dynamic combat: seconds between an action's start and the report of its finish.</summary>
    public float minTimeBetween;

    /// <summary>The formula added to a bar at each time tick.</summary>
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int timeFormulaID;

    public float initialValueTime;

    /// <summary>The formula that gives a combatant's bar when it joins the battle.</summary>
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int startFormulaID;

    public float initialValueStart;

    /// <summary>The bar a player combatant needs to choose; reaching it starts its action time.</summary>
    public float menuBorder = 1000;

    /// <summary>The bar any other combatant needs to choose, and the time an end-turn action uses.</summary>
    public float actionBorder = 1000;

    /// <summary>The fullest a time bar gets, and the most the chosen actions of one bar may use.</summary>
    public float maxTimebar = 1000;

    /// <summary>Seconds of battle time per tick.</summary>
    public float tickInterval = 0.05f;

    public bool menuPause = true;
    public bool menuPauseCastTime;
    public bool choosingPause;
    public bool choosingPauseCastTime;
    public bool actionPause;
    public bool actionPauseCastTime;

    /// <summary>A combatant may choose several actions on one bar while their time fits.</summary>
    public bool multiChoice;

    /// <summary>Once a combatant's first queued action runs, all its queued actions run before its bar fills again.</summary>
    public bool useAllActions;

    public UseTimebarAction useTimebarAction = UseTimebarAction.ActionBorder;

    [StoredInline]
    public TurnMenuCall menuCall = new();

    [StoredInline]
    public ChoosingBattleRules choosing = new();

    public bool itemEndTurn = true;
    public float itemTimebarUse = 1000;
    public bool defendEndTurn = true;
    public float defendTimebarUse = 1000;
    public bool escapeEndTurn = true;
    public float escapeTimebarUse = 1000;
    public bool noneEndTurn = true;
    public float noneTimebarUse = 1000;
    public bool changeEndTurn = true;
    public float changeTimebarUse = 1000;
    public bool gridMoveEndTurn = true;
    public float gridMoveTimebarUse = 1000;

    public bool canAutoAttack = true;
    public bool blockAutoAttackMenu;

    public ActionTimeSettings actionTime = new();

    private float time;
    private int currentTick;
    private bool blockTick;
    private bool timeRunning;

    // The player combatants asked to choose that may still be choosing, in the order they were asked.
    private readonly List<Combatant> selectingCombatant = [];
    private readonly List<Combatant> live = [];

    /// <summary>Raised at the start of a battle and at the end of every frame's tick, for time bar displays.</summary>
    public event Notify? UpdateHUD;

    public override BattleSystemType Type => BattleSystemType.ActiveTime;

    public override bool IsDynamicCombat => dynamicCombat;

    /// <summary>Battle time gathered toward the next tick.</summary>
    public float Time => time;

    /// <summary>The tick that comes next: 0 fills the bars, 1 starts actions.</summary>
    public int CurrentTick => currentTick;

    public bool TimeRunning => timeRunning;

    /// <summary>Set by a battle event step: no bar fills and no cast time runs until it is cleared.</summary>
    public bool BlockTick
    {
        get => blockTick;
        set => blockTick = value;
    }

    public override bool CanChoose(Combatant combatant)
    {
        CombatantActions actions = combatant.Actions;
        if ((!multiChoice && actions.IsWaiting) || actions.FinishAttackQueue)
        {
            return false;
        }
        return combatant.Battle.UsedActionBar < maxTimebar && (!actionTime.useActionTime || combatant.Battle.ActionTime > 0);
    }

    public override bool CanDecreaseActionTime(Combatant combatant) => actionTime.CanDecrease(combatant);

    protected override BattleSystemRules Rules => choosing.rules;

    public override bool CanAutoAttack => canAutoAttack;

    public override bool MenuBlockAutoAttack => blockAutoAttackMenu;

    public override bool IsCastTimeTick
    {
        get
        {
            if (blockTick)
            {
                return false;
            }
            Battle battle = Halvex.Battle;
            return !(menuPause && menuPauseCastTime && battle.MenuActive)
                && !(choosingPause && choosingPauseCastTime && battle.HasChoosingCombatants)
                && !(actionPause && actionPauseCastTime && battle.Actions.HasActive);
        }
    }

    /// <summary>Whether time fills the bars now.</summary>
    public bool CanTick
    {
        get
        {
            if (blockTick)
            {
                return false;
            }
            Battle battle = Halvex.Battle;
            return !(menuPause && battle.MenuActive) && !(choosingPause && battle.HasChoosingCombatants)
                && !(actionPause && battle.Actions.HasActive);
        }
    }

    /// <summary>The first of the selecting list once it is cleaned; writing moves a listed combatant to the front.</summary>
    public override Combatant? SelectingCombatant
    {
        get
        {
            SelectingCombatantCheck();
            return selectingCombatant.Count > 0 ? selectingCombatant[0] : null;
        }
        set
        {
            if (value != null && selectingCombatant.Remove(value))
            {
                selectingCombatant.Insert(0, value);
            }
        }
    }

    /// <summary>The selecting list, first = the selecting combatant.</summary>
    public IReadOnlyList<Combatant> SelectingList => selectingCombatant;

    /// <summary>Drops every listed combatant that is gone, dead, no longer choosing or no longer the player's to command.</summary>
    public void SelectingCombatantCheck() =>
        selectingCombatant.RemoveAll(static c => c == null || c.Status.IsDead || !(c.Actions.IsPreChoosing || c.Actions.IsChoosing)
            || !c.IsPlayerControlled || c.IsAIControlled);

    public override float GetDefendActionCost(Combatant user) => defendEndTurn ? actionBorder : defendTimebarUse;

    public override float GetEscapeActionCost(Combatant user) => escapeEndTurn ? actionBorder : escapeTimebarUse;

    public override float GetNoneActionCost(Combatant user) => noneEndTurn ? actionBorder : noneTimebarUse;

    public override float GetChangeMemberActionCost(Combatant user) => changeEndTurn ? actionBorder : changeTimebarUse;

    public override float GetGridMoveActionCost(Combatant user) => gridMoveEndTurn ? actionBorder : gridMoveTimebarUse;

    /// <summary>The level's time: the action border when it ends the turn, else its own time bar use.</summary>
    public override float GetAbilityActionCost(Combatant user, Abilities.ActiveAbility level, Game.VariableHandler? localVariables,
        Game.SelectedDataHandler? selectedData) => level.endTurn ? actionBorder : level.timebarUse;

    /// <summary>The time an item action uses.</summary>
    public float GetItemActionCost() => itemEndTurn ? actionBorder : itemTimebarUse;

    public override bool UseControlMap()
    {
        if (!selectingControlMap)
        {
            return false;
        }
        SelectingCombatantCheck();
        if (selectingCombatant.Count > 0 && selectingCombatant[0] is { IsPlayerControlled: true, IsAIControlled: false } first)
        {
            first.ControlMapTick();
        }
        return true;
    }

    /// <summary>Starts ticking; the time gathered and the next tick carry over from the battle before.</summary>
    public override void StartBattle(bool changed)
    {
        base.StartBattle(changed);
        ClearDelayedFinishes();
        PerformingActions = false;
        selectingCombatant.Clear();
        timeRunning = true;
        UpdateHUD?.Invoke();
    }

    public override void EndBattle() => timeRunning = false;

    public override bool DoCombatantTick() => !timeRunning || CanTick;

    /// <summary>The menu keys, then the battle time: at most one tick per frame, the rest owed to the next frames.</summary>
    public override void Tick()
    {
        MenuKeys();
        // A menu left open as the last foe falls offers nothing to strike while its death plays out.
        if (Halvex.Battle.GetMenuUser() != null && BattleEnding.AllFoesFallen())
        {
            Halvex.Battle.ClearMenuUsers();
        }
        if (timeRunning)
        {
            time += Halvex.Game.DeltaBattleTime;
            if (time > tickInterval)
            {
                time -= tickInterval;
                if (currentTick == 0)
                {
                    TimeTick();
                }
                else
                {
                    ActionTick();
                }
                currentTick = currentTick == 0 ? 1 : 0;
            }
        }
        RunDelayedFinishes();
        UpdateHUD?.Invoke();
    }

    private void MenuKeys()
    {
        if (autoCallBattleMenu || selectingCombatant.Count == 0)
        {
            return;
        }
        if (InputKeysSettings.Key(battleMenuKey).GetButton())
        {
            SelectingCombatantCheck();
            if (selectingCombatant.Count > 0 && selectingCombatant[0] is { Actions.IsChoosing: true } first)
            {
                if (first.Battle.BattleMenu is not { IsOpen: true })
                {
                    first.Actions.Choose(false, true);
                }
                else if (battleMenuKeyCloses)
                {
                    CloseMenu(first);
                }
            }
        }
        else if (battleMenuCancelCloses && MenuCancel())
        {
            SelectingCombatantCheck();
            if (selectingCombatant.Count > 0 && selectingCombatant[0] is { Actions.IsChoosing: true } first
                && first.Battle.BattleMenu is { IsOpen: true, Mode: BattleMenuMode.List })
            {
                CloseMenu(first);
            }
        }
    }

    private void CloseMenu(Combatant combatant)
    {
        if (battleMenuKeyEndsTurn)
        {
            combatant.Battle.EndTurnCommand(false);
            selectingCombatant.Remove(combatant);
        }
        else
        {
            combatant.Battle.EndBattleMenu(false);
        }
    }

    /// <summary>Fills the bars of every living combatant in battle, in registry order.</summary>
    public void TimeTick()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning || !CanTick || battle.WaitForLastAction || Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        live.Clear();
        combatants.Get(live, true, Consider.No, Consider.Yes);
        TickGroup(live);
        live.Clear();
    }

    /// <summary>Fills each combatant's bar; at its border it chooses, and with its bar's time used up its turn moves on.</summary>
    public void TickGroup(List<Combatant> combatants)
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            Combatant combatant = combatants[i];
            combatant.Status.CheckDeath();
            CombatantActions actions = combatant.Actions;
            if (combatant.Status.IsDead || combatant.Status.Effects.BlockAllActions || actions.FinishAttackQueue)
            {
                continue;
            }
            CombatantBattle bar = combatant.Battle;
            if (bar.TimeBarRunning && bar.ActionBar < maxTimebar)
            {
                float before = bar.ActionBar;
                bar.ActionBar += GetTimeCalculation(combatant);
                if (before < menuBorder && menuBorder <= bar.ActionBar)
                {
                    actionTime.SetActionTime(combatant);
                }
            }
            if (bar.ActionBar > maxTimebar)
            {
                bar.ActionBar = maxTimebar;
            }
            bool player = combatant.IsPlayerControlled && !combatant.IsAIControlled;
            // The last foe's fall decides the battle only once its death has played: until then a hero whose bar
            // comes full would open a menu with nobody left to strike.
            if (bar.ActionBar >= (player ? menuBorder : actionBorder) && actions.CanChoose
                && !(combatant.IsPlayerControlled && BattleEnding.AllFoesFallen()))
            {
                bool newTurn = !actions.Fired;
                if (IsGroupAuto(combatant))
                {
                    actions.ChooseAuto(newTurn);
                }
                else
                {
                    if (player && !selectingCombatant.Contains(combatant))
                    {
                        selectingCombatant.Add(combatant);
                    }
                    actions.Choose(newTurn, autoCallBattleMenu);
                }
            }
            else if (!actions.IsChoosing && bar.UsedActionBar >= maxTimebar)
            {
                if (!actions.FinishedChoosing)
                {
                    bar.EndTurnCommand(true);
                }
                else if (actions.Count > 0 && !actions.Fired)
                {
                    actions.DequeueNextAction();
                }
            }
        }
    }

    /// <summary>Lets waiting actions start their casts, then performs the next action unless one is being performed.</summary>
    public void ActionTick()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning)
        {
            return;
        }
        battle.Actions.StartCasting();
        if (dynamicCombat || !PerformingActions)
        {
            PerformNextAction();
        }
    }

    protected internal override void PerformNextAction3()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning)
        {
            return;
        }
        // The queue may have emptied since the ask (its first action started a cast): nothing is performed then, and
        // the action ticks take the queue up again when the cast comes back.
        if (!battle.Actions.Has)
        {
            PerformingActions = false;
            return;
        }
        PerformingActions = true;
        BaseAction? action = battle.Actions.NextPerformable();
        if (action == null)
        {
            ActionFinished(null);
            return;
        }
        if (useAllActions && action.User is { } user && !action.IsType(ActionType.Death) && !action.IsType(ActionType.CounterAttack))
        {
            user.Actions.FinishAttackQueue = true;
        }
        if (!action.IsCasting())
        {
            PerformAction(action);
        }
        else if (dynamicCombat)
        {
            PerformingAction(action);
        }
        else
        {
            // The queue puts it back at its end when the cast is over; a later action tick performs it.
            ActionFinished(null);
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
        if (!battle.IsBattleRunning)
        {
            return;
        }
        if (action != null)
        {
            if (action.notifiedFinished && !battle.WaitForLastAction)
            {
                return;
            }
            action.notifiedFinished = true;
        }
        if (battle.Actions.Has)
        {
            PerformNextAction();
        }
        else
        {
            PerformingActions = false;
        }
    }

    /// <summary>What one time tick adds to the combatant's bar.</summary>
    public float GetTimeCalculation(Combatant combatant) => CalculateFormula(timeFormulaID, initialValueTime, combatant);

    /// <summary>The start formula's bar for the combatant, at most the fullest bar.</summary>
    public float GetStartBar(Combatant combatant) => Math.Min(CalculateFormula(startFormulaID, initialValueStart, combatant), maxTimebar);
}
