using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's action queue: chosen actions wait here, casting actions count down in their own list, performing
/// actions run in the active list, and deaths at once and late joins run beside the turn logic. Outside a battle
/// an added action is performed at once.
/// </summary>
public class BattleActionHandler
{
    private readonly Battle battle;
    private readonly List<BaseAction> actionList = [];
    private readonly List<BaseAction> activeActions = [];
    private readonly List<BaseAction> specialActions = [];
    private readonly List<BaseAction> castingActions = [];
    private readonly HashSet<BaseAction> moved = [];

    public BattleActionHandler(Battle battle)
    {
        this.battle = battle;
    }

    /// <summary>The queue is not empty.</summary>
    public bool Has => actionList.Count > 0;

    public bool HasActive => activeActions.Count > 0;

    public bool HasCasting => castingActions.Count > 0;

    /// <summary>The waiting queue, front first.</summary>
    public IReadOnlyList<BaseAction> Queued => actionList;

    public IReadOnlyList<BaseAction> Active => activeActions;

    public IReadOnlyList<BaseAction> Special => specialActions;

    public IReadOnlyList<BaseAction> Casting => castingActions;

    public bool IsLatestActive(BaseAction action) => activeActions.Count > 0 && activeActions[^1] == action;

    /// <summary>Some action of the list is of one of the kinds.</summary>
    public static bool Contains(List<BaseAction> list, params ActionType[] types)
    {
        foreach (BaseAction action in list)
        {
            foreach (ActionType type in types)
            {
                if (action.IsType(type))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool IsImmediate => battle.System is not { } system || system.DeathImmediately;

    private bool IsImmediateDeath(BaseAction action) => action is DeathAction { natural: true } && IsImmediate;

    private static bool IsDeathOrJoin(BaseAction action) => action.IsType(ActionType.Death) || action.IsType(ActionType.Join);

    private static bool IsDeathOrJoin(List<BaseAction> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (IsDeathOrJoin(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    public void Add(BaseAction? action)
    {
        if (battle.System is not { } system)
        {
            AddOutside(action);
            return;
        }
        if (battle.BattleEnd)
        {
            return;
        }
        if (action != null)
        {
            action.CheckTargetAggressive();
            action.ActionAdded();
            if (action is DefendAction && system.DefendFirst)
            {
                actionList.Insert(0, action);
            }
            else
            {
                actionList.Add(action);
            }
        }
        system.ActionAdded(action);
    }

    private void AddOutside(BaseAction? action)
    {
        if (action == null)
        {
            return;
        }
        action.ActionAdded();
        if (!action.IsCasting())
        {
            action.PerformAction();
        }
    }

    /// <summary>Puts an action first: a death, a counter attack or a join; a death at once and a join run now.</summary>
    public void Unshift(BaseAction? action)
    {
        if (battle.System is not { } system)
        {
            AddOutside(action);
            return;
        }
        if (battle.BattleEnd || action == null)
        {
            return;
        }
        action.ActionAdded();
        if (IsImmediateDeath(action) || action is JoinBattleAction)
        {
            action.PerformAction();
            return;
        }
        action.CheckTargetAggressive();
        actionList.Insert(0, action);
        system.ActionUnshifted(action);
    }

    /// <summary>Takes the first action that can be performed now out of the queue; a dead user's actions other than its death are dropped.</summary>
    public BaseAction? NextPerformable()
    {
        bool grid = battle.Grid != null;
        for (int i = 0; i < actionList.Count; i++)
        {
            BaseAction action = actionList[i];
            if (action.User is not { } user)
            {
                continue;
            }
            user.Status.CheckDeath();
            bool death = action.IsType(ActionType.Death);
            if (user.Status.IsDead && !death)
            {
                RemoveUnperformed(i);
                i--;
                continue;
            }
            bool ready = action.IsCasted || (user.Actions.ActionState == CombatantActionState.Available
                && (death || action.IsType(ActionType.CounterAttack) || user.Actions.AllowPerformingAction(action.autoAttackFlag)));
            if (ready && (grid || (action.InRange() && !action.moveToTarget)))
            {
                actionList.RemoveAt(i);
                return action;
            }
        }
        return null;
    }

    /// <summary>Lets queued actions whose users allow it start casting; they move to the casting list.</summary>
    public void StartCasting()
    {
        for (int i = 0; i < actionList.Count; i++)
        {
            BaseAction action = actionList[i];
            if (action.User is not { } user)
            {
                continue;
            }
            user.Status.CheckDeath();
            if (user.Status.IsDead && !action.IsType(ActionType.Death))
            {
                RemoveUnperformed(i);
                i--;
            }
            else if (user.Actions.AllowPerformingAction(action.autoAttackFlag) && action.IsCasting())
            {
                int at = actionList.IndexOf(action);
                if (at >= 0)
                {
                    actionList.RemoveAt(at);
                    if (at <= i)
                    {
                        i--;
                    }
                }
            }
        }
    }

    public void ActionCasted(BaseAction action)
    {
        if (battle.System is not { } system)
        {
            action.PerformAction();
        }
        else if (IsImmediateDeath(action) || action is JoinBattleAction)
        {
            action.PerformAction();
        }
        else if (system.Type == BattleSystemType.ActiveTime && !system.IsDynamicCombat)
        {
            castingActions.Remove(action);
            actionList.Add(action);
        }
        else
        {
            system.PerformAction(action);
        }
    }

    public void AddCasting(BaseAction action)
    {
        if (!castingActions.Contains(action))
        {
            castingActions.Add(action);
        }
    }

    public void RemoveCasting(BaseAction action) => castingActions.Remove(action);

    public void AddActive(BaseAction? action)
    {
        if (action == null)
        {
            return;
        }
        castingActions.Remove(action);
        if (IsImmediateDeath(action) || action is JoinBattleAction)
        {
            specialActions.Add(action);
        }
        else
        {
            activeActions.Add(action);
        }
        Halvex.Control.Cursor?.ShowInAction(action);
    }

    public void RemoveActive(BaseAction? action)
    {
        if (action == null)
        {
            return;
        }
        if (IsImmediateDeath(action) || action is JoinBattleAction)
        {
            specialActions.Remove(action);
        }
        else
        {
            activeActions.Remove(action);
            if (activeActions.Count == 0)
            {
                battle.Camera?.SetLatestUser(null, null);
            }
        }
        Halvex.Control.Cursor?.RemoveInAction(action);
    }

    /// <summary>Tells the system that the action ended; deaths at once and joins never count as a turn's action.</summary>
    public void Finished(BaseAction? action)
    {
        if (battle.System is not { } system || (action != null && (IsImmediateDeath(action) || action is JoinBattleAction)))
        {
            return;
        }
        system.ActionFinished(action);
    }

    /// <summary>Whether a decided outcome may be carried out now.</summary>
    public bool CanEndBattle(bool endImmediately)
    {
        if (endImmediately)
        {
            return !IsDeathOrJoin(actionList) && !IsDeathOrJoin(specialActions) && !IsDeathOrJoin(activeActions);
        }
        if (specialActions.Count > 0 || activeActions.Count > 0)
        {
            return false;
        }
        return actionList.Count == 0 || !IsDeathOrJoin(actionList);
    }

    public void Remove(BaseAction action) => actionList.Remove(action);

    /// <summary>Drops the user's queued actions but its counter attacks and deaths.</summary>
    public void RemoveFromUser(Combatant combatant)
    {
        if (!IsChangeable)
        {
            return;
        }
        for (int i = actionList.Count - 1; i >= 0; i--)
        {
            BaseAction action = actionList[i];
            if (action.User == combatant && !action.IsType(ActionType.CounterAttack) && !action.IsType(ActionType.Death))
            {
                RemoveUnperformed(i);
            }
        }
        combatant.Actions.Removed();
    }

    /// <summary>Counter attacks on the combatant are dropped; other queued actions only lose it as a target.</summary>
    public void RemoveTarget(Combatant combatant)
    {
        if (!IsChangeable)
        {
            return;
        }
        for (int i = actionList.Count - 1; i >= 0; i--)
        {
            BaseAction action = actionList[i];
            if (!action.HasTarget(combatant) || action.IsType(ActionType.Death))
            {
                continue;
            }
            if (action.IsType(ActionType.CounterAttack))
            {
                actionList.RemoveAt(i);
            }
            else
            {
                action.RemoveTarget(combatant);
            }
        }
    }

    /// <summary>
    /// Moves each movable queued action of the user by the change, once, within the queue. Forward moves walk
    /// from the back and backward moves from the front, so consecutive actions all move and keep their order.
    /// </summary>
    public void ChangeOrderFromUser(Combatant combatant, int change)
    {
        if (!IsChangeable || change == 0)
        {
            return;
        }
        moved.Clear();
        int step = change > 0 ? -1 : 1;
        for (int i = change > 0 ? actionList.Count - 1 : 0; i >= 0 && i < actionList.Count; i += step)
        {
            BaseAction action = actionList[i];
            if (action.User != combatant || action.IsType(ActionType.CounterAttack) || action.IsType(ActionType.Death)
                || !moved.Add(action))
            {
                continue;
            }
            actionList.RemoveAt(i);
            actionList.Insert(Math.Clamp(i + change, 0, actionList.Count), action);
        }
        moved.Clear();
    }

    private bool IsChangeable => battle.System != null && !battle.BattleEnd;

    /// <summary>
    /// Empties the queue, the active and the special list for a battle's start; casting goes on. What they held ends
    /// where it stood and goes back to the pool, so none of it runs on unticked, holding its blocks.
    /// </summary>
    public void Clear()
    {
        Drop(actionList);
        Drop(specialActions);
        Drop(activeActions);
    }

    /// <summary>
    /// The battle is over: every action it holds, queued, casting or running, ends where it stands and goes back to the
    /// pool; a running one lets its event go and gives back its blocks, so nothing of it runs on into the field.
    /// </summary>
    public void EndAll()
    {
        Clear();
        Drop(castingActions);
    }

    private void Drop(List<BaseAction> list)
    {
        if (list.Count == 0)
        {
            return;
        }
        bool active = list == activeActions;
        // Letting an action go may reach the queue again; each is out of its list before.
        while (list.Count > 0)
        {
            BaseAction action = list[^1];
            list.RemoveAt(list.Count - 1);
            action.Drop();
            Halvex.Control.Cursor?.RemoveInAction(action);
            battle.ActionPool.Return(action);
        }
        if (active)
        {
            battle.Camera?.SetLatestUser(null, null);
        }
    }

    public void ClearStack()
    {
        for (int i = actionList.Count - 1; i >= 0; i--)
        {
            RemoveUnperformed(i);
        }
    }

    // A queued action that will never run lets go of its walk, so no cell stays marked for a move nobody makes, and
    // goes back to the pool: nothing else holds it once queued.
    private void RemoveUnperformed(int index)
    {
        BaseAction action = actionList[index];
        actionList.RemoveAt(index);
        action.GridPath = null;
        battle.ActionPool.Return(action);
    }

    public void StopActiveActions()
    {
        for (int i = 0; i < activeActions.Count; i++)
        {
            activeActions[i].StopAction();
        }
    }

    public void StopActiveActions(Combatant user)
    {
        for (int i = 0; i < activeActions.Count; i++)
        {
            if (activeActions[i].User == user)
            {
                activeActions[i].StopAction();
            }
        }
    }

    /// <summary>Walks the movers, the special and the active actions; an action that ends during the walk does not make another skip its tick.</summary>
    public void Tick()
    {
        for (int i = 0; i < actionList.Count; i++)
        {
            if (actionList[i].moveToTarget)
            {
                actionList[i].MoveAITick();
            }
        }
        TickList(specialActions);
        TickList(activeActions);
    }

    private static void TickList(List<BaseAction> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            BaseAction action = list[i];
            action.Tick();
            // An action that left the list during its tick (or took earlier ones with it) must not push the next
            // one out of the walk: resume right after the position the ticked action now has, or where it was.
            int at = i < list.Count && list[i] == action ? i : list.IndexOf(action);
            i = at >= 0 ? at : i - 1;
        }
    }
}
