using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Quests;

/// <summary>
/// The player's quests of one game: the added quests in the order they were added, the active count, every quest
/// ever added, and the batched change events. A quest leaves listening whenever it leaves the table.
/// </summary>
public partial class QuestHandler : ISaveData, INotifyChanged
{
    private OrderedDictionary<int, Quest> quests = [];
    private int activeCounter;
    private readonly List<int> addedQuests = [];
    private readonly List<int> newQuestTypes = [];
    private readonly ChangeBatch changes;
    private bool following;

    public QuestHandler()
    {
        changes = new ChangeBatch(TellChanged);
        Clear();
    }

    /// <summary>Quests changed; fired at most once a frame, from the menu tick.</summary>
    public event Notify? Changed;

    /// <summary>A task finished; fired at once.</summary>
    public event QuestTaskFinished? TaskFinished;

    public int ActiveCounter => activeCounter;

    public IReadOnlyList<int> AddedQuests => addedQuests;

    /// <summary>The added quests in table order.</summary>
    public IEnumerable<Quest> Quests => quests.Values;

    public int Count => quests.Count;

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    // A copy of the table, for walks whose steps can add or remove quests.
    private Quest[] Snapshot() => [.. quests.Values];

    // Whether a quest of a snapshot is still in the table: a step of the walk may have removed it.
    private bool InTable(Quest quest) => quests.TryGetValue(quest.ID, out Quest? held) && held == quest;

    public void Clear()
    {
        foreach (Quest quest in quests.Values)
        {
            quest.Unregister();
            quest.Counted = false;
        }
        quests = [];
        activeCounter = 0;
        addedQuests.Clear();
        newQuestTypes.Clear();
        changes.Mark();
    }

    /// <summary>Moves the quests with the player changes of <paramref name="player"/>, the run's one; once, however often the game sets up.</summary>
    internal void Follow(PlayerHandler player)
    {
        if (following)
        {
            return;
        }
        following = true;
        player.Changed += PlayerChanged;
    }

    /// <summary>Every quest starts listening with the leader, whatever its status; the player handler calls it after a load.</summary>
    public void RegisterAfterLoad(Combatant? player)
    {
        foreach (Quest quest in Snapshot())
        {
            if (InTable(quest))
            {
                quest.Register(player);
            }
        }
    }

    /// <summary>The requirements follow the new player's inventory.</summary>
    public void PlayerChanged(Combatant newPlayer, Combatant? oldPlayer)
    {
        foreach (Quest quest in Snapshot())
        {
            if (InTable(quest))
            {
                quest.Unregister();
                quest.Register(newPlayer);
            }
        }
    }

    // Queries.

    public bool HasQuest(int questID) => quests.ContainsKey(questID);

    public Quest? GetQuest(int questID) => quests.GetValueOrDefault(questID);

    /// <summary>The added task of the ID; none when its quest is not added or there is no task definition.</summary>
    public QuestTask? GetTask(int taskID) =>
        Halvex.QuestTasks?.Get(taskID) is { } setting ? GetQuest(setting.questID)?.GetTask(taskID) : null;

    public bool HasQuests() => quests.Count > 0;

    public bool HasQuests(QuestStatusType status)
    {
        foreach (Quest quest in quests.Values)
        {
            if (quest.Status == status)
            {
                return true;
            }
        }
        return false;
    }

    public bool HasNotEndedQuests() => HasQuests(QuestStatusType.Inactive) || HasQuests(QuestStatusType.Active);

    public bool HasEndedQuests() => HasQuests(QuestStatusType.Finished) || HasQuests(QuestStatusType.Failed);

    /// <summary>The added quest's status icon, else the list's icon.</summary>
    public Texture? GetQuestIcon(int questID) => GetQuest(questID) is { } quest ? quest.GetIcon() : Halvex.Quests?.GetIcon(questID);

    public Texture? GetTaskIcon(int taskID) => GetTask(taskID) is { } task ? task.GetIcon() : Halvex.QuestTasks?.GetIcon(taskID);

    // Changes.

    /// <summary>Adds the quest, marks it, runs its tasks' initial checks and activates it; an added quest stays as it is.</summary>
    public void AddQuest(int questID, bool showNotification, bool showConsole)
    {
        if (quests.ContainsKey(questID))
        {
            return;
        }
        QuestsSettings? list = Halvex.Quests;
        if (list == null || questID < 0 || questID >= list.Count)
        {
            // A quest outside the list would be entry 0 under another ID, kept and saved as a second copy of it.
            Log.Warning("Quests: quest " + questID.ToString(CultureInfo.InvariantCulture) + " is not in \"quests\" ("
                + (list?.Count ?? 0).ToString(CultureInfo.InvariantCulture) + " entries); it is not added.");
            return;
        }
        var quest = new Quest(questID, register: true, initialChecks: false, showNotification: false, showConsole: false);
        if (addedQuests.Contains(questID))
        {
            MarkNewContent.Quests?.MarkEachAdd(quest);
        }
        else
        {
            addedQuests.Add(questID);
            MarkNewContent.Quests?.MarkFirstAdd(quest);
        }
        quests.Add(questID, quest);
        if (showNotification)
        {
            quest.Notifications?.questAdded.Show(quest);
        }
        QuestConsole.Print(showConsole, quest.Setting.ownConsoleAdd, quest.Setting.addQuest, static c => c.addQuest, Leader, quest);
        quest.InitialChecks(true, true);
        quest.SetActive(Leader, showNotification, showConsole);
        Halvex.Game.Logs.LearnTexts(quest.Setting.addLogText, showConsole);
        changes.Mark();
    }

