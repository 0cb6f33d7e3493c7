using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The single battle manager: the current battle system and the battle's course from start to end, with its parts
/// for the action queue, the gains, joining and the start, the end and outcome, looks and centres, the menu users
/// and choosing combatants, the control blocks, and the enemy name counters.
/// </summary>
public class Battle
{
    private int currentTurn;
    private readonly BattleCourse course = new();
    private readonly BattleGroupLimit groupLimit = new(0);
    private readonly BattleActionHandler actionHandler;
    private readonly List<IShortcut> loot = [];
    private readonly BattleGains gains;
    private BattleGridComponent? grid;

    // The parts, each with one job.
    private readonly BattleSystems systems;
    private readonly BattleJoining joining;
    private readonly BattleEnding ending;
    private readonly BattleRealTimeAreas realTimeAreas;
    private readonly BattleLooks looks;
    private readonly BattleMenuUsers menus;
    private readonly BattleControlBlocks control;
    private readonly BattlePerformRequests performRequests = new();
    private readonly ActionPool actionPool = new();
    private readonly BattleSaveData saveData;

    public Battle()
    {
        systems = new BattleSystems(this);
        joining = new BattleJoining(this, course);
        ending = new BattleEnding(this, course);
        realTimeAreas = new BattleRealTimeAreas(this);
        looks = new BattleLooks(this);
        menus = new BattleMenuUsers(this);
        control = new BattleControlBlocks(this);
        saveData = new BattleSaveData(this, groupLimit);
        actionHandler = new BattleActionHandler(this);
        gains = new BattleGains(this, loot);
        if (!Singleton.Claim(ref FrameworkRun.Current.battle, this))
        {
            return;
        }
        SetSettings(Halvex.BattleSystem);
        groupLimit.Restore(Halvex.GameSettings?.maxBattleGroup ?? 3);
    }

    public event Action? BattleStarted;

    public event Action? SystemChanged;

    public event Action? BattleEnded;

    public event Action<Combatant?>? EnemyKilled;

    public event Action<Combatant?>? LatestTurn;

    public event Action<Combatant?>? CombatantJoined;

    public event Action<Combatant?>? CombatantRemoved;

    public BattleSystemSettings? Settings => systems.Settings;

    /// <summary>The current battle system; none in the field.</summary>
    public BaseBattle? System => systems.Current;

    public BattleSystemType Type => systems.Type;

    /// <summary>The battle's kept action objects, which the shortcuts make their actions from.</summary>
    public ActionPool ActionPool => actionPool;

    public int Turn { get => currentTurn; set => currentTurn = value; }

    public bool InBattle => course.InBattle;

    public bool BattleEnd => course.BattleEnd;

    /// <summary>A system is set, the battle has started and not ended.</summary>
    public virtual bool IsBattleRunning => System != null && InBattle && !BattleEnd;

    public bool WaitForLastAction => ending.StoredOutcome != BattleOutcome.None;

    public bool CanEscape => joining.CanEscape;

    public GroupAdvantageType Advantage => joining.Advantage;

    public IBattleArena? BattleArena => joining.Arena;

    public BattleActionHandler Actions => actionHandler;

    /// <summary>The loot gained so far.</summary>
    public List<IShortcut> Loot => loot;

    /// <summary>The store of gains and its collection.</summary>
    public BattleGains Gains => gains;

    /// <summary>The scene around the battle; none answers nothing of that kind.</summary>
    public IBattleScene? Scene { get; set; }

    /// <summary>The battle settings' camera; none before the settings are loaded.</summary>
    public BattleCamera? Camera => Halvex.BattleSettings?.camera;

    internal BattleLooks Looks => looks;

    /// <summary>Where the battle stands in its course; its start and end move it on.</summary>
    internal BattleCourse Course => course;

    /// <summary>The real-time battle areas the player is in; the first entered starts a real-time battle, leaving the last ends it.</summary>
    public int RealTimeAreaCount
    {
        get => realTimeAreas.Count;
        set => realTimeAreas.Count = value;
    }

    /// <summary>The grid of a grid battle; none otherwise.</summary>
    public virtual BattleGridComponent? Grid
    {
        get => grid;
        set
        {
            if (value != grid)
            {
                grid = value;
                grid?.Init();
            }
        }
    }

    /// <summary>The most battle members a player group may have, at least 1; a change trims the player's battle groups.</summary>
    public int PlayerMaxBattleGroupSize
    {
        get => groupLimit.Size;
        set => groupLimit.Change(value);
    }

