using Engine.Mathematics;
using Engine.Timing;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Finds the boxes under a point of the default GUI space, topmost first (from the highest layer down and, in a
/// layer, from the last box), for the pointer, clicks, drags and drops. Each layer's point is converted once per
/// frame and point.
/// </summary>
public sealed class GUIPointer
{
    private readonly GUIBoxLayers layers;
    private readonly DragHandler drag;

    // The boxes' answers to a click may open and close others: the visit runs over the boxes listed at the click.
    private readonly List<GUIBox> clickBuffer = [];

    private Vector2[] layerPoints = [Vector2.zero];
    private Vector2 layerPointsFor;
    private int layerPointsFrame = -1;

    public GUIPointer(GUIBoxLayers layers, DragHandler drag)
    {
        this.layers = layers;
        this.drag = drag;
    }

    /// <summary>Forgets the converted points; sized for the number of layers.</summary>
    public void Reset(int count)
    {
        layerPoints = new Vector2[count];
        layerPointsFrame = -1;
    }

    /// <summary>The topmost visible box with content under the point (in its layer's space, handed out), optionally only among the templates that count for the pointer.</summary>
    public GUIBox? TopmostUnder(Vector2 point, bool cursorOverOnly, out Vector2 layerPoint)
    {
        for (int layer = layers.Count - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = layers.Boxes(layer);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                GUIBox box = list[i];
                if (!box.hidden && (!cursorOverOnly || box.settings.cursorOver) && box.Content is { } content && content.InBox(p))
                {
                    layerPoint = p;
                    return box;
                }
            }
        }
        layerPoint = default;
        return null;
    }

    /// <summary>Lets the topmost box whose content selects under the point do so; the pointer flag of templates is not asked.</summary>
    public bool MouseOverSelection(Vector2 point)
    {
        for (int layer = layers.Count - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = layers.Boxes(layer);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                GUIBox box = list[i];
                if (!box.hidden && box.Content is { } content && content.MouseOverSelection(p))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Offers a click to the boxes under it, topmost first, until one takes it; every box not under it is told of a
    /// click outside, also once one took it.
    /// </summary>
    public ClickOutcome CheckClick(Vector2 point, float releasedAfter)
    {
        ClickOutcome outcome = ClickOutcome.None;
        clickBuffer.Clear();
        for (int layer = layers.Count - 1; layer >= 0; layer--)
        {
            List<GUIBox> list = layers.Boxes(layer);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                clickBuffer.Add(list[i]);
            }
        }
        foreach (GUIBox box in clickBuffer)
        {
            if (box.hidden || box.Content is not { } content)
            {
                continue;
            }
            Vector2 p = LayerPoint(layers.LayerOf(box), point);
            if (!content.InBox(p))
            {
                content.OutOfBoxClick(p);
            }
            else if ((outcome & ClickOutcome.Taken) == 0)
            {
                outcome |= content.CheckClick(p, releasedAfter);
            }
        }
        clickBuffer.Clear();
        return outcome;
    }

    /// <summary>
    /// The drag a press starts in the topmost visible box under the point; a box that offers none but is dragged by its
    /// window becomes the drag handler's dragged window.
    /// </summary>
    public DragInfo? GetDrag(Vector2 point)
    {
        if (TopmostUnder(point, false, out Vector2 p) is not { Content: { } content } box)
        {
            return null;
        }
        DragInfo? dragInfo = content.GetDragOnPosition(p);
        if (dragInfo == null && content.CheckDragWindow(p))
        {
            drag.DragWindow = box;
        }
        return dragInfo;
    }

    /// <summary>Hands a dropped drag to the topmost visible box whose content takes it at the point; the contents test the point.</summary>
    public bool CheckDrop(Vector2 point, DragInfo dragInfo, out GUIBox? box, ref GUIBoxAudioType playDropAudio)
    {
        for (int layer = layers.Count - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = layers.Boxes(layer);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                GUIBox candidate = list[i];
                if (!candidate.hidden && candidate.Content is { } content && content.CheckDrop(dragInfo, p, ref playDropAudio))
                {
                    box = candidate;
                    return true;
                }
            }
        }
        box = null;
        return false;
    }

    /// <summary>The point in the GUI space of a listed layer; later scans of the frame at the same point reuse the conversion.</summary>
    public Vector2 LayerPoint(int layer, Vector2 point)
    {
        int frame = Time.frameCount;
        if (frame != layerPointsFrame || point != layerPointsFor)
        {
            layerPointsFrame = frame;
            layerPointsFor = point;
            GUILayersSettings? settings = Halvex.GUILayers;
            for (int i = 0; i < layerPoints.Length; i++)
            {
                Vector3 converted = settings?.Get(i)?.GetPoint(new Vector3(point.x, point.y, 0)) ?? new Vector3(point.x, point.y, 0);
                layerPoints[i] = new Vector2(converted.x, converted.y);
            }
        }
        return layerPoints[layer];
    }
}
