using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// One text with text codes laid out into labels: runs of text in one format, inline icons and typing pauses. The
/// layout runs once, in the constructor, on the drawing path in use; what does not fit is handed back as
/// <see cref="remainingText"/>, led by the codes that restore its format, for the next page.
/// </summary>
public partial class MultiContent
{
    /// <summary>
    /// How far from the origin, either way, the position codes can move the layout: far past any screen, and near
    /// enough that sizes added to a position, scaling and drawing stay finite.
    /// </summary>
    public const float PositionRange = 1_000_000f;

    private static GUIStyle? labelStyle;

    // Its buffer is used within one measure only, so layouts laid out inside another's share it too.
    private static LegacyRunMeasurer? legacyMeasurer;

    /// <summary>The laid-out labels in layout order.</summary>
    public List<BaseLabel> label = [];

    // Whether a layout ran: the first fills the list made with the content, a later one a new list, as a caller may
    // hold the last.
    private bool laidOut;

    /// <summary>The text not laid out, with format codes in front; "" when everything was laid out.</summary>
    public string remainingText = string.Empty;

    /// <summary>x and y: the origin of the text bounds; width and height: the largest right and bottom edge of the labels, from the coordinate origin.</summary>
    public Rect bounds;

    /// <summary>The size of icons placed by codes in this text; -1 is not set.</summary>
    public int iconWidth = -1;

    public int iconHeight = -1;

    // What shown labels changed outside a retained typing walk (an object made anew, typing shown whole, a label
    // typed by its owner); typing runs on the main thread, as these do.
    [ThreadStatic]
    private static int outsideChanges;

    [ThreadStatic]
    private static bool walking;

    // Where the last retained typing walk left the labels: the first typedLabels shown whole (typedLength characters),
    // those from hiddenFrom on hidden. The next step goes on from there while nothing else changed what a label shows,
    // the labels are the layout's own and as many, and the index did not go back, so typing a text costs what each
    // step reveals instead of a walk over every label; anything else walks them all, as a first step does.
    private int typedLabels = -1;
    private int typedLength;
    private int hiddenFrom;
    private int typedCount;
    private int typedIndex;
    private int typedChanges;

    public MultiContent(
        string text, MultiContentIcon? startIcon, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, TextFormat textFormat,
        IconSizeSetting? iconSize)
        : this(text, startIcon, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, 10,
            textFormat, iconSize, 1)
    {
    }

    public MultiContent(
        string text, MultiContentIcon? startIcon, Texture? contentIcon, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, float columnSpacing,
        TextFormat textFormat, IconSizeSetting? iconSize, int columns)
    {
        if (iconSize != null)
        {
            iconWidth = iconSize.Width;
            iconHeight = iconSize.Height;
        }
        text ??= string.Empty;
        bool newUI = Halvex.GUI.IsNewUI;
        // A HUD element laying out a text it laid out last time takes that layout's labels back.
        MultiContentStore? store = newUI || startIcon != null ? null : MultiContentStore.Current;
        if (store != null && store.TryTake(this, text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing,
            columnSpacing, textFormat, columns))
        {
            return;
        }
        var layout = MultiContentLayout.Take(this, text, startIcon, contentIcon, alignment, vAlignment,
            heightAdjustment, oneline, textBounds, lineSpacing, columnSpacing, textFormat, columns);
        try
        {
            if (newUI)
            {
                CreateNewUI(layout);
            }
            else
            {
                Create(layout);
            }
        }
        finally
        {
            MultiContentLayout.Return(layout);
        }
        store?.Keep(this, text, contentIcon, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, columnSpacing, textFormat,
            columns);
    }

    /// <summary>
    /// Adds to the list the labels that a new content of the text would hold (with no start or content icon, the
    /// standard column settings), when the HUD element laying out kept a layout of it from its last: no content made.
    /// </summary>
    internal static bool TryAddKept(List<BaseLabel> into, string? text, TextAlignment alignment, VerticalTextAlignment vAlignment,
        BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing, TextFormat textFormat, IconSizeSetting? iconSize) =>
        !Halvex.GUI.IsNewUI && MultiContentStore.Current is { } store
        && store.TryAdd(into, text ?? string.Empty, alignment, vAlignment, heightAdjustment, oneline, textBounds, lineSpacing, 10, textFormat,
            iconSize?.Width ?? -1, iconSize?.Height ?? -1, 1);

