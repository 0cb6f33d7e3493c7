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
public class LogMenuPart : BaseContentMenuPart
{
    public MenuBoxDisplay displayText = MenuBoxDisplay.Multi;
    public bool enableLogTooltip;
    public bool showLogPortraits;
    public int logPortraitTypeID;
    public bool useNewLogsContentLayout;
    public ContentLayout newLogContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public int guiBoxID3;
    public bool closeTypeBox;
    public bool showInfoPortrait;
    public int infoPortraitTypeID;
    public bool useTextTitle;

    /// <summary>"%n" is the log's title.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? textTitle;

    // Run-time state.
    protected GUIBox? box3;
    private int logBoxID;
    private string logTextTitle = string.Empty;
    private string logTextContent = string.Empty;
    private IPortrait? infoPortrait;
    private LogHandler? listened;
    private Notify? refresh;
    private readonly List<LogEntry> collected = [];
    private string[] sortTitles = [];
    private LogEntry[] sortEntries = [];

    public GUIBox? TextBox => box3;

    public string TextTitle => logTextTitle;

    public string TextContent => logTextContent;

    public IPortrait? TextPortrait => infoPortrait;

    // A log's choice shows no info unless the data asks for it.
    public LogMenuPart() => contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    private static LogHandler Book => Halvex.Game.Logs;

    private static LogType? Type(int id) => Halvex.LogTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    // The log book is the game's, not the screen user's.
    protected override Combatant? User => null;

    protected override bool HasContent => true;

    protected override int ContentBoxID => logBoxID;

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

    public override void Show(MenuScreen s)
    {
        // With the Same text display the log box is made from the text box's definition; the stored ids stay.
        logBoxID = displayText == MenuBoxDisplay.Same ? guiBoxID3 : guiBoxID2;
        Listen(Book);
        base.Show(s);
    }

    private void Listen(LogHandler? book)
    {
        if (listened == book)
        {
            return;
        }
        if (listened != null)
        {
            listened.Changed -= refresh;
        }
        listened = book;
        if (book != null)
        {
            book.Changed += refresh ??= Refresh;
        }
    }

    public override void ChangeCombatant(Combatant? old)
    {
    }

    public override void Refresh()
    {
        base.Refresh();
        // With the Multi text display showing the logs has shown the text.
        if (GUIBox.IsActive(box3) && !(displayText == MenuBoxDisplay.Multi && GUIBox.IsActive(box2)))
        {
            ShowTexts(false);
        }
    }

    public override void Close(bool closeImmediately)
    {
        Listen(null);
        base.Close(closeImmediately);
    }

    // The text box comes last in the part's row of boxes.
    protected override int BoxCount => 3;

    protected override ref GUIBox? BoxAt(int index) => ref index == 2 ? ref box3 : ref base.BoxAt(index);

