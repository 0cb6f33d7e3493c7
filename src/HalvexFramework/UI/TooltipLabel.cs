/*
 * Draws nothing of its own: it wraps a list of labels and passes drawing, moving, sizing, object
 * creation and typing on to them. Its bounds are computed in Update and then kept in step by the
 * move and size methods, so moving a wrapped label directly leaves them out of date until the next
 * Update. Tooltip and drag lookups rely on those bounds. With a null list the forwarding calls
 * reach no label.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A group of labels with one tooltip over the rectangle that encloses them all.</summary>
public class TooltipLabel : BaseLabel
{
    public IContentSimple? tooltip;

    /// <summary>
    /// The caller's list itself, not a copy; labels added to it later are drawn, but the bounds
    /// include them only after another Update.
    /// </summary>
    public List<BaseLabel>? label;

    public TooltipLabel(IContentSimple? tooltip, List<BaseLabel>? label)
    {
        Update(tooltip, label);
    }

    public void Update(IContentSimple? tooltip, List<BaseLabel>? label)
    {
        this.tooltip = tooltip;
        this.label = label;
        // A null or empty list leaves the bounds as they were, including those of an earlier
        // Update.
        if (label is { Count: > 0 })
        {
            // Starting from the first label keeps the origin out: labels spanning x 100 to 150 and
            // 150 to 180 give 100 to 180, where an empty rectangle would start at 0.
            bounds = label[0].bounds;
            for (int i = 0; i < label.Count; i++)
            {
                CheckLabelBounds(label[i]);
            }
        }
    }

    public override int Length => 0;

    public override void Show(GUIStyle guiStyle)
    {
        if (label == null)
        {
            return;
        }
        for (int i = 0; i < label.Count; i++)
        {
            label[i].Show(guiStyle);
        }
    }

    /// <summary>
    /// Each label gets the same length, not what the previous one left over: 5 shows up to five
    /// characters of every text label.
    /// </summary>
    public override void Show(GUIStyle guiStyle, int length)
    {
        if (label == null)
        {
            return;
        }
        for (int i = 0; i < label.Count; i++)
        {
            label[i].Show(guiStyle, length);
        }
    }

    public override void ShowAt(Vector2 position, GUIStyle guiStyle)
    {
        if (label == null)
        {
            return;
        }
        for (int i = 0; i < label.Count; i++)
        {
            label[i].ShowAt(position, guiStyle);
        }
    }

    public override void ChangeX(float add)
    {
        // The group's rectangle moves by the same amount as its labels, or the tooltip would
        // answer at the old place.
        bounds.x += add;
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].ChangeX(add);
            }
        }
    }

    public override void ChangeY(float add)
    {
        bounds.y += add;
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].ChangeY(add);
            }
        }
    }

    public override void SetSize(float width, float height)
    {
        if (!allowResize)
        {
            return;
        }
        // The size is not divided: the group and each label are given the full width and height,
        // though a label may refuse through its own allowResize.
        base.SetSize(width, height);
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].SetSize(width, height);
            }
        }
    }

    public override void SetHeight(float height)
    {
        if (!allowResize)
        {
            return;
        }
        base.SetHeight(height);
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].SetHeight(height);
            }
        }
    }

    public override DragInfo? GetDragOnPosition(GUIBox? box, Vector2 position)
    {
        if (label == null || !bounds.Contains(position))
        {
            return null;
        }
        for (int i = 0; i < label.Count; i++)
        {
            // A label under the position that offers no drag does not end the search; the first
            // one in list order that offers a drag wins.
            if (label[i].bounds.Contains(position) && label[i].GetDragOnPosition(box, position) is { } drag)
            {
                return drag;
            }
        }
        return null;
    }

    /// <summary>
    /// Gaps between the labels count too, since only the enclosing rectangle is tested.
    /// </summary>
    public override IContentSimple? GetTooltip(Vector2 position) => bounds.Contains(position) ? tooltip : null;

    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
        if (label == null)
        {
            return;
        }
        for (int i = 0; i < label.Count; i++)
        {
            // The group makes no object for itself, so the labels' objects go directly under the
            // given parent.
            label[i].CreateObject(box, parent, addNoFlash, poolUnregister);
        }
    }

    public override void NewUITyping(int length, bool show)
    {
        if (label == null)
        {
            return;
        }
        for (int i = 0; i < label.Count; i++)
        {
            label[i].NewUITyping(length, show);
        }
    }
}
