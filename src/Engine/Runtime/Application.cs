namespace Engine.Runtime;

/// <summary>Facts about the running application and the request to quit.</summary>
public static class Application
{
    /// <summary>True while the engine host runs the game.</summary>
    public static bool isPlaying { get; internal set; }

    /// <summary>There are no authoring tools in this engine.</summary>
    public static bool isEditor => false;

    /// <summary>The project folder the game was started on (data, scenes, assets).</summary>
    public static string projectPath { get; internal set; } = string.Empty;

    /// <summary>The per-user folder for saves, under the XDG data folder; created when missing.</summary>
    public static string persistentDataPath => AppFolders.PersistentDataPath;

    /// <summary>The per-user folder for preferences, under the XDG config folder.</summary>
    public static string configPath => AppFolders.ConfigPath;

    internal static bool quitRequested { get; set; }

    /// <summary>Ends the host's run loop after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    internal static void Reset()
    {
        isPlaying = false;
        projectPath = string.Empty;
        quitRequested = false;
    }
}
