using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A status element's reaction to a click on its combatant: a menu screen, the menu user, the player, a target, a global event or HUDs switched.</summary>
public class HUDCombatantClickAction : BaseHUDClickAction, IHUDClickAction
{
    public HUDCombatantClickType clickType = HUDCombatantClickType.MenuScreen;
    public int callScreenID;
    public bool closeScreen;

    /// <summary>Close the open screen only when the clicked combatant is its user; another combatant becomes the user instead.</summary>
    public bool closeScreenChange = true;

    public bool screenUseReq;
    public int screenReqID;
    public int globalEventID;

    /// <summary>Taken when the action handled the click, and consumed too when the action consumes clicks.</summary>
    public ClickOutcome CheckClick(Combatant? combatant, float releasedAfter)
    {
        if (releasedAfter < clickReleaseAfter)
        {
            return ClickOutcome.None;
        }
        switch (clickType)
        {
            case HUDCombatantClickType.MenuScreen:
                HUDClicks.CallScreen(callScreenID, combatant, closeScreen, closeScreenChange, screenUseReq, screenReqID, clickClip, clickVolume);
                break;
            case HUDCombatantClickType.ChangeMenuUser:
                if (combatant is { IsPlayerControlled: true } && Halvex.Menu is { AnyMenu: true } menu)
                {
                    HUDClicks.Sound(clickClip, clickVolume);
                    menu.ChangeUser(combatant, true, true);
                }
                break;
            case HUDCombatantClickType.ChangePlayer:
                if (combatant is { IsPlayerControlled: true } && Halvex.Game.ActiveGroup.Leader != combatant)
                {
                    HUDClicks.Sound(clickClip, clickVolume);
                    Halvex.Game.PlayerHandler.SetPlayer(combatant, false);
                }
                break;
            case HUDCombatantClickType.SelectTarget:
                if (combatant != null && Halvex.Battle.CombatantClicked(combatant))
                {
                    HUDClicks.Sound(clickClip, clickVolume);
                }
                break;
            case HUDCombatantClickType.GlobalEvent:
                HUDClicks.Sound(clickClip, clickVolume);
                Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, combatant?.GameObject);
                break;
            case HUDCombatantClickType.ToggleHUD:
                HUDClicks.Toggle(hudToggle);
                break;
            default:
                return ClickOutcome.None;
        }
        return HUDClicks.Handled(clickConsume);
    }
}
