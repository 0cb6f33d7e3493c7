using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Bestiary;

/// <summary>
/// One known log of the log book: the ids of its learned texts in learning order, without duplicates, and its new
/// mark. Shown as content it is its log, so its name is the log's current title.
/// </summary>
public class LogEntry : ISaveData, IContent, IMarkNewContent
{
    private readonly LogHandler owner;
    private readonly Log settings;
    private readonly List<int> texts = [];
    private bool isNewContent;

    public LogEntry(LogHandler owner, Log settings)
    {
        this.owner = owner;
        this.settings = settings;
    }

    public LogEntry(LogHandler owner, Log settings, DataObject? data)
        : this(owner, settings)
    {
        LoadGame(data);
    }

    public Log Settings => settings;

    /// <summary>The learned text ids in the order they were learned.</summary>
    public IReadOnlyList<int> Texts => texts;

    public int ID => settings.ID;

    public int TypeID => settings.logTypeID;

    /// <summary>Every text of the log is learned; a log without texts is complete once known.</summary>
    public bool Complete
    {
        get
        {
            foreach (int id in LogTexts)
            {
                if (!texts.Contains(id))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Set: a changed mark makes the handler's type lists stale, but asks for no change notice.</summary>
    public bool IsNewContent
    {
        get => isNewContent;
        set
        {
            if (isNewContent != value)
            {
                isNewContent = value;
                owner.MarkDataChanged(false);
            }
        }
    }

    private ReadOnlySpan<int> LogTexts => Halvex.LogTexts is { } list ? list.TextsOf(settings.ID) : [];

    public bool HasText(int logTextID) => texts.Contains(logTextID);

    /// <summary>Appends, in the log's display order, each of its texts not yet learned; whether one was.</summary>
    public bool LearnAllTexts()
    {
        bool learned = false;
        foreach (int id in LogTexts)
        {
            if (!texts.Contains(id))
            {
                texts.Add(id);
                learned = true;
            }
        }
        return learned;
    }

    internal void AddText(int logTextID)
    {
        if (!texts.Contains(logTextID))
        {
            texts.Add(logTextID);
        }
    }

    internal bool RemoveText(int logTextID) => texts.Remove(logTextID);

    public void Clear() => texts.Clear();

    public void UnmarkID(int id)
    {
    }

    public string GetName() => settings.GetName();

    public string GetDescription() => settings.GetDescription();

    public string GetIconTextCode() => settings.GetIconTextCode();

    public Texture? GetIcon() => settings.GetIcon();

    public GUIContent GetContent() => settings.GetContent();

    public IContentSimple? GetTypeContent() => settings.GetTypeContent();

    public string GetInfo(Combatant? combatant) => settings.GetInfo(combatant);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (texts.Count > 0)
        {
            data.Set("texts", texts.ToArray());
        }
        data.Set("isNewContent", isNewContent);
        return data;
    }

    /// <summary>Text ids are taken as stored: display and completeness look only at the log's current texts.</summary>
    public void LoadGame(DataObject? data)
    {
        texts.Clear();
        if (data == null)
        {
            return;
        }
        if (data.Get("texts", out int[] stored))
        {
            foreach (int id in stored)
            {
                AddText(id);
            }
        }
        data.Get("isNewContent", ref isNewContent);
    }
}