    /// <summary>The type of the current battle system; none in the field.</summary>
    public virtual BattleSystemType? RunningSystemType => System != null ? Type : null;

    /// <summary>Whether the battle takes place on a grid.</summary>
    public bool UsesGrid => Grid != null;

    /// <summary>The fullest time bar of an active-time battle.</summary>
    public virtual float MaxTimebar => Settings?.activeTime.maxTimebar ?? 0;

    /// <summary>The battle system asks for a facing choice at every turn end on a grid.</summary>
    public virtual bool GridTurnEndOrientation => System?.gridTurnEndOrientation ?? false;

    public bool IsType(BattleSystemType systemType) => RunningSystemType == systemType;

    public bool IsTurnBased => IsType(BattleSystemType.TurnBased);

    public bool IsActiveTime => IsType(BattleSystemType.ActiveTime);

    public virtual bool IsRealTime => IsType(BattleSystemType.RealTime);

    public bool IsPhase => IsType(BattleSystemType.Phase);

    /// <summary>A real-time battle of battle areas runs, which combatants of the player's group and of real-time groups join on registering.</summary>
    public virtual bool IsRealTimeArea => IsRealTime && realTimeAreas.Count > 0;

    public void SetSettings(BattleSystemSettings? battleSystem) => systems.SetSettings(battleSystem);

    // Forwarders to the current system, with the field's answers.

    public bool CanCounter => System?.CanCounter ?? Settings?.fieldMode.canCounter ?? true;

    public bool DeathImmediately => System?.DeathImmediately ?? true;

    public bool MenuBlockAutoAttack => System?.MenuBlockAutoAttack ?? false;

    public bool CanAutoAttack => IsBattleRunning && System!.CanAutoAttack;

    public bool DefendFirst => System?.DefendFirst ?? false;

    public bool IsCastTimeTick => System?.IsCastTimeTick ?? true;

    public bool IsDynamicCombat => System?.IsDynamicCombat ?? false;

    public bool CanChoose(Combatant combatant) => System?.CanChoose(combatant) ?? !combatant.Actions.IsWaiting;

    public virtual bool CanDecreaseActionTime(Combatant combatant) => System?.CanDecreaseActionTime(combatant) ?? false;

    public void SetDecisionTime(Combatant combatant) => System?.SetDecisionTime(combatant);

    public float GetDefendActionCost(Combatant user) => System?.GetDefendActionCost(user) ?? 0;

    public float GetEscapeActionCost(Combatant user) => System?.GetEscapeActionCost(user) ?? 0;

    public float GetNoneActionCost(Combatant user) => System?.GetNoneActionCost(user) ?? 0;

    public float GetChangeMemberActionCost(Combatant user) => System?.GetChangeMemberActionCost(user) ?? 0;

    public float GetGridMoveActionCost(Combatant user) => System?.GetGridMoveActionCost(user) ?? 0;

    /// <summary>Whether combatants tick their battle state now.</summary>
    public virtual bool DoCombatantTick => System?.DoCombatantTick() ?? true;

    public bool IsMenuBackAllowed => System?.IsMenuBackAllowed ?? true;

    public Combatant? SelectingCombatant => System?.SelectingCombatant;

    public void FireCombatantJoined(Combatant? combatant) => CombatantJoined?.Invoke(combatant);

    public void FireCombatantRemoved(Combatant combatant) => CombatantRemoved?.Invoke(combatant);

    public void FireLatestTurn(Combatant? combatant) => LatestTurn?.Invoke(combatant);

    public void FireEnemyKilled(Combatant combatant) => EnemyKilled?.Invoke(combatant);

    /// <summary>
    /// The battle's per-frame tick: the systems' delayed performs and the queue, with or without a battle; on a
    /// grid the running selection mode and the highlights' blink; in a battle the camera and the system, then a stored outcome once the queue allows it, leaving the arena and
    /// auto join.
    /// </summary>
    public void Tick()
    {
        if (Halvex.Game.Paused)
        {
            return;
        }
        actionPool.Keep(System);
        performRequests.Run();
        actionHandler.Tick();
        if (System is not { } system)
        {
            return;
        }
        if (Grid != null && !BattleEnd && Settings is { } settings)
        {
            settings.gridSettings.Tick();
            settings.gridHighlights.Tick();
        }
        if (!InBattle)
        {
            return;
        }
        Camera?.Tick();
        system.Tick();
        if (ending.IsStoredOutcomeDue(system))
        {
            course.MarkEnded();
            ending.CarryOutStored();
            return;
        }
        // Once the outcome is decided nobody joins: a victory carried out with a newcomer standing is no victory.
        if (BattleArena is { } arena && !ending.CheckLeftArena(system, arena) && ending.StoredOutcome == BattleOutcome.None)
        {
            joining.AutoJoin(arena);
        }
    }

