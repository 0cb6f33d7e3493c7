/*
 * Holds the texts and button pairs of the quantity dialog and computes their layout. The
 * constructor and SetContent merely store texts and raise newContent; Init then takes the box and
 * runs CalculateContent, which stacks the rows from top to bottom, sizes the box and publishes
 * contentBounds. QuantitySelection creates the content, supplies the step settings and calls
 * SetContent after a change, so each step leads to a fresh layout at the following Init. When the
 * box closes, Closed passes this on to the control interface, where the transaction is settled.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The content of a quantity dialog: a top text, the quantity and a bottom text, with optional increase and decrease
/// buttons left and right of the quantity or above and below it; the menu axes and the buttons step the quantity.
/// </summary>
public partial class QuantityContent : GUIBoxContent
{
    /// <summary>
    /// The control interface when it is a QuantitySelection, else null; the dialog then uses the
    /// horizontal type and the Fallback settings, and stepping changes no quantity.
    /// </summary>
    protected QuantitySelection? quantitySelection;
    protected string topText = string.Empty;
    protected string bottomText = string.Empty;
    protected string quantityText = string.Empty;
    protected MultiContent? topContent;
    protected MultiContent? bottomContent;
    protected MultiContent? quantityContent;
    /// <summary>
    /// Index 0 is decrease on the left, index 1 increase on the right; null while the pair is not
    /// shown.
    /// </summary>
    protected ChoiceContent[]? horizontal;
    /// <summary>
    /// Remaining pressed time per button, with the same indices as the pair.
    /// </summary>
    protected float[] horizontalTimeout = new float[2];
    /// <summary>
    /// Index 0 is increase above the quantity, index 1 decrease below it, the reverse of the
    /// horizontal order.
    /// </summary>
    protected ChoiceContent[]? vertical;
    protected float[] verticalTimeout = new float[2];

    private ButtonClick? verticalClicked;
    private ButtonClick? horizontalClicked;
    private readonly HeldAxisTimer axes = new();

    public QuantityContent(string topText, string quantityText, string bottomText, string name, IChoice? controlInterface)
    {
        this.controlInterface = controlInterface;
        quantitySelection = controlInterface as QuantitySelection;
        this.topText = topText ?? string.Empty;
        this.quantityText = quantityText ?? string.Empty;
        this.bottomText = bottomText ?? string.Empty;
        SetName(name ?? string.Empty);
        // Without this the first Init would return early and the box would stay unset.
        newContent = true;
    }

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => axes.RealTime;
        set => axes.RealTime = value;
    }

    public MultiContent? TopContent => topContent;

    public MultiContent? QuantityLine => quantityContent;

    public MultiContent? BottomContent => bottomContent;

    public IReadOnlyList<ChoiceContent>? HorizontalButtons => horizontal;

    public IReadOnlyList<ChoiceContent>? VerticalButtons => vertical;

    public Rect ContentBounds => contentBounds;

    private QuantityInputType InputType => quantitySelection?.type ?? QuantityInputType.HorizontalButtons;

    /// <summary>
    /// Tells whether the axis may step, whatever hideButtons says: a dialog with hidden buttons can
    /// still be changed with the keys.
    /// </summary>
    private bool HorizontalStepping => InputType != QuantityInputType.VerticalButtons;

    private bool VerticalStepping => InputType != QuantityInputType.HorizontalButtons;

    private QuantityButtons HorizontalSettings => quantitySelection?.Horizontal ?? Fallback;

    private QuantityButtons VerticalSettings => quantitySelection?.Vertical ?? Fallback;

    /// <summary>
    /// One instance serves all contents without a selection, so changing its values would affect
    /// each of them.
    /// </summary>
    private static readonly QuantityButtons Fallback = new();

    /// <summary>
    /// Stores the texts without laying them out, so it can be called in the middle of drawing;
    /// several calls before the next Init cost one layout.
    /// </summary>
    public void SetContent(string topText, string quantityText, string bottomText, string name)
    {
        this.topText = topText ?? string.Empty;
        this.quantityText = quantityText ?? string.Empty;
        this.bottomText = bottomText ?? string.Empty;
        SetName(name ?? string.Empty);
        newContent = true;
    }

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        this.box = box;
        if (Halvex.GUI.IsNewUI)
        {
            box.uiComponent?.ToPoolRecalculate();
        }
        Vector4 padding = box.settings.boxPadding;
        // The padding holds left, top, right and bottom in x, y, z and w, so x and z come off the
        // width.
        CalculateContent(box.bounds.width - (padding.x + padding.z), false);
        newContent = false;
    }

    /// <summary>Lays the three texts and the buttons out row by row and sizes the box for its height adjustment.</summary>
    public void CalculateContent(float width, bool recalced)
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        box.boxPadding = s.boxPadding;
        Vector4 p = box.boxPadding;
        // The height available before the box is fitted; the scroll check below compares the
        // content with it.
        var t = new Rect(0, 0, width, box.bounds.height - p.y - p.w);
        float y = 0;

        topContent = Lay(topText, s.alignment, s.vAlignment, t);
        // The height in a text's bounds counts from the top of the layout, not from the text's own
        // row, so the row's y is subtracted to get the text's height: a row at 40 with a height of
        // 64 holds 24 of text.
        if (topContent.bounds.height - t.y > 0)
        {
            y = topContent.bounds.height + s.lineSpacing;
        }

        float verticalHeight = 0;
        if (VerticalStepping && !VerticalSettings.hideButtons)
        {
            QuantityButtons settings = VerticalSettings;
            // Existing entries are kept across layouts, so a step does not rebuild the buttons.
            vertical ??= [settings.increase.GetChoiceContent(), settings.decrease.GetChoiceContent()];
            Vector2 size = SizeButtons(box, vertical, settings, t);
            verticalHeight = size.y;
            float x = (t.width - size.x) * 0.5f;
            for (int i = 0; i < vertical.Length; i++)
            {
                // Both entries start in the upper row; the lower one is moved once the height of
                // the quantity row is known.
                vertical[i].SetPosition(x, y);
            }
            y += size.y + s.lineSpacing;
        }
        else
        {
            // A null pair makes ticking, drawing and object creation skip these buttons.
            vertical = null;
        }

        Rect row = t;
        row.y = y;
        quantityContent = Lay(quantityText, TextAlignment.Center, VerticalTextAlignment.Middle, row);
        float textHeight = quantityContent.bounds.height - row.y;
        float rowHeight = MathF.Max(0, textHeight);
        if (HorizontalStepping && !HorizontalSettings.hideButtons)
        {
            QuantityButtons settings = HorizontalSettings;
            horizontal ??= [settings.decrease.GetChoiceContent(), settings.increase.GetChoiceContent()];
            Vector2 size = SizeButtons(box, horizontal, settings, t);
            horizontal[0].SetPosition(0, y);
            horizontal[1].SetPosition(t.width - size.x, y);
            // The taller of text and buttons sets the row height, so what follows overlaps
            // neither.
            rowHeight = MathF.Max(rowHeight, size.y);
        }
        else
        {
            horizontal = null;
        }
        y += rowHeight;

        // With the upper button at 25, a height of 30, a spacing of 5 and a quantity row of 24,
        // the row starts at 60 and ends at 84, the lower button goes to 89 and y ends at 119.
        if (vertical != null)
        {
            vertical[1].SetPosition(vertical[1].buttonBounds.x, y + s.lineSpacing);
            y += verticalHeight + s.lineSpacing;
        }

        if (bottomText.Length > 0)
        {
            y += s.lineSpacing;
            Rect below = t;
            below.y = y;
            bottomContent = Lay(bottomText, s.alignment, s.vAlignment, below);
            y += MathF.Max(0, bottomContent.bounds.height - below.y);
        }
        else
        {
            bottomContent = null;
        }

        FitHeight(box, y + p.y + p.w, new Rect(p.x, p.y, width, y));
        // Read after FitHeight, as that may have changed the height of the box.
        contentBounds = new Rect(p.x, p.y, box.bounds.width - p.x - p.z, box.bounds.height - p.y - p.w);
        // Content that is too tall is laid out once more, narrower by the scrollbar and its
        // padding: 200 becomes 180 with 16 and 4. The recalced flag stops a third round, and the
        // inner call does the closing steps, hence the return.
        if (!recalced && y > t.height && s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            CalculateContent(width - (ScrollbarWidth(box) + s.scrollPadding), true);
            return;
        }
        CalculateButtons();
        // The space left under the content, which is negative when the content is taller than its
        // area.
        AdjustVerticalContentPosition(contentBounds.height - y);
        box.ContentUpdated();
    }

    /// <summary>
    /// Needs the box to be set, which CalculateContent checks first. Special codes are replaced
    /// here, so the stored texts stay as they were given.
    /// </summary>
    private MultiContent Lay(string text, TextAlignment alignment, VerticalTextAlignment vAlignment, Rect bounds)
    {
        GUIBoxSetting s = box!.settings;
        return new MultiContent(TextHelper.ReplaceSpecials(text), null, null, alignment, vAlignment, s.heightAdjustment, s.oneline, bounds,
            s.lineSpacing, s.textFormat, box.IconSize);
    }

    // Both entries of a pair take the larger width and the larger height of the two.
    private static Vector2 SizeButtons(GUIBox box, ChoiceContent[] pair, QuantityButtons settings, Rect t)
    {
        ButtonSettings buttons = box.settings.buttonSettings;
        Vector2 size = Vector2.zero;
        for (int i = 0; i < pair.Length; i++)
        {
            ChoiceContent entry = pair[i];
            entry.IconSize ??= box.IconSize;
            entry.isButton = settings.isButton;
            entry.InitContent(box, t, buttons, true);
            entry.SetToContentSize(buttons.padding);
            entry.CheckBiggestContent(ref size);
        }
        // A second loop is needed because the common size is known only after both entries have
        // been measured.
        for (int i = 0; i < pair.Length; i++)
        {
            pair[i].buttonBounds.width = size.x;
            pair[i].buttonBounds.height = size.y;
        }
        return size;
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void Closed()
    {
        if (box != null)
        {
            // QuantitySelection.Closed cancels or carries out the transaction from here.
            controlInterface?.Closed(box);
        }
    }
}
