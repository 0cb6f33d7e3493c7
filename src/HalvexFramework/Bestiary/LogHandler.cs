using System.Globalization;
using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// The player's log book: one entry per known log with its learned texts, new marks, the displayed title, text and
/// portrait built from the learned texts, the known log types by level, console lines on learning and forgetting,
/// and one <see cref="Changed"/> per frame however many changes the frame made (fired by <see cref="FireChanged"/>
/// from the menu handler's tick). Ids outside the project's lists are refused with a warning.
/// </summary>
public class LogHandler : ISaveData, INotifyChanged
{
    private readonly OrderedDictionary<int, LogEntry> entries = [];
    private readonly List<int> logTypes = [];
    private readonly List<int> newLogTypes = [];
    private readonly List<int> addedLogs = [];
    private readonly StringBuilder content = new();
    private readonly ChangeBatch changes;

    public LogHandler()
    {
        changes = new ChangeBatch(() => Changed?.Invoke());
    }

    /// <summary>The known logs or their marks changed; fired at most once a frame, never during the change.</summary>
    public event Notify? Changed;

    public bool IsEmpty
    {
        get
        {
            CheckLists();
            return entries.Count == 0;
        }
    }

    public bool HasLogs => entries.Count > 0;

    /// <summary>Every log added since the log book was last cleared, in order of first adding; forgetting keeps them.</summary>
    public IReadOnlyList<int> AddedLogs => addedLogs;

    public void Clear()
    {
        entries.Clear();
        logTypes.Clear();
        newLogTypes.Clear();
        addedLogs.Clear();
        changes.Mark();
    }

    public void ForgetAllTexts() => Clear();

    /// <summary>
    /// Makes the derived lists stale and, when asked, requests <see cref="Changed"/>. Requests add up until the
    /// next fire: marking without one keeps a request made earlier in the frame, so no listener misses it.
    /// </summary>
    public void MarkDataChanged(bool fireChanged)
    {
        if (fireChanged)
        {
            changes.Mark();
        }
        else
        {
            changes.MarkStale();
        }
    }

    /// <summary>Requests <see cref="Changed"/> when the derived lists are stale.</summary>
    public void CheckDataChanged() => changes.Confirm();

    public void FireChanged() => changes.Flush();

    /// <summary>The entry of a known log; none when the log is not known.</summary>
    public LogEntry? GetEntry(int logID) => entries.TryGetValue(logID, out LogEntry? entry) ? entry : null;

    /// <summary>Whether the log is known; with <paramref name="complete"/>, also whether all its texts are.</summary>
    public bool Knows(int logID, bool complete) => entries.TryGetValue(logID, out LogEntry? entry) && (!complete || entry.Complete);

    public bool KnowsText(int logTextID) =>
        Text(logTextID, "KnowsText") is { } text && entries.TryGetValue(text.logID, out LogEntry? entry) && entry.HasText(logTextID);

    /// <summary>Learns every text of the log. The learn line prints also when the log was complete before.</summary>
    public void Learn(int logID, bool showConsole)
    {
        if (!IsLog(logID, "Learn"))
        {
            return;
        }
        LogEntry entry = CheckAddEntry(logID);
        if (entry.LearnAllTexts())
        {
            MarkNewContent.Logs?.MarkEachChange(entry);
        }
        if (showConsole && Halvex.ConsoleSettings is { displayLearning: true } console)
        {
            Log log = entry.Settings;
            (log.ownConsoleLearning ? log.consoleLearning : console.learnLog)?.PrintLearnRange(Leader, log);
        }
        MarkDataChanged(true);
    }

    /// <summary>Learns one text, adding its log when needed; a known text changes nothing.</summary>
    public void LearnText(int logTextID, bool showConsole)
    {
        if (Text(logTextID, "LearnText") is not { } text || !IsLog(text.logID, "LearnText of log text " + Number(logTextID) + ": the log"))
        {
            return;
        }
        LogEntry entry = CheckAddEntry(text.logID);
        if (entry.HasText(logTextID))
        {
            return;
        }
        entry.AddText(logTextID);
        MarkNewContent.Logs?.MarkEachChange(entry);
        if (showConsole && Halvex.ConsoleSettings is { displayLearning: true } console)
        {
            (text.ownConsoleLearning ? text.consoleLearning : console.learnLogUpdate)?.PrintLearnRange(Leader, entry.Settings);
        }
        MarkDataChanged(true);
    }

    /// <summary>Learns the texts one after another, as a quest or task does when its status changes.</summary>
    public void LearnTexts(int[] logTextIDs, bool showConsole)
    {
        foreach (int id in logTextIDs)
        {
            LearnText(id, showConsole);
        }
    }

