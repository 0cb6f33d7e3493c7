namespace HalvexFramework.Menu;

/// <summary>How a content part goes from its type box to its content box.</summary>
public enum MenuBoxDisplay
{
    /// <summary>One box switches between types and content.</summary>
    Same = 0,

    /// <summary>One box at a time.</summary>
    One = 1,

    /// <summary>Both boxes at once; the content follows the type selection.</summary>
    Multi = 2,

    /// <summary>The content box opens once a type is accepted and closes when the type box regains the focus.</summary>
    Sequence = 3,
}
