namespace HalvexFramework.Menu;

/// <summary>What an action of a sub menu does with its entry.</summary>
public enum SubMenuAction
{
    Use = 0,
    Give = 1,
    Remove = 2,
    Drop = 3,
    Back = 4,
    Cancel = 5,
    LevelUp = 6,
    AssignShortcut = 7,
    CraftingList = 8,
    None = 9,
    GameEvent = 10,
}
