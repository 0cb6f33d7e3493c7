using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A content part with a third box, the detail of the chosen content, following the content box as the content box
/// follows the types, by the same moves. A part supplies what the detail box shows; a text detail (the content's
/// text, title, portrait and optional buttons) is shown by <see cref="ShowText"/>.
/// </summary>
public abstract class BaseDetailMenuPart : BaseContentMenuPart
{
    public MenuBoxDisplay displayText = MenuBoxDisplay.Multi;
    public int guiBoxID3;
    public bool closeTypeBox;
    public bool showInfoPortrait;
    public int infoPortraitTypeID;

    // Run-time state.
    protected GUIBox? box3;
    protected int current3;
    protected string infoTitle = string.Empty;
    protected string infoContent = string.Empty;
    protected IPortrait? infoPortrait;
    protected ChoiceContent[]? infoChoice;
    private int contentBoxID;
    private INotifyChanged? listened;
    private Notify? refresh;

    public GUIBox? DetailBox => box3;

    public string TextTitle => infoTitle;

    public string TextContent => infoContent;

    public IPortrait? TextPortrait => infoPortrait;

    public IReadOnlyList<ChoiceContent>? TextChoices => infoChoice;

    protected override int ContentBoxID => contentBoxID;

    /// <summary>The definition the detail box is made from; a detail that shares its box with a later one takes that one's.</summary>
    protected virtual int DetailBoxID => guiBoxID3;

    /// <summary>Opens or refreshes the detail box on the content selected.</summary>
    protected abstract void ShowDetail(bool openFocused);

    /// <summary>The handler whose content the part lists: its changes rebuild the lists while the part is shown; none for a part that listens to its user.</summary>
    protected virtual INotifyChanged? Listed => null;

    /// <summary>The text detail's title.</summary>
    protected virtual string TextBoxTitle => infoTitle;

    /// <summary>A button of the detail box was chosen; the part acts on its content.</summary>
    protected virtual void AcceptDetail(int index)
    {
    }

    /// <summary>Opens or refreshes the detail box as a text box with the text, title, portrait and buttons filled in.</summary>
    protected void ShowText(bool openFocused)
    {
        DetailShowing();
        bool opening = !GUIBox.IsActive(box3);
        if (opening)
        {
            box3 = NewBox(guiBoxID3, openFocused);
        }
        current3 = infoChoice is { Length: > 0 } ? Limit(current3, infoChoice.Length) : 0;
        string name = TextBoxTitle;
        if (box3!.Content is DialogueContent content)
        {
            content.Update(infoContent, name, infoChoice, current3, infoPortrait, false);
            // The content box turned text box leaves its header behind.
            content.Header = null;
        }
        else
        {
            box3.Content = new DialogueContent(infoContent, name, infoChoice, this, current3, infoPortrait);
        }
        if (opening)
        {
            box3.InitIn();
        }
    }

    public override void Show(MenuScreen s)
    {
        // With the Same detail display the content box is made from the detail box's definition; the stored ids stay.
        contentBoxID = displayText == MenuBoxDisplay.Same ? DetailBoxID : guiBoxID2;
        Listen(Listed);
        base.Show(s);
    }

    public override void Close(bool closeImmediately)
    {
        Listen(null);
        base.Close(closeImmediately);
    }

    private void Listen(INotifyChanged? source)
    {
        if (listened == source)
        {
            return;
        }
        if (listened != null)
        {
            listened.Changed -= refresh;
        }
        listened = source;
        if (source != null)
        {
            source.Changed += refresh ??= Refresh;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        // With the Multi detail display showing the content has shown the detail.
        if (GUIBox.IsActive(box3) && !(displayText == MenuBoxDisplay.Multi && GUIBox.IsActive(box2)))
        {
            ShowDetail(false);
        }
    }

    // The detail box comes last in the part's row of boxes.
    protected override int BoxCount => 3;

    protected override ref GUIBox? BoxAt(int index) => ref index == 2 ? ref box3 : ref base.BoxAt(index);

    /// <summary>
    /// Fills in the content of the listed types by the type display: the listed type's (-2 every type's), or in the
    /// Merged display and the None display's all-types choice every type's or each listed type's.
    /// </summary>
    protected void CollectListed(Action<bool, int> collect, bool everyCheckParent)
    {
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                CollectType(ListedType());
                break;
            case MenuTypeDisplay.None when tmpTypeID != -2:
                CollectType(tmpTypeID);
                break;
            default:
                if (allTypes)
                {
                    collect(everyCheckParent, -1);
                }
                else
                {
                    foreach (int id in itemTypes)
                    {
                        if (id >= 0)
                        {
                            collect(mergeSubTypes, id);
                        }
                    }
                }
                break;
        }

        void CollectType(int typeID)
        {
            if (typeID == -2)
            {
                collect(everyCheckParent, -1);
            }
            else if (typeID >= 0)
            {
                collect(mergeSubTypes, typeID);
            }
        }
    }

    /// <summary>Closes the type box before the detail shows, when asked to.</summary>
    protected void DetailShowing()
    {
        if (closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    protected override void ContentShown()
    {
        ShowTypesBeside(display);
        // A focused content box reports its selection next, which shows the detail.
        if (displayText == MenuBoxDisplay.Multi && !box2!.Focused)
        {
            ShowDetail(false);
        }
    }

    /// <summary>The content at the index is shown in detail; the back choice cancels.</summary>
    protected override void AcceptContent(int index)
    {
        current2 = index;
        if (items[index] == null)
        {
            Cancel(box2!);
            return;
        }
        TypeAccepted(displayText, ref box2, ref box3, ShowDetail);
        if (displayText == MenuBoxDisplay.One && closeTypeBox && GUIBox.IsActive(box))
        {
            box!.InitOut(GUIBoxClosingBehaviour.None);
        }
    }

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            current3 = index;
            AcceptDetail(index);
            return;
        }
        base.ChoiceSelected(index, origin);
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            current3 = index;
            return;
        }
        base.SelectionChanged(index, origin);
        if (origin == box2 && displayText == MenuBoxDisplay.Multi)
        {
            ShowDetail(false);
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
            // Leaving the content box for the types in their place takes its detail along.
            bool closesDetail = origin == box2 && IsTypeBox && display is MenuBoxDisplay.Same or MenuBoxDisplay.One;
            base.Cancel(origin);
            if (closesDetail)
            {
                CloseActive(box3, GUIBoxClosingBehaviour.None);
            }
            return;
        }
        CheckDataChanged();
        ContentCancelled(displayText, ref box2, ref box3, ShowContentFocused);
    }

    public override void FocusGained(GUIBox origin)
    {
        base.FocusGained(origin);
        if (origin == box && GUIBox.IsActive(box))
        {
            if (IsTypeBox && display == MenuBoxDisplay.Sequence)
            {
                CloseActive(box3, GUIBoxClosingBehaviour.None);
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
            CloseActive(box3, GUIBoxClosingBehaviour.None);
        }
    }

    // The content box stays when the detail box takes the focus, and there is no preview to end.
    public override void FocusLost(GUIBox origin)
    {
    }

    /// <summary>
    /// A box has closed: the type box after its default closing opens the content box in the One display, the content
    /// box after a cancel brings the types back and after its default closing opens the detail in the One detail
    /// display, and the detail box in the One detail display goes back to the content.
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
                ShowDetail(true);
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
