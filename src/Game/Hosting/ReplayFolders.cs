using Engine.Runtime;
using Engine.Storage;

namespace Game.Hosting;

/// <summary>
/// Save and preference folders of a scripted run's own, new and empty, so that what an earlier run saved or set
/// cannot change the path a script plays; they are removed when the run ends and the player's come back.
/// </summary>
public sealed class ReplayFolders : IDisposable
{
    private readonly DirectoryInfo root;
    private readonly string? dataHome;
    private readonly string? configHome;
    private bool disposed;

    private ReplayFolders(DirectoryInfo root)
    {
        this.root = root;
        dataHome = AppFolders.DataHome;
        configHome = AppFolders.ConfigHome;
        AppFolders.DataHome = Path.Combine(root.FullName, "data");
        AppFolders.ConfigHome = Path.Combine(root.FullName, "config");
        // Preferences read before would still answer from the player's file.
        Preferences.Forget();
    }

    /// <summary>The folder holding both; gone once disposed.</summary>
    public string Root => root.FullName;

    public static ReplayFolders Create() => new(Directory.CreateTempSubdirectory("halvex-replay-"));

    /// <summary>Call after the engine's shutdown, which writes the run's last preferences into its own folder.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        AppFolders.DataHome = dataHome;
        AppFolders.ConfigHome = configHome;
        Preferences.Forget();
        try
        {
            root.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder left in the temporary files holds nothing of the player's.
        }
    }
}
