using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A HUD box content that lays out a list of elements: each element is placed in the content or after the last
/// element that showed something, the box fits their height (or scrolls them), and an empty HUD may hide its box.
/// Each kind gives its elements their data in <see cref="UpdateElement"/>.
/// </summary>
public abstract class HUDElementListContent : HUDBoxContent
{
    private HUDElement[] elements;
    private readonly bool emptyElements;
    private readonly bool hideEmpty;
    private readonly HUDImageSettings? image;
    private MultiHUDContent?[]? element;
    private bool isEmpty = true;
    private bool drawsFromLayout;

    /// <summary>The portrait a kind shows around and in its box, where its position puts it; none shows nothing.</summary>
    protected IPortrait? portrait;

    protected PortraitPosition? portraitPosition;

    protected HUDElementListContent(HUDElement[] elements, bool emptyElements, bool hideEmpty, HUDImageSettings? image)
    {
        this.elements = elements;
        this.emptyElements = emptyElements;
        this.hideEmpty = hideEmpty;
        this.image = image;
        newContent = true;
    }

    /// <summary>The per-element contents, one slot per element once laid out; slots are kept across layouts.</summary>
    public IReadOnlyList<MultiHUDContent?> Elements => element ?? [];

    /// <summary>No element counted in the last layout.</summary>
    public bool IsEmpty => isEmpty;

    public Rect ContentBounds => contentBounds;

    public Rect ScrollRect => scrollRect;

    /// <summary>The laid-out form of one element; a kind whose elements place their labels themselves makes its own.</summary>
    protected virtual MultiHUDContent CreateSlot(HUDElement element) => new(element);

    /// <summary>Shows other elements: their slots are made anew at the next layout.</summary>
    protected void ReplaceElements(HUDElement[] replaced)
    {
        elements = replaced;
        element = null;
        newContent = true;
    }

    /// <summary>The store the element of the slot lays out through: the slot's own, unless a kind keeps them per what it shows.</summary>
    protected virtual MultiContentStore Layouts(int index, MultiHUDContent slot) => slot.layouts;

    /// <summary>After the elements' layout, before the content moves by the box's vertical alignment.</summary>
    protected virtual void ContentLaidOut()
    {
    }

