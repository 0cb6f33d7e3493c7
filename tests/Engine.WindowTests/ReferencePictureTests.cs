/*
 * Checks the picture comparison on small made-up pictures, so no game has to run. The first test
 * calls ImageDifference directly for its count, box and marking; the second goes through
 * ReferencePicture with real files and reads back the failure message and the pictures it wrote.
 */
using Xunit.Sdk;

namespace Engine.WindowTests;

public sealed class ReferencePictureTests
{
    private static Screenshot Plain(int width, int height, Action<(byte R, byte G, byte B)[]>? change = null)
    {
        var pixels = new (byte R, byte G, byte B)[width * height];
        // Red grows by 4 per column, which makes a shifted crop show up. It fits a byte up to 64
        // columns; the widest picture here, 60, ends at 236.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = ((byte)(i % width * 4), 90, 160);
        change?.Invoke(pixels);
        return Screenshot.FromPixels(width, height, pixels);
    }

    [Fact]
    public void PixelsWithinTheToleranceMatchAndABlockBeyondItIsCountedBoxedAndMarked()
    {
        Screenshot expected = Plain(40, 30);
        // Green and blue each move by exactly 8, the tolerance: not counted, yet reported as the
        // largest difference.
        Screenshot nudged = Plain(40, 30, p => p[5] = (p[5].R, 98, 152));
        Screenshot blocked = Plain(40, 30, p =>
        {
            // Three rows of four make the 12 pixels; the box's far corner (24, 13) is exclusive.
            for (int y = 10; y < 13; y++)
            {
                for (int x = 20; x < 24; x++)
                    p[y * 40 + x] = (255, 255, 255);
            }
        });

        var within = ImageDifference.Of(expected, nudged, tolerance: 8);
        var block = ImageDifference.Of(expected, blocked, tolerance: 8);

        Assert.Equal((0, 8), (within.Count, within.Largest));
        Assert.Equal(12, block.Count);
        Assert.Equal((20, 10, 24, 13), block.Box);
        Assert.Equal(((byte)255, (byte)0, (byte)255), block.Picture[21, 11]);
        Assert.Equal(((byte)(expected[0, 0].R / 4), (byte)(90 / 4), (byte)(160 / 4)), block.Picture[0, 0]);
    }

    [Fact]
    public void AMismatchFailsNamingWhatDiffersAndWritesTheDifferencePicture()
    {
        // A fresh name keeps the files of different runs apart.
        string name = "check-" + Guid.NewGuid().ToString("N");
        string reference = Path.Combine(ReferencePicture.ReferenceFolder, name + ".png");
        string difference = Path.Combine(ReferencePicture.DifferenceFolder, name + ".difference.png");
        string seen = Path.Combine(ReferencePicture.DifferenceFolder, name + ".seen.png");
        try
        {
            Plain(60, 50).Crop(10, 20, 40, 30).Save(reference);
            // Pixel (40, 32) of the whole picture, which is (30, 12) in the region that starts at
            // (10, 20).
            Screenshot shot = Plain(60, 50, p => p[(20 + 12) * 60 + 10 + 30] = (0, 0, 0));

            ReferencePicture.AssertMatches(Plain(60, 50), name, (10, 20, 40, 30), maxDiffering: 0);
            FailException failure = Assert.Throws<FailException>(() => ReferencePicture.AssertMatches(shot, name, (10, 20, 40, 30), maxDiffering: 0));

            Assert.Contains("1 pixels differ by more than 8 (at most 0 may), within x 30..30, y 12..12", failure.Message);
            Assert.Contains(difference, failure.Message);
            Assert.Equal(((byte)255, (byte)0, (byte)255), Screenshot.Load(difference)[30, 12]);
            Assert.Equal((byte)0, Screenshot.Load(seen)[30, 12].R);
        }
        finally
        {
            File.Delete(reference);
            File.Delete(difference);
            File.Delete(seen);
        }
    }
}
