using System.Globalization;
using Engine.Content;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Quests;

/// <summary>
/// One task of a quest in play: its status and three trackers. An inactive task listens with its activate tracker,
/// an active one with its finish and fail trackers, an ended one with none. A task of a quest that is only shown
/// (not added) takes its statuses and nothing else: no listening, rewards, events, notices or console lines.
/// </summary>
public partial class QuestTask : QuestPlayContent, ISaveData
{
    private readonly QuestTaskSetting setting;
    private readonly Quest owner;
    private readonly bool register;

    private QuestStatusType status = QuestStatusType.Inactive;
    private TaskReq activateRequirements = null!;
    private TaskReq finishRequirements = null!;
    private TaskReq failRequirements = null!;
    private bool registered;

    /// <summary>The quest's markers include this task's; the quest HUD toggles it; not saved.</summary>
    public bool showMarker = true;

    public QuestTask(int taskID, bool register, Quest owner)
    {
        setting = Halvex.QuestTasks?.Get(taskID) ?? new QuestTaskSetting();
        this.owner = owner;
        this.register = register;
        InitRequirements();
    }

    public QuestTaskSetting Setting => setting;

    public QuestStatusType Status => status;

    public TaskReq ActivateRequirements => activateRequirements;

    public TaskReq FinishRequirements => finishRequirements;

    public TaskReq FailRequirements => failRequirements;

    /// <summary>The task listens now.</summary>
    public bool Registered => registered;

    public bool IsStatus(QuestStatusType status) => this.status == status;

    public bool IsInactive => status == QuestStatusType.Inactive;

    public bool IsActive => status == QuestStatusType.Active;

    public bool IsFinished => status == QuestStatusType.Finished;

    public bool IsFailed => status == QuestStatusType.Failed;

    private void InitRequirements()
    {
        activateRequirements = new TaskReq(setting.activateRequirements, AutoActivate);
        finishRequirements = new TaskReq(setting.finishRequirements, AutoFinish);
        failRequirements = new TaskReq(setting.failRequirements, AutoFail);
    }

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    // The quest in the handler's table, none while it is not added (or only shown).
    private Quest? AddedQuest => register && Halvex.Game.Quests.GetQuest(setting.questID) == owner ? owner : null;

    // Checks and automatic moves.

    /// <summary>Activate when inactive, then finish when active, then fail when still active.</summary>
    public void InitialChecks(bool showNotification, bool showConsole)
    {
        if (IsInactive)
        {
            AutoActivate(showNotification, showConsole);
        }
        if (IsActive)
        {
            AutoFinish(showNotification, showConsole);
        }
        if (IsActive)
        {
            AutoFail(showNotification, showConsole);
        }
    }

    public void AutoActivate(bool showNotification, bool showConsole)
    {
        if (setting.autoActivate && activateRequirements.Check())
        {
            SetActive(Leader, showNotification, showConsole);
        }
    }

    public void AutoFinish(bool showNotification, bool showConsole)
    {
        if (setting.autoFinish && finishRequirements.Check())
        {
            SetFinished(Leader, showNotification, showConsole, getRewards: true, checkQuest: true);
        }
    }

    public void AutoFail(bool showNotification, bool showConsole)
    {
        if (setting.autoFail && failRequirements.Check())
        {
            SetFailed(Leader, showNotification, showConsole);
        }
    }

    public bool CheckActivate() => activateRequirements.Check();

    public bool CheckFinish() => finishRequirements.Check();

    public bool CheckFail() => failRequirements.Check();

    /// <summary>Changes the counters of the tag of the trackers the status uses, listening or not.</summary>
    public void ChangeCount(string tag, int change, FormulaOperator op)
    {
        if (IsActive)
        {
            finishRequirements.ChangeCount(tag, change, op);
            // The finish may have ended the task.
            if (IsActive)
            {
                failRequirements.ChangeCount(tag, change, op);
            }
        }
        else if (IsInactive)
        {
            activateRequirements.ChangeCount(tag, change, op);
        }
    }

    // Listening.

    /// <summary>
    /// Starts the trackers of the status. A tracker's start can move the task at once; the fail tracker starts only
    /// while the task is still active after the finish tracker's start.
    /// </summary>
    public void Register(Combatant? combatant)
    {
        if (!register || registered)
        {
            return;
        }
        registered = true;
        if (IsActive)
        {
            finishRequirements.Register(combatant);
            if (IsActive && registered)
            {
                failRequirements.Register(combatant);
            }
        }
        else if (IsInactive)
        {
            activateRequirements.Register(combatant);
        }
    }

    /// <summary>Stops every tracker that listens, whatever the status.</summary>
    public void Unregister()
    {
        if (!register || !registered)
        {
            return;
        }
        registered = false;
        activateRequirements.Unregister();
        finishRequirements.Unregister();
        failRequirements.Unregister();
    }

    // Status changes.

