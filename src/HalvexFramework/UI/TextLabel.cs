using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>A run of text in one format: its shadow first, then the text; the legacy path draws no outline.</summary>
public class TextLabel : BaseLabel
{
    public string text = string.Empty;

    /// <summary><see cref="BaseLabel.bounds"/> moved by the format's shadow offset.</summary>
    public Rect shadowBounds;

    public TextFormat textFormat;

    // One drawing style for every label, made on the first draw: each draw sets in place all of it that drawing
    // reads (from the owner's style and the format), so a label laid out anew draws without a style of its own.
    private static GUIStyle? drawStyle;
    private Text? uiText;

    // The shadow and the text break alike: one set of line breaks serves both, kept until the text or the look
    // changes. Made at the second draw: a label drawn once into a box's kept commands needs none.
    private KeptLines? lines;
    private bool drawn;

    // The line breaks storage of renewed labels, for the next label drawn a second time: it lays its text out again
    // whenever text or look differ, so one that held another label's text serves as a new one. Labels are renewed
    // and drawn on the thread that lays out.
    private const int MostSpareLines = 64;

    [ThreadStatic]
    private static Stack<KeptLines>? spareLines;

    public TextLabel(string text, Rect bounds, TextFormat textFormat)
    {
        Update(text, bounds, textFormat);
    }

    /// <summary>Every field back as a new label has it, then the text laid out as the constructor would.</summary>
    internal void Renew(string text, Rect bounds, TextFormat textFormat)
    {
        RenewBase();
        shadowBounds = default;
        uiText = null;
        if (lines != null)
        {
            spareLines ??= new Stack<KeptLines>();
            if (spareLines.Count < MostSpareLines)
            {
                spareLines.Push(lines);
            }
            lines = null;
        }
        drawn = false;
        Update(text, bounds, textFormat);
    }

    public void Update(string text, Rect bounds, TextFormat textFormat)
    {
        this.text = text ?? string.Empty;
        this.bounds = bounds;
        this.textFormat = textFormat;
        shadowBounds = textFormat.GetShadowRect(new Vector2(bounds.x, bounds.y), new Vector2(bounds.width, bounds.height));
    }

    public override bool DrawsFromLayout => true;

    public override int Length => text.Length;

    public override void Show(GUIStyle guiStyle) => Draw(guiStyle, Vector2.zero, -1);

    public override void Show(GUIStyle guiStyle, int length) => Draw(guiStyle, Vector2.zero, Math.Max(length, 0));

    public override void ShowAt(Vector2 position, GUIStyle guiStyle) => Draw(guiStyle, position, -1);

    private void Draw(GUIStyle guiStyle, Vector2 offset, int visible)
    {
        GUIStyle style = DrawStyle(guiStyle);
        if (drawn)
        {
            lines ??= spareLines is { Count: > 0 } spare ? spare.Pop() : new KeptLines();
        }
        drawn = true;
        if (textFormat.showShadow)
        {
            style.normal.textColor = textFormat.GetShadowColor();
            ShowText(Moved(shadowBounds, offset), visible, style);
        }
        style.normal.textColor = textFormat.GetTextColor();
        ShowText(Moved(bounds, offset), visible, style);
    }

    private void ShowText(Rect position, int visible, GUIStyle style)
    {
        if (lines != null)
        {
            GUI.Label(position, text, visible, style, lines);
        }
        else
        {
            GUI.Label(position, text, visible, style);
        }
    }

    private static Rect Moved(Rect rect, Vector2 offset) => new(rect.x + offset.x, rect.y + offset.y, rect.width, rect.height);

    /// <summary>The owner's style with the format's font, size and style; the layout already broke the lines, so no wrapping.</summary>
    private GUIStyle DrawStyle(GUIStyle source)
    {
        GUIStyle style = drawStyle ??= new GUIStyle(source) { hover = null, active = null };
        style.name = source.name;
        style.font = textFormat.font ?? source.font;
        style.fontSize = textFormat.fontSize;
        style.fontStyle = textFormat.fontStyle;
        style.alignment = source.alignment;
        style.wordWrap = false;
        style.clipping = source.clipping;
        style.padding = source.padding;
        style.normal.background = source.normal.background;
        style.normal.backgroundColor = source.normal.backgroundColor;
        return style;
    }

    /// <summary>Puts the label, laid out on its line's top, at another line top: what a layout there would give it.</summary>
    internal void PlaceAtLineTop(float y)
    {
        bounds.y = y;
        shadowBounds.y = y + textFormat.shadowOffset.y;
    }

    public override void ChangeX(float add)
    {
        bounds.x += add;
        shadowBounds.x += add;
        MoveObject(add, 0);
    }

    public override void ChangeY(float add)
    {
        bounds.y += add;
        shadowBounds.y += add;
        MoveObject(0, add);
    }

    public override void SetSize(float width, float height)
    {
        if (!allowResize)
        {
            return;
        }
        bounds.width = shadowBounds.width = width;
        bounds.height = shadowBounds.height = height;
        if (rectTransform != null)
        {
            rectTransform.sizeDelta = new Vector2(width, height);
        }
    }

    public override void SetHeight(float height)
    {
        if (!allowResize)
        {
            return;
        }
        bounds.height = shadowBounds.height = height;
        if (rectTransform != null)
        {
            rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.x, height);
        }
    }

    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
        MultiContent.LabelShowChanged();
        Text created = UIHelper.CreateText(text, bounds, textFormat, parent);
        // A pooled object may come back from a label that was still typing.
        created.visibleCharacters = -1;
        uiText = created;
        rectTransform = created.rectTransform;
        SetNoFlash(created.gameObject, addNoFlash);
        if (box?.uiComponent is { } component)
        {
            if (poolUnregister)
            {
                component.AddTextLabelUnregister(created);
            }
            else
            {
                component.AddTextLabel(created);
            }
        }
    }

    /// <summary>Typing shows a part through the object's visible characters, so a step makes no shorter string.</summary>
    public override void NewUITyping(int length, bool show)
    {
        if (uiText == null || rectTransform == null)
        {
            return;
        }
        MultiContent.LabelShowChanged();
        uiText.visibleCharacters = !show ? 0 : length < 0 ? -1 : length;
    }
}
