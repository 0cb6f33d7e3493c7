/*
 * Sizes a box around one image and draws that image over the box's padded content area. Init turns
 * the image into a label once per content change, and both drawing paths use that label:
 * CreateNewUI builds a retained object from it, ShowWindow draws it on each GUI pass. Update only
 * swaps the image and raises the flag that lets the next Init lay it out again.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>A box content that shows one image filling the content area, as background boxes do.</summary>
public class ImageContent : GUIBoxContent
{
    private BaseImage? image;
    private Rect imageBounds;
    private ImageLabel? label;

    private static readonly GUIStyle NoStyle = GUIStyle.none;

    public ImageContent(BaseImage? image)
    {
        this.image = image;
    }

    public Rect ImageBounds => imageBounds;

    public void Update(BaseImage? image)
    {
        this.image = image;
        newContent = true;
    }

    /// <summary>
    /// Does nothing until there is new content and an image, so repeated calls keep the finished
    /// layout.
    /// </summary>
    public override void Init(GUIBox box)
    {
        if (!newContent || image == null)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        GUIBoxSetting s = box.settings;
        box.boxPadding = s.boxPadding;
        Vector4 pad = box.boxPadding;
        if (image.useImage && image.image is { } texture)
        {
            if (s.heightAdjustment == BoxHeightAdjustment.Auto && !box.forceSize)
            {
                float height = texture.height + pad.y + pad.w;
                // A texture 200 high with 10 padding above and below gives 220; with a minimum of
                // 300 from the settings the box becomes 300.
                box.bounds.height = s.useAutoMinHeight ? Math.Max(height, s.boxBounds.height) : height;
            }
            else if (s.heightAdjustment == BoxHeightAdjustment.Scroll)
            {
                scrollRect = new Rect(pad.x, pad.y, box.bounds.width - pad.x - pad.z, texture.height);
            }
        }
        // Must follow the height adjustment above, because the content area is cut from the box's
        // final bounds.
        contentBounds = new Rect(pad.x, pad.y, box.bounds.width - pad.x - pad.z, box.bounds.height - pad.y - pad.w);
        // Starts at zero since ShowWindow draws inside a group that already moves the origin.
        imageBounds = new Rect(0, 0, contentBounds.width, contentBounds.height);
        label = image.Create(imageBounds);
        newContent = false;
    }

    public override void CreateNewUI()
    {
        if (box?.gameObject == null || label == null)
        {
            return;
        }
        label.CreateObject(box, UpdatePanel(), false, false);
    }

    public override void ShowBefore()
    {
    }

    public override void ShowWindow()
    {
        if (box == null || label == null)
        {
            return;
        }
        // The GUI colour is global, so it is put back at the end to keep the box's tint off later
        // drawing.
        Color previous = GUI.color;
        GUI.color = box.doFlash ? box.flashColor : box.color;
        if (box.settings.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            scroll = GUI.BeginScrollView(contentBounds, scroll, scrollRect);
            GUI.BeginGroup(scrollRect);
            label.Show(NoStyle);
            GUI.EndGroup();
            GUI.EndScrollView();
        }
        else
        {
            GUI.BeginGroup(contentBounds);
            label.Show(NoStyle);
            GUI.EndGroup();
        }
        GUI.color = previous;
    }

    public override void ShowAfter()
    {
    }

    public override void Closed()
    {
    }

    /// <summary>
    /// Accepts any point inside the window rectangle without looking at the drag or changing the
    /// sound.
    /// </summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) =>
        box != null && box.windowRect.Contains(position);
}
