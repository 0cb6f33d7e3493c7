/*
 * Loads assets from a real project folder and checks the objects, the cache, the error messages
 * and the calls the backend receives. For each test the constructor fills a temporary folder with
 * tiny files, resets the static Assets and GUI state, installs a recording backend and points
 * Assets at the folder; Dispose undoes this. The tests then go through Assets.Load and compare the
 * results with backend.Created, Released and Updated. The Png, Bmp, Jpeg and Wave helpers at the
 * end build little more than the headers, as sizes and lengths are read from there.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

// Inside the namespace so the types Assets and GUI win over the namespaces of the same names.
using Engine.Content;
using Engine.ImmediateGUI;

namespace Engine.Tests;

public sealed class AssetsTests : IDisposable
{
    private readonly TempFolder project = new();
    private readonly RecordingAssetBackend backend = new();

    public AssetsTests()
    {
        Write("Textures/stone.png", Png(64, 32));
        // A negative height marks a bitmap stored from the top row down; the loaded texture has to
        // report 8, not -8.
        Write("Textures/tile.bmp", Bmp(16, -8));
        Write("Textures/photo.jpg", Jpeg(640, 480));
        // Cut off inside the PNG signature, so the file exists but its header cannot be read.
        Write("Textures/broken.png", [0x89, (byte)'P', (byte)'N']);
        Write("Fonts/Main.ttf", [0, 1, 0, 0]);
        Write("Audio/beep.wav", Wave(channels: 2, frequency: 44100, bitsPerSample: 16, seconds: 0.5f));
        // Only the marker an Ogg file starts with: enough to load the clip, with nothing to tell
        // its length.
        Write("Audio/theme.ogg", Encoding.ASCII.GetBytes("OggS"));
        Assets.Reset();
        Assets.Backend = backend;
        Assets.Initialize(project.Path);
        GUI.Reset();
    }

    public void Dispose()
    {
        Assets.Reset();
        GUI.Reset();
        project.Dispose();
    }

    /// <summary>
    /// Asking for the base type Texture returns the same cached object, and the backend has seen
    /// one creation only, so the second load did not read the file anew.
    /// </summary>
    [Theory]
    [InlineData("Textures/stone.png", "stone", 64, 32)]
    [InlineData("Textures/tile.bmp", "tile", 16, 8)]
    [InlineData("Textures/photo.jpg", "photo", 640, 480)]
    public void TexturesCarryTheirSizeFromTheHeader(string path, string name, int width, int height)
    {
        Texture2D texture = Assets.Load<Texture2D>(path);

        Assert.Equal((name, width, height), (texture.name, texture.width, texture.height));
        Assert.Equal(Path.Combine(project.Path, path), texture.sourcePath);
        Assert.Same(texture, Assets.Load<Texture>(path));
        Assert.Same(texture, Assert.Single(backend.Created));
    }

    /// <summary>
    /// Paths are brought to one form before the cache lookup. Without that, a backslash, a doubled
    /// slash or a detour through ".." would load the same file twice.
    /// </summary>
    [Theory]
    [InlineData("Textures/../Textures/stone.png")]
    [InlineData("Textures\\stone.png")]
    [InlineData("./Textures//stone.png")]
    public void SpellingsOfOnePathShareTheCache(string spelling)
    {
        Assert.Same(Assets.Load<Texture2D>("Textures/stone.png"), Assets.Load<Texture2D>(spelling));
    }

    /// <summary>
    /// "Textures/../../outside.png" climbs one level more than it descends, so ".." has to be
    /// resolved before the check. The drive path counts as absolute on every system, also where
    /// .NET's own rooted-path test would say no. The message quotes the path as the caller wrote
    /// it.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("C:/Windows/win.ini", "absolute")]
    [InlineData("../outside.png", "leaves the project folder")]
    [InlineData("Textures/../../outside.png", "leaves the project folder")]
    [InlineData("..", "leaves the project folder")]
    public void PathsOutsideTheProjectAreRefused(string path, string reason)
    {
        ArgumentException error = Assert.Throws<ArgumentException>(() => Assets.Load<Texture2D>(path));
        Assert.Contains($"\"{path}\"", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Five ways to fail: no such file, an unreadable header, a file type that does not fit the
    /// requested asset, a path already cached as another type, and a type without a loader.
    /// </summary>
    [Fact]
    public void LoadErrorsNameTheAsset()
    {
        FileNotFoundException missing = Assert.Throws<FileNotFoundException>(() => Assets.Load<Texture2D>("Textures/none.png"));
        Assert.Contains("\"Textures/none.png\"", missing.Message);

        InvalidDataException broken = Assert.Throws<InvalidDataException>(() => Assets.Load<Texture2D>("Textures/broken.png"));
        Assert.Contains("broken.png", broken.Message);

        InvalidDataException wrongKind = Assert.Throws<InvalidDataException>(() => Assets.Load<Font>("Textures/stone.png"));
        Assert.Contains("\"Textures/stone.png\"", wrongKind.Message);

        // Loaded first so that the path is in the cache as a texture; the request for an AudioClip
        // must then fail and name the type it found, instead of returning a bad cast.
        Assets.Load<Texture2D>("Textures/stone.png");
        InvalidDataException cachedKind = Assert.Throws<InvalidDataException>(() => Assets.Load<AudioClip>("Textures/stone.png"));
        Assert.Contains("Texture2D", cachedKind.Message);

        InvalidDataException unknownType = Assert.Throws<InvalidDataException>(() => Assets.Load<EngineObject>("Fonts/Main.ttf"));
        Assert.Contains("no loader", unknownType.Message);
    }

    /// <summary>
    /// Samples are counted per channel: 0.5 s * 44100 = 22050, not 44100 for the two channels
    /// together. The Ogg clip still loads, with length 0 standing for unknown, so callers cannot
    /// rely on length for such files.
    /// </summary>
    [Fact]
    public void AudioClipsKnowTheirLengthFromAWaveHeaderOnly()
    {
        AudioClip beep = Assets.Load<AudioClip>("Audio/beep.wav");
        Assert.Equal((2, 44100, 22050, 0.5f), (beep.channels, beep.frequency, beep.samples, beep.length));

        AudioClip theme = Assets.Load<AudioClip>("Audio/theme.ogg");
        Assert.Equal(0f, theme.length);
        Assert.Equal("theme", theme.name);
    }

    /// <summary>
    /// UnloadAll hands each asset back to the backend in the order of creation and empties the
    /// cache, so the next load of the same path gives a new object.
    /// </summary>
    [Fact]
    public void FontsCarryTheirPathAndTheBackendSeesEveryAssetUntilUnloaded()
    {
        Font font = Assets.Load<Font>("Fonts/Main.ttf");
        AudioClip clip = Assets.Load<AudioClip>("Audio/beep.wav");
        Assert.Equal(Path.Combine(project.Path, "Fonts", "Main.ttf"), font.sourcePath);
        Assert.Equal([font, clip], backend.Created);

        Assets.UnloadAll();
        Assert.Equal([font, clip], backend.Released);
        Assert.NotSame(font, Assets.Load<Font>("Fonts/Main.ttf"));
    }

    /// <summary>
    /// Destroying a cached asset must take it out of the cache as well, or the next load would
    /// return the dead object.
    /// </summary>
    [Fact]
    public void ADestroyedAssetIsReleasedAndLoadsAfresh()
    {
        Texture2D texture = Assets.Load<Texture2D>("Textures/stone.png");
        EngineObject.DestroyImmediate(texture);

        Assert.True(EngineObject.IsMissing(texture));
        Assert.Same(texture, Assert.Single(backend.Released));
        Texture2D again = Assets.Load<Texture2D>("Textures/stone.png");
        Assert.NotSame(texture, again);
        Assert.False(EngineObject.IsMissing(again));

        Assets.UnloadAll();
        // The first texture appears once: UnloadAll releases only what is still loaded and does
        // not repeat the release made on destruction.
        Assert.Equal([texture, again], backend.Released);
    }

    /// <summary>
    /// Three colour numbers get an alpha of 1, the fourth being optional. The name drops the whole
    /// ".material.json" ending, and mainTexture goes through the same cache as a direct load.
    /// </summary>
    [Fact]
    public void MaterialsReadShaderColourTextureAndProperties()
    {
        Write("Materials/Rock.material.json", """
            {
              "shader": "Unlit",
              "color": [1, 0.5, 0],
              "mainTexture": "Textures/stone.png",
              "floats": { "_Glossiness": 0.25 },
              "colors": { "_EmissionColor": [0, 0, 1, 0.5] }
            }
            """);

        Material material = Assets.Load<Material>("Materials/Rock.material.json");

        Assert.Equal(("Rock", "Unlit"), (material.name, material.shader));
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), material.color);
        Assert.Same(Assets.Load<Texture2D>("Textures/stone.png"), material.mainTexture);
        Assert.Equal(0.25f, material.GetFloat("_Glossiness"));
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), material.GetColor("_EmissionColor"));
    }

    /// <summary>
    /// What the file leaves out comes from the default skin, as the button shows. Enum values may
    /// be given by name ("MiddleRight") or by number (1 is Bold), and padding is read as left,
    /// right, top, bottom.
    /// </summary>
    [Fact]
    public void SkinsReadStylesOverTheDefaultLook()
    {
        Write("UI/Menu.guiskin.json", """
            {
              "font": "Fonts/Main.ttf",
              "label": { "fontSize": 20, "alignment": "MiddleRight", "fontStyle": 1, "wordWrap": false,
                         "padding": [1, 2, 3, 4], "normal": { "textColor": [1, 0, 0] },
                         "hover": { "background": "Textures/stone.png" } },
              "customStyles": { "Title": { "fontSize": 32, "clipping": "Overflow" } }
            }
            """);

        GUISkin skin = Assets.Load<GUISkin>("UI/Menu.guiskin.json");

        Assert.Same(Assets.Load<Font>("Fonts/Main.ttf"), skin.font);
        GUIStyle label = skin.GetStyle("label");
        Assert.Equal((20, TextAnchor.MiddleRight, FontStyle.Bold, false), (label.fontSize, label.alignment, label.fontStyle, label.wordWrap));
        Assert.Equal((1, 2, 3, 4), (label.padding.left, label.padding.right, label.padding.top, label.padding.bottom));
        Assert.Equal(Color.red, label.normal.textColor);
        // The hover entry sets only a background, so its text colour is taken over from normal.
        Assert.Equal(Color.red, label.hover!.textColor);
        Assert.Equal(64, label.hover.background!.width);
        Assert.Equal(GUISkin.CreateDefault().button.alignment, skin.button.alignment);

        // Styles are found without regard to case: the file says "Title". For an unknown name
        // FindStyle returns null, while GetStyle throws and quotes the name.
        GUIStyle title = skin.GetStyle("title");
        Assert.Equal((32, TextClipping.Overflow), (title.fontSize, title.clipping));
        Assert.Null(skin.FindStyle("nothing"));
        Assert.Contains("\"nothing\"", Assert.Throws<KeyNotFoundException>(() => skin.GetStyle("nothing")).Message);
    }

    /// <summary>
    /// Nested keys are written with dots, as in "floats._Glossiness". Broken JSON has no key to
    /// name, so that row checks the file name again. A texture that is missing or outside the
    /// project must surface as InvalidDataException too, not as the exception a direct load throws,
    /// so that the material's key is named.
    /// </summary>
    [Theory]
    [InlineData("""{ "color": "red" }""", "\"color\"", "\"red\"")]
    [InlineData("""{ "colour": [1, 1, 1] }""", "\"colour\"", "unknown key")]
    [InlineData("""{ "floats": { "_Glossiness": "high" } }""", "\"floats._Glossiness\"", "\"high\"")]
    [InlineData("""{ "color": [1, 1] }""", "\"color\"", "[1, 1]")]
    [InlineData("{ broken", "Bad.material.json", "not valid JSON")]
    [InlineData("""{ "mainTexture": "Textures/none.png" }""", "\"mainTexture\"", "\"Textures/none.png\"")]
    [InlineData("""{ "mainTexture": "../stone.png" }""", "\"mainTexture\"", "leaves the project folder")]
    public void MaterialFileErrorsNameFileKeyAndValue(string json, string key, string value)
    {
        Write("Materials/Bad.material.json", json);

        InvalidDataException error = Assert.Throws<InvalidDataException>(() => Assets.Load<Material>("Materials/Bad.material.json"));
        Assert.Contains("Bad.material.json", error.Message);
        Assert.Contains(key, error.Message);
        Assert.Contains(value, error.Message);
    }

    /// <summary>
    /// "Middle" is no alignment name, and 9 is refused although numbers are accepted for enums.
    /// Font sizes must be whole, so 12.5 fails instead of being rounded.
    /// </summary>
    [Theory]
    [InlineData("""{ "label": { "alignment": "Middle" } }""", "\"label.alignment\"")]
    [InlineData("""{ "label": { "alignment": 9 } }""", "\"label.alignment\"")]
    [InlineData("""{ "box": { "normal": { "textColour": [1, 1, 1] } } }""", "\"box.normal.textColour\"")]
    [InlineData("""{ "button": { "fontSize": 12.5 } }""", "\"button.fontSize\"")]
    public void SkinFileErrorsNameTheKey(string json, string key)
    {
        Write("UI/Bad.guiskin.json", json);

        InvalidDataException error = Assert.Throws<InvalidDataException>(() => Assets.Load<GUISkin>("UI/Bad.guiskin.json"));
        Assert.Contains("Bad.guiskin.json", error.Message);
        Assert.Contains(key, error.Message);
    }

    /// <summary>
    /// The loader fills in Source only, from the path relative to the project; the name still comes
    /// out without ".thing.json". Assets from a registered loader are cached like the built-in
    /// ones.
    /// </summary>
    [Fact]
    public void RegisteredLoadersServeOtherAssetTypes()
    {
        Write("Things/crate.thing.json", "{}");
        Assets.RegisterLoader<TestAsset>((_, relative, full) => new TestAsset { Source = relative });

        TestAsset thing = Assets.Load<TestAsset>("Things/crate.thing.json");

        Assert.Equal(("crate", "Things/crate.thing.json"), (thing.name, thing.Source));
        Assert.Same(thing, Assets.Load<TestAsset>("Things/crate.thing.json"));
    }

    /// <summary>
    /// A new texture starts out fully transparent, and Apply is what passes its pixels to the
    /// backend. Valid x values for a width of 2 are 0 and 1, so 2 throws. A loaded texture keeps no
    /// readable pixels and names its file when asked for one.
    /// </summary>
    [Fact]
    public void CodeMadeTexturesKeepPixelsAndLoadedOnesRefuseThem()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 0, Color.red);
        texture.Apply();

        Assert.Equal(Color.red, texture.GetPixel(1, 0));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), texture.GetPixel(0, 1));
        Assert.Same(texture, Assert.Single(backend.Updated));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(2, 0));

        Texture2D loaded = Assets.Load<Texture2D>("Textures/stone.png");
        Assert.False(loaded.isReadable);
        Assert.Contains("stone.png", Assert.Throws<InvalidOperationException>(() => loaded.GetPixel(0, 0)).Message);
    }

    [Fact]
    public void WithoutAnExplicitFolderAssetsFollowTheRunningProject()
    {
        // Drops the folder set by the constructor, so that only a running EngineHost can supply
        // one.
        Assets.Reset();
        Assert.Contains("Assets.Initialize", Assert.Throws<InvalidOperationException>(() => Assets.Load<Font>("Fonts/Main.ttf")).Message);
        Assert.Throws<DirectoryNotFoundException>(() => Assets.Initialize(project.Combine("nowhere")));

        EngineHost.Initialize(new HeadlessBackend(), project.Path);
        try
        {
            Font font = Assets.Load<Font>("Fonts/Main.ttf");
            Assert.Equal(Path.Combine(project.Path, "Fonts", "Main.ttf"), font.sourcePath);

            using var other = new TempFolder();
            // Starting the host on another folder has to clear the cache; otherwise the font of
            // the first project would still be found here. The old font counts as missing from
            // then on.
            EngineHost.Initialize(new HeadlessBackend(), other.Path);
            Assert.Throws<FileNotFoundException>(() => Assets.Load<Font>("Fonts/Main.ttf"));
            Assert.True(EngineObject.IsMissing(font));
        }
        finally
        {
            // The host is static, so it is reset even when an assertion fails, or the tests that
            // follow would find it running.
            EngineHost.Reset();
        }
    }

    /// <summary>
    /// GetBytes writes no byte order mark, so the JSON starts with its first character.
    /// </summary>
    private void Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    private void Write(string relativePath, byte[] bytes)
    {
        // Split at "/" so that the path is joined with the separator of the system the tests run
        // on.
        string path = project.Combine(relativePath.Split('/'));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// 33 bytes: 8 of signature, then the IHDR chunk with 4 of length, 4 of type, 13 of data and 4
    /// of checksum. Width and height, big-endian at 16 and 20, are the only data fields set; the
    /// checksum stays zero, so the loader must not depend on it.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        byte[] bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// 54 bytes are the 14-byte file header and the 40-byte info header. Width and height are
    /// signed and little-endian, at 18 and 22; the remaining fields stay zero.
    /// </summary>
    private static byte[] Bmp(int width, int height)
    {
        byte[] bytes = new byte[54];
        bytes[0] = (byte)'B';
        bytes[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), height);
        return bytes;
    }

    private static byte[] Jpeg(int width, int height)
    {
        // Start of image, an application segment to skip, then a baseline frame header.
        var bytes = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x06, 1, 2, 3, 4, 0xFF, 0xC0, 0x00, 0x11, 8 };
        // Height comes before width, each as two bytes with the high one first: 480 is 0x01, 0xE0
        // and 640 is 0x02, 0x80. The 3 is the number of colour components.
        bytes.AddRange([(byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3]);
        bytes.AddRange(new byte[12]);
        return bytes.ToArray();
    }

    /// <summary>
    /// Puts an empty LIST chunk ahead of "fmt ", which moves the format from its usual offset 12 to
    /// 20, so a reader has to walk the chunks instead of using fixed offsets. The headers take 12 +
    /// 8 + 24 + 8 = 52 bytes, the 44 of a plain file plus 8.
    /// </summary>
    private static byte[] Wave(int channels, int frequency, int bitsPerSample, float seconds)
    {
        int blockAlign = channels * bitsPerSample / 8;
        // Cut to whole sample frames before multiplying, so the data stays a multiple of
        // blockAlign: 22050 * 4 = 88200 bytes for the beep.
        int dataSize = (int)(frequency * seconds) * blockAlign;
        byte[] bytes = new byte[44 + 8 + dataSize];
        "RIFF"u8.CopyTo(bytes);
        // A RIFF size does not count the marker and the size field itself, hence the 8 taken off.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVE"u8.CopyTo(bytes.AsSpan(8));
        "LIST"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 0);
        "fmt "u8.CopyTo(bytes.AsSpan(20));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 16);
        // Format 1 is uncompressed PCM, for which length follows from data size, block size and
        // frequency.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(28), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(30), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(32), frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(36), frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(40), (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(42), (short)bitsPerSample);
        "data"u8.CopyTo(bytes.AsSpan(44));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(48), dataSize);
        return bytes;
    }
}
