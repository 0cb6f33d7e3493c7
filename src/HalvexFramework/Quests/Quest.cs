/*
 * Runs the status changes of one quest and carries them to its tasks. The constructors build one
 * QuestTask per id that the task table lists, and Register later makes those tasks listen. Each
 * status method first turns away a move its guard does not allow, then writes the status, and only
 * then starts or stops the listening, shows the notice, prints the console line and reports to
 * Halvex.Game.Quests. Code reached from those later steps therefore already sees the new status.
 * Finished and Failed are end states: no status method leaves them, and only LoadGame writes over
 * them.
 */
using System.Globalization;
using Engine.Content;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Quests;

/// <summary>
/// One quest in play: its definition, status, new-content mark and tasks. A quest that is only shown (made without
/// registering) takes its statuses and nothing else.
/// </summary>
public class Quest : QuestPlayContent, ISaveData, IMarkNewContent
{
    private readonly QuestSetting setting;
    private readonly int questID;
    /// <summary>
    /// When false, the status methods stop right after writing the status, and a changed
    /// new-content mark is not reported to the handler. The tasks are made with the same flag.
    /// </summary>
    private readonly bool register;
    private QuestStatusType status = QuestStatusType.Inactive;
    private bool isNewContent;
    /// <summary>
    /// Kept in the order the task table gives, which decides how GetText joins the texts. InitTasks
    /// replaces the whole array.
    /// </summary>
    private QuestTask[] tasks = [];

    public Quest(int questID, bool register, bool initialChecks, bool showNotification, bool showConsole)
    {
        this.questID = questID;
        this.register = register;
        // An unknown id, or no quest table, gives an empty setting, so the other members can read
        // it without a null check.
        setting = Halvex.Quests?.Get(questID) ?? new QuestSetting();
        InitTasks();
        if (initialChecks)
        {
            InitialChecks(showNotification, showConsole);
        }
    }

    /// <summary>A quest of the handler read from its save data; it listens once registered.</summary>
    public Quest(int questID, DataObject? data)
    {
        this.questID = questID;
        // Set before LoadGame, because InitTasks hands the flag to the tasks it makes there. With
        // null data the result is an inactive quest with fresh tasks.
        register = true;
        setting = Halvex.Quests?.Get(questID) ?? new QuestSetting();
        LoadGame(data);
    }

    public QuestSetting Setting => setting;

    public QuestStatusType Status => status;

    /// <summary>Whether the handler counts this quest among the active ones.</summary>
    internal bool Counted { get; set; }

    public QuestNotificationSettings? Notifications => setting.Notifications;

    public QuestLayout? Layout => setting.Layout;

    public bool IsStatus(QuestStatusType status) => this.status == status;

    public bool IsInactive => status == QuestStatusType.Inactive;

    public bool IsActive => status == QuestStatusType.Active;

    public bool IsFinished => status == QuestStatusType.Finished;

    public bool IsFailed => status == QuestStatusType.Failed;

    private void InitTasks()
    {
        // Tasks about to be replaced stop listening first; once out of the array, Unregister could
        // no longer reach them. On the first call the array is empty and this does nothing.
        foreach (QuestTask task in tasks)
        {
            task.Unregister();
        }
        List<int> ids = Halvex.QuestTasks?.GetQuestTasks(questID) ?? [];
        tasks = new QuestTask[ids.Count];
        for (int i = 0; i < tasks.Length; i++)
        {
            tasks[i] = new QuestTask(ids[i], register, this);
        }
    }

    /// <summary>Each task's automatic moves; notices and console lines only where the settings show initial tasks.</summary>
    public void InitialChecks(bool showNotification, bool showConsole)
    {
        // The settings can only switch output off: true stays true only where displayInitialTasks
        // is on, and missing settings count as off.
        showNotification &= Halvex.QuestSettings?.displayInitialTasks ?? false;
        showConsole &= Halvex.ConsoleSettings?.displayInitialTasks ?? false;
        foreach (QuestTask task in tasks)
        {
            task.InitialChecks(showNotification, showConsole);
        }
    }

    /// <summary>
    /// Tests neither the register flag nor the status, so the caller decides whether the tasks
    /// should listen.
    /// </summary>
    public void Register(Combatant? combatant)
    {
        foreach (QuestTask task in tasks)
        {
            task.Register(combatant);
        }
    }

    public void Unregister()
    {
        foreach (QuestTask task in tasks)
        {
            task.Unregister();
        }
    }

