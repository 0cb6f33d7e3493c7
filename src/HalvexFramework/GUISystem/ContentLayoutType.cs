namespace HalvexFramework.GUISystem;

/// <summary>What an entry made by a content layout shows.</summary>
public enum ContentLayoutType
{
    Text = 0,
    Icon = 1,
    Both = 2,
    Custom = 3,
    None = 4,
}
