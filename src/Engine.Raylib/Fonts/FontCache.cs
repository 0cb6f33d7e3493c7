using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Fonts;

/// <summary>
/// TTF fonts rasterised once per file and pixel size; labels ask every frame, so a hit allocates nothing.
/// Without a file the library's built-in font stands in. Without textures (no window needed) the fonts carry
/// only their glyph data, enough to measure text the way it is drawn.
/// </summary>
public sealed unsafe class FontCache : IDisposable
{
    // Latin-1 and Latin Extended-A plus typographic punctuation: the library rasterises only ASCII unless told.
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(string Path, int Size), Font> fonts = [];

    private readonly bool withTextures;

    /// <param name="defaultFontPath">The font file for text without a font of its own; null: the library's built-in font.</param>
    /// <param name="withTextures">False to load glyph data only, which needs no window (and has no built-in font).</param>
    public FontCache(string? defaultFontPath, bool withTextures = true)
    {
        DefaultFontPath = defaultFontPath;
        this.withTextures = withTextures;
    }

    public string? DefaultFontPath { get; }

    /// <summary>The font for a file (null: the default font) rasterised at a pixel size.</summary>
    public Font Get(string? path, int pixelSize)
    {
        path ??= DefaultFontPath;
        if (path == null)
        {
            return withTextures
                ? GetFontDefault()
                : throw new InvalidOperationException("The built-in font needs a window; give a font file to measure without one.");
        }
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (fonts.TryGetValue((path, pixelSize), out Font font))
            return font;
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font file not found: {path}", path);
        byte[] bytes = File.ReadAllBytes(path);
        if (!FontFileCheck.LooksLikeFont(bytes))
            throw new InvalidDataException($"Not a font the window library can read: {path}");
        if (!withTextures)
        {
            font = LoadGlyphData(bytes, pixelSize, path);
            fonts[(path, pixelSize)] = font;
            return font;
        }
        fixed (int* codepoints = Codepoints)
        {
            using var native = new NativeText(path.Length * 4 + 1);
            font = LoadFontEx(native.Encode(path), pixelSize, codepoints, Codepoints.Length);
        }
        // On unreadable data the library hands back its built-in font instead of failing.
        if (!IsFontValid(font) || font.Texture.Id == 0 || font.Texture.Id == GetFontDefault().Texture.Id)
            throw new InvalidDataException($"Not a font the window library can read: {path}");
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(path, pixelSize)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (Font font in fonts.Values)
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
        fonts.Clear();
    }

    // What the library's own font loading does, short of making the texture: glyphs, then their atlas places.
    private static Font LoadGlyphData(byte[] bytes, int pixelSize, string path)
    {
        const int Padding = 4;
        Font font = default;
        fixed (byte* data = bytes)
        fixed (int* codepoints = Codepoints)
        {
            font.Glyphs = LoadFontData(data, bytes.Length, pixelSize, codepoints, Codepoints.Length, FontType.Default);
            if (font.Glyphs == null)
                throw new InvalidDataException($"Not a font the window library can read: {path}");
            font.BaseSize = pixelSize;
            font.GlyphCount = Codepoints.Length;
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
}