    /// <summary>A content whose labels another layout hands it, for <see cref="MultiContentLines"/>.</summary>
    internal MultiContent(IconSizeSetting? iconSize)
    {
        if (iconSize != null)
        {
            iconWidth = iconSize.Width;
            iconHeight = iconSize.Height;
        }
    }

    /// <summary>
    /// Back to a new content of the icon sizes with the emptied list as its labels, for <see cref="MultiContentLine"/>:
    /// the next layout fills that list.
    /// </summary>
    internal void Renew(List<BaseLabel> labels, int iconWidth, int iconHeight)
    {
        labels.Clear();
        label = labels;
        laidOut = false;
        remainingText = string.Empty;
        bounds = default;
        this.iconWidth = iconWidth;
        this.iconHeight = iconHeight;
        typedLabels = -1;
        typedLength = 0;
        hiddenFrom = 0;
        typedCount = 0;
        typedIndex = 0;
        typedChanges = 0;
    }

    /// <summary>
    /// Legacy pass over one line of a text laid out line by line, from <paramref name="start"/>, noting each of its
    /// lines' heights and last labels; true when a line after it lays out as it would on its own.
    /// </summary>
    internal bool LayOutLine(string text, int start, TextAlignment alignment, VerticalTextAlignment vAlignment, BoxHeightAdjustment heightAdjustment,
        Rect textBounds, float lineSpacing, TextFormat textFormat, List<float> heights, List<int> ends)
    {
        var layout = MultiContentLayout.Take(this, text, null, null, alignment, vAlignment, heightAdjustment, false, textBounds, lineSpacing, 10,
            textFormat, 1);
        try
        {
            layout.NoteLines(start, heights, ends);
            Create(layout);
            return layout.EndsAsStarted();
        }
        finally
        {
            MultiContentLayout.Return(layout);
        }
    }

    /// <summary>The empty list a layout of this content fills.</summary>
    internal List<BaseLabel> LabelsForLayout()
    {
        bool first = !laidOut && label.Count == 0;
        laidOut = true;
        return first ? label : [];
    }

    /// <summary>A copy of the legacy skin's "label" style, made when first used.</summary>
    public static GUIStyle LabelStyle => labelStyle ??= new GUIStyle(GUI.skin.label);

    /// <summary>Forgets the kept label style, the shared measurer and the count of label changes; for a new skin or a new run.</summary>
    internal static void ResetLabelStyle()
    {
        labelStyle = null;
        legacyMeasurer = null;
        outsideChanges = 0;
    }

    /// <summary>The legacy pass: measured as the legacy label style draws, by the one measurer every legacy layout shares.</summary>
    private static void Create(MultiContentLayout layout) => layout.Run(legacyMeasurer ??= new LegacyRunMeasurer());

    /// <summary>The retained pass: measured as retained text objects draw, in the default font of the UI settings.</summary>
    private static void CreateNewUI(MultiContentLayout layout) => layout.Run(new NewUIRunMeasurer(Halvex.GUI.Settings.newUI.defaultFont));

    /// <summary>Every label of the layout goes in through here, which turns its resizing off.</summary>
    public void AddLabel(BaseLabel added)
    {
        added.allowResize = false;
        label.Add(added);
    }

    public void ChangePosition(float xAdd, float yAdd)
    {
        for (int i = 0; i < label.Count; i++)
        {
            label[i].ChangeX(xAdd);
            label[i].ChangeY(yAdd);
        }
    }

    /// <summary>Moves the labels so their leftmost and topmost edges stand at the origin of <see cref="bounds"/>.</summary>
    public void Trim()
    {
        if (!TrimOffset(out float dx, out float dy) || (dx == 0 && dy == 0))
        {
            return;
        }
        ChangePosition(dx, dy);
        bounds.width += dx;
        bounds.height += dy;
    }

    /// <summary>The bounds <see cref="Trim"/> would give, without moving anything.</summary>
    public Rect GetTrimmedBounds()
    {
        Rect trimmed = bounds;
        if (TrimOffset(out float dx, out float dy))
        {
            trimmed.width += dx;
            trimmed.height += dy;
        }
        return trimmed;
    }

    private bool TrimOffset(out float dx, out float dy)
    {
        dx = dy = 0;
        if (label.Count == 0)
        {
            return false;
        }
        float x = float.MaxValue;
        float y = float.MaxValue;
        for (int i = 0; i < label.Count; i++)
        {
            x = MathF.Min(x, label[i].bounds.x);
            y = MathF.Min(y, label[i].bounds.y);
        }
        dx = bounds.x - x;
        dy = bounds.y - y;
        return true;
    }