    internal void RequestPerformNext(BaseBattle system) => performRequests.Request(system);

    /// <summary>Returns to the state without a battle; the advantage, escape, area count, gains and counters stay.</summary>
    public void ClearBattle() => ending.ClearBattle();

    /// <summary>Ends whatever runs, without an outcome.</summary>
    public void EndBattle() => ending.EndBattle();

    internal void OnBattleStarted() => BattleStarted?.Invoke();

    internal void OnBattleEnded() => BattleEnded?.Invoke();

    // The arena goes; the advantage it gave stays.
    internal void ClearArena() => joining.Arena = null;

    // Back in the field: no system and no turn.
    internal void DropSystem()
    {
        systems.Drop();
        currentTurn = 0;
    }

    internal void OnSystemChanged() => SystemChanged?.Invoke();

    /// <summary>Makes the system of the type current; another value keeps the current one. A system without move AI blocks it.</summary>
    public void SetType(BattleSystemType systemType) => systems.SetType(systemType);

    /// <summary>Moves a running battle to another system; nothing when none runs or the type is the current one.</summary>
    public void ChangeType(BattleSystemType systemType, bool clearActions, bool stopActions) => systems.ChangeType(systemType, clearActions, stopActions);

    /// <summary>Takes the arena and its grid; one roll decides both advantages.</summary>
    public void SetBattleArena(IBattleArena? arena) => joining.SetBattleArena(arena);

    internal static GroupAdvantageType RollAdvantage(IBattleArena arena, float roll, float max) => BattleJoining.RollAdvantage(arena, roll, max);

    public void Join(List<Combatant> list) => joining.Join(list);

    /// <summary>Adds a combatant before or during the battle: spot, and for a late joiner name counter, placement and look.</summary>
    public virtual void Join(Combatant combatant) => joining.Join(combatant);

    /// <summary>Starts the battle after its start event: gains, advantage or start bonuses, enemy counters, then the system.</summary>
    public void StartBattle(bool canEscape) => joining.StartBattle(canEscape);

    public void StartBonus(Combatant combatant) => System?.bonuses.StartBonus(combatant);

    public virtual void TurnBonus(Combatant combatant) => System?.bonuses.TurnBonus(combatant);

    public virtual void EndBonus(Combatant combatant) => System?.bonuses.EndBonus(combatant);

    public virtual void ReviveBonus(Combatant combatant) => System?.bonuses.ReviveBonus(combatant);

    /// <summary>Tidies the scene after a battle: animations back to idle, the in-battle hold of a real-time battle, the leader's respawn.</summary>
    public void ClearObjectsAndAnimations() => ending.ClearObjectsAndAnimations();

    // Looks and centres.

    /// <summary>Both sides face each other, dead or alive; without a user the active group's leader decides the sides.</summary>
    public void SetLooks(Combatant? user) => looks.SetLooks(user);

    /// <summary>The group faces the enemies' centre and the enemies the group's; nothing when either is empty.</summary>
    public void DoLookAt(Combatant? user, List<Combatant>? group, List<Combatant>? enemies) => looks.DoLookAt(user, group, enemies);

    /// <summary>The user faces the centre of the targets.</summary>
    public void DoLookAt(Combatant? user, List<Combatant>? targets) => looks.DoLookAt(user, targets);

    /// <summary>The average position of the combatants with a scene object; zero when none has one.</summary>
    public static Vector3 GetGroupCenterPosition(List<Combatant>? combatants) => BattleLooks.GetGroupCenterPosition(combatants);

    /// <summary>Each combatant not busy with an action, or the user, faces the position.</summary>
    public void GroupLookAt(Combatant? user, List<Combatant>? combatants, Vector3 position) => looks.GroupLookAt(user, combatants, position);

    public void UserLookAt(Combatant? user, Vector3 position) => looks.UserLookAt(user, position);

    /// <summary>The group centre object moved to the combatants' centre; unmoved when none counts, none when it never existed.</summary>
    public GameObject? GetGroupCenter(List<Combatant>? combatants) => looks.MoveGroupCenter(combatants, false);

    /// <summary>As <see cref="GetGroupCenter"/>, from the combatants' battle spots where they have one.</summary>
    public GameObject? GetGroupBaseCenter(List<Combatant>? combatants) => looks.MoveGroupCenter(combatants, true);

