using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A text element's reaction to a click: a global event, a menu screen, or HUDs switched.</summary>
public class HUDClickAction : BaseHUDClickAction, IHUDClickAction
{
    public HUDInfoClickType clickType = HUDInfoClickType.GlobalEvent;
    public int globalEventID;
    public int callScreenID;

    /// <summary>Close the screen when it is open already.</summary>
    public bool closeScreen;

    public bool screenUseReq;
    public int screenReqID;

    /// <summary>Taken when the action handled the click, and consumed too when the action consumes clicks.</summary>
    public ClickOutcome CheckClick(Combatant? combatant, float releasedAfter)
    {
        if (releasedAfter < clickReleaseAfter)
        {
            return ClickOutcome.None;
        }
        switch (clickType)
        {
            case HUDInfoClickType.GlobalEvent:
                HUDClicks.Sound(clickClip, clickVolume);
                Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, null);
                break;
            case HUDInfoClickType.MenuScreen:
                HUDClicks.CallScreen(callScreenID, combatant, closeScreen, false, screenUseReq, screenReqID, clickClip, clickVolume);
                break;
            case HUDInfoClickType.ToggleHUD:
                HUDClicks.Toggle(hudToggle);
                break;
            default:
                return ClickOutcome.None;
        }
        return HUDClicks.Handled(clickConsume);
    }
}
