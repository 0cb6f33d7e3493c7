namespace HalvexFramework.UI;

/// <summary>How abilities or items are offered in a battle menu.</summary>
public enum BMTypeDisplay
{
    /// <summary>One button that opens a list.</summary>
    Combined = 0,

    /// <summary>One entry per type in the base list.</summary>
    Type = 1,

    /// <summary>Every ability or item directly in the base list.</summary>
    List = 2,
}