    /// <summary>The combatant centre object at the centre of the living combatants in battle; at zero when none counts.</summary>
    public GameObject GetCombatantCenter() => looks.GetCombatantCenter();

    /// <summary>The arena's scene object, or the combatant centre without one.</summary>
    public GameObject GetArenaCenter() => BattleArena?.GameObject ?? GetCombatantCenter();

    // Gains: the store lives in its handler.

    /// <summary>Empties the collected loot, experience and status-value gains.</summary>
    public void ClearGains() => gains.ClearGains();

    public bool HasGains => gains.HasGains;

    /// <summary>An enemy of the player was defeated: the kill counts, its gains are taken and it leaves the battle.</summary>
    public void EnemyDefeated(Combatant combatant) => gains.EnemyDefeated(combatant);

    public void GetGainsFrom(Combatant? combatant) => gains.GetGainsFrom(combatant);

    public void AddLoot(InventorySystem.ItemGain? item) => gains.AddLoot(item);

    public void AddExperienceReward(int statusID, int exp, int level, int classLevel) => gains.AddExperienceReward(statusID, exp, level, classLevel);

    public void AddNormalStatusValueReward(int statusID, int value) => gains.AddNormalStatusValueReward(statusID, value);

    public void CollectGains(bool collectLoot, bool collectExp, bool showGains, bool autoCloseControlable, bool useItemBox, bool itemBoxAddType,
        string itemBoxID, float autoClose, IWaitingEvent? baseEvent, int next) =>
        gains.CollectGains(collectLoot, collectExp, showGains, autoCloseControlable, useItemBox, itemBoxAddType, itemBoxID, autoClose, baseEvent, next);

    /// <summary>The battle's part of a save: the player's largest battle group and, as the save settings say, the gains not yet collected.</summary>
    public DataObject SaveGame() => saveData.SaveGame();

    /// <summary>Empties the gains, then restores the saved part; without data the largest battle group stays as it is.</summary>
    public void LoadGame(DataObject? data) => saveData.LoadGame(data);

    // Menu users and choosing combatants.

    public Combatant? GetMenuUser() => menus.GetMenuUser();

    /// <summary>Some combatant uses the battle menu.</summary>
    public virtual bool MenuActive => menus.MenuCount > 0;

    public int MenuCount => menus.MenuCount;

    public int MenuIndex => menus.MenuIndex;

    public virtual void AddMenuUser(Combatant combatant) => menus.AddMenuUser(combatant);

    public void CheckMenuIndex() => menus.CheckMenuIndex();

    public void RemoveMenuUser(Combatant combatant) => menus.RemoveMenuUser(combatant);

    /// <summary>Ends every open menu as cancelled; closing one may take its user off the list at once.</summary>
    public void ClearMenuUsers() => menus.ClearMenuUsers();

    public void ChangeMenuUserIndex(int change) => menus.ChangeMenuUserIndex(change);

    public void ChangeMenuAbilityLevel(int change) => GetMenuUser()?.Battle.BattleMenu?.ChangeAbilityLevel(change);

    public virtual void BattleMenuCanceled(Combatant user) => System?.BattleMenuCanceled(user);

    /// <summary>Takes the combatant out of the current system's turn order; nothing without a system.</summary>
    public virtual void RemoveFromOrder(Combatant combatant) => System?.RemoveFromOrder(combatant);

    /// <summary>Moves the combatant in the current system's turn order; nothing without a system.</summary>
    public virtual void OrderChange(Combatant combatant, int change) => System?.OrderChange(combatant, change);

    /// <summary>Hands player control to the selecting combatant for its turn, or with <paramref name="reset"/> back to the leader.</summary>
    public virtual void TransferPlayerControl(Combatant? combatant, bool reset) => control.TransferPlayerControl(combatant, reset);

    public void AddChoosingCombatant(Combatant combatant) => menus.AddChoosingCombatant(combatant);

    public void RemoveChoosingCombatant(Combatant combatant) => menus.RemoveChoosingCombatant(combatant);

    public bool HasChoosingCombatants => menus.HasChoosingCombatants;

    public void ClearChoosingCombatants() => menus.ClearChoosingCombatants();

    public bool CombatantClicked(Combatant combatant) => menus.CombatantClicked(combatant);

    public bool CombatantCursorOver(Combatant? combatant) => menus.CombatantCursorOver(combatant);

    public Combatant? CursorOverCombatant => menus.CursorOverCombatant;

    public void ResetCursorOverCombatant() => menus.ResetCursorOverCombatant();

