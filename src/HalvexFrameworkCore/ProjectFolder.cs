using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Objects;

namespace HalvexFramework;

/// <summary>
/// Reads the project folder that ships with the game: "project.xml", the data files in "Data/" and the
/// event assets in "Events/&lt;kind&gt;/". A file is "NAME.xml" (plain) or "NAME.enc" (enciphered, Base64),
/// with an optional "NAME.meta" beside it listing the assets its text refers to by index.
/// </summary>
public sealed class ProjectFolder
{
    public const string ProjectFileName = "project.xml";
    public const string DataFolder = "Data";
    public const string EventsFolder = "Events";
    public const string PlainExtension = ".xml";
    public const string EncipheredExtension = ".enc";
    public const string MetaExtension = ".meta";

    private static readonly (string Folder, Func<HalvexEventAsset> Create)[] EventKinds =
    [
        ("GameEvents", static () => new HalvexGameEvent()),
        ("BattleEvents", static () => new HalvexBattleEvent()),
        ("BattleStartEvents", static () => new HalvexBattleStartEvent()),
        ("BattleEndEvents", static () => new HalvexBattleEndEvent()),
        ("MoveEvents", static () => new HalvexMoveEvent()),
        ("PhaseChangeEvents", static () => new HalvexPhaseChangeEvent()),
    ];

    private readonly string root;
    private readonly ISecurityHandler security;
    private readonly AssetLoader? assets;
    private readonly Dictionary<string, HalvexEventAsset?> events = new(StringComparer.Ordinal);

    /// <param name="path">The project folder.</param>
    /// <param name="security">Deciphers the enciphered files.</param>
    /// <param name="assets">Loads the engine assets that files refer to; without one those entries stay empty.</param>
    public ProjectFolder(string path, ISecurityHandler security, AssetLoader? assets)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(security);
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (!Directory.Exists(root))
        {
            throw new DirectoryNotFoundException($"Project folder \"{path}\" does not exist.");
        }