    /// <summary>Takes the quest out; it stops listening and counting, and its ID stays among the added quests.</summary>
    public void RemoveQuest(int questID, bool showConsole)
    {
        if (!quests.Remove(questID, out Quest? quest))
        {
            return;
        }
        quest.Unregister();
        Uncount(quest);
        QuestConsole.Print(showConsole, quest.Setting.ownConsoleRemove, quest.Setting.removeQuest, static c => c.removeQuest, Leader, quest);
        changes.Mark();
    }

    /// <summary>Counts the quest that just became active; above the limit, every other active quest is set inactive.</summary>
    internal void QuestActivated(Quest quest, bool showNotification, bool showConsole)
    {
        if (!quest.Counted)
        {
            quest.Counted = true;
            activeCounter++;
        }
        if (activeCounter > (Halvex.QuestSettings?.activeQuests ?? 5))
        {
            foreach (Quest other in Snapshot())
            {
                if (other != quest && other.IsActive && InTable(other))
                {
                    other.SetInactive(Leader, showNotification, showConsole);
                }
            }
        }
        changes.Mark();
    }

    /// <summary>A quest left Active by any way: it no longer counts.</summary>
    internal void QuestLeftActive(Quest quest)
    {
        Uncount(quest);
        changes.Mark();
    }

    private void Uncount(Quest quest)
    {
        if (quest.Counted)
        {
            quest.Counted = false;
            activeCounter--;
        }
    }

    /// <summary>Marks the data changed; <paramref name="fireChanged"/> false withdraws a fire not yet made.</summary>
    public void MarkDataChanged(bool fireChanged)
    {
        changes.Mark();
        if (!fireChanged)
        {
            changes.Withdraw();
        }
    }

    /// <summary>Turns a change not yet rebuilt into a fire.</summary>
    public void CheckDataChanged() => changes.Confirm();

    /// <summary>Fires <see cref="Changed"/> once for every change since the last fire, then rebuilds the quest markers.</summary>
    public void FireChanged() => changes.Flush();

    /// <summary>Tells the finished-task requirements at once.</summary>
    public void FireTaskFinished(int taskID)
    {
        TaskFinished?.Invoke(taskID);
        changes.Mark();
    }

    /// <summary>The scene's quest markers: those of each active quest's active tasks.</summary>
    public void ResetNavigationMarkers()
    {
        Game.SceneHandler scene = Halvex.Game.Scene;
        scene.ClearQuestMarkers();
        foreach (Quest quest in Snapshot())
        {
            if (quest.IsActive && InTable(quest) && quest.GetNavigationMarkers() is { Count: > 0 } markers)
            {
                scene.SetQuestMarkers(quest.ID, markers);
            }
        }
    }

    private void TellChanged()
    {
        Changed?.Invoke();
        ResetNavigationMarkers();
    }

    /// <summary>The filter of the statuses asked for.</summary>
    internal static QuestStatusFilter Filter(bool addInactive, bool addActive, bool addFinished, bool addFailed) =>
        (addInactive ? QuestStatusFilter.Inactive : QuestStatusFilter.None) | (addActive ? QuestStatusFilter.Active : QuestStatusFilter.None)
        | (addFinished ? QuestStatusFilter.Finished : QuestStatusFilter.None) | (addFailed ? QuestStatusFilter.Failed : QuestStatusFilter.None);

    internal static bool Passes(QuestStatusType status, QuestStatusFilter filter) => status switch
    {
        QuestStatusType.Inactive => (filter & QuestStatusFilter.Inactive) != 0,
        QuestStatusType.Active => (filter & QuestStatusFilter.Active) != 0,
        QuestStatusType.Finished => (filter & QuestStatusFilter.Finished) != 0,
        QuestStatusType.Failed => (filter & QuestStatusFilter.Failed) != 0,
        _ => false,
    };

    // Saving.

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("activeCounter", activeCounter);
        foreach (KeyValuePair<int, Quest> entry in quests)
        {
            data.Set(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Value.SaveGame());
        }
        if (addedQuests.Count > 0)
        {
            data.Set("addedQuests", addedQuests.ToArray());
        }
        return data;
    }

    /// <summary>
    /// The stored quests in stored order, none listening until <see cref="RegisterAfterLoad"/>. The active count is
    /// counted from the quests: a stored count that disagrees with them is not trusted.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        if (data.Get("addedQuests", out int[] added))
        {
            addedQuests.AddRange(added);
        }
        int count = Halvex.Quests?.Count ?? 0;
        if (data.GetData<DataObject>() is { } entries)
        {
            foreach (KeyValuePair<string, DataObject> entry in entries)
            {
                if (!int.TryParse(entry.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id >= count || quests.ContainsKey(id))
                {
                    continue;
                }
                var quest = new Quest(id, entry.Value);
                quests.Add(id, quest);
                if (quest.IsActive)
                {
                    quest.Counted = true;
                    activeCounter++;
                }
                if (!addedQuests.Contains(id))
                {
                    addedQuests.Add(id);
                }
            }
        }
        changes.Mark();
    }
}
