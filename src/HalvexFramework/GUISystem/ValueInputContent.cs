using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A message typed like a dialogue over a list of value inputs: the vertical axis moves among the rows, the accept
/// key and the horizontal axis go to the selected one, and the owner hears of every change.
/// </summary>
public partial class ValueInputContent : SpeakerContent
{
    protected bool markUpdate;
    protected bool newUIFirstHighlight;
    protected List<BaseValueInput?>? input;

    private readonly TypedMessage message;
    private ButtonClick? changed;
    private readonly HeldAxisTimer axes = new();

    public ValueInputContent(string text, string name, List<BaseValueInput?>? input, IChoice? controlInterface, IPortrait? speakerPortrait)
    {
        message = new TypedMessage(text);
        SetName(name ?? string.Empty);
        this.controlInterface = controlInterface;
        portrait = speakerPortrait;
        InitializePortrait(speakerPortrait);
        this.input = input;
    }

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => axes.RealTime;
        set => axes.RealTime = value;
    }

    public string Text => message.Text;

    public MultiContent? Message => message.Content;

    public IReadOnlyList<BaseValueInput?>? Inputs => input;

    public bool IsTyping => message.IsTyping;

    public int TypingIndex => message.TypingIndex;

    public Rect ContentBounds => contentBounds;

    public Rect ScrollRect => scrollRect;

    private int Count => input?.Count ?? 0;

    private bool ValidSelection => selection >= 0 && selection < Count;

    /// <summary>A new message; the next tick lays the content out again.</summary>
    public void UpdateText(string text)
    {
        message.Text = text;
        newContent = true;
    }

    public void Recalculate() => markUpdate = true;

    public override void Init(GUIBox box)
    {
        if (!newContent && message.Content != null)
        {
            return;
        }
        this.box = box;
        if (box.uiComponent != null)
        {
            ForEachInput(static i => i.ToPool());
            box.uiComponent.ToPoolRecalculate();
        }
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - (padding.x + padding.z), false);
        if (portrait?.Image != null)
        {
            GUIBoxSetting s = box.settings;
            portraitPosition = PlaceOf(portrait, s);
        }
        newContent = false;
        newUIFirstHighlight = false;
    }

    private void ForEachInput(Action<BaseValueInput> action)
    {
        if (input == null)
        {
            return;
        }
        for (int i = 0; i < input.Count; i++)
        {
            if (input[i] is { } row)
            {
                action(row);
            }
        }
    }

    /// <summary>
    /// Lays the message and the rows out in the width, sizes the box for its height adjustment and, for a Scroll box
    /// whose rows overflow, lays everything out once more beside the scrollbar.
    /// </summary>
    public void CalculateContent(float baseWidth, bool recalced)
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        box.boxPadding = s.boxPadding;
        Vector4 p = box.boxPadding;
        // Fewer than one column would divide by zero.
        int columns = Math.Max(1, s.textColumns);
        var t = new Rect(0, 0, (baseWidth - s.textColumnSpacing * (columns - 1)) / columns, box.bounds.height - p.y - p.w);
        float h = message.Lay(box, s.oneline, t, columns).bounds.height;
        t.width = baseWidth;
        t.y = h;
        float maxXPos = 0;
        float maxValueWidth = 0;
        if (input != null)
        {
            for (int i = 0; i < input.Count; i++)
            {
                input[i]?.CreateField(box, ref t, ref h, ref maxXPos, ref maxValueWidth);
            }
            if (s.alignInputFields)
            {
                for (int i = 0; i < input.Count; i++)
                {
                    input[i]?.AlignField(box, maxXPos, maxValueWidth);
                }
            }
        }

        FitHeight(box, h + p.y + p.w, new Rect(p.x, p.y, baseWidth, h));
        contentBounds = new Rect(p.x, p.y, box.bounds.width - p.x - p.z, box.bounds.height - p.y - p.w);

        if (!recalced && h > contentBounds.height && s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            CalculateContent(baseWidth - (ScrollbarWidth(box) + s.scrollPadding), true);
            return;
        }
        CalculateButtons();
        AdjustVerticalContentPosition(contentBounds.height - h);
        box.ContentUpdated();
    }

    /// <summary>Moves the selection by rows, wrapping with the template's loop, else stopping at the ends.</summary>
    public void ChangeSelection(int add)
    {
        int count = Count;
        if (count == 0)
        {
            return;
        }
        int n = selection + add;
        Selection = WrapSelection(n, count);
    }

    /// <summary>Selects a row and scrolls it into view; the owner always hears of it.</summary>
    public override int Selection
    {
        get => selection;
        set
        {
            if (value != selection)
            {
                if (value >= 0 && value < Count && input![value] is { } row)
                {
                    ScrollIntoView(row.bounds);
                    if (Halvex.GUI.IsNewUI && row.gameObject != null && Halvex.GUI.EventSystem is { alreadySelecting: false } events)
                    {
                        events.SetSelectedGameObject(row.gameObject);
                    }
                }
                selection = value;
                UpdateScrollPosition();
            }
            if (box != null)
            {
                controlInterface?.SelectionChanged(selection, box);
            }
        }
    }

    private void ScrollIntoView(Rect rowBounds)
    {
        if (rowBounds.y < scroll.y)
        {
            scroll.y = rowBounds.y;
        }
        else if (rowBounds.yMax > scroll.y + contentBounds.height)
        {
            scroll.y += rowBounds.yMax - (scroll.y + contentBounds.height);
        }
    }

    public void UpdateScrollPosition()
    {
        if (selection == 0)
        {
            scroll.y = 0;
        }
        else if (ValidSelection && input![selection] is { } row)
        {
            ScrollIntoView(row.bounds);
        }
        if (scrollRectTransform != null)
        {
            scrollRectTransform.anchoredPosition = new Vector2(scroll.x, scroll.y);
        }
    }

    /// <summary>The change handler: the row takes its UI object's state, the owner hears of it, a sound plays, the row is selected.</summary>
    public void ValueInputChanged(int index)
    {
        if (input == null || index < 0 || index >= input.Count || box == null || box.disableChoice || input[index] is not { } row)
        {
            return;
        }
        row.UpdateObjectInput();
        if (controlInterface is IValueInputChoice owner)
        {
            owner.ValueInputChanged(index, box);
        }
        if (row is ButtonValueInput)
        {
            box.Audio.PlayAccept();
        }
        else if (row is not StringValueInput)
        {
            box.Audio.PlayValueInput();
        }
        Selection = index;
    }

    public override void Clear()
    {
        base.Clear();
        ForEachInput(static i => i.ToPool());
    }

    public override void Closed()
    {
        ClearInitializedPortraits();
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    private ButtonClick ChangedCallback => changed ??= ValueInputChanged;
}