        this.security = security;
        this.assets = assets;
    }

    public string FullPath => root;

    /// <summary>
    /// The project asset: one data file per key found in "Data/", keys in ordinal order. A file that
    /// cannot be read is logged and left out, so its settings keep their defaults.
    /// </summary>
    public HalvexProjectAsset LoadProject()
    {
        var project = new HalvexProjectAsset { name = Path.GetFileName(root) };
        ReadProjectFile(project);

        string folder = Path.Combine(root, DataFolder);
        if (!Directory.Exists(folder))
        {
            return project;
        }

        // A plain map sorted once at the end: a sorted map of string pairs is compiled at the start, outside the images.
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(folder))
        {
            string extension = Path.GetExtension(file);
            if (extension != PlainExtension && extension != EncipheredExtension)
            {
                continue;
            }

            string key = Path.GetFileNameWithoutExtension(file);
            if (!found.TryAdd(key, file))
            {
                Log.Error($"Data file \"{key}\" is both {key}{PlainExtension} and {key}{EncipheredExtension} in {folder}; neither is loaded.");
                found[key] = string.Empty;
            }
        }

        string[] keys = [.. found.Keys];
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (string key in keys)
        {
            string file = found[key];
            if (file.Length > 0 && ReadDataFile(file, key) is { } dataFile)
            {
                project.AddData(key, dataFile);
            }
        }

        return project;
    }

    /// <summary>
    /// The event asset at a path relative to the project folder ("Events/GameEvents/intro.xml"), its kind
    /// given by its folder; loaded once. Null, with an error, when it cannot be read.
    /// </summary>
    public HalvexEventAsset? LoadEvent(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        return Entry(relativePath, null, LoadEvent);
    }

    private HalvexEventAsset? LoadEvent(string relativePath, string? where)
    {
        string key = relativePath.Replace('\\', '/');
        if (events.TryGetValue(key, out HalvexEventAsset? known))
        {
            return known;
        }

        HalvexEventAsset? asset = CreateEvent(key, out string? fullPath, out string? error);
        if (asset is null || fullPath is null)
        {
            Log.Error(Shown($"{At(where)}Event asset \"{relativePath}\" not loaded: {error}"));
            events[key] = null;
            return null;
        }

        // Cached before reading, so events that refer to each other load once and do not recurse.
        events[key] = asset;
        string name = Path.GetFileNameWithoutExtension(fullPath);
        asset.name = name;
        HalvexDataFile? file = ReadDataFile(fullPath, name, asset);
        if (file is null)
        {
            events[key] = null;
            return null;
        }

        asset.SetData(file);
        return asset;
    }

    private HalvexEventAsset? CreateEvent(string relativePath, out string? fullPath, out string? error)
    {
        fullPath = null;
        string[] parts = relativePath.Split('/');
        if (parts.Length != 3 || parts[0] != EventsFolder)
        {
            error = $"event assets are files of {EventsFolder}/<kind>/.";
            return null;
        }

        Func<HalvexEventAsset>? create = null;
        foreach ((string folder, Func<HalvexEventAsset> factory) in EventKinds)
        {
            if (parts[1] == folder)
            {
                create = factory;
            }
        }

        string extension = Path.GetExtension(parts[2]);
        if (create is null)
        {
            error = $"\"{parts[1]}\" is no event kind folder.";
            return null;
        }

        if (extension != PlainExtension && extension != EncipheredExtension)
        {
            error = $"an event file ends in {PlainExtension} or {EncipheredExtension}.";
            return null;
        }

        string path = Path.GetFullPath(Path.Combine(root, EventsFolder, parts[1], parts[2]));
        if (Path.GetDirectoryName(path) != Path.Combine(root, EventsFolder, parts[1]) || !File.Exists(path))
        {
            error = "no such file.";
            return null;
        }

        fullPath = path;
        error = null;
        return create();
    }

    private HalvexDataFile? ReadDataFile(string path, string name, HalvexEventAsset? owner = null)
    {
        bool encrypted = Path.GetExtension(path) == EncipheredExtension;
        string text;
        int badLine;
        try
        {
            text = TextFile.ReadAllText(path, out badLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data file \"{name}\" not loaded: {e.Message}");
            return null;
        }

        string relativePath = Path.GetRelativePath(root, path).Replace('\\', '/');
        if (badLine > 0)
        {
            // The rest of the file is sound; only the damaged characters are lost, and the log says where.
            Log.Error($"Data file \"{name}\" ({relativePath}), line {badLine}: bytes that are no UTF-8 character are read as the replacement character U+FFFD.");
        }

        var file = new HalvexDataFile(name, encrypted, security) { xmlData = encrypted ? text.Trim() : text, path = relativePath };
        string meta = Path.ChangeExtension(path, MetaExtension);
        if (File.Exists(meta))
        {
            ReadMeta(meta, file.lookUp, owner);
        }

        return file;
    }

    private void ReadProjectFile(HalvexProjectAsset project)
    {
        string path = Path.Combine(root, ProjectFileName);
        if (File.Exists(path))
        {
            ReadProjectFile(project, path);
        }
    }

    // Apart from the test for the file: code of a method that names the XML classes loads their libraries when it
    // is first called.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReadProjectFile(HalvexProjectAsset project, string path)
    {
        try
        {
            XElement? element = XDocument.Load(path).Root;
            project.version = element?.Attribute("version")?.Value ?? string.Empty;
            project.time = element?.Attribute("time")?.Value ?? string.Empty;
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: not read ({e.Message}); the project has no version.");
        }
    }

    // One "field: value" per line; an entry's index is its place among the lines of its kind.
    private void ReadMeta(string path, AssetLookUp lookUp, HalvexEventAsset? owner)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: not read ({e.Message}); the file's assets are missing.");
            return;
        }

        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            int colon = line.IndexOf(':');
            if (colon < 0)
            {
                Log.Error(Shown($"{path}:{i + 1}: \"{line}\" is not \"field: value\"; the line is skipped."));
                continue;
            }

            string field = line[..colon].Trim();
            string value = line[(colon + 1)..].Trim();
            string where = $"{path}:{i + 1}";
            switch (field)
            {
                case "version" when owner is not null: owner.version = value; break;
                case "time" when owner is not null: owner.time = value; break;
                case "textures":
                    // Render texture templates sit in the texture lists beside images.
                    lookUp.AddTexture(value.EndsWith(RenderTextureFile.Extension, StringComparison.OrdinalIgnoreCase)
                        ? Entry(value, where, Load<RenderTexture>)
                        : Entry(value, where, Load<Texture2D>));
                    break;
                case "audioClips": lookUp.AddAudioClip(Entry(value, where, Load<AudioClip>)); break;
                case "gameObjects": lookUp.AddGameObject(Entry(value, where, Load<GameObject>)); break;
                case "guiSkins": lookUp.AddGUISkin(Entry(value, where, Load<GUISkin>)); break;
                case "materials": lookUp.AddMaterial(Entry(value, where, Load<Material>)); break;
                case "fonts": lookUp.AddFont(Entry(value, where, Load<Font>)); break;
                case "eventAssets": lookUp.AddEventAsset(value.Length == 0 ? null : Entry(value, where, LoadEvent)); break;
                case "generalAssets": lookUp.AddGeneralAsset(Entry(value, where, LoadGeneral)); break;
                default:
                    Log.Error(Shown($"{where}: \"{field}\" is no asset list; the line is skipped."));
                    break;
            }
        }
    }

    /// <summary>
    /// Loads one entry of an asset list, or one event. What the standard library throws on a damaged path
    /// or file ends here, for every list: the entry is logged and stays empty, so the other indices keep
    /// their meaning and the rest of the project loads.
    /// </summary>
    private static T? Entry<T>(string value, string? where, Func<string, string?, T?> load)
        where T : class
    {
        try
        {
            return load(value, where);
        }
        catch (Exception e) when (e is ArgumentException and not (ArgumentNullException or ArgumentOutOfRangeException) or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error(Shown($"{At(where)}\"{value}\" not loaded: {e.Message}"));
            return null;
        }
    }

    private T? Load<T>(string relativePath, string? where)
        where T : EngineObject
    {
        if (relativePath.Length == 0)
        {
            return null;
        }

        if (assets is null)
        {
            Log.Error(Shown($"{At(where)}\"{relativePath}\" not loaded: no asset loader is given."));
            return null;
        }

        return assets.Load<T>(relativePath);
    }

    // A general asset's kind is known only from its file name.
    private EngineObject? LoadGeneral(string relativePath, string? where)
    {
        string lower = relativePath.ToLowerInvariant();
        if (lower.EndsWith(".prefab.json", StringComparison.Ordinal)) return Load<GameObject>(relativePath, where);
        if (lower.EndsWith(".material.json", StringComparison.Ordinal)) return Load<Material>(relativePath, where);
        if (lower.EndsWith(".guiskin.json", StringComparison.Ordinal)) return Load<GUISkin>(relativePath, where);
        return Path.GetExtension(lower) switch
        {
            "" => null,
            ".png" or ".jpg" or ".jpeg" or ".bmp" => Load<Texture2D>(relativePath, where),
            ".wav" or ".ogg" or ".mp3" or ".flac" => Load<AudioClip>(relativePath, where),
            ".ttf" or ".otf" => Load<Font>(relativePath, where),
            _ => LogUnknown(relativePath, where),
        };
    }

    private static EngineObject? LogUnknown(string relativePath, string? where)
    {
        Log.Error(Shown($"{At(where)}\"{relativePath}\" is of no known asset kind; the entry stays empty."));
        return null;
    }

    private static string At(string? where) => where is null ? string.Empty : where + ": ";

    // A damaged line may hold control characters; the log shows them escaped, so each message stays one readable line.
    private static string Shown(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.AsSpan().ContainsAnyInRange('\u007f', '\u009f'))
        {
            return text;
        }

        var shown = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                shown.Append(c);
            }
        }

        return shown.ToString();
    }
}
