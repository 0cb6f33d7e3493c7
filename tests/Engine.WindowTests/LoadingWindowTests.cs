namespace Engine.WindowTests;

// The loading screen and the world map in the window: the bar on its way to the arena, a drag of the map and a
// click on a place.
public sealed class LoadingWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("loading");

    public void Dispose() => folder.Dispose();

    // The bar's gold fill (0.95, 0.7, 0.2).
    private static bool Gold((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 150 and < 200 && p.B < 80;

    private static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    // The field's marker on the map (0.95, 0.85, 0.2), lit.
    private static bool Marker((byte R, byte G, byte B) p) => p.R > 150 && p.G > 130 && p.B < 90 && p.R - p.B > 100;

    [WindowFact]
    public void TheGridArenaEntryShowsTheBarPartFilledWithItsPercentThenTheArena()
    {
        string shot = folder.Combine("grid.png");
        // The menu's fifth entry; the loading screen comes in about twenty frames after Return and counts a hundred.
        string script = folder.Write("grid.txt", "40 tap DownArrow\n60 tap DownArrow\n80 tap DownArrow\n100 tap DownArrow\n120 tap Return\n190 mark bar\n300 mark arena\n");
        GameProcess.Result result = GameProcess.Run(["--frames", "320", "--screenshot", shot, "--input-script", script, "--log-state"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("State after loading scene Loading", result.Output);
        Assert.Contains("State after loading scene 04_GridArena", result.Output);

        // The bar, 640 by 32 about the window's centre: part of it filled from the left, the percent below it.
        var bar = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "bar"));
        int filled = bar.Count(320, 344, 960, 376, Gold);
        Assert.InRange(filled, 640 * 32 / 5, 640 * 32 * 4 / 5);
        Assert.True(bar.Count(320, 344, 400, 376, Gold) > bar.Count(880, 344, 960, 376, Gold), "the fill does not start at the left");
        Assert.True(bar.Count(560, 392, 720, 430, White) > 50, "no percent under the bar");

        var arena = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "arena"));
        Assert.True(arena.Count(320, 344, 960, 376, Gold) < 500, "the bar is still there in the arena");
    }

    private static (double X, double Y) MarkerCentre(Screenshot image)
    {
        long x = 0, y = 0, n = 0;
        for (int row = 0; row < image.Height; row++)
        {
            for (int column = 0; column < image.Width; column++)
            {
                if (Marker(image[column, row]))
                {
                    x += column;
                    y += row;
                    n++;
                }
            }
        }
        Assert.True(n > 100, "no field marker on the map");
        return (x / (double)n, y / (double)n);
    }

    [WindowFact]
    public void ADragMovesTheWorldMapAndTheFieldsButtonLoadsTheField()
    {
        string before = folder.Combine("before.png");
        GameProcess.Result still = GameProcess.Run(["--scene", "WorldMap", "--frames", "30", "--screenshot", before]);
        Assert.True(still.ExitCode == 0, $"exit {still.ExitCode}: {still.Error}");

        string after = folder.Combine("after.png");
        // Pressed at 700, 400 and dragged 200 pixels right, 20 every 4 frames (the script's rows count from the bottom).
        var drag = new System.Text.StringBuilder("90 point 700 320\n+10 down Mouse0\n");
        for (int x = 720; x <= 900; x += 20)
            drag.Append("+4 point ").Append(x.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(" 320\n");
        drag.Append("+10 up Mouse0\n");
        GameProcess.Result dragged = GameProcess.Run(["--scene", "WorldMap", "--frames", "420", "--screenshot", after,
            "--input-script", folder.Write("drag.txt", drag.ToString())]);
        Assert.True(dragged.ExitCode == 0, $"exit {dragged.ExitCode}: {dragged.Error}");
        (double X, double Y) was = MarkerCentre(Screenshot.Load(before));
        (double X, double Y) now = MarkerCentre(Screenshot.Load(after));
        // The grabbed point stays under the pointer: 200 pixels to the right, none up or down.
        Assert.InRange(now.X - was.X, 180, 220);
        Assert.InRange(now.Y - was.Y, -5, 5);

        // The field's button, 240 by 44 at 20 pixels from the top left corner.
        using var clicked = GameProcess.StartAtFullSpeed(["--scene", "WorldMap", "--log-state",
            "--input-script", folder.Write("click.txt", "90 point 120 678\n+10 hold Mouse0 12\n")]);
        clicked.WaitForOutput("State after loading scene 02_Field");
    }
}
