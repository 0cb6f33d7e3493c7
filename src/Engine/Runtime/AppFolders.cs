namespace Engine.Runtime;

/// <summary>
/// The per-user folders of the application: persistent data (saves) under the XDG data folder,
/// configuration (preferences) under the XDG config folder and what can be made again (baked navigation
/// meshes, a font's glyph advances) under the XDG cache folder, each in a sub-folder named after the app. Folders
/// are created on first use.
/// </summary>
public static class AppFolders
{
    public const string DefaultAppName = "Halvex";

    private static string appName = DefaultAppName;
    private static string? dataHome;
    private static string? configHome;
    private static string? cacheHome;
    private static string? persistentDataPath;
    private static string? configPath;
    private static string? cachePath;

    /// <summary>The sub-folder name used under the data and config folders.</summary>
    public static string AppName
    {
        get => appName;
        set
        {
            ValidateAppName(value);
            appName = value;
            Invalidate();
        }
    }

    /// <summary>Replaces the XDG data folder (tests point it at a temporary folder); null restores the default.</summary>
    public static string? DataHome
    {
        get => dataHome;
        set
        {
            dataHome = value;
            Invalidate();
        }
    }

    /// <summary>Replaces the XDG config folder (tests point it at a temporary folder); null restores the default.</summary>
    public static string? ConfigHome
    {
        get => configHome;
        set
        {
            configHome = value;
            Invalidate();
        }
    }

    /// <summary>Replaces the XDG cache folder (tests point it at a temporary folder); null restores the default.</summary>
    public static string? CacheHome
    {
        get => cacheHome;
        set
        {
            cacheHome = value;
            Invalidate();
        }
    }

    public static string PersistentDataPath => persistentDataPath ??= Ensure(Path.Combine(ResolveDataHome(), appName));

    public static string ConfigPath => configPath ??= Ensure(Path.Combine(ResolveConfigHome(), appName));

    public static string CachePath => cachePath ??= Ensure(CacheFolder);

    /// <summary>Where <see cref="CachePath"/> is, whether or not it could be made.</summary>
    internal static string CacheFolder => Path.Combine(ResolveCacheHome(), appName);

    /// <summary>Back to the default app name and the environment's folders.</summary>
    public static void Reset()
    {
        appName = DefaultAppName;
        dataHome = null;
        configHome = null;
        cacheHome = null;
        Invalidate();
    }

    private static void Invalidate()
    {
        persistentDataPath = null;
        configPath = null;
        cachePath = null;
    }

    private static string ResolveDataHome() =>
        dataHome ?? FromEnvironment("XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, ".local/share");

    private static string ResolveConfigHome() =>
        configHome ?? FromEnvironment("XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config");

    // The platform names no cache folder of its own but on Windows, where the local application data serves.
    private static string ResolveCacheHome() =>
        cacheHome ?? FromEnvironment("XDG_CACHE_HOME", OperatingSystem.IsWindows() ? Environment.SpecialFolder.LocalApplicationData : null, ".cache");

    private static string FromEnvironment(string variable, Environment.SpecialFolder? folder, string homeRelative)
    {
        // XDG says relative values are invalid and must be ignored.
        string? fromVariable = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromVariable) && Path.IsPathRooted(fromVariable))
        {
            return fromVariable;
        }

        // Without DoNotVerify a folder that does not exist yet comes back as "".
        string special = folder is { } known ? Environment.GetFolderPath(known, Environment.SpecialFolderOption.DoNotVerify) : string.Empty;
        if (!string.IsNullOrEmpty(special))
        {
            return special;
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException($"Cannot find the user's folder for {variable}: neither it nor HOME is set.");
        }

        return Path.Combine(home, homeRelative);
    }

    private static string Ensure(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    private static void ValidateAppName(string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value == "." || value == ".."
            || value.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || value.Contains('/') || value.Contains('\\'))
        {
            throw new ArgumentException($"App name \"{value}\" is not a plain folder name.", nameof(value));
        }
    }
}