    /// <summary>Forgets the log with all its texts; it stays among the added logs.</summary>
    public void Forget(int logID, bool showConsole)
    {
        if (!entries.Remove(logID, out LogEntry? entry))
        {
            return;
        }
        if (showConsole && Halvex.ConsoleSettings is { displayForgetting: true } console)
        {
            Log log = entry.Settings;
            (log.ownConsoleForgetting ? log.consoleForgetting : console.forgetLog)?.PrintForgetRange(Leader, log);
        }
        MarkDataChanged(true);
    }

    /// <summary>Forgets one text; a log left without learned texts is forgotten with it.</summary>
    public void ForgetText(int logTextID, bool showConsole)
    {
        if (Text(logTextID, "ForgetText") is not { } text || !entries.TryGetValue(text.logID, out LogEntry? entry) || !entry.RemoveText(logTextID))
        {
            return;
        }
        if (entry.Texts.Count == 0)
        {
            entries.Remove(text.logID);
        }
        if (showConsole && Halvex.ConsoleSettings is { displayForgetting: true } console)
        {
            (text.ownConsoleForgetting ? text.consoleForgetting : console.forgetLogUpdate)?.PrintForgetRange(Leader, entry.Settings);
        }
        MarkDataChanged(true);
    }

    /// <summary>Whether a known log (with <paramref name="checkNewContent"/>, a marked one) is of the type, or with <paramref name="checkParent"/> below it.</summary>
    public bool HasType(bool checkParent, int typeID, bool checkNewContent)
    {
        CheckLists();
        return TypeLists.Holds(Halvex.LogTypes, checkNewContent ? newLogTypes : logTypes, typeID, checkParent);
    }

    /// <summary>Whether a marked log is of one of the types (ids below 0 are skipped), or with <paramref name="checkParent"/> below one.</summary>
    public bool HasNewTypes(bool checkParent, List<int> types)
    {
        CheckLists();
        return TypeLists.HoldsAny(Halvex.LogTypes, newLogTypes, types, checkParent);
    }

    /// <summary>
    /// A new list of the types that stand for the known logs on the level below <paramref name="parentType"/>:
    /// -2 every type holding a known log, -1 the roots, another id the types directly below it (and itself).
    /// </summary>
    public List<int> GetTypes(int parentType)
    {
        CheckLists();
        return TypeLists.ShownBelow(Halvex.LogTypes, logTypes, parentType);
    }

    /// <summary>Appends the types of <see cref="GetTypes(int)"/> to the caller's list, which a menu keeps between rebuilds.</summary>
    public void GetTypes(int parentType, List<int> types)
    {
        CheckLists();
        TypeLists.AddShownBelow(Halvex.LogTypes, logTypes, parentType, types);
    }

