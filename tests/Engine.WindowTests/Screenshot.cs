/*
 * Holds a picture as managed RGB triples so that tests can count and compare its pixels. Load and
 * FromPixels bring pixels in from a file or an array, Crop cuts a new picture out of an existing
 * one, and Save writes one back to disk. Native image memory lives only inside Load and Save,
 * which release it themselves, so a Screenshot needs no disposal. The counting methods read
 * through the indexer and leave the pixels unchanged.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.WindowTests;

/// <summary>A PNG read back for checks; the window library decodes images without a window.</summary>
public sealed unsafe class Screenshot
{
    /// <summary>
    /// Row by row from the top left, Width entries to a row; alpha is not kept.
    /// </summary>
    private readonly (byte R, byte G, byte B)[] pixels;

    /// <summary>
    /// Keeps the given array itself, so its length must be width * height and a later write to it
    /// would change the picture.
    /// </summary>
    private Screenshot(int width, int height, (byte, byte, byte)[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Image image = LoadImage(path);
        try
        {
            // LoadImage reports a failed decode by an empty image, not an exception, so the size
            // is what tells.
            Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image");
            // A native buffer of its own, apart from the image's, hence the separate unload once
            // it is copied.
            Color* colors = LoadImageColors(image);
            var copy = new (byte, byte, byte)[image.Width * image.Height];
            for (int i = 0; i < copy.Length; i++)
                copy[i] = (colors[i].R, colors[i].G, colors[i].B);
            UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, copy);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Pixel with (0, 0) at the top left.</summary>
    public (byte R, byte G, byte B) this[int x, int y] => pixels[y * Width + x];

    /// <summary>How many colours cover at least <paramref name="minPixels"/> pixels, counting in 16 steps per channel.</summary>
    public int DistinctColours(int minPixels)
    {
        var counts = new Dictionary<int, int>();
        foreach ((byte r, byte g, byte b) in pixels)
        {
            // The top four bits of each channel, packed into 12 bits: (200, 100, 50) gives 12, 6,
            // 3 and the key 0xC63.
            int key = (r >> 4) << 8 | (g >> 4) << 4 | b >> 4;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.Values.Count(c => c >= minPixels);
    }

    /// <summary>
    /// x1 and y1 are exclusive. Keep x within the width: the indexer checks only the flat position,
    /// so an x past a row's end reads the next row.
    /// </summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(this[x, y]))
                    n++;
            }
        }
        return n;
    }

    public int Count(Func<(byte R, byte G, byte B), bool> match) => Count(0, 0, Width, Height, match);

    /// <summary>The pixels from row <paramref name="y0"/> down of clearly another colour (summed channel difference over 60) in the other picture.</summary>
    public int Changed(Screenshot other, int y0 = 0)
    {
        int changed = 0;
        // This picture's size sets the loops, so the other should have the same size.
        for (int y = y0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                (byte R, byte G, byte B) p = this[x, y];
                (byte R, byte G, byte B) q = other[x, y];
                // Strictly over: differences of 20 in all three channels sum to 60 and do not
                // count.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    changed++;
            }
        }
        return changed;
    }

    /// <summary>A picture made from pixels, row by row from the top left.</summary>
    public static Screenshot FromPixels(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Assert.Equal(width * height, pixels.Length);
        return new Screenshot(width, height, pixels);
    }

    /// <summary>The part of the picture inside the rectangle, which must lie within it.</summary>
    public Screenshot Crop(int x, int y, int width, int height)
    {
        Assert.True(x >= 0 && y >= 0 && width > 0 && height > 0 && x + width <= Width && y + height <= Height,
            $"the region {width}x{height} at ({x}, {y}) is not inside the {Width}x{Height} picture");
        var part = new (byte, byte, byte)[width * height];
        for (int row = 0; row < height; row++)
            Array.Copy(pixels, (y + row) * Width + x, part, row * width, width);
        return new Screenshot(width, height, part);
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // GenImageColor makes four bytes per pixel in RGBA order, which the Color pointer below
        // relies on.
        Image image = GenImageColor(Width, Height, Raylib_cs.Color.Black);
        try
        {
            var colors = (Raylib_cs.Color*)image.Data;
            for (int i = 0; i < pixels.Length; i++)
                colors[i] = new Raylib_cs.Color(pixels[i].R, pixels[i].G, pixels[i].B, (byte)255);
            Assert.True(ExportImage(image, path), $"could not write {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
