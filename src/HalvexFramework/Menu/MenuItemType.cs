namespace HalvexFramework.Menu;

/// <summary>What a button of a button list does.</summary>
public enum MenuItemType
{
    MenuScreen = 0,
    Save = 1,
    Load = 2,
    ExitGame = 3,
    GlobalEvent = 4,
    Close = 5,
}
