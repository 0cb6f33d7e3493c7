namespace HalvexFramework.Utilities;

/// <summary>Adds to or removes from a list.</summary>
public enum SimpleChangeType
{
    Add = 0,
    Remove = 1,
}
