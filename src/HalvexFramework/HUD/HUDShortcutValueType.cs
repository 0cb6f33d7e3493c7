namespace HalvexFramework.HUD;

/// <summary>Which value of a shortcut an element shows; stored as its number.</summary>
public enum HUDShortcutValueType
{
    LevelPoints = 0,
    Durability = 1,
    Information = 2,
}
