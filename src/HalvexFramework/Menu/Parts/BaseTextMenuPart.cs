using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A content part with a third box: the text of the chosen content, with its title, portrait and optional buttons.
/// The text box follows the content box as the content box follows the types, by the same moves; a part supplies the
/// text and what its buttons do.
/// </summary>
public abstract class BaseTextMenuPart : BaseContentMenuPart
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

    public GUIBox? TextBox => box3;

    public string TextTitle => infoTitle;

    public string TextContent => infoContent;

    public IPortrait? TextPortrait => infoPortrait;

    public IReadOnlyList<ChoiceContent>? TextChoices => infoChoice;

    protected override int ContentBoxID => contentBoxID;

    /// <summary>Fills the text, title, portrait and buttons of the selected content; all empty without one.</summary>
    protected abstract void CreateText();

    /// <summary>The text box's title.</summary>
    protected virtual string TextBoxTitle => infoTitle;

    /// <summary>A button of the text box was chosen; the part acts on its content.</summary>
    protected virtual void AcceptText(int index)
    {
    }

    public override void Show(MenuScreen s)
    {
        // With the Same text display the content box is made from the text box's definition; the stored ids stay.
        contentBoxID = displayText == MenuBoxDisplay.Same ? guiBoxID3 : guiBoxID2;
        base.Show(s);
    }

    public override void Refresh()
    {
        base.Refresh();
        // With the Multi text display showing the content has shown the text.
        if (GUIBox.IsActive(box3) && !(displayText == MenuBoxDisplay.Multi && GUIBox.IsActive(box2)))
        {
            ShowTexts(false);
        }
    }

    public override void Close(bool closeImmediately)
    {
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

    protected override void ContentShown()
    {
        // Beside the content box the types come back when the text closed them; the content box keeps the focus it had.
        if (IsTypeBox && display is MenuBoxDisplay.Multi or MenuBoxDisplay.Sequence && !GUIBox.IsActive(box))
        {
            bool focused = box2!.Focused;
            ShowTypes();
            if (focused)
            {
                box2.SetFocus();
            }
        }
        // A focused content box reports its selection next, which shows the text.
        if (displayText == MenuBoxDisplay.Multi && !box2!.Focused)
        {
            ShowTexts(false);
        }
    }

    // The box flow: the text box follows the content box as the text display says.

    protected override void AcceptContent(int index)
    {
        current2 = index;
        if (items[index] == null)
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

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box3)
        {
            current3 = index;
            AcceptText(index);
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
            // Leaving the content box for the types in their place takes its text along.
            bool closesText = origin == box2 && IsTypeBox && display is MenuBoxDisplay.Same or MenuBoxDisplay.One;
            base.Cancel(origin);
            if (closesText)
            {
                CloseText(GUIBoxClosingBehaviour.None);
            }
            return;
        }
        CheckDataChanged();
        ContentCancelled(displayText, ref box2, ref box3, ShowContentFocused);
    }

    // The one box of the Same text display turns back into the content box.
    private void ShowContentFocused()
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

    // The content box stays when the text box takes the focus, and there is no preview to end.
    public override void FocusLost(GUIBox origin)
    {
    }

    /// <summary>
    /// A box has closed: the type box after its default closing opens the content box in the One display, the
    /// content box after a cancel brings the types back and after its default closing opens the text in the One
    /// text display, and the text box in the One text display goes back to the content.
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
