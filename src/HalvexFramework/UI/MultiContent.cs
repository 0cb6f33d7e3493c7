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

    /// <summary>The text not laid out, with format codes in front; "" when everything was laid out.</summary>
    public string remainingText = string.Empty;

    /// <summary>x and y: the origin of the text bounds; width and height: the largest right and bottom edge of the labels, from the coordinate origin.</summary>
    public Rect bounds;

    /// <summary>The size of icons placed by codes in this text; -1 is not set.</summary>
    public int iconWidth = -1;

    public int iconHeight = -1;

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

    /// <summary>A copy of the legacy skin's "label" style, made when first used.</summary>
    public static GUIStyle LabelStyle => labelStyle ??= new GUIStyle(GUI.skin.label);

    /// <summary>Forgets the kept label style and the shared measurer; for a new skin or a new run.</summary>
    internal static void ResetLabelStyle()
    {
        labelStyle = null;
        legacyMeasurer = null;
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

    // The typing walk of both paths: with a style it draws (and stops at the first label not reached), without
    // one it sets the retained objects (and hides every label not reached).
    private void Type(ref bool isTyping, ref int typingIndex, ref float typingInterval, ref float typingAudioInterval, GUIStyle? textStyle)
    {
        if (label.Count == 0)
        {
            isTyping = false;
            return;
        }
        int left = typingIndex;
        for (int i = 0; i < label.Count; i++)
        {
            BaseLabel current = label[i];
            int length = current.Length;
            if (length < left)
            {
                if (current is WaitLabel wait)
                {
                    TakePause(wait, i, ref typingIndex, ref typingInterval, ref typingAudioInterval);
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
            }
            else if (left < 1)
            {
                if (textStyle != null)
                {
                    return;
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
        for (int i = 0; i < label.Count; i++)
        {
            label[i].NewUITyping(-1, true);
        }
    }
}
