using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Controls;

/// <summary>
/// The finger tracker: each frame, the fingers that began, the taken fingers that are followed, and those that
/// ended. A reader that acts on new fingers takes them, so no two readers act on the same finger. Without real
/// touches mouse button 0 is the finger <see cref="MouseFinger"/>.
/// </summary>
public sealed class TouchControl
{
    public const int MouseFinger = -2;

    private readonly FingerTable start = new();
    private readonly FingerTable hold = new();
    private readonly FingerTable end = new();
    private readonly List<int> used = new(10);

    public FingerTable Started => start;

    public FingerTable Held => hold;

    public FingerTable Ended => end;

    public void Tick()
    {
        for (int i = 0; i < used.Count; i++)
        {
            if (start.TryGet(used[i], out Vector2 position) && !hold.Contains(used[i]))
            {
                hold.Set(used[i], position);
            }
        }
        used.Clear();
        start.Clear();
        end.Clear();

        int touches = Input.realTouchCount;
        if (touches > 0)
        {
            for (int i = 0; i < touches; i++)
            {
                Touch touch = Input.GetTouch(i);
                if (hold.Contains(touch.fingerId))
                {
                    if (touch.phase == TouchPhase.Moved)
                    {
                        hold.Set(touch.fingerId, touch.position);
                    }
                    else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
                    {
                        hold.Remove(touch.fingerId);
                        end.Set(touch.fingerId, touch.position);
                    }
                }
                else if (touch.phase == TouchPhase.Began)
                {
                    start.Set(touch.fingerId, touch.position);
                }
            }
            return;
        }

        Vector3 mouse = Input.mousePosition;
        var point = new Vector2(mouse.x, mouse.y);
        if (hold.Contains(MouseFinger))
        {
            if (Input.GetMouseButton(0))
            {
                hold.Set(MouseFinger, point);
            }
            else
            {
                hold.Remove(MouseFinger);
                end.Set(MouseFinger, point);
            }
        }
        else if (Input.GetMouseButtonDown(0))
        {
            start.Set(MouseFinger, point);
        }
    }

    public void Clear()
    {
        start.Clear();
        hold.Clear();
        end.Clear();
        used.Clear();
    }

    /// <summary>Exactly this many fingers began this frame and no reader has taken one.</summary>
    public bool CanStart(int count) => start.Count == count && used.Count == 0;

    /// <summary>
    /// Fills <paramref name="fingers"/> with the fingers that began this frame and follows them from now on; with
    /// <paramref name="consume"/> no later reader sees them as new.
    /// </summary>
    public void GetStarted(bool consume, List<int> fingers)
    {
        fingers.Clear();
        for (int i = 0; i < start.Count; i++)
        {
            int id = start.IdAt(i);
            fingers.Add(id);
            if (!hold.Contains(id))
            {
                hold.Set(id, start.PositionAt(i));
            }
        }
        if (consume)
        {
            start.Clear();
        }
    }

    /// <summary>Takes a finger; it is followed from the next tick on.</summary>
    public void Use(int fingerID)
    {
        if (!used.Contains(fingerID))
        {
            used.Add(fingerID);
        }
    }

    /// <summary>The first new finger not taken whose position, in the layer's GUI space, lies in the bounds; -1 for none.</summary>
    public int GetStartWithin(Rect bounds, HalvexGUILayer layer)
    {
        for (int i = 0; i < start.Count; i++)
        {
            int id = start.IdAt(i);
            Vector2 position = start.PositionAt(i);
            if (!used.Contains(id) && bounds.Contains(layer.GetScreenPosition(new Vector3(position.x, position.y, 0))))
            {
                return id;
            }
        }
        return -1;
    }

    /// <summary>The finger's position; one in no table is at infinity.</summary>
    public Vector2 GetPosition(int fingerID) =>
        start.TryGet(fingerID, out Vector2 position) || hold.TryGet(fingerID, out position) || end.TryGet(fingerID, out position)
            ? position
            : new Vector2(float.PositiveInfinity, float.PositiveInfinity);

    public bool HasFingerID(int fingerID) => start.Contains(fingerID) || hold.Contains(fingerID) || end.Contains(fingerID);

    public bool IsPhase(int fingerID, InputHandling handling)
    {
        if (fingerID == -1)
        {
            return false;
        }
        return handling switch
        {
            InputHandling.Down => start.Contains(fingerID),
            InputHandling.Hold => hold.Contains(fingerID),
            InputHandling.Up => end.Contains(fingerID),
            _ => HasFingerID(fingerID),
        };
    }

    public bool IsPhase(List<int> fingerIDs, InputHandling handling)
    {
        for (int i = 0; i < fingerIDs.Count; i++)
        {
            if (IsPhase(fingerIDs[i], handling))
            {
                return true;
            }
        }
        return false;
    }
}
