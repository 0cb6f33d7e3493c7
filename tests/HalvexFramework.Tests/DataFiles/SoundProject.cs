/*
 * Builds a throwaway project on disk for tests of damaged data. The constructor writes a small set
 * of files below a fresh temporary folder; a test then overwrites one of them through Write and
 * reads the result through Load or Folder. Text passes through the string overload of Write, which
 * turns two markers into invalid bytes and hands the rest to the byte overload. Load and Folder
 * each build a new ProjectFolder and AssetLoader over the same Root. Dispose removes the folder,
 * so loading has to happen before it.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Content;

namespace HalvexFramework.Tests.DataFiles;

/// <summary>
/// A temporary project folder with two data files and one sound asset for every asset list, so a test
/// can damage one thing and check that the rest still loads.
/// </summary>
public sealed class SoundProject : IDisposable
{
    /// <summary>Each asset list with a path that loads in this project.</summary>
    public static readonly (string List, string Path)[] Lists =
    [
        ("textures", "Textures/icon.png"),
        ("audioClips", "Audio/beep.wav"),
        ("gameObjects", "Prefabs/Coin.prefab.json"),
        ("guiSkins", "UI/Main.guiskin.json"),
        ("materials", "Materials/Stone.material.json"),
        ("fonts", "Fonts/Main.ttf"),
        ("eventAssets", "Events/GameEvents/intro.xml"),
        ("generalAssets", "Textures/icon.png"),
    ];

    /// <summary>
    /// Load and Folder share this one handler, so both work with the same keys.
    /// </summary>
    private readonly SecurityHandler cipher = new(new SecurityKeys(TestKeys.Pair(21), null));

    public SoundProject()
    {
        // The system adds a unique suffix to the prefix, so tests running side by side do not
        // write into each other's folder.
        Root = Directory.CreateTempSubdirectory("damaged").FullName;
        // The paths written here must match those in Lists; the icon serves both "textures" and
        // "generalAssets".
        Write("Textures/icon.png", Png(4, 2));
        Write("Audio/beep.wav", Wave());
        Write("Prefabs/Coin.prefab.json", """{ "name": "Coin" }""");
        Write("UI/Main.guiskin.json", """{ "label": { "fontSize": 18 } }""");
        Write("Materials/Stone.material.json", """{ "shader": "Standard" }""");
        Write("Fonts/Main.ttf", "font");
        Write("Events/GameEvents/intro.xml", HeroesXml("Intro"));
        Write("Data/heroes.xml", HeroesXml("Ann"));
        Write("Data/villains.xml", HeroesXml("Zed"));
    }

    public string Root { get; }

    /// <summary>
    /// The folder is never empty, so deleting it needs the recursive form.
    /// </summary>
    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// Produces the XML through the settings class itself, so the text follows its save format.
    /// Levels count up from 20: HeroesXml("Ann", "Bob") gives Ann level 20 and Bob level 21.
    /// </summary>
    public static string HeroesXml(params string[] names)
    {
        var settings = new HeroesSettings(new HalvexProjectAsset())
        {
            data = names.Select((n, i) => new Hero { name = n, level = 20 + i }).ToArray(),
        };
        // GetSaveData adds its file to this dictionary under FILENAME, which is why the same name
        // reads it back.
        var files = new Dictionary<string, HalvexDataFile>();
        settings.GetSaveData(ref files, false);
        return files[settings.FILENAME].GetXML();
    }

    /// <summary>The entry at an index of a list, by the list's name in a .meta file.</summary>
    public static object? Entry(AssetLookUp lookUp, string list, int index) => list switch
    {
        "textures" => lookUp.GetTexture(index),
        "audioClips" => lookUp.GetAudioClip(index),
        "gameObjects" => lookUp.GetGameObject(index),
        "guiSkins" => lookUp.GetGUISkin(index),
        "materials" => lookUp.GetMaterial(index),
        "fonts" => lookUp.GetFont(index),
        "eventAssets" => lookUp.GetEventAsset(index),
        _ => lookUp.GetGeneralAsset(index),
    };

    /// <summary>Writes a text as UTF-8; "&lt;FF&gt;" in it stands for a byte that is no UTF-8, "&lt;ED&gt;" for the UTF-8 form of a lone surrogate.</summary>
    public void Write(string relativePath, string text)
    {
        var bytes = new List<byte>();
        int at = 0;
        while (at < text.Length)
        {
            if (string.CompareOrdinal(text, at, "<FF>", 0, 4) == 0)
            {
                bytes.Add(0xFF);
                at += 4;
            }
            else if (string.CompareOrdinal(text, at, "<ED>", 0, 4) == 0)
            {
                // These are the three bytes that would encode U+D800. They are added raw because
                // Encoding.UTF8 would write a replacement character for a lone surrogate.
                bytes.AddRange([0xED, 0xA0, 0x80]);
                at += 4;
            }
            else
            {
                // The search starts one past the current character, so a '<' that opens no marker
                // is copied as text and the loop still advances. "a<FF>b" becomes 61 FF 62.
                int next = text.IndexOf('<', at + 1);
                next = next < 0 ? text.Length : next;
                bytes.AddRange(Encoding.UTF8.GetBytes(text[at..next]));
                at = next;
            }
        }

        Write(relativePath, bytes.ToArray());
    }

    /// <summary>
    /// Creates missing parent folders and replaces an existing file, which is how a test damages
    /// one that the constructor wrote.
    /// </summary>
    public void Write(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public HalvexProjectAsset Load() => new ProjectFolder(Root, cipher, new AssetLoader(Root)).LoadProject();

    public ProjectFolder Folder() => new(Root, cipher, new AssetLoader(Root));

    /// <summary>
    /// Only the first 24 bytes of a PNG: the signature, the IHDR name at 12, and width and height
    /// at 16 and 20 in big-endian order. There is no pixel data, and the chunk length at 8 stays
    /// zero.
    /// </summary>
    public static byte[] Png(int width, int height)
    {
        byte[] png = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// A 44-byte header and 8 bytes of silence: mono, 16 bits, 8000 samples a second. At 2 bytes a
    /// sample that makes 16000 bytes a second and four samples.
    /// </summary>
    internal static byte[] Wave()
    {
        byte[] wave = new byte[52];
        "RIFF"u8.CopyTo(wave);
        // The RIFF size leaves out the first 8 bytes: 52 - 8 = 44.
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(4), 44);
        "WAVEfmt "u8.CopyTo(wave.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(24), 8000);
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wave.AsSpan(34), 16);
        "data"u8.CopyTo(wave.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wave.AsSpan(40), 8);
        return wave;
    }
}
