namespace HalvexFramework.Bestiary;

/// <summary>
/// The project's list of <see cref="LogText"/> entries, "logTexts". The texts of each log, in list order, are indexed
/// whenever the entries are renumbered (after loading and after each edit), so showing a log never scans the list.
/// </summary>
public class LogTextsSettings : BaseListSettings<LogText>, ITypedNames
{
    private Dictionary<int, int[]> textsOfLog = [];

    public LogTextsSettings(HalvexProjectAsset project)
    {
        data = [new LogText("Default Text")];
        Load(project);
    }

    public override string FILENAME => "logTexts";

    /// <summary>With the index each name reads as its log's type name, "/", its log's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) =>
        GetTypedNames(addIndex, static entry =>
            (Halvex.LogTypes?.GetName(Halvex.Logs?.Get(entry.logID)?.logTypeID ?? 0) ?? string.Empty) + "/"
            + (Halvex.Logs?.GetName(entry.logID) ?? string.Empty));

    /// <summary>A new list of the ids of the log's texts, ascending: their display order.</summary>
    public List<int> GetLogTexts(int logID) => [.. TextsOf(logID)];

    /// <summary>The ids of the log's texts in display order, from the index.</summary>
    public ReadOnlySpan<int> TextsOf(int logID) => textsOfLog.TryGetValue(logID, out int[]? texts) ? texts : [];

    public override void SetRealIDs()
    {
        base.SetRealIDs();
        IndexTexts();
    }

    protected override string EntryWord => "LogText";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(LogText entry) => entry.name;

    protected override LogText CreateEntry() => new("New");

    private void IndexTexts()
    {
        var lists = new Dictionary<int, List<int>>();
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { } text)
            {
                if (!lists.TryGetValue(text.logID, out List<int>? texts))
                {
                    lists.Add(text.logID, texts = []);
                }
                texts.Add(i);
            }
        }
        var index = new Dictionary<int, int[]>(lists.Count);
        foreach (KeyValuePair<int, List<int>> log in lists)
        {
            index.Add(log.Key, [.. log.Value]);
        }
        textsOfLog = index;
    }
}