    // The lists.

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        LogHandler book = Book;
        collected.Clear();
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                Collect(book, ListedType());
                break;
            case MenuTypeDisplay.None when tmpTypeID != -2:
                Collect(book, tmpTypeID);
                break;
            default:
                if (allTypes)
                {
                    book.GetLogsByType(false, -1, collected);
                }
                else
                {
                    foreach (int id in itemTypes)
                    {
                        if (id >= 0)
                        {
                            book.GetLogsByType(mergeSubTypes, id, collected);
                        }
                    }
                }
                break;
        }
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

    // -2 every known log, -1 none.
    private void Collect(LogHandler book, int typeID)
    {
        if (typeID == -2)
        {
            book.GetLogsByType(false, -1, collected);
        }
        else if (typeID >= 0)
        {
            book.GetLogsByType(mergeSubTypes, typeID, collected);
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
        logTextTitle = string.Empty;
        logTextContent = string.Empty;
        infoPortrait = null;
        if (current2 >= 0 && current2 < items.Count && items[current2] is LogEntry entry)
        {
            Book.GetLogContent(entry.ID, ref logTextTitle, ref logTextContent);
            if (showInfoPortrait)
            {
                infoPortrait = Book.GetLogPortrait(entry.ID, infoPortraitTypeID);
            }
        }
    }

    public string GetTextTitle() => useTextTitle ? LanguageTexts.Text(textTitle).Replace("%n", logTextTitle, StringComparison.Ordinal) : string.Empty;

    public void ShowTexts(bool openFocused)
    {
        CreateText();
        if (closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
        bool opening = !GUIBox.IsActive(box3);
        if (opening)
        {
            box3 = NewBox(guiBoxID3, openFocused);
        }
        string name = GetTextTitle();
        if (box3!.Content is DialogueContent content)
        {
            content.Update(logTextContent, name, null, content.Selection, infoPortrait, false);
            // The log box turned text box leaves its header behind.
            content.Header = null;
        }
        else
        {
            box3.Content = new DialogueContent(logTextContent, name, null, this, 0, infoPortrait);
        }
        if (opening)
        {
            box3.InitIn();
        }
    }

    protected override void ContentShown()
    {
        // Beside the log box the types come back when the text closed them; the log box keeps the focus it had.
        if (IsTypeBox && display is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence && !GUIBox.IsActive(box))
        {
            bool focused = box2!.Focused;
            ShowTypes();
            if (focused)
            {
                box2.SetFocus();
            }
        }
        // A focused log box reports its selection next, which shows the text.
        if (displayText == MenuBoxDisplay.Multi && !box2!.Focused)
        {
            ShowTexts(false);
        }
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

    public override bool ShowOKButton(GUIBox origin) => origin == box3;

    public override bool ShowCancelButton(GUIBox origin) => origin == box3;

    protected override void AcceptContent(int index)
    {
        current2 = index;
        if (items[index] is not LogEntry)
        {
            Cancel(box2!);
            return;
        }
        TypeAccepted(displayText, ref box2, ref box3, ShowTexts);
        if (displayText == MenuBoxDisplay.One && closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        base.SelectionChanged(index, origin);
        if (origin == box2 && displayText == MenuBoxDisplay.Multi)
        {
            ShowTexts(false);
        }
    }

    public override void Cancel(GUIBox origin)
    {
        if (origin != box3)
        {
            // Leaving the log box for the types in their place takes its text along.
            bool closesText = origin == box2 && IsTypeBox && display is MenuBoxDisplay.Same or MenuBoxDisplay.One;
            base.Cancel(origin);
            if (closesText)
            {
                CloseText(GUIBoxClosingBehaviour.None);
            }
            return;
        }
        CheckDataChanged();
        ContentCancelled(displayText, ref box2, ref box3, ShowLogsFocused);
    }

    // The one box of the Same text display turns back into the log box.
    private void ShowLogsFocused()
    {
        ShowItems(true);
        box2!.SetFocus();
    }

    private void CloseText(GUIBoxClosingBehaviour behaviour)
    {
        if (GUIBox.IsActive(box3))
        {
            box3!.InitOut(behaviour);
        }
    }

    public override void FocusGained(GUIBox origin)
    {
        base.FocusGained(origin);
        if (origin == box && GUIBox.IsActive(box))
        {
            if (IsTypeBox && display == MenuBoxDisplay.Sequence)
            {
                CloseText(GUIBoxClosingBehaviour.None);
            }
            if (GUIBox.IsActive(box3))
            {
                switch (displayText)
                {
                    case MenuBoxDisplay.Sequence:
                        box3!.InitOut(GUIBoxClosingBehaviour.None);
                        break;
                    case MenuBoxDisplay.One:
                        box3!.InitOut(GUIBoxClosingBehaviour.Root);
                        break;
                    case MenuBoxDisplay.Same:
                        box2 = box3;
                        box3 = null;
                        ShowItems(false);
                        break;
                }
            }
        }
        else if (origin == box2 && GUIBox.IsActive(box2) && displayText == MenuBoxDisplay.Sequence)
        {
            CloseText(GUIBoxClosingBehaviour.None);
        }
    }

    // The log box stays when the text box takes the focus, and there is no preview to end.
    public override void FocusLost(GUIBox origin)
    {
    }

    /// <summary>
    /// A box has closed: the type box after its default closing opens the log box in the One display, the log box
    /// after a cancel brings the types back and after its default closing opens the text in the One text display,
    /// and the text box in the One text display goes back to the logs.
    /// </summary>
    public override void Closed(GUIBox origin)
    {
        GUIBoxClosingBehaviour how = origin.closingBehaviour;
        if (origin == box)
        {
            box = null;
            if (how == GUIBoxClosingBehaviour.Default && display == MenuBoxDisplay.One)
            {
                ShowItems(true);
                box2?.SetFocus();
            }
        }
        else if (origin == box2)
        {
            box2 = null;
            if (how == GUIBoxClosingBehaviour.Cancel && IsTypeBox && display == MenuBoxDisplay.One)
            {
                ShowTypes();
                box?.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Default && displayText == MenuBoxDisplay.One)
            {
                ShowTexts(true);
            }
        }
        else if (origin == box3)
        {
            box3 = null;
            if (displayText != MenuBoxDisplay.One)
            {
                return;
            }
            if (how == GUIBoxClosingBehaviour.Cancel)
            {
                ShowItems(true);
                box2?.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Root)
            {
                ShowItems(false);
                (box ?? box2)?.SetFocus();
            }
        }
    }
}
