namespace HalvexFramework.Menu;

/// <summary>How a content part shows the types of its content.</summary>
public enum MenuTypeDisplay
{
    /// <summary>No type box: the content box lists the current type, which only the type keys change.</summary>
    None = 0,

    /// <summary>The types have their own box, with drill-down into sub-types.</summary>
    GUIBox = 1,

    /// <summary>No types: one list of all content.</summary>
    Merged = 2,

    /// <summary>The types are tabs of the content box.</summary>
    Tabs = 3,
}