    /// <summary>Lets the element build its labels and bounds with the kind's data.</summary>
    protected abstract void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds);

    public override void Closed()
    {
    }

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        newContent = false;
        newName = true;
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - padding.x - padding.z, false);
    }

    /// <summary>Lays the elements out for the width: placed once, then again in the content's used height; a scrolling box too tall is laid out again, narrower by the scrollbar.</summary>
    public void CalculateContent(float baseWidth, bool recalculated)
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Vector4 padding = settings.boxPadding;
        box.boxPadding = padding;
        element ??= new MultiHUDContent?[elements.Length];
        isEmpty = true;
        float usedHeight = 0;
        var content = new Rect(0, 0, baseWidth, settings.boxBounds.height - padding.y - padding.w);
        if (elements.Length > 0)
        {
            Rect previous = content;
            for (int i = 0; i < elements.Length; i++)
            {
                MultiHUDContent slot = element[i] ??= CreateSlot(elements[i]);
                MultiContentStore layouts = Layouts(i, slot);
                layouts.Enter(slot.label);
                try
                {
                    UpdateElement(slot, content, previous);
                }
                finally
                {
                    layouts.Leave(slot.label);
                }
                if (Counts(slot))
                {
                    previous = slot.bounds;
                    usedHeight = MathF.Max(usedHeight, slot.bounds.y + slot.bounds.height);
                    isEmpty = false;
                }
            }
            content.height = usedHeight;
            previous = content;
            for (int i = 0; i < element.Length; i++)
            {
                MultiHUDContent slot = element[i]!;
                slot.RecalculateSize(content, previous);
                if (Counts(slot))
                {
                    previous = slot.bounds;
                }
            }
        }
        if (hideEmpty)
        {
            box.hidden = isEmpty;
        }
        FitHeight(box, usedHeight + padding.y + padding.w, new Rect(padding.x, padding.y, baseWidth, usedHeight));
        contentBounds = new Rect(padding.x, padding.y, box.bounds.width - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        if (!recalculated && settings.heightAdjustment == BoxHeightAdjustment.Scroll && contentBounds.height < usedHeight)
        {
            CalculateContent(baseWidth - ScrollbarWidth(box) - settings.scrollPadding, true);
            return;
        }
        ContentLaidOut();
        drawsFromLayout = SlotsDrawFromLayout();
        AdjustVerticalContentPosition(contentBounds.height - usedHeight);
        Redraw();
        box.ContentUpdated();
    }

    /// <summary>Legacy path: the box draws its kept commands while the elements' labels draw only from the layout.</summary>
    protected internal override bool KeepsDrawing => drawsFromLayout;

    private bool SlotsDrawFromLayout()
    {
        if (element == null)
        {
            return false;
        }
        for (int i = 0; i < element.Length; i++)
        {
            if (element[i] is { } slot && !BaseLabel.AllDrawFromLayout(slot.label))
            {
                return false;
            }
        }
        return true;
    }

    protected override HUDImageSettings? Images => image;

    public override void ShowBefore()
    {
        base.ShowBefore();
        ShowPortrait(portrait, portraitPosition, PortraitBoxPosition.Behind);
    }

    public override void ShowAfter()
    {
        base.ShowAfter();
        ShowPortrait(portrait, portraitPosition, PortraitBoxPosition.InFront);
    }

    public override void ShowWindow()
    {
        if (box == null || element == null)
        {
            return;
        }
        box.SetGUIColor(false);
        GUIStyle textStyle = LabelStyle;
        bool scrolls = box.settings.heightAdjustment == BoxHeightAdjustment.Scroll;
        // The group clips the elements to the content; scrolled elements move up by the scroll position.
        GUI.BeginGroup(contentBounds);
        ShowInContent();
        float shift = scrolls ? -ClampScrollPosition() : 0;
        if (shift != 0)
        {
            GUI.BeginGroup(new Rect(0, shift, scrollRect.width, scrollRect.height - shift));
        }
        for (int i = 0; i < element.Length; i++)
        {
            if (element[i] is { } slot && Counts(slot))
            {
                box.SetGUIColor(slot.setting.noFlash);
                slot.Show(textStyle);
                box.SetGUIColor(false);
            }
        }
        if (shift != 0)
        {
            GUI.EndGroup();
        }
        GUI.EndGroup();
    }

    /// <summary>Legacy path: what a kind draws inside the content before its elements; the portrait placed within.</summary>
    protected virtual void ShowInContent() => ShowPortrait(portrait, portraitPosition, PortraitBoxPosition.Within);

    public override void CreateNewUI()
    {
        if (box?.gameObject == null || element == null)
        {
            return;
        }
        GameObject? panel = UpdatePanel();
        if (panel != null)
        {
            for (int i = 0; i < element.Length; i++)
            {
                if (element[i] is { } slot && Counts(slot))
                {
                    slot.CreateObjects(box, panel);
                }
            }
        }
        FinishNewUI();
    }

    /// <summary>The tooltip of the first element that has one under the position; none while the box closes.</summary>
    public override IContentSimple? GetTooltip(Vector2 position)
    {
        if (box == null || box.IsClosing || element == null)
        {
            return null;
        }
        GetInBoxPosition(ref position);
        for (int i = 0; i < element.Length; i++)
        {
            if (element[i]?.GetTooltip(position) is { } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    /// <summary>Whether the element takes part in the layout: it has labels, or empty elements count.</summary>
    protected bool Counts(MultiHUDContent slot) => emptyElements || slot.label != null;

    /// <summary>The topmost element under the point gets the click for the combatant; the box takes it whether or not one does.</summary>
    protected ClickOutcome ElementClick(Combatant? combatant, Vector2 position, float releasedAfter)
    {
        if (box == null || box.IsClosing || element == null)
        {
            return ClickOutcome.Taken;
        }
        GetInBoxPosition(ref position);
        return HUDWrapperLayout.Click(element, combatant, position, releasedAfter);
    }

    /// <summary>
    /// A due refresh marks the content for its next layout: one asked for by a notice, or with the tick check on, an
    /// element whose requirements flipped since they were noted.
    /// </summary>
    protected void CheckRefresh(bool tickCheck, HUDStatus[] elements, bool[] displayed, Combatant? combatant, bool marked)
    {
        if (tickCheck && !marked)
        {
            for (int i = 0; i < elements.Length; i++)
            {
                if (elements[i].CheckRequirementsOrigin(combatant) != displayed[i])
                {
                    marked = true;
                    break;
                }
            }
        }
        if (marked)
        {
            newContent = true;
        }
    }

    /// <summary>Notes per element whether its requirements hold, for the tick check.</summary>
    protected static void NoteRequirements(HUDStatus[] elements, bool[] displayed, Combatant? combatant)
    {
        for (int i = 0; i < elements.Length; i++)
        {
            displayed[i] = elements[i].CheckRequirementsOrigin(combatant);
        }
    }
}