    public void SetActive(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsInactive)
        {
            return;
        }
        Unregister();
        status = QuestStatusType.Active;
        if (!register)
        {
            return;
        }
        // A finish that already holds happens here, before the rest of the activation.
        Register(combatant);
        Announce(showNotification, static n => n.taskActive);
        QuestConsole.Print(showConsole, setting.ownConsoleActivate, setting.activateTask, static c => c.activateTask, combatant, this);
        Halvex.Game.Quests.MarkDataChanged(true);
        Halvex.Game.Logs.LearnTexts(setting.activateLogText, showConsole);
        StartEvent(setting.activateGameEvent);
    }

    public void SetInactive(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsActive)
        {
            return;
        }
        Unregister();
        status = QuestStatusType.Inactive;
        if (!register)
        {
            return;
        }
        Register(combatant);
        Announce(showNotification, static n => n.taskInactive);
        QuestConsole.Print(showConsole, setting.ownConsoleInactivate, setting.inactivateTask, static c => c.inactivateTask, combatant, this);
        Halvex.Game.Quests.MarkDataChanged(true);
        StartEvent(setting.inactivateGameEvent);
    }

    public void SetFinished(Combatant? combatant, bool showNotification, bool showConsole, bool getRewards, bool checkQuest)
    {
        if (!IsActive)
        {
            return;
        }
        Unregister();
        status = QuestStatusType.Finished;
        if (!register)
        {
            if (setting.finishQuest || (checkQuest && owner.CheckAllTasksFinished()))
            {
                owner.SetFinished(combatant, false, false, false, finishAllTasks: false, getTaskRewards: false);
            }
            return;
        }
        Announce(showNotification, static n => n.taskFinished);
        QuestConsole.Print(showConsole, setting.ownConsoleFinish, setting.finishTask, static c => c.finishTask, combatant, this);
        if (getRewards)
        {
            setting.reward.GetRewards(combatant);
        }
        if (AddedQuest is { } quest && ((checkQuest && quest.CheckAllTasksFinished()) || setting.finishQuest))
        {
            quest.SetFinished(combatant, showNotification, showConsole, getRewards, finishAllTasks: false, getTaskRewards: false);
        }
        Halvex.Game.Quests.FireTaskFinished(ID);
        Halvex.Game.Logs.LearnTexts(setting.finishLogText, showConsole);
        StartEvent(setting.finishGameEvent);
    }

    public void SetFailed(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsActive)
        {
            return;
        }
        Unregister();
        status = QuestStatusType.Failed;
        if (!register)
        {
            if (setting.failQuest)
            {
                owner.SetFailed(combatant, false, false);
            }
            return;
        }
        Announce(showNotification, static n => n.taskFailed);
        QuestConsole.Print(showConsole, setting.ownConsoleFail, setting.failTask, static c => c.failTask, combatant, this);
        if (setting.failQuest && AddedQuest is { } quest)
        {
            quest.SetFailed(combatant, showNotification, showConsole);
        }
        Halvex.Game.Quests.MarkDataChanged(true);
        Halvex.Game.Logs.LearnTexts(setting.failLogText, showConsole);
        StartEvent(setting.failGameEvent);
    }

    // The quest's new-content mark and, when asked, the notice of the change.
    private void Announce(bool showNotification, Func<QuestNotificationSettings, QuestTaskNotification> notice)
    {
        if (AddedQuest is not { } quest)
        {
            return;
        }
        MarkNewContent.Quests?.MarkEachChange(quest);
        if (showNotification && quest.Notifications is { } notifications)
        {
            notice(notifications).Show(this, quest);
        }
    }

    private static void StartEvent(HalvexGameEvent? gameEvent)
    {
        if (gameEvent != null && GameEventTicker.PersistentCarrier is { } carrier)
        {
            GameEventTicker.Start(carrier, gameEvent, null, Halvex.Game.PlayerHandler.GetPlayer(), null, inPause: false);
        }
    }

    // Content.

    protected override IContent Definition => setting;

    public override Texture? GetIcon() => setting.GetStatusIcon(status);

    // Saving.

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("status", (int)status);
        data.Set("activateRequirements", activateRequirements.SaveGame());
        data.Set("finishRequirements", finishRequirements.SaveGame());
        data.Set("failRequirements", failRequirements.SaveGame());
        return data;
    }

    /// <summary>Fresh trackers with the stored counts; the task listens only once registered.</summary>
    public void LoadGame(DataObject? data)
    {
        Unregister();
        InitRequirements();
        if (data == null)
        {
            return;
        }
        status = ReadStatus(data, status);
        activateRequirements.LoadGame(data.GetFile("activateRequirements"));
        finishRequirements.LoadGame(data.GetFile("finishRequirements"));
        failRequirements.LoadGame(data.GetFile("failRequirements"));
    }

    /// <summary>The stored status; a number outside the statuses keeps the current one.</summary>
    internal static QuestStatusType ReadStatus(DataObject data, QuestStatusType current)
    {
        int stored = (int)current;
        data.Get("status", ref stored);
        return stored is >= 0 and <= 3 ? (QuestStatusType)stored : current;
    }

    public override string ToString() => GetName() + " (" + status.ToString() + ", task " + ID.ToString(CultureInfo.InvariantCulture) + ")";
}