    /// <summary>Whether the running battle's target selection runs; true counts one up, false one down, never below 0.</summary>
    public virtual bool IsTargetSelectionActive
    {
        get => menus.IsTargetSelectionActive;
        set => menus.CountTargetSelection(value);
    }

    /// <summary>Whether battle info texts show now: in the field or in the current system, as the battle texts say.</summary>
    public bool DisplayInfoTexts => systems.DisplayInfoTexts;

    /// <summary>Whether the action queue is performing an action.</summary>
    public virtual bool HasActiveAction => actionHandler.HasActive;

    // Control blocks: the holds the owners keep, and the counted calls.

    /// <summary>The player and camera blocks the current system keeps for the whole battle.</summary>
    public Hold HoldBattleBlock() => control.HoldBattleBlock();

    /// <summary>The player and camera blocks the current system keeps while any action runs.</summary>
    public Hold HoldAllActionsBlock() => control.HoldAllActionsBlock();

    /// <summary>The player and camera blocks kept while the player's action runs; a member switch moves them with the player.</summary>
    public Hold HoldPlayerActionsBlock() => control.HoldPlayerActionsBlock();

    /// <summary>Gives back what an action's player-actions hold took, or the block a member switch moved to its user.</summary>
    public void GiveBackPlayerActionsBlock(ref Hold own, bool took, bool isPlayer) => control.GiveBackPlayerActionsBlock(ref own, took, isPlayer);

    /// <summary>The player and camera blocks kept while a battle menu is open.</summary>
    public Hold HoldBattleMenuBlock() => control.HoldBattleMenuBlock();

    /// <summary>The move AI block, when the current system does not allow the move AI.</summary>
    public Hold HoldMoveAIBlock() => control.HoldMoveAIBlock();

    /// <summary>Gives back the move AI block the battle's system took when it was set.</summary>
    public void GiveBackSystemMoveAIBlock() => systems.GiveBackMoveAIBlock();

    public void DoBattleBlock(int add) => control.DoBattleBlock(add);

    public void DoAllActionsBlock(int add) => control.DoAllActionsBlock(add);

    public void DoPlayerActionsBlock(int add) => control.DoPlayerActionsBlock(add);

    public void DoBattleMenuBlock(int add) => control.DoBattleMenuBlock(add);

    /// <summary>+1 blocks the move AI when the current system does not allow it; −1 releases a block taken so.</summary>
    public void DoMoveAIBlock(int add) => control.DoMoveAIBlock(add);

    /// <summary>−1 lifts the battle-long block for the combatant during the part of its turn, +1 restores what it lifted.</summary>
    public virtual void AllowPlayerTurnControl(int add, Combatant? combatant, AllowTurnControl state) => control.AllowPlayerTurnControl(add, combatant, state);

    /// <summary>Whether the combatant's move AI may act now.</summary>
    public bool CanUseMoveAI(Combatant combatant) => control.CanUseMoveAI(combatant);

    // The battle's end.

    /// <summary>Decides victory or defeat after deaths; a decided outcome waits for the queue unless the system ends at once.</summary>
    public void CheckBattleEnd() => ending.CheckBattleEnd();

    /// <summary>Whether no enemy of the player's leader in battle, outside the player's group, is alive.</summary>
    public bool IsAllEnemiesDefeated() => BattleEnding.IsAllEnemiesDefeated();

    /// <summary>Ends the running battle with the outcome, at once when the system and the queue allow it, else when the queue does.</summary>
    public void EndBattle(BattleOutcome outcome) => ending.EndBattle(outcome);

    /// <summary>Drops a stored outcome; the battle runs on.</summary>
    public void CancelBattleEnd() => ending.CancelBattleEnd();

    /// <summary>The outcome decided and waiting for the queue; none when nothing waits.</summary>
    public BattleOutcome StoredOutcome => ending.StoredOutcome;

    public void BattleVictory() => ending.BattleVictory();

    public void BattleLost() => ending.BattleLost();

    /// <summary>Ends the battle as escaped, whatever is queued.</summary>
    public virtual void BattleEscaped() => ending.BattleEscaped();

    public void BattleLeftArena() => ending.BattleLeftArena();

    /// <summary>Takes the combatant out of the battle: its battle state, object, spot, leadership, queued actions and menus.</summary>
    public virtual void RemoveCombatant(Combatant combatant, bool died) => joining.RemoveCombatant(combatant, died);

    /// <summary>A battle member was exchanged: the old one's actions go, the system and the player's control follow the new one.</summary>
    public void CombatantChanged(Combatant oldCombatant, Combatant? newCombatant) => joining.CombatantChanged(oldCombatant, newCombatant);
}