    /// <summary>
    /// Holds for a quest without tasks. A failed task blocks it as much as an open one: Finished,
    /// Finished, Failed gives false.
    /// </summary>
    public bool CheckAllTasksFinished()
    {
        foreach (QuestTask task in tasks)
        {
            if (!task.IsFinished)
            {
                return false;
            }
        }
        return true;
    }

    // Status changes.

    /// <summary>
    /// Active, its tasks listening. A task that ends the quest while it starts listening leaves it ended: the
    /// activation is then not announced or counted.
    /// </summary>
    public void SetActive(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsInactive)
        {
            return;
        }
        // Written before Register: a task may finish the quest from inside that call, and setting
        // Active afterwards would overwrite the end status.
        status = QuestStatusType.Active;
        if (!register)
        {
            return;
        }
        MarkNewContent.Quests?.MarkEachChange(this);
        Register(combatant);
        if (!IsActive)
        {
            return;
        }
        if (showNotification)
        {
            Notifications?.questActive.Show(this);
        }
        // The lambda picks the general line and runs only when the quest has no own line in use.
        QuestConsole.Print(showConsole, setting.ownConsoleActivate, setting.activateQuest, static c => c.activateQuest, combatant, this);
        Halvex.Game.Quests.QuestActivated(this, showNotification, showConsole);
    }

    /// <summary>
    /// Works only from Active. No task status is set here; the tasks just stop listening.
    /// </summary>
    public void SetInactive(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsActive)
        {
            return;
        }
        status = QuestStatusType.Inactive;
        if (!register)
        {
            return;
        }
        MarkNewContent.Quests?.MarkEachChange(this);
        Unregister();
        if (showNotification)
        {
            Notifications?.questInactive.Show(this);
        }
        QuestConsole.Print(showConsole, setting.ownConsoleInactivate, setting.inactivateQuest, static c => c.inactivateQuest, combatant, this);
        Halvex.Game.Quests.QuestLeftActive(this);
    }

    /// <summary>
    /// Finished: with <paramref name="finishAllTasks"/> its active tasks finish too (a task's own quest finish does
    /// not run again), then the quest's reward with <paramref name="getRewards"/>.
    /// </summary>
    public void SetFinished(Combatant? combatant, bool showNotification, bool showConsole, bool getRewards, bool finishAllTasks, bool getTaskRewards)
    {
        // An inactive quest may finish directly, without ever having been active.
        if (!IsInactive && !IsActive)
        {
            return;
        }
        status = QuestStatusType.Finished;
        if (!register)
        {
            return;
        }
        MarkNewContent.Quests?.MarkEachChange(this);
        // The tasks stop listening before any task is finished or reward paid, so what those steps
        // set off does not reach them as progress.
        Unregister();
        if (showNotification)
        {
            Notifications?.questFinished.Show(this);
        }
        QuestConsole.Print(showConsole, setting.ownConsoleFinish, setting.finishQuest, static c => c.finishQuest, combatant, this);
        // Task rewards and the quest's reward are switched separately: getTaskRewards matters only
        // with finishAllTasks, while getRewards pays the quest's reward either way.
        if (finishAllTasks)
        {
            foreach (QuestTask task in tasks)
            {
                task.SetFinished(combatant, showNotification, showConsole, getTaskRewards, checkQuest: false);
            }
        }
        if (getRewards)
        {
            setting.reward.GetRewards(combatant);
        }
        // Reached for a quest that finished straight from Inactive as well, so the handler cannot
        // take this call as proof that the quest was active.
        Halvex.Game.Quests.QuestLeftActive(this);
        Halvex.Game.Logs.LearnTexts(setting.finishLogText, showConsole);
    }

    /// <summary>Failed; the tasks keep their statuses and nothing is paid.</summary>
    public void SetFailed(Combatant? combatant, bool showNotification, bool showConsole)
    {
        if (!IsInactive && !IsActive)
        {
            return;
        }
        status = QuestStatusType.Failed;
        if (!register)
        {
            return;
        }
        MarkNewContent.Quests?.MarkEachChange(this);
        Unregister();
        if (showNotification)
        {
            Notifications?.questFailed.Show(this);
        }
        QuestConsole.Print(showConsole, setting.ownConsoleFail, setting.failQuest, static c => c.failQuest, combatant, this);
        Halvex.Game.Quests.QuestLeftActive(this);
        Halvex.Game.Logs.LearnTexts(setting.failLogText, showConsole);
    }

    // Tasks and texts.

    public QuestTask? GetTask(int taskID)
    {
        foreach (QuestTask task in tasks)
        {
            if (task.ID == taskID)
            {
                return task;
            }
        }
        return null;
    }

    /// <summary>
    /// The array itself, not a copy. LoadGame puts a new array in its place, so a reference kept
    /// across loading still shows the old tasks.
    /// </summary>
    public IReadOnlyList<QuestTask> Tasks => tasks;

    /// <summary>
    /// A new list on each call, which the caller may change without touching the quest.
    /// </summary>
    public List<QuestTask> GetTasks() => [.. tasks];

    /// <summary>
    /// Turns one status into the four flags: Active becomes false, true, false, false.
    /// </summary>
    public List<QuestTask> GetTasks(QuestStatusType status) =>
        GetTasks(status == QuestStatusType.Inactive, status == QuestStatusType.Active, status == QuestStatusType.Finished, status == QuestStatusType.Failed);

    public List<QuestTask> GetTasks(bool addInactive, bool addActive, bool addFinished, bool addFailed)
    {
        var list = new List<QuestTask>();
        QuestStatusFilter filter = QuestHandler.Filter(addInactive, addActive, addFinished, addFailed);
        foreach (QuestTask task in tasks)
        {
            if (QuestHandler.Passes(task.Status, filter))
            {
                list.Add(task);
            }
        }
        return list;
    }

    /// <summary>The markers of the active tasks that show theirs, in task order.</summary>
    public List<NavigationMarker> GetNavigationMarkers()
    {
        var list = new List<NavigationMarker>();
        foreach (QuestTask task in tasks)
        {
            // Only the task's own status and showMarker count; the quest's status is not looked
            // at.
            if (task.IsActive && task.showMarker)
            {
                foreach (NavigationMarker? marker in task.Setting.navigationMarker)
                {
                    if (marker != null)
                    {
                        list.Add(marker);
                    }
                }
            }
        }
        return list;
    }

    /// <summary>The quest's text, then each task's that updates it and is not inactive: appended, or replacing all before it.</summary>
    public string GetText()
    {
        string text = setting.GetText();
        foreach (QuestTask task in tasks)
        {
            if (!task.IsInactive && task.Setting.updateText)
            {
                // No separator is added. With quest text "A" and tasks that append "B", replace
                // with "C" and append "D", the result goes "A", "AB", "C", "CD".
                text = task.Setting.replaceTexts ? task.Setting.GetText() : text + task.Setting.GetText();
            }
        }
        return text;
    }

    // Content.

    protected override IContent Definition => setting;

    public override Texture? GetIcon() => setting.GetStatusIcon(status);

    // New content.

    public bool IsNewContent
    {
        get => isNewContent;
        set
        {
            // Setting the same value again raises no change notice.
            if (isNewContent != value)
            {
                isNewContent = value;
                if (register)
                {
                    Halvex.Game.Quests.MarkDataChanged(false);
                }
            }
        }
    }

    /// <summary>
    /// Does nothing, as the quest holds a single mark, cleared through IsNewContent, and no marks
    /// by id.
    /// </summary>
    public void UnmarkID(int id)
    {
    }

    // Saving.

    public DataObject SaveGame()
    {
        var data = new DataObject();
        // Stored as a number, so renumbering the QuestStatusType members would change what
        // existing saves mean.
        data.Set("status", (int)status);
        data.Set("isNewContent", isNewContent);
        foreach (QuestTask task in tasks)
        {
            // Each task is stored under its id in plain digits, which cannot clash with the two
            // named keys above.
            data.Set(task.ID.ToString(CultureInfo.InvariantCulture), task.SaveGame());
        }
        return data;
    }

    /// <summary>Fresh tasks, then the stored status, mark and tasks; stored tasks the quest no longer has are ignored.</summary>
    public void LoadGame(DataObject? data)
    {
        // Comes first so that a task missing from the data starts fresh instead of keeping its
        // earlier progress.
        InitTasks();
        // Without data the status and the mark stay as they were; only the tasks are new.
        if (data == null)
        {
            return;
        }
        // Status and mark go straight into the fields, so loading shows no notice, pays no quest
        // reward and does not register the tasks.
        status = QuestTask.ReadStatus(data, status);
        data.Get("isNewContent", ref isNewContent);
        if (data.GetData<DataObject>() is not { } entries)
        {
            return;
        }
        foreach (KeyValuePair<string, DataObject> entry in entries)
        {
            // Only keys made purely of digits pass: "12" is looked up as task 12, while a name
            // such as "status" is skipped.
            if (int.TryParse(entry.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int taskID) && GetTask(taskID) is { } task)
            {
                task.LoadGame(entry.Value);
            }
        }
    }

    public override string ToString() => GetName() + " (" + status.ToString() + ")";
}
