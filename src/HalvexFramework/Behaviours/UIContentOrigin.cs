namespace HalvexFramework.Behaviours;

/// <summary>Where a UI updater finds what it shows.</summary>
public enum UIContentOrigin
{
    /// <summary>The leader of the active player group.</summary>
    Player = 0,

    /// <summary>The active group's member at the updater's index.</summary>
    Member = 1,

    /// <summary>The objects the updater's find settings find.</summary>
    FindObject = 2,

    /// <summary>The updater's own content object.</summary>
    GameObject = 3,
}
