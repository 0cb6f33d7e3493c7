using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Each chosen combatant uses an action of the configured kind: added as a chosen action, queued as its forced next
/// action, or run at once as a sub action of the battle event's action; optionally with time between the users and
/// waiting for the sub actions.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UseBattleActionStep : BaseEventStep
{
    public bool useNextFail;
    public int nextFail = -1;

    public ActionSelection actionSettings = new();
    public bool checkTime = true;
    public bool noUseCosts;
    public bool noTimeConsume;
    public bool checkCanUse;
    public bool checkInRange;
    public bool onlyCanTarget;
    public bool blockBattleCamera;

    public BattleActionAddType addType = BattleActionAddType.Try;
    public bool newTurn;
    public NextBattleActionChange nextActionChange = NextBattleActionChange.Add;
    public bool subActionShareVariables;
    public bool subActionShareFoundObjects;
    public bool subActionWait;
    public bool subActionWaitBetween;

    public EventObjectSetting userObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    public bool setTarget;
    public bool forceTargets;
    public EventObjectSetting? targetObject;

    // The run: one at a time per step object; the lists are kept for the next run.
    private BaseEvent? running;
    private readonly List<Combatant> users = [];
    private bool hasUsers;
    private int index;
    private int passed;
    private bool wait;
    private readonly List<BaseAction> fired = [];
    private bool tracksFired;
    private ActionFinished? finishedCallback;
    // A sub action may end while it is handed on; the run then goes on by itself.
    private bool handing;

    /// <summary>Older data queued the action as the user's next action by a flag.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool addNextAction = false;
        data.Get("addNextAction", ref addNextAction);
        if (addNextAction)
        {
            addType = BattleActionAddType.NextAction;
        }
    }

    private bool SubActions => addType == BattleActionAddType.SubAction;

    public override void Execute(BaseEvent baseEvent)
    {
        running = baseEvent;
        index = 0;
        passed = 0;
        users.Clear();
        userObject.GetCombatant(baseEvent, users);
        hasUsers = true;
        wait = waitBetween;
        fired.Clear();
        tracksFired = SubActions && (subActionWait || subActionWaitBetween);
        if (tracksFired && subActionWait)
        {
            wait = true;
        }
        if (users.Count == 0)
        {
            DropUsers();
            baseEvent.StepFinished(useNextFail ? nextFail : next);
            return;
        }
        Continue(baseEvent);
        if (!wait)
        {
            Finish(baseEvent);
        }
    }

    public override void Continue(BaseEvent baseEvent)
    {
        if (!hasUsers || baseEvent != running)
        {
            return;
        }
        bool added = false;
        bool firedSub = false;
        if (index < users.Count && users[index] is { } user)
        {
            BaseAction? action = MakeAction(baseEvent, user);
            if (action != null)
            {
                passed++;
                added = Hand(baseEvent, user, action, out firedSub);
            }
        }
        index++;
        if (index < users.Count)
        {
            if (firedSub && subActionWaitBetween)
            {
                return;
            }
            if (added && timeBetween > 0)
            {
                baseEvent.StartContinue(timeBetween, this);
                return;
            }
            Continue(baseEvent);
            return;
        }
        if (SubActions && subActionWait && fired.Count > 0)
        {
            return;
        }
        DropUsers();
        if (wait)
        {
            Finish(baseEvent);
        }
    }

    // The action of the user after the checks; none passes the user over.
    private BaseAction? MakeAction(BaseEvent baseEvent, Combatant user)
    {
        BaseAction? action = actionSettings.GetAction(user, checkTime, !noUseCosts, blockBattleCamera);
        if (action == null)
        {
            return null;
        }
        if (noUseCosts)
        {
            action.ConsumeDone = true;
        }
        if (noTimeConsume)
        {
            action.ConsumeTime = false;
        }
        if (setTarget && (action is AbilityAction || action is ItemAction))
        {
            if (targetObject != null)
            {
                action.target ??= [];
                action.target.Clear();
                targetObject.GetCombatant(baseEvent, action.target);
            }
            else
            {
                ReportMissing("targetObject", baseEvent, "the action keeps the targets it chose");
            }
            action.forceFoundTargets = forceTargets;
        }
        if (onlyCanTarget)
        {
            action.CheckCanTarget();
        }
        if (checkCanUse)
        {
            action.PerformCheckTargets();
            if (!action.CanUse())
            {
                return null;
            }
        }
        if (checkInRange && !action.InRange())
        {
            return null;
        }
        return action;
    }

    // Hands the action on by the add type; false when nothing took it. A fired sub action the run waits for is told apart.
    private bool Hand(BaseEvent baseEvent, Combatant user, BaseAction action, out bool waitsForSub)
    {
        waitsForSub = false;
        switch (addType)
        {
            case BattleActionAddType.NextAction:
                user.Actions.AddNextAction(action, nextActionChange);
                return true;
            case BattleActionAddType.SubAction:
                if ((baseEvent as BattleEvent)?.Action is not { } parent)
                {
                    return false;
                }
                if (tracksFired)
                {
                    action.subActionFinishedCallback = finishedCallback ??= SubActionFinished;
                    fired.Add(action);
                }
                handing = true;
                try
                {
                    parent.AddSubAction(action, subActionShareVariables, subActionShareFoundObjects);
                }
                finally
                {
                    handing = false;
                }
                // A sub action that ended at once has already been taken off the list.
                waitsForSub = tracksFired && fired.Contains(action);
                return true;
            default:
                user.Actions.Add(action, newTurn);
                return true;
        }
    }

    /// <summary>A fired sub action finished: the run goes on with the next user, or the step finishes after the last one.</summary>
    public void SubActionFinished(BaseAction action)
    {
        if (running == null || !fired.Remove(action) || handing)
        {
            return;
        }
        BaseEvent baseEvent = running;
        bool usersRemain = hasUsers && index < users.Count;
        if (subActionWait && fired.Count == 0 && !usersRemain)
        {
            if (hasUsers)
            {
                DropUsers();
                Finish(baseEvent);
            }
            return;
        }
        if (subActionWaitBetween && usersRemain)
        {
            if (timeBetween > 0)
            {
                baseEvent.StartContinue(timeBetween, this);
            }
            else
            {
                Continue(baseEvent);
            }
        }
    }

    private void DropUsers()
    {
        users.Clear();
        hasUsers = false;
        index = 0;
    }

    private void Finish(BaseEvent baseEvent)
    {
        int to = !useNextFail || passed > 0 ? next : nextFail;
        if (baseEvent.Executing)
        {
            baseEvent.StepFinished(to);
        }
    }

    public override int GetNextCount() => useNextFail ? 2 : 1;

    public override string GetNextName(int index) => useNextFail && index == 1 ? "Failed" : "Next";

    public override int GetNext(int index) => useNextFail && index == 1 ? nextFail : next;

    public override void SetNext(int index, int next)
    {
        if (useNextFail && index == 1)
        {
            nextFail = next;
        }
        else
        {
            this.next = next;
        }
    }

    public override string GetNodeDetails() => userObject.GetInfoText() + ": " + actionSettings.GetInfoText();
}
