namespace HalvexFramework.HUD;

/// <summary>What clicking an assigned shortcut slot does; stored as its number.</summary>
public enum ShortcutHUDClickUseType
{
    None = 0,
    Use = 1,
    Assign = 2,
}
