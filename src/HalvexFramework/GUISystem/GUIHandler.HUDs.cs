using Engine.Timing;
using HalvexFramework.HUD;

namespace HalvexFramework.GUISystem;

public partial class GUIHandler
{
    private List<HUDInstance> huds = [];

    // A recreation closes the running HUDs in one frame and makes the new ones in a later one. A request while one
    // waits starts it over, so there is only ever one list.
    private bool hudsWaiting;
    private int hudsClosedFrame;

    /// <summary>The running HUDs in definition order.</summary>
    public IReadOnlyList<HUDInstance> HUDs => huds;

    /// <summary>Whether a running HUD is displaying.</summary>
    public bool AnyHUD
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

    /// <summary>
    /// Builds every HUD again, as after a change of language: the running ones close and go now, the new ones are
    /// made in the next frame's tick.
    /// </summary>
    public void RecreateHUDs()
    {
        List<HUDInstance> old = huds;
        huds = [];
        for (int i = 0; i < old.Count; i++)
        {
            old[i].CloseAndUnregister();
        }
        hudsWaiting = true;
        hudsClosedFrame = Time.frameCount;
    }

    // After the toggle keys, each HUD decides whether its box shows, in list order.
    private void TickHUDs()
    {
        if (hudsWaiting && Time.frameCount != hudsClosedFrame)
        {
            hudsWaiting = false;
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
