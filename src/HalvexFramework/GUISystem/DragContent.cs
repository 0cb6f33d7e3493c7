/*
 * Sizes and draws the one entry that follows the pointer during a drag. Init stores the box and
 * runs CalculateContent, which builds the entry when a shortcut was given, lays it out and fits
 * the box height to it. ShowWindow (immediate GUI) and CreateNewUI (object-based UI) then show
 * that laid-out entry, so both need Init first and do nothing while the box or entry is null.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>The content of the drag box: the dragged entry, or an entry made from a dragged shortcut.</summary>
public class DragContent : GUIBoxContent
{
    private readonly ShortcutHUDWrapper? info;
    /// <summary>
    /// Given by the caller, or rebuilt from the shortcut on each CalculateContent pass; null if the
    /// layout yields no entry.
    /// </summary>
    private ChoiceContent? content;

    /// <summary>Shows a dragged shortcut laid out with the menu settings' drag content layout.</summary>
    public DragContent(ShortcutHUDWrapper info)
    {
        this.info = info;
    }

    /// <summary>Shows a dragged entry as it stands.</summary>
    public DragContent(ChoiceContent content)
    {
        // Kept by reference, so the layout pass writes icon size and bounds into the caller's own
        // object.
        this.content = content;
    }

    /// <summary>The entry shown.</summary>
    public ChoiceContent? Entry => content;

    public override void Init(GUIBox box)
    {
        // A repeated call for an already laid-out box is skipped unless newContent asks for
        // another layout.
        if (this.box != null && !newContent)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - (padding.x + padding.z), false);
        newContent = false;
    }

    public void CalculateContent(float width, bool recalced)
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        box.boxPadding = s.boxPadding;
        Vector4 p = box.boxPadding;
        if (info?.Shortcut is { } shortcut)
        {
            content = Halvex.GUI.Settings.dragContentLayout.GetChoiceContent(shortcut, info.User);
            if (content != null)
            {
                // Cleared before InitContent so that the layout already sees a non-button entry.
                content.isButton = false;
            }
        }
        float height = 0;
        if (content != null)
        {
            // Only fills a missing size; an entry that brings its own icon size keeps it.
            content.IconSize ??= box.IconSize;
            content.InitContent(box, new Rect(0, 0, width, box.bounds.height - (p.y + p.w)), s.buttonSettings, true);
            height = content.buttonBounds.height;
        }
        FitHeight(box, height + p.y + p.w, new Rect(p.x, p.y, width, height));
        contentBounds = new Rect(p.x, p.y, box.bounds.width - p.x - p.z, box.bounds.height - p.y - p.w);
        if (!recalced && height > contentBounds.height && s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            // Lays out once more with room for the scrollbar: width 400, a bar of 16 and padding
            // of 4 give 380. Passing true stops a further pass, even if the narrower entry is
            // still too tall.
            CalculateContent(width - (ScrollbarWidth(box) + s.scrollPadding), true);
            return;
        }
        AdjustVerticalContentPosition(contentBounds.height - height);
        box.ContentUpdated();
    }

    public override void ShowWindow()
    {
        if (box is not { } current || content == null)
        {
            return;
        }
        LegacyContentArea.SetColors(current, dimUnfocused: false);
        var area = LegacyContentArea.Begin(current, contentBounds, ref scroll, scrollRect);
        GUI.BeginGroup(content.buttonBounds);
        if (!current.settings.buttonSettings.alignIcons && content.Content.image is { } image)
        {
            GUIStyle style = LabelStyle;
            style.alignment = TextAnchor.MiddleLeft;
            GUI.Label(content.cImgBounds, image, style);
            // The style is put back to UpperLeft, not to its earlier alignment, before the labels
            // are drawn.
            style.alignment = TextAnchor.UpperLeft;
        }
        ShowLabels(content.contentLabel);
        ShowLabels(content.infoLabel);
        GUI.EndGroup();
        area.End();
    }

    public override void CreateNewUI()
    {
        if (box?.gameObject == null || content == null || UpdatePanel() is not { } parent)
        {
            return;
        }
        content.CreateObject("Drag Content", box, 0, false, null, box.Skins.button, parent, null).name = "Drag Content";
    }

    /// <summary>Nothing is dropped on the drag box itself.</summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void Closed()
    {
    }
}
