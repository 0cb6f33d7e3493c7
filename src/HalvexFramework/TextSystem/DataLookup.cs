namespace HalvexFramework.TextSystem;

/// <summary>
/// The name, description and type look-ups of one settings list for the data codes: an id outside the list gives
/// the list's not-found text, type codes read the entry the list gives for the id (entry 0 for a bad one).
/// </summary>
internal sealed class DataLookup
{
    private readonly Func<CoreSettings?> list;
    private readonly string word;
    private readonly bool parenthesised;

    public DataLookup(Func<CoreSettings?> list, string word, bool parenthesised = false)
    {
        this.list = list;
        this.word = word;
        this.parenthesised = parenthesised;
    }

    public CoreSettings? List => list();

    public string NotFound(int id) => parenthesised ? SettingsList.NotFoundParenthesised(word, id) : SettingsList.NotFound(word, id);

    public bool Contains(int id) => List is { } settings && id >= 0 && id < settings.Count;

    public string Name(int id) => Contains(id) ? List!.GetName(id) : NotFound(id);

    public string Description(int id)
    {
        if (!Contains(id))
        {
            return NotFound(id);
        }
        return List switch
        {
            BaseLanguageSettings language => language.GetDescription(id),
            LanguagesSettings languages => languages.GetDescription(id),
            IEntryList entries => (entries.GetEntry(id) as BaseLanguageData)?.GetDescription() ?? string.Empty,
            _ => string.Empty,
        };
    }

    /// <summary>The entry for the id as the list gives it: entry 0 for an id outside, none for an empty list.</summary>
    public BaseData? Entry(int id) => (List as IEntryList)?.GetEntry(id);
}
