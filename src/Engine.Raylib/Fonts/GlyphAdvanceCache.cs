using System.Buffers.Binary;
using System.Globalization;
using System.IO.Hashing;
using Engine.Runtime;
using Engine.Storage;

namespace Engine.Raylib.Fonts;

/// <summary>
/// The advances of a font's first code points (<see cref="FontCache.BaseCodepoints"/>) at one pixel size, kept in
/// the user's cache folder so that a run measuring text without a window need not rasterise the font to learn
/// them. Each file is named by a hash of the font file's bytes, a key of the layout and the code that measured
/// (ours and the window library's) and the size, so a changed font, size or library makes a new name and a stale
/// file is never read. A missing, damaged or unwritable cache only costs the rasterising it would have saved.
/// </summary>
public sealed class GlyphAdvanceCache
{
    public const string FolderName = "glyphs";

    // Raised when the file layout changes; the assemblies' ids cover changes to how advances are found.
    private const int Format = 1;

    private readonly string folder;

    // Each font file's hash, read once a run: a file is not expected to change under a running game.
    private readonly Dictionary<string, string?> fileKeys = [];

    /// <param name="folder">Where the files are kept; made at the first store.</param>
    public GlyphAdvanceCache(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The cache in the user's cache folder; null when that folder cannot be made.</summary>
    public static GlyphAdvanceCache? InUserFolder()
    {
        try
        {
            return new GlyphAdvanceCache(Path.Combine(AppFolders.CachePath, FolderName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The kept advances of the font file at the size, in the order of the base code points; null when none are kept.</summary>
    public float[]? Find(string fontPath, int pixelSize)
    {
        string? path = PathOf(fontPath, pixelSize);
        if (path == null || !File.Exists(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        ReadOnlySpan<int> codepoints = FontCache.BaseCodepoints;
        if (bytes.Length != 8 + codepoints.Length * 8 || BinaryPrimitives.ReadInt32LittleEndian(bytes) != Format
            || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != codepoints.Length)
        {
            return null;
        }
        float[] advances = new float[codepoints.Length];
        for (int i = 0; i < advances.Length; i++)
        {
            int at = 8 + i * 8;
            if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) != codepoints[i])
                return null;
            advances[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at + 4));
        }
        return advances;
    }

    /// <summary>Keeps the advances of the font file at the size, given in the order of the base code points.</summary>
    public void Store(string fontPath, int pixelSize, ReadOnlySpan<float> advances)
    {
        ReadOnlySpan<int> codepoints = FontCache.BaseCodepoints;
        if (advances.Length != codepoints.Length)
            throw new ArgumentException("One advance per base code point is needed.", nameof(advances));
        string? path = PathOf(fontPath, pixelSize);
        if (path == null)
            return;
        byte[] bytes = new byte[8 + codepoints.Length * 8];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Format);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8 + i * 8), codepoints[i]);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(12 + i * 8), advances[i]);
        }
        SafeFileWriter.Write(path, stream => stream.Write(bytes), out _);
    }

    /// <summary>The file for the font at the size; null when the font file cannot be read (the font's own load reports that).</summary>
    public string? PathOf(string fontPath, int pixelSize)
    {
        if (!fileKeys.TryGetValue(fontPath, out string? fileKey))
        {
            try
            {
                // Without a seed, which would derive a secret in code compiled at its first call.
                fileKey = CacheFileName.Hex(XxHash128.Hash(File.ReadAllBytes(fontPath))) + "-" + CodeKey();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                fileKey = null;
            }
            fileKeys[fontPath] = fileKey;
        }
        return fileKey == null ? null : Path.Combine(folder, fileKey + "-" + pixelSize.ToString(CultureInfo.InvariantCulture) + ".bin");
    }

    // The layout and the two assemblies that find the advances, folded into one part of the name (no 128-bit
    // integers: their layout lies outside our images, so code using them is compiled at its first call).
    private static string CodeKey()
    {
        Span<byte> ids = stackalloc byte[16];
        Span<byte> other = stackalloc byte[16];
        _ = typeof(GlyphAdvanceCache).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids);
        _ = typeof(Raylib_cs.Raylib).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(other);
        for (int i = 0; i < ids.Length; i++)
            ids[i] ^= other[i];
        ids[0] ^= Format;
        return CacheFileName.Hex(ids);
    }
}
