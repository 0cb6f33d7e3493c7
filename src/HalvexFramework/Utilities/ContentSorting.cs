namespace HalvexFramework.Utilities;

/// <summary>The orders of content lists.</summary>
public enum ContentSorting
{
    None = 0,
    Name = 1,
    ID = 2,
    Type = 3,
    TypeName = 4,
    TypeID = 5,
}
