namespace HalvexFramework.HUD;

/// <summary>What a bar of a piece of equipment or another shortcut shows.</summary>
public enum HUDShortcutValueType
{
    LevelPoints = 0,
    Durability = 1,
    Information = 2,
}
