namespace HalvexFramework.HUD;

/// <summary>What a click on a text element does.</summary>
public enum HUDInfoClickType
{
    GlobalEvent = 0,
    MenuScreen = 1,
    ToggleHUD = 2,
}
