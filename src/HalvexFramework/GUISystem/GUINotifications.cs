namespace HalvexFramework.GUISystem;

/// <summary>
/// The notification queues under their keys and their pause: the first box of a queue is shown, the others wait;
/// while paused every queued box is hidden.
/// </summary>
public sealed class GUINotifications
{
    private OrderedDictionary<string, List<GUIBox>> queues = [];
    private int paused;

    public int PauseCount => paused;

    /// <summary>True while paused; setting true counts a pause request up, false counts one down (never below 0).</summary>
    public bool Paused
    {
        get => paused > 0;
        set
        {
            paused = value ? paused + 1 : Math.Max(0, paused - 1);
            bool hide = paused > 0;
            foreach (List<GUIBox> queue in queues.Values)
            {
                foreach (GUIBox box in queue)
                {
                    box.hidden = hide;
                }
            }
        }
    }

    /// <summary>Forgets every queue without closing its boxes; the pause count stays.</summary>
    public void Reset() => queues = [];

    /// <summary>Shows or queues a box under a key; no box advances the key's queue.</summary>
    public void Add(string key, GUIBox? box, bool doQueue)
    {
        if (!queues.TryGetValue(key, out List<GUIBox>? queue))
        {
            if (box == null)
            {
                return;
            }
            queue = [];
            queues.Add(key, queue);
        }
        Add(queue, box, doQueue);
        if (queue.Count == 0)
        {
            queues.Remove(key);
        }
    }

    /// <summary>The same on a caller's own queue: the first box is shown, the others wait.</summary>
    public void Add(List<GUIBox> queue, GUIBox? box, bool doQueue)
    {
        if (box != null)
        {
            box.hidden = paused > 0;
            if (queue.Count > 0)
            {
                if (doQueue)
                {
                    queue.Add(box);
                    return;
                }
                GUIBox shown = queue[0];
                if (!shown.IsClosing && !shown.IsClosed)
                {
                    shown.InitOut();
                }
                queue.RemoveAt(0);
            }
            queue.Add(box);
            box.InitIn();
        }
        else if (queue.Count > 0)
        {
            queue.RemoveAt(0);
            if (queue.Count > 0)
            {
                queue[0].InitIn();
            }
        }
    }

    /// <summary>The boxes waiting under a key, the shown one first; empty when none wait.</summary>
    public IReadOnlyList<GUIBox> Get(string key) => queues.TryGetValue(key, out List<GUIBox>? queue) ? queue : [];

    public bool Contains(GUIBox box)
    {
        foreach (List<GUIBox> queue in queues.Values)
        {
            if (queue.Contains(box))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A closed box leaves its queue: the shown head advances the queue; a box that was only waiting just leaves, so the shown one stays.</summary>
    public void Leave(GUIBox box)
    {
        for (int i = 0; i < queues.Count; i++)
        {
            (string key, List<GUIBox> queue) = queues.GetAt(i);
            int index = queue.IndexOf(box);
            if (index < 0)
            {
                continue;
            }
            if (index == 0)
            {
                Add(key, null, true);
            }
            else
            {
                queue.RemoveAt(index);
            }
            return;
        }
    }

    /// <summary>Draws the shown box of every queue that lies on the layer, on the legacy path.</summary>
    public void ShowGUI(int layer, GUIBoxLayers layers)
    {
        foreach (List<GUIBox> queue in queues.Values)
        {
            if (queue.Count > 0 && layers.OnLayer(queue[0], layer))
            {
                queue[0].ShowGUI();
            }
        }
    }

    /// <summary>Ends one queue: its boxes leave on their next tick; the key keeps an empty queue.</summary>
    public void Close(string key)
    {
        if (queues.TryGetValue(key, out List<GUIBox>? queue))
        {
            CloseQueue(queue);
        }
    }

    /// <summary>Ends and forgets every queue.</summary>
    public void Clear()
    {
        foreach (List<GUIBox> queue in queues.Values)
        {
            CloseQueue(queue);
        }
        queues.Clear();
    }

    private static void CloseQueue(List<GUIBox> queue)
    {
        // Emptied first: a closing box that advances its queue finds nothing left to open.
        GUIBox[] boxes = [.. queue];
        queue.Clear();
        foreach (GUIBox box in boxes)
        {
            box.SetOutDone();
        }
    }
}
