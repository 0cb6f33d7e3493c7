namespace HalvexFramework.HUD;

/// <summary>How a shortcut element takes a drop from a slot of the same owner; stored as its number.</summary>
public enum ShortcutInnerAssignType
{
    None = 0,
    Keep = 1,
    Remove = 2,
    Swap = 3,
}
