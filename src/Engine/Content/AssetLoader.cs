using Engine.Objects;

namespace Engine.Content;

/// <summary>
/// Loads assets by path relative to one project folder and caches them by that path. Paths inside
/// asset files (a material's texture, a skin's font) are relative to the project folder too.
/// </summary>
public sealed class AssetLoader
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".bmp"];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg", ".mp3", ".flac"];

    private readonly Dictionary<string, EngineObject> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private readonly string root;

    public AssetLoader(string projectPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(projectPath);
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(projectPath));
        if (!Directory.Exists(root))
        {
            throw new DirectoryNotFoundException($"Project folder \"{projectPath}\" does not exist.");
        }
    }

    public string ProjectPath => root;

    /// <summary>The asset at <paramref name="relativePath"/>, loaded once and then served from the cache.</summary>
    /// <exception cref="ArgumentException">The path is empty, absolute, or leaves the project folder.</exception>
    /// <exception cref="FileNotFoundException">No file at the path.</exception>
    /// <exception cref="InvalidDataException">The file is not of the asset kind asked for, or is malformed.</exception>
    public T Load<T>(string relativePath)
        where T : EngineObject => (T)Load(typeof(T), relativePath);

    /// <inheritdoc cref="Load{T}"/>
    /// <param name="type">An engine asset type or a registered one; data naming a type reaches only these.</param>
    /// <param name="relativePath"></param>
    public EngineObject Load(Type type, string relativePath)
    {
        ArgumentNullException.ThrowIfNull(type);
        (string? key, string? fullPath) = Resolve(relativePath);
        if (cache.TryGetValue(key, out EngineObject? cached) && !EngineObject.IsMissing(cached))
        {
            return type.IsInstanceOfType(cached) ? cached : throw new InvalidDataException(
                $"Asset \"{relativePath}\" is already loaded as {cached.GetType().Name}, not {type.Name}.");
        }

        if (!File.Exists(fullPath))
        {
            throw new FileNotFoundException($"Asset \"{relativePath}\" not found: no file \"{fullPath}\".", fullPath);
        }

        // Templates load the assets their fields name; one that leads back to itself would recurse without end.
        if (!loading.Add(key))
        {
            throw new InvalidDataException($"Asset \"{relativePath}\" refers back to itself while it loads.");
        }

        EngineObject asset;
        try
        {
            asset = Create(type, relativePath, fullPath);
        }
        finally
        {
            loading.Remove(key);
        }

        cache[key] = asset;
        return asset;
    }

    /// <summary>The full path of a project file, refusing paths that are absolute or leave the project folder.</summary>
    public string GetFullPath(string relativePath) => Resolve(relativePath).FullPath;

    /// <summary>Destroys every cached asset, which frees its device object, and forgets them.</summary>
    public void UnloadAll()
    {
        foreach (EngineObject asset in cache.Values)
        {
            if (!EngineObject.IsMissing(asset))
            {
                asset.DestroyNow();
            }
        }

        cache.Clear();
    }

    private (string Key, string FullPath) Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
        {
            throw new ArgumentException("Asset path is empty.", nameof(relativePath));
        }

        string normalised = relativePath.Replace('\\', '/');
        if (Path.IsPathRooted(normalised) || normalised.StartsWith('/') || normalised.Contains(':'))
        {
            throw new ArgumentException(
                $"Asset path \"{relativePath}\" is absolute; asset paths are relative to the project folder \"{root}\".",
                nameof(relativePath));
        }

        string full = Path.GetFullPath(Path.Combine(root, normalised));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException(
                $"Asset path \"{relativePath}\" leaves the project folder \"{root}\".", nameof(relativePath));
        }

        return (Path.GetRelativePath(root, full).Replace('\\', '/'), full);
    }

    private EngineObject Create(Type type, string relativePath, string fullPath)
    {
        string name = AssetName(fullPath);
        EngineObject asset;
        if (type == typeof(Texture) || type == typeof(Texture2D))
        {
            RequireExtension(relativePath, "a texture", ImageExtensions);
            (int width, int height) = ImageHeader.ReadSize(fullPath);
            var texture = new Texture2D(name, fullPath, width, height);
            Assets.Backend.CreateTexture(texture);
            asset = texture;
        }
        else if (type == typeof(Font))
        {
            RequireExtension(relativePath, "a font", FontExtensions);
            var font = new Font(name, fullPath);
            Assets.Backend.CreateFont(font);
            asset = font;
        }
        else if (type == typeof(AudioClip))
        {
            RequireExtension(relativePath, "an audio clip", AudioExtensions);
            (int channels, int frequency, int samples) = fullPath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)
                ? WaveHeader.Read(fullPath)
                : (0, 0, 0);
            var clip = new AudioClip(name, fullPath, channels, frequency, samples);
            Assets.Backend.CreateAudioClip(clip);
            asset = clip;
        }
        else if (type == typeof(Material))
        {
            RequireExtension(relativePath, "a material", ".material.json");
            asset = AssetFiles.ReadMaterial(this, relativePath, fullPath);
        }
        else if (type == typeof(GUISkin))
        {
            RequireExtension(relativePath, "a GUI skin", ".guiskin.json");
            asset = AssetFiles.ReadSkin(this, relativePath, fullPath);
        }
        else if (Assets.TryGetLoader(type, out AssetLoadFunction? loader))
        {
            asset = loader(this, relativePath, fullPath);
        }
        else
        {
            throw new InvalidDataException($"Cannot load \"{relativePath}\" as {type.Name}: no loader for that asset type.");
        }

        if (!type.IsInstanceOfType(asset))
        {
            throw new InvalidDataException($"The loader for {type.Name} made a {asset.GetType().Name} from \"{relativePath}\".");
        }

        if (!asset.NamedByItsFile) asset.name = name;
        return asset;
    }

    private static void RequireExtension(string relativePath, string kind, params string[] extensions)
    {
        foreach (string extension in extensions)
        {
            if (relativePath.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                return;
            }
        }

        throw new InvalidDataException(
            $"Asset \"{relativePath}\" is not {kind}: expected a file ending in {string.Join(", ", extensions)}.");
    }

    private static string AssetName(string fullPath)
    {
        string name = Path.GetFileName(fullPath);
        int firstDot = name.IndexOf('.', 1);
        return firstDot > 0 && name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)
            ? name[..firstDot]
            : Path.GetFileNameWithoutExtension(name);
    }
}
