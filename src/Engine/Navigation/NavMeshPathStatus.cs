namespace Engine.Navigation;

/// <summary>How far a path goes.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete = 0,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial = 1,

    /// <summary>There is no path: the start (or the target) is not on a mesh.</summary>
    PathInvalid = 2,
}
