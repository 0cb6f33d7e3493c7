namespace Engine.WindowTests;

/// <summary>
/// A region of a window test's screenshot checked against its stored picture, References/NAME.png beside this
/// file. On a mismatch the seen region and the difference picture go to image-differences/ in the test output.
/// </summary>
public static class ReferencePicture
{
    /// <summary>The software renderer under Xvfb draws the same pixels run after run; this leaves room for rounding.</summary>
    public const int DefaultTolerance = 8;

    public static string ReferenceFolder => Path.Combine(AppContext.BaseDirectory, "References");

    public static string DifferenceFolder => Path.Combine(AppContext.BaseDirectory, "image-differences");

    /// <param name="shot"></param>
    /// <param name="name">The reference picture's file name without .png.</param>
    /// <param name="region">The part of the screenshot the picture shows.</param>
    /// <param name="maxDiffering">How many pixels may differ by more than the tolerance.</param>
    /// <param name="tolerance">How far apart a channel may be before its pixel counts as differing.</param>
    public static void AssertMatches(Screenshot shot, string name, (int X, int Y, int Width, int Height) region,
        int maxDiffering, int tolerance = DefaultTolerance) =>
        AssertMatches(shot, Path.Combine(ReferenceFolder, name + ".png"), "tests/Engine.WindowTests/References/" + name + ".png",
            region, maxDiffering, tolerance);

    /// <summary>
    /// The whole window against one of the README's pictures (docs/pictures/NAME.png), so the pictures it shows stay
    /// what the game draws.
    /// </summary>
    public static void AssertMatchesReadmePicture(Screenshot shot, string name, int maxDiffering) =>
        AssertMatches(shot, Path.Combine(AppContext.BaseDirectory, "docs", "pictures", name + ".png"),
            "docs/pictures/" + name + ".png", (0, 0, shot.Width, shot.Height), maxDiffering, DefaultTolerance);

    private static void AssertMatches(Screenshot shot, string reference, string stored, (int X, int Y, int Width, int Height) region,
        int maxDiffering, int tolerance)
    {
        string name = Path.GetFileNameWithoutExtension(reference);
        Screenshot seen = shot.Crop(region.X, region.Y, region.Width, region.Height);
        string seenPath = Path.Combine(DifferenceFolder, name + ".seen.png");
        string differencePath = Path.Combine(DifferenceFolder, name + ".difference.png");
        // What an earlier failing run left would read as this run's.
        Directory.CreateDirectory(DifferenceFolder);
        File.Delete(seenPath);
        File.Delete(differencePath);
        if (!File.Exists(reference))
        {
            seen.Save(seenPath);
            Assert.Fail($"no reference picture {stored}; the region as drawn now is {seenPath}: "
                + "once it looks right, copy it to " + stored);
        }
        var difference = ImageDifference.Of(Screenshot.Load(reference), seen, tolerance);
        if (difference.Count <= maxDiffering)
            return;
        seen.Save(seenPath);
        difference.Picture.Save(differencePath);
        (int x0, int y0, int x1, int y1) = difference.Box;
        Assert.Fail($"{name}: {difference.Count} pixels differ by more than {tolerance} (at most {maxDiffering} may), "
            + $"within x {x0}..{x1 - 1}, y {y0}..{y1 - 1} of the region at ({region.X}, {region.Y}); the largest channel "
            + $"difference is {difference.Largest}. Seen: {seenPath}; differences in magenta: {differencePath}; once the seen "
            + "picture looks right, copy it to " + stored);
    }
}
