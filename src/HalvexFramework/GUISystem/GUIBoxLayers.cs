namespace HalvexFramework.GUISystem;

/// <summary>
/// The open boxes and tooltip boxes of every GUI layer, each list in stacking order with the last on top. A box
/// whose template names a layer outside the list lies on layer 0.
/// </summary>
public sealed class GUIBoxLayers
{
    private List<GUIBox>[] boxes = [[]];
    private List<GUIBox>[] tooltips = [[]];

    // Boxes may open and close while others tick; the tick walks a copy it keeps.
    private readonly List<GUIBox> tickBuffer = [];

    public int Count => boxes.Length;

    /// <summary>Empty lists for the number of layers, at least one.</summary>
    public void Reset(int count)
    {
        boxes = NewLists(count);
        tooltips = NewLists(count);
    }

    private static List<GUIBox>[] NewLists(int count)
    {
        var lists = new List<GUIBox>[count];
        for (int i = 0; i < count; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    /// <summary>The layer's index in the lists; 0 for a layer outside, as the layer list answers for it.</summary>
    public int Index(int layer) => layer >= 0 && layer < boxes.Length ? layer : 0;

    public int LayerOf(GUIBox box) => Index(box.settings.layerID);

    public bool OnLayer(GUIBox box, int layer) => LayerOf(box) == layer;

    /// <summary>The open boxes of a listed layer (an index the lists hold).</summary>
    public List<GUIBox> Boxes(int layer) => boxes[layer];

    public List<GUIBox> Tooltips(int layer) => tooltips[layer];

    /// <summary>The open boxes of the box's layer.</summary>
    public List<GUIBox> ListOf(GUIBox box) => boxes[LayerOf(box)];

    public List<GUIBox> TooltipsOf(GUIBox box) => tooltips[LayerOf(box)];

    /// <summary>The newest visible box that can take the focus, from the highest layer down.</summary>
    public GUIBox? NewestFocusable()
    {
        for (int layer = boxes.Length - 1; layer >= 0; layer--)
        {
            List<GUIBox> list = boxes[layer];
            for (int i = list.Count - 1; i >= 0; i--)
            {
                GUIBox box = list[i];
                if (!box.hidden && CanTakeFocus(box))
                {
                    return box;
                }
            }
        }
        return null;
    }

    public static bool CanTakeFocus(GUIBox box) => box.controlable && box.focusable;

    /// <summary>A visible box the player controls is open; tooltips do not count.</summary>
    public bool IsControlShown
    {
        get
        {
            foreach (List<GUIBox> list in boxes)
            {
                foreach (GUIBox box in list)
                {
                    if (!box.hidden && box.controlable)
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }

    public void TickBoxes(float t) => TickAll(boxes, t);

    public void TickTooltips(float t) => TickAll(tooltips, t);

    // From layer 0 up in list order.
    private void TickAll(List<GUIBox>[] lists, float t)
    {
        tickBuffer.Clear();
        foreach (List<GUIBox> list in lists)
        {
            tickBuffer.AddRange(list);
        }
        foreach (GUIBox box in tickBuffer)
        {
            // A box that another box's tick closed has left already.
            if (box.registered)
            {
                box.Tick(t);
            }
        }
        tickBuffer.Clear();
    }
}