    /// <summary>Appends each known log not yet listed of the type (below 0: any), or with <paramref name="checkParent"/> below it.</summary>
    public void GetLogsByType(bool checkParent, int typeID, List<LogEntry> list)
    {
        CheckLists();
        LogTypesSettings? types = Halvex.LogTypes;
        foreach (LogEntry entry in entries.Values)
        {
            int type = entry.TypeID;
            if ((typeID < 0 || type == typeID || (checkParent && types?.Get(type) is { } logType && logType.IsSubTypeOf(typeID)))
                && !list.Contains(entry))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>The log's name in the current language with the titles of its learned texts applied; the plain name when unknown.</summary>
    public string GetLogTitle(int logID)
    {
        CheckLists();
        if (Halvex.Logs?.Get(logID) is not { } log)
        {
            return string.Empty;
        }
        string title = log.GetPlainName();
        if (entries.TryGetValue(logID, out LogEntry? entry))
        {
            ReadOnlySpan<int> texts = Halvex.LogTexts!.TextsOf(logID);
            for (int i = 0; i < texts.Length; i++)
            {
                int id = texts[log.invertTextOrder ? texts.Length - 1 - i : i];
                if (entry.HasText(id))
                {
                    Halvex.LogTexts.data[id].GetTitle(ref title);
                }
            }
        }
        return title;
    }

    /// <summary>
    /// The known log's title and text built from its learned texts over the caller's content; an unknown log leaves
    /// both as they are. The text is built in one buffer, so a long log makes one string.
    /// </summary>
    public void GetLogContent(int logID, ref string title, ref string text)
    {
        CheckLists();
        if (!entries.TryGetValue(logID, out LogEntry? entry))
        {
            return;
        }
        Log log = entry.Settings;
        title = log.GetPlainName();
        content.Clear().Append(text);
        ReadOnlySpan<int> texts = Halvex.LogTexts!.TextsOf(logID);
        for (int i = 0; i < texts.Length; i++)
        {
            int id = texts[log.invertTextOrder ? texts.Length - 1 - i : i];
            if (entry.HasText(id))
            {
                LogText logText = Halvex.LogTexts.data[id];
                logText.GetTitle(ref title);
                if (logText.replaceTexts)
                {
                    content.Clear();
                }
                content.Append(logText.Text);
            }
        }
        text = content.ToString();
    }

    /// <summary>The known log's portrait of the type: its own, replaced by each learned text that has one; none when unknown.</summary>
    public GUISystem.IPortrait? GetLogPortrait(int logID, int portraitTypeID)
    {
        CheckLists();
        if (!entries.TryGetValue(logID, out LogEntry? entry))
        {
            return null;
        }
        Log log = entry.Settings;
        GUISystem.IPortrait? portrait = log.GetPortrait(portraitTypeID);
        ReadOnlySpan<int> texts = Halvex.LogTexts!.TextsOf(logID);
        for (int i = 0; i < texts.Length; i++)
        {
            int id = texts[log.invertTextOrder ? texts.Length - 1 - i : i];
            if (entry.HasText(id) && Halvex.LogTexts.data[id].GetPortrait(portraitTypeID) is { } own)
            {
                portrait = own;
            }
        }
        return portrait;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("addedLogs", addedLogs.ToArray());
        foreach (KeyValuePair<int, LogEntry> entry in entries)
        {
            data.Set(Number(entry.Key), entry.Value.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Restores the log book, or the older list of learned text ids ("logTexts"). Ids outside the project's lists
    /// and keys that are no ids are dropped, with one warning saying how many.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        int logCount = Halvex.Logs?.Count ?? 0;
        int dropped = 0;
        if (data.Get("addedLogs", out int[] added))
        {
            foreach (int id in added)
            {
                if (id >= 0 && id < logCount)
                {
                    addedLogs.Add(id);
                }
                else
                {
                    dropped++;
                }
            }
        }
        if (data.GetData<DataObject>() is { Count: > 0 } logs)
        {
            foreach (KeyValuePair<string, DataObject> saved in logs)
            {
                if (!int.TryParse(saved.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id >= logCount)
                {
                    dropped++;
                    continue;
                }
                entries[id] = new LogEntry(this, Halvex.Logs!.data[id], saved.Value);
                if (!addedLogs.Contains(id))
                {
                    addedLogs.Add(id);
                }
            }
        }
        else if (data.Get("logTexts", out int[] learned))
        {
            LogTextsSettings? texts = Halvex.LogTexts;
            int textCount = texts?.Count ?? 0;
            foreach (int id in learned)
            {
                int logID = id >= 0 && id < textCount ? texts!.data[id].logID : -1;
                if (logID < 0 || logID >= logCount)
                {
                    dropped++;
                    continue;
                }
                if (!entries.TryGetValue(logID, out LogEntry? entry))
                {
                    entries.Add(logID, entry = new LogEntry(this, Halvex.Logs!.data[logID]));
                }
                entry.AddText(id);
            }
        }
        if (dropped > 0)
        {
            Engine.Diagnostics.Log.Warning("Save game: \"game/logs\" holds " + Number(dropped) + " log or log text ids (or keys) outside the project's \"logs\" and \"logTexts\"; they were dropped.");
        }
        MarkDataChanged(true);
    }

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The lists answer entry 0 for an id outside them: storing that id would learn the wrong log now and lose it at
    // the next load, so such an id is refused.
    private static bool IsLog(int logID, string operation)
    {
        if (Halvex.Logs is { } logs && logID >= 0 && logID < logs.Count)
        {
            return true;
        }
        Engine.Diagnostics.Log.Warning("Log book: " + operation + " " + Number(logID) + " is not a log of \"logs\" (" + Number(Halvex.Logs?.Count ?? 0) + " entries); nothing is changed.");
        return false;
    }

    private static LogText? Text(int logTextID, string operation)
    {
        if (Halvex.LogTexts is { } texts && logTextID >= 0 && logTextID < texts.Count)
        {
            return texts.data[logTextID];
        }
        Engine.Diagnostics.Log.Warning("Log book: " + operation + " " + Number(logTextID) + " is not a log text of \"logTexts\" (" + Number(Halvex.LogTexts?.Count ?? 0) + " entries); nothing is changed.");
        return null;
    }

    private LogEntry CheckAddEntry(int logID)
    {
        if (entries.TryGetValue(logID, out LogEntry? entry))
        {
            return entry;
        }
        entry = new LogEntry(this, Halvex.Logs!.data[logID]);
        entries.Add(logID, entry);
        MarkNewContent? marks = MarkNewContent.Logs;
        if (addedLogs.Contains(logID))
        {
            marks?.MarkEachAdd(entry);
        }
        else
        {
            addedLogs.Add(logID);
            marks?.MarkFirstAdd(entry);
        }
        return entry;
    }

    private void CheckLists()
    {
        if (!changes.IsStale)
        {
            return;
        }
        logTypes.Clear();
        newLogTypes.Clear();
        foreach (LogEntry entry in entries.Values)
        {
            int type = entry.TypeID;
            if (!logTypes.Contains(type))
            {
                logTypes.Add(type);
            }
            if (entry.IsNewContent && !newLogTypes.Contains(type))
            {
                newLogTypes.Add(type);
            }
        }
        changes.Rebuilt();
    }
}