    /// <summary>
    /// One legacy typing step in the GUI pass: draws what <paramref name="typingIndex"/> reveals; a pause reached
    /// sets both intervals to its time, takes back one character and is removed, so it pauses once.
    /// </summary>
    public void DoTyping(ref bool isTyping, ref int typingIndex, ref float typingInterval, ref float typingAudioInterval, GUIStyle textStyle) =>
        Type(ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval, textStyle);

    /// <summary>One retained typing step: labels reached show, the one being reached shows in part, the rest hide.</summary>
    public void DoNewUITyping(ref bool isTyping, ref int typingIndex, ref float typingInterval, ref float typingAudioInterval) =>
        Type(ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval, null);

    /// <summary>A label's shown part changed outside a typing walk: the next retained walk goes over every label.</summary>
    internal static void LabelShowChanged()
    {
        if (!walking)
        {
            outsideChanges++;
        }
    }

    // The typing walk of both paths: with a style it draws (and stops at the first label not reached), without
    // one it sets the retained objects (and hides every label not reached), from where the last walk left them.
    private void Type(ref bool isTyping, ref int typingIndex, ref float typingInterval, ref float typingAudioInterval, GUIStyle? textStyle)
    {
        if (label.Count == 0)
        {
            isTyping = false;
            return;
        }
        bool retained = textStyle == null;
        bool resume = retained && typedLabels >= 0 && typedCount == label.Count && typingIndex >= typedIndex && typedChanges == outsideChanges;
        int first = resume ? typedLabels : 0;
        int left = resume ? typingIndex - typedLength : typingIndex;
        int hidden = resume ? hiddenFrom : label.Count;
        int whole = first;
        int wholeLength = typingIndex - left;
        int firstHidden = label.Count;
        bool own = retained && (resume || OwnLabels());
        // Every label before the first was shown whole, the last among them.
        if (first == label.Count)
        {
            isTyping = false;
        }
        walking = true;
        try
        {
            for (int i = first; i < label.Count; i++)
            {
                BaseLabel current = label[i];
                int length = current.Length;
                if (length < left)
                {
                    if (current is WaitLabel wait)
                    {
                        TakePause(wait, i, ref typingIndex, ref typingInterval, ref typingAudioInterval);
                        // The labels after the pause kept what they showed; those the last walk hid stay hidden.
                        Remember(own, i, wholeLength, resume ? Math.Max(i, hidden - 1) : label.Count, typingIndex);
                        return;
                    }
                    if (textStyle != null)
                    {
                        current.Show(textStyle);
                    }
                    else
                    {
                        current.NewUITyping(-1, true);
                    }
                    if (i == label.Count - 1)
                    {
                        isTyping = false;
                    }
                    whole = i + 1;
                    wholeLength += length;
                }
                else if (left < 1)
                {
                    if (textStyle != null)
                    {
                        return;
                    }
                    firstHidden = Math.Min(firstHidden, i);
                    if (i >= hidden)
                    {
                        break;
                    }
                    current.NewUITyping(0, false);
                }
                else if (textStyle != null)
                {
                    current.Show(textStyle, left);
                }
                else
                {
                    current.NewUITyping(left, true);
                }
                left -= length;
            }
        }
        finally
        {
            walking = false;
        }
        Remember(own, whole, wholeLength, firstHidden, typingIndex);
    }

    private void Remember(bool known, int shownWhole, int shownLength, int hiddenAt, int index)
    {
        typedLabels = known ? shownWhole : -1;
        typedLength = shownLength;
        hiddenFrom = hiddenAt;
        typedCount = label.Count;
        typedIndex = index;
        typedChanges = outsideChanges;
    }

    // The layout's own kinds of label, each of which reports a change of what it shows made outside a walk.
    private bool OwnLabels()
    {
        for (int i = 0; i < label.Count; i++)
        {
            if (label[i] is not (TextLabel or ImageLabel or WaitLabel))
            {
                return false;
            }
        }
        return true;
    }

    private void TakePause(WaitLabel wait, int index, ref int typingIndex, ref float typingInterval, ref float typingAudioInterval)
    {
        typingInterval = wait.time;
        typingAudioInterval = wait.time;
        typingIndex--;
        label.RemoveAt(index);
    }

    /// <summary>Shows every label whole, when the player skips the typing.</summary>
    public void NewUIFullTyped()
    {
        typedLabels = -1;
        for (int i = 0; i < label.Count; i++)
        {
            label[i].NewUITyping(-1, true);
        }
    }
}
