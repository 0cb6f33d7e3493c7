namespace Game.Hosting;

/// <summary>Finds and checks the project folder the host runs on.</summary>
public static class ProjectFolderLocator
{
    public const string SampleFolderName = "sample-project";
    public const string ScenesFolderName = "Scenes";
    public const string SceneFileSuffix = ".scene.json";

    /// <summary>
    /// The bundled sample project: the copy next to the executable, else the one in the repository
    /// above the working folder (for runs from a source tree without a fresh build output).
    /// </summary>
    public static string DefaultFolder()
    {
        string besideExe = Path.Combine(AppContext.BaseDirectory, SampleFolderName);
        if (Directory.Exists(besideExe))
            return besideExe;
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, SampleFolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return besideExe;
    }

    /// <summary>Returns the full project path, or throws with a message naming what is missing.</summary>
    public static string Resolve(string? requested, string sceneName)
    {
        string folder = Path.GetFullPath(requested ?? DefaultFolder());
        if (File.Exists(folder))
            throw new HostUsageException($"Project folder is a file, not a folder: {folder}");
        if (!Directory.Exists(folder))
            throw new HostUsageException($"Project folder not found: {folder}");
        string scenes = Path.Combine(folder, ScenesFolderName);
        if (!Directory.Exists(scenes))
            throw new HostUsageException($"Not a project folder (it has no {ScenesFolderName} folder): {folder}");
        if (sceneName.IndexOfAny(['/', '\\']) >= 0 || sceneName is "." or "..")
            throw new HostUsageException($"Scene name must not contain a path: \"{sceneName}\"");
        string sceneFile = Path.Combine(scenes, sceneName + SceneFileSuffix);
        if (!File.Exists(sceneFile))
            throw new HostUsageException($"Scene \"{sceneName}\" not found: {sceneFile}");
        return folder;
    }
}
