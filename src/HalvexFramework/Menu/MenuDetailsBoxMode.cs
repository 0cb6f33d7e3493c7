namespace HalvexFramework.Menu;

/// <summary>
/// The details box of a content part: none (accepting acts at once), with start and cancel buttons, showing only,
/// or beside the list without input (accepting acts at once).
/// </summary>
public enum MenuDetailsBoxMode
{
    None = 0,
    Use = 1,
    Info = 2,
    HUD = 3,
}
