using Engine.Mathematics;

namespace Engine.Content;

/// <summary>
/// A 2D texture: either read from an image file (<see cref="sourcePath"/>; the backend loads its pixels)
/// or made in code with pixels that <see cref="Apply"/> hands to the backend.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[]? pixels;

    /// <summary>A code-made texture, transparent black until pixels are set.</summary>
    public Texture2D(int width, int height)
    {
        CheckSize(width, height);
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    internal Texture2D(string name, string fullPath, int width, int height)
    {
        this.name = name;
        sourcePath = fullPath;
        this.width = width;
        this.height = height;
    }

    /// <summary>The image file this texture was loaded from; null for code-made textures.</summary>
    public string? sourcePath { get; }

    /// <summary>Whether pixels can be read and written here (code-made textures).</summary>
    public bool isReadable => pixels is not null;

    /// <summary>A 1x1 white texture, handy as a solid fill.</summary>
    public static Texture2D whiteTexture { get; } = CreateSolid(Color.white);

    /// <summary>Pixel (x, y) with (0, 0) at the bottom left.</summary>
    public Color GetPixel(int x, int y) => ToColor(Pixels()[Index(x, y)]);

    public void SetPixel(int x, int y, Color color) => Pixels()[Index(x, y)] = color;

    /// <summary>All pixels, rows from the bottom up.</summary>
    public Color32[] GetPixels32() => (Color32[])Pixels().Clone();

    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        Color32[] target = Pixels();
        if (colors.Length != target.Length)
        {
            throw new ArgumentException(
                $"Texture \"{name}\" is {width}x{height} and needs {target.Length} pixels, not {colors.Length}.", nameof(colors));
        }

        colors.CopyTo(target, 0);
    }

    /// <summary>Sends the current pixels to the backend.</summary>
    public void Apply()
    {
        Pixels();
        Assets.Backend.UpdateTexture(this);
    }

    /// <summary>Changes the size; a code-made texture's pixels become transparent black.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        CheckSize(newWidth, newHeight);
        width = newWidth;
        height = newHeight;
        if (pixels is not null)
        {
            pixels = new Color32[newWidth * newHeight];
        }
    }

    private static Texture2D CreateSolid(Color color)
    {
        var texture = new Texture2D(1, 1) { name = "white" };
        texture.SetPixel(0, 0, color);
        return texture;
    }

    private Color32[] Pixels() =>
        pixels ?? throw new InvalidOperationException(
            $"Texture \"{name}\" was loaded from \"{sourcePath}\"; its pixels live on the device and cannot be read or written.");

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture \"{name}\" ({width}x{height}).");
        }

        return y * width + x;
    }

    private static Color ToColor(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    private static void CheckSize(int w, int h)
    {
        if (w <= 0 || h <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(w), $"Texture size {w}x{h} must be at least 1x1.");
        }
    }
}
