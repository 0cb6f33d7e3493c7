using Engine.Timing;
using HalvexFramework.HUD;

namespace HalvexFramework.GUISystem;

/// <summary>The running HUDs with their recreation, and the marked HUD update that runs once in the next tick.</summary>
public sealed class GUIHUDs
{
    private List<HUDInstance> huds = [];

    // A recreation closes the running HUDs in one frame and makes the new ones in a later one. A request while one
    // waits starts it over, so there is only ever one list.
    private bool waiting;
    private int closedFrame;

    private bool marked;

    /// <summary>Called once in the tick after a <see cref="MarkUpdate"/>.</summary>
    public event Notify? Update
    {
        add => update.Add(value);
        remove => update.Remove(value);
    }

    private readonly NotifyList update = new();

    /// <summary>The running HUDs in definition order.</summary>
    public IReadOnlyList<HUDInstance> List => huds;

    /// <summary>Whether a running HUD is displaying.</summary>
    public bool Any
    {
        get
        {
            for (int i = 0; i < huds.Count; i++)
            {
                if (huds[i].Displaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The running HUDs close and go now, the new ones are made in the next frame's tick.</summary>
    public void Recreate()
    {
        List<HUDInstance> old = huds;
        huds = [];
        for (int i = 0; i < old.Count; i++)
        {
            old[i].CloseAndUnregister();
        }
        waiting = true;
        closedFrame = Time.frameCount;
    }

    public void MarkUpdate() => marked = true;

    public void RunMarkedUpdate()
    {
        if (marked)
        {
            marked = false;
            update.Invoke();
        }
    }

    // After the toggle keys, each HUD decides whether its box shows, in list order.
    public void Tick()
    {
        if (waiting && Time.frameCount != closedFrame)
        {
            waiting = false;
            huds = Halvex.HUDs?.CreateHUDs() ?? [];
        }
        Halvex.HUDs?.CheckToggleKeys();
        List<HUDInstance> ticked = huds;
        for (int i = 0; i < ticked.Count; i++)
        {
            ticked[i].Tick();
        }
    }
}
