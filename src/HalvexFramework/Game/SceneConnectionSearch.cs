namespace HalvexFramework.Game;

/// <summary>How many routes the scene connections report to a navigation marker.</summary>
public enum SceneConnectionSearch
{
    /// <summary>The first route found.</summary>
    One = 0,

    /// <summary>Every first scene changer of a route with the fewest scene changes.</summary>
    Multi = 1,

    /// <summary>Every first scene changer that reaches the target at all.</summary>
    All = 2,
}
