namespace GameScripts.Services;

/// <summary>One running background scene load.</summary>
public interface ISceneLoad
{
    /// <summary>0 to 0.9 while loading, 0.9 while activation is held, 1 once the scene is in.</summary>
    float Progress { get; }

    bool IsDone { get; }

    bool AllowSceneActivation { get; set; }

    /// <summary>Why the load cannot finish, once that is known; null while it may.</summary>
    string? Failure { get; }
}
