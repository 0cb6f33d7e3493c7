namespace HalvexFramework.HUD;

/// <summary>What a click on a combatant's status element does.</summary>
public enum HUDCombatantClickType
{
    MenuScreen = 0,
    ChangeMenuUser = 1,
    ChangePlayer = 2,
    SelectTarget = 3,
    GlobalEvent = 4,
    ToggleHUD = 5,
}
