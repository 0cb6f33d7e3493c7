using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// TTF fonts rasterised once per file and pixel size; labels ask every frame, so a hit allocates nothing.
/// A font starts with the Latin ranges and takes in the other code points texts need, from its own file: a text
/// with a code point the file has makes the font rasterised again with it, one the file lacks is warned about once.
/// Without a file the library's built-in font stands in. Without textures (no window needed) the fonts carry
/// only their glyph data, enough to measure text the way it is drawn.
/// </summary>
public sealed unsafe class FontCache : IDisposable
{
    // Latin-1 and Latin Extended-A plus typographic punctuation: the library rasterises only ASCII unless told.
    private static readonly int[] BaseCodepointList = BuildCodepoints();

    private readonly Dictionary<(string Path, int Size), Entry> fonts = [];

    // What each file covers and which of its missing code points were warned about, read once per file.
    private readonly Dictionary<string, FileGlyphs> files = [];

    private readonly bool withTextures;

    /// <param name="defaultFontPath">The font file for text without a font of its own; null: the library's built-in font.</param>
    /// <param name="withTextures">False to load glyph data only, which needs no window (and has no built-in font).</param>
    public FontCache(string? defaultFontPath, bool withTextures = true)
    {
        DefaultFontPath = defaultFontPath;
        this.withTextures = withTextures;
    }

    public string? DefaultFontPath { get; }

    /// <summary>The code points every font is rasterised with, in the order of its glyphs.</summary>
    public static ReadOnlySpan<int> BaseCodepoints => BaseCodepointList;

    /// <summary>The font for a file (null: the default font) rasterised at a pixel size.</summary>
    public Font Get(string? path, int pixelSize) => Get(path, pixelSize, ReadOnlySpan<char>.Empty);

    /// <summary>The font for a file at a pixel size with every code point of the text its file has.</summary>
    public Font Get(string? path, int pixelSize, ReadOnlySpan<char> text)
    {
        path ??= DefaultFontPath;
        if (path == null)
        {
            return withTextures
                ? GetFontDefault()
                : throw new InvalidOperationException("The built-in font needs a window; give a font file to measure without one.");
        }
        Entry entry = Load(path, Math.Clamp(pixelSize, 1, 512));
        List<int>? added = null;
        for (int i = 0; i < text.Length; i++)
        {
            int codePoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (codePoint is >= 32 and <= 126 || entry.Loaded.Contains(codePoint) || codePoint < 32)
                continue;
            if (Covers(path, codePoint))
                (added ??= []).Add(codePoint);
        }
        if (added != null)
            Reload(path, entry, added);
        return entry.Font;
    }

    /// <summary>The font for a file at a pixel size with one code point in, when its file has it.</summary>
    public Font Get(string? path, int pixelSize, int codePoint)
    {
        Span<char> text = stackalloc char[2];
        int length = codePoint is >= 0 and <= 0x10FFFF && (codePoint < 0xD800 || codePoint > 0xDFFF)
            ? new Rune(codePoint).EncodeToUtf16(text)
            : 0;
        return Get(path, pixelSize, text[..length]);
    }

    public void Dispose()
    {
        foreach (Entry entry in fonts.Values)
            Unload(entry.Font);
        fonts.Clear();
        files.Clear();
    }

    private Entry Load(string path, int pixelSize)
    {
        if (fonts.TryGetValue((path, pixelSize), out Entry? entry))
            return entry;
        byte[] bytes = ReadFontFile(path);
        entry = new Entry(pixelSize, [.. BaseCodepointList]);
        entry.Font = Rasterise(path, bytes, entry);
        fonts[(path, pixelSize)] = entry;
        return entry;
    }

    private void Reload(string path, Entry entry, List<int> added)
    {
        byte[] bytes = ReadFontFile(path);
        foreach (int codePoint in added)
        {
            if (entry.Loaded.Add(codePoint))
                entry.Codepoints.Add(codePoint);
        }
        Font old = entry.Font;
        entry.Font = Rasterise(path, bytes, entry);
        Unload(old);
    }

    private bool Covers(string path, int codePoint)
    {
        if (!files.TryGetValue(path, out FileGlyphs? glyphs))
        {
            glyphs = new FileGlyphs(FontCoverage.Read(ReadFontFile(path)));
            files[path] = glyphs;
        }
        if (glyphs.Covered.Contains(codePoint))
            return true;
        if (glyphs.Warned.Add(codePoint))
            Log.Warning("The font " + Path.GetFileName(path) + " has no glyph for U+" + codePoint.ToString("X4", CultureInfo.InvariantCulture) + "; a stand-in is drawn.");
        return false;
    }

    private static byte[] ReadFontFile(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font file not found: {path}", path);
        byte[] bytes = File.ReadAllBytes(path);
        if (!FontFileCheck.LooksLikeFont(bytes))
            throw new InvalidDataException($"Not a font the window library can read: {path}");
        return bytes;
    }

    // The library warns of every glyph taller than the pixel size (the accent over Ĵ's descender, at every start), yet
    // keeps such a glyph whole: nothing a player needs to hear. Unreadable fonts still fail below.
    private Font Rasterise(string path, byte[] bytes, Entry entry)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            return RasteriseQuietly(path, bytes, entry);
        }
        finally
        {
            SetTraceLogLevel(RaylibWindow.LogLevel);
        }
    }

    private Font RasteriseQuietly(string path, byte[] bytes, Entry entry)
    {
        int[] codepoints = [.. entry.Codepoints];
        if (!withTextures)
            return LoadGlyphData(bytes, entry.PixelSize, codepoints, path);
        Font font;
        fixed (int* wanted = codepoints)
        fixed (byte* data = bytes)
        {
            using var extension = new NativeText(16);
            font = LoadFontFromMemory(extension.Encode(Path.GetExtension(path).ToLowerInvariant()), data, bytes.Length, entry.PixelSize, wanted, codepoints.Length);
        }
        // On unreadable data the library hands back its built-in font instead of failing.
        if (!IsFontValid(font) || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
            throw new InvalidDataException($"Not a font the window library can read: {path}");
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void Unload(Font font)
    {
        if (withTextures)
        {
            UnloadFont(font);
        }
        else
        {
            UnloadFontData(font.Glyphs, font.GlyphCount);
            MemFree(font.Recs);
        }
    }

    // What the library's own font loading does, short of making the texture: glyphs, then their atlas places.
    private static Font LoadGlyphData(byte[] bytes, int pixelSize, int[] codepoints, string path)
    {
        const int Padding = 4;
        Font font = default;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            font.Glyphs = LoadFontData(data, bytes.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
            if (font.Glyphs == null)
                throw new InvalidDataException($"Not a font the window library can read: {path}");
            font.BaseSize = pixelSize;
            font.GlyphCount = codepoints.Length;
            font.GlyphPadding = Padding;
            Rectangle* recs = null;
            Image atlas = GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, pixelSize, Padding, 0);
            UnloadImage(atlas);
            font.Recs = recs;
        }
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
            list.Add(c);
        for (int c = 160; c <= 383; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    private sealed class Entry(int pixelSize, List<int> codepoints)
    {
        public int PixelSize { get; } = pixelSize;

        public List<int> Codepoints { get; } = codepoints;

        public HashSet<int> Loaded { get; } = [.. codepoints];

        public Font Font { get; set; }
    }

    private sealed class FileGlyphs(HashSet<int> covered)
    {
        public HashSet<int> Covered { get; } = covered;

        public HashSet<int> Warned { get; } = [];
    }
}
