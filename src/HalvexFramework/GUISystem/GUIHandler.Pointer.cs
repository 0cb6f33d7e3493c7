using Engine.Mathematics;
using Engine.Timing;

namespace HalvexFramework.GUISystem;

public partial class GUIHandler
{
    public void UpdateCursorOver()
    {
        IsCursorOver = CheckCursorOver(Halvex.Control.MousePosition);
    }

    /// <summary>
    /// Whether a point of the default GUI space lies over a visible box that counts for the pointer; on the retained-mode
    /// path also over any UI object when the settings ask for it.
    /// </summary>
    public bool CheckCursorOver(Vector2 point)
    {
        if (forceCursorOver)
        {
            return true;
        }
        if (isNewUI && Settings.newUI.usePointerOverGameObject && CheckEventSystem().IsPointerOverGameObject())
        {
            return true;
        }
        return GetCursorOverBox(point) != null;
    }

    /// <summary>The pointer in the GUI space of the layer.</summary>
    public Vector2 PointerInLayer(int layerID) => LayerPoint(LayerIndex(layerID), Halvex.Control.MousePosition);

    /// <summary>The topmost visible box with content under the point whose template counts for the pointer.</summary>
    public GUIBox? GetCursorOverBox(Vector2 point) => TopmostUnder(point, true, out _);

    // The topmost visible box with content under the point (in its layer's space, handed out), optionally only among
    // the templates that count for the pointer.
    private GUIBox? TopmostUnder(Vector2 point, bool cursorOverOnly, out Vector2 layerPoint)
    {
        for (int layer = boxList.Length - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = boxList[layer];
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

    /// <summary>Lets the topmost box whose content selects under the pointer do so; the pointer flag of templates is not asked.</summary>
    public bool MouseOverSelection()
    {
        Vector2 point = Halvex.Control.MousePosition;
        for (int layer = boxList.Length - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = boxList[layer];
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

    /// <summary>A press focuses the topmost visible box under the pointer when it is unfocused.</summary>
    public void CheckUnfocusedClickGUI() => TopmostUnder(Halvex.Control.MousePosition, false, out _)?.Content?.CheckUnfocusedClick();

    /// <summary>
    /// Offers a click to the boxes under it, topmost first, until one takes it; every box not under it is told of a
    /// click outside, also once one took it.
    /// </summary>
    public ClickOutcome CheckClick(Vector2 point, float releasedAfter)
    {
        ClickOutcome outcome = ClickOutcome.None;
        tickBuffer.Clear();
        for (int layer = boxList.Length - 1; layer >= 0; layer--)
        {
            List<GUIBox> list = boxList[layer];
            for (int i = list.Count - 1; i >= 0; i--)
            {
                tickBuffer.Add(list[i]);
            }
        }
        // The boxes' answers may open and close others: the visit runs over the boxes listed at the click.
        foreach (GUIBox box in tickBuffer)
        {
            if (box.hidden || box.Content is not { } content)
            {
                continue;
            }
            Vector2 p = LayerPoint(LayerIndex(box.settings.layerID), point);
            if (!content.InBox(p))
            {
                content.OutOfBoxClick(p);
            }
            else if ((outcome & ClickOutcome.Taken) == 0)
            {
                outcome |= content.CheckClick(p, releasedAfter);
            }
        }
        tickBuffer.Clear();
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

    /// <summary>Hands a dropped drag to the topmost visible box whose content takes it at the pointer; the contents test the point.</summary>
    public bool CheckDrop(DragInfo dragInfo, out GUIBox? box, ref GUIBoxAudioType playDropAudio)
    {
        Vector2 point = Halvex.Control.MousePosition;
        for (int layer = boxList.Length - 1; layer >= 0; layer--)
        {
            Vector2 p = LayerPoint(layer, point);
            List<GUIBox> list = boxList[layer];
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

    // Each layer's conversion is done once per frame and point; later scans of the frame reuse it.
    private Vector2 LayerPoint(int layer, Vector2 point)
    {
        int frame = Time.frameCount;
        if (frame != layerPointsFrame || point != layerPointsFor)
        {
            layerPointsFrame = frame;
            layerPointsFor = point;
            GUILayersSettings? layers = Halvex.GUILayers;
            for (int i = 0; i < layerPoints.Length; i++)
            {
                Vector3 converted = layers?.Get(i)?.GetPoint(new Vector3(point.x, point.y, 0)) ?? new Vector3(point.x, point.y, 0);
                layerPoints[i] = new Vector2(converted.x, converted.y);
            }
        }
        return layerPoints[layer];
    }
}
