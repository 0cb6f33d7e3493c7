/*
 * Runs the game for a fixed number of frames, loads the screenshot it leaves and judges the
 * picture by counting pixels of certain colours. Shot does the run and the loading for both tests;
 * Walker then reduces a picture to the centre and size of one colour. The pictures go into a
 * temporary folder that Dispose deletes.
 */
namespace Engine.WindowTests;

public sealed class NavigationWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("navigation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void TheMainMenuWalkerMovesBetweenTwoScreenshots()
    {
        // Between the two it walks behind the main menu's box in the middle of the screen, and out on its right.
        (float X, float Y, int Pixels) early = Walker(Shot("early", ["--frames", "20"]));
        (float X, float Y, int Pixels) late = Walker(Shot("late", ["--frames", "180"]));

        // Checked before the distance: a picture without the walker gives the centre 0, 0, which
        // would pass for a long move.
        Assert.True(early.Pixels > 300 && late.Pixels > 300, $"no walker: {early.Pixels} and {late.Pixels} pixels");
        float moved = MathF.Sqrt((late.X - early.X) * (late.X - early.X) + (late.Y - early.Y) * (late.Y - early.Y));
        Assert.True(moved > 20f, $"the walker moved {moved} pixels, from {early} to {late}");
    }

    [WindowFact]
    public void WithDebugDrawingTheMeshEdgesAndThePathAreDrawn()
    {
        Screenshot plain = Shot("plain", ["--frames", "10"]);
        Screenshot drawn = Shot("drawn", ["--frames", "10", "--debug-draw"]);

        static bool Edge((byte R, byte G, byte B) p) => p.R < 60 && p.G > 200 && p.B > 200;
        static bool Path((byte R, byte G, byte B) p) => p.R > 200 && p.G < 60 && p.B > 200;
        // None without the flag, so the edge pixels counted below come from the debug drawing.
        Assert.Equal(0, plain.Count(Edge));
        Assert.True(drawn.Count(Edge) > 1000, $"{drawn.Count(Edge)} edge pixels");
        Assert.True(drawn.Count(Path) > 50, $"{drawn.Count(Path)} path pixels");
    }

    private Screenshot Shot(string name, string[] args)
    {
        string shot = Path.Combine(folder, name + ".png");
        GameProcess.Result result = GameProcess.Run([.. args, "--screenshot", shot]);
        // Checked before loading, so a failed run reports its own error output.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return Screenshot.Load(shot);
    }

    /// <summary>Centre and size of the walker's purple: blue leads, red above green.</summary>
    private static (float X, float Y, int Pixels) Walker(Screenshot image)
    {
        double x = 0, y = 0;
        int n = 0;
        for (int py = 0; py < image.Height; py++)
        {
            for (int px = 0; px < image.Width; px++)
            {
                (byte r, byte g, byte b) = image[px, py];
                // For example 120, 60, 180 counts: 180 is at least 120 + 20, and 120 at least 60 +
                // 25. Greys fail, their blue not leading.
                if (b < 100 || b < r + 20 || r < g + 25) continue;
                x += px;
                y += py;
                n++;
            }
        }

        // The centre is the mean position of the matching pixels; with none there is nothing to
        // divide by.
        return n == 0 ? (0f, 0f, 0) : ((float)(x / n), (float)(y / n), n);
    }
}
