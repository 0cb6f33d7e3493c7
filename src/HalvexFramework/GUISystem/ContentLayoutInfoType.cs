namespace HalvexFramework.GUISystem;

/// <summary>What the info of an entry made by a content layout shows.</summary>
public enum ContentLayoutInfoType
{
    None = 0,
    Info = 1,
    LevelUpCost = 2,
    Custom = 3,
}
