using HalvexFramework;
using HalvexFramework.Events;

namespace Game.Hosting;

/// <summary>The host's --event: a game event file of the project, run once the start scene has loaded.</summary>
public static class EventStart
{
    /// <summary>Starts the event; false, with the reason written, when the file cannot be used.</summary>
    public static bool Run(string projectFolder, string relativePath, TextWriter error)
    {
        string normal = relativePath.Replace('\\', '/');
        // The path comes from the command line: it names a game event inside the project, nothing else.
        if (Path.IsPathRooted(normal) || normal.Split('/').Contains("..") || !normal.StartsWith("Events/GameEvents/", StringComparison.Ordinal))
        {
            error.WriteLine($"Option --event needs a game event file inside the project (Events/GameEvents/NAME.xml), not \"{relativePath}\".");
            return false;
        }
        var folder = new ProjectFolder(projectFolder, new SecurityHandler(SecurityKeys.Load(projectFolder)), new Engine.Content.AssetLoader(projectFolder));
        if (folder.LoadEvent(normal) is not { } asset)
        {
            error.WriteLine($"Event \"{relativePath}\" could not be read from {projectFolder}.");
            return false;
        }
        GameEvent.FromAsset(asset).StartEvent(null, null);
        return true;
    }
}
