using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

public partial class GUIHandler
{
    /// <summary>
    /// A message box of the template that takes no input and closes itself after the seconds, following the object
    /// with the offset when one is given; the caller opens it or queues it as a notification.
    /// </summary>
    public GUIBox CreateInfoBox(string text, string name, int guiBoxID, float time, IPortrait? portrait, GameObject? atObject, Vector2 posOffset)
    {
        GUIBox box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        box.controlable = false;
        box.CloseAfter(time, false);
        box.Content = new DialogueContent(text, name, null, null, 0, portrait);
        if (atObject != null)
        {
            box.BaseOffset = posOffset;
            box.AtObject = atObject;
        }
        return box;
    }

    /// <summary>Shows or queues a box under a key; no box advances the key's queue.</summary>
    public void AddNotification(string key, GUIBox? box, bool doQueue)
    {
        if (!notifications.TryGetValue(key, out List<GUIBox>? queue))
        {
            if (box == null)
            {
                return;
            }
            queue = [];
            notifications.Add(key, queue);
        }
        AddNotification(queue, box, doQueue);
        if (queue.Count == 0)
        {
            notifications.Remove(key);
        }
    }

    /// <summary>The same on a caller's own queue: the first box is shown, the others wait.</summary>
    public void AddNotification(List<GUIBox> queue, GUIBox? box, bool doQueue)
    {
        if (box != null)
        {
            box.hidden = pauseNotifications > 0;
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
    public IReadOnlyList<GUIBox> GetNotifications(string key) =>
        notifications.TryGetValue(key, out List<GUIBox>? queue) ? queue : [];

    public bool NotificationContains(GUIBox box)
    {
        foreach (List<GUIBox> queue in notifications.Values)
        {
            if (queue.Contains(box))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends one queue: its boxes leave on their next tick; the key keeps an empty queue.</summary>
    public void CloseNotifications(string key)
    {
        if (notifications.TryGetValue(key, out List<GUIBox>? queue))
        {
            CloseQueue(queue);
        }
    }

    /// <summary>Ends and forgets every queue.</summary>
    public void ClearNotifications()
    {
        foreach (List<GUIBox> queue in notifications.Values)
        {
            CloseQueue(queue);
        }
        notifications.Clear();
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

    /// <summary>Shows an image on a layer under an id; an image already there under the id gives up its place.</summary>
    public void AddImage(int layer, int id, ImageFader fader)
    {
        Dictionary<int, ImageFader> images = imageList[LayerIndex(layer)];
        if (images.TryGetValue(id, out ImageFader? old))
        {
            old.ClearObject();
        }
        images[id] = fader;
    }

    public ImageFader? GetImage(int layer, int id) => imageList[LayerIndex(layer)].GetValueOrDefault(id);

    public void RemoveImage(int layer, int id)
    {
        if (imageList[LayerIndex(layer)].Remove(id, out ImageFader? old))
        {
            old.ClearObject();
        }
    }
}
