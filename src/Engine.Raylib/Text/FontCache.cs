using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// TTF fonts rasterised once per file and pixel size; labels ask every frame, so a hit allocates nothing.
/// </summary>
public sealed class FontCache : IDisposable
{
    private readonly Dictionary<(string Path, int Size), Font> fonts = [];

    public Font Get(string path, int pixelSize)
    {
        if (fonts.TryGetValue((path, pixelSize), out var font))
            return font;
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font file not found: {path}", path);
        font = LoadFontEx(path, pixelSize, null, 0);
        if (font.Texture.Id == 0)
            throw new InvalidDataException($"Not a font the window library can read: {path}");
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(path, pixelSize)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            UnloadFont(font);
        fonts.Clear();
    }
}
