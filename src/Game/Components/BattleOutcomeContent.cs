/*
 * Lays out and draws the end of a battle as two centred text blocks, the outcome and the gains
 * under it, and passes the box's button presses to its owner. Init must run first, because it
 * stores the box and builds both label sets that ShowWindow and CreateNewUI then use. OkPressed,
 * CancelPressed and Closed do nothing while no box is stored; after that they call the owner,
 * which decides what follows.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Game.Components;

/// <summary>The arena's end in a box: the outcome in large title colours, the gains below it, and OK to go back.</summary>
public sealed class BattleOutcomeContent : GUIBoxContent
{
    /// <summary>The colour of the outcome line (colour settings index) and its size.</summary>
    public const int TitleColor = 2;
    public const int TitleSize = 32;

    private readonly string outcome;
    private readonly string gains;
    private MultiContent? outcomeLabels;
    private MultiContent? gainsLabels;

    public BattleOutcomeContent(IChoice owner, string title, string outcome, string gains)
    {
        controlInterface = owner;
        this.outcome = outcome;
        this.gains = gains;
        SetName(title);
    }

    public override void Init(GUIBox box)
    {
        // Layout runs once per content: the flag is cleared at the end, so a repeated call keeps
        // the labels already built.
        if (!newContent)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        GUIBoxSetting settings = box.settings;
        Vector4 padding = box.boxPadding;
        // Padding holds left, top, right and bottom in x, y, z and w: a 300 by 100 box with 10, 8,
        // 10, 12 leaves 280 by 80 at (10, 8).
        var text = new Rect(padding.x, padding.y, box.bounds.width - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        TextFormat title = settings.textFormat;
        title.colorID = TitleColor;
        title.fontSize = TitleSize;
        outcomeLabels = new MultiContent(outcome, null, null, TextAlignment.Center, settings.vAlignment, BoxHeightAdjustment.Auto, false,
            text, settings.lineSpacing, title, box.IconSize);
        // The gains start depends on the measured outcome, so the outcome must be built first:
        // height 40 and spacing 4 give y 44, replacing the top padding.
        text.y = outcomeLabels.bounds.height + settings.lineSpacing;
        gainsLabels = new MultiContent(gains, null, null, TextAlignment.Center, settings.vAlignment, BoxHeightAdjustment.Auto, false,
            text, settings.lineSpacing, settings.textFormat, box.IconSize);
        contentBounds = new Rect(padding.x, padding.y, text.width, gainsLabels.bounds.height - padding.y);
        CalculateButtons();
        newContent = false;
    }

    public override void ShowBefore()
    {
    }

    public override void ShowWindow()
    {
        ShowLabels(outcomeLabels);
        ShowLabels(gainsLabels);
    }

    public override void ShowAfter()
    {
    }

    public override void CreateNewUI()
    {
        if (box?.gameObject is not { } parent)
        {
            return;
        }
        foreach (MultiContent? labels in new[] { outcomeLabels, gainsLabels })
        {
            // Labels are null until Init has laid them out.
            if (labels == null)
            {
                continue;
            }
            foreach (BaseLabel label in labels.label)
            {
                label.CreateObject(box, parent, false, false);
            }
        }
    }

    // Enter presses Ok here (the outcome has no choices), so Ok is drawn lit.
    public override bool AcceptPressesOk => true;

    public override void OkPressed(bool fireOnClick)
    {
        if (box != null)
        {
            // Ok is reported as choice 0, whatever fireOnClick says.
            controlInterface?.ChoiceSelected(0, box);
        }
    }

    public override void CancelPressed(bool fireOnClick)
    {
        if (box != null)
        {
            controlInterface?.Canceled(box);
        }
    }

    public override void Closed()
    {
        if (box != null)
        {
            // The owner drops its reference to the box here.
            controlInterface?.Closed(box);
        }
    }
}
