using HalvexFramework.HUD;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One callback for every display update of a content's HUD data and choices, so many notices in a frame give one
/// rebuild; where any of them asks for it, the callback also runs on the GUI handler's HUD update.
/// </summary>
internal sealed class DisplayUpdateSubscription
{
    private Notify? notify;
    private bool registered;
    private bool onUpdateHUD;

    public void Register(HUDWrapper? data, ChoiceContent[]? choices, Notify callback)
    {
        if (registered)
        {
            return;
        }
        notify = callback;
        bool any = data != null && data.RegisterDisplayUpdate(callback);
        if (choices != null)
        {
            for (int i = 0; i < choices.Length; i++)
            {
                any |= choices[i].RegisterDisplayUpdate(callback);
            }
        }
        registered = true;
        if (any)
        {
            Halvex.GUI.UpdateHUD += callback;
            onUpdateHUD = true;
        }
    }

    public void Unregister(HUDWrapper? data, ChoiceContent[]? choices)
    {
        if (!registered || notify == null)
        {
            return;
        }
        data?.UnregisterDisplayUpdate(notify);
        if (choices != null)
        {
            for (int i = 0; i < choices.Length; i++)
            {
                choices[i].UnregisterDisplayUpdate(notify);
            }
        }
        if (onUpdateHUD)
        {
            Halvex.GUI.UpdateHUD -= notify;
            onUpdateHUD = false;
        }
        registered = false;
    }

    /// <summary>The HUD data or a choice's data shows changed values.</summary>
    public static bool AnyTickUpdate(HUDWrapper? data, ChoiceContent[]? choices)
    {
        if (data != null && data.CheckTickUpdate())
        {
            return true;
        }
        if (choices != null)
        {
            for (int i = 0; i < choices.Length; i++)
            {
                if (choices[i].Data is { } wrapper && wrapper.CheckTickUpdate())
                {
                    return true;
                }
            }
        }
        return false;
    }
}
