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
/// as the log box follows the types, by the same table. The part lists the game's log book, whoever the screen's
/// user is, and rebuilds once on the log book's next change notice.
/// </summary>
public class LogMenuPart : BaseContentMenuPart
{
    public bool allTypes = true;
    public bool mergeSubTypes;
    public bool enableTypeTooltip;
    public TypeSorter typeSorter = new();
    public bool setStartParentType;
    public int startParentTypeID;
    public bool addAllTypeChoice;
    public bool allTypeChoiceFirst = true;
    public LanguageInfoButton? allTypeButton;
    public int[]? availableTypeID;
    public bool showEmptyTypes;
    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public MenuBoxDisplay displayText = MenuBoxDisplay.Multi;
    public bool enableLogTooltip;
    public bool showLogPortraits;
    public int logPortraitTypeID;
    public ContentSorter contentSorter = new();
    public bool useNewLogsContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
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

    /// <summary>Reads the fields; older data kept the back buttons and the all-types button in other forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        UpgradeOlderButtons(data, addAllTypeChoice, ref allTypeButton);
    }

    private static LogHandler Book => Halvex.Game.Logs;

    private static LogType? Type(int id) => Halvex.LogTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    // The log book is the game's, not the screen user's.
    protected override Combatant? User => null;

    protected override bool HasContent => true;

    protected override int ContentBoxID => logBoxID;

    protected override int StartParent => setStartParentType ? startParentTypeID : -1;

    protected override bool MergeSubTypes => mergeSubTypes;

    protected override ContentLayout ContentLayoutFor() => typeContentLayout;

    protected override ContentLayout ContentBackLayout() => contentLayout;

    protected override string AllTypesName => ButtonName(allTypeButton);

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    protected override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    protected override IContentSimple? TypeContent(int typeID) => Type(typeID);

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
        CloseBox(ref box3, closeImmediately);
    }

    public override bool FocusFirst()
    {
        if (base.FocusFirst())
        {
            return true;
        }
        box3?.SetFocus();
        return box3 != null;
    }

    public override bool IsFocused() => base.IsFocused() || box3 is { Focused: true };

    public override bool IsOpened => base.IsOpened || box3 is { IsOpened: true };

    public override bool IsClosed => base.IsClosed && box3 == null;

    // The lists.

    // Types are listed level by level with a type box or with sub-types merged.
    private bool ByLevel => IsTypeBox || mergeSubTypes;

    protected override void CreateTypeList()
    {
        itemTypes.Clear();
        LogHandler book = Book;
        bool byLevel = ByLevel;
        if (allTypes)
        {
            if (showEmptyTypes)
            {
                for (int i = 0; i < (Halvex.LogTypes?.Count ?? 0); i++)
                {
                    itemTypes.Add(i);
                }
            }
            else
            {
                book.GetTypes(byLevel ? currentParentType : -2, itemTypes);
            }
        }
        else
        {
            foreach (int id in availableTypeID ?? [])
            {
                if (showEmptyTypes || book.HasType(byLevel, id, false))
                {
                    itemTypes.Add(id);
                }
            }
        }
        if (byLevel)
        {
            int parent = currentParentType;
            itemTypes.RemoveAll(id => id == parent ? !Book.HasType(false, id, false) : ParentTypeOf(id) != parent);
        }
        FinishTypeList(typeSorter, HalvexDataType.LogType, allTypes && addAllTypeChoice, allTypeChoiceFirst);
    }

    protected override void CreateTypeChoices(List<ChoiceContent> choices, List<int> ids)
    {
        LogHandler book = Book;
        bool byLevel = ByLevel;
        bool newAnywhere = useNewTypeContentLayout && book.HasNewTypes(true, itemTypes);
        foreach (int id in itemTypes)
        {
            ChoiceContent choice;
            if (id == -2)
            {
                ContentLayout layout = newAnywhere ? newTypeContentLayout : typeContentLayout;
                choice = (allTypeButton != null ? layout.GetChoiceContent(allTypeButton) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = !book.IsEmpty;
                }
            }
            else
            {
                bool isNew = useNewTypeContentLayout && book.HasType(true, id, true);
                LogType? type = Type(id);
                choice = (type != null ? (isNew ? newTypeContentLayout : typeContentLayout).GetChoiceContent(type) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = book.HasType(byLevel, id, false);
                }
                if (enableTypeTooltip && type != null)
                {
                    choice.isTooltip = true;
                    choice.Data = new TooltipHUDWrapper(type);
                }
            }
            choices.Add(choice);
            ids.Add(id);
        }
    }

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

    // The box flow: the text box follows the log box by the text display's row of the table.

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
        switch (Transitions[(int)displayText].Accept)
        {
            case BoxMove.Swap:
                box3 = box2;
                box2 = null;
                ShowTexts(true);
                break;
            case BoxMove.Close:
                box2!.InitOut(GUIBoxClosingBehaviour.Default);
                if (closeTypeBox && GUIBox.IsActive(box))
                {
                    box!.InitOut(GUIBoxClosingBehaviour.None);
                }
                break;
            case BoxMove.Focus:
                if (box3 == null)
                {
                    ShowTexts(true);
                }
                box3?.SetFocus();
                break;
            case BoxMove.OpenOrClose:
                ShowTexts(true);
                break;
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

    public override void Canceled(GUIBox origin)
    {
        if (origin == box3)
        {
            origin.Audio.PlayCancel();
            Cancel(origin);
            return;
        }
        base.Canceled(origin);
    }

    public override void Cancel(GUIBox origin)
    {
        if (origin != box3)
        {
            // Leaving the log box for the types in their place takes its text along.
            bool closesText = origin == box2 && IsTypeBox && Transitions[(int)display].Accept is BoxMove.Swap or BoxMove.Close;
            base.Cancel(origin);
            if (closesText)
            {
                CloseText(GUIBoxClosingBehaviour.None);
            }
            return;
        }
        CheckDataChanged();
        switch (Transitions[(int)displayText].Cancel)
        {
            case BoxMove.Swap:
                box2 = box3;
                box3 = null;
                ShowItems(true);
                box2!.SetFocus();
                break;
            case BoxMove.Close:
                box3!.InitOut(GUIBoxClosingBehaviour.Cancel);
                break;
            case BoxMove.OpenOrClose:
                box3!.InitOut(GUIBoxClosingBehaviour.None);
                box2?.SetFocus();
                break;
            case BoxMove.Focus:
                box2?.SetFocus();
                break;
        }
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
            if (how == GUIBoxClosingBehaviour.Default && Transitions[(int)display].ContentAfterTypes)
            {
                ShowItems(true);
                box2?.SetFocus();
            }
        }
        else if (origin == box2)
        {
            box2 = null;
            if (how == GUIBoxClosingBehaviour.Cancel && IsTypeBox && Transitions[(int)display].TypesAfterContent)
            {
                ShowTypes();
                box?.SetFocus();
            }
            else if (how == GUIBoxClosingBehaviour.Default && Transitions[(int)displayText].ContentAfterTypes)
            {
                ShowTexts(true);
            }
        }
        else if (origin == box3)
        {
            box3 = null;
            if (!Transitions[(int)displayText].TypesAfterContent)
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
