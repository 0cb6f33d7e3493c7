namespace Engine.WindowTests;

/// <summary>
/// Where two pictures of one size differ: a pixel differs when a channel is more than the tolerance apart.
/// The picture shows the expected one faded, with the differing pixels in magenta.
/// </summary>
public sealed class ImageDifference
{
    private ImageDifference(int count, int largest, (int X0, int Y0, int X1, int Y1) box, Screenshot picture)
    {
        Count = count;
        Largest = largest;
        Box = box;
        Picture = picture;
    }

    public int Count { get; }

    /// <summary>The largest channel difference of any pixel, within the tolerance or not.</summary>
    public int Largest { get; }

    /// <summary>The smallest rectangle holding every differing pixel, end exclusive; empty when none differs.</summary>
    public (int X0, int Y0, int X1, int Y1) Box { get; }

    public Screenshot Picture { get; }

    public static ImageDifference Of(Screenshot expected, Screenshot actual, int tolerance)
    {
        Assert.True((expected.Width, expected.Height) == (actual.Width, actual.Height),
            $"the pictures differ in size: {expected.Width}x{expected.Height} expected, {actual.Width}x{actual.Height} seen");
        var marked = new (byte R, byte G, byte B)[expected.Width * expected.Height];
        int count = 0;
        int largest = 0;
        (int x0, int y0, int x1, int y1) = (int.MaxValue, int.MaxValue, 0, 0);
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                (byte R, byte G, byte B) e = expected[x, y];
                (byte R, byte G, byte B) a = actual[x, y];
                int apart = Math.Max(Math.Abs(e.R - a.R), Math.Max(Math.Abs(e.G - a.G), Math.Abs(e.B - a.B)));
                largest = Math.Max(largest, apart);
                if (apart > tolerance)
                {
                    count++;
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + 1), Math.Max(y1, y + 1));
                    marked[y * expected.Width + x] = (255, 0, 255);
                }
                else
                {
                    marked[y * expected.Width + x] = ((byte)(e.R / 4), (byte)(e.G / 4), (byte)(e.B / 4));
                }
            }
        }
        return new ImageDifference(count, largest, count == 0 ? (0, 0, 0, 0) : (x0, y0, x1, y1),
            Screenshot.FromPixels(expected.Width, expected.Height, marked));
    }
}
