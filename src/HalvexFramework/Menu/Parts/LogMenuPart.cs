using HalvexFramework.Attributes;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The log book: the log types holding known logs, the known logs of the chosen type sorted by title, and a text box
/// with the chosen log's title, text and portrait as the learned texts build them. The text box follows the log box
/// as the log box follows the types, by the same moves. The part lists the game's log book, whoever the screen's
/// user is, and rebuilds once on the log book's next change notice.
/// </summary>
[HalvexEditorHelp("Log", "The log book: the known logs by log type, with the chosen log's text.", "")]
public class LogMenuPart : BaseDetailMenuPart
{
    public bool enableLogTooltip;
    public bool showLogPortraits;
    public int logPortraitTypeID;
    public bool useNewLogsContentLayout;
    public ContentLayout newLogContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public bool useTextTitle;

    /// <summary>"%n" is the log's title.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? textTitle;

    // Run-time state.
    private readonly List<LogEntry> collected = [];
    private string[] sortTitles = [];
    private LogEntry[] sortEntries = [];

    // A log's choice shows no info unless the data asks for it.
    public LogMenuPart() => contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    private static LogHandler Book => Halvex.Game.Logs;

    protected override INotifyChanged Listed => Book;

    private static LogType? Type(int id) => Halvex.LogTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    // The log book is the game's, not the screen user's.
    protected override Combatant? User => null;

    protected override bool HasContent => true;

    protected override HalvexDataType TypeDataKind => HalvexDataType.LogType;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    // The log book as the store of the shared type list.

    public override int TypeCount => Halvex.LogTypes?.Count ?? 0;

    public override void AddOwnedTypes(int parentType, List<int> list) => Book.GetTypes(parentType, list);

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Book.HasType(checkParent, typeID, checkNew);

    public override bool HasNewOwnedTypes(List<int> types) => Book.HasNewTypes(true, types);

    public override bool AllTypesActive => !Book.IsEmpty;

    protected override void RegisterOn(Combatant user)
    {
    }

    protected override void UnregisterFrom(Combatant user)
    {
    }

    protected override void CheckDataChanged() => Book.CheckDataChanged();

    // The part contract.

    public override void ChangeCombatant(Combatant? old)
    {
    }

    // The lists.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        LogHandler book = Book;
        collected.Clear();
        CollectListed((checkParent, typeID) => book.GetLogsByType(checkParent, typeID, collected), false);
        if (collected.Count > 1)
        {
            Sort();
        }
        foreach (LogEntry entry in collected)
        {
            bool isNew = useNewLogsContentLayout && entry.IsNewContent;
            ChoiceContent choice = (isNew ? newLogContentLayout : contentLayout).GetChoiceContent(entry, null) ?? new ChoiceContent();
            if (showLogPortraits)
            {
                choice.portrait = book.GetLogPortrait(entry.ID, logPortraitTypeID);
            }
            if (enableLogTooltip)
            {
                choice.isTooltip = true;
                choice.Data = new TooltipHUDWrapper(entry);
            }
            items.Add(entry);
            choices.Add(choice);
        }
    }

    // A log's title is built from its learned texts: by name, each title is built once per sort, not at each comparison.
    private void Sort()
    {
        if (contentSorter.sorting != ContentSorting.Name)
        {
            List<LogEntry> list = collected;
            contentSorter.Sort(ref list);
            return;
        }
        int count = collected.Count;
        if (sortTitles.Length < count)
        {
            sortTitles = new string[count];
            sortEntries = new LogEntry[count];
        }
        LogHandler book = Book;
        for (int i = 0; i < count; i++)
        {
            sortEntries[i] = collected[i];
            sortTitles[i] = book.GetLogTitle(collected[i].ID);
        }
        Array.Sort(sortTitles, sortEntries, 0, count, StringComparer.CurrentCulture);
        collected.Clear();
        for (int i = 0; i < count; i++)
        {
            collected.Add(sortEntries[contentSorter.invert ? count - 1 - i : i]);
        }
        Array.Clear(sortTitles, 0, count);
        Array.Clear(sortEntries, 0, count);
    }

    // The text box.

    private void CreateText()
    {
        infoTitle = string.Empty;
        infoContent = string.Empty;
        infoPortrait = null;
        if (current2 >= 0 && current2 < items.Count && items[current2] is LogEntry entry)
        {
            Book.GetLogContent(entry.ID, ref infoTitle, ref infoContent);
            if (showInfoPortrait)
            {
                infoPortrait = Book.GetLogPortrait(entry.ID, infoPortraitTypeID);
            }
        }
    }

    public string GetTextTitle() => useTextTitle ? LanguageTexts.Text(textTitle).Replace("%n", infoTitle, StringComparison.Ordinal) : string.Empty;

    protected override string TextBoxTitle => GetTextTitle();

    protected override void ShowDetail(bool openFocused)
    {
        CreateText();
        ShowText(openFocused);
    }

    // New marks: viewing unmarks without a refresh; a selection that unmarks rebuilds the lists on the next tick.

    public override void UnmarkView()
    {
        if (MarkNewContent.Logs is not { IsUnmarkView: true } marks)
        {
            return;
        }
        foreach (IContent? content in items)
        {
            if (content is LogEntry entry)
            {
                marks.UnmarkView(entry, -1);
            }
        }
    }

    public override void UnmarkSelection()
    {
        if (current2 >= 0 && current2 < items.Count && items[current2] is LogEntry entry && MarkNewContent.Logs is { } marks
            && marks.UnmarkSelection(entry, -1))
        {
            Book.MarkDataChanged(true);
        }
    }

    // The box flow: the text box follows the log box as the text display says.

    // The text box has nothing to choose: its one button leads back to the logs, as the cancel key does.
    public override bool ShowOKButton(GUIBox origin) => origin == box3;

    public override bool ShowCancelButton(GUIBox origin) => false;

    protected override void AcceptDetail(int index) => Cancel(box3!);
}
